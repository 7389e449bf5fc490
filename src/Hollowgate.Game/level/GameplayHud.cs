/*
 * Creates the HUD's object tree and hands its changing parts to the objects that use them. Build
 * makes one canvas and a UIGameplay, then runs four section builders, which store in that
 * UIGameplay the widgets needed later. The power-up section also fills a TheSkillManager, which
 * gets an object of its own outside the canvas. Both join the world only after their fields are
 * set. Small factories create the child objects, each placed from an anchor on its parent, with y
 * growing downwards.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.powerups;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.level;

/// <summary>
/// Builds the gameplay HUD on its own canvas: the counters plank at the top left, speed and settings at the top
/// right, the last-wave ribbon at the top centre, and at the bottom left the power-up button with its board of five
/// power-up badges. It also makes the power-up manager that owns the board, and the two hover helpers (the badges'
/// tooltip and the wave-mark preview).
/// </summary>
public static class GameplayHud
{
    public const int CanvasOrder = 10;

    public const float ButtonSize = 92f;
    /// <summary>
    /// Badges are 92 wide and start 102 apart, which leaves a gap of 10.
    /// </summary>
    public const float ButtonStep = 102f;
    public const float MainButtonSize = 104f;
    /// <summary>
    /// HudPlacement also reads this and MainButtonSize when it moves the power-up corner to the
    /// right, so a change here affects both layouts.
    /// </summary>
    public const float Edge = 12f;

    /// <summary>
    /// Fractions of a size, (0, 0) being the top left: as an anchor a point on the parent, as a
    /// pivot the point of the element placed there.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 MiddleLeft = new(0f, 0.5f);

    public static UIGameplay Build(World world)
    {
        var canvas = world.Create("HUD");
        canvas.Add(new UiCanvas { SortOrder = CanvasOrder });

        var hud = new UIGameplay();
        BuildCounters(world, canvas, hud);
        BuildCorner(world, canvas, hud);
        BuildLastWave(world, canvas, hud);
        var skills = BuildPowerUps(world, canvas, hud);

        world.Create(nameof(TheSkillManager)).Add(skills);
        canvas.Add(hud);
        var tooltip = world.Create("PowerUpTooltip", canvas);
        tooltip.Add(new PowerUpTooltip());
        var preview = world.Create("WavePreview", canvas);
        preview.Add(new WaveMarkPreview());
        return hud;
    }

    /// <summary>
    /// The row is laid out by hand: heart 14 to 64, its number to 132, coin 134 to 184, its number
    /// 188 to 266, plus button 268 to 308, wave 318 to 370, its text 372 to 552 of the plank's 560.
    /// Widening one item means shifting those after it.
    /// </summary>
    private static void BuildCounters(World world, SceneObject canvas, UIGameplay hud)
    {
        var plank = Image(world, canvas, "Counters", HudArt.Plank(560, 72), TopLeft, new Vector2(Edge, 8f), new Vector2(560, 72), TopLeft);
        plank.BlocksPointer = true;
        var owner = plank.Owner;
        Image(world, owner, "HeartIcon", HudArt.Heart, MiddleLeft, new Vector2(14f, 0f), new Vector2(50, 50), MiddleLeft);
        hud.txtHeart = Text(world, owner, "Hearts", MiddleLeft, new Vector2(68f, 0f), new Vector2(64, 44), HudStyle.CounterSize);
        Image(world, owner, "CoinIcon", HudArt.Coin, MiddleLeft, new Vector2(134f, 0f), new Vector2(50, 50), MiddleLeft);
        hud.txtCoin = Text(world, owner, "Coins", MiddleLeft, new Vector2(188f, 0f), new Vector2(78, 44), HudStyle.CounterSize);
        hud.buAddCoin = IconButton(world, owner, "AddCoin", HudArt.Plus, MiddleLeft, new Vector2(268f, 0f), 40f);
        Image(world, owner, "WaveIcon", HudArt.Wave, MiddleLeft, new Vector2(318f, 0f), new Vector2(52, 52), MiddleLeft);
        hud.txtWave = Text(world, owner, "Wave", MiddleLeft, new Vector2(372f, 0f), new Vector2(180, 44), HudStyle.CounterSize);
    }

    private static void BuildCorner(World world, SceneObject canvas, UIGameplay hud)
    {
        hud.buSetting = IconButton(world, canvas, "Settings", HudArt.Gear, TopRight, new Vector2(-Edge, 10f), 64f, TopRight);
        // Settings covers 12 to 76 from the right edge, so the extra 76 leaves a gap of 12 between
        // the two buttons.
        hud.buFaster = IconButton(world, canvas, "Faster", HudArt.Speed, TopRight, new Vector2(-Edge - 76f, 10f), 64f, TopRight);
        hud.txtSpeed = Text(world, hud.buFaster.Owner, "SpeedLabel", new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(64, 26), 22f);
    }

    private static void BuildLastWave(World world, SceneObject canvas, UIGameplay hud)
    {
        // The top at 86 clears the counters plank, which ends at 8 + 72 = 80.
        var ribbon = Image(world, canvas, "LastWave", HudArt.Ribbon, new Vector2(0.5f, 0f), new Vector2(0f, 86f), new Vector2(400, 74), new Vector2(0.5f, 0f));
        var text = Text(world, ribbon.Owner, "Text", new Vector2(0.5f, 0.5f), new Vector2(0f, -2f), new Vector2(320, 50), 34f);
        text.Text = "LAST WAVE!";
        text.Color = new Color(255, 240, 200);
        hud.objLastWave = ribbon.Owner;
    }

    private static TheSkillManager BuildPowerUps(World world, SceneObject canvas, UIGameplay hud)
    {
        var skills = new TheSkillManager { sprMainIcon = HudArt.Book };
        var main = IconButton(world, canvas, "PowerUps", HudArt.Book, BottomLeft, new Vector2(Edge, -Edge), MainButtonSize, BottomLeft);
        // GetChild(0) is the Picture object made by IconButton; a child created before it would
        // take the halo instead. Alpha 0 keeps the halo invisible until its tint changes.
        var halo = world.Create("Halo", main.Owner.GetChild(0)).Add(new UiImage { Sprite = HudArt.Halo, Stretch = true, Margin = -10f, Tint = Color.White with { A = 0 } });
        _ = halo;
        hud.buShowBoardSkill = main;
        skills.imaMainIcon = UIGameplay.Picture(main);

        // The value of Null serves as the number of power-ups, so the real members must run from 0
        // up to it without gaps.
        var count = (int)POWER_UP.Null;
        // With five power-ups this is 5 × 102 + 18 = 528; the last badge starts at 12 + 4 × 102 =
        // 420 and ends at 512, leaving 16 at the right.
        var boardWidth = (int)((count * ButtonStep) + 18f);
        var board = Image(world, canvas, "PowerUpBoard", HudArt.Plank(boardWidth, 116), BottomLeft, new Vector2(Edge + MainButtonSize + 8f, -Edge + 4f), new Vector2(boardWidth, 116), BottomLeft);
        board.BlocksPointer = true;
        hud.objBoardSkill = board;
        for (var i = 0; i < count; i++)
        {
            var powerUp = (POWER_UP)i;
            var button = PowerUpButton(world, board.Owner, powerUp, new Vector2(12f + (i * ButtonStep), 0f));
            var entry = new TheSkillManager.PowerUpUI { ePowerUp = powerUp, buCall = button, objEffect = PowerUpTemplates.Marker(powerUp) };
            entry.Attach(skills);
            skills.POWER_UI_MANAGER.Set(entry, i);
        }

        return skills;
    }

    /// <summary>A power-up badge: its picture, the cooldown disc, the stock badge and the key that arms it.</summary>
    private static UiButton PowerUpButton(World world, SceneObject board, POWER_UP powerUp, Vector2 offset)
    {
        var obj = world.Create(powerUp.ToString(), board);
        var button = obj.Add(new UiButton { Anchor = MiddleLeft, Pivot = MiddleLeft, Offset = offset, Size = new Vector2(ButtonSize), Color = Color.Transparent, BorderColor = Color.Transparent });
        // The art is picked by enum value, so HudArt.PowerUps must keep the order of POWER_UP.
        world.Create("Picture", obj).Add(new UiImage { Sprite = HudArt.PowerUps[(int)powerUp], Stretch = true });
        var ring = world.Create("CircleTime", obj);
        ring.Add(new UiImage { Sprite = HudArt.CooldownDisc, Stretch = true, RadialFill = true, FillAmount = 0f });
        ring.Add(new CircleTime());
        var stock = Image(world, obj, "Stock", HudArt.StockBadge, new Vector2(1f, 1f), new Vector2(4f, 4f), new Vector2(42, 32), new Vector2(1f, 1f));
        Text(world, stock.Owner, "Value", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(42, 32), 22f);
        var key = Text(world, obj, "Key", TopLeft, new Vector2(2f, 0f), new Vector2(22, 24), 18f);
        // Text gives this anchor a centre pivot, which would hang the label half outside the
        // badge's corner.
        key.Pivot = TopLeft;
        key.Text = NumberTexts.Of((int)powerUp + 1);
        key.Color = new Color(255, 236, 190);
        return button;
    }

    private static UiButton IconButton(World world, SceneObject parent, string name, Sprite icon, Vector2 anchor, Vector2 offset, float size, Vector2? pivot = null)
    {
        var obj = world.Create(name, parent);
        // Without a pivot the anchor serves as one, so the button lies inside its parent against
        // the edge or corner it is anchored to. Its own fill and border are transparent; the
        // picture child is what shows.
        var button = obj.Add(new UiButton { Anchor = anchor, Pivot = pivot ?? anchor, Offset = offset, Size = new Vector2(size), Color = Color.Transparent, BorderColor = Color.Transparent });
        world.Create("Picture", obj).Add(new UiImage { Sprite = icon, Stretch = true });
        return button;
    }

    private static UiImage Image(World world, SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 offset, Vector2 size, Vector2 pivot) =>
        world.Create(name, parent).Add(new UiImage { Sprite = sprite, Anchor = anchor, Offset = offset, Size = size, Pivot = pivot });

    /// <summary>
    /// The anchor also picks the alignment: with MiddleLeft, Offset places the left edge and a
    /// longer number grows to the right; other anchors centre the box and its text on the point.
    /// </summary>
    private static UiText Text(World world, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize) =>
        world.Create(name, parent).Add(new UiText
        {
            Anchor = anchor,
            Pivot = anchor == MiddleLeft ? MiddleLeft : new Vector2(0.5f, 0.5f),
            Offset = offset,
            Size = size,
            FontSize = fontSize,
            Align = anchor == MiddleLeft ? TextAlign.Left : TextAlign.Center,
            Color = HudStyle.TextColor,
            Shadow = HudStyle.TextShadow,
        });
}
