using System.Numerics;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// Taps the game itself asks for (a bot playing through the pointer). Each plays as a press frame and then a
/// release frame at its window point, in the place of the device's pointer in those frames, and so goes the way a
/// real click goes (UI first, then the world). The game can queue taps here but never write the input itself.
/// </summary>
public sealed class InjectedTaps
{
    private readonly Queue<(Vector2 Position, bool Held)> _frames = new(8);

    internal InjectedTaps()
    {
    }

    /// <summary>Taps are still waiting to be played.</summary>
    public bool Pending => _frames.Count > 0;

    /// <summary>Queues a tap at a window point: pressed in the next frame, released in the one after.</summary>
    public void Add(Vector2 windowPoint)
    {
        _frames.Enqueue((windowPoint, true));
        _frames.Enqueue((windowPoint, false));
    }

    /// <summary>Plays the next queued pointer frame, if any, over what the backend read; called by the host.</summary>
    internal void PlayNext(InputState input)
    {
        if (_frames.TryDequeue(out var frame))
        {
            input.ReplacePointer(frame.Position, frame.Held);
        }
    }
}
