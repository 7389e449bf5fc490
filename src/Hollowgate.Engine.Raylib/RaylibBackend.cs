using System.Numerics;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;
using Raylib_cs;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// The desktop backend: a resizable Raylib window, mouse and keyboard, and Raylib's audio device when one opens.
/// Frame length is Raylib's own measure of the last frame, or exactly 1/60 s with <see cref="FixedStep"/>.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudio _audio;
    private readonly ScriptedPointer _script = new();
    private int _targetFps = 60;
    private bool _fixedStep;
    private long _frame;
    private bool _hadFocus;
    private readonly bool _vsyncAllowed;
    private bool _vsync;

    /// <param name="vsync">False lets frames run as fast as the machine allows (with <see cref="TargetFrameRate"/> 0), for benchmarks.</param>
    public RaylibBackend(int width, int height, string title, bool hidden = false, bool vsync = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the game draws filtered pictures, whose edges are smooth already, and the few plain
        // shapes feather their own edges. Four samples a pixel cost a software GL half its frame time.
        var flags = ConfigFlags.ResizableWindow;
        _vsyncAllowed = vsync;
        _vsync = vsync;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        // Raylib crashes the process inside InitWindow when there is no display at all: say why instead.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException(NoWindow + " (neither DISPLAY nor WAYLAND_DISPLAY is set)");
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException(NoWindow);
        }

        Raylib.SetWindowMinSize(640, 360);
        // Escape is the game's back key, not a quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_targetFps);
        _renderer = new RaylibRenderer();
        _audio = new RaylibAudio();
    }

    public string Name => "window";

    public IRenderer Renderer => _renderer;

    public IAudioDevice Audio => _audio;

    /// <summary>Totals of what the renderer drew, for the benchmarks.</summary>
    public DrawCounters DrawCounters => _renderer.Counters;

    /// <summary>Every frame advances the host's clocks by exactly <see cref="FixedStepSeconds"/>, whatever the wall time,
    /// as the headless backend does: a scripted run then shows the same moment in the same frame on every machine.
    /// Frames are then not paced to the wall clock either, since nothing in such a run waits on it.</summary>
    public bool FixedStep
    {
        get => _fixedStep;
        init
        {
            _fixedStep = value;
            Raylib.SetTargetFPS(value ? 0 : _targetFps);
        }
    }

    public const float FixedStepSeconds = 1f / 60f;

    private const string NoWindow = "no window can open here; where there is no display, run the game under xvfb-run -a, or with --headless";

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void SetTitle(string title) => Raylib.SetWindowTitle(title);

    // A window that never had the focus (a bare X server with no window manager) is not "in the background":
    // only losing a focus it had, or being minimised, counts.
    public bool InBackground
    {
        get
        {
            var focused = Raylib.IsWindowFocused();
            _hadFocus |= focused;
            return Raylib.IsWindowMinimized() || (_hadFocus && !focused);
        }
    }

    public int TargetFrameRate
    {
        get => _targetFps;
        set
        {
            _targetFps = value;
            Raylib.SetTargetFPS(_fixedStep ? 0 : value);
        }
    }

    /// <summary>Switched at once. A window built without vsync (the benchmarks', which measure unpaced frames)
    /// keeps it off whatever the game asks, and a fixed-step run is not paced to the screen either.</summary>
    public bool VSync
    {
        get => _vsync;
        set
        {
            if (!_vsyncAllowed || _fixedStep || value == _vsync)
            {
                return;
            }

            _vsync = value;
            if (value)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    /// <summary>Desktops do not sleep while a window is in front; nothing to do.</summary>
    public bool KeepAwake { get; set; }

    public bool Fullscreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != Fullscreen)
            {
                // Borderless over the desktop rather than a video-mode switch: quick to enter and leave.
                Raylib.ToggleBorderlessWindowed();
            }
        }
    }

    public void ResizeWindow(int width, int height)
    {
        if (!Fullscreen && width > 0 && height > 0)
        {
            Raylib.SetWindowSize(width, height);
        }
    }

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    public DateTime LocalNow => DateTime.Now;

    /// <summary>Presses the left button at a window point in frame <paramref name="frame"/> (1 is the first) and
    /// releases it in the next, whatever the real mouse does.</summary>
    public void ScriptClick(Vector2 windowPoint, long frame) => _script.Add(windowPoint, frame);

    /// <summary>From frame <paramref name="frame"/> on, the pointer rests at a window point (not pressed) instead of
    /// following the real mouse, so hover effects can be captured.</summary>
    public void ScriptHover(Vector2 windowPoint, long frame) => _script.AddHover(windowPoint, frame);

    /// <summary>Presses <paramref name="key"/> in frame <paramref name="frame"/> and releases it in the next.</summary>
    public void ScriptKey(Key key, long frame) => _script.AddKey(key, frame);

    public float BeginFrame(InputWriter input)
    {
        _frame++;
        _renderer.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var scripted = _script.At(_frame);
        if (scripted is { } s)
        {
            input.SetPointer(s.Point, s.Held);
        }
        else
        {
            input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(), Raylib.IsCursorOnScreen());
        }

        input.SetSecondary(Raylib.IsMouseButtonDown(MouseButton.Right));
        RaylibKeys.Read(input);
        _script.ApplyKeys(_frame, input);
        if (FixedStep)
        {
            return FixedStepSeconds;
        }

        // The first frame has no measured predecessor: give it one nominal step.
        return _frame == 1 ? 1f / (_targetFps > 0 ? _targetFps : 60) : Raylib.GetFrameTime();
    }

    public void EndFrame()
    {
    }

    public bool SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            return Raylib.ExportImage(image, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Hollowgate: cannot write {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _audio.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
