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
        PointerPresent = present || held;
        PointerPressed = held && !PointerHeld;
        PointerReleased = !held && PointerHeld;
        PointerHeld = held;
        PointerPosition = position;
        WheelDelta = wheel;
    }

    /// <summary>Writes one key's state for this frame; called by backends.</summary>
    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        _pressed[i] = down && !_down[i];
        _down[i] = down;
    }
}
