using System.Numerics;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// The one way to write a frame's <see cref="InputState"/>: the host holds it and hands it to its backend each frame
/// (<see cref="IBackend.BeginFrame"/>), so a backend reads the device into it and nothing else can make one.
/// </summary>
public sealed class InputWriter
{
    private readonly InputState _state;

    internal InputWriter(InputState state) => _state = state;

    /// <summary>Writes one frame of pointer state: its window point, whether it is held, the wheel, and whether it is
    /// over the window.</summary>
    public void SetPointer(Vector2 position, bool held, float wheel = 0f, bool present = true) =>
        _state.SetPointer(position, held, wheel, present);

    /// <summary>Writes the secondary button's state for this frame.</summary>
    public void SetSecondary(bool held) => _state.SetSecondary(held);

    /// <summary>Writes one key's state for this frame.</summary>
    public void SetKey(Key key, bool down) => _state.SetKey(key, down);

    /// <summary>Starts the frame's typed text afresh.</summary>
    public void ClearTyped() => _state.ClearTyped();

    /// <summary>Adds one typed character (a Unicode code point) to the frame's text.</summary>
    public void Type(int codePoint) => _state.Type(codePoint);
}
