using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.powerups;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.hud;

/// <summary>
/// Builds the gameplay HUD on its own canvas: the counters plank at the top left, speed and settings at the top
/// right, the last-wave ribbon at the top centre, and at the bottom left the power-up button with its board of five
/// power-up badges. It also makes the power-up manager that owns the board, and the two hover helpers (the badges'
/// tooltip and the wave-mark preview).
/// </summary>
public static class GameplayHud
{
    /// <summary>Below the build and upgrade boards (10), which open over whatever lies near their spot.</summary>
    public const int CanvasOrder = 5;

    public const float BadgeSize = 92f;
    public const float MainButtonSize = 104f;
    public const float CornerButtonSize = 56f;

    /// <summary>Between the power-up button and its board.</summary>
    public const float BoardGap = 8f;

    public const float BadgeSpacing = 10f;

    public static readonly UiInsets BoardPadding = new(14f, 10f);

    /// <summary>The open board's size: five badges in a row on the plank.</summary>
    public static float BoardWidth => BoardPadding.Horizontal + ((int)POWER_UP.Null * BadgeSize) + (((int)POWER_UP.Null - 1) * BadgeSpacing);

    public static float BoardHeight => BoardPadding.Vertical + BadgeSize;

    /// <summary>The HUD keeps this far from the window's edges.</summary>
    public const float Edge = 12f;

    /// <summary>The top plank's gap below the top edge, design units.</summary>
    public const float TopBarOffset = 6f;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = Vector2.One;

    public static UIGameplay Build(World world)
    {
        var theme = world.Host.Ui.Theme;
        var canvas = world.Create("HUD");
        canvas.Add(new UiCanvas { SortOrder = CanvasOrder });

        var hud = new UIGameplay();
        BuildTopBar(world, canvas, hud, theme);
        BuildLastWave(world, canvas, hud);
        var skills = BuildPowerUps(world, canvas, hud, theme);

        world.Create(nameof(TheSkillManager)).Add(skills);
        canvas.Add(hud);
        world.Create("PowerUpTooltip", canvas).Add(new PowerUpTooltip());
        world.Create("WavePreview", canvas).Add(new WaveMarkPreview());
        return hud;
    }

