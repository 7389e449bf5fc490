using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.assets.looks;

/// <summary>The gameplay HUD's looks in the game's theme: its icons, the plank panel, the badge buttons and its texts.</summary>
public static class HudLooks
{
    public const string Plank = "hud-plank";
    public const string Badge = "hud-badge";
    /// <summary>The HUD's texts, from the game's own styles.</summary>
    public const string Counter = UiTheme.Number;
    public const string Small = HollowgateTheme.Caption;
    public const string Banner = UiTheme.Title;
    public const string TipTitle = HollowgateTheme.Heading;
    public const string TipBody = HollowgateTheme.BodyDark;

    public const string WaveIcon = "hud-wave";
    public const string GearIcon = "hud-gear";
    public const string PlusIcon = "hud-plus";
    public const string SpeedIcon = "hud-speed";
    public const string BookIcon = "hud-book";
    public const string HaloIcon = "hud-halo";
    public const string CooldownIcon = "hud-cooldown";
    public const string StockIcon = "hud-stock";
    public const string RibbonIcon = "hud-ribbon";

    /// <summary>Every icon the HUD adds to the theme.</summary>
    public static IReadOnlyList<string> Icons =>
    [
        WaveIcon, GearIcon, PlusIcon, SpeedIcon, BookIcon, HaloIcon, CooldownIcon, StockIcon,
        PowerUpIcon(POWER_UP.guardian), PowerUpIcon(POWER_UP.freeze), PowerUpIcon(POWER_UP.fire_of_lord), PowerUpIcon(POWER_UP.mine_on_road), PowerUpIcon(POWER_UP.poison),
        RibbonIcon,
    ];

    /// <summary>The theme icon of a power-up's badge.</summary>
    public static string PowerUpIcon(POWER_UP powerUp) => "hud-" + powerUp;

    public static void AddTo(UiTheme theme)
    {
        theme.SetPanel(Plank, new UiLook { Sprite = HudArt.Plank(), SliceSource = HudArt.PlankSlice, SliceDesign = 26f });

        // The badges are their own pictures; the face is the rim or glow round them.
        ButtonLook Face(UiArt.FaceState state) => new() { Face = new UiLook { Sprite = HudArt.BadgeFace(state) }, Inset = state == UiArt.FaceState.Pressed ? 3f : 0f };
        theme.SetButton(Badge, new ButtonStyle
        {
            Normal = Face(UiArt.FaceState.Normal),
            Hover = Face(UiArt.FaceState.Hover),
            Pressed = Face(UiArt.FaceState.Pressed),
            Disabled = Face(UiArt.FaceState.Disabled),
        });

        theme.SetIcon(WaveIcon, HudArt.Wave());
        theme.SetIcon(GearIcon, HudArt.Gear());
        theme.SetIcon(PlusIcon, HudArt.Plus());
        theme.SetIcon(SpeedIcon, HudArt.Speed());
        theme.SetIcon(BookIcon, HudArt.Book());
        theme.SetIcon(HaloIcon, HudArt.Halo());
        theme.SetIcon(CooldownIcon, HudArt.CooldownDisc());
        theme.SetIcon(StockIcon, HudArt.StockBadge());
        theme.SetIcon(RibbonIcon, HudArt.Ribbon());
        var badges = HudArt.PowerUps();
        for (var i = 0; i < badges.Length; i++)
        {
            theme.SetIcon(PowerUpIcon((POWER_UP)i), badges[i]);
        }
    }
}
