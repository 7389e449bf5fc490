using System.Numerics;

namespace Hollowgate.Engine.Replay;

/// <summary>One frame as the backend gave it to the host: its real step, the pointer, the keys held, the window's
/// size and whether the game was in the background. Enough to play the frame again exactly.</summary>
public readonly record struct TapeFrame(
    float Step,
    Vector2 Pointer,
    bool Held,
    bool Present,
    bool Secondary,
    float Wheel,
    uint Keys,
    int Width,
    int Height,
    bool Background)
{
    /// <summary>Same as <paramref name="other"/> in everything a following frame could repeat (a wheel turn never repeats).</summary>
    internal bool Repeats(in TapeFrame other) =>
        Wheel == 0f
        && BitConverter.SingleToUInt32Bits(Step) == BitConverter.SingleToUInt32Bits(other.Step)
        && Pointer == other.Pointer
        && Held == other.Held
        && Present == other.Present
        && Secondary == other.Secondary
        && Keys == other.Keys
        && Width == other.Width
        && Height == other.Height
        && Background == other.Background;
}

/// <summary>A checksum the game took of its state when a wave began, at the frame it began in.</summary>
public readonly record struct TapeMark(long Frame, int Wave, ulong Checksum);
