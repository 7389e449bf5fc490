namespace Hollowgate.Game.Tests;

/// <summary>
/// Compares two lists of kinds (enemies, towers) and, when they differ, says which kind is missing where and what to
/// add, so that whoever adds a kind is led through the places it must go (docs/CONTENT.md).
/// </summary>
internal static class KindListAssert
{
    public static void Same(IEnumerable<string> expected, string expectedPlace, IEnumerable<string> actual, string actualPlace, bool inOrder = false)
    {
        var want = expected.ToList();
        var have = actual.ToList();
        var missing = want.Except(have, StringComparer.Ordinal).ToList();
        var extra = have.Except(want, StringComparer.Ordinal).ToList();
        var problems = new List<string>();
        if (missing.Count > 0)
        {
            problems.Add($"{string.Join(", ", missing)}: in {expectedPlace} but not in {actualPlace}; add it to {actualPlace}");
        }

        if (extra.Count > 0)
        {
            problems.Add($"{string.Join(", ", extra)}: in {actualPlace} but not in {expectedPlace}; add it to {expectedPlace} (or remove it)");
        }

        if (problems.Count == 0 && inOrder && !want.SequenceEqual(have, StringComparer.Ordinal))
        {
            problems.Add($"{actualPlace} must list the kinds in the order of {expectedPlace}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Append("See docs/CONTENT.md for every place a new kind goes.")));
    }
}
