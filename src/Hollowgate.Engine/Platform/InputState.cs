using System.Numerics;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// The input of the current frame: the primary pointer (left mouse button or a touch) in window pixels, the
/// wheel, and keys. Filled by the backend before the frame's updates, through the host's <see cref="InputWriter"/>;
/// read-only for everyone else.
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

    internal InputState()
    {
    }

    /// <summary>The pointer is over the window (a mouse that has not left it). Only then does anything show hover.</summary>
    public bool PointerPresent { get; private set; } = true;

    public bool IsKeyDown(Key key) => _down[(int)key];

    /// <summary>The key went down in this frame.</summary>
    public bool IsKeyPressed(Key key) => _pressed[(int)key];

    /// <summary>The platform's back key (Escape on the desktop) went down in this frame.</summary>
    public bool BackPressed => IsKeyPressed(Key.Escape);

    internal void SetPointer(Vector2 position, bool held, float wheel = 0f, bool present = true)
    {
        _heldLastFrame = PointerHeld;
        PointerPresent = present || held;
        PointerPressed = held && !PointerHeld;
        PointerReleased = !held && PointerHeld;
        PointerHeld = held;
        PointerPosition = position;
        WheelDelta = wheel;
    }

    internal void SetSecondary(bool held)
    {
        SecondaryPressed = held && !_secondaryHeld;
        _secondaryHeld = held;
    }

    /// <summary>Puts another pointer in the place of the one the backend read this frame (an injected tap).</summary>
    internal void ReplacePointer(Vector2 position, bool held)
    {
        // Judged against the last frame, as if the backend had read this pointer instead of its own.
        PointerHeld = _heldLastFrame;
        SetPointer(position, held);
    }

    private readonly char[] _typed = new char[32];
    private int _typedCount;

    /// <summary>The text typed in this frame (letters, digits, spaces: what a text field takes), in order.</summary>
    public ReadOnlySpan<char> Typed => _typed.AsSpan(0, _typedCount);

    internal void ClearTyped() => _typedCount = 0;

    internal void Type(int codePoint)
    {
        // A frame holds a few keystrokes at most; characters outside the basic plane are not typed into the game.
        if (_typedCount < _typed.Length && codePoint is >= ' ' and <= 0xFFFF && !char.IsSurrogate((char)codePoint))
        {
            _typed[_typedCount++] = (char)codePoint;
        }
    }

    internal void SetKey(Key key, bool down)
    {
        var i = (int)key;
        _pressed[i] = down && !_down[i];
        _down[i] = down;
    }
}
