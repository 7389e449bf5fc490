using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;

namespace Hollowgate.Game.editor;

/// <summary>
/// The strip under the field: the tools and the editor's buttons, the status line (what was saved where, or why
/// not), and the check's messages for the level as it stands, the first few in full with a count of the rest.
/// </summary>
public sealed class EditorStrip : Behaviour
{
    /// <summary>The check's messages shown in full; the rest are counted.</summary>
    public const int ShownFaults = 2;

    public static IReadOnlyList<string> ToolLabels => ["Move", "Spot", "Road"];

    /// <summary>A tool's and a button's size: three to a row of the panel.</summary>
    public static Vector2 ButtonSize => new((EditorPanel.Width - 28f) / 3f, 30f);

    public EditorController Controller { get; set; } = null!;

    public PictureChoiceWidget Tools { get; private set; } = null!;

    public UiButton Delete { get; private set; } = null!;

    public UiButton Undo { get; private set; } = null!;

    public UiButton Redo { get; private set; } = null!;

    public UiButton Save { get; private set; } = null!;

    public UiButton Play { get; private set; } = null!;

    public UiText Status { get; private set; } = null!;

    public UiText[] Faults { get; } = new UiText[ShownFaults + 1];

    /// <param name="top">Where the tools and buttons go (the panel's top).</param>
    public static EditorStrip Build(World world, SceneObject canvas, SceneObject top, EditorController controller)
    {
        var fieldBottom = UiCanvas.DesignHeight * EditorView.FieldHeightShare;
        var width = (UiCanvas.DesignWidth * EditorView.FieldShare) - 12f;
        var root = world.Create("Strip", canvas);
        root.Add(new UiStack { Background = HollowgateTheme.Card, Spacing = 3f, Padding = new UiInsets(10f, 6f), CrossAlign = UiAlign.Start, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(6f, fieldBottom + 4f), FitContent = false, Size = new Vector2(width, UiCanvas.DesignHeight - fieldBottom - 10f) });
        var strip = root.Add(new EditorStrip { Controller = controller });

        strip.Tools = PictureChoiceWidget.Create(world, top, "Tools", [.. ToolLabels.Select(t => ((Engine.Graphics.Sprite?)null, t))], ToolLabels.Count, new Vector2(ButtonSize.X, 32f), (TabStripWidget.TabStyle, TabStripWidget.SelectedTabStyle), HollowgateTheme.ToolLabel);
        strip.Tools.Clicked += i =>
        {
            controller.Tool = (EditorTool)i;
            controller.Selected = null;
            strip.Show();
        };
        var row = world.Create("Buttons", top);
        row.Add(new UiGrid { Columns = 3, CellSize = ButtonSize, Spacing = new Vector2(4f) });
        strip.Delete = Button(world, row, "Delete", controller.RemoveSelected);
        strip.Undo = Button(world, row, "Undo", controller.Undo);
        strip.Redo = Button(world, row, "Redo", controller.Redo);
        strip.Save = Button(world, row, "Save", controller.Save);
        strip.Play = Button(world, row, "Play F5", controller.Play);

        strip.Status = world.Create("Status", root).Add(new UiText { Style = HollowgateTheme.SummaryLabel, Text = "", Size = new Vector2(width - 20f, 24f), Align = TextAlign.Left });
        for (var i = 0; i < strip.Faults.Length; i++)
        {
            strip.Faults[i] = world.Create("Fault" + (i + 1), root).Add(new UiText { Style = HollowgateTheme.CardBody, Text = "", Size = new Vector2(width - 20f, 18f), Align = TextAlign.Left, Wrap = true, FitContent = true, Color = new Engine.Graphics.Color(255, 170, 160) });
        }

        controller.Changed += strip.Show;
        strip.Show();
        return strip;
    }

    private static UiButton Button(World world, SceneObject row, string label, Action click)
    {
        var button = world.Create(label, row).Add(new UiButton { Style = UiTheme.Secondary, LabelStyle = HollowgateTheme.ToolLabel, Label = label, Padding = new UiInsets(4f), Size = ButtonSize });
        button.Clicked += _ => click();
        return button;
    }

    /// <summary>Shows the session's status and the check's messages as they are now.</summary>
    public void Show()
    {
        var session = Controller.Session;
        var faults = session.Faults;
        var status = session.Status.Length > 0 ? session.Status + "  " : "";
        Status.Text = status + (faults.Count == 0 ? "The level passes every check." : $"{faults.Count} error(s):");
        for (var i = 0; i < Faults.Length; i++)
        {
            Faults[i].Text = i < ShownFaults && i < faults.Count ? faults[i].Message
                : i == ShownFaults && faults.Count > ShownFaults ? $"... and {faults.Count - ShownFaults} more"
                : "";
        }

        for (var i = 0; i < ToolLabels.Count; i++)
        {
            Tools.SetChosen(i, (int)Controller.Tool == i);
        }

        Undo.Interactable = session.Document.CanUndo;
        Redo.Interactable = session.Document.CanRedo;
        Delete.Interactable = Controller.Selected is not null;
    }

    protected override void OnUpdate()
    {
        // A drag changes the level every frame without a booked step: the messages follow it.
        if (Controller.Session.Document.InGesture)
        {
            Show();
        }
    }
}
