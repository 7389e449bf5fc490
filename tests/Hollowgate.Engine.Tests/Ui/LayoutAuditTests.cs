using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Ui;

/// <summary>
/// The layout check finds a button or text that leaves the window and two that overlap, and stays quiet about what
/// is meant: a label inside its button, what lies under a dialog's scrim, a board parked off screen, a badge marked to
/// overlap, texts whose lines are apart though their rooms meet, and what a scroll view clips.
/// </summary>
public sealed class LayoutAuditTests
{
    private static UiButton Button(TestHost t, SceneObject parent, string name, float x, float y, float w = 100f, float h = 50f) =>
        t.World.Create(name, parent).Add(new UiButton { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(x, y), Size = new Vector2(w, h), Label = name });

    private static List<string> Findings(TestHost t)
    {
        t.Host.RunFrames(1);
        return [.. UiLayoutAudit.Check(t.Host.Ui, 1280, 720).Select(f => f.What + " " + f.Element.Owner.Name + (f.Other is { } o ? " " + o.Owner.Name : ""))];
    }

    [Theory]
    [InlineData(10f, 10f, new string[0])] // well inside
    [InlineData(1180f, 670f, new string[0])] // touching the corner
    [InlineData(1200f, 10f, new[] { "leaves the screen A" })] // 20 past the right edge
    [InlineData(-30f, 10f, new[] { "leaves the screen A" })]
    [InlineData(10f, 690f, new[] { "leaves the screen A" })]
    [InlineData(5000f, 5000f, new string[0])] // parked wholly outside: nothing shows
    public void A_button_past_the_window_edge_is_found(float x, float y, string[] expected)
    {
        using var t = new TestHost();
        Button(t, t.Canvas(), "A", x, y);

        Assert.Equal(expected, Findings(t));
    }

    [Theory]
    [InlineData(60f, 10f, true)] // half over the other
    [InlineData(108f, 10f, false)] // side by side, a gap between
    [InlineData(109f, 10f, false)] // one pixel over: within the tolerance
    [InlineData(10f, 59f, false)] // the row below
    [InlineData(10f, 40f, true)]
    public void Two_buttons_on_one_canvas_that_overlap_are_found(float x, float y, bool overlaps)
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        Button(t, canvas, "A", 10f, 10f);
        Button(t, canvas, "B", x, y);

        Assert.Equal(overlaps ? ["overlaps A B"] : [], Findings(t));
    }

    [Fact]
    public void What_is_meant_to_lie_over_or_under_is_not_a_fault()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var a = Button(t, canvas, "A", 10f, 10f);
        // A text inside the button it labels.
        t.World.Create("Inside", a.Owner).Add(new UiText { Text = "Go", FitContent = true });
        // A badge on the button's corner, marked as meant.
        t.World.Create("Badge", canvas).Add(new UiText { Text = "3", FitContent = true, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(95f, 14f), MayOverlap = true });
        // Two short texts whose typed rooms meet, their lines apart.
        t.World.Create("Left", canvas).Add(new UiText { Text = "ab", Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(300f, 300f), Size = new Vector2(200f, 40f), Align = TextAlign.Left });
        t.World.Create("Right", canvas).Add(new UiText { Text = "cd", Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(400f, 300f), Size = new Vector2(200f, 40f), Align = TextAlign.Right });
        // A button that a scroll view clips at its edge, and one it scrolls wholly out of view.
        var view = t.World.Create("View", canvas);
        view.Add(new UiScrollView { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(700f, 100f), Size = new Vector2(200f, 100f) });
        Button(t, view, "Clipped", 0f, 80f);
        Button(t, view, "Hidden", 0f, 400f);

        Assert.Empty(Findings(t));
    }

    [Fact]
    public void Under_a_dialog_scrim_nothing_counts_but_on_the_dialog_everything_does()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        Button(t, canvas, "Under", 10f, 10f);
        Button(t, canvas, "AlsoUnder", 50f, 20f);
        var dialog = t.World.Create("Dialog", canvas);
        dialog.Add(new UiPanel { Stretch = true, BlocksPointer = true });
        Button(t, dialog, "Ok", 500f, 300f);
        Button(t, dialog, "Cancel", 550f, 310f);

        Assert.Equal(["overlaps Ok Cancel"], Findings(t));
    }

    [Fact]
    public void The_report_counts_what_it_checked_and_names_each_finding()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        Button(t, canvas, "A", 1250f, 10f);
        t.Host.RunFrames(1);

        var lines = UiLayoutAudit.Report(t.Host.Ui, 1280, 720).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(2, lines.Length);
        Assert.StartsWith("checked 1 buttons and texts", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("leaves the screen: Canvas/A \"A\" at 1250,10 100x50", lines[1], StringComparison.Ordinal);
    }
}
