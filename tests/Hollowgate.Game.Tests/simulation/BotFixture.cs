using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.simulation;

/// <summary>
/// A content folder of the shipped configuration and one short level written as levels 1 to <c>copies</c>, so that
/// playing the last copy opens the tower kinds unlocked by then; and the builder's runs on it, with the kinds that
/// stood on the field.
/// </summary>
internal sealed class BotFixture
{
    /// <summary>Four waves down a road with a bend, six spots along it: room for a few kinds.</summary>
    public static readonly TestLevel Road = TestLevel.Short with
    {
        Name = "Mixing Field",
        Waves = 4,
        CoinsPerWave = 60,
        Roads = [[(-9.2, 0.0), (-4.0, 0.0), (0.0, 2.0), (8.0, 2.0)]],
        BuildSpots = [(-6.0, 1.75), (1.0, -0.5), (4.0, 0.25), (-2.0, -1.9), (-4.5, -1.9), (-7.5, -1.9)],
    };

    public BotFixture(TestLevel level, int copies)
    {
        Root = GameHarness.NewFolder();
        foreach (var file in Directory.GetFiles(Path.Combine(GameHarness.ContentRoot, "config")))
        {
            Directory.CreateDirectory(Path.Combine(Root, "config"));
            File.Copy(file, Path.Combine(Root, "config", Path.GetFileName(file)));
        }

        Directory.CreateDirectory(Path.Combine(Root, "Levels"));
        for (var n = 1; n <= copies; n++)
        {
            File.WriteAllText(Path.Combine(Root, "Levels", $"LEVEL_{n}.json"), level.Json);
        }
    }

    public string Root { get; }

    public HostOptions Options(string dataFolder, ulong seed) => new()
    {
        AppName = "Hollowgate",
        DataFolder = dataFolder,
        ContentRoot = Root,
        Seed = seed,
        EchoLog = false,
        WriteLogFile = false,
        OpenLinks = false,
    };

    /// <summary>Plays level <paramref name="number"/> with the builder (held to <paramref name="only"/> when given),
    /// and every kind that stood on the field at some moment.</summary>
    public (SimulationResult Result, IReadOnlySet<TOWER> Kinds) Play(int number, TOWER? only = null, ulong seed = 1, DIFFICUFT mode = DIFFICUFT.Normal)
    {
        var kinds = new HashSet<TOWER>();
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, Options(GameHarness.NewFolder(), seed));
        var result = new LevelSimulation(host, backend)
        {
            OnlyKind = only,
            AfterFrame = h =>
            {
                if (h.Clock.Frame % 30 != 0)
                {
                    return;
                }

                foreach (var root in h.World.Roots)
                {
                    if (!root.IsDestroyed && root.Get<Tower>() is { TOWER_DATA: { } data })
                    {
                        kinds.Add(data.eTower);
                    }
                }
            },
        }.Run(number, mode, BuilderBot.Name);
        return (result, kinds);
    }
}
