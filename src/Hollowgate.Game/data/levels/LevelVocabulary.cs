namespace Hollowgate.Game.data.levels;

/// <summary>
/// The names a level file may use for its map and its enemies: the member names of the game's map-kind and enemy
/// enumerations, compared as exact text. Bosses are the enemy members whose names start with "boss_".
/// </summary>
public static class LevelVocabulary
{
    public static readonly IReadOnlyList<string> Maps = Enum.GetNames<TheEnumManager.KIND_OF_MAPS>();

    /// <summary>Ordinary enemies, in enumeration order.</summary>
    public static readonly IReadOnlyList<string> Enemies =
        [.. Enum.GetNames<TheEnumManager.ENEMY>().Where(n => !n.StartsWith("boss_", StringComparison.Ordinal))];

    /// <summary>Bosses, in enumeration order (they follow the ordinary enemies).</summary>
    public static readonly IReadOnlyList<string> Bosses =
        [.. Enum.GetNames<TheEnumManager.ENEMY>().Where(n => n.StartsWith("boss_", StringComparison.Ordinal))];

    public static bool IsMap(string name) => Maps.Contains(name, StringComparer.Ordinal);

    public static bool IsEnemy(string name) => Enemies.Contains(name, StringComparer.Ordinal);

    public static bool IsBoss(string name) => Bosses.Contains(name, StringComparer.Ordinal);
}
