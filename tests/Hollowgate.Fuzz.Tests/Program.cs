using System.Globalization;
using Hollowgate.Fuzz.Tests;

// The on-demand fuzzer: dotnet run -c Release --project tests/Hollowgate.Fuzz.Tests -- [READER...] [--count N] [--threads T] [--seed S]
var count = 100_000L;
var threads = Math.Max(1, Environment.ProcessorCount / 2);
string? seed = null;
var names = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--count" when i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
            count = n;
            i++;
            break;
        case "--threads" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var t) && t > 0:
            threads = t;
            i++;
            break;
        case "--seed" when i + 1 < args.Length:
            seed = args[++i];
            break;
        case var name when FuzzTargets.All.Any(f => f.Name == name):
            names.Add(name);
            break;
        default:
            Console.Error.WriteLine($"fuzz: '{args[i]}' is not understood. Readers: {string.Join(", ", FuzzTargets.All.Select(f => f.Name))}; options: --count N, --threads T, --seed S");
            return 2;
    }
}

// The game's error lines echo to standard error; thousands of damaged saves would bury the report.
Console.SetError(TextWriter.Null);
var failed = false;
foreach (var target in FuzzTargets.All.Where(t => names.Count == 0 || names.Contains(t.Name)))
{
    var started = DateTime.UtcNow;
    var report = FuzzRun.Run(target, count, threads, seed);
    Console.WriteLine($"{report} [{(DateTime.UtcNow - started).TotalSeconds:0} s]");
    failed |= report.Faults.Count > 0;
}

return failed ? 1 : 0;
