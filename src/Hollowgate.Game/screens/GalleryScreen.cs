/*
 * Lays out samples of the theme at fixed places on one canvas, so that looks can be compared side
 * by side. Build makes the camera and canvas, then Card creates a titled panel for each group and
 * Buttons, Widgets, Looks and Texts fill them; Containers places its popup and list straight on
 * the canvas. Samples that need a certain state are forced into it while they are built. Buttons
 * and sliders are also recorded with their kind and state, and the main widgets are kept in
 * properties, so a caller can reach them after Build.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data;

namespace Hollowgate.Game.screens;

/// <summary>
/// Every look of the game's theme on one screen, to judge it and to test it: each button kind in each of its four
/// states side by side (hover and pressed held on), every panel kind, text style and icon, the widget templates
/// (counters, star rows, a tab strip, sliders, a popup frame) and a scrolling list with a scrolling row inside it.
/// Opened by "Hollowgate gallery".
/// </summary>
public sealed class GalleryScreen : Scene
{
    public const string SceneName = "Gallery";

    /// <summary>The button kinds shown, in their rows.</summary>
    public static IReadOnlyList<string> ButtonKinds => [UiTheme.Primary, UiTheme.Secondary, HollowgateTheme.Muted, HollowgateTheme.Owned, HollowgateTheme.Danger, HollowgateTheme.Close, TabStripWidget.TabStyle, TabStripWidget.SelectedTabStyle, HollowgateTheme.Station, HollowgateTheme.Node, HudLooks.Badge, assets.art.CheckInArt.DayStyle];

    /// <summary>Grid cell of the button matrix: fixed, so the matrix sits in the same place on every backend.</summary>
    public static Vector2 ButtonCell => new(104f, 44f);

    /// <summary>
    /// Filled by Buttons kind by kind, with the states in enum order within each kind: twelve kinds
    /// in four states give 48 entries.
    /// </summary>
    private readonly List<(string Kind, ButtonState State, UiButton Button)> _samples = [];

    /// <summary>
    /// Exposes the live list behind a read-only type, so it is empty before Build and full
    /// afterwards.
    /// </summary>
    public IReadOnlyList<(string Kind, ButtonState State, UiButton Button)> ButtonSamples => _samples;

    /// <summary>
    /// Filled by Widgets in the same way as the button samples, but the kinds come from the theme
    /// itself.
    /// </summary>
    private readonly List<(string Kind, ButtonState State, UiSlider Slider)> _sliders = [];

    /// <summary>Every slider kind of the theme in each of the knob's four states, at different values.</summary>
    public IReadOnlyList<(string Kind, ButtonState State, UiSlider Slider)> SliderSamples => _sliders;

    /// <summary>
    /// This and the widget properties below are null until Build has run, in spite of their
    /// non-null types.
    /// </summary>
    public UiGrid ButtonMatrix { get; private set; } = null!;

    public PopupFrameWidget Popup { get; private set; } = null!;

    public UiScrollView List { get; private set; } = null!;

    public UiScrollView InnerRow { get; private set; } = null!;

    public TabStripWidget Tabs { get; private set; } = null!;

    public StepperWidget Stepper { get; private set; } = null!;

    public PictureChoiceWidget Choices { get; private set; } = null!;

    public PictureChoiceWidget Pictures { get; private set; } = null!;

    public TextFieldWidget TextField { get; private set; } = null!;

    protected override void Build()
    {
        var world = Host.World;
        world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(36, 32, 46) });
        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        world.Create("Backdrop", canvas).Add(new UiPanel { Style = HollowgateTheme.Backdrop, Stretch = true, BlocksPointer = false });

        // The cards are placed by hand in two columns, at x = 16 and x = 676. Nothing moves a card
        // when its neighbour grows, so a longer sample list may need new offsets here.
        Buttons(world, Card(world, canvas, "Buttons", new Vector2(16f, 16f)));
        Widgets(world, Card(world, canvas, "Widgets", new Vector2(16f, 640f)));
        Looks(world, Card(world, canvas, "Panels and icons", new Vector2(676f, 16f)));
        Texts(world, Card(world, canvas, "Texts", new Vector2(676f, 236f)));
        Containers(world, canvas);
    }

    /// <summary>
    /// Makes a panel whose top left corner sits at the given point, because anchor and pivot are
    /// both zero. The heading is its first child, so whatever the caller adds to the returned
    /// object stacks after it.
    /// </summary>
    private static SceneObject Card(World world, SceneObject canvas, string title, Vector2 topLeft)
    {
        var card = world.Create(title, canvas);
        card.Add(new UiStack { Background = HollowgateTheme.Card, Padding = new UiInsets(18f, 12f, 18f, 16f), Spacing = 8f, CrossAlign = UiAlign.Start, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = topLeft });
        world.Create("Heading", card).Add(new UiText { Style = HollowgateTheme.Heading, Text = title, FitContent = true });
        return card;
    }

    private void Buttons(World world, SceneObject card)
    {
        var gridObject = world.Create("Matrix", card);
        // Five columns are one for the kind's caption and four for the states; another state would
        // need another column, or each row would run on into the next.
        ButtonMatrix = gridObject.Add(new UiGrid { Columns = 5, CellSize = ButtonCell, Spacing = new Vector2(6f, 2f) });
        // An empty caption takes the corner cell. The grid is filled in order of creation, so
        // without it the state names would stand one column too far left.
        Caption(world, gridObject, "");
        foreach (var state in Enum.GetValues<ButtonState>())
        {
            Caption(world, gridObject, state.ToString());
        }

        foreach (var kind in ButtonKinds)
        {
            // Breaks the name after each hyphen so that it fits the narrow cell: a kind called
            // "a-b" reads "a-" with "b" below it.
            Caption(world, gridObject, kind.Replace("-", "-\n", StringComparison.Ordinal));
            foreach (var state in Enum.GetValues<ButtonState>())
            {
                // Close and badge buttons show an icon without a label and are square: 44 - 4
                // gives 40 by 40, where the other kinds get 98 by 38.
                var close = kind == HollowgateTheme.Close;
                var badge = kind == HudLooks.Badge;
                var round = close || badge;
                // ForcedState holds the face without a pointer, and Interactable is false only for
                // the disabled sample, so the button's real setting agrees with the face it shows.
                var button = world.Create($"{kind}-{state}", gridObject).Add(new UiButton
                {
                    Style = kind,
                    Label = round ? "" : kind.StartsWith("tab", StringComparison.Ordinal) ? "Tab" : "Play",
                    Icon = close ? PopupFrameWidget.CloseIcon : badge ? HudLooks.PowerUpIcon(TheEnumManager.POWER_UP.freeze) : null,
                    IconShare = badge ? 0.6f : 0.5f,
                    Size = round ? new Vector2(ButtonCell.Y - 4f, ButtonCell.Y - 4f) : new Vector2(ButtonCell.X - 6f, ButtonCell.Y - 6f),
                    ForcedState = state,
                    Interactable = state != ButtonState.Disabled,
                });
                _samples.Add((kind, state, button));
            }
        }
    }

    private void Widgets(World world, SceneObject card)
    {
        var counters = Row(world, card, "Counters", 28f);
        CounterWidget.Create(world, counters, "Coins", "coin", 1250, 36f);
        CounterWidget.Create(world, counters, "Hearts", HollowgateTheme.Heart, 20, 36f);
        CounterWidget.Create(world, counters, "Gems", HollowgateTheme.Gem, 35, 36f);

        var stars = Row(world, card, "Stars", 24f);
        // Four rows of three stars, with 0, 1, 2 and 3 of them filled, so both the empty and the
        // full row are seen.
        for (var filled = 0; filled <= 3; filled++)
        {
            StarRowWidget.Create(world, stars, $"Stars{filled}", 3, filled, 32f);
        }

        Tabs = TabStripWidget.Create(world, card, "Tabs", ["Towers", "Power-ups", "Gems"]);
        Tabs.Selected = 1;

        // Reads the kinds from the running theme rather than from a list here, so a slider kind
        // added to the theme appears without a change to this method.
        foreach (var kind in world.Host.Ui.Theme.SliderNames)
        {
            var sliders = Row(world, card, "Sliders " + kind, 10f);
            foreach (var state in Enum.GetValues<ButtonState>())
            {
                // The value follows from the state's number: 0, 1, 2 and 3 give 20, 45, 70 and 95,
                // which puts the knob in a different place on each sample.
                var slider = world.Create($"{kind}-{state}", sliders).Add(new UiSlider
                {
                    Style = kind,
                    Value = 20f + ((int)state * 25f),
                    Size = new Vector2(124f, 30f),
                    ForcedState = state,
                    Interactable = state != ButtonState.Disabled,
                });
                _sliders.Add((kind, state, slider));
            }
        }

        // The level editor's widgets, in its small label: a stepper, choices by caption and by picture (one chosen),
        // and a text field being typed in.
        var editing = Row(world, card, "Editing", 10f);
        Stepper = StepperWidget.Create(world, editing, "Stepper", "Hearts", 20, 1, 99, 1, 190f, 30f, (HollowgateTheme.ToolLabel, HollowgateTheme.SummaryValue, UiTheme.Secondary), HollowgateTheme.ToolLabel);
        // The captions come with null sprites, so these choices show text alone; the picture
        // choices below carry a sprite as well.
        Choices = PictureChoiceWidget.Create(world, editing, "Choices", [(null, "Move"), (null, "Spot"), (null, "Road")], 3, new Vector2(60f, 30f), labelStyle: HollowgateTheme.ToolLabel);
        Choices.SetChosen(1, true);
        // Each key is used twice, to find the enemy's art and as the choice's caption. The picture
        // is the first frame of its movement, so an enemy listed here needs at least one such
        // frame.
        Pictures = PictureChoiceWidget.Create(world, editing, "Pictures", [.. new[] { "enemy_bug", "enemy_wofl_gray", "enemy_snail" }.Select(k => ((Sprite?)assets.art.EnemyArt.For(k).Move.Frames[0], k))], 3, new Vector2(38f));
        Pictures.SetChosen(0, true);
        TextField = TextFieldWidget.Create(world, card, "TextField", "Mossy Crossing", 220f, 30f, 24, UiTheme.Secondary, HollowgateTheme.ToolLabel);
        // Leaves the field in editing when Build ends, so its typing look is on show without a
        // click.
        TextField.BeginEdit();

        // The smaller texts of the boards, the shop's cards and the calendar: light ones on a card, dark ones on
        // parchment; each sample's object is named after its look.
        var cardTexts = Row(world, card, "Card texts", 8f);
        foreach (var (style, text) in new[] { (HollowgateTheme.Price, "1,250"), (HollowgateTheme.CardTitle, "Title"), (HollowgateTheme.CardBody, "body"), (HollowgateTheme.CardTitleDark, "Dark"), (HollowgateTheme.SmallDark, "small") })
        {
            // The pattern needs compile-time constants, so these theme names must stay const. The
            // result picks the panel behind the sample: parchment for dark text, a card for light.
            var dark = style is HollowgateTheme.CardTitleDark or HollowgateTheme.SmallDark;
            var sample = world.Create(style, cardTexts);
            sample.Add(new UiPanel { Style = dark ? UiTheme.Dialog : HollowgateTheme.Card, Size = new Vector2(96f, 36f), BlocksPointer = false });
            world.Create("Text", sample).Add(new UiText { Style = style, Text = text, Stretch = true });
        }
    }

    private static void Looks(World world, SceneObject card)
    {
        var panels = Row(world, card, "Panels", 12f);
        foreach (var kind in new[] { UiTheme.Dialog, HollowgateTheme.Card, PopupFrameWidget.ScrimStyle, HudLooks.Plank })
        {
            var panel = world.Create(kind, panels);
            panel.Add(new UiPanel { Style = kind, Size = new Vector2(126f, 56f), BlocksPointer = false });
            // The dialog panel is the light one of the four, so its name is written in the dark
            // body style and the others in the plain one.
            world.Create("Name", panel).Add(new UiText { Style = kind == UiTheme.Dialog ? HollowgateTheme.BodyDark : UiTheme.Body, Text = kind, Stretch = true });
        }

        var icons = Row(world, card, "Icons", 14f);
        foreach (var icon in new[] { HollowgateTheme.Coin, HollowgateTheme.Heart, HollowgateTheme.Gem, StarRowWidget.StarIcon, StarRowWidget.EmptyStarIcon, PopupFrameWidget.CloseIcon, BoardStyle.UndoIcon })
        {
            world.Create(icon, icons).Add(new UiImage { Icon = icon, Size = new Vector2(42f), PreserveAspect = true });
        }

        // The gameplay HUD's icons, smaller: there are many.
        var hud = Row(world, card, "HudIcons", 6f);
        // Goes through the HUD's own icon list, so an icon added there turns up here too.
        foreach (var icon in HudLooks.Icons)
        {
            // The ribbon gets a box 64 wide and the other icons one of 30, all 30 high;
            // PreserveAspect keeps each picture's proportions inside its box.
            world.Create(icon, hud).Add(new UiImage { Icon = icon, Size = new Vector2(icon == HudLooks.RibbonIcon ? 64f : 30f, 30f), PreserveAspect = true });
        }
    }

    private static void Texts(World world, SceneObject card)
    {
        var display = world.Create("display", card);
        display.Add(new UiText { Style = HollowgateTheme.Display, Text = "HOLLOWGATE", FitContent = true });
        // The display face is shown at half size: at full size it fills a third of this screen.
        display.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // Eight styles in four columns make two rows. The grid is a separate child of the card, so
        // the scale set on the display text above does not touch it.
        var grid = world.Create("Styles", card);
        grid.Add(new UiGrid { Columns = 4, CellSize = new Vector2(128f, 38f), Spacing = new Vector2(10f, 2f), CellAlign = UiAlign.Start });
        foreach (var style in new[] { UiTheme.Title, UiTheme.Label, UiTheme.Number, HollowgateTheme.Heading, UiTheme.Body, HollowgateTheme.Caption, HollowgateTheme.BodyDark, HollowgateTheme.TabLabel })
        {
            if (style is HollowgateTheme.BodyDark or HollowgateTheme.CardTitleDark or HollowgateTheme.SmallDark)
            {
                // Dark text is for parchment: shown on it.
                var parchment = world.Create("On parchment", grid);
                parchment.Add(new UiPanel { Style = UiTheme.Dialog, Size = new Vector2(128f, 38f), BlocksPointer = false });
                world.Create(style, parchment).Add(new UiText { Style = style, Text = "dark", Stretch = true });
                continue;
            }

            // The number style is shown on digits, while the other styles spell out their own
            // name, which serves as sample and caption in one.
            world.Create(style, grid).Add(new UiText { Style = style, Text = style is UiTheme.Number or HollowgateTheme.Price ? "1,250" : style, FitContent = true, Align = TextAlign.Left });
        }
    }

    private void Containers(World world, SceneObject canvas)
    {
        // The popup frame, shown in a region of its own: its scrim covers only that region here.
        var region = world.Create("Popup region", canvas);
        // An invisible box that gives the popup a parent with a size. It runs from x = 676 to
        // 1006, and the list beside it starts at 1016, which leaves a gap of 10.
        region.Add(new UiSpacer { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(676f, 456f), Size = new Vector2(330f, 248f) });
        Popup = PopupFrameWidget.Create(world, region, "Popup", "Popup", minWidth: 300f);
        Popup.Frame.Padding = new UiInsets(26f, 18f, 26f, 22f);
        Popup.Frame.Spacing = 10f;
        world.Create("Text", Popup.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = "A frame, its title, a close button.", Size = new Vector2(250f, 60f), Wrap = true, FitContent = true });
        world.Create("Ok", Popup.Content).Add(new UiButton { Style = UiTheme.Primary, Label = "OK", Size = new Vector2(150f, 58f) });
        Popup.Show();
        // Must follow Show, which starts the transition; ending it at once puts the popup in its
        // open state without waiting for frames to pass.
        Popup.Transition.Finish();

        var listObject = world.Create("List", canvas);
        List = listObject.Add(new UiScrollView { Background = HollowgateTheme.Card, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(1016f, 456f), Size = new Vector2(248f, 248f) });
        var rows = world.Create("Rows", listObject);
        // Anchored at the top middle, so the rows start at the list's upper edge and run out past
        // the lower one.
        rows.Add(new UiStack { Spacing = 8f, Padding = new UiInsets(14f), Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f) });
        // Eight slots, the third taken by the inner row, leave seven buttons. With their gaps they
        // need 7 x 48 + 54 + 7 x 8 = 446 before padding, more than the view's 248, so there is
        // something to scroll.
        for (var i = 1; i <= 8; i++)
        {
            if (i == 3)
            {
                var rowObject = world.Create("Inner row", rows);
                // Scrolls sideways only, while the list around it is left at its default
                // directions, so the two can be tried one inside the other.
                InnerRow = rowObject.Add(new UiScrollView { Horizontal = true, Vertical = false, Size = new Vector2(220f, 54f), Background = UiTheme.Dialog });
                var strip = world.Create("Strip", rowObject);
                strip.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 6f, Padding = new UiInsets(8f, 6f), Anchor = new Vector2(0f, 0.5f), Pivot = new Vector2(0f, 0.5f) });
                // Seven stars of 40 with six gaps of 6 take 316, wider than the row's 220; fewer
                // than five would fit and leave nothing to scroll.
                for (var k = 0; k < 7; k++)
                {
                    world.Create("Star" + k, strip).Add(new UiImage { Icon = StarRowWidget.StarIcon, Size = new Vector2(40f), PreserveAspect = true });
                }

                // Skips the button for this slot, so the labels go from "Wave 2" to "Wave 4".
                continue;
            }

            world.Create("Row" + i, rows).Add(new UiButton { Style = UiTheme.Secondary, Label = "Wave " + i, Size = new Vector2(220f, 48f) });
        }
    }

    /// <summary>
    /// Adds a horizontal stack without a background; the caller puts its samples into the returned
    /// object, and they line up in the order they are created.
    /// </summary>
    private static SceneObject Row(World world, SceneObject parent, string name, float spacing)
    {
        var row = world.Create(name, parent);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = spacing });
        return row;
    }

    /// <summary>
    /// Sized to a whole matrix cell, so captions and buttons keep to the same columns.
    /// </summary>
    private static void Caption(World world, SceneObject parent, string text) =>
        world.Create("Caption", parent).Add(new UiText { Style = HollowgateTheme.Caption, Text = text, Size = ButtonCell });
}
