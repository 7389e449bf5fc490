/*
 * Runs the readers in FuzzTargets.All through FuzzRun and expects no faults, then turns the same
 * runner on readers that fail on purpose. The second half guards the first: a clean report means
 * something only if the runner notices an escaped exception, a broken property, a slow input and a
 * greedy one.
 */
using CsCheck;

namespace Hollowgate.Fuzz.Tests;

/// <summary>The fuzzer's short run: a few thousand inputs per reader (<see cref="FuzzTarget.BoundedInputs"/>), seeded
/// afresh each run, so the test command keeps looking; a failing input is kept in the corpus, with CsCheck's seed to
/// repeat the run.</summary>
public class BoundedFuzzTests
{
    /// <summary>
    /// Passes names rather than targets, so each reader is a test case of its own and is looked up
    /// again by FuzzTargets.Named.
    /// </summary>
    public static TheoryData<string> Readers => [.. FuzzTargets.All.Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(Readers))]
    public void NoInputEscapesHangsOrLosesWhatThePlayerHad(string reader)
    {
        var target = FuzzTargets.Named(reader);

        var report = FuzzRun.Run(target, target.BoundedInputs, threads: 2);

        Assert.True(report.Faults.Count == 0, report.ToString());
        // A run that stopped early could report no faults as well, so the count must match.
        Assert.Equal(target.BoundedInputs, report.Inputs);
    }

    /// <summary>Readers with a fault planted, to show the run reports each kind and keeps the input.</summary>
    private sealed class Planted(string name, Func<byte[], string> check) : FuzzTarget
    {
        public override string Name => name;

        public override IReadOnlyList<byte[]> Seeds { get; } = [[1, 2, 3, 4]];

        public override Gen<byte[]> Generated => Gen.Byte.Array[0, 8];

        public override string Check(byte[] input) => check(input);
    }

    /// <summary>
    /// Low limits keep the planted cases quick: the slow one sleeps 300 ms against 100, and the
    /// greedy one allocates a byte more than the 1 MiB allowed.
    /// </summary>
    private static readonly FuzzBounds Small = new() { Time = TimeSpan.FromMilliseconds(100), Allocation = 1024 * 1024 };

    public static TheoryData<string, string> PlantedFaults => new()
    {
        { "escapes", "IndexOutOfRangeException escaped" },
        { "breaks", "a property broke" },
        { "slow", "took" },
        { "greedy", "allocated" },
    };

    [Theory]
    [MemberData(nameof(PlantedFaults))]
    public void APlantedFaultIsReportedAndItsInputKept(string kind, string reported)
    {
        // A folder of its own for each case keeps planted inputs apart from other runs.
        var corpus = Path.Combine(Path.GetTempPath(), "hollowgate-fuzz-planted-" + Guid.NewGuid().ToString("N"));
        var target = new Planted(kind, input =>
        {
            // Short inputs pass, so a kept file under 3 bytes would be the wrong input. The 4-byte
            // seed is long enough to fail.
            if (input.Length < 3)
            {
                return "fine";
            }

            switch (kind)
            {
                case "escapes":
                    // The index lies past the end for any length, so this throws.
                    return input[input.Length + 1].ToString(System.Globalization.CultureInfo.InvariantCulture);
                case "breaks":
                    FuzzFault.Require(false, "a property broke");
                    break;
                case "slow":
                    Thread.Sleep(Small.Time * 3);
                    break;
                case "greedy":
                    GC.KeepAlive(new byte[Small.Allocation + 1]);
                    break;
            }

            return "fine";
        });
        try
        {
            var report = FuzzRun.Run(target, 200, threads: 1, corpus: corpus, bounds: Small);

            Assert.Contains(report.Faults, f => f.Contains(reported, StringComparison.Ordinal));
            var kept = Directory.GetFiles(Path.Combine(corpus, kind));
            Assert.NotEmpty(kept);
            Assert.All(kept, f => Assert.True(File.ReadAllBytes(f).Length >= 3));
        }
        finally
        {
            // The folder may be missing if the run failed before keeping anything; deleting it
            // then would throw and hide the first failure.
            if (Directory.Exists(corpus))
            {
                Directory.Delete(corpus, recursive: true);
            }
        }
    }
}
