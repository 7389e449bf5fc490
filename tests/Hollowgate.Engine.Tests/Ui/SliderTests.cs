using System.Numerics;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Ui;

/// <summary>The slider: a press or a drag along the track chooses the value under the pointer, the arrow keys step it
/// while the pointer rests on it, the value keeps to its range and steps, and only the player's changes are told.</summary>
public sealed class SliderTests
{
    // The slider fills 100..500 × 300..340: its knob is 40 wide, so the knob's centre travels 120..480.
    private static (TestHost Host, UiSlider Slider, List<float> Told) Slider(float step = 5f, UiScrollView? inView = null)
    {
        var t = new TestHost();
        var canvas = t.Canvas();
        var parent = canvas;
        if (inView is not null)
        {
            parent = t.World.Create("List", canvas);
            parent.Add(inView);
            // Content taller than the view, so the list could scroll.
            t.World.Create("Tall", parent).Add(new UiSpacer { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(10f, 2000f) });
        }

        var slider = t.World.Create("Slider", parent).Add(new UiSlider { Min = 0f, Max = 100f, Step = step, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(100f, 300f), Size = new Vector2(400f, 40f) });
        var told = new List<float>();
        slider.Changed += s => told.Add(s.Value);
        t.Host.RunFrames(1);
        return (t, slider, told);
    }

    [Theory]
    [InlineData(120f, 0f)] // the start of the track
    [InlineData(60f, 0f)] // left of it: held to the start
    [InlineData(480f, 100f)]
    [InlineData(490f, 100f)]
    [InlineData(300f, 50f)]
    [InlineData(307f, 50f)] // 51.9 snaps to the step of 5
    [InlineData(311f, 55f)] // 53.1
    public void A_press_chooses_the_value_under_the_pointer(float x, float value)
    {
        var (t, slider, told) = Slider();
        using var _ = t;
        t.Backend.Tap(new Vector2(x, 320f));
        t.Host.RunFrames(2);
        Assert.Equal(value, slider.Value);
        Assert.Equal(value == 0f ? [] : [value], told);
    }

    [Fact]
    public void A_drag_follows_the_pointer_and_tells_each_change_once_even_inside_a_scroll_view()
    {
        // In a list, a drag that starts on a button becomes a drag of the list; one on a slider stays the slider's.
        var view = new UiScrollView { Anchor = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(1280f, 720f) };
        var (t, slider, told) = Slider(inView: view);
        using var _ = t;
        foreach (var (x, held) in new[] { (300f, true), (300f, true), (336f, true), (336f, true), (408f, true), (408f, false) })
        {
            t.Backend.QueuePointer(new Vector2(x, 320f), held);
        }

        t.Host.RunFrames(7);

        Assert.Equal(80f, slider.Value);
        Assert.Equal([50f, 60f, 80f], told);
        Assert.Equal(Vector2.Zero, view.ScrollPosition);
    }

    [Fact]
    public void The_arrow_keys_step_it_only_while_the_pointer_rests_on_it()
    {
        var (t, slider, told) = Slider();
        using var _ = t;
        slider.Value = 50f;
        foreach (var key in new[] { Key.Right, Key.Up, Key.Left })
        {
            t.Backend.PressKey(key);
            t.Host.RunFrames(2);
        }

        Assert.Equal(50f, slider.Value);

        t.Backend.QueuePointer(new Vector2(250f, 320f), false);
        t.Host.RunFrames(1);
        foreach (var key in new[] { Key.Right, Key.Up, Key.Left, Key.Right, Key.Down })
        {
            t.Backend.PressKey(key);
            t.Host.RunFrames(2);
        }

        Assert.Equal(55f, slider.Value);
        Assert.Equal([55f, 60f, 55f, 60f, 55f], told);
    }

    [Theory]
    [InlineData(-20f, 0f)]
    [InlineData(140f, 100f)]
    [InlineData(42f, 40f)]
    [InlineData(float.NaN, 0f)]
    public void A_value_set_by_code_keeps_to_the_range_and_the_steps_and_is_not_told(float set, float value)
    {
        var (t, slider, told) = Slider();
        using var _ = t;
        slider.Value = set;
        Assert.Equal(value, slider.Value);
        Assert.Empty(told);
    }

    [Fact]
    public void A_slider_that_cannot_be_used_takes_no_press_and_no_key_and_shows_its_disabled_knob()
    {
        var (t, slider, told) = Slider();
        using var _ = t;
        slider.Interactable = false;
        t.Backend.Tap(new Vector2(400f, 320f));
        t.Host.RunFrames(2);
        t.Backend.QueuePointer(new Vector2(250f, 320f), false);
        t.Backend.PressKey(Key.Right);
        t.Host.RunFrames(2);
        Assert.Equal((0f, ButtonState.Disabled), (slider.Value, slider.State));
        Assert.Empty(told);
    }
}
