/*
 * Runs a queue of campaigns on worker threads, each thread starting one child process at a time
 * and reading its level results from standard output. The constructor queues the mixing campaigns
 * and works out the planned total; Run starts the workers, waits for them and sorts the results. A
 * finished mixing campaign may add single-kind campaigns to the queue, so an empty queue alone
 * does not mean the work is over. Queue, running count, results and failures are shared under one
 * lock. Runs and Failures are meant to be read after Run returns.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate;

/// <summary>
/// Plays the balance command's campaigns, each in a child process, as many at once as it is asked. A mixing
/// campaign keeps a copy of its save before each level where a tower kind is unlocked; once it is over, the
/// campaigns of each kind alone (Normal and Hard) start from those copies, so they play only their own levels, on
/// the save the player would have there.
/// </summary>
internal sealed class BalanceRunner
{
    public static readonly DIFFICUFT[] Modes = [DIFFICUFT.Normal, DIFFICUFT.Hard, DIFFICUFT.Nightmate];

    /// <summary>
    /// Must stay a subset of Modes, because single-kind jobs are only queued when a mixing campaign
    /// of the same mode ends, and Planned counts them by this length.
    /// </summary>
    private static readonly DIFFICUFT[] TowerModes = [DIFFICUFT.Normal, DIFFICUFT.Hard];

    private readonly BalanceCommand.Plan _plan;
    private readonly string _scratch;
    /// <summary>
    /// Empty unless the plan asks for towers, which also switches off the snapshots.
    /// </summary>
    private readonly List<(TOWER Kind, int First)> _kinds;
    private readonly LinkedList<Job> _queue = new();
    /// <summary>
    /// Guards the queue, the running count, the runs and the failures while workers are alive, and
    /// is what idle workers wait on.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<BalanceRun> _runs = [];
    private readonly List<string> _failures = [];
    /// <summary>
    /// Jobs taken but not yet finished; while it is above zero the queue may still grow.
    /// </summary>
    private int _running;

    /// <summary>
    /// A kind's first level is its unlock level, but at least 1 and at least the start of the
    /// range. With levels 5 to 10, a kind unlocked at 3 starts at 5, and one unlocked at 12 is left
    /// out.
    /// </summary>
    public BalanceRunner(BalanceCommand.Plan plan, GameConfig config, string scratch)
    {
        _plan = plan;
        _scratch = scratch;
        // The kinds the buy board offers, each from the level it comes with.
        _kinds = plan.Towers
            ? [.. config.Towers.MY_LIST
                .Where(t => BuyBoardKinds.All.Contains(t.eTower))
                .Select(t => (t.eTower, First: Math.Max(plan.From, Math.Max(1, t.iLevelToUnlock))))
                .Where(k => k.First <= plan.To)
                .OrderBy(k => k.First).ThenBy(k => k.eTower)]
            : [];
        foreach (var mode in Modes)
        {
            for (var seed = 1UL; seed <= (ulong)plan.Seeds; seed++)
            {
                // Each mode and seed gets its own folder, so campaigns running at once do not
                // write over each other's copies.
                var snapshots = TowerModes.Contains(mode) && _kinds.Count > 0 ? Path.Combine(scratch, $"{mode}-{seed}") : null;
                _queue.AddLast(new Job(mode, seed, null, plan.From, null, snapshots, [.. _kinds.Select(k => k.First)]));
            }
        }

        var levels = plan.To - plan.From + 1;
        // Levels 1 to 10 with 5 seeds give 10 x 3 x 5 = 150; a kind that starts at level 4 adds 7
        // x 2 x 5 = 70.
        Planned = (levels * Modes.Length * plan.Seeds) + (_kinds.Sum(k => plan.To - k.First + 1) * TowerModes.Length * plan.Seeds);
    }

    /// <summary>Levels to be played in all.</summary>
    public int Planned { get; }

    public IReadOnlyList<BalanceRun> Runs => _runs;

    public IReadOnlyList<string> Failures => _failures;

    /// <summary>
    /// A null Kind means the mixing bot, a null StartSave means no save is copied in first, and a
    /// null Snapshots means no copies are kept.
    /// </summary>
    private sealed record Job(DIFFICUFT Mode, ulong Seed, TOWER? Kind, int From, string? StartSave, string? Snapshots, IReadOnlyList<int> SnapshotAt);

    /// <summary>Plays everything, calling <paramref name="levelDone"/> (from any thread) as each level ends.</summary>
    public void Run(Action levelDone)
    {
        // The threads mostly wait on their child, so their number is the limit on campaigns played
        // at once.
        var workers = Enumerable.Range(0, _plan.Jobs).Select(_ => new Thread(() => Work(levelDone)) { IsBackground = true }).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
        // Results arrive in the order the children happen to finish, so sorting makes the output
        // repeatable. A null kind sorts first, which puts the mixing runs ahead. No lock is needed
        // once the workers have been joined.
        _runs.Sort((a, b) => (a.OnlyKind, a.Result.Mode, a.Result.Seed, a.Result.Level).CompareTo((b.OnlyKind, b.Result.Mode, b.Result.Seed, b.Result.Level)));
    }

    private void Work(Action levelDone)
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                // With nothing queued but a job still running, the worker waits instead of
                // leaving, since that job may bring new ones.
                while (_queue.Count == 0 && _running > 0)
                {
                    Monitor.Wait(_gate);
                }

                // Nothing queued and nothing running means no job can appear any more, so this
                // worker leaves and wakes the others to do the same.
                if (_queue.Count == 0)
                {
                    Monitor.PulseAll(_gate);
                    return;
                }

                job = _queue.First!.Value;
                _queue.RemoveFirst();
                // Counted under the same lock that took the job; otherwise another worker could
                // see an empty queue with nothing running and quit too early.
                _running++;
            }

            try
            {
                Play(job, levelDone);
            }
            finally
            {
                lock (_gate)
                {
                    // The count drops and the follow-up jobs are added within one lock, so no
                    // worker can see the moment between them and take the run for finished.
                    _running--;
                    if (job.Kind is null && job.Snapshots is not null)
                    {
                        // The kinds alone go first, so the long campaigns are not all left for last.
                        foreach (var (kind, first) in _kinds)
                        {
                            // Adding at the front one by one reverses the order, so the kind with
                            // the latest first level is played first.
                            _queue.AddFirst(new Job(job.Mode, job.Seed, kind, first, CampaignRun.SnapshotOf(job.Snapshots, first), null, []));
                        }
                    }

                    // Wakes all waiting workers, as several jobs may have been added, or this may
                    // have been the last one.
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    private void Play(Job job, Action levelDone)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var self = typeof(BalanceRunner).Assembly.Location;
        // Under the dotnet host the process path is the host itself, so the assembly has to be
        // passed as its first argument; a native launcher needs only the command's own arguments.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            info.ArgumentList.Add(self);
        }

        var inv = CultureInfo.InvariantCulture;
        List<string> args =
        [
            "balance", "--content", _plan.Root, "--levels", $"{job.From}-{_plan.To}",
            BalanceCampaign.ModeOption, job.Mode.ToString(), BalanceCampaign.SeedOption, job.Seed.ToString(inv),
        ];
        if (job.Kind is { } kind)
        {
            args.AddRange([BalanceCampaign.KindOption, kind.ToString()]);
        }

        if (job.StartSave is { } start)
        {
            args.AddRange([BalanceCampaign.StartSaveOption, start]);
        }

        if (job.Snapshots is { } snapshots)
        {
            args.AddRange([BalanceCampaign.SnapshotsOption, snapshots, BalanceCampaign.SnapshotAtOption, string.Join(',', job.SnapshotAt)]);
        }

        args.ForEach(info.ArgumentList.Add);
        using var child = Process.Start(info)!;
        // Standard error is drained alongside standard output. If it were left until later, a
        // child that filled that pipe would block, and the loop below would wait for it forever.
        var errors = child.StandardError.ReadToEndAsync();
        var played = 0;
        // ReadLine gives null once the child's output is closed, which ends the loop.
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (Parse(line) is { } result)
            {
                lock (_gate)
                {
                    _runs.Add(new BalanceRun(job.Kind?.ToString(), result));
                }

                played++;
                levelDone();
            }
        }

        child.WaitForExit();
        var expected = _plan.To - job.From + 1;
        // A child that exits with 0 but reports too few levels is a failure too; from level 4 to
        // 10, seven are expected.
        if (child.ExitCode != 0 || played != expected)
        {
            lock (_gate)
            {
                _failures.Add($"the campaign {job.Mode} seed {job.Seed}{(job.Kind is { } k ? " " + k : "")} played {played} of {expected} levels (exit {child.ExitCode}): {errors.Result.Trim()}");
            }
        }
    }

    /// <summary>A level's line of the child's output; null for any other line.</summary>
    public static SimulationResult? Parse(string line)
    {
        if (!line.StartsWith('{'))
        {
            return null;
        }

        try
        {
            // A line that is broken JSON, lacks a field or holds a value of the wrong type ends as
            // null. Play then does not count it, so it shows up as a level missing from the
            // expected number.
            using var doc = JsonDocument.Parse(line);
            var r = doc.RootElement;
            int I(string name) => r.GetProperty(name).GetInt32();
            return new SimulationResult(
                I("level"), r.GetProperty("mode").GetString()!, r.GetProperty("seed").GetUInt64(), r.GetProperty("result").GetString()!,
                I("hearts"), I("wave"), I("waves"), I("spawned"), I("killed"), I("arrived"), I("coins"), r.GetProperty("gameSeconds").GetDouble(), 0)
            {
                Stars = I("stars"),
                Gems = I("gems"),
                WallSeconds = r.GetProperty("wallSeconds").GetDouble(),
            };
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
