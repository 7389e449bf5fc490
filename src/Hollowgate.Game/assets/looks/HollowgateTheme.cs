using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Face = Hollowgate.Game.assets.art.UiArt.FaceState;

namespace Hollowgate.Game.assets.looks;

/// <summary>
/// The game's look for every screen, in one place: which panels, buttons, texts and icons there are and how each
/// is painted. Screens name a look ("primary" button, "title" text) and never a colour.
/// </summary>
public static class HollowgateTheme
{
    public const string Display = "display";
    public const string BodyDark = "body-dark";
    public const string Caption = "caption";
    public const string Card = "card";
    public const string Backdrop = "backdrop";
    public const string Heading = "heading";
    public const string Close = PopupFrameWidget.CloseStyle;
    public const string Coin = "coin";
    public const string Heart = "heart";
    public const string Gem = "gem";
    public const string TabLabel = "tab-label";
    public const string Muted = "muted";

    /// <summary>A button over something the player already has (an owned tower's card): a muted slab with a small
    /// gold word, so a short status fits where a price stood.</summary>
    public const string Owned = "owned";
    public const string Danger = "danger";
    public const string Station = "station";
    public const string Node = "node";
    public const string CardTitle = "card-title";
    public const string CardBody = "card-body";
    public const string CardTitleDark = "card-title-dark";
    public const string SmallDark = "small-dark";
    public const string SummaryLabel = "summary-label";
    public const string SummaryValue = "summary-value";

    /// <summary>A price on a button: a small gold number.</summary>
    public const string Price = "price";

    /// <summary>The small label of a dense panel's buttons (the level editor's).</summary>
    public const string ToolLabel = "tool-label";

    /// <summary>Ink of the outlines, warm and dark, as in the painted sprites.</summary>
    private static Color Ink => new(46, 26, 20);

    private static Color Cream => new(255, 244, 222);

    /// <summary>Paints the pictures and fills a theme. Called once per host; takes a few milliseconds.</summary>
    public static UiTheme Create()
    {
        var theme = new UiTheme("hollowgate")
        {
            FallbackText = new TextStyle { Size = 26f, Color = Cream, Shadow = new Color(0, 0, 0, 150) },
        };

        theme.SetButton(UiTheme.Primary, Button("primary", new Color(226, 118, 42)));
        theme.SetButton(UiTheme.Secondary, Button("secondary", new Color(72, 104, 142)));
        // The close button is round: its corners are the whole picture, so any size stays a circle.
        theme.SetButton(Close, Button("close", new Color(196, 58, 48), corner: 44f, slice: UiArt.FaceSide / 2f, sliceDesign: 200f));
        theme.SetButton(Muted, Button("muted", new Color(92, 100, 120)));
        theme.SetButton(Owned, Button("owned", new Color(92, 100, 120), label: CardTitle));
        theme.SetButton(Danger, Button("danger", new Color(192, 60, 50)));
        theme.SetButton(Station, Glow("station", new Color(255, 232, 150)));
        theme.SetButton(Node, Glow("node", new Color(255, 250, 220)));
        theme.SetButton(CheckInArt.DayStyle, Button("day", new Color(238, 220, 180)));
        theme.SetButton(TabStripWidget.TabStyle, Tab(selected: false));
        theme.SetButton(TabStripWidget.SelectedTabStyle, Tab(selected: true));
        // A slider's knob is round, as the close button is, in the primary button's orange, on a dark groove.
        theme.SetSlider(UiTheme.DefaultSlider, new SliderStyle
        {
            Track = new UiLook { Color = new Color(92, 62, 40), BorderColor = Ink, BorderWidth = 2f },
            Fill = new UiLook { Color = new Color(240, 170, 70), BorderColor = Ink, BorderWidth = 2f },
            Knob = Button("knob", new Color(226, 118, 42), corner: 44f, slice: UiArt.FaceSide / 2f, sliceDesign: 200f),
        });

        theme.SetPanel(UiTheme.Dialog, Sliced(UiArt.ParchmentPanel(), UiArt.PanelSlice, 30f));
        theme.SetPanel(Card, Sliced(UiArt.GlassCard(), UiArt.PanelSlice, 26f));
        theme.SetPanel(Backdrop, new UiLook { Color = new Color(36, 32, 46) });
        theme.SetPanel(PopupFrameWidget.ScrimStyle, new UiLook { Color = new Color(10, 8, 16, 150) });

        theme.SetText(Display, new TextStyle { Size = 118f, Color = new Color(255, 212, 104), Outline = Ink, OutlineShare = 0.045f, Shadow = new Color(0, 0, 0, 170) });
        theme.SetText(UiTheme.Title, new TextStyle { Size = 46f, Color = Cream, Outline = Ink, OutlineShare = 0.06f, Shadow = new Color(0, 0, 0, 150) });
        theme.SetText(Heading, new TextStyle { Size = 30f, Color = new Color(255, 212, 104), Outline = Ink, OutlineShare = 0.06f, Shadow = new Color(0, 0, 0, 120) });
        theme.SetText(UiTheme.Body, new TextStyle { Size = 27f, Color = new Color(240, 230, 212), Shadow = new Color(0, 0, 0, 170) });
        theme.SetText(BodyDark, new TextStyle { Size = 27f, Color = new Color(78, 48, 30), Shadow = Color.Transparent });
        theme.SetText(UiTheme.Number, new TextStyle { Size = 34f, Color = Color.White, Outline = Ink, OutlineShare = 0.07f, Shadow = new Color(0, 0, 0, 140) });
        theme.SetText(UiTheme.Label, new TextStyle { Size = 32f, Color = Cream, Outline = Ink, OutlineShare = 0.07f, Shadow = new Color(0, 0, 0, 120) });
        theme.SetText(TabLabel, new TextStyle { Size = 28f, Color = Cream, Shadow = new Color(0, 0, 0, 60) });
        theme.SetText(Price, new TextStyle { Size = 25f, Color = new Color(255, 222, 110), Outline = Ink, OutlineShare = 0.09f, Shadow = new Color(0, 0, 0, 120) });
        theme.SetText(CardTitle, new TextStyle { Size = 23f, Color = new Color(255, 212, 104), Outline = Ink, OutlineShare = 0.07f, Shadow = new Color(0, 0, 0, 120) });
        theme.SetText(CardTitleDark, new TextStyle { Size = 25f, Color = new Color(92, 52, 28), Shadow = Color.Transparent });
        theme.SetText(SmallDark, new TextStyle { Size = 22f, Color = new Color(78, 48, 30), Shadow = Color.Transparent });
        theme.SetText(CardBody, new TextStyle { Size = 18f, Color = new Color(236, 226, 208), Shadow = new Color(0, 0, 0, 150) });
        // The figures of a level's summary, light on the dark card.
        theme.SetText(SummaryLabel, new TextStyle { Size = 22f, Color = new Color(226, 214, 196, 230), Shadow = new Color(0, 0, 0, 150) });
        theme.SetText(SummaryValue, new TextStyle { Size = 24f, Color = new Color(255, 226, 140), Outline = Ink, OutlineShare = 0.05f, Shadow = new Color(0, 0, 0, 120) });
        theme.SetText(ToolLabel, new TextStyle { Size = 19f, Color = Cream, Shadow = new Color(0, 0, 0, 90) });
        theme.SetText(Caption, new TextStyle { Size = 20f, Color = new Color(226, 214, 196, 220), Shadow = new Color(0, 0, 0, 150) });

        theme.SetIcon(Coin, UiArt.Coin());
        theme.SetIcon(Heart, UiArt.Heart());
        theme.SetIcon(Gem, UiArt.Gem());
        theme.SetIcon(StarRowWidget.StarIcon, UiArt.Star(lit: true));
        theme.SetIcon(StarRowWidget.EmptyStarIcon, UiArt.Star(lit: false));
        theme.SetIcon(PopupFrameWidget.CloseIcon, UiArt.Close());
        theme.SetIcon(BoardStyle.UndoIcon, UiArt.Undo());
        HudLooks.AddTo(theme);
        return theme;
    }

