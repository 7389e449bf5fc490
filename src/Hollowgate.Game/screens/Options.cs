using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;

namespace Hollowgate.Game.screens;

/// <summary>
/// The options board, opened from the settings: the music's and the effects' volumes, the frame rate, the pause
/// when the window loses the focus, the gem spend that asks first, and the keys of the game's actions. Every
/// choice is stored and takes effect as it is made. A key is rebound by clicking its button and pressing the new
/// key; a key another action has is refused with a message, and "Reset keys" puts every key back.
/// </summary>
public sealed class Options : PopUp
{
    public const string Title = "Options";
    public const string PressAKey = "Press a key";
    public const string ResetKeysLabel = "Reset to defaults";
    public const string KeysReset = "Every key is back to its default.";

    private readonly Key[] _keys = Enum.GetValues<Key>();

    public UiSlider? sliMusic;
    public UiSlider? sliEffects;
    public UiText? txtMusic;
    public UiText? txtEffects;
    public OptionStepper? FRAME_RATE;
    public OptionStepper? GEM_CONFIRM;
    public UiButton? buFocusPause;
    public UiButton? buResetKeys;
    public UiText? txtMessage;

    /// <summary>One button per action, in the actions' order; its label is the bound key.</summary>
    public readonly List<UiButton> KEY_BUTTONS = [];

    /// <summary>The columns the rows stand in (a new choice is a row added to one of them).</summary>
    public OptionRows? GENERAL;
    public OptionRows? KEYS;

    private GameAction? _capturing;

    /// <summary>The action waiting for its new key, if any.</summary>
    public GameAction? Capturing => _capturing;

    public string Message => txtMessage?.Text ?? "";

    public UiButton KeyButton(GameAction action) => KEY_BUTTONS[(int)action];

    protected override void SetUp()
    {
        base.SetUp();
        foreach (var button in KEY_BUTTONS)
        {
            Wire(button);
        }

        Wire(buFocusPause);
        Wire(buResetKeys);
        if (sliMusic is not null)
        {
            sliMusic.Changed += s => Volume(VolumeSetting.MusicKey, s);
        }

        if (sliEffects is not null)
        {
            sliEffects.Changed += s => Volume(VolumeSetting.EffectsKey, s);
        }

        if (FRAME_RATE is not null)
        {
            FRAME_RATE.Stepped += StepFrameRate;
        }

        if (GEM_CONFIRM is not null)
        {
            GEM_CONFIRM.Stepped += StepGemConfirm;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        var settings = Host.Settings;
        if (sliMusic is not null)
        {
            sliMusic.Value = VolumeSetting.Read(settings, VolumeSetting.MusicKey);
        }

        if (sliEffects is not null)
        {
            sliEffects.Value = VolumeSetting.Read(settings, VolumeSetting.EffectsKey);
        }

        Say("");
        Refresh();
    }

    protected override void OnHide()
    {
        EndCapture();
        base.OnHide();
    }

    protected override void OnUpdate()
    {
        if (_capturing is not { } action || !isShowing)
        {
            return;
        }

        var input = Host.Input;
        foreach (var key in _keys)
        {
            if (!input.IsKeyPressed(key) || !KeyBindings.Bindable(key))
            {
                continue;
            }

            EndCapture();
            var refused = TheKeyBindings.Required.Rebind(action, key);
            Say(refused ?? KeyBindings.Label(action) + " is now " + KeyBindings.KeyName(key) + ".");
            Refresh();
            return;
        }
    }

    public override void SetButton(UiButton _bu)
    {
        var wasCapturing = _capturing;
        EndCapture();
        base.SetButton(_bu);
        var index = KEY_BUTTONS.IndexOf(_bu);
        if (index >= 0)
        {
            // A second click on the button that waits gives up the wait.
            if (wasCapturing != (GameAction)index)
            {
                BeginCapture((GameAction)index);
            }
            else
            {
                Say("");
            }
        }
        else if (_bu == buResetKeys)
        {
            TheKeyBindings.Required.ResetToDefaults();
            Say(KeysReset);
        }
        else if (_bu == buFocusPause)
        {
            FocusPauseSetting.Store(Host.Settings, !FocusPauseSetting.Pauses(Host.Settings));
        }

        Refresh();
    }

    private void BeginCapture(GameAction action)
    {
        _capturing = action;
        TheKeyBindings.Required.Capturing = true;
        Say(PressAKey + " for " + KeyBindings.Label(action) + " (click it again to keep " + KeyBindings.KeyName(TheKeyBindings.KeyOf(action)) + ").");
    }

    private void EndCapture()
    {
        _capturing = null;
        if (TheKeyBindings.Instance is { } bindings)
        {
            bindings.Capturing = false;
        }
    }

    private void Volume(string key, UiSlider slider)
    {
        VolumeSetting.Store(Host, key, (int)MathF.Round(slider.Value));
        Refresh();
    }

    private void StepFrameRate(int direction)
    {
        var choices = FrameRateSetting.Choices;
        var at = IndexOf(choices, FrameRateSetting.Read(Host.Settings));
        FrameRateSetting.Store(Host, choices[Math.Clamp(at + direction, 0, choices.Count - 1)]);
        Refresh();
    }

    private void StepGemConfirm(int direction)
    {
        GemConfirmSetting.Store(Host.Settings, GemConfirmSetting.Stepped(GemConfirmSetting.Threshold(Host.Settings), direction));
        Refresh();
    }

    /// <summary>Redraws every control from the stored choices.</summary>
    public void Refresh()
    {
        var settings = Host.Settings;
        if (txtMusic is not null && sliMusic is not null)
        {
            txtMusic.Text = VolumeText((int)sliMusic.Value, TheMusic.Instance?.Mute ?? false);
        }

        if (txtEffects is not null && sliEffects is not null)
        {
            txtEffects.Text = VolumeText((int)sliEffects.Value, TheSound.Instance?.Mute ?? false);
        }

        var rate = FrameRateSetting.Read(settings);
        var rateAt = IndexOf(FrameRateSetting.Choices, rate);
        FRAME_RATE?.Show(FrameRateText(rate), rateAt == 0, rateAt == FrameRateSetting.Choices.Count - 1);
        var threshold = GemConfirmSetting.Threshold(settings);
        GEM_CONFIRM?.Show(GemConfirmSetting.Describe(threshold), threshold <= 0, threshold == GemConfirmSetting.Never);
        if (buFocusPause is not null)
        {
            var on = FocusPauseSetting.Pauses(settings);
            buFocusPause.Label = on ? "ON" : "OFF";
            buFocusPause.Style = on ? Setting.OnStyle : Setting.OffStyle;
        }

        for (var i = 0; i < KEY_BUTTONS.Count; i++)
        {
            var action = (GameAction)i;
            KEY_BUTTONS[i].Label = _capturing == action ? "..." : KeyBindings.KeyName(TheKeyBindings.KeyOf(action));
            KEY_BUTTONS[i].Style = _capturing == action ? UiTheme.Primary : UiTheme.Secondary;
        }
    }

    /// <summary>The volume beside its slider; a switch that is off says so, since the volume then is not heard.</summary>
    public static string VolumeText(int volume, bool muted) => volume + (muted ? " (off)" : "");

    public static string FrameRateText(string choice) => choice == FrameRateSetting.VSync ? "Vsync" : choice + " a second";

    private void Say(string text)
    {
        if (txtMessage is not null)
        {
            txtMessage.Text = text;
        }
    }

    private static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }

        return 0;
    }
}
