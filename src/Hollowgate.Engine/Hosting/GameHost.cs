using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Physics;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Time;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine;

/// <summary>
/// One running game: the world and every service, driven frame by frame over a backend. A frame reads input,
/// advances the clocks, routes the pointer to the UI, runs the behaviours' start and update passes, the
/// scheduler, the routines and the trigger contacts, removes destroyed objects, applies a pending scene load,
/// and draws. The window and the headless backend run this same loop.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly InputWriter _inputWriter;
    private NoticeBanner? _banner;
    private bool _disposed;

    public GameHost(IBackend backend, Hosting.HostOptions options)
    {
        Backend = backend;
        Options = options;
        Log = new GameLog { EchoToConsole = options.EchoLog };
        if (options.WriteLogFile && !options.ReadOnlyData)
        {
            Log.OpenFile(Path.Combine(options.DataFolder, DataFolder.LogFileName(options.AppName)));
        }

        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Routines = new RoutineRunner(Clock);
        Ui = new UiSystem();
        Audio = new AudioSystem(backend.Audio);
        Input = new InputState();
        _inputWriter = new InputWriter(Input);
        InjectedTaps = new InjectedTaps();
        Random = new GameRandom(options.Seed ?? BitConverter.ToUInt64(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8)));
        Notices = new PlayerNotices(Log);
        Storage = new DataStorage(options.DataFolder, Log, Notices, options.ReadOnlyData);
        Settings = new StoredSettings(Storage, Log);
        Content = new ContentLibrary(options.ContentRoot);
        Links = new UrlOpener(Log) { Enabled = options.OpenLinks };
        World = new World(this);
        Scenes = new Hosting.SceneDirector(this);
    }

    /// <summary>The platform under the host. Only the host talks to it: components get what they need through the
    /// host's services (clocks, input, UI, audio, screen size), so a game runs the same on every backend.</summary>
    internal IBackend Backend { get; }

    public Hosting.HostOptions Options { get; }

    public GameClock Clock { get; }

    public Scheduler Scheduler { get; }

    public RoutineRunner Routines { get; }

    public World World { get; }

    /// <summary>Point queries and trigger contacts over the world's colliders.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>The world's renderers and cameras, and the drawing of each frame.</summary>
    internal RenderSystem Render { get; } = new();

    /// <summary>The camera the world is drawn through: the live one on "Main Camera", else the first live one.</summary>
    public Camera? MainCamera => Render.MainCamera;

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    /// <summary>This frame's input, as the backend read it; only the backend writes it.</summary>
    public InputState Input { get; }

    /// <summary>Taps the game asks for (a bot's clicks), played over the device's pointer.</summary>
    public InjectedTaps InjectedTaps { get; }

    public GameRandom Random { get; }

    public GameLog Log { get; }

    /// <summary>One-off warnings shown to the player on a banner over every scene, and logged.</summary>
    public PlayerNotices Notices { get; }

    public DataStorage Storage { get; }

    public StoredSettings Settings { get; }

    public ContentLibrary Content { get; }

    public UrlOpener Links { get; }

    public Hosting.SceneDirector Scenes { get; }

    public string Version => Options.Version;

    public int ScreenWidth => Backend.Renderer.Width;

    public int ScreenHeight => Backend.Renderer.Height;

    /// <summary>Whether the backend shows pictures (a window) or only records what is drawn (headless).</summary>
    public bool ShowsPixels => Backend.Renderer.ShowsPixels;

    /// <summary>The local calendar date (the daily check-in goes by it).</summary>
    public DateOnly Today => Backend.Today;

    /// <summary>The local date and time of day, for stamps in journals the player reads.</summary>
    public DateTime LocalNow => Backend.LocalNow;

    /// <summary>The game is in the background: its window lost the focus or was minimised.</summary>
    public bool InBackground => Backend.InBackground;

    public int TargetFrameRate
    {
        get => Backend.TargetFrameRate;
        set => Backend.TargetFrameRate = value;
    }

    /// <summary>Each frame waits for the screen's refresh (remembered only, where there is no window).</summary>
    public bool VSync
    {
        get => Backend.VSync;
        set => Backend.VSync = value;
    }

    public bool KeepAwake
    {
        get => Backend.KeepAwake;
        set => Backend.KeepAwake = value;
    }

    /// <summary>The window covers the whole screen (remembered only, where there is no window).</summary>
    public bool Fullscreen
    {
        get => Backend.Fullscreen;
        set => Backend.Fullscreen = value;
    }

    /// <summary>Asks for a window of that size in pixels; ignored while fullscreen.</summary>
    public void ResizeWindow(int width, int height) => Backend.ResizeWindow(width, height);

    public bool QuitRequested { get; private set; }

    private string _title = "";
    private bool _closeSeen;

    /// <summary>The window's title (a backend without a window only remembers it).</summary>
    public string WindowTitle
    {
        get => _title;
        set
        {
            if (_title != value)
            {
                _title = value;
                Backend.SetTitle(value);
            }
        }
    }

    /// <summary>
    /// Where set, a request to close the window (its close button) goes to the game instead of ending the run: it is
    /// called once for each request and says whether the window may close now; when not, the game may ask the player
    /// and <see cref="Quit"/> later. An editor with unsaved changes asks first.
    /// </summary>
    public Func<bool>? CloseRequestHandler { get; set; }

    /// <summary>Whether the run ends because the window is to close.</summary>
    private bool Closing()
    {
        if (!Backend.CloseRequested)
        {
            _closeSeen = false;
            return false;
        }

        if (CloseRequestHandler is not { } handler)
        {
            return true;
        }

        // A request the backend still reports is the same one: it is answered once.
        if (_closeSeen)
        {
            return false;
        }

        _closeSeen = true;
        return handler();
    }

    /// <summary>How many world renderers the last frame drew.</summary>
    public int LastDrawnCount => Render.LastDrawnCount;

    /// <summary>Raised when the host is torn down, before the services close; the game resets its statics here.</summary>
    public event Action<GameHost>? TearingDown;

    /// <summary>Raised just before the game quits, so the game can save.</summary>
    public event Action? Quitting;

    /// <summary>Asks the loop to stop after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame: <see cref="Update"/>, then <see cref="Draw"/>.</summary>
    public void Step()
    {
        Update();
        Draw();
    }

    /// <summary>Runs one frame that nobody will see: <see cref="Update"/>, then only the UI layout that the next frame's
    /// pointer reads, with nothing drawn. A headless run played for its outcome (a simulated level) steps this way;
    /// drawing has no part in the game's state, so the run plays out exactly as with <see cref="Step"/>.</summary>
    public void StepUndrawn()
    {
        Update();
        Ui.Layout(Backend.Renderer);
    }

    /// <summary>The first half of a frame: input, clocks, UI pointer, behaviours, scheduler, routines, physics,
    /// removals, a pending scene load and the audio device. Benchmarks time it apart from <see cref="Draw"/>.</summary>
    public void Update()
    {
        var step = Backend.BeginFrame(_inputWriter);
        InjectedTaps.PlayNext(Input);
        Clock.Advance(step);
        Ui.HandlePointer(Input);
        if (Notices.HasPending && _banner is not { Owner.IsDestroyed: false })
        {
            _banner = NoticeBanner.Create(World);
        }

        World.UpdateBehaviours();
        Scheduler.Run();
        Routines.Run();
        Physics.Step();
        World.FlushDestroyed();
        Render.Compact();
        Scenes.ApplyPending();
        Audio.Device.Update();
    }

    /// <summary>The second half of a frame: UI layout, drawing the world and the UI, presenting.</summary>
    public void Draw()
    {
        var renderer = Backend.Renderer;
        Ui.Layout(renderer);
        Render.Render(renderer, Ui);
        Backend.EndFrame();
    }

    /// <summary>Runs frames until quit, the window closes, or <paramref name="maxFrames"/> frames (0: no limit).</summary>
    public long Run(long maxFrames = 0)
    {
        long frames = 0;
        while (!QuitRequested && !Closing() && (maxFrames <= 0 || frames < maxFrames))
        {
            Step();
            frames++;
        }

        Quitting?.Invoke();
        Settings.Flush();
        return frames;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count && !QuitRequested; i++)
        {
            Step();
        }
    }

    /// <summary>Steps until the condition holds (checked after each frame); false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            if (QuitRequested)
            {
                return false;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Steps frames for that many seconds of real time.</summary>
    public void RunSeconds(float seconds)
    {
        var end = Clock.RealTime + seconds;
        while (Clock.RealTime < end - 1e-6 && !QuitRequested)
        {
            Step();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Scenes.Close();
        TearingDown?.Invoke(this);
        World.ClearAll();
        Scheduler.Clear();
        Routines.Clear();
        Log.Dispose();
    }
}