    private static ButtonStyle Button(string name, Color tint, float corner = 26f, float slice = UiArt.FaceSlice, float sliceDesign = 22f, string? label = null)
    {
        // The slab stands on its lip: labels sit a little above the middle, and drop with the slab when pressed.
        ButtonLook Look(Face state, Color label, Vector2 shift) => new()
        {
            Face = Sliced(UiArt.ButtonFace(name, tint, state, corner), slice, sliceDesign),
            LabelColor = label,
            Shift = shift,
        };

        return new ButtonStyle
        {
            Normal = Look(Face.Normal, Cream, new Vector2(0f, -2.5f)),
            Hover = Look(Face.Hover, Color.White, new Vector2(0f, -2.5f)),
            Pressed = Look(Face.Pressed, new Color(236, 224, 204), new Vector2(0f, 1f)),
            Disabled = Look(Face.Disabled, new Color(196, 190, 182), new Vector2(0f, -2.5f)),
            LabelStyle = label ?? UiTheme.Label,
        };
    }

    /// <summary>A button whose picture is its own child (a map station, a tree node): only a warm glow behind it
    /// under the pointer, dimmer and smaller while pressed.</summary>
    private static ButtonStyle Glow(string name, Color tint)
    {
        ButtonLook Look(Face state, float inset, Color label, float drop) =>
            new() { Face = new UiLook { Sprite = UiArt.Glow(name, tint, state) }, Inset = inset, LabelColor = label, Shift = new Vector2(0f, drop) };
        return new ButtonStyle
        {
            Normal = Look(Face.Normal, 0f, Cream, 0f),
            Hover = Look(Face.Hover, -10f, Color.White, 0f),
            Pressed = Look(Face.Pressed, 0f, new Color(196, 180, 150), 2f),
            Disabled = Look(Face.Disabled, 0f, new Color(112, 108, 106), 0f),
        };
    }

    private static ButtonStyle Tab(bool selected)
    {
        var tint = selected ? new Color(240, 222, 182) : new Color(150, 110, 74);
        var label = selected ? new Color(78, 48, 30) : Cream;
        ButtonLook Look(Face state, Color text) => new() { Face = Sliced(UiArt.Tab(tint, selected, state), UiArt.FaceSlice, 20f), LabelColor = text, Shift = new Vector2(0f, 2f) };
        return new ButtonStyle
        {
            Normal = Look(Face.Normal, label),
            Hover = Look(Face.Hover, label),
            Pressed = Look(Face.Pressed, label),
            Disabled = Look(Face.Disabled, new Color(190, 184, 176)),
            LabelStyle = TabLabel,
        };
    }

    private static UiLook Sliced(Sprite sprite, float slice, float design) => new() { Sprite = sprite, SliceSource = slice, SliceDesign = design };
}
