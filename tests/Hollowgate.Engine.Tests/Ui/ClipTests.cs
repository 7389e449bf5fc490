using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Ui;

/// <summary>
/// A list nested in a scrolling view: the inner view reaches below the outer one, and its button reaches below both.
/// Where the button is drawn (its clip) and where it takes a press must be the same place, at every depth.
/// </summary>
public sealed class ClipTests
{
    // Outer view: 100..400 × 100..300. Inner view, in the outer's content at y 150: 100..400 × 250..450.
    // The button fills the inner's content top: 100..400 × 250..650.
    private static readonly RectF Both = new(100f, 250f, 300f, 50f);

    private static (TestHost Host, UiScrollView Outer, UiScrollView Inner, UiButton Button) Nested()
    {
        var t = new TestHost();
        var canvas = t.Canvas();
        var outerObject = t.World.Create("Outer", canvas);
        var outer = outerObject.Add(new UiScrollView { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(100f, 100f), Size = new Vector2(300f, 200f) });
        var innerObject = t.World.Create("Inner", outerObject);
        var inner = innerObject.Add(new UiScrollView { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(0f, 150f), Size = new Vector2(300f, 200f) });
        var button = t.World.Create("Button", innerObject).Add(new UiButton { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(300f, 400f), Label = "Deep" });
        t.Host.RunFrames(1);
        return (t, outer, inner, button);
    }

    [Fact]
    public void The_button_is_drawn_clipped_by_both_views()
    {
        var (t, _, _, button) = Nested();
        using var _ = t;

        var drawn = t.Backend.Recorder.LastFrame.Where(c => c.Kind == DrawKind.Rectangle && button.ScreenRect.Contains(c.Rect.Center)).ToList();

        Assert.NotEmpty(drawn);
        Assert.All(drawn, c => Assert.Equal(Both, c.Clip));
        Assert.Equal(Both, button.ClipRect);
    }

    [Theory]
    [InlineData(250f, 260f, "button")] // inside both views
    [InlineData(250f, 299f, "button")] // the last row of the outer view
    [InlineData(250f, 350f, "none")] // inside the inner view and the button, below the outer view
    [InlineData(250f, 600f, "none")] // the button's lower part, outside both views
    [InlineData(250f, 200f, "outer")] // the outer view above the inner one
    [InlineData(50f, 260f, "none")] // left of everything
    public void A_press_lands_where_the_drawing_is(float x, float y, string expected)
    {
        var (t, outer, _, button) = Nested();
        using var _ = t;
        var point = new Vector2(x, y);

        var hit = t.Host.Ui.HitTest(point);

        var name = hit == button ? "button" : hit == outer ? "outer" : hit is null ? "none" : hit.Owner.Name;
        Assert.Equal(expected, name);
        var drawnThere = button.ClipRect is { } clip && clip.Contains(point) && button.ScreenRect.Contains(point);
        Assert.Equal(drawnThere, hit == button);
    }

    [Fact]
    public void Scrolling_the_outer_view_moves_the_clip_and_the_hits_together()
    {
        var (t, outer, _, button) = Nested();
        using var _ = t;

        outer.ScrollPosition = new Vector2(0f, 100f);
        t.Host.RunFrames(1);

        // The inner view now spans 150..350, cut by the outer view at 300.
        Assert.Equal(new RectF(100f, 150f, 300f, 150f), button.ClipRect);
        Assert.Same(button, t.Host.Ui.HitTest(new Vector2(250f, 160f)));
        Assert.NotSame(button, t.Host.Ui.HitTest(new Vector2(250f, 320f)));
    }

    [Fact]
    public void A_tap_clicks_the_nested_button_only_inside_both_views()
    {
        var (t, _, inner, button) = Nested();
        using var _ = t;
        var clicks = 0;
        button.Clicked += _ => clicks++;

        t.Backend.Tap(new Vector2(250f, 350f));
        t.Host.RunFrames(3);
        t.Backend.Tap(new Vector2(250f, 270f));
        t.Host.RunFrames(3);

        Assert.Equal(1, clicks);
        Assert.Equal(Vector2.Zero, inner.ScrollPosition);
    }

    [Theory]
    [InlineData(0f, 1, 0f)] // a tap: the button clicks, nothing scrolls
    [InlineData(-8f, 1, 0f)] // a small wobble is still a tap
    [InlineData(-60f, 0, 60f)] // a drag up: the inner list scrolls by the whole drag and the button does not click
    public void A_press_on_a_button_that_becomes_a_drag_scrolls_the_list_around_it(float dy, int clicks, float scrolled)
    {
        var (t, _, inner, button) = Nested();
        using var _ = t;
        var count = 0;
        button.Clicked += _ => count++;
        var start = new Vector2(250f, 290f);

        t.Backend.QueuePointer(start, held: true);
        t.Backend.QueuePointer(start + new Vector2(0f, dy / 2f), held: true);
        t.Backend.QueuePointer(start + new Vector2(0f, dy), held: true);
        t.Backend.QueuePointer(start + new Vector2(0f, dy), held: false);
        t.Host.RunFrames(6);

        Assert.Equal(clicks, count);
        Assert.Equal(scrolled, inner.ScrollPosition.Y, precision: 3);
        Assert.False(button.IsPressed);
    }
}
