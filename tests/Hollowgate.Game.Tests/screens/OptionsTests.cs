/*
 * Follows each option from the stored settings text, through the board's controls, to the effect
 * on the audio device, window or level, and back to the settings file. Most board tests begin with
 * a helper that opens the settings and then the options on top; tests of stored values start the
 * game with a settings text instead. Shared helpers measure what is heard, since a control's
 * position alone would not prove that the sound changed. Controls are read through the running
 * game's static popup manager, so a game must be started before they are used.
 */
using Hollowgate.Engine.Platform;
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.services;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>
/// The options board's choices other than the keys: each is stored, read back at the next start (a bad stored value
/// falls back), and takes effect at once: the volumes on the audio channels beside the mute switches, the frame
/// rate on the window on every screen, the pause on focus loss, the gem spend that asks first.
/// </summary>
public sealed class OptionsTests
{
    /// <summary>
    /// Looked up at each use and not kept, because a test that restarts the game gets a new manager
    /// and new popups.
    /// </summary>
    private static ThePopupManager Popups => ThePopupManager.Instance!;

    private static Options Panel => Popups.GetPopup<Options>()!;

    /// <summary>
    /// Takes the player's own route, settings first and then their options button, so the settings
    /// stay open underneath. A null text starts the game with no stored settings given. The caller
    /// owns the returned game and must dispose it.
    /// </summary>
    private static GameHarness OpenOptions(string? stored = null)
    {
        var game = GameHarness.Start(settingsText: stored);
        game.GiftTakenToday();
        Popups.Show(POP_UP.Setting);
        game.Host.RunFrames(2);
        Popups.GetPopup<Setting>()!.buOptions!.Click();
        game.Host.RunFrames(2);
        Assert.True(Panel.IS_SHOWING);
        return game;
    }

    /// <summary>The soundtrack's own volume, which the music channel's volume multiplies on its way to the device.</summary>
    private static float TrackVolume => TheMusic.Instance!.m_AudioSource!.Volume;

    private static float HeardEffect(GameHarness game)
    {
        // Plays one effect and compares the count before and after. -1 means that no effect
        // reached the device at all, which keeps a muted switch apart from an effect played at
        // volume 0.
        var count = game.Audio.EffectCount;
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
        return game.Audio.EffectCount == count ? -1f : game.Audio.LastEffectVolume;
    }

