using Hollowgate.Engine.Graphics;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.assets.art;

/// <summary>The five power-ups' badges for the shop, the calendar, the gift packs and the encyclopedia: the HUD's own
/// pictures, so a power-up looks the same wherever it is shown. Painted once and kept.</summary>
public static class PowerUpIcons
{
    private static readonly Lazy<Sprite[]> s_icons = new(HudArt.PowerUps);

    /// <summary>The five power-ups, without the enumeration's closing "Null".</summary>
    public static IEnumerable<POWER_UP> All => Enum.GetValues<POWER_UP>().Where(p => p != POWER_UP.Null);

    /// <summary>Paints the icons now (a start-up does it on another core; the first use waits for it).</summary>
    public static void Prepare() => _ = s_icons.Value;

    public static Sprite For(POWER_UP skill) => s_icons.Value[Math.Clamp((int)skill, 0, s_icons.Value.Length - 1)];
}
