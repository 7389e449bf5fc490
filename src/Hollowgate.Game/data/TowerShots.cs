using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

/// <summary>
/// How many shots a tower kind fires in one attack where its code fixes it. A record's projectile count feeds the
/// board's damage, the tooltip and the build price, so a count that says otherwise misprices the tower and misleads
/// the player; the loader refuses it.
/// </summary>
public static class TowerShots
{
    /// <summary>The rocket launcher's volley from level 3 on.</summary>
    public const int RocketVolley = 3;

    /// <summary>The shots the kind fires at <paramref name="level"/>, or null where the record's count decides (the
    /// archer's volley from level 3) or the kind fires nothing of its own (the barracks and its soldiers).</summary>
    public static int? Fixed(TOWER kind, TOWER_LEVEL level) => kind switch
    {
        TOWER.tower_archer => level < TOWER_LEVEL.level_3 ? 1 : null,
        TOWER.tower_rocket_laucher => level < TOWER_LEVEL.level_3 ? 1 : RocketVolley,
        TOWER.tower_magic or TOWER.tower_cannonner or TOWER.tower_gunmen or TOWER.tower_poison or TOWER.tower_thunder => 1,
        _ => null,
    };
}
