/*
 * Builds the options popup's controls and stores each one in a field of the Options component.
 * OptionRows supplies the labelled rows, OptionStepper the two stepped choices, and a local helper
 * the slider and its value text. No handler is attached here: Options wires the stored controls in
 * SetUp, when the popup is first shown, so the fields have to be filled before then.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.core;

namespace Hollowgate.Game.screens;

/// <summary>The options board's layout: the choices on the left, the keys on the right, a line for messages under
/// both. The left column is shorter than the right, so a choice or two more fit without the board growing.</summary>
public static class OptionsLayout
{
    public const float SliderWidth = 250f;

    public static Options Build(World world, PopupFrameWidget frame)
    {
        var options = PopupLayouts.On(frame, new Options());
        var columns = world.Create("Columns", frame.Content);
        columns.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 44f, CrossAlign = UiAlign.Start });

        var general = options.GENERAL = new OptionRows(world, columns, "General", "Sound and display", labelWidth: 230f);
        (options.sliMusic, options.txtMusic) = Volume(world, general, "MusicVolume", "Music volume");
        (options.sliEffects, options.txtEffects) = Volume(world, general, "EffectsVolume", "Effects volume");
        options.FRAME_RATE = new OptionStepper(general, general.Add("FrameRate", "Frame rate"));
        // This label and style last only until the popup is shown, when Options.Refresh writes the
        // stored choice over them.
        options.buFocusPause = general.Button(general.Add("FocusPause", "Pause on focus loss"), "Switch", "ON", Setting.OnStyle, 110f);
        options.GEM_CONFIRM = new OptionStepper(general, general.Add("GemConfirm", "Ask before spending"));

        var keys = options.KEYS = new OptionRows(world, columns, "Keys", "Keys", labelWidth: 200f);
        foreach (var action in KeyBindings.Actions)
        {
            // The position in the list stands for the action's number: KeyButton and SetButton
            // cast between the two, so Actions has to follow the enum's values from zero without
            // gaps.
            options.KEY_BUTTONS.Add(keys.Button(keys.Add(action.ToString(), KeyBindings.Label(action)), "Key", KeyBindings.KeyName(KeyBindings.DefaultOf(action)), UiTheme.Secondary, 130f));
        }

        // 342 is the width of a key row: label 200, spacing 12, button 130.
        options.buResetKeys = world.Create("ResetKeys", keys.Column).Add(new UiButton { Style = UiTheme.Secondary, Label = Options.ResetKeysLabel, Size = new Vector2(342f, OptionRows.RowHeight + 4f), Padding = new UiInsets(10f, 6f) });
        options.txtMessage = world.Create("Message", frame.Content).Add(new UiText { Style = HollowgateTheme.SmallDark, Wrap = true, Size = new Vector2(940f, 34f) });
        return options;
    }

    private static (UiSlider, UiText) Volume(World world, OptionRows rows, string name, string label)
    {
        // A volume row is 230 + 12 + 250 + 8 + 100 = 600 wide, the widest of its column.
        var control = rows.Add(name, label);
        var slider = world.Create("Slider", control).Add(new UiSlider { Min = 0f, Max = VolumeSetting.Max, Step = 5f, Size = new Vector2(SliderWidth, OptionRows.RowHeight - 6f) });
        return (slider, rows.Value(control, "Value", 100f));
    }
}
