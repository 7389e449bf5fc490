/*
 * Checks how the interface scale and the fit-inside rule turn design units into window pixels. The
 * tests set InterfaceScale on the host's UI system, run a frame to lay the canvas out again, then
 * compare ScreenRect (pixels) or VisibleRect (design units) with hand-worked numbers. The default
 * 1280 × 720 window has a base scale of 1, so there the interface scale is also the number of
 * pixels per design unit.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Ui;

/// <summary>
/// The interface scale grows every canvas about the window: edge anchors stay at the edges, sizes grow by the factor,
/// presses land where things are drawn; and an element that would no longer fit its parent is shrunk evenly, with all
/// it holds, to fit inside it.
/// </summary>
public sealed class InterfaceScaleTests
{
    /// <summary>
    /// The base scale is the smaller of width / 1280 and height / 720 in these rows, multiplied by
    /// the interface scale. For 2560 × 1080 at 1.25 the ratios are 2 and 1.5, so the scale is 1.5 ×
    /// 1.25 = 1.875, and the design space is 2560 / 1.875 = 1365.33 by 1080 / 1.875 = 576.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1f, 1280f, 720f)]
    [InlineData(1280, 720, 1.25f, 1.25f, 1024f, 576f)]
    [InlineData(1280, 720, 1.5f, 1.5f, 853.333f, 480f)]
    [InlineData(1920, 1080, 1.5f, 2.25f, 853.333f, 480f)]
    [InlineData(2560, 1080, 1.25f, 1.875f, 1365.333f, 576f)]
    public void The_design_space_shrinks_as_the_scale_grows(int width, int height, float interfaceScale, float scale, float designWidth, float designHeight)
    {
        var (s, design) = UiSystem.Fit(width, height, interfaceScale);

        Assert.Equal(scale, s, precision: 4);
        Assert.Equal(designWidth, design.Width, precision: 2);
        Assert.Equal(designHeight, design.Height, precision: 2);
    }

    /// <summary>
    /// The offset from the corner grows with the size. At 1.5 the gap of 10 becomes 15 pixels, so
    /// the right edge is at 1265, the bottom at 705, and the button measures 150 × 90.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    public void Edge_anchored_buttons_keep_to_the_edges_grow_by_the_scale_and_take_presses_there(float interfaceScale)
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var corner = t.World.Create("Corner", canvas).Add(new UiButton { Anchor = Vector2.One, Pivot = Vector2.One, Offset = new Vector2(-10f, -10f), Size = new Vector2(100f, 60f), Label = "Go" });
        var clicks = 0;
        corner.Clicked += _ => clicks++;
        t.Host.Ui.InterfaceScale = interfaceScale;
        t.Host.RunFrames(1);

        var r = corner.ScreenRect;
        Assert.Equal(1280f - (10f * interfaceScale), r.Right, precision: 2);
        Assert.Equal(720f - (10f * interfaceScale), r.Bottom, precision: 2);
        Assert.Equal(100f * interfaceScale, r.Width, precision: 2);
        Assert.Equal(60f * interfaceScale, r.Height, precision: 2);
        Assert.Same(corner, t.Host.Ui.HitTest(r.Center));
        // Two pixels left of the drawn edge nothing may be hit, which would fail if hit testing
        // used a rectangle of another scale.
        Assert.Null(t.Host.Ui.HitTest(new Vector2(r.X - 2f, r.Center.Y)));
    }

    [Fact]
    public void A_change_of_scale_shows_in_the_next_pass_without_rebuilding()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var label = t.World.Create("Label", canvas).Add(new UiText { Text = "Hollowgate", FitContent = true });
        t.Host.RunFrames(1);
        var before = label.ScreenRect;

        t.Host.Ui.InterfaceScale = 1.5f;
        t.Host.RunFrames(1);

        Assert.Equal(before.Height * 1.5f, label.ScreenRect.Height, precision: 1);
        // The label sits at the middle of the canvas by default, so growth must leave its centre
        // at 640, half the window width.
        Assert.Equal(640f, label.ScreenRect.Center.X, precision: 1);
        Assert.Equal(1.5f, t.Host.Ui.Scale, precision: 4);
    }

    /// <summary>
    /// Finite values are clamped to 0.5..3, while NaN and infinity fall back to 1; infinity is not
    /// treated as a very large scale and held to 3. The bound holds as soon as the property is read
    /// back, before a frame runs.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(10f, 3f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void A_scale_out_of_reason_is_kept_in_bounds(float asked, float kept)
    {
        using var t = new TestHost();

        t.Host.Ui.InterfaceScale = asked;

        Assert.Equal(kept, t.Host.Ui.InterfaceScale);
    }

    /// <summary>A dialog 1000 × 400 in the middle of the screen, a button in its top-left corner and a text filling
    /// its bottom; at 150 % the design space is 853 wide, so the dialog must shrink.</summary>
    private static (TestHost Host, UiPanel Dialog, UiButton Button, UiText Text) Dialog(float interfaceScale, bool fitInside = true)
    {
        // The host is returned undisposed because the elements live in its world; the caller takes
        // ownership and must dispose it.
        var t = new TestHost();
        var canvas = t.Canvas();
        var dialogObject = t.World.Create("Dialog", canvas);
        var dialog = dialogObject.Add(new UiPanel { Size = new Vector2(1000f, 400f), FitInside = fitInside, FitMargin = 10f });
        var button = t.World.Create("Button", dialogObject).Add(new UiButton { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(20f, 20f), Size = new Vector2(200f, 80f), Label = "Buy" });
        var text = t.World.Create("Text", dialogObject).Add(new UiText { Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Size = new Vector2(900f, 60f), Text = "Words", Wrap = true });
        t.Host.Ui.InterfaceScale = interfaceScale;
        t.Host.RunFrames(1);
        return (t, dialog, button, text);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 1.25f * 1004f / 1000f)] // 1024 wide, less two margins of 10: 1004 of room; shrunk a little
    [InlineData(1.5f, 1.5f * 833.333f / 1000f)] // 853.3 wide, less the margins
    public void A_dialog_too_large_for_the_screen_shrinks_evenly_to_fit_inside_it(float interfaceScale, float pixelsPerUnit)
    {
        var (t, dialog, button, text) = Dialog(interfaceScale);
        using var _ = t;
        // Fitting only shrinks, so the interface scale is the upper limit. At 1.25 the room of
        // 1004 holds the 1000 units and k stays 1.25. At 1.5 the room is 833.333, so k is 1.25
        // again and the dialog is 1250 × 500 pixels.
        var k = MathF.Min(pixelsPerUnit, interfaceScale);

        var d = dialog.ScreenRect;
        Assert.Equal(1000f * k, d.Width, precision: 1);
        Assert.Equal(400f * k, d.Height, precision: 1);
        // The left gap may not be negative or exceed the right one. At 1.5 both are 15 pixels,
        // which is the margin of 10 design units times 1.5.
        Assert.InRange(d.X, 0f, 1280f - d.Right);
        Assert.Equal(640f, d.Center.X, precision: 1);
        Assert.Equal(360f, d.Center.Y, precision: 1);
        // What it holds keeps its place and share of the dialog.
        Assert.Equal(d.X + (20f * k), button.ScreenRect.X, precision: 1);
        Assert.Equal(200f * k, button.ScreenRect.Width, precision: 1);
        Assert.Equal(d.Bottom, text.ScreenRect.Bottom, precision: 1);
        Assert.Equal(900f * k, text.ScreenRect.Width, precision: 1);
        // Drawn at the shrunk size, and pressed where drawn.
        Assert.Equal(k, button.DrawScale, precision: 3);
        Assert.Same(button, t.Host.Ui.HitTest(button.ScreenRect.Center));
        // VisibleRect is in design units with the shrink already applied, so dividing the pixel
        // position by the canvas scale alone must give it.
        Assert.Equal(button.ScreenRect.X / t.Host.Ui.Scale, button.VisibleRect.X, precision: 2);
    }

    /// <summary>
    /// The counterpart of the fitted case: 1000 units at 1.5 are 1500 pixels, which centred in 1280
    /// run from -110 to 1390.
    /// </summary>
    [Fact]
    public void Without_the_fit_a_dialog_too_large_leaves_the_screen()
    {
        var (t, dialog, _, _) = Dialog(1.5f, fitInside: false);
        using var _ = t;

        Assert.True(dialog.ScreenRect.X < 0f && dialog.ScreenRect.Right > 1280f);
    }

    [Fact]
    public void A_shrunk_dialog_off_centre_is_moved_inside_the_screen()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        // Anchor One with pivot Zero puts the dialog's top-left corner on the canvas's
        // bottom-right corner, so it starts wholly outside and needs moving as well as shrinking.
        var dialog = t.World.Create("Dialog", canvas).Add(new UiPanel { Anchor = Vector2.One, Pivot = Vector2.Zero, Size = new Vector2(1000f, 400f), FitInside = true });
        t.Host.Ui.InterfaceScale = 1.5f;
        t.Host.RunFrames(1);

        var d = dialog.VisibleRect;
        var design = t.Host.Ui.FitScreen(1280, 720).Design;
        // The bounds are in design units, about 853.33 × 480 here, with 0.01 of slack for float
        // rounding.
        Assert.InRange(d.X, dialog.FitMargin - 0.01f, design.Right);
        Assert.InRange(d.Right, 0f, design.Right - dialog.FitMargin + 0.01f);
        Assert.InRange(d.Bottom, 0f, design.Bottom - dialog.FitMargin + 0.01f);
    }

    /// <summary>
    /// The largest allowed position is window minus margin minus size: 1280 - 24 - 300 = 956 across
    /// and 720 - 24 - 200 = 496 down. The smallest is the margin itself, 24.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 30f, 40f)] // inside the margins: left where it is
    [InlineData(2f, 3f, 24f, 24f)] // inside the screen but past the margins: moved in, not shrunk
    [InlineData(1100f, 600f, 956f, 496f)] // past the screen's corner
    public void A_dialog_that_fits_in_size_is_only_moved_inside_the_margins(float x, float y, float shownX, float shownY)
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var dialog = t.World.Create("Dialog", canvas).Add(new UiPanel { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(x, y), Size = new Vector2(300f, 200f), FitInside = true, FitMargin = 24f });
        t.Host.RunFrames(1);

        Assert.Equal(new RectF(shownX, shownY, 300f, 200f), dialog.ScreenRect);
        Assert.Equal(1f, dialog.DrawScale);
    }
}
