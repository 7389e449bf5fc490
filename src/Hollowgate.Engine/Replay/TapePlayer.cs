using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Replay;

/// <summary>Plays a tape's frames to a host in the place of its backend (<see cref="GameHost.Playback"/>): each
/// frame the host runs gets the input, the step, the size and the background flag the recorded frame had.</summary>
public sealed class TapePlayer(TapeFrame[] frames, TapeMark[] marks)
{
    public IReadOnlyList<TapeFrame> Frames => frames;

    public IReadOnlyList<TapeMark> Marks => marks;

    /// <summary>Frames played so far.</summary>
    public int Position { get; private set; }

    public bool Finished => Position >= frames.Length;

    /// <summary>The frame now playing (the first before any, the last after all).</summary>
    public TapeFrame Current => frames.Length == 0 ? default : frames[Math.Clamp(Position - 1, 0, frames.Length - 1)];

    /// <summary>The mark recorded for <paramref name="wave"/>, if any.</summary>
    public TapeMark? MarkOf(int wave)
    {
        foreach (var m in marks)
        {
            if (m.Wave == wave)
            {
                return m;
            }
        }

        return null;
    }

    internal float Next(InputWriter input)
    {
        if (Finished)
        {
            // Past the end the game sees a still pointer and no key: the host should have stopped before.
            var end = Current;
            input.SetPointer(end.Pointer, false, 0f, end.Present);
            input.SetSecondary(false);
            for (var k = 1; k < InputState.KeyCount; k++)
            {
                input.SetKey((Key)k, false);
            }

            return end.Step;
        }

        var f = frames[Position++];
        input.SetPointer(f.Pointer, f.Held, f.Wheel, f.Present);
        input.SetSecondary(f.Secondary);
        for (var k = 1; k < InputState.KeyCount && k < 32; k++)
        {
            input.SetKey((Key)k, (f.Keys & (1u << k)) != 0);
        }

        return f.Step;
    }
}
