using System.Numerics;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.screens;

namespace Hollowgate.Window.Tests;

/// <summary>
/// A player's first clicks in the real window: the menu, Start, the map, level 1, the ready board, Normal, Play.
/// Each step is a run of the game with the clicks up to it, and its screenshot must show the step's screen.
/// Where to click comes from the same layout run headless (the design size is the window's).
/// </summary>
public sealed class PlayerPathWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-path-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void Menu_start_map_level_one_ready_normal_and_play_each_show_their_screen()
    {
        var (start, station, normal, play) = Targets();
        // A second apart: long enough for a dialog to open, or a scene to load behind the curtain.
        string[][] clicks =
        [
            [],
            [$"{start}@5"],
            [$"{start}@5", $"{station}@70"],
            [$"{start}@5", $"{station}@70", $"{normal}@130"],
            [$"{start}@5", $"{station}@70", $"{normal}@130", $"{play}@190"],
        ];
        var shots = new PngImage[clicks.Length];
        for (var i = 0; i < clicks.Length; i++)
        {
            shots[i] = Shoot(i, clicks[i]);
        }

        Assert.True(ScreenRegions.Changed(shots[0], shots[1], 0, 0, 1, 1) > 0.5, "Start did not open the map");
        Assert.True(ScreenRegions.Changed(shots[1], shots[2], 0.3, 0.3, 0.7, 0.7) > 0.5, "level 1 did not open the ready board");
        // Normal is already chosen: the board stays as it was.
        Assert.True(ScreenRegions.Changed(shots[2], shots[3], 0.3, 0.3, 0.7, 0.7) < 0.05, "choosing Normal changed the ready board");
        Assert.True(ScreenRegions.Changed(shots[3], shots[4], 0, 0, 1, 1) > 0.5, "Play did not open the level");
    }

    private (string Start, string Station, string Normal, string Play) Targets()
    {
        using var walk = new HeadlessWalk(Path.Combine(_dir, "layout"), ContentLibrary.FindDefaultRoot(), seed: 1, bot: null);
        var host = walk.Host;
        host.RunFrames(2);
        var menu = Assert.IsType<MenuScene>(host.Scenes.Active);
        var start = menu.Controller.buStart!.ScreenRect.Center;
        host.Scenes.LoadNow(LevelSelectionScreen.SceneName);
        host.RunFrames(2);
        var map = Assert.IsType<LevelSelectionScreen>(host.Scenes.Active);
        var station = map.Stations[0].buThis!.ScreenRect.Center;
        map.Stations[0].ButtonClick();
        host.RunFrames(30);
        var ready = ThePopupManager.Instance!.GetPopup<Ready>()!;
        return (Point(start), Point(station), Point(ready.buMode_Normal!.ScreenRect.Center), Point(ready.buPlay!.ScreenRect.Center));
    }

    private static string Point(Vector2 p) => $"{(int)p.X},{(int)p.Y}";

    private PngImage Shoot(int step, string[] clicks)
    {
        WindowEnvironment.Require();

        var png = Path.Combine(_dir, $"step{step}.png");
        var args = new List<string> { "--fixed-step", "--frames", "260", "--data-dir", Path.Combine(_dir, "data" + step), "--seed", "1", "--screenshot", png };
        foreach (var click in clicks)
        {
            args.AddRange(["--click", click]);
        }

        var run = GameRun.Start(args, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(png);
    }
}
