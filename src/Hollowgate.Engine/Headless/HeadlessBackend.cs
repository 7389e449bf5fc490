using System.Numerics;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Headless;

/// <summary>
/// The backend with no window and no sound device. Every frame lasts exactly <see cref="Step"/> real seconds
/// (so real-time waits are deterministic and cost no wall time), input comes from what tests inject, and the
/// renderer and audio device record what they were asked to do.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Queue<(Vector2 Position, bool Held)> _pointer = new();
    private readonly Queue<Key[]> _keyPresses = new();
    private readonly Queue<string> _typing = new();
    private readonly HashSet<Key> _keysDown = [];
    private Vector2 _pointerPosition;
    private bool _pointerHeld;
    private Key[] _releaseNext = [];
    private bool _secondaryNext;

    public HeadlessBackend(int width = 1280, int height = 720, float step = 1f / 60f)
    {
        Recorder = new RecordingRenderer(width, height);
        AudioRecorder = new HeadlessAudio();
        Step = step;
    }

    public string Name => "headless";

    public float Step { get; set; }

    public RecordingRenderer Recorder { get; }

    public HeadlessAudio AudioRecorder { get; }

    public IRenderer Renderer => Recorder;

    public IAudioDevice Audio => AudioRecorder;

    public bool CloseRequested { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Remembered only: headless frames last their fixed step whatever it says.</summary>
    public bool VSync { get; set; } = true;

    public bool KeepAwake { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>The last window size asked for, or null.</summary>
    public (int Width, int Height)? RequestedWindowSize { get; private set; }

    public void ResizeWindow(int width, int height) => RequestedWindowSize = (width, height);
    /// <summary>Set by tests to play the window losing the focus.</summary>
    public bool InBackground { get; set; }

    /// <summary>The calendar date the game sees; tests set it (the time of day stays noon).</summary>
    public DateOnly Today
    {
        get => DateOnly.FromDateTime(LocalNow);
        set => LocalNow = value.ToDateTime(new TimeOnly(12, 0));
    }

    /// <summary>The local date and time the game sees; tests set it.</summary>
    public DateTime LocalNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Presses the pointer at a window point for one frame, then releases it the next.</summary>
    public void Tap(Vector2 windowPoint)
    {
        _pointer.Enqueue((windowPoint, true));
        _pointer.Enqueue((windowPoint, false));
    }

    /// <summary>Queues one frame of pointer state (for drags).</summary>
    public void QueuePointer(Vector2 windowPoint, bool held) => _pointer.Enqueue((windowPoint, held));

    /// <summary>Presses the secondary (right) button for one frame.</summary>
    public void RightClick() => _secondaryNext = true;

    /// <summary>Whether the pointer is over the window; false stands for a mouse that has left it.</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>Presses a key for one frame.</summary>
    public void PressKey(Key key) => _keyPresses.Enqueue([key]);

    /// <summary>Presses keys together for one frame (Ctrl+S).</summary>
    public void PressKeys(params Key[] keys) => _keyPresses.Enqueue(keys);

    /// <summary>Types text in the next frame.</summary>
    public void TypeText(string text) => _typing.Enqueue(text);

    /// <summary>The window's title, as the game last set it.</summary>
    public string Title { get; private set; } = "";

    public void SetTitle(string title) => Title = title;

    public float BeginFrame(InputWriter input)
    {
        if (_pointer.Count > 0)
        {
            (_pointerPosition, _pointerHeld) = _pointer.Dequeue();
        }

        input.SetPointer(_pointerPosition, _pointerHeld, present: PointerPresent);
        input.SetSecondary(_secondaryNext);
        _secondaryNext = false;
        foreach (var key in _releaseNext)
        {
            input.SetKey(key, false);
        }

        _releaseNext = [];
        if (_keyPresses.Count > 0)
        {
            _releaseNext = _keyPresses.Dequeue();
            foreach (var key in _releaseNext)
            {
                input.SetKey(key, true);
            }
        }

        input.ClearTyped();
        if (_typing.Count > 0)
        {
            foreach (var c in _typing.Dequeue())
            {
                input.Type(c);
            }
        }

        return Step;
    }

    public void EndFrame()
    {
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
