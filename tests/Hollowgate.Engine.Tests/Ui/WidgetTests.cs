/*
 * Builds each widget with its static Create on a canvas of a fresh TestHost, drives it through
 * taps, method calls or frames, and then reads back what a player would see. Frames must run
 * before the assertions, because taps, fades and followed values take effect as the host advances,
 * at 60 frames to the second. Expected sizes are worked out from the same numbers that are handed
 * to Create or to the content.
 */
using System.Numerics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Ui;

/// <summary>The widget templates: a popup frame that fades on real time, tabs, stars and counters.</summary>
public sealed class WidgetTests
{
    [Fact]
    public void A_popup_fades_in_and_out_on_real_time_while_the_game_clock_stands_still()
    {
        using var t = new TestHost();
        var popup = PopupFrameWidget.Create(t.World, t.Canvas(), "Popup", "Settings");
        var hidden = 0;
        popup.Transition.Hidden += () => hidden++;
        // With the game clock at speed 0, a fade that counted game time would never move; the
        // check of Clock.Time at 0.0 confirms that only real time passed.
        t.Host.Clock.ChosenSpeed = 0f;
        t.Host.RunFrames(1);
        Assert.False(popup.Root.ActiveSelf);

        popup.Show();
        t.Host.RunFrames(6); // 0.1 s of the 0.2 s fade
        // Half the fade time has passed. The range admits a linear 0.5 or a curve that runs ahead
        // of it, but not a finished fade.
        Assert.InRange(popup.Scrim.Alpha, 0.5f, 0.95f);
        t.Host.RunSeconds(0.2f);
        Assert.Equal(1f, popup.Scrim.Alpha);
        Assert.True(popup.IsShown);

        t.Backend.Tap(popup.CloseButton.ScreenRect.Center);
        t.Host.RunFrames(3);
        // Three frames are only 0.05 s, so the root must still be active while the popup fades
        // out; it is switched off once the fade has ended.
        Assert.True(popup.Root.ActiveSelf);
        t.Host.RunSeconds(0.25f);

        Assert.False(popup.Root.ActiveSelf);
        Assert.False(popup.IsShown);
        Assert.Equal(1, hidden);
        Assert.Equal(0.0, t.Host.Clock.Time);

        // Shown again, the frame comes back to the same place.
        Assert.Equal(new Vector2(0f, popup.Transition.Rise), popup.Frame.Offset);
        popup.Show();
        // 0.3 s outlasts the 0.2 s fade, so an offset of exactly zero shows that the rise doesn't
        // add up when the popup is shown again.
        t.Host.RunSeconds(0.3f);
        Assert.Equal(Vector2.Zero, popup.Frame.Offset);
    }

    [Fact]
    public void The_open_popup_takes_every_press_and_its_frame_fits_its_content()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var below = t.World.Create("Below", canvas).Add(new UiButton { Size = new Vector2(1280f, 720f) });
        var popup = PopupFrameWidget.Create(t.World, canvas, "Popup", "Settings", minWidth: 520f);
        t.World.Create("Body", popup.Content).Add(new UiSpacer { Size = new Vector2(300f, 200f) });
        popup.Show();
        // Ends the fade at once, so that the hit tests and sizes below are those of the settled
        // popup.
        popup.Transition.Finish();
        t.Host.RunFrames(1);

        // The point near the corner lies outside the frame, where the button underneath, 1280 ×
        // 720, would take the press if the scrim let it through.
        Assert.Same(popup.Scrim, t.Host.Ui.HitTest(new Vector2(20f, 20f)));
        Assert.NotSame(below, t.Host.Ui.HitTest(new Vector2(640f, 360f)));
        // The body is only 300 wide, so the minimum of 520 decides the width, while the height
        // grows with the 200 of the body and the title.
        Assert.Equal(520f, popup.Frame.DesignRect.Width);
        Assert.True(popup.Frame.DesignRect.Height > 200f + popup.Title.DesignRect.Height);
        Assert.Equal(popup.Frame.DesignRect.Right - 14f, popup.CloseButton.DesignRect.Center.X, precision: 3);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(1, 0, 1)]
    public void Clicking_a_tab_selects_it_once(int start, int clicked, int changes)
    {
        using var t = new TestHost();
        var tabs = TabStripWidget.Create(t.World, t.Canvas(), "Tabs", ["One", "Two", "Three"]);
        // Set before the handler is attached, so only the tap can add to the list of changes.
        tabs.Selected = start;
        var seen = new List<int>();
        tabs.Changed += seen.Add;
        t.Host.RunFrames(1);

        t.Backend.Tap(tabs.Tabs[clicked].ScreenRect.Center);
        t.Host.RunFrames(3);

        Assert.Equal(clicked, tabs.Selected);
        Assert.Equal(changes, seen.Count);
        // For a tap on tab 1 the expected styles are plain, selected, plain, so the tab selected
        // before must lose its mark too.
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == clicked ? TabStripWidget.SelectedTabStyle : TabStripWidget.TabStyle)], tabs.Tabs.Select(b => b.Style));
    }

    /// <summary>
    /// The last two rows hold the filled count to the row: 5 of 3 lights 3, and -1 lights none.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 5, 3)]
    [InlineData(5, -1, 0)]
    public void A_star_row_lights_its_first_stars(int count, int filled, int lit)
    {
        using var t = new TestHost();
        var row = StarRowWidget.Create(t.World, t.Canvas(), "Stars", count, filled, starSize: 30f);
        t.Host.RunFrames(1);

        Assert.Equal(lit, row.Stars.Count(s => s.Icon == StarRowWidget.StarIcon));
        Assert.Equal(count - lit, row.Stars.Count(s => s.Icon == StarRowWidget.EmptyStarIcon));
        // Gaps of 0.12 of a star lie between the stars only: three stars take 90 + 2 × 3.6 = 97.2.
        Assert.Equal((count * 30f) + ((count - 1) * 30f * 0.12f), row.Row.DesignRect.Width, precision: 3);
    }

    [Fact]
    public void A_counter_follows_its_value_and_writes_its_text_only_on_a_change()
    {
        using var t = new TestHost();
        var gems = 80;
        var counter = CounterWidget.Create(t.World, t.Canvas(), "Gems", "gem", 0).Follow(() => gems);
        t.Host.RunFrames(1);
        var text = counter.Text.Text;
        t.Host.RunFrames(3);

        Assert.Equal("80", text);
        // Compares references, not characters: a counter that rebuilt an equal string in each
        // frame would fail here.
        Assert.Same(text, counter.Text.Text);
        gems = 125;
        t.Host.RunFrames(1);
        Assert.Equal("125", counter.Text.Text);
        Assert.Equal(counter.Icon.DesignRect.Right + (44f * 0.2f), counter.Text.DesignRect.X, precision: 3);
    }
}
