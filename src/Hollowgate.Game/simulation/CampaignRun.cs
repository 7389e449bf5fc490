using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.simulation;

/// <summary>
/// The campaign played in order by the builder bot on one save, as a player goes through it: each level on a fresh
/// headless host over the same data folder, so what a win stores (stars, the next level) is there for the next; the
/// free stars are spent on the upgrade tree before each level (<see cref="StarSpender"/>). A lost level counts as
/// lost and the campaign goes on to the next with the save as it is: the tower kinds still come with the levels
/// played, but the lost level's stars are missing, as they would be for a player who gave it up for now.
/// </summary>
public sealed class CampaignRun
{
    /// <summary>The save's file in the data folder, the one thing a campaign carries from level to level.</summary>
    public const string SaveFile = TheDataManager.FileName;

    /// <summary>The options of every level's host: the campaign's data folder, its seed, the content.</summary>
    public required HostOptions Options { get; init; }

    public required DIFFICUFT Mode { get; init; }

    public int From { get; init; } = 1;

    public required int To { get; init; }

    /// <summary>Builds only this kind once it is unlocked (see <see cref="BuilderBot.OnlyKind"/>).</summary>
    public TOWER? OnlyKind { get; init; }

    /// <summary>Before each of these levels the save is copied into <see cref="SnapshotFolder"/>/level-N, so another
    /// run can start there (one kind alone, from the level it is unlocked on).</summary>
    public IReadOnlySet<int> SnapshotBefore { get; init; } = new HashSet<int>();

    public string? SnapshotFolder { get; init; }

    /// <summary>Called after each level with its result.</summary>
    public Action<SimulationResult>? Played { get; init; }

    public static string SnapshotOf(string folder, int level) => Path.Combine(folder, $"level-{level}");

    /// <summary>Copies the save of one data folder into another (nothing when there is none yet).</summary>
    public static void CopySave(string fromFolder, string toFolder)
    {
        Directory.CreateDirectory(toFolder);
        var from = Path.Combine(fromFolder, SaveFile);
        if (File.Exists(from))
        {
            File.Copy(from, Path.Combine(toFolder, SaveFile), overwrite: true);
        }
    }

    public IReadOnlyList<SimulationResult> Run()
    {
        var results = new List<SimulationResult>();
        for (var level = From; level <= To; level++)
        {
            if (SnapshotFolder is not null && SnapshotBefore.Contains(level))
            {
                CopySave(Options.DataFolder, SnapshotOf(SnapshotFolder, level));
            }

            using var backend = new HeadlessBackend();
            using var host = new GameHost(backend, Options);
            var result = new LevelSimulation(host, backend)
            {
                OnlyKind = OnlyKind,
                BeforeLevel = data => StarSpender.Spend(data),
            }.Run(level, Mode, BuilderBot.Name);
            results.Add(result);
            Played?.Invoke(result);
        }

        return results;
    }
}
