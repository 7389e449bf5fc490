using System.Collections.Concurrent;

namespace Hollowgate.Game.assets.art;

/// <summary>The pictures of every enemy kind, painted once and kept for the run.</summary>
public static class EnemyArt
{
    private static readonly ConcurrentDictionary<string, EnemyLook> s_cache = new(StringComparer.Ordinal);

    /// <summary>Every enemy member name that has its own look.</summary>
    public static IReadOnlyCollection<string> Names => (IReadOnlyCollection<string>)EnemyCatalog.All.Keys;

    /// <summary>Whether an enemy member name has a recipe of its own (without one it is drawn as the grey fallback).</summary>
    public static bool Has(string enemyMemberName) => EnemyCatalog.All.ContainsKey(enemyMemberName);

    /// <summary>
    /// The look of an enemy kind by its member name (exact text, e.g. "enemy_wofl_horn_blue", "boss_ariship"),
    /// painted on first use and cached. An unknown name gets a plain grey hooded figure with
    /// <see cref="EnemyLook.IsFallback"/> set, never an exception.
    /// </summary>
    public static EnemyLook For(string enemyMemberName)
    {
        var name = enemyMemberName ?? "";
        return s_cache.GetOrAdd(name, static n => EnemyCatalog.All.TryGetValue(n, out var recipe)
            ? EnemySheetPainter.Build(n, recipe, fallback: false)
            : EnemySheetPainter.Build(n, EnemyCatalog.Fallback, fallback: true));
    }

    /// <summary>Paints every known enemy now, on all cores, so that no level pays for it later. Call once at start-up.</summary>
    public static void PaintAll() => Parallel.ForEach(EnemyCatalog.All.Keys, n => For(n));
}
