/*
 * Drives the value-editing widgets through a headless host, mostly with the taps, keys and typed
 * text a player would send. Each test builds its widget on a fresh canvas, subscribes to its
 * event, and runs frames so that layout and queued input take effect before it asserts. The lists
 * of reported values matter as much as the final state, since they show a missing or doubled
 * event.
 */
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Ui;

/// <summary>The widgets that change values: a stepper held to its limits, a grid of choices, a text field.</summary>
public sealed class EditingWidgetTests
{
    /// <summary>
    /// The rows cover the limits. 9 plus 5 is held to 10, and the second press reports nothing
    /// because the value can't move. At the minimum both '-' presses are silent, and only '+'
    /// reports 2. In the last row a plain int sum would overflow, yet int.MaxValue must be
    /// reported.
    /// </summary>
    public static TheoryData<int, int, int, int, string, int[]> Steps => new()
    {
        // start, minimum, maximum, step, presses ('+' or '-'), values reported
        { 5, 0, 10, 1, "++-", [6, 7, 6] },
        { 9, 0, 10, 5, "++", [10] },
        { 1, 1, 10, 1, "--+", [2] },
        { int.MaxValue - 1, 0, int.MaxValue, 5, "+", [int.MaxValue] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_stepper_moves_by_its_step_and_stops_at_its_limits(int start, int min, int max, int step, string presses, int[] reported)
    {
        using var t = new TestHost();
        var stepper = StepperWidget.Create(t.World, t.Canvas(), "Stepper", "Hearts", start, min, max, step);
        var seen = new List<int>();
        stepper.Changed += seen.Add;
        // Button rectangles come from layout, so a frame must run before the taps can aim at their
        // centres.
        t.Host.RunFrames(1);

        foreach (var press in presses)
        {
            var button = press == '+' ? stepper.More : stepper.Less;
            t.Backend.Tap(button.ScreenRect.Center);
            t.Host.RunFrames(2);
        }

        Assert.Equal(reported, seen);
        // A button stays interactable just while the value can still move its way.
        Assert.Equal(stepper.Value > min, stepper.Less.Interactable);
        Assert.Equal(stepper.Value < max, stepper.More.Interactable);
    }

    /// <summary>
    /// Assigning Value clamps it (99 becomes 40) and updates the text at once, with no frame run,
    /// but raises no Changed event.
    /// </summary>
    [Fact]
    public void A_stepper_set_from_code_says_nothing()
    {
        using var t = new TestHost();
        var stepper = StepperWidget.Create(t.World, t.Canvas(), "Stepper", "Waves", 3, 1, 40);
        var told = 0;
        stepper.Changed += _ => told++;

        stepper.Value = 99;

        Assert.Equal((40, "40", 0), (stepper.Value, stepper.Text.Text, told));
    }

    [Fact]
    public void A_choice_reports_its_index_and_wears_the_chosen_look_it_is_given()
    {
        using var t = new TestHost();
        var choice = PictureChoiceWidget.Create(t.World, t.Canvas(), "Kinds", [(null, "a"), (null, "b"), (null, "c")], columns: 2, styles: ("off", "on"));
        var clicked = new List<int>();
        choice.Clicked += clicked.Add;
        t.Host.RunFrames(1);

        t.Backend.Tap(choice.Cells[2].ScreenRect.Center);
        t.Host.RunFrames(2);
        choice.SetChosen(2, true);

        Assert.Equal([2], clicked);
        Assert.Equal(["off", "off", "on"], choice.Cells.Select(c => c.Style));
        // Two columns: the third choice starts the second row.
        Assert.True(choice.Cells[2].ScreenRect.Y > choice.Cells[0].ScreenRect.Y);
    }

    /// <summary>
    /// Backspace leaves "Mos", typing would make "Mossy glen", and the limit of 6 cuts that to
    /// "Mossy " with its trailing space kept.
    /// </summary>
    [Fact]
    public void A_text_field_takes_typing_until_enter_and_reports_the_change_once()
    {
        using var t = new TestHost();
        var field = TextFieldWidget.Create(t.World, t.Canvas(), "Name", "Moss", maxLength: 6);
        var committed = new List<string>();
        field.Committed += committed.Add;
        t.Host.RunFrames(1);

        t.Backend.Tap(field.Button.ScreenRect.Center);
        t.Host.RunFrames(2);
        // The bar at the end is the caret, shown in the label during the edit and not part of
        // Text.
        Assert.Equal("Moss|", field.Button.Label);
        t.Backend.PressKey(Key.Backspace);
        t.Host.RunFrames(2);
        t.Backend.TypeText("sy glen");
        t.Host.RunFrames(1);
        t.Backend.PressKey(Key.Enter);
        t.Host.RunFrames(2);

        Assert.Equal("Mossy ", field.Text);
        Assert.Equal(["Mossy "], committed);
        Assert.False(field.IsEditing);
        Assert.Equal("Mossy ", field.Button.Label);
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit_and_escape_puts_the_old_text_back()
    {
        using var t = new TestHost();
        var canvas = t.Canvas();
        var field = TextFieldWidget.Create(t.World, canvas, "Name", "Moss");
        var committed = new List<string>();
        field.Committed += committed.Add;
        t.Host.RunFrames(1);

        field.BeginEdit();
        t.Backend.TypeText("y");
        t.Host.RunFrames(1);
        t.Backend.Tap(new System.Numerics.Vector2(5f, 5f));
        t.Host.RunFrames(2);
        // This second edit starts from the committed "Mossy", so Escape must return to that and
        // not to "Moss", and must not commit.
        field.BeginEdit();
        t.Backend.TypeText("!!");
        t.Host.RunFrames(1);
        t.Backend.PressKey(Key.Escape);
        t.Host.RunFrames(2);

        Assert.Equal(["Mossy"], committed);
        Assert.Equal("Mossy", field.Text);
    }
}
