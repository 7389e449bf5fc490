using System.Globalization;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.simulation;
using Hollowgate.Game;

namespace Hollowgate.Window.Tests;

/// <summary>
/// The game run headless exactly as the window runs it from its command line (the same start-up, seed, content,
/// step and seated bot), clicked through frame by frame. The window's fixed step plays the very same frames, so
/// the frames and places found here are the ones to script there with --click and --screenshot-at.
/// </summary>
internal sealed class HeadlessWalk : IDisposable
{
    /// <summary>The game's singletons are static: one in-process game at a time, whatever test class wants one.</summary>
    public static readonly SemaphoreSlim InProcess = new(1, 1);

    private readonly HeadlessBackend _backend = new();

    public HeadlessWalk(string dataFolder, string contentRoot, ulong seed, string? bot)
    {
        InProcess.Wait();
        try
        {
            Host = new GameHost(_backend, new HostOptions
            {
                AppName = "Hollowgate",
                DataFolder = dataFolder,
                ContentRoot = contentRoot,
                Seed = seed,
                EchoLog = false,
                WriteLogFile = false,
                OpenLinks = false,
            });
            new HollowgateGame().Start(Host);
            if (bot is not null)
            {
                GameplayEntry.SeatBot(Host, bot);
            }
        }
        catch
        {
            InProcess.Release();
            throw;
        }
    }

    public GameHost Host { get; }

    /// <summary>Frames played; the next one is <see cref="Frame"/> + 1, as the window counts them.</summary>
    public long Frame { get; private set; }

    /// <summary>The clicks made, as --click arguments.</summary>
    public List<string> Clicks { get; } = [];

    /// <summary>The keys pressed, as --key arguments.</summary>
    public List<string> Keys { get; } = [];

    /// <summary>Presses <paramref name="key"/> in frame <paramref name="at"/> and lets go in the next, as a scripted
    /// window key does; plays up to the press.</summary>
    public void PressKey(Hollowgate.Engine.Platform.Key key, long at)
    {
        StepTo(at - 1);
        _backend.PressKey(key);
        Keys.Add(string.Create(CultureInfo.InvariantCulture, $"{key}@{at}"));
        StepTo(at);
    }

    public void StepTo(long frame)
    {
        while (Frame < frame)
        {
            Host.Step();
            Frame++;
        }
    }

    /// <summary>Clicks the middle of <paramref name="button"/> so that it presses in frame <paramref name="at"/> and
    /// lets go in the next, as a scripted window click does; plays up to the press.</summary>
    public void Click(UiButton button, long at)
    {
        StepTo(at - 1);
        var p = button.ScreenRect.Center;
        _backend.Tap(p);
        Clicks.Add(string.Create(CultureInfo.InvariantCulture, $"{(int)p.X},{(int)p.Y}@{at}"));
        StepTo(at);
    }

    /// <summary>Presses at window point <paramref name="p"/> in frame <paramref name="at"/> and lets go in the next, as
    /// a scripted window click does; plays up to the press.</summary>
    public void Click(System.Numerics.Vector2 p, long at)
    {
        StepTo(at - 1);
        var pixel = new System.Numerics.Vector2((int)p.X, (int)p.Y);
        _backend.Tap(pixel);
        Clicks.Add(string.Create(CultureInfo.InvariantCulture, $"{(int)pixel.X},{(int)pixel.Y}@{at}"));
        StepTo(at);
    }

    /// <summary>Moves the mouse, no button held, to window point <paramref name="p"/> in frame <paramref name="at"/>, as
    /// a scripted window hover does; plays up to it.</summary>
    public void Hover(System.Numerics.Vector2 p, long at)
    {
        StepTo(at - 1);
        _backend.QueuePointer(new System.Numerics.Vector2((int)p.X, (int)p.Y), held: false);
        StepTo(at);
    }

    /// <summary>Opens a level as the window's --level does: one frame of the first scene, then the level.</summary>
    public void OpenLevel(int level, Hollowgate.Game.data.TheEnumManager.DIFFICUFT mode = Hollowgate.Game.data.TheEnumManager.DIFFICUFT.Normal, string? bot = null)
    {
        StepTo(Frame + 1);
        GameplayEntry.Open(Host, level, mode, bot);
    }

    /// <summary>Where a battlefield point is drawn in the window, through the level's own camera.</summary>
    public System.Numerics.Vector2 ToScreen(System.Numerics.Vector2 world) =>
        MainCode_Gameplay.Instance!.m_CameraMain!.WorldToScreen(world, Host.ScreenWidth, Host.ScreenHeight);

    /// <summary>Window pixels per battlefield unit, through the level's own camera.</summary>
    public float PixelsPerUnit => MainCode_Gameplay.Instance!.m_CameraMain!.PixelsPerUnit(Host.ScreenWidth, Host.ScreenHeight);

    /// <summary>The window rectangle of the first element named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static Hollowgate.Engine.Graphics.RectF Region(Hollowgate.Engine.Core.SceneObject root, string name) =>
        Find(root, name)?.Get<UiElement>()?.ScreenRect ?? throw new InvalidOperationException($"no element {name} under {root.Name}");

    private static Hollowgate.Engine.Core.SceneObject? Find(Hollowgate.Engine.Core.SceneObject root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }

            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Plays until <paramref name="done"/> holds, at most <paramref name="frames"/> more frames.</summary>
    public bool PlayUntil(Func<bool> done, long frames)
    {
        var end = Frame + frames;
        while (!done())
        {
            if (Frame >= end)
            {
                return false;
            }

            StepTo(Frame + 1);
        }

        return true;
    }

    public void Dispose()
    {
        Host.Dispose();
        _backend.Dispose();
        InProcess.Release();
    }
}
