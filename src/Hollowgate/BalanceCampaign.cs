using System.CommandLine;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate;

/// <summary>
/// One campaign of a balance run, in the child process the balance command starts for it: the levels in order on
/// one save, one JSON line per level on standard output as each ends (the parent counts its progress by them).
/// The options are hidden: they are the parent's, not a player's.
/// </summary>
internal static class BalanceCampaign
{
    internal sealed record Campaign(DIFFICUFT Mode, ulong Seed, TOWER? OnlyKind, string? StartSave, string? SnapshotFolder, IReadOnlySet<int> SnapshotBefore)
    {
        public int From { get; init; } = 1;

        public int To { get; init; } = 1;
    }

    internal sealed record ChildOptions(Option<string?> Mode, Option<ulong?> Seed, Option<string?> Kind, Option<string?> StartSave, Option<string?> Snapshots, Option<string?> SnapshotAt)
    {
        public Option[] All => [Mode, Seed, Kind, StartSave, Snapshots, SnapshotAt];

        /// <summary>The campaign this process is to play, or null for the balance command itself.</summary>
        public Campaign? Read(ParseResult p)
        {
            if (p.GetValue(Mode) is not { } mode || !Enum.TryParse<DIFFICUFT>(mode, out var m))
            {
                return null;
            }

            TOWER? kind = p.GetValue(Kind) is { } k && Enum.TryParse<TOWER>(k, out var t) ? t : null;
            var at = (p.GetValue(SnapshotAt) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
            return new Campaign(m, p.GetValue(Seed) ?? 1, kind, p.GetValue(StartSave), p.GetValue(Snapshots), at);
        }
    }

    public const string ModeOption = "--campaign-mode";
    public const string SeedOption = "--campaign-seed";
    public const string KindOption = "--campaign-kind";
    public const string StartSaveOption = "--campaign-start-save";
    public const string SnapshotsOption = "--campaign-snapshots";
    public const string SnapshotAtOption = "--campaign-snapshot-at";

    public static ChildOptions Options() => new(
        new Option<string?>(ModeOption) { Hidden = true },
        new Option<ulong?>(SeedOption) { Hidden = true },
        new Option<string?>(KindOption) { Hidden = true },
        new Option<string?>(StartSaveOption) { Hidden = true },
        new Option<string?>(SnapshotsOption) { Hidden = true },
        new Option<string?>(SnapshotAtOption) { Hidden = true });

    public static int Run(Campaign campaign, string root, bool verbose)
    {
        using var folder = RunFolder.Scratch("campaign");
        try
        {
            if (campaign.StartSave is { } start)
            {
                CampaignRun.CopySave(start, folder.Path);
            }

            new CampaignRun
            {
                Options = HeadlessOptions.For(folder.Path, root, campaign.Seed, verbose),
                Mode = campaign.Mode,
                From = campaign.From,
                To = campaign.To,
                OnlyKind = campaign.OnlyKind,
                SnapshotFolder = campaign.SnapshotFolder,
                SnapshotBefore = campaign.SnapshotBefore,
                Played = r =>
                {
                    Console.WriteLine(r.ToJson());
                    Console.Out.Flush();
                },
            }.Run();
            return 0;
        }
        catch (GameDataException e)
        {
            Console.Error.WriteLine($"Hollowgate cannot play the campaign: {e.Message}");
            return 3;
        }
    }
}
