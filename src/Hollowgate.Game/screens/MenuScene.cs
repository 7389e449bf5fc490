using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The scene "Menu", where the game starts: the gate at dusk, the game's name, the player's gems and stars, the
/// way in (Start), settings, quit, and a small link to more games.
/// </summary>
public sealed class MenuScene : Scene
{
    public const string SceneName = nameof(SCENE.Menu);

    public const string StartLabel = "Start";

    public MainCode_Menu Controller { get; private set; } = null!;

    public UiText Title { get; private set; } = null!;

    public CounterWidget Gems { get; private set; } = null!;

    public CounterWidget Stars { get; private set; } = null!;

    public UiText Version { get; private set; } = null!;

    protected override void Build()
    {
        var world = Host.World;
        var camera = world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(20, 18, 30) });
        // The popup layer letterboxes the scene's camera to 16:9 and keeps the bands black.
        ThePopupManager.Required.SetCameraForPopupCanvas(camera);

        var canvasObject = world.Create("Canvas");
        canvasObject.Add(new UiCanvas());
        // The picture keeps its 16:9 shape: a window of another shape shows dark bands beside it.
        world.Create("Backdrop", canvasObject).Add(new UiImage { Sprite = ThePopupManager.Required.MENU_ART.TitleBackdrop(), Stretch = true, PreserveAspect = true });

        var heading = world.Create("Heading", canvasObject);
        // At a large interface scale the heading and the buttons shrink, as far as they must, to keep clear of the
        // purse above and the corner buttons below (at 100 % both fit as they are).
        heading.Add(new UiStack { Anchor = new Vector2(0.5f, 0.26f), Spacing = 2f, FitInside = true, FitMargin = 96f });
        Title = world.Create("Title", heading).Add(new UiText { Style = HollowgateTheme.Display, Text = "HOLLOWGATE", FitContent = true });
        world.Create("Tagline", heading).Add(new UiText { Style = UiTheme.Body, Text = "Hold the gate until the last wave.", FitContent = true });

        var controller = new MainCode_Menu();
        // The first button's centre sits at 62 % of the height, where the thumb expects it.
        var menu = world.Create("Buttons", canvasObject);
        menu.Add(new UiStack { Anchor = new Vector2(0.5f, 0.62f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, -ButtonHeight / 2f), Spacing = 16f, FitInside = true, FitMargin = 80f });
        controller.buStart = world.Create("Start", menu).Add(new UiButton { Style = UiTheme.Primary, Label = StartLabel, Size = new Vector2(340f, ButtonHeight) });
        var row = world.Create("Row", menu);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 16f });
        controller.buSetting = world.Create("Settings", row).Add(new UiButton { Style = UiTheme.Secondary, Label = "Settings", Size = new Vector2(220f, 68f) });
        controller.buQuit = world.Create("Quit", row).Add(new UiButton { Style = UiTheme.Secondary, Label = "Quit", Size = new Vector2(220f, 68f) });

        // Bottom-left: the greeting, and the store buttons that stay hidden on the desktop.
        var corner = world.Create("Corner", canvasObject);
        corner.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 12f, Anchor = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f), Offset = new Vector2(24f, -20f) });
        controller.buMoreGame = world.Create("MoreGames", corner).Add(new UiButton { Style = UiTheme.Secondary, Label = "More games", Size = new Vector2(240f, 56f) });
        controller.buArchivement = world.Create("Achievements", corner).Add(new UiButton { Style = UiTheme.Secondary, Label = "Achievements", Size = new Vector2(200f, 56f) });
        controller.buLeaderboard = world.Create("Leaderboard", corner).Add(new UiButton { Style = UiTheme.Secondary, Label = "Leaderboard", Size = new Vector2(200f, 56f) });

        controller.txtPlayerName = world.Create("Greeting", canvasObject).Add(new UiText { Style = HollowgateTheme.Caption, FitContent = true, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(24f, 22f) });

        var purse = world.Create("Purse", canvasObject);
        purse.Add(new UiStack { Direction = UiDirection.Horizontal, Background = HollowgateTheme.Card, Padding = new UiInsets(22f, 10f), Spacing = 26f, Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-24f, 22f) });
        Gems = CounterWidget.Create(world, purse, "Gems", HollowgateTheme.Gem, 0).Follow(GemsOwned);
        Stars = CounterWidget.Create(world, purse, "Stars", StarRowWidget.StarIcon, 0).Follow(StarsWon);

        Version = world.Create("Version", canvasObject).Add(new UiText { Style = HollowgateTheme.Caption, Text = "Version " + Host.Version, FitContent = true, Anchor = Vector2.One, Pivot = Vector2.One, Offset = new Vector2(-20f, -14f) });
        var controllerObject = world.Create(nameof(MainCode_Menu));
        Controller = controllerObject.Add(controller);
        // The calendar opens by itself on a visit with a gift due.
        controllerObject.Add(new checkin.MenuCheckIn());
    }

    private const float ButtonHeight = 88f;

    private static int GemsOwned() => TheDataManager.Required.THE_PLAYER_DATA.iPlayerGem;

    private static int StarsWon()
    {
        if (TheDataManager.Required.THE_PLAYER_DATA is not { } record)
        {
            return 0;
        }

        return record.GetTotalStar(DIFFICUFT.Normal) + record.GetTotalStar(DIFFICUFT.Hard) + record.GetTotalStar(DIFFICUFT.Nightmate);
    }
}
