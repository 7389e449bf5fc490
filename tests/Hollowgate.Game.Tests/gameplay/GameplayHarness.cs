using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;

namespace Hollowgate.Game.Tests.gameplay;

/// <summary>
/// A headless game whose content is the shipped configuration plus one level file given as text, opened straight
/// into the gameplay scene as level 1.
/// </summary>
internal sealed class GameplayHarness : IDisposable
{
    private readonly string _content;

    public GameplayHarness(TestLevel level, ulong seed = 5, bool open = true, int levels = 1)
        : this(level.Json, seed, open, levels)
    {
    }

    public GameplayHarness(string levelJson, ulong seed = 5, bool open = true, int levels = 1)
    {
        _content = GameHarness.NewFolder();
        CopyFolder(Path.Combine(GameHarness.ContentRoot, "config"), Path.Combine(_content, "config"));
        Directory.CreateDirectory(Path.Combine(_content, "Levels"));
        for (var n = 1; n <= levels; n++)
        {
            File.WriteAllText(Path.Combine(_content, "Levels", $"LEVEL_{n}.json"), levelJson);
        }
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = GameHarness.NewFolder(),
            ContentRoot = _content,
            Seed = seed,
            EchoLog = false,
            WriteLogFile = false,
            OpenLinks = false,
        });
        if (open)
        {
            new HollowgateGame().Start(Host);
            Host.Step();
            Host.Scenes.LoadNow(GameplayScene.SceneName);
        }

        // Level 1 in Normal opens its tutorial over the battle: dismiss it at once, as a player who knows the game.
        TheEventManager.OnOpenUIPopup += DismissTutorial;
    }

    private static void DismissTutorial()
    {
        var popups = Game.screens.ThePopupManager.Instance;
        if (popups?.Get(Game.screens.ThePopupManager.POP_UP.Tutorial) is { IS_SHOWING: true })
        {
            popups.Hide(Game.screens.ThePopupManager.POP_UP.Tutorial);
        }
    }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public HeadlessAudio Audio() => Backend.AudioRecorder;

    public TheLevel Level => TheLevel.Instance ?? throw new InvalidOperationException("no level");

    public EnemiesData Record(TheEnumManager.ENEMY kind) => TheDataManager.Instance!.ENEMY_DATA_MANAGER.Get(kind)!;

    /// <summary>An enemy from its pool, alive on the first road, one frame on: a new enemy sets itself up once more
    /// in its first frame, so a test that places or holds it must do so after that.</summary>
    public Enemy PutOnRoad(TheEnumManager.ENEMY kind)
    {
        var pool = TheEnemyPooling.Instance!.GetZombiePool(kind) ?? throw new InvalidOperationException($"no pool for {kind}");
        var enemy = pool.GetEnemy();
        enemy.Owner.SetActive(true);
        enemy.m_EnemyMove!.SetRoad(Level.LIST_THE_ROAD[0]);
        enemy.SetStatus(Enemy.STATUS.Init);
        Host.Step();
        return enemy;
    }

    /// <summary>Steps until the first wave's marks are up (the plan is built 0.5 s after the start).</summary>
    public TheStartingWaveMark WaitForMark()
    {
        Assert.True(Host.RunUntil(() => ShownMark() is not null, 600), "no wave mark was shown");
        return ShownMark()!;
    }

    public TheStartingWaveMark? ShownMark()
    {
        foreach (var m in Level.LIST_STARTING_MARK)
        {
            if (m.Owner.ActiveInHierarchy)
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>The end-of-level popup opens two seconds (real time) after the status left playing, and no other.</summary>
    public void AssertEndPopupOpens(Game.screens.ThePopupManager.POP_UP kind)
    {
        var popups = Game.screens.ThePopupManager.Instance!;
        Assert.True(Host.RunUntil(() => popups.Get(kind)!.IS_SHOWING, 60 * 3), $"{kind} did not open");
        foreach (var popup in popups.LIST_POPUP)
        {
            Assert.Equal(popup.ePOPUP == kind, popup.IS_SHOWING);
        }
    }

    /// <summary>Taps a world point through the backend, as a player would.</summary>
    public void Tap(Vector2 world)
    {
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        Backend.Tap(camera.WorldToScreen(world, Host.ScreenWidth, Host.ScreenHeight));
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        Backend.Dispose();
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }
}
