/*
 * Holds one shared target per reader, listed for whole runs and looked up by exact, case-sensitive
 * name.
 */
namespace Hollowgate.Fuzz.Tests;

internal static class FuzzTargets
{
    public static IReadOnlyList<FuzzTarget> All { get; } =
        [new SaveTarget(), new HolderTarget(), new LevelTarget(), new ConfigTarget(), new SettingsTarget(), new CommandLineTarget()];

    public static FuzzTarget Named(string name) => All.Single(t => t.Name == name);
}
