/*
 * Builds the widget tree of each dialog in code. A builder first attaches the dialog to its frame
 * through On, then creates rows and controls under the frame's content and stores in the dialog's
 * fields the ones that change or are clicked. Click handlers are not added here: dialogs such as
 * Rate, Quit and Ready subscribe in their SetUp and skip a null button, so these fields must be
 * filled before SetUp runs, or the button stays silent with no error.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>The layouts of the settings board and its small dialogs, each filling the kit's popup frame it is given.</summary>
public static class PopupLayouts
{
    /// <summary>
    /// Five named rows go into the content one after another, then the version line. Each row
    /// shares the 14 unit gap from Row, so its width is the sum of its buttons plus the gaps.
    /// </summary>
    public static Setting Setting(World world, PopupFrameWidget frame)
    {
        var setting = On(frame, new Setting());
        var switches = Row(world, frame.Content, "Switches");
        // The type is written as screens.Setting because, inside this class, the bare name Setting
        // in an expression means this method.
        setting.buMusic = Button(world, switches, "Music", screens.Setting.MusicOn, UiTheme.Primary, 240f);
        setting.buSound = Button(world, switches, "Sound", screens.Setting.SoundOn, UiTheme.Primary, 240f);
        var display = Row(world, frame.Content, "Display");
        // Label and style describe one starting state together: Primary goes with the two On texts
        // above, Muted with OFF here. Change both or the button contradicts itself.
        setting.buFullscreen = Button(world, display, "Fullscreen", "FULLSCREEN OFF", HollowgateTheme.Muted, 340f);
        setting.buOptions = Button(world, display, "Options", "Options", UiTheme.Secondary, 200f);

        var places = Row(world, frame.Content, "Places");
        setting.buMenu = Button(world, places, "Menu", "Menu", UiTheme.Secondary, 190f);
        setting.buLevelSelection = Button(world, places, "Map", "Map", UiTheme.Secondary, 190f);
        setting.buReplay = Button(world, places, "Replay", "Replay", UiTheme.Secondary, 190f);

        var more = Row(world, frame.Content, "More");
        setting.buTutorial = Button(world, more, "Tutorial", "How to play", UiTheme.Secondary, 240f);
        setting.buShop = Button(world, more, "Shop", "Shop", UiTheme.Secondary, 150f);
        setting.buInfo = Button(world, more, "Info", "About", UiTheme.Secondary, 150f);

        var links = Row(world, frame.Content, "Links");
        // The small buttons are 54 high instead of 66. This is the widest row of the board: 170 +
        // 226 + 256 plus two gaps of 14 makes 680, so check the frame's width before lengthening a
        // label here.
        setting.buRateUs = Button(world, links, "RateUs", "Rate us", UiTheme.Secondary, 170f, small: true);
        setting.buFacebook = Button(world, links, "Community", "Community", UiTheme.Secondary, 226f, small: true);
        setting.buBugReport = Button(world, links, "BugReport", "Report a bug", UiTheme.Secondary, 256f, small: true);
        // Gets no text here; it has to be written through txtVersion.
        setting.txtVersion = world.Create("Version", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, FitContent = true });
        return setting;
    }

    /// <summary>
    /// The name and the one-line description are fixed texts, so their components are not kept. The
    /// e-mail and website lines are created without text and stored, to be filled through their
    /// fields.
    /// </summary>
    public static AboutUs AboutUs(World world, PopupFrameWidget frame, MenuArt art)
    {
        var about = On(frame, new AboutUs());
        var logo = Row(world, frame.Content, "Logo");
        about.imaLogo = world.Create("Crest", logo).Add(new UiImage { Sprite = art.Crest(), Size = new Vector2(84f), PreserveAspect = true });
        world.Create("Name", logo).Add(new UiText { Style = UiTheme.Title, Text = "HOLLOWGATE", FitContent = true });
        world.Create("Line", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = "A tower-defence game made with care.", FitContent = true });
        about.txtEmail = world.Create("Email", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, FitContent = true });
        about.txtWebsite = world.Create("Website", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, FitContent = true });
        var row = Row(world, frame.Content, "Buttons");
        about.buMoreGame = Button(world, row, "MoreGames", "More games", UiTheme.Secondary, 240f);
        about.buResetGame = Button(world, row, "Reset", "Reset progress", HollowgateTheme.Danger, 290f);
        return about;
    }

    /// <summary>
    /// Lays the page out as an open book: an arrow on each side of the picture, with the caption
    /// and the page number underneath.
    /// </summary>
    public static Tutorial Tutorial(World world, PopupFrameWidget frame, MenuArt art)
    {
        // The page painter is handed over without being called, so no page is painted here and
        // imaMain below starts without a sprite.
        var tutorial = On(frame, new Tutorial { PagePainter = art.TutorialPage, PageCount = TutorialPainter.Pages });
        // The loop has the same bound as PageCount and adds in page order, so caption i belongs to
        // page i. A page added to TutorialPainter needs its caption there too.
        for (var i = 0; i < TutorialPainter.Pages; i++)
        {
            tutorial.LIST_CAPTION.Add(TutorialPainter.Caption(i));
        }

        var row = Row(world, frame.Content, "Book");
        // The arrows are created directly because they are 96 high, a size the Button helper does
        // not offer.
        tutorial.buLeft = world.Create("Left", row).Add(new UiButton { Style = UiTheme.Secondary, Label = "<", Size = new Vector2(64f, 96f) });
        tutorial.imaMain = world.Create("Page", row).Add(new UiImage { Size = new Vector2(TutorialPainter.Width, TutorialPainter.Height), PreserveAspect = true });
        tutorial.buRight = world.Create("Right", row).Add(new UiButton { Style = UiTheme.Secondary, Label = ">", Size = new Vector2(64f, 96f) });
        tutorial.txtCaption = world.Create("Caption", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(660f, 40f) });
        tutorial.txtPage = world.Create("PageNumber", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, FitContent = true });
        return tutorial;
    }

    public static Rate Rate(World world, PopupFrameWidget frame)
    {
        var rate = On(frame, new Rate());
        // Wrapped because Rate.ShowText puts three questions of different length into this one
        // text.
        rate.txtContent = world.Create("Content", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(520f, 40f) });
        var row = Row(world, frame.Content, "Buttons");
        // These labels match the opening question; Rate.ShowText replaces them at each step, so
        // the 220 width must also hold "OK, SURE" and "NO, THANKS".
        rate.buNot = Button(world, row, "Not", "NO REALLY", UiTheme.Secondary, 220f);
        rate.buYes = Button(world, row, "Yes", "YES", UiTheme.Primary, 220f);
        return rate;
    }

    public static Quit Quit(World world, PopupFrameWidget frame)
    {
        var quit = On(frame, new Quit());
        world.Create("Content", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = "Your progress is saved. The gate will wait for you.", Wrap = true, FitContent = true, Size = new Vector2(480f, 40f) });
        // A lone button needs no row. The dialog has no "stay" button of its own: the frame's
        // close button, stored by On, is the way back.
        quit.buOk = Button(world, frame.Content, "Ok", "Quit", HollowgateTheme.Danger, 200f);
        return quit;
    }

    /// <summary>
    /// The question gets no text here, since it must be written through txtContent before the
    /// player can know what is being bought.
    /// </summary>
    public static ConfirmGemSpend ConfirmGemSpend(World world, PopupFrameWidget frame)
    {
        var confirm = On(frame, new ConfirmGemSpend());
        confirm.txtContent = world.Create("Content", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(480f, 40f) });
        var row = Row(world, frame.Content, "Buttons");
        confirm.buCancel = Button(world, row, "Cancel", "Cancel", UiTheme.Secondary, 200f);
        confirm.buBuy = Button(world, row, "Buy", "Buy", UiTheme.Primary, 200f);
        return confirm;
    }

    /// <summary>Puts <paramref name="popup"/> on its frame's root, which the kit's frame left hidden.</summary>
    internal static T On<T>(PopupFrameWidget frame, T popup)
        where T : PopUp
    {
        frame.Root.Add(popup);
        // PopupKeys clicks this button on Back when it is set, and otherwise hides the dialog
        // through the stack, so this assignment decides which way Escape closes a dialog.
        popup.buClose = frame.CloseButton;
        popup.FRAME = frame;
        return popup;
    }

    /// <summary>
    /// Nests three levels: a horizontal top part with the map icon on the left and a column on the
    /// right, and in that column the mode buttons, the stars and the rule. The tip and Play follow
    /// below the top part.
    /// </summary>
    public static Ready Ready(World world, PopupFrameWidget frame, MenuArt art)
    {
        // The frame's own title serves as txtLevelTitle, so Ready.OnShow writes the level number
        // into the header. The empty star must be set here, before the loop below reads it for the
        // three images.
        var ready = On(frame, new Ready
        {
            txtLevelTitle = frame.Title,
            sprStar_empty = art.Star((DIFFICUFT?)null),
            sprStar_Normal = art.Star(DIFFICUFT.Normal),
            sprStar_Hard = art.Star(DIFFICUFT.Hard),
            sprStar_Difficuft = art.Star(DIFFICUFT.Nightmate),
        });

        var top = world.Create("Top", frame.Content);
        top.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 28f });
        ready.imaIconMap = world.Create("MapIcon", top).Add(new UiImage { Size = new Vector2(132f), PreserveAspect = true });
        var right = world.Create("Right", top);
        right.Add(new UiStack { Spacing = 14f });
        var modes = world.Create("Modes", right);
        modes.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 8f });
        // The label is also the object's name. Buttons start in the unchosen tab style;
        // Ready.GameMode marks the chosen one when the dialog shows. Three at 184 with two gaps of
        // 8 take 568.
        UiButton Mode(string label) => world.Create(label, modes).Add(new UiButton { Style = TabStripWidget.TabStyle, Label = label, Size = new Vector2(184f, 58f) });
        ready.buMode_Normal = Mode("Normal");
        ready.buMode_Hard = Mode("Hard");
        ready.buMore_Nightmate = Mode("Nightmare");
        var stars = world.Create("Stars", right);
        stars.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 14f });
        // Added from left to right, the order in which Ready.SetShowStar fills them. Index 1, the
        // middle star, is 64 wide and its neighbours 54.
        for (var i = 0; i < 3; i++)
        {
            ready.LIST_IMAGE_STAR.Add(world.Create("Star" + (i + 1), stars).Add(new UiImage { Sprite = ready.sprStar_empty, Size = new Vector2(i == 1 ? 64f : 54f), PreserveAspect = true }));
        }

        world.Create("Rule", right).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = "3 stars open the next mode", FitContent = true, Color = new Engine.Graphics.Color(120, 84, 56) });
        ready.txtContentOfTips = world.Create("Tip", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(620f, 40f) });
        ready.buPlay = world.Create("Play", frame.Content).Add(new UiButton { Style = UiTheme.Primary, Label = "Play", Size = new Vector2(240f, 74f) });
        return ready;
    }

    private static SceneObject Row(World world, SceneObject parent, string name)
    {
        var row = world.Create(name, parent);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 14f });
        return row;
    }

    /// <summary>
    /// Returns the button component rather than its scene object, so builders can store it straight
    /// in a dialog field. Only the width varies freely; the height is 66, or 54 when small.
    /// </summary>
    private static UiButton Button(World world, SceneObject parent, string name, string label, string style, float width, bool small = false) =>
        world.Create(name, parent).Add(new UiButton { Style = style, Label = label, Size = new Vector2(width, small ? 54f : 66f) });
}
