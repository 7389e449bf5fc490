using System.Numerics;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// The input of the current frame: the primary pointer (left mouse button or a touch) in window pixels, the
/// wheel, and keys. Filled by the backend before the frame's updates; read-only for the game.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down in this frame.</summary>
    public bool PointerPressed { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer was let go in this frame.</summary>
    public bool PointerReleased { get; private set; }

    public float WheelDelta { get; private set; }

    /// <summary>The secondary button (the right mouse button) went down in this frame.</summary>
    public bool SecondaryPressed { get; private set; }

    private bool _secondaryHeld;
    private bool _heldLastFrame;

    // Taps the game itself asked for (a bot playing through the pointer): each is a press frame and a release frame.
    private readonly Queue<(Vector2 Position, bool Held)> _injected = new(8);

    /// <summary>Whether injected taps are still waiting to be played.</summary>
    public bool HasInjectedTaps => _injected.Count > 0;

    /// <summary>The pointer is over the window (a mouse that has not left it). Only then does anything show hover.</summary>
    public bool PointerPresent { get; private set; } = true;

    public bool IsKeyDown(Key key) => _down[(int)key];

    /// <summary>The key went down in this frame.</summary>
    public bool IsKeyPressed(Key key) => _pressed[(int)key];

    /// <summary>The platform's back key (Escape on the desktop) went down in this frame.</summary>
    public bool BackPressed => IsKeyPressed(Key.Escape);

    /// <summary>Writes one frame of pointer state; called by backends.</summary>
    public void SetPointer(Vector2 position, bool held, float wheel = 0f, bool present = true)
    {
        _heldLastFrame = PointerHeld;
        PointerPresent = present || held;
        PointerPressed = held && !PointerHeld;
        PointerReleased = !held && PointerHeld;
        PointerHeld = held;
        PointerPosition = position;
        WheelDelta = wheel;
    }

    /// <summary>Writes the secondary button's state for this frame; called by backends.</summary>
    public void SetSecondary(bool held)
    {
        SecondaryPressed = held && !_secondaryHeld;
        _secondaryHeld = held;
    }

    /// <summary>Queues a tap at a window point: pressed in the next frame, released in the one after, taking the
    /// place of the device's pointer in those frames. It then goes the way a real click goes (UI first, then world).</summary>
    public void InjectTap(Vector2 windowPoint)
    {
        _injected.Enqueue((windowPoint, true));
        _injected.Enqueue((windowPoint, false));
    }

    /// <summary>Plays the next injected pointer frame, if any, over what the backend read; called by the host.</summary>
    public void ApplyInjected()
    {
        if (_injected.TryDequeue(out var frame))
        {
            // Judged against the last frame, as if the backend had read this pointer instead of its own.
            PointerHeld = _heldLastFrame;
            SetPointer(frame.Position, frame.Held);
        }
    }

    /// <summary>Writes one key's state for this frame; called by backends.</summary>
    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        _pressed[i] = down && !_down[i];
        _down[i] = down;
    }
}
