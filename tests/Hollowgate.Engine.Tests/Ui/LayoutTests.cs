/*
 * Pins down the arithmetic of the layout elements by comparing laid-out rectangles with sums
 * worked out by hand. Each test builds a small tree under a canvas, runs a frame so that sizes are
 * gathered from the children and places assigned, then reads DesignRect, the scroll position or
 * the texts the headless backend recorded. Tests that change a property afterwards must run
 * another frame before they look at the resulting layout. Most elements use a zero anchor and
 * pivot, which makes the expected positions count from the parent's top-left corner.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Ui;

/// <summary>Stacks, grids, measured texts and scroll views: sizes and places in design units (1280×720 window, scale 1).</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Left 5, top 6, right 7 and bottom 8 all differ, so a mix-up of two sides changes an expected
    /// number.
    /// </summary>
    private static readonly UiInsets Pad = new(5f, 6f, 7f, 8f);

    /// <summary>
    /// A spacer serves as a child of exactly known size, free of any text measuring.
    /// </summary>
    private static UiSpacer Box(TestHost t, SceneObject parent, float w, float h) =>
        t.World.Create("Box", parent).Add(new UiSpacer { Size = new Vector2(w, h) });

    /// <summary>
    /// Vertical: the width is the widest child plus the sides, 5 + 100 + 7 = 112, and the height is
    /// 6 + 40 + 10 + 20 + 8 = 84. Horizontal: 5 + 100 + 10 + 60 + 7 = 182 by 6 + 40 + 8 = 54.
    /// Across the vertical stack the second child has 100 - 60 = 40 spare, giving x 5, 25 or 45;
    /// Stretch widens it to 100 instead.
    /// </summary>
    [Theory]
    [InlineData(UiDirection.Vertical, UiAlign.Start, 112f, 84f, 5f, 56f, 60f, 20f)]
    [InlineData(UiDirection.Vertical, UiAlign.Center, 112f, 84f, 25f, 56f, 60f, 20f)]
    [InlineData(UiDirection.Vertical, UiAlign.End, 112f, 84f, 45f, 56f, 60f, 20f)]
    [InlineData(UiDirection.Vertical, UiAlign.Stretch, 112f, 84f, 5f, 56f, 100f, 20f)]
    [InlineData(UiDirection.Horizontal, UiAlign.Start, 182f, 54f, 115f, 6f, 60f, 20f)]
    [InlineData(UiDirection.Horizontal, UiAlign.Center, 182f, 54f, 115f, 16f, 60f, 20f)]
    [InlineData(UiDirection.Horizontal, UiAlign.End, 182f, 54f, 115f, 26f, 60f, 20f)]
    [InlineData(UiDirection.Horizontal, UiAlign.Stretch, 182f, 54f, 115f, 6f, 60f, 40f)]
    public void A_stack_takes_the_size_of_its_children_with_padding_and_spacing_and_aligns_them_across(
        UiDirection direction, UiAlign cross, float width, float height, float secondX, float secondY, float secondW, float secondH)
    {
        using var t = new TestHost();
        var stackObject = t.World.Create("Stack", t.Canvas());
        var stack = stackObject.Add(new UiStack { Direction = direction, Spacing = 10f, Padding = Pad, CrossAlign = cross, Anchor = Vector2.Zero, Pivot = Vector2.Zero });
        var first = Box(t, stackObject, 100f, 40f);
        var second = Box(t, stackObject, 60f, 20f);
        var hidden = Box(t, stackObject, 500f, 500f);
        // An inactive child must add neither its size nor a gap; one extra spacing of 10 would
        // already break the expected size.
        hidden.Owner.SetActive(false);
        t.Host.RunFrames(1);

        Assert.Equal(new RectF(0f, 0f, width, height), stack.DesignRect);
        Assert.Equal(new RectF(5f, 6f, 100f, 40f), first.DesignRect);
        Assert.Equal(new RectF(secondX, secondY, secondW, secondH), second.DesignRect);
    }

    /// <summary>
    /// Padding leaves 200 - 6 - 8 = 186 along the stack and the run takes 40 + 10 + 20 = 70, so 116
    /// is spare. Start keeps y 6, Center adds half (6 + 58 = 64) and End adds it all (6 + 116 =
    /// 122).
    /// </summary>
    [Theory]
    [InlineData(UiAlign.Start, 6f)]
    [InlineData(UiAlign.Center, 64f)]
    [InlineData(UiAlign.End, 122f)]
    public void A_stack_given_more_room_than_it_needs_places_the_run_of_children_along_it(UiAlign main, float firstY)
    {
        using var t = new TestHost();
        var stackObject = t.World.Create("Stack", t.Canvas());
        stackObject.Add(new UiStack { FitContent = false, Size = new Vector2(200f, 200f), Spacing = 10f, Padding = Pad, MainAlign = main, Anchor = Vector2.Zero, Pivot = Vector2.Zero });
        var first = Box(t, stackObject, 100f, 40f);
        var second = Box(t, stackObject, 60f, 20f);
        t.Host.RunFrames(1);

        Assert.Equal(firstY, first.DesignRect.Y);
        Assert.Equal(firstY + 50f, second.DesignRect.Y);
    }

    /// <summary>
    /// Five children in two columns make three rows, and the last child, index 4, is in column 0 of
    /// row 2. With 30 × 20 cells the width is 3 + 30 + 4 + 30 + 3 = 70 and the last y is 3 + 2 ×
    /// (20 + 6) = 55. With 50 × 30 cells that row starts at 3 + 2 × 36 = 75; centring a 30 × 20
    /// child adds 10 and 5, and End adds 20 and 10.
    /// </summary>
    [Theory]
    // Cells as large as the largest child: 2 columns × 3 rows of 30×20, gaps 4 and 6, padding 3.
    [InlineData(0f, 0f, UiAlign.Center, 70f, 78f, 3f, 55f, 30f, 20f)]
    // Fixed cells of 50×30: the child sits in the middle of its cell, or fills it.
    [InlineData(50f, 30f, UiAlign.Center, 110f, 108f, 13f, 80f, 30f, 20f)]
    [InlineData(50f, 30f, UiAlign.End, 110f, 108f, 23f, 85f, 30f, 20f)]
    [InlineData(50f, 30f, UiAlign.Stretch, 110f, 108f, 3f, 75f, 50f, 30f)]
    public void A_grid_fills_rows_of_cells_and_takes_their_size(float cellW, float cellH, UiAlign align, float width, float height, float lastX, float lastY, float lastW, float lastH)
    {
        using var t = new TestHost();
        var gridObject = t.World.Create("Grid", t.Canvas());
        var grid = gridObject.Add(new UiGrid { Columns = 2, CellSize = new Vector2(cellW, cellH), Spacing = new Vector2(4f, 6f), Padding = new UiInsets(3f), CellAlign = align, Anchor = Vector2.Zero, Pivot = Vector2.Zero });
        UiSpacer last = null!;
        for (var i = 0; i < 5; i++)
        {
            // The second child is smaller than the rest, so the automatic cell size has to come
            // from the largest child and not from whichever was measured last or second.
            last = Box(t, gridObject, i == 1 ? 24f : 30f, i == 1 ? 12f : 20f);
        }

        t.Host.RunFrames(1);

        Assert.Equal(new RectF(0f, 0f, width, height), grid.DesignRect);
        Assert.Equal(new RectF(lastX, lastY, lastW, lastH), last.DesignRect);
    }

    /// <summary>
    /// The design width must not depend on the window: "Hello" is 5 × 11 = 55 units in both of its
    /// rows, though at 1920 × 1080 it covers 82.5 pixels. The screen width must match what the
    /// backend drew, or a row would reserve too much or too little room.
    /// </summary>
    [Theory]
    [InlineData("Hello", 1280, 720)]
    [InlineData("Hello", 1920, 1080)]
    [InlineData("A longer line", 2560, 1080)]
    public void A_text_is_measured_as_the_backend_draws_it_and_a_stack_makes_room_for_it(string text, int windowW, int windowH)
    {
        using var t = new TestHost(windowW, windowH);
        t.Host.Ui.Theme = UiTheme.Plain().SetText("small", new TextStyle { Size = 20f, Shadow = Color.Transparent });
        var rowObject = t.World.Create("Row", t.Canvas());
        var row = rowObject.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 5f, Anchor = Vector2.Zero, Pivot = Vector2.Zero });
        Box(t, rowObject, 30f, 30f);
        var label = t.World.Create("Label", rowObject).Add(new UiText { Style = "small", Text = text, FitContent = true });
        t.Host.RunFrames(1);

        // The headless renderer measures 0.55 × size per letter; the window renderer answers with its own font.
        var scale = t.Host.Ui.Scale;
        // Single also demands that the text is drawn by exactly one command; the style's shadow is
        // transparent.
        var drawn = t.Backend.Recorder.LastFrame.Single(c => c.Name == text);
        Assert.Equal(drawn.Rect.Width, label.ScreenRect.Width, precision: 2);
        Assert.Equal(text.Length * 20f * 0.55f, label.DesignRect.Width, precision: 3);
        Assert.Equal(30f + 5f + label.DesignRect.Width, row.DesignRect.Width, precision: 3);
        // The box of 30 sets the row's height, so the line of text must not be taller than that.
        Assert.Equal(30f, row.DesignRect.Height);
        Assert.Equal(label.ScreenRect.X, drawn.Rect.X, precision: 2);
        Assert.True(scale > 0f);
    }

    /// <summary>
    /// One label alternates between two texts and two widths, so line breaks kept from an earlier
    /// text or width would show up as wrong lines.
    /// </summary>
    [Fact]
    public void A_wrapped_text_that_takes_turns_with_others_keeps_its_own_lines_at_each_width()
    {
        using var t = new TestHost();
        t.Host.Ui.Theme = UiTheme.Plain().SetText("small", new TextStyle { Size = 20f, Shadow = Color.Transparent });
        // 11 pixels a letter: nine letters to a line of 100.
        const string first = "one two three four";
        const string second = "alpha beta";
        var label = t.World.Create("Label", t.Canvas()).Add(new UiText
        {
            Style = "small", Wrap = true, FitContent = true, Size = new Vector2(100f, 0f), Anchor = Vector2.Zero, Pivot = Vector2.Zero,
        });

        // Sets text and wrap width, lays out once and returns the lines as drawn. The height of 0
        // is only a placeholder, as FitContent takes it from the lines.
        string[] Drawn(string text, float width)
        {
            label.Text = text;
            label.Size = new Vector2(width, 0f);
            t.Host.RunFrames(1);
            return [.. t.Backend.Recorder.Texts];
        }

        // "one two" is 77 pixels, but adding "three" makes 143, and "three four" is 110, so both
        // break at 100.
        Assert.Equal(["one two", "three", "four"], Drawn(first, 100f));
        Assert.Equal(["alpha", "beta"], Drawn(second, 100f));
        Assert.Equal(["one two", "three", "four"], Drawn(first, 100f));
        // All 18 letters take 198 pixels, so at 300 the same text must come back whole.
        Assert.Equal(["one two three four"], Drawn(first, 300f));
        Assert.Equal(["alpha beta"], Drawn(second, 300f));
        Assert.Equal(["alpha", "beta"], Drawn(second, 100f));
        // Equal words in a new string are broken afresh and come out the same.
        Assert.Equal(["one two", "three", "four"], Drawn(string.Concat("one two ", "three four"), 100f));
    }

    /// <summary>A no-break space keeps its two words on one line at every width, and is drawn as one plain space.</summary>
    [Fact]
    public void A_wrapped_text_never_breaks_at_a_no_break_space_and_draws_it_as_a_space()
    {
        using var t = new TestHost();
        t.Host.Ui.Theme = UiTheme.Plain().SetText("small", new TextStyle { Size = 20f, Shadow = Color.Transparent });
        var label = t.World.Create("Label", t.Canvas()).Add(new UiText
        {
            Style = "small", Wrap = true, FitContent = true, Anchor = Vector2.Zero, Pivot = Vector2.Zero,
            Text = "12 x Wolf Guard of the Forest (on" + UiText.NoBreakSpace + "foot)",
        });

        // From a width that holds "(on foot)" alone up to one that holds the whole line, 11 pixels a letter.
        for (var width = 110f; width <= 460f; width += 11f)
        {
            label.Size = new Vector2(width, 0f);
            t.Host.RunFrames(1);
            var lines = t.Backend.Recorder.Texts.ToList();
            // The search is for an ordinary space, so this checks both that the pair stayed
            // together and that the special space was replaced when drawn.
            Assert.Contains("(on foot)", lines[^1], StringComparison.Ordinal);
            Assert.All(lines, line => Assert.DoesNotContain(UiText.NoBreakSpace, line));
            Assert.DoesNotContain(lines, line => line.EndsWith("(on", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Content height is rows × 40 plus a gap of 10 between rows: 5 rows give 200 + 40 = 240. The
    /// furthest scroll is that minus the view's 100, so 140, and it stays 0 when the content is
    /// shorter than the view.
    /// </summary>
    [Theory]
    [InlineData(1, 40f, 0f)]
    [InlineData(2, 90f, 0f)]
    [InlineData(5, 240f, 140f)]
    [InlineData(9, 440f, 340f)]
    public void A_scroll_view_takes_its_content_size_from_its_children(int rows, float contentHeight, float maxScroll)
    {
        using var t = new TestHost();
        var viewObject = t.World.Create("View", t.Canvas());
        var view = viewObject.Add(new UiScrollView { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(100f, 100f), Size = new Vector2(200f, 100f) });
        var listObject = t.World.Create("List", viewObject);
        listObject.Add(new UiStack { Spacing = 10f, Anchor = Vector2.Zero, Pivot = Vector2.Zero });
        for (var i = 0; i < rows; i++)
        {
            Box(t, listObject, 180f, 40f);
        }

        t.Host.RunFrames(1);
        // Far beyond the end on purpose, so the value read back is the limit itself.
        view.ScrollPosition = new Vector2(0f, 10_000f);
        t.Host.RunFrames(1);

        Assert.Equal(new Vector2(180f, contentHeight), view.ContentSize);
        Assert.Equal(maxScroll, view.ScrollPosition.Y);
        // Scrolling moves the content up from the view's top at 100; with 5 rows the list starts
        // at 100 - 140 = -40.
        Assert.Equal(100f - maxScroll, listObject.Get<UiStack>()!.DesignRect.Y);
    }

    /// <summary>
    /// Position 400 is the very end of 500 units of content in a view of 100. Once the content is
    /// 150 high the limit is 50, and the position must follow without being set again.
    /// </summary>
    [Fact]
    public void Content_that_shrinks_pulls_the_scroll_position_back()
    {
        using var t = new TestHost();
        var viewObject = t.World.Create("View", t.Canvas());
        var view = viewObject.Add(new UiScrollView { Size = new Vector2(200f, 100f) });
        var content = t.World.Create("Content", viewObject).Add(new UiSpacer { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(200f, 500f) });
        t.Host.RunFrames(1);
        view.ScrollPosition = new Vector2(0f, 400f);

        content.Size = new Vector2(200f, 150f);
        t.Host.RunFrames(2);

        Assert.Equal(50f, view.ScrollPosition.Y);
    }
}