    /// <summary>One plank at the top centre: hearts, coins with the add-coin button, the wave counter, then speed and
    /// settings. The corners stay free for the wave marks, which levels put there. Only its buttons take the pointer:
    /// a tap on the plank itself reaches the tower or spot under it (levels build close to the top edge).</summary>
    private static void BuildTopBar(World world, SceneObject canvas, UIGameplay hud, UiTheme theme)
    {
        var row = world.Create("TopBar", canvas);
        row.Add(new UiStack
        {
            Direction = UiDirection.Horizontal, Background = HudLooks.Plank, Padding = new UiInsets(20f, 8f), Spacing = 14f,
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, TopBarOffset),
        });
        hud.txtHeart = CounterWidget.Create(world, row, "Hearts", HollowgateTheme.Heart, 0, 44f, HudLooks.Counter).Text;
        hud.txtCoin = CounterWidget.Create(world, row, "Coins", HollowgateTheme.Coin, 0, 44f, HudLooks.Counter).Text;
        hud.buAddCoin = world.Create("AddCoin", row).Add(new UiButton { Style = HudLooks.Badge, Icon = HudLooks.PlusIcon, IconShare = 1f, Size = new Vector2(40f) });
        hud.txtWave = CounterWidget.Create(world, row, "Wave", HudLooks.WaveIcon, 0, 48f, HudLooks.Counter).Text;
        hud.buFaster = PictureButton(world, row, "Faster", theme.Icon(HudLooks.SpeedIcon), CornerButtonSize);
        hud.txtSpeed = world.Create("SpeedLabel", hud.buFaster.Owner).Add(new UiText
        {
            Style = HudLooks.Small, Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 0.5f), Offset = new Vector2(0f, -4f), Size = new Vector2(60f, 24f),
        });
        hud.buSetting = world.Create("Settings", row).Add(new UiButton { Style = HudLooks.Badge, Icon = HudLooks.GearIcon, IconShare = 1f, Size = new Vector2(CornerButtonSize) });
    }

    private static void BuildLastWave(World world, SceneObject canvas, UIGameplay hud)
    {
        var ribbon = world.Create("LastWave", canvas);
        ribbon.Add(new UiImage { Icon = HudLooks.RibbonIcon, Size = new Vector2(400f, 74f), Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 84f) });
        world.Create("Text", ribbon).Add(new UiText { Style = HudLooks.Banner, Text = "LAST WAVE!", Stretch = true, Margin = 6f });
        hud.objLastWave = ribbon;
    }

    private static TheSkillManager BuildPowerUps(World world, SceneObject canvas, UIGameplay hud, UiTheme theme)
    {
        var book = theme.Icon(HudLooks.BookIcon);
        var skills = new TheSkillManager { sprMainIcon = book };
        var main = PictureButton(world, canvas, "PowerUps", book, MainButtonSize);
        main.Anchor = BottomLeft;
        main.Pivot = BottomLeft;
        main.Offset = new Vector2(Edge, -Edge);
        // The halo is the picture's first child: shown while a power-up is armed.
        world.Create("Halo", main.Owner.GetChild(0)).Add(new UiImage { Icon = HudLooks.HaloIcon, Stretch = true, Margin = -10f, Tint = Color.White with { A = 0 } });
        hud.buShowBoardSkill = main;
        skills.imaMainIcon = UIGameplay.Picture(main);

        var board = world.Create("PowerUpBoard", canvas);
        hud.objBoardSkill = board.Add(new UiStack
        {
            Direction = UiDirection.Horizontal, Background = HudLooks.Plank, Padding = BoardPadding, Spacing = BadgeSpacing,
            Anchor = BottomLeft, Pivot = BottomLeft, Offset = new Vector2(Edge + MainButtonSize + BoardGap, -Edge + 2f),
        });
        for (var i = 0; i < (int)POWER_UP.Null; i++)
        {
            var powerUp = (POWER_UP)i;
            var entry = new TheSkillManager.PowerUpUI { ePowerUp = powerUp, buCall = Badge(world, board, powerUp, theme), objEffect = PowerUpTemplates.Marker(powerUp) };
            entry.Attach(skills);
            skills.POWER_UI_MANAGER.Set(entry, i);
        }

        return skills;
    }

    /// <summary>A power-up badge: its picture, the cooldown disc, the stock badge with its number, the key that arms it.</summary>
    private static UiButton Badge(World world, SceneObject board, POWER_UP powerUp, UiTheme theme)
    {
        var button = PictureButton(world, board, powerUp.ToString(), theme.Icon(HudLooks.PowerUpIcon(powerUp)), BadgeSize);
        var obj = button.Owner;
        var ring = world.Create("CircleTime", obj);
        ring.Add(new UiImage { Icon = HudLooks.CooldownIcon, Stretch = true, RadialFill = true, FillAmount = 0f });
        ring.Add(new CircleTime());
        var stock = world.Create("Stock", obj);
        stock.Add(new UiImage { Icon = HudLooks.StockIcon, Size = new Vector2(42f, 32f), Anchor = BottomRight, Pivot = BottomRight, Offset = new Vector2(4f, 4f) });
        world.Create("Value", stock).Add(new UiText { Style = HudLooks.Small, Stretch = true });
        world.Create("Key", obj).Add(new UiText
        {
            Style = HudLooks.Small, Text = NumberTexts.Of((int)powerUp + 1), Anchor = TopLeft, Pivot = TopLeft, Offset = new Vector2(4f, 0f), Size = new Vector2(20f, 24f),
        });
        return button;
    }

    /// <summary>A button whose look is its picture, an image on its first child (so it can be tinted and swapped).</summary>
    private static UiButton PictureButton(World world, SceneObject parent, string name, Sprite? picture, float size)
    {
        var obj = world.Create(name, parent);
        var button = obj.Add(new UiButton { Style = HudLooks.Badge, Size = new Vector2(size) });
        world.Create("Picture", obj).Add(new UiImage { Sprite = picture, Stretch = true });
        return button;
    }

}
