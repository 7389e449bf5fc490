using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// Lays out every popup of the game on the popup layer, one for each kind, in the order of the kinds; each starts
/// hidden. The dialogs whose screens come later are boards with their title and a line about what is coming.
/// </summary>
public static class PopupCatalog
{
    public static List<PopUp> Build(ThePopupManager manager)
    {
        var art = manager.ART;
        var list = new List<PopUp>();
        foreach (var kind in Enum.GetValues<POP_UP>())
        {
            var popup = kind switch
            {
                POP_UP.Note => BuildNote(art),
                POP_UP.Victory => BuildVictory(art),
                POP_UP.Gameover => BuildGameover(art),
                POP_UP.Shop => BuildPanel(art, new Shop(), kind),
                _ => BuildPanel(art, new PanelPopup(), kind),
            };
            popup.ePopUp = kind;
            popup.Owner.SetActive(false);
            manager.Owner.AddChild(popup.Owner);
            list.Add(popup);
        }

        return list;
    }

    /// <summary>The "TEST MODE" label in the top-left corner of the popup layer, shown in testing builds.</summary>
    public static SceneObject TestModeLabel(ThePopupManager manager)
    {
        var label = new SceneObject("TEXT_TEST_MODE");
        label.Add(new UiText { Text = "TEST MODE", FontSize = 22, Color = new Color(255, 220, 90), Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(12, 8), Size = new Vector2(200, 30), Align = TextAlign.Left });
        manager.Owner.AddChild(label);
        return label;
    }

    private static Note BuildNote(PopupArt art)
    {
        var (root, board) = PopupWidgets.Frame(art, "Popup_Note", "Note", new Vector2(640, 380), PopupArt.RedRibbon);
        var note = root.Add(new Note());
        note.buClose = PopupWidgets.CloseButton(art, board);
        note.txtContent = PopupWidgets.Text(board, "Content", "", 32, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(520, 160));
        note.buOk = PopupWidgets.Button(art, board, "Ok", "OK", PopupArt.GreenButton, new Vector2(0.5f, 1f), new Vector2(0, -70f));
        return note;
    }

    private static Victory BuildVictory(PopupArt art)
    {
        var (root, board) = PopupWidgets.Frame(art, "Popup_Victory", "Victory!", new Vector2(780, 600), PopupArt.RedRibbon);
        var empty = art.Star(PopupArt.EmptyStar, 130);
        var victory = root.Add(new Victory
        {
            sprStar_Normal = art.Star(PopupArt.StarColour(DIFFICUFT.Normal), 130),
            sprStar_Hard = art.Star(PopupArt.StarColour(DIFFICUFT.Hard), 130),
            sprStar_Nightmate = art.Star(PopupArt.StarColour(DIFFICUFT.Nightmate), 130),
            sprStar_Empty = empty,
        });
        victory.sprCurrentStar = victory.sprStar_Normal;
        // The middle star sits higher and larger, as on a medal.
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 132f : 108f;
            var offset = new Vector2((i - 1) * 140f, i == 1 ? 138f : 158f);
            victory.LIST_STAR.Add(PopupWidgets.Image(board, "Star" + i, empty, new Vector2(0.5f, 0f), offset, new Vector2(size, size)));
        }

        PopupWidgets.Image(board, "Gem", art.Gem(44), new Vector2(0.5f, 0f), new Vector2(-34f, 244f), new Vector2(44, 44));
        victory.txtGemGift = PopupWidgets.Text(board, "GemGift", "...", 36, new Vector2(0.5f, 0f), new Vector2(-6f, 244f), new Vector2(160, 46), new Color(40, 96, 150), TextAlign.Left);
        victory.txtGemGift.Pivot = new Vector2(0f, 0.5f);
        victory.SUMMARY = new LevelSummaryPanel(art, board, new Vector2(0, 72f));
        victory.buReplay = PopupWidgets.Button(art, board, "Replay", "Replay", PopupArt.BlueButton, new Vector2(0.5f, 1f), new Vector2(-140f, -66f));
        victory.buContinue = PopupWidgets.Button(art, board, "Continue", "Continue", PopupArt.GreenButton, new Vector2(0.5f, 1f), new Vector2(140f, -66f));
        victory.EFF_STAR_FALL = StarFall.Template(art,
        [
            art.Star(PopupArt.StarColour(DIFFICUFT.Normal), 34),
            art.Star(PopupArt.StarColour(DIFFICUFT.Hard), 34),
            art.Star(new Color(255, 246, 210), 34),
        ]);
        return victory;
    }

    private static Gameover BuildGameover(PopupArt art)
    {
        var (root, board) = PopupWidgets.Frame(art, "Popup_Gameover", "Defeat", new Vector2(780, 560), PopupArt.GreyRibbon);
        var gameover = root.Add(new Gameover());
        PopupWidgets.Image(board, "BrokenShield", art.BrokenShield(110), new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(110, 110));
        PopupWidgets.Text(board, "Headline", "The gate has fallen!", 34, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(600, 44));
        gameover.SUMMARY = new LevelSummaryPanel(art, board, new Vector2(0, 44f));
        gameover.buReplay = PopupWidgets.Button(art, board, "Replay", "Replay", PopupArt.GreenButton, new Vector2(0.5f, 1f), new Vector2(140f, -66f));
        gameover.buNext = PopupWidgets.Button(art, board, "Map", "Map", PopupArt.BlueButton, new Vector2(0.5f, 1f), new Vector2(-140f, -66f));
        return gameover;
    }

    private static PopUp BuildPanel(PopupArt art, PanelPopup popup, POP_UP kind)
    {
        var (root, board) = PopupWidgets.Frame(art, "Popup_" + kind, TitleOf(kind), new Vector2(620, 360), PopupArt.RedRibbon);
        root.Add(popup);
        popup.buClose = PopupWidgets.CloseButton(art, board);
        popup.txtMessage = PopupWidgets.Text(board, "Message", MessageOf(kind), 28, new Vector2(0.5f, 0.5f), new Vector2(0, 30f), new Vector2(500, 160));
        if (popup is Shop shop)
        {
            shop.txtPanel = PopupWidgets.Text(board, "Panel", "Gems", 34, new Vector2(0.5f, 0f), new Vector2(0, 110f), new Vector2(400, 44), new Color(40, 96, 150));
        }

        return popup;
    }

    private static string TitleOf(POP_UP kind) => kind switch
    {
        POP_UP.Setting => "Paused",
        POP_UP.AboutUs => "About",
        POP_UP.CheckIn => "Daily gift",
        POP_UP.RewardedVideo => "Free gifts",
        POP_UP.Rate => "Enjoying it?",
        _ => kind.ToString(),
    };

    private static string MessageOf(POP_UP kind) => kind switch
    {
        POP_UP.Setting => "The battle waits for you.\nClose this board to fight on.",
        POP_UP.Shop => "The merchants are still on the road.",
        POP_UP.Quit => "The gate stays open for you.",
        POP_UP.Rate => "Tell us how the gate held!",
        POP_UP.Ready => "Choose your battle on the map.",
        POP_UP.RewardedVideo => "No gift is waiting right now.",
        POP_UP.Tutorial => "Build towers on the stone pads,\nthen call the waves from their marks.",
        POP_UP.CheckIn => "Come back tomorrow for a gift.",
        _ => "Hollowgate",
    };
}
