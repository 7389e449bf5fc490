namespace Hollowgate.Game.level;

/// <summary>
/// The names a level file may use for its map and its enemies: the member names of the game's map-kind and enemy
/// enumerations, compared as exact text. Kept in one place so the lists can later come from the enumerations.
/// </summary>
public static class LevelVocabulary
{
    public static readonly IReadOnlyList<string> Maps = ["GlassMap", "RedLand", "SnowLand"];

    /// <summary>Ordinary enemies, in enumeration order.</summary>
    public static readonly IReadOnlyList<string> Enemies =
    [
        "enemy_bad", "enemy_bandit_with_axe", "enemy_bandit_with_knife", "enemy_bandit_with_sword",
        "enemy_bandit_with_woodden_mace", "enemy_bandit_with_woodden_sword", "enemy_bandit_with_mace", "enemy_bone",
        "enemy_bug", "enemy_executioner", "enemy_fat_man", "enemy_mercenary_green", "enemy_mercenary_red_hair",
        "enemy_red_bull", "enemy_snail", "enemy_spide_blue", "enemy_spide_gray", "enemy_spide_red", "enemy_spide_yellow",
        "enemy_the_dead", "enemy_wofl_blue", "enemy_wofl_gray", "enemy_wofl_green", "enemy_wofl_horn_blue",
        "enemy_wofl_horn_gray", "enemy_wofl_horn_green", "enemy_wofl_soldier_blue", "enemy_wofl_soldier_gray",
        "enemy_wofl_soldier_green", "enemy_soldier_axe", "enemy_soldier_sword", "enemy_flying_wood", "enemy_airship",
    ];

    /// <summary>Bosses, in enumeration order (they follow the ordinary enemies).</summary>
    public static readonly IReadOnlyList<string> Bosses =
    [
        "boss_bad", "boss_bear", "boss_bone", "boss_kingkong", "boss_sung_bo", "boss_toc_vang", "boss_ariship",
        "boss_bad_black", "boss_bandit_with_sword", "boss_bandit_with_woodden_mace", "boss_bug", "boss_flying_wood",
        "boss_spide_blue", "boss_spide_red", "boss_the_dead", "boss_bandit_with_mace", "boss_spide_yellow",
    ];

    public static bool IsMap(string name) => Maps.Contains(name, StringComparer.Ordinal);

    public static bool IsEnemy(string name) => Enemies.Contains(name, StringComparer.Ordinal);

    public static bool IsBoss(string name) => Bosses.Contains(name, StringComparer.Ordinal);
}
