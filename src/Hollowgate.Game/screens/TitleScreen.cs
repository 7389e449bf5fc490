/*
 * Builds the title scene's widgets in code and connects them to the rest of the game. Build
 * creates the camera, canvas, backdrop, heading, menu column and purse, and fills the widget
 * properties; Enter then attaches click handlers to those buttons, so it relies on Build having
 * run. The two purse counters get their numbers from GemsOwned and StarsWon, which read the player
 * data and fall back to 0 while there is none.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.services.art;

namespace Hollowgate.Game.screens;

/// <summary>
/// The first screen: the gate at dusk, the game's name, the player's gems and stars, and the way in. Play opens
/// the level selection behind the loading curtain; Quit leaves.
/// </summary>
public sealed class TitleScreen : Scene
{
    public const string SceneName = "Menu";

    public const string PlayLabel = "Play";

    public const string QuitLabel = "Quit";

    public const string ShopLabel = "Shop";

    public const string BookLabel = "Book";

    public const string GiftsLabel = "Gifts";

    /// <summary>
    /// The widget properties start as null despite their non-nullable types and are only usable
    /// after Build has assigned them.
    /// </summary>
    public UiButton ShopButton { get; private set; } = null!;

    public UiButton BookButton { get; private set; } = null!;

    public UiButton GiftsButton { get; private set; } = null!;

    public UiCanvas Canvas { get; private set; } = null!;

    public UiText Title { get; private set; } = null!;

    public UiButton PlayButton { get; private set; } = null!;

    public UiButton QuitButton { get; private set; } = null!;

    public CounterWidget Gems { get; private set; } = null!;

    public CounterWidget Stars { get; private set; } = null!;

    public UiText Version { get; private set; } = null!;

    protected override void Build()
    {
        var world = Host.World;
        world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(20, 18, 30) });

        var canvasObject = world.Create("Canvas");
        Canvas = canvasObject.Add(new UiCanvas());
        var backdrop = world.Create("Backdrop", canvasObject);
        // The backdrop is created before the other canvas children, which keeps it first among its
        // siblings, and it stretches rather than taking a fixed size.
        backdrop.Add(new UiImage { Sprite = TitleBackdropPainter.Paint(), Stretch = true });

        var heading = world.Create("Heading", canvasObject);
        heading.Add(new UiStack { Anchor = new Vector2(0.5f, 0.26f), Spacing = 2f });
        Title = world.Create("Title", heading).Add(new UiText { Style = HollowgateTheme.Display, Text = "HOLLOWGATE", FitContent = true });
        world.Create("Tagline", heading).Add(new UiText { Style = UiTheme.Body, Text = "Hold the gate until the last wave.", FitContent = true });

        // The first button's centre sits at 70 % of the height, where the thumb expects it.
        var menu = world.Create("Menu", canvasObject);
        // The pivot is the stack's top edge, so anchoring alone would put the top of Play at 70 %.
        // The offset of -44, half of the 88 button height, lifts the column until Play's centre
        // meets that point. This holds only while Play is the first child and uses ButtonHeight.
        menu.Add(new UiStack { Anchor = new Vector2(0.5f, 0.7f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, -ButtonHeight / 2f), Spacing = 18f });
        PlayButton = world.Create("PlayButton", menu).Add(new UiButton { Style = UiTheme.Primary, Label = PlayLabel, Size = new Vector2(340f, ButtonHeight) });
        // The three smaller buttons sit in a nested horizontal stack, so the menu column treats
        // them as a single row between Play and Quit.
        var extras = world.Create("Extras", menu);
        extras.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 14f });
        ShopButton = world.Create("ShopButton", extras).Add(new UiButton { Style = UiTheme.Secondary, Label = ShopLabel, Size = new Vector2(170f, 64f) });
        BookButton = world.Create("BookButton", extras).Add(new UiButton { Style = UiTheme.Secondary, Label = BookLabel, Size = new Vector2(170f, 64f) });
        GiftsButton = world.Create("GiftsButton", extras).Add(new UiButton { Style = UiTheme.Secondary, Label = GiftsLabel, Size = new Vector2(170f, 64f) });
        canvasObject.Add(new checkin.MenuCheckIn());
        QuitButton = world.Create("QuitButton", menu).Add(new UiButton { Style = UiTheme.Secondary, Label = QuitLabel, Size = new Vector2(260f, 70f) });

        var purse = world.Create("Purse", canvasObject);
        // Anchor and pivot are both the top right corner, so the purse grows leftwards as its
        // numbers get wider, and the negative x offset keeps it 24 units inside the edge.
        purse.Add(new UiStack { Direction = UiDirection.Horizontal, Background = HollowgateTheme.Card, Padding = new UiInsets(22f, 10f), Spacing = 26f, Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-24f, 22f) });
        // Follow receives the method itself rather than its result, so the counter can ask again
        // when the balance changes; 0 is only the starting value.
        Gems = CounterWidget.Create(world, purse, "Gems", HollowgateTheme.Gem, 0).Follow(GemsOwned);
        Stars = CounterWidget.Create(world, purse, "Stars", StarRowWidget.StarIcon, 0).Follow(StarsWon);

        var version = world.Create("Version", canvasObject);
        Version = version.Add(new UiText { Style = HollowgateTheme.Caption, Text = "Version " + Host.Version, FitContent = true, Anchor = Vector2.One, Pivot = Vector2.One, Offset = new Vector2(-20f, -14f) });
    }

    protected override void Enter()
    {
        // Goes through the popup manager's scene loader, unlike the Book button, which loads its
        // scene directly from the host. With no popup manager the click does nothing.
        PlayButton.Clicked += _ => ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(data.TheEnumManager.SCENE.LevelSelection);
        QuitButton.Clicked += _ => Host.Quit();
        ShopButton.Clicked += _ =>
        {
            // The popup is opened first and then turned to the power-ups panel. Each call is
            // skipped on its own if its instance is missing.
            MetaPopups.Instance?.Show(MetaPopups.POP_UP.Shop);
            SHOP.Shop.Instane?.ShowPanel(SHOP.Shop.PANEL.PowerUps);
        };
        BookButton.Clicked += _ => Host.Scenes.Load(encyclopedia.EncyclopediaScene.SceneName);
        GiftsButton.Clicked += _ => MetaPopups.Instance?.Show(MetaPopups.POP_UP.RewardedVideo);
    }

    /// <summary>
    /// Shared by Play's size and the menu's offset, so changing it here keeps Play centred on its
    /// anchor.
    /// </summary>
    private const float ButtonHeight = 88f;

    private static int GemsOwned() => TheDataManager.Instance?.THE_PLAYER_DATA.iPlayerGem ?? 0;

    private static int StarsWon()
    {
        // The pattern covers both a missing data manager and a missing player record.
        if (TheDataManager.Instance?.THE_PLAYER_DATA is not { } record)
        {
            return 0;
        }

        // The total spans the three difficulty lists, so a level won on two of them counts its
        // stars twice over.
        return Sum(record.LIST_STAR_NORMAL) + Sum(record.LIST_STAR_HARD) + Sum(record.LIST_STAR_NIGHTMATE);
    }

    private static int Sum(List<int> stars)
    {
        var total = 0;
        foreach (var s in stars)
        {
            // Negative entries count as zero instead of lowering the total: 3, -1, 2 gives 5. An
            // empty list gives 0.
            total += Math.Max(0, s);
        }

        return total;
    }
}
