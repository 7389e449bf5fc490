/*
 * Registers the in-game HUD's panel, button, text and icon looks in a theme, each under one of the
 * string keys declared here. AddTo draws the pictures from HudArt and hands them to the theme, so
 * a key leads to these looks only once AddTo has run on that theme. PowerUpIcon makes the badge
 * keys for registration as well as for callers, which keeps both sides on the same spelling.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>The gameplay HUD's looks in the game's theme: its icons, the plank panel, the badge buttons and its texts.</summary>
public static class HudLooks
{
    public const string Plank = "hud-plank";
    public const string Badge = "hud-badge";
    public const string Counter = "hud-counter";
    public const string Small = "hud-small";
    public const string Banner = "hud-banner";
    public const string TipTitle = "hud-tip-title";
    public const string TipBody = "hud-tip-body";

    /// <summary>
    /// PowerUpIcon uses the same "hud-" prefix, so a new key here must not equal "hud-" plus the
    /// name of a POWER_UP value, or two pictures would share one key.
    /// </summary>
    public const string WaveIcon = "hud-wave";
    public const string GearIcon = "hud-gear";
    public const string PlusIcon = "hud-plus";
    public const string SpeedIcon = "hud-speed";
    public const string BookIcon = "hud-book";
    public const string HaloIcon = "hud-halo";
    public const string CooldownIcon = "hud-cooldown";
    public const string StockIcon = "hud-stock";
    public const string RibbonIcon = "hud-ribbon";

    /// <summary>The theme icon of a power-up's badge.</summary>
    public static string PowerUpIcon(POWER_UP powerUp) => "hud-" + powerUp;

    /// <summary>
    /// Outlines the light texts: counter, small and banner.
    /// </summary>
    private static Color Ink => new(46, 26, 20);

    private static Color Cream => new(255, 244, 222);

    public static void AddTo(UiTheme theme)
    {
        theme.SetPanel(Plank, new UiLook { Sprite = HudArt.Plank(), SliceSource = HudArt.PlankSlice, SliceDesign = 26f });

        // The badges are their own pictures: the face is empty, and a press only nudges it.
        theme.SetButton(Badge, new ButtonStyle
        {
            Normal = new ButtonLook(),
            Hover = new ButtonLook { Shift = new System.Numerics.Vector2(0f, -2f) },
            Pressed = new ButtonLook { Inset = 3f, Shift = new System.Numerics.Vector2(0f, 1f) },
            Disabled = new ButtonLook(),
            LabelStyle = Small,
        });

        theme.SetText(Counter, new TextStyle { Size = 30f, Color = Cream, Outline = Ink, OutlineShare = 0.07f, Shadow = new Color(0, 0, 0, 120) });
        theme.SetText(Small, new TextStyle { Size = 21f, Color = Cream, Outline = Ink, OutlineShare = 0.08f, Shadow = new Color(0, 0, 0, 100) });
        theme.SetText(Banner, new TextStyle { Size = 36f, Color = new Color(255, 236, 190), Outline = Ink, OutlineShare = 0.07f, Shadow = new Color(0, 0, 0, 140) });
        // The tip texts are dark, so they set no outline and turn the shadow off with a
        // transparent colour.
        theme.SetText(TipTitle, new TextStyle { Size = 25f, Color = new Color(140, 44, 26), Shadow = Color.Transparent });
        theme.SetText(TipBody, new TextStyle { Size = 21f, Color = new Color(78, 48, 30), Shadow = Color.Transparent });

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
        // The index is cast to POWER_UP, so the order of HudArt.PowerUps() has to follow the
        // enum's numeric values: the picture at index 2 is stored under "hud-" plus the name of
        // value 2. The array's length ends the loop, so a power-up added to the enum without a
        // picture gets no icon here.
        for (var i = 0; i < badges.Length; i++)
        {
            theme.SetIcon(PowerUpIcon((POWER_UP)i), badges[i]);
        }
    }
}
