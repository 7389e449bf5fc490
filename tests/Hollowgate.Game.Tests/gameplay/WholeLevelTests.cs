using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.gameplay;

public sealed class WholeLevelTests
{
    [Fact]
    public void A_short_level_plays_to_victory_and_every_post_and_counter_adds_up()
    {
        using var game = new GameplayHarness(TestLevel.Short, open: false);
        var born = 0;
        var arrived = 0;
        var boards = 0;
        var starts = 0;
        var touches = 0;
        var objects = new HashSet<battlefield.enemies.Enemy>();
        TheEventManager.OnEnemyIsBorn += e =>
        {
            born++;
            objects.Add(e);
        };
        TheEventManager.OnEnemyCompletedRoad += _ => arrived++;
        TheEventManager.OnUpdateBoardInfo += () => boards++;
        TheEventManager.OnGameStart += _ => starts++;
        TheEventManager.OnTouchWaveMark += _ => touches++;

        var result = new LevelSimulation(game.Host, game.Backend).Run(1, DIFFICUFT.Normal);

        Assert.Equal("Victory", result.Result);
        Assert.Equal(2, result.Wave);
        Assert.Equal(40, result.Spawned);
        Assert.Equal(40, result.Arrived);
        Assert.Equal(0, result.Killed);
        Assert.Equal(100 - 40, result.Hearts);
        Assert.Equal((2 * 25) + 30 + 30, result.Coins);
        Assert.Equal(40, arrived);
        // Each pooled object is born twice on its first outing (the spawner, then its own first frame).
        Assert.Equal(40 + objects.Count, born);
        Assert.InRange(objects.Count, 2, 10);
        Assert.Equal(1, starts);
        Assert.Equal(2, touches);
        // The start (once, for the purse and the hearts together), two early calls, two wave starts, forty arrivals,
        // and the gems the victory popup paid.
        Assert.Equal(1 + 2 + 2 + 40 + 1, boards);
        Assert.True(Game.screens.ThePopupManager.Instance!.Get(Game.screens.ThePopupManager.POP_UP.Victory)!.IS_SHOWING);
        // The run ends with the victory popup open, so its award is in the result and the save.
        Assert.Equal(2, result.Stars);
        Assert.InRange(result.Gems, 40, 49);
        Assert.Equal(2, result.BestStars);
        Assert.Equal(new LevelSummary(0, 40, 60, 0, 0, 0, 0, 0, result.Summary.SecondsPlayed, HeartsLost: 40), result.Summary);
        Assert.InRange(result.Summary.SecondsPlayed, 10f, (float)result.GameSeconds);
        Assert.Contains($"\"stars\":2,\"gems\":{result.Gems},\"coinsEarned\":60,\"coinsSpent\":0,", result.ToJson(), StringComparison.Ordinal);
        // What was heard, from the audio device's own record: the horn at each wave's start, a coin per early call.
        var heard = game.Backend.AudioRecorder.Effects;
        Assert.Equal(2, heard.Count(e => e == "battle_last_wave"));
        Assert.Equal(2, heard.Count(e => e == "ui_coin"));
        Assert.Empty(TheEnemyPooling());
    }

    private static List<battlefield.enemies.Enemy> TheEnemyPooling() => battlefield.enemies.TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY;

    [Fact]
    public void Level_one_in_Normal_with_no_towers_is_lost_and_a_seed_repeats_its_run()
    {
        var first = Simulate(1, seed: 1);
        Assert.Equal("Gameover", first.Result);
        Assert.True(first.Arrived > 0);
        Assert.Equal(0, first.Killed);
        Assert.Equal(0, first.Hearts);
        Assert.Equal(10, first.Waves);

        // The whole JSON is compared, so any value that varied between runs of one seed would fail
        // here. The next line shows that the seed does change the run.
        Assert.Equal(first.ToJson(), Simulate(1, seed: 1).ToJson());
        Assert.NotEqual(first.GameSeconds, Simulate(1, seed: 2).GameSeconds);
    }

    private static SimulationResult Simulate(int level, ulong seed)
    {
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = GameHarness.NewFolder(),
            ContentRoot = GameHarness.ContentRoot,
            Seed = seed,
            EchoLog = false,
            WriteLogFile = false,
            OpenLinks = false,
        });
        return new LevelSimulation(host, backend).Run(level, DIFFICUFT.Normal);
    }

    [Fact]
    public void A_missing_level_falls_back_to_level_one()
    {
        // The run must succeed and report the level it really played, 1, not the 99 asked for.
        var result = Simulate(99, seed: 1);
        Assert.Equal(1, result.Level);
    }
}
