/*
 * Builds the editor's side panel and keeps its widgets in step with the level being edited. Build
 * creates the widgets and ties each one's event to the controller's Edit, handing it a function
 * from the current level to a changed copy. The way back is the controller's Changed event, which
 * runs ShowLevel to copy the level's records into the widgets. The panel thus keeps no level of
 * its own: the session's document holds the truth and the widgets only mirror it. Choice cells are
 * matched to kinds by index alone, so cell order must follow LevelVocabulary. OnUpdate only names
 * the picture under the pointer.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data.config;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>
/// The side panel of the level's records: its name, map kind, hearts, waves and coins per wave, and the enemy
/// kinds and the boss picked from their pictures (the boss list starts with "none"). Every change is one undo step;
/// the panel shows the level again whenever it changes, an undo included.
/// </summary>
public sealed class EditorPanel : Behaviour
{
    /// <summary>
    /// With a panel strip of 270 this gives 258, which leaves 6 units free on either side once
    /// Build shifts the panel 6 in from the right edge.
    /// </summary>
    public const float Width = EditorView.PanelWidth - 12f;

    /// <summary>The map kinds' names on their tabs, in the game's order.</summary>
    public static IReadOnlyList<string> MapLabels => ["Grass", "Red", "Snow"];

    public EditorController Controller { get; set; } = null!;

    public TextFieldWidget Name { get; private set; } = null!;

    public PictureChoiceWidget Maps { get; private set; } = null!;

    public StepperWidget Hearts { get; private set; } = null!;

    public StepperWidget Waves { get; private set; } = null!;

    public StepperWidget Coins { get; private set; } = null!;

    public PictureChoiceWidget Enemies { get; private set; } = null!;

    public PictureChoiceWidget Bosses { get; private set; } = null!;

    /// <summary>Where the tools and the editor's buttons go, under the heading.</summary>
    public SceneObject Top { get; private set; } = null!;

    /// <summary>The name of the kind under the pointer.</summary>
    public UiText Hovered { get; private set; } = null!;

    /// <summary>
    /// Builds the panel under the canvas and returns it ready to use. The controller must already
    /// have its session, since the level's number and first values are read here.
    /// </summary>
    public static EditorPanel Build(World world, SceneObject canvas, EditorController controller)
    {
        var scrollObject = world.Create("Panel", canvas);
        scrollObject.Add(new UiScrollView { Background = HollowgateTheme.Card, Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-6f, 6f), Size = new Vector2(Width, UiCanvas.DesignHeight - 12f) });
        var stack = world.Create("Records", scrollObject);
        stack.Add(new UiStack { Spacing = 6f, Padding = new UiInsets(8f, 10f), CrossAlign = UiAlign.Start, Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f) });
        var panel = scrollObject.Add(new EditorPanel { Controller = controller });
        // Read once, for the widgets' starting values. The handlers below work on the level passed
        // to them as l, because this one is out of date after the first edit.
        var level = controller.Session.Document.Level;
        var inner = Width - 20f;

        world.Create("Heading", stack).Add(new UiText { Style = HollowgateTheme.Heading, Text = $"Level {controller.Session.Number}", FitContent = true });
        panel.Top = world.Create("Top", stack);
        panel.Top.Add(new UiStack { Spacing = 4f, CrossAlign = UiAlign.Start });
        panel.Name = TextFieldWidget.Create(world, stack, "Name", level.Name, inner, 32f, TextLimits.Name, UiTheme.Secondary, HollowgateTheme.ToolLabel);
        panel.Name.Committed += name => controller.Edit(l => l with { Name = name });
        // The labels carry no key: a click's index is looked up in LevelVocabulary.Maps, so
        // MapLabels must match that list in order and count. Three cells share the inner width
        // less 8 for the gaps: (238 - 8) / 3 is about 76.7 each.
        panel.Maps = PictureChoiceWidget.Create(world, stack, "Map", [.. MapLabels.Select(m => ((Sprite?)null, m))], 3, new Vector2((inner - 8f) / 3f, 30f), Chips, HollowgateTheme.ToolLabel);
        panel.Maps.Clicked += index => controller.Edit(l => l with { Map = LevelVocabulary.Maps[index] });
        panel.Hearts = StepperWidget.Create(world, stack, "Hearts", "Hearts", level.Hearts, 1, 999, 1, inner, 30f, Steppers, HollowgateTheme.ToolLabel);
        panel.Hearts.Changed += v => controller.Edit(l => l with { Hearts = v });
        panel.Waves = StepperWidget.Create(world, stack, "Waves", "Waves", level.Waves, LevelRules.MinWaves, LevelRules.MaxWaves, 1, inner, 30f, Steppers, HollowgateTheme.ToolLabel);
        panel.Waves.Changed += v => controller.Edit(l => l with { Waves = v });
        // The upper limit is divided by the most waves a level may have, so coins per wave times
        // waves still fits in an int.
        panel.Coins = StepperWidget.Create(world, stack, "Coins", "Coins/wave", level.CoinsPerWave, 0, int.MaxValue / LevelRules.MaxWaves, 5, inner, 30f, Steppers, HollowgateTheme.ToolLabel);
        panel.Coins.Changed += v => controller.Edit(l => l with { CoinsPerWave = v });

        world.Create("EnemiesCaption", stack).Add(new UiText { Style = HollowgateTheme.Caption, Text = "Enemies", FitContent = true });
        panel.Enemies = PictureChoiceWidget.Create(world, stack, "Enemies", [.. LevelVocabulary.Enemies.Select(e => (Picture(e), e))], 6, new Vector2(38f), Chips, HollowgateTheme.ToolLabel);
        panel.Enemies.Clicked += i => controller.Edit(l => LevelEdits.ToggleEnemy(l, LevelVocabulary.Enemies[i]));
        world.Create("BossCaption", stack).Add(new UiText { Style = HollowgateTheme.Caption, Text = "Boss of the last wave", FitContent = true });
        // The "no" cell comes first and pushes each boss one cell along: cell 0 stands for null,
        // cell 1 for Bosses[0], cell 2 for Bosses[1]. The click handler, ShowLevel and OnUpdate
        // all rely on this shift.
        panel.Bosses = PictureChoiceWidget.Create(world, stack, "Bosses", [(null, "no"), .. LevelVocabulary.Bosses.Select(b => (Picture(b), b))], 6, new Vector2(38f), Chips, HollowgateTheme.ToolLabel);
        panel.Bosses.Clicked += i => controller.Edit(l => l with { Boss = i == 0 ? null : LevelVocabulary.Bosses[i - 1] });
        panel.Hovered = world.Create("Hovered", stack).Add(new UiText { Style = HollowgateTheme.Caption, Text = "", Size = new Vector2(inner, 22f), Align = TextAlign.Left });

        // Subscribed only after the widgets exist, because ShowLevel touches nearly all of them.
        // The direct call that follows marks the chosen map, enemies and boss, which the Create
        // calls were not given.
        controller.Changed += panel.ShowLevel;
        panel.ShowLevel();
        return panel;
    }

    /// <summary>The kind's first walking picture, as the encyclopedia shows it; none for a kind with no art.</summary>
    private static Sprite? Picture(string kind) => EnemyArt.Has(kind) ? EnemyArt.For(kind).Move.Frames[0] : null;

    private static (string, string) Chips => (TabStripWidget.TabStyle, TabStripWidget.SelectedTabStyle);

    private static (string, string, string) Steppers => (HollowgateTheme.Caption, HollowgateTheme.SummaryValue, UiTheme.Secondary);

    /// <summary>Shows the level's records as they are now.</summary>
    public void ShowLevel()
    {
        var level = Controller.Session.Document.Level;
        // A name still being typed is left alone; otherwise any other change to the level would
        // replace the half-written text with the stored name.
        if (!Name.IsEditing)
        {
            Name.Text = level.Name;
        }

        for (var i = 0; i < LevelVocabulary.Maps.Count; i++)
        {
            Maps.SetChosen(i, level.Map == LevelVocabulary.Maps[i]);
        }

        Hearts.Value = level.Hearts;
        Waves.Value = level.Waves;
        Coins.Value = level.CoinsPerWave;
        // Enemies may have several cells chosen at once, unlike the map and the boss, which are
        // each a single value compared with every cell.
        for (var i = 0; i < LevelVocabulary.Enemies.Count; i++)
        {
            Enemies.SetChosen(i, level.Enemies.Contains(LevelVocabulary.Enemies[i]));
        }

        // Cell 0 lies outside the loop because it has no entry in the boss list; it is chosen
        // exactly when the level has no boss.
        Bosses.SetChosen(0, level.Boss is null);
        for (var i = 0; i < LevelVocabulary.Bosses.Count; i++)
        {
            Bosses.SetChosen(i + 1, level.Boss == LevelVocabulary.Bosses[i]);
        }

    }

    protected override void OnUpdate()
    {
        var text = "";
        // An empty text doubles as "nothing found yet": both loops stop at the first hovered cell,
        // and the bosses are looked at only if no enemy is hovered. With no cell hovered the
        // caption is cleared.
        for (var i = 0; i < Enemies.Cells.Count && text.Length == 0; i++)
        {
            if (Enemies.Cells[i].IsHovered)
            {
                text = LevelVocabulary.Enemies[i];
            }
        }

        for (var i = 0; i < Bosses.Cells.Count && text.Length == 0; i++)
        {
            if (Bosses.Cells[i].IsHovered)
            {
                text = i == 0 ? "no boss" : LevelVocabulary.Bosses[i - 1];
            }
        }

        // Runs every frame, so the caption is written only when the name differs.
        if (Hovered.Text != text)
        {
            Hovered.Text = text;
        }
    }
}
