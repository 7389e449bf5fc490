using System.Globalization;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>The tooltip of a power-up button: its name (as the shop sells it), its stock and what it does, with the
/// numbers the player's upgrades give it today.</summary>
public static class PowerUpTexts
{
    public static string Name(POWER_UP powerUp) =>
        TheDataManager.Required.SELLING_SKILL_MANAGER.Get(powerUp) is { strName.Length: > 0 } item ? item.strName : powerUp.ToString();

    public static string Effect(POWER_UP powerUp)
    {
        var fire = StarUpgradeEffects.NodeValue(UPGRADE.Skill_MoreRangeForFireFromSky);
        return powerUp switch
        {
            POWER_UP.guardian => (TheDataManager.Required.UPGRADE_DATA_MANAGER.Get(UPGRADE.Reinforcement_2To3Man)?.ACTIVED ?? false ? "Three" : "Two")
                + " soldiers drop where you click and hold the road against walking enemies.",
            POWER_UP.freeze => $"Every enemy within {Number(Enemy.FreezeRadius)} of the click stops for {Number(StarUpgradeEffects.NodeValue(UPGRADE.Skill_MoreTimeForFreeze))} s.",
            POWER_UP.fire_of_lord => $"Seven fireballs rain around the click: {Enemy.BlastDamage} damage each to enemies within {Number(fire)}.",
            POWER_UP.mine_on_road => $"Lay it on a road: the first enemy to step on it sets off {Enemy.BlastDamage} damage within {Number(StarUpgradeEffects.MineRadius(fire))}.",
            POWER_UP.poison => $"A pond for {Number(Supporter.PondLife)} s: each enemy walking in loses 5% of its life + 10 a second, ten times.",
            _ => "",
        };
    }

    /// <summary>The first line: the name and the key that arms it.</summary>
    public static string Title(POWER_UP powerUp) => $"{Name(powerUp)}  [{(int)powerUp + 1}]";

    /// <summary>All three lines: name and key, stock, effect.</summary>
    public static string Tooltip(POWER_UP powerUp, int stock, bool coolingDown) =>
        Title(powerUp) + "\n"
        + (stock == 0 ? "None left: buy more in the shop." : coolingDown ? $"{stock} left  -  recharging" : $"{stock} left")
        + "\n" + Effect(powerUp);

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