    /// <summary>
    /// Whole numbers from 0 to 100 are used, with spaces around them ignored. 150 and -1 are out of
    /// range, "loud" and "50.5" are not whole numbers, and each of these becomes 100 on its own
    /// channel.
    /// </summary>
    [Theory]
    [InlineData(null, 100, 100, "")]
    [InlineData("music_volume=40\nsound_volume=70\n", 40, 70, "")]
    [InlineData("music_volume=0\nsound_volume= 5 \n", 0, 5, "")]
    [InlineData("music_volume=150\nsound_volume=-1\n", 100, 100, "music_volume=150,sound_volume=-1")]
    [InlineData("music_volume=loud\nsound_volume=50.5\n", 100, 100, "music_volume=loud,sound_volume=50.5")]
    public void The_stored_volumes_reach_the_audio_channels_at_start_and_a_bad_one_is_100_with_a_log_line(string? stored, int music, int effects, string logged)
    {
        using var game = GameHarness.Start(settingsText: stored);
        Assert.Equal(TrackVolume * music / 100f, game.Audio.MusicVolume, 4);
        Assert.Equal(effects / 100f, HeardEffect(game), 4);
        // The expected entries are separated by commas; a row with an empty list looks for no log
        // line.
        foreach (var entry in logged.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.Contains(game.Host.Log.Recent, l => l.Contains("SETTINGS: " + entry + " is not a volume", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_slider_moved_on_the_board_is_heard_at_once_stored_and_read_back()
    {
        var folder = GameHarness.NewFolder();
        using (var game = GameHarness.Start(folder))
        {
            game.GiftTakenToday();
            Popups.Show(POP_UP.Options);
            game.Host.RunFrames(2);
            // A press on the slider's track, as the player would, and the arrow keys under the pointer.
            game.Backend.Tap(Panel.sliMusic!.PointAt(30f));
            game.Host.RunFrames(2);
            // The pointer only hovers over the effects slider, with its button up, so its position
            // at 60 must not be taken as a choice. The left arrow then lowers the untouched value
            // of 100 by one step of 5, giving 95.
            game.Backend.QueuePointer(Panel.sliEffects!.PointAt(60f), false);
            game.Host.RunFrames(1);
            game.Backend.PressKey(Key.Left);
            game.Host.RunFrames(2);

            Assert.Equal(TrackVolume * 0.3f, game.Audio.MusicVolume, 4);
            Assert.Equal(0.95f, HeardEffect(game), 4);
            Assert.Equal(("30", "95"), (Panel.txtMusic!.Text, Panel.txtEffects!.Text));
            Assert.Contains("music_volume=30\n", game.SettingsFile(), StringComparison.Ordinal);
            Assert.Contains("sound_volume=95\n", game.SettingsFile(), StringComparison.Ordinal);
        }

        using (var game = GameHarness.Start(folder))
        {
            // These are the channel volumes as stored, without the soundtrack's own factor that
            // the device volume includes.
            Assert.Equal((0.3f, 0.95f), (game.Host.Audio.MusicVolume, game.Host.Audio.EffectsVolume));
        }
    }

    /// <summary>What is heard is the volume while the switch is on and nothing while it is off; a slider at 0 does not
    /// turn the switch off, and turning the switch off and on again does not undo the slider.</summary>
    [Theory]
    [InlineData(true, 60, 0.6f)]
    [InlineData(false, 60, -1f)]
    [InlineData(true, 0, 0f)]
    [InlineData(false, 0, -1f)]
    public void The_mute_switch_and_the_slider_combine_and_neither_undoes_the_other(bool switchOn, int slider, float heard)
    {
        using var game = OpenOptions();
        var setting = Popups.GetPopup<Setting>()!;
        Panel.sliEffects!.Choose(slider);
        Panel.sliMusic!.Choose(slider);
        // Checked before any switch is touched, so that the rows with a slider at 0 show the
        // switches still on.
        Assert.Equal((Setting.SoundOn, Setting.MusicOn), (setting.buSound!.Label, setting.buMusic!.Label));
        if (!switchOn)
        {
            setting.buSound.Click();
            setting.buMusic.Click();
        }

        Assert.Equal(heard, HeardEffect(game), 4);
        AssertMusic(game, switchOn, slider);

        // Both switches once round: the slider is still where it was, and so is what is heard.
        setting.buSound.Click();
        setting.buSound.Click();
        setting.buMusic.Click();
        setting.buMusic.Click();
        Assert.Equal(slider, (int)Panel.sliEffects.Value);
        Assert.Equal(heard, HeardEffect(game), 4);
        AssertMusic(game, switchOn, slider);
        Assert.Contains("sound_volume=" + slider + "\n", game.SettingsFile(), StringComparison.Ordinal);
    }

    private static void AssertMusic(GameHarness game, bool on, int volume)
    {
        if (on)
        {
            Assert.NotNull(game.Audio.Music);
            Assert.Equal(TrackVolume * volume / 100f, game.Audio.MusicVolume, 4);
        }
        else
        {
            // Switched-off music leaves the device with no track at all, unlike a slider at 0,
            // where the track is present at volume 0.
            Assert.Null(game.Audio.Music);
        }
    }

    /// <summary>
    /// The offered rates are 60, 120, 144 and vsync, the last read in any letter case and giving a
    /// cap of 0. Anything else, such as 90 or "fast", falls back to 60. Vsync is on at 60 too, but
    /// off at 120 and 144.
    /// </summary>
    [Theory]
    [InlineData(null, 60, true)]
    [InlineData("frame_rate=60\n", 60, true)]
    [InlineData("frame_rate=120\n", 120, false)]
    [InlineData("frame_rate=144\n", 144, false)]
    [InlineData("frame_rate=VSYNC\n", 0, true)]
    [InlineData("frame_rate=90\n", 60, true)]
    [InlineData("frame_rate=fast\n", 60, true)]
    public void The_stored_frame_rate_paces_the_window_and_every_screen_keeps_it(string? stored, int cap, bool vsync)
    {
        using var game = GameHarness.Start(settingsText: stored);
        Assert.Equal((cap, vsync), (game.Backend.TargetFrameRate, game.Backend.VSync));
        // Loading several scenes in turn would expose one that sets a pace of its own on opening.
        foreach (var scene in new[] { LevelSelectionScreen.SceneName, UpgradeScreen.SceneName, Game.screens.encyclopedia.EncyclopediaScene.SceneName, MenuScene.SceneName })
        {
            game.Host.Scenes.LoadNow(scene);
            game.Host.RunFrames(2);
            Assert.Equal((cap, vsync), (game.Backend.TargetFrameRate, game.Backend.VSync));
        }
    }

    [Fact]
    public void The_frame_rate_steps_through_its_choices_and_holds_at_the_ends()
    {
        using var game = OpenOptions();
        var stepper = Panel.FRAME_RATE!;
        // 60 is the lowest choice, so only the button for more can be pressed at the start.
        Assert.Equal(("60 a second", false, true), (stepper.Value.Text, stepper.Less.Interactable, stepper.More.Interactable));
        var seen = new List<(string, int, bool)>();
        for (var i = 0; i < 3; i++)
        {
            stepper.More.Click();
            seen.Add((stepper.Value.Text, game.Backend.TargetFrameRate, game.Backend.VSync));
        }

        Assert.Equal([("120 a second", 120, false), ("144 a second", 144, false), ("Vsync", 0, true)], seen);
        Assert.False(stepper.More.Interactable);
        Assert.Contains("frame_rate=vsync\n", game.SettingsFile(), StringComparison.Ordinal);
        stepper.Less.Click();
        // Single fails if the key stands in the file twice, so a new choice must replace the old
        // line. Splitting removed the line break, which is added back for the comparison.
        Assert.Equal((144, "frame_rate=144\n"), (game.Backend.TargetFrameRate, game.SettingsFile().Split('\n').Where(l => l.StartsWith("frame_rate", StringComparison.Ordinal)).Single() + "\n"));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("pause_on_focus_loss=off\n", false)]
    [InlineData("pause_on_focus_loss=on\n", true)]
    [InlineData("pause_on_focus_loss=maybe\n", true)]
    public void Leaving_the_window_pauses_a_level_unless_the_player_turned_it_off(string? stored, bool pauses)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        // The value is set while the game is already running, so it takes effect only if it is
        // read after the start. A missing or unreadable value still pauses; only "off" prevents
        // it.
        if (stored is not null)
        {
            var (key, value) = (stored.Split('=')[0], stored.Split('=')[1].Trim());
            game.Host.Settings.Set(key, value);
        }

        AdsManager.bShowOneTime = true;
        game.Host.RunSeconds(1.5f);
        game.Backend.InBackground = true;
        game.Host.RunFrames(3);
        Assert.Equal(pauses, Popups.Get(POP_UP.Setting)!.IS_SHOWING);
    }

    [Fact]
    public void The_board_switches_the_focus_pause_and_stores_it()
    {
        using var game = OpenOptions();
        var button = Panel.buFocusPause!;
        Assert.Equal(("ON", Setting.OnStyle), (button.Label, button.Style));
        button.Click();
        // The setting is also read back through its own reader, so the button's look and the value
        // that decides the pause are shown to agree.
        Assert.Equal(("OFF", Setting.OffStyle, false), (button.Label, button.Style, FocusPauseSetting.Pauses(game.Host.Settings)));
        Assert.Contains("pause_on_focus_loss=off\n", game.SettingsFile(), StringComparison.Ordinal);
        button.Click();
        Assert.Contains("pause_on_focus_loss=on\n", game.SettingsFile(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The choices run Always, 25, 50, 100, 200, Never, starting from 50 when nothing is stored.
    /// Each row clicks once per expected text, and a repeated last text shows that a click at the
    /// end changes nothing. 70 is not a choice, so it moves to the nearest one in the direction
    /// clicked, 50 or 100, and 5000 goes up to Never.
    /// </summary>
    [Theory]
    [InlineData(null, 1, new[] { "100 gems", "200 gems", "Never", "Never" })]
    [InlineData(null, -1, new[] { "25 gems", "Always", "Always" })]
    [InlineData("gem_confirm_at=70\n", -1, new[] { "50 gems", "25 gems" })] // a hand-edited value steps to its neighbours
    [InlineData("gem_confirm_at=70\n", 1, new[] { "100 gems" })]
    [InlineData("gem_confirm_at=never\n", -1, new[] { "200 gems" })]
    [InlineData("gem_confirm_at=5000\n", 1, new[] { "Never" })]
    public void The_gem_spend_that_asks_steps_from_always_to_never_and_is_stored(string? stored, int direction, string[] shown)
    {
        using var game = OpenOptions(stored);
        var stepper = Panel.GEM_CONFIRM!;
        var seen = new List<string>();
        foreach (var _ in shown)
        {
            (direction > 0 ? stepper.More : stepper.Less).Click();
            seen.Add(stepper.Value.Text);
        }

        Assert.Equal(shown, seen);
        var threshold = GemConfirmSetting.Threshold(game.Host.Settings);
        Assert.Equal(shown[^1], GemConfirmSetting.Describe(threshold));
        // The button for less works while the threshold is above 0, and the one for more until it
        // is Never.
        Assert.Equal(threshold > 0, stepper.Less.Interactable);
        Assert.Equal(threshold != GemConfirmSetting.Never, stepper.More.Interactable);
        // Never is stored as a word and other thresholds as plain digits, formatted independently
        // of the machine's language.
        Assert.Contains(GemConfirmSetting.Key + "=" + (threshold == GemConfirmSetting.Never ? "never" : threshold.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "\n", game.SettingsFile(), StringComparison.Ordinal);
    }

    [Fact]
    public void Escape_closes_the_options_and_leaves_the_settings_under_them()
    {
        using var game = OpenOptions();
        // One Escape must close only the topmost popup; closing both would drop the player out of
        // the settings as well.
        game.Backend.PressKey(Key.Escape);
        game.Host.RunFrames(3);
        Assert.False(Panel.IS_SHOWING);
        Assert.True(Popups.Get(POP_UP.Setting)!.IS_SHOWING);
    }
}
