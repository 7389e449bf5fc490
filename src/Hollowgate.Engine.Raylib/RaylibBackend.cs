using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;
using Raylib_cs;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// The desktop backend: a resizable Raylib window, mouse and keyboard, and Raylib's audio device when one opens.
/// Frame length is Raylib's own measure of the last frame.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudio _audio;
    private int _targetFps = 60;
    private bool _first = true;

    public RaylibBackend(int width, int height, string title, bool hidden = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint;
        if (hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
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

    public bool CloseRequested => Raylib.WindowShouldClose();

    public int TargetFrameRate
    {
        get => _targetFps;
        set
        {
            _targetFps = value;
            Raylib.SetTargetFPS(value);
        }
    }

    /// <summary>Desktops do not sleep while a window is in front; nothing to do.</summary>
    public bool KeepAwake { get; set; }

    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);

    public float BeginFrame(InputState input)
    {
        _renderer.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove());
        RaylibKeys.Read(input);
        var step = _first ? 1f / _targetFps : Raylib.GetFrameTime();
        _first = false;
        return step;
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
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return Raylib.ExportImage(image, full);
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
