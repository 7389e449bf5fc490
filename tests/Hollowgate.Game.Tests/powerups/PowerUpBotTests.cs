/*
 * Plays level 1 on a headless host with a bot that fires power-ups, then checks the run three
 * ways: by its result, by the count of uses per power-up and by the decrypted save file. Simulate
 * does the whole run for both tests. Each call gets its own data folder, backend and host, so runs
 * with equal arguments can be compared without sharing a save.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.powerups;

/// <summary>The bot that fires the power-ups it owns: it spends them through keys and clicks, the save shows what
/// it spent, and a seed repeats its run.</summary>
public sealed class PowerUpBotTests
{
    [Fact]
    public void The_powerups_bot_spends_its_stock_kills_with_it_and_repeats_for_a_seed()
    {
        var (first, spent, saved) = Simulate(seed: 1);
        var (again, _, _) = Simulate(seed: 1);

        Assert.True(spent.Sum() > 0, "no power-up was used");
        Assert.True(first.Killed > 0, "the power-ups killed nothing");
        Assert.Equal(first.ToJson(), again.ToJson());
        foreach (var (powerUp, field) in new[] { (POWER_UP.freeze, "iSkillFreeze"), (POWER_UP.fire_of_lord, "iSkillBoomFromSky"), (POWER_UP.mine_on_road, "iSkillMineOnRoad"), (POWER_UP.poison, "iSkillPoison") })
        {
            // The expected count starts from a stock of 2: one freeze fired must leave 1 in the
            // save, none fired leaves 2. Used is indexed by the enum's own number.
            Assert.Contains($"<{field}>{2 - spent[(int)powerUp]}</{field}>", saved, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_builder_wins_level_one_firing_power_ups_between_its_builds_and_the_save_shows_them_spent()
    {
        var (result, spent, saved) = Simulate(seed: 1, BuilderBot.Name);

        Assert.Equal("Victory", result.Result);
        Assert.True(spent.Sum() > 0, "the builder fired no power-up");
        Assert.Contains($"<iSkillFreeze>{2 - spent[(int)POWER_UP.freeze]}</iSkillFreeze>", saved, StringComparison.Ordinal);
        Assert.Contains($"<iSkillGuardian>{2 - spent[(int)POWER_UP.guardian]}</iSkillGuardian>", saved, StringComparison.Ordinal);
    }

    private static (SimulationResult Result, int[] Spent, string Saved) Simulate(ulong seed, string bot = LevelSimulation.BotPowerUps)
    {
        var folder = GameHarness.NewFolder();
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = folder,
            ContentRoot = GameHarness.ContentRoot,
            Seed = seed,
            EchoLog = false,
            WriteLogFile = false,
            OpenLinks = false,
        });
        var simulation = new LevelSimulation(host, backend);
        var result = simulation.Run(1, DIFFICUFT.Normal, bot);
        // The host is still alive here, so the run itself must have written the save by the time
        // Run returns.
        var saved = TheEncryptionManager.DecryptData(File.ReadAllText(Path.Combine(folder, TheDataManager.FileName)));
        return (result, simulation.PowerUps!.Used, saved);
    }
}
