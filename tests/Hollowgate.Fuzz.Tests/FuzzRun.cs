using System.Collections.Concurrent;
using System.Diagnostics;
using CsCheck;

namespace Hollowgate.Fuzz.Tests;

/// <summary>What one input may take: far above what any input of a sound reader needs (a few milliseconds, a few
/// hundred KiB), far below a hang or a runaway read.</summary>
internal sealed record FuzzBounds
{
    public TimeSpan Time { get; init; } = TimeSpan.FromSeconds(2);

    public long Allocation { get; init; } = 256L * 1024 * 1024;
}

/// <summary>What one run of one reader found.</summary>
internal sealed record FuzzReport(string Reader, long Inputs, IReadOnlyDictionary<string, long> Outcomes, IReadOnlyList<string> Faults,
    double SlowestMs, long MostAllocated, long HeapBefore, long HeapAfter)
{
    public override string ToString()
    {
        var outcomes = string.Join(", ", Outcomes.OrderByDescending(o => o.Value).Select(o => $"{o.Key} {o.Value}"));
        var faults = Faults.Count == 0 ? "no fault" : $"{Faults.Count} fault(s):\n  " + string.Join("\n  ", Faults);
        return $"{Reader}: {Inputs} inputs ({outcomes}); slowest {SlowestMs:0.0} ms, most allocated by one input {MostAllocated / 1024} KiB, "
            + $"heap after a full collection {HeapBefore / 1024} KiB before, {HeapAfter / 1024} KiB after; {faults}";
    }
}

/// <summary>
/// Feeds a reader generated and mutated inputs through CsCheck. Every input must end within its time bound and
/// allocate at most its allocation bound (<see cref="FuzzBounds"/>); the heap after the run may grow by at most
/// <see cref="HeapGrowthBound"/>. A failing input is kept in the corpus before the failure is reported. An input still
/// running after <see cref="HangBound"/> is kept and the process ends: a hung reader cannot be taken back.
/// </summary>
internal static class FuzzRun
{
    public static readonly TimeSpan HangBound = TimeSpan.FromSeconds(30);

    public const long HeapGrowthBound = 64L * 1024 * 1024;

    /// <param name="corpus">Where failing inputs are kept; the checkout's corpus when null.</param>
    public static FuzzReport Run(FuzzTarget target, long count, int threads, string? seed = null, string? corpus = null, FuzzBounds? bounds = null)
    {
        bounds ??= new FuzzBounds();
        corpus ??= Corpus.SourceFolder();
        var outcomes = new ConcurrentDictionary<string, long>();
        var faults = new ConcurrentQueue<string>();
        var running = new ConcurrentDictionary<int, (byte[] Input, long Started)>();
        long inputs = 0;
        long slowest = 0;
        long mostAllocated = 0;
        var heapBefore = Heap();
        using var watchdog = new Timer(_ => Watch(corpus, target, running), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

        void One(byte[] input)
        {
            var thread = Environment.CurrentManagedThreadId;
            running[thread] = (input, Stopwatch.GetTimestamp());
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            string outcome;
            try
            {
                outcome = target.Check(input);
            }
            catch (Exception e)
            {
                Fail(corpus, target, input, faults, e is FuzzFault ? e.Message : $"{e.GetType().Name} escaped: {e.Message}\n{e.StackTrace}");
                throw;
            }
            finally
            {
                running.TryRemove(thread, out _);
            }

            var took = Stopwatch.GetElapsedTime(started);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Interlocked.Increment(ref inputs);
            outcomes.AddOrUpdate(outcome, 1, (_, n) => n + 1);
            Max(ref slowest, took.Ticks);
            Max(ref mostAllocated, allocated);
            if (took > bounds.Time)
            {
                Fail(corpus, target, input, faults, $"one input took {took.TotalSeconds:0.00} s, more than {bounds.Time.TotalSeconds} s");
                throw new FuzzFault("too slow");
            }

            if (allocated > bounds.Allocation)
            {
                Fail(corpus, target, input, faults, $"one input allocated {allocated / (1024 * 1024)} MiB, more than {bounds.Allocation / (1024 * 1024)} MiB");
                throw new FuzzFault("too much memory");
            }
        }

        try
        {
            target.Inputs.Sample(One, iter: count, threads: Math.Min(threads, target.MaxThreads), seed: seed, writeLine: _ => { });
        }
        catch (Exception e) when (!faults.IsEmpty)
        {
            // CsCheck's own report (the seed and the smallest input it shrank to) follows what was kept.
            faults.Enqueue("CsCheck: " + e.Message.Split('\n')[0]);
        }

        var heapAfter = Heap();
        if (heapAfter - heapBefore > HeapGrowthBound)
        {
            faults.Enqueue($"the heap grew by {(heapAfter - heapBefore) / (1024 * 1024)} MiB over the run, more than {HeapGrowthBound / (1024 * 1024)} MiB");
        }

        return new FuzzReport(target.Name, inputs, new Dictionary<string, long>(outcomes), [.. faults],
            TimeSpan.FromTicks(slowest).TotalMilliseconds, mostAllocated, heapBefore, heapAfter);
    }

    /// <summary>Replays one kept input: what became of it, or the fault it still shows.</summary>
    public static string Replay(FuzzTarget target, byte[] input)
    {
        var started = Stopwatch.GetTimestamp();
        var outcome = target.Check(input);
        var took = Stopwatch.GetElapsedTime(started);
        FuzzFault.Require(took <= new FuzzBounds().Time, $"the input took {took.TotalSeconds:0.00} s");
        return outcome;
    }

    private static void Fail(string corpus, FuzzTarget target, byte[] input, ConcurrentQueue<string> faults, string what)
    {
        // The first few are enough to go on; CsCheck's shrinking would otherwise keep dozens of one fault.
        if (faults.Count >= 3)
        {
            return;
        }

        var kept = Corpus.Keep(corpus, target.Name, input);
        faults.Enqueue($"{what} (kept as {kept})");
    }

    private static void Watch(string corpus, FuzzTarget target, ConcurrentDictionary<int, (byte[] Input, long Started)> running)
    {
        foreach (var (_, (input, started)) in running)
        {
            if (Stopwatch.GetElapsedTime(started) > HangBound)
            {
                var kept = Corpus.Keep(corpus, target.Name, input);
                Console.Error.WriteLine($"fuzz {target.Name}: an input has run for more than {HangBound.TotalSeconds} s; it is kept as {kept}.");
                Environment.Exit(3);
            }
        }
    }

    private static void Max(ref long field, long value)
    {
        var seen = Interlocked.Read(ref field);
        while (value > seen && Interlocked.CompareExchange(ref field, value, seen) != seen)
        {
            seen = Interlocked.Read(ref field);
        }
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
