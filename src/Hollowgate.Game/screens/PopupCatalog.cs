/*
 * Turns each popup kind into a hidden frame holding its popup component and controls. Build walks
 * the kinds, creates the frame with the title and least width from TitleOf and MinWidthOf, then
 * picks a layout: PopupLayouts and OptionsLayout build some, On attaches and fills others, and
 * Note, Victory and Gameover have builders here. A popup's SetUp wires its buttons only at the
 * first show, so builders may go on filling fields after adding the component. PopUp later uses
 * the stored kind and frame to show and hide itself.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// Lays out every popup of the game on the popup layer, one for each kind, in the order of the kinds, each a popup
/// frame of the UI kit that starts hidden.
/// </summary>
public static class PopupCatalog
{
    public static List<PopUp> Build(ThePopupManager manager)
    {
        var list = new List<PopUp>();
        // GetValues sorts by the members' numeric values, so those decide the order of the list
        // and of the frames on the layer.
        foreach (var kind in Enum.GetValues<POP_UP>())
        {
            // The frame must not hide itself on its close button: PopUp.SetButton sends that click
            // to the manager's Hide, which takes the popup's kind.
            var frame = PopupFrameWidget.Create(manager.World, manager.Owner, "Popup_" + kind, TitleOf(kind), minWidth: MinWidthOf(kind), closeHides: false);
            var world = manager.World;
            var art = manager.MENU_ART;
            // The cast in the first arm gives the whole switch the type PopUp, which the other
            // arms convert to. A kind without an arm throws while the popups are being built, so a
            // new kind needs its layout here before the game can start its popup layer.
            var popup = kind switch
            {
                POP_UP.Setting => (PopUp)PopupLayouts.Setting(world, frame),
                POP_UP.AboutUs => PopupLayouts.AboutUs(world, frame, art),
                POP_UP.Tutorial => PopupLayouts.Tutorial(world, frame, art),
                POP_UP.Rate => PopupLayouts.Rate(world, frame),
                POP_UP.Quit => PopupLayouts.Quit(world, frame),
                POP_UP.ConfirmGemSpend => PopupLayouts.ConfirmGemSpend(world, frame),
                POP_UP.Options => OptionsLayout.Build(world, frame),
                POP_UP.Ready => PopupLayouts.Ready(world, frame, art),
                POP_UP.Note => BuildNote(manager, frame),
                POP_UP.Victory => BuildVictory(manager, frame),
                POP_UP.Gameover => BuildGameover(manager, frame),
                POP_UP.Shop => On(frame, new SHOP.Shop(), popup => SHOP.ShopLayout.Build(popup, world, frame.Content)),
                POP_UP.CheckIn => On(frame, new checkin.CheckIn(), popup => checkin.CheckInLayout.Build(popup, world, frame.Content)),
                POP_UP.RewardedVideo => On(frame, new RewardedVideo(), popup => popup.Build(world, frame.Content)),
                _ => throw new InvalidOperationException("No layout for the popup " + kind),
            };
            // Set after the layout has run, so layout code cannot rely on either field. Without
            // the kind the close button would hide the wrong popup, and without the frame Active
            // would switch the owner on and off with no fade.
            popup.ePopUp = kind;
            popup.FRAME = frame;
            list.Add(popup);
        }

        return list;
    }

    public const string TestModeText = "TEST MODE: every level open, nothing is saved";

    /// <summary>The test-mode label at the bottom centre of the popup layer, clear of the HUD and the menu's greeting,
    /// shown in testing mode (--testing).</summary>
    public static SceneObject TestModeLabel(ThePopupManager manager)
    {
        var label = manager.World.Create("TEXT_TEST_MODE", manager.Owner);
        // Anchor and pivot are both at the bottom centre, so the offset of -6 lifts the label 6
        // units clear of the edge.
        label.Add(new UiText { Text = TestModeText, Style = HollowgateTheme.Caption, Color = new Color(255, 220, 90), FitContent = true, Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0, -6) });
        return label;
    }

    /// <summary>A cloth ribbon behind the frame's title, drawn under it (the title and the rest move after it).</summary>
    private static void Ribbon(ThePopupManager manager, PopupFrameWidget frame, Color cloth)
    {
        var frameObject = frame.Frame.Owner;
        manager.World.Create("Ribbon", frameObject).Add(new UiImage
        {
            Sprite = manager.ART.Ribbon(520, 96, cloth),
            Size = new Vector2(520, 96),
            IgnoreLayout = true,
            Anchor = new Vector2(0.5f, 0f),
            Offset = new Vector2(0f, 58f),
        });
        // Copied to a list first, because moving a child changes the collection being walked.
        var children = frameObject.Children.ToList();
        foreach (var child in children)
        {
            // The ribbon was created last and would cover the title. Sending the others to the end
            // one by one leaves it first and keeps their own order: title, content, ribbon becomes
            // ribbon, title, content. The name has to match the one given at creation.
            if (child.Name != "Ribbon")
            {
                child.SetAsLastSibling();
            }
        }
    }

    private static Note BuildNote(ThePopupManager manager, PopupFrameWidget frame)
    {
        var world = manager.World;
        // The close button is handed over here because this popup is added to the root directly;
        // PopUp.SetUp wires it at the first show.
        var note = frame.Root.Add(new Note { buClose = frame.CloseButton });
        // The text grows with its lines: a tower's information runs to nine.
        note.txtContent = PopupParts.Text(world, frame.Content, "Content", "", HollowgateTheme.BodyDark, new Vector2(560, 120));
        note.txtContent.FitContent = true;
        note.buOk = PopupParts.Button(world, frame.Content, "Ok", "OK", UiTheme.Primary, 200f);
        return note;
    }

    private static Victory BuildVictory(ThePopupManager manager, PopupFrameWidget frame)
    {
        var world = manager.World;
        var art = manager.ART;
        // The frame's close button is switched off and buClose stays null, which Wire skips, so
        // the popup is left through its own Replay and Continue buttons.
        frame.CloseButton.Owner.SetActive(false);
        Ribbon(manager, frame, PopupArt.RedRibbon);
        // One sprite shared by the three places and the popup's own field. It is drawn at 130, a
        // little above the largest size shown, so it is scaled down and not up.
        var empty = art.Star(PopupArt.EmptyStar, 130);
        var victory = frame.Root.Add(new Victory
        {
            sprStar_Normal = art.Star(PopupArt.StarColour(DIFFICUFT.Normal), 130),
            sprStar_Hard = art.Star(PopupArt.StarColour(DIFFICUFT.Hard), 130),
            sprStar_Nightmate = art.Star(PopupArt.StarColour(DIFFICUFT.Nightmate), 130),
            sprStar_Empty = empty,
        });
        // A starting value, so the current star is set even before a mode has been chosen for it.
        victory.sprCurrentStar = victory.sprStar_Normal;

        // The stars are placed by hand on a strip of the content, so that they can fall into their places; the middle
        // one sits higher and larger, as on a medal.
        var strip = world.Create("Stars", frame.Content);
        // The spacer reserves the room in the content's layout. The outer stars reach 140 + 52 =
        // 192 to each side of the middle, 384 in all, within the 440 kept here.
        strip.Add(new UiSpacer { Size = new Vector2(440, 136) });
        for (var i = 0; i < 3; i++)
        {
            // Index 1 is the middle star; the list is filled from left to right, so an index in
            // LIST_STAR is also a place on the strip.
            var size = i == 1 ? 128f : 104f;
            victory.LIST_STAR.Add(world.Create("Star" + i, strip).Add(new UiImage
            {
                Sprite = empty,
                Size = new Vector2(size),
                Offset = new Vector2((i - 1) * 140f, i == 1 ? -6f : 12f),
                PreserveAspect = true,
            }));
        }

        var gift = PopupParts.Row(world, frame.Content, "Gift", 10f);
        PopupParts.Image(world, gift, "Gem", null, 42f, HollowgateTheme.Gem);
        victory.txtGemGift = PopupParts.Text(world, gift, "GemGift", "...", UiTheme.Number);
        // The panel adds itself to the content, so the place of this line puts it between the gift
        // and the buttons.
        victory.SUMMARY = new LevelSummaryPanel(manager, frame.Content);
        var buttons = PopupParts.Row(world, frame.Content, "Buttons", 36f);
        victory.buReplay = PopupParts.Button(world, buttons, "Replay", "Replay", UiTheme.Secondary);
        victory.buContinue = PopupParts.Button(world, buttons, "Continue", "Continue", UiTheme.Primary);
        // Three small sprites, drawn at 34, are what the falling stars are made from.
        victory.EFF_STAR_FALL = StarFall.Template(art,
        [
            art.Star(PopupArt.CelebrationGold, 34),
            art.Star(PopupArt.CelebrationRed, 34),
            art.Star(new Color(255, 246, 210), 34),
        ]);
        return victory;
    }

    private static Gameover BuildGameover(ThePopupManager manager, PopupFrameWidget frame)
    {
        var world = manager.World;
        // As on the victory board, buClose stays null and the popup is left through its Map and
        // Replay buttons.
        frame.CloseButton.Owner.SetActive(false);
        Ribbon(manager, frame, PopupArt.GreyRibbon);
        var gameover = frame.Root.Add(new Gameover());
        PopupParts.Image(world, frame.Content, "BrokenShield", manager.ART.BrokenShield(110), 104f);
        PopupParts.Text(world, frame.Content, "Headline", "The gate has fallen!", HollowgateTheme.Heading);
        gameover.SUMMARY = new LevelSummaryPanel(manager, frame.Content);
        var buttons = PopupParts.Row(world, frame.Content, "Buttons", 36f);
        gameover.buNext = PopupParts.Button(world, buttons, "Map", "Map", UiTheme.Secondary);
        // Replay has the primary style here, while the victory board gives it to Continue.
        gameover.buReplay = PopupParts.Button(world, buttons, "Replay", "Replay", UiTheme.Primary);
        return gameover;
    }

    /// <summary>Puts a popup on its frame's root and lays its own parts out in the frame's content.</summary>
    private static T On<T>(PopupFrameWidget frame, T popup, Action<T> layout)
        where T : PopUp
    {
        // The popup is attached before its layout runs, so the layout can already use it as a
        // component of the frame. Keeping the type T lets each layout reach the members of its own
        // popup.
        PopupLayouts.On(frame, popup);
        layout(popup);
        return popup;
    }

    /// <summary>
    /// A kind not listed shows its enum name, which is how the shop gets the title "Shop".
    /// </summary>
    public static string TitleOf(POP_UP kind) => kind switch
    {
        POP_UP.Setting => Setting.Title,
        POP_UP.Note => "Note",
        POP_UP.Gameover => "Defeat",
        POP_UP.Victory => "Victory!",
        POP_UP.AboutUs => "About",
        POP_UP.Tutorial => "How to play",
        POP_UP.Rate => "Rate Hollowgate",
        POP_UP.Quit => "Leave Hollowgate?",
        POP_UP.Ready => "LEVEL 1",
        POP_UP.CheckIn => "Daily gifts",
        POP_UP.RewardedVideo => "Free gift packs",
        POP_UP.ConfirmGemSpend => "Spend gems?",
        POP_UP.Options => Options.Title,
        _ => kind.ToString(),
    };

    /// <summary>
    /// These are lower limits handed to the frame. Victory and Gameover take the default of 520,
    /// which is also the width of their ribbon; the options board needs 600 + 44 + 342 = 986 for
    /// its two columns and gets 1000.
    /// </summary>
    private static float MinWidthOf(POP_UP kind) => kind switch
    {
        POP_UP.Shop => 1100f,
        POP_UP.Options => 1000f,
        POP_UP.CheckIn => 1000f,
        POP_UP.RewardedVideo => 900f,
        POP_UP.Setting => 700f,
        POP_UP.Tutorial => 760f,
        POP_UP.Ready => 720f,
        POP_UP.AboutUs or POP_UP.Rate => 600f,
        POP_UP.Note or POP_UP.Quit or POP_UP.ConfirmGemSpend => 560f,
        _ => 520f,
    };
}
