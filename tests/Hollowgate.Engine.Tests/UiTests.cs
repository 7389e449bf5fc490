/*
 * Tests the UI system's pointer handling and layout: clicks, hit order, window scaling and
 * anchoring. Canvas and Button build the scene, pointer input is queued on the headless backend,
 * and running frames feeds it to the UI. A tap needs a frame for its press and another for its
 * release, so tests run at least two frames before they count clicks. The default window of 1280
 * by 720 has scale 1, so design units and pixels agree there; tests with another window size
 * multiply by Scale.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public sealed class UiTests
{
    private static SceneObject Canvas(TestHost t)
    {
        var canvas = t.World.Create("Canvas");
        canvas.Add(new UiCanvas());
        return canvas;
    }

    /// <summary>
    /// Anchor is a fraction of the canvas, pivot a fraction of the button, and offset moves the
    /// pivot away from the anchor. The frame run here lays out and draws the button, so callers can
    /// use ScreenRect and the recording directly.
    /// </summary>
    private static UiButton Button(TestHost t, SceneObject canvas, Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        var button = t.World.Create("Button", canvas).Add(new UiButton { Anchor = anchor, Pivot = pivot, Offset = offset, Size = size, Label = "Play" });
        t.Host.RunFrames(1);
        return button;
    }

    [Fact]
    public void Press_and_release_on_a_button_runs_its_handlers_once_in_order()
    {
        using var t = new TestHost();
        // Centred and 200 by 100, the button covers x 540 to 740 and y 310 to 410; the pointer
        // positions of this test and the next two follow from that.
        var button = Button(t, Canvas(t), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var calls = new List<string>();
        button.Clicked += _ => calls.Add("first");
        button.Clicked += _ => calls.Add("second");

        t.Backend.Tap(new Vector2(640, 360));
        // This frame sees the press alone. Handlers must wait for the release, so the list is
        // still empty.
        t.Host.RunFrames(1);
        Assert.True(button.IsPressed);
        Assert.Empty(calls);
        t.Host.RunFrames(3);

        Assert.Equal(["first", "second"], calls);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// In order: pressed outside and released on the button, pressed on it and released outside at
    /// x 900, and both outside.
    /// </summary>
    [Theory]
    [InlineData(300f, 360f, 640f, 360f)]
    [InlineData(640f, 360f, 900f, 360f)]
    [InlineData(900f, 360f, 900f, 360f)]
    public void No_click_unless_both_press_and_release_are_on_the_button(float pressX, float pressY, float releaseX, float releaseY)
    {
        using var t = new TestHost();
        var button = Button(t, Canvas(t), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.Clicked += _ => clicks++;

        t.Backend.QueuePointer(new Vector2(pressX, pressY), held: true);
        // The pointer moves while still held, so the release comes at a place the UI has already
        // seen the pointer reach.
        t.Backend.QueuePointer(new Vector2(releaseX, releaseY), held: true);
        t.Backend.QueuePointer(new Vector2(releaseX, releaseY), held: false);
        t.Host.RunFrames(4);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_that_cannot_be_used_or_is_hidden_runs_no_handler()
    {
        using var t = new TestHost();
        var canvas = Canvas(t);
        var button = Button(t, canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var clicks = 0;
        button.Clicked += _ => clicks++;

        button.Interactable = false;
        t.Backend.Tap(new Vector2(640, 360));
        t.Host.RunFrames(3);
        // Usable again, so that hiding the canvas is the one thing that can stop the second tap.
        button.Interactable = true;
        canvas.SetActive(false);
        t.Backend.Tap(new Vector2(640, 360));
        t.Host.RunFrames(3);

        Assert.Equal(0, clicks);
        // The last press met a hidden canvas, so it must not count as a press on the UI.
        Assert.False(t.Host.Ui.PointerOverUi);
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the design size is the window
    /// divided by it. For 2560 by 1080 the ratios are 2 and 1.5, so the scale is 1.5 and the design
    /// space 1706.667 by 720. The design space therefore never gets smaller than 1280 by 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(2560, 1080, 1.5f, 1706.667f, 720f)]
    [InlineData(1080, 1920, 0.84375f, 1280f, 2275.556f)]
    [InlineData(640, 720, 0.5f, 1280f, 1440f)]
    public void Fit_scales_the_design_space_uniformly_and_grows_it_along_the_longer_side(int width, int height, float scale, float designWidth, float designHeight)
    {
        var (s, design) = UiSystem.Fit(width, height);

        Assert.Equal(scale, s, precision: 4);
        // Record equality compares the floats exactly, so the sizes are first rounded to the three
        // decimals given in the rows.
        Assert.Equal(new RectF(0, 0, designWidth, designHeight), design with { Width = MathF.Round(design.Width, 3), Height = MathF.Round(design.Height, 3) });
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(800, 600)]
    public void Buttons_anchored_to_edges_stay_at_the_window_edges_and_take_taps_there(int width, int height)
    {
        using var t = new TestHost(width, height);
        var canvas = Canvas(t);
        // Anchor and pivot name the same corner, so the button's own corner hangs on the window's
        // corner and the offset is its margin. At 1920 by 1080 the margin of 10 becomes 15 pixels.
        var topLeft = Button(t, canvas, Vector2.Zero, Vector2.Zero, new Vector2(10, 10), new Vector2(100, 60));
        var bottomRight = Button(t, canvas, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(100, 60));
        var clicked = new List<string>();
        topLeft.Clicked += _ => clicked.Add("top-left");
        bottomRight.Clicked += _ => clicked.Add("bottom-right");
        var scale = t.Host.Ui.Scale;

        Assert.Equal(10f * scale, topLeft.ScreenRect.X, precision: 3);
        Assert.Equal(width - (10f * scale), bottomRight.ScreenRect.Right, precision: 2);
        Assert.Equal(height - (10f * scale), bottomRight.ScreenRect.Bottom, precision: 2);

        // Each button spans 10 to 110 by 10 to 70 design units from its corner, so a point 20
        // units in from both edges hits it at any scale.
        t.Backend.Tap(new Vector2(width - (20f * scale), height - (20f * scale)));
        // Both frames of this tap must pass before the next one, so the clicks arrive separately
        // and in a known order.
        t.Host.RunFrames(2);
        t.Backend.Tap(new Vector2(20f * scale, 20f * scale));
        t.Host.RunFrames(2);

        Assert.Equal(["bottom-right", "top-left"], clicked);
    }

    [Fact]
    public void A_press_on_a_blocking_element_sets_pointer_over_ui_and_a_press_elsewhere_clears_it()
    {
        using var t = new TestHost();
        var canvas = Canvas(t);
        t.World.Create("Panel", canvas).Add(new UiPanel { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(300, 300) });
        // Covers x 980 to 1280 and y 420 to 720, so the second press at (1200, 650) lands on the
        // text. It must not block as the panel does.
        t.World.Create("Label", canvas).Add(new UiText { Anchor = Vector2.One, Pivot = Vector2.One, Size = new Vector2(300, 300), Text = "Score" });
        t.Host.RunFrames(1);

        t.Backend.QueuePointer(new Vector2(100, 100), held: true);
        t.Host.RunFrames(1);
        Assert.True(t.Host.Ui.PointerOverUi);

        // The release comes first, so that the next sample is a new press and not a drag that
        // began on the panel.
        t.Backend.QueuePointer(new Vector2(100, 100), held: false);
        t.Backend.QueuePointer(new Vector2(1200, 650), held: true);
        t.Host.RunFrames(2);
        Assert.False(t.Host.Ui.PointerOverUi);
    }

    [Fact]
    public void Later_children_are_on_top_and_take_the_press()
    {
        using var t = new TestHost();
        var canvas = Canvas(t);
        var below = Button(t, canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        // Shifted by 50, it covers x 590 to 790 while the first covers 540 to 740. The point x 640
        // lies in both and must go to the later child; x 560 lies in the first alone.
        var above = Button(t, canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(50, 0), new Vector2(200, 100));
        var clicked = new List<string>();
        below.Clicked += _ => clicked.Add("below");
        above.Clicked += _ => clicked.Add("above");

        t.Backend.Tap(new Vector2(640, 360));
        t.Host.RunFrames(2);
        t.Backend.Tap(new Vector2(560, 360));
        t.Host.RunFrames(2);

        Assert.Equal(["above", "below"], clicked);
        Assert.Same(above, t.Host.Ui.HitTest(new Vector2(640, 360)));
    }

    [Fact]
    public void Button_label_is_drawn_centred_on_the_button()
    {
        using var t = new TestHost();
        // Anchored at a quarter of the width, so a label centred on the window instead of the
        // button would fail.
        var button = Button(t, Canvas(t), new Vector2(0.25f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));

        var label = t.Backend.Recorder.LastFrame.Last(c => c.Name == "Play");
        Assert.Equal(button.ScreenRect.Center.X, label.Center.X, precision: 2);
        Assert.Equal(button.ScreenRect.Center.Y, label.Center.Y, precision: 2);
    }
}
