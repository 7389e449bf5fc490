/*
 * Drives the options panel through real button clicks and key presses, then checks the live
 * bindings, the button labels, the message and the stored settings. Rebind is the shared path: it
 * opens the settings and the options, puts one action into capture, presses a key and returns the
 * message shown. Tests about what a key does in play use a PowerUpField, while tests about labels
 * and storage use a GameHarness. A game must be running before Popups or Panel is read, since both
 * go through ThePopupManager.Instance.
 */
using Hollowgate.Engine.Platform;
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.powerups;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>
/// The keys as the player binds them in the options: a rebound key does its action in play and the old key no
/// longer does; a key another action has is refused with a message and changes nothing; the reset puts every key
/// back; the bindings are kept in the settings, and a bad stored one falls back with a line in the log.
/// </summary>
public sealed class KeyBindingTests
{
    /// <summary>
    /// Looked up at each use, because one test starts several games in turn and a kept reference
    /// could belong to an earlier one.
    /// </summary>
    private static ThePopupManager Popups => ThePopupManager.Instance!;

    private static Options Panel => Popups.GetPopup<Options>()!;

    /// <summary>Opens the options from the settings, clicks the action's key button, presses the key, closes both.</summary>
    private static string Rebind(Engine.GameHost host, Engine.Headless.HeadlessBackend backend, GameAction action, Key key, bool close = true)
    {
        Popups.Show(POP_UP.Setting);
        host.RunFrames(2);
        Popups.GetPopup<Setting>()!.buOptions!.Click();
        host.RunFrames(2);
        Assert.True(Panel.IS_SHOWING, "the settings' options button opened nothing");
        Panel.KeyButton(action).Click();
        host.RunFrames(1);
        // Capturing names the action that waits for a key. It must be set before the press, or the
        // key would arrive as an ordinary one; null afterwards means the press was consumed,
        // whether taken or refused.
        Assert.Equal(action, Panel.Capturing);
        backend.PressKey(key);
        host.RunFrames(2);
        Assert.Null(Panel.Capturing);
        // Read while the options are still open, before the popups are hidden below.
        var message = Panel.Message;
        // With close: false the options stay up, so the caller can look at the panel's labels and
        // at whether the key also closed something.
        if (close)
        {
            Popups.Hide(POP_UP.Options);
            Popups.Hide(POP_UP.Setting);
            // Gives the popups time to close, as a caller asserts straight afterwards that none is
            // showing.
            host.RunFrames(30);
        }

        return message;
    }

    /// <summary>
    /// Selects the visible effect by which the theory below recognises that the action happened.
    /// </summary>
    public enum Case
    {
        Speed,
        PowerUp,
        Back,
    }

    [Theory]
    [InlineData(Case.Speed, GameAction.Speed, Key.G, Key.F)]
    [InlineData(Case.PowerUp, GameAction.PowerUp3, Key.Q, Key.Digit3)]
    [InlineData(Case.Back, GameAction.Back, Key.P, Key.Escape)]
    public void A_rebound_key_fires_its_action_in_play_and_the_old_key_no_longer_does(Case what, GameAction action, Key rebound, Key old)
    {
        using var field = new PowerUpField();
        var (host, backend) = (field.Game.Host, field.Game.Backend);
        // The expected message is built from the same label helpers as the game's, for example
        // "Speed 1x / 2x is now G." for the first row.
        Assert.Equal(KeyBindings.Label(action) + " is now " + KeyBindings.KeyName(rebound) + ".", Rebind(host, backend, action, rebound));
        Assert.False(Popups.IsShowing);

        // Evaluated afresh at each call, so the same test reads false after the old key and true
        // after the new one.
        bool Fired() => what switch
        {
            Case.Speed => host.Clock.ChosenSpeed == 2f,
            Case.PowerUp => field.Skills.eCURRENT_SKILL == POWER_UP.fire_of_lord,
            _ => Popups.Get(POP_UP.Setting)!.IS_SHOWING,
        };

        // The old key goes first: once the new key has worked, its effect would remain and hide
        // whether the old key still does anything.
        backend.PressKey(old);
        host.RunFrames(3);
        Assert.False(Fired(), $"{old} still does {action}");

        backend.PressKey(rebound);
        host.RunFrames(3);
        Assert.True(Fired(), $"{rebound} does not do {action}");
    }

    [Fact]
    public void A_rebound_back_key_closes_the_dialog_on_top_and_Escape_no_longer_does()
    {
        using var field = new PowerUpField();
        var (host, backend) = (field.Game.Host, field.Game.Backend);
        Rebind(host, backend, GameAction.Back, Key.Backspace, close: false);
        Assert.True(Panel.IS_SHOWING);

        backend.PressKey(Key.Escape);
        host.RunFrames(3);
        Assert.True(Panel.IS_SHOWING, "Escape closed the options after Back was rebound");

        backend.PressKey(Key.Backspace);
        host.RunFrames(3);
        Assert.False(Panel.IS_SHOWING);
        // Back closes one dialog per press: the options go and the settings beneath them stay.
        Assert.True(Popups.Get(POP_UP.Setting)!.IS_SHOWING, "the new back key closed more than the dialog on top");
    }

    [Fact]
    public void The_key_pressed_to_bind_does_nothing_else_on_its_way_in()
    {
        using var field = new PowerUpField();
        var (host, backend) = (field.Game.Host, field.Game.Backend);
        // Escape bound to the speed is refused (it is Back's), and it neither closes the options nor the settings.
        var message = Rebind(host, backend, GameAction.Speed, Key.Escape, close: false);
        // Only the start of the message is compared, so its remaining words may change without
        // breaking the test.
        Assert.StartsWith("Esc is already Back / pause", message, StringComparison.Ordinal);
        Assert.True(Panel.IS_SHOWING, "the key pressed to bind also closed the options");

        // Back bound to Escape again (its own key) is taken, and does not close the board either.
        Panel.KeyButton(GameAction.Back).Click();
        host.RunFrames(1);
        backend.PressKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal("Back / pause is now Esc.", Panel.Message);
        Assert.True(Panel.IS_SHOWING);
    }

    [Fact]
    public void A_refused_key_does_not_do_its_own_action_in_a_level_opened_after_the_options()
    {
        using var field = new PowerUpField();
        var host = field.Game.Host;
        // The options have been open once, so a level loaded now runs its HUD after them in each frame.
        Popups.Show(POP_UP.Options);
        host.RunFrames(2);
        Popups.Hide(POP_UP.Options);
        // The popups outlive the scene change, so the options opened before this load are the same
        // ones used by Rebind afterwards.
        host.Scenes.LoadNow(GameplayScene.SceneName);
        host.RunFrames(3);

        var message = Rebind(host, field.Game.Backend, GameAction.PowerUp1, Key.Digit3, close: false);

        Assert.StartsWith("3 is already Fire from the sky", message, StringComparison.Ordinal);
        // Digit3 belongs to PowerUp3. A skill other than Null here would mean that the refused
        // press also reached the power-up keys of the level.
        Assert.Equal(POWER_UP.Null, field.Skills.eCURRENT_SKILL);
        Assert.False(field.Hud.IsBoardOpen, "the refused key opened the power-up board under the options");
    }

    /// <summary>
    /// Each row offers an action a key that is another action's default, and the message must name
    /// that other action: Digit1 is PowerUp1's, shown as Guardians, and F is Speed's.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Speed, Key.Digit1, "1 is already Guardians")]
    [InlineData(GameAction.PowerUp2, Key.F, "F is already Speed 1x / 2x")]
    [InlineData(GameAction.Confirm, Key.F11, "F11 is already Fullscreen")]
    public void A_key_another_action_has_is_refused_with_a_message_and_changes_nothing(GameAction action, Key taken, string says)
    {
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        // The whole settings text is kept from before the attempt, so any write caused by the
        // refusal shows up in the comparison below.
        var before = game.SettingsFile();

        var message = Rebind(game.Host, game.Backend, action, taken, close: false);

        Assert.StartsWith(says, message, StringComparison.Ordinal);
        Assert.Equal(KeyBindings.DefaultOf(action), TheKeyBindings.KeyOf(action));
        Assert.Equal(KeyBindings.KeyName(KeyBindings.DefaultOf(action)), Panel.KeyButton(action).Label);
        Assert.Equal(before, game.SettingsFile());
        // The refused key did not do its own action on its way in either (F11 would have gone fullscreen).
        Assert.False(game.Backend.Fullscreen);
    }

    [Fact]
    public void A_second_click_on_the_waiting_button_keeps_its_key()
    {
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        Popups.Show(POP_UP.Options);
        game.Host.RunFrames(2);
        Panel.KeyButton(GameAction.Speed).Click();
        Assert.Equal("...", Panel.KeyButton(GameAction.Speed).Label);
        // The first click starts the wait, shown as "...", and the second ends it. The G pressed
        // next therefore finds nothing capturing, and Speed stays on F.
        Panel.KeyButton(GameAction.Speed).Click();
        game.Backend.PressKey(Key.G);
        game.Host.RunFrames(2);
        Assert.Equal((Key.F, "F", (GameAction?)null), (TheKeyBindings.KeyOf(GameAction.Speed), Panel.KeyButton(GameAction.Speed).Label, Panel.Capturing));
    }

    [Fact]
    public void Reset_puts_every_key_back_and_stores_it_and_a_new_start_reads_what_was_stored()
    {
        // The three games share this folder and each is disposed before the next starts, so a
        // later one can know the bindings only from what was stored.
        var folder = GameHarness.NewFolder();
        using (var game = GameHarness.Start(folder))
        {
            game.GiftTakenToday();
            Rebind(game.Host, game.Backend, GameAction.Speed, Key.G);
            Rebind(game.Host, game.Backend, GameAction.PowerUp1, Key.Digit9);
            // The line break is part of the searched text, so the value must be exactly G and not
            // merely begin with it.
            Assert.Contains("key_speed=G\n", game.SettingsFile(), StringComparison.Ordinal);
        }

        using (var game = GameHarness.Start(folder))
        {
            game.GiftTakenToday();
            Assert.Equal((Key.G, Key.Digit9), (TheKeyBindings.KeyOf(GameAction.Speed), TheKeyBindings.KeyOf(GameAction.PowerUp1)));
            Popups.Show(POP_UP.Options);
            game.Host.RunFrames(2);
            Assert.Equal(("G", "9"), (Panel.KeyButton(GameAction.Speed).Label, Panel.KeyButton(GameAction.PowerUp1).Label));
            Panel.buResetKeys!.Click();
            // The reset is seen on the labels here; that it was also stored is shown by the third
            // start below.
            Assert.Equal(Options.KeysReset, Panel.Message);
            Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.KeyName(KeyBindings.DefaultOf(a)), Panel.KeyButton(a).Label));
        }

        using (var game = GameHarness.Start(folder))
        {
            Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.DefaultOf(a), TheKeyBindings.KeyOf(a)));
            // The reset leaves an explicit line with the default key in the file.
            Assert.Contains("key_speed=F\n", game.SettingsFile(), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Each row gives the stored text, the keys then expected for Speed and PowerUp1, and a piece
    /// of the expected warning, or null for no warning. Digit1 is PowerUp1's default, so
    /// key_speed=Digit1 alone collides with it and Speed returns to F; with key_power_up_1=F added,
    /// the two keys are merely exchanged and both are kept.
    /// </summary>
    [Theory]
    [InlineData("key_speed=G\n", Key.G, Key.Digit1, null)]
    [InlineData("key_speed=digit9\n", Key.Digit9, Key.Digit1, null)] // names in any letter case
    [InlineData("key_speed= Tab \n", Key.Tab, Key.Digit1, null)]
    [InlineData("key_speed=Banana\n", Key.F, Key.Digit1, "key_speed=Banana")]
    [InlineData("key_speed=5\n", Key.F, Key.Digit1, "key_speed=5")] // a number is no key's name
    [InlineData("key_speed=G,H\n", Key.F, Key.Digit1, "key_speed=G,H")]
    [InlineData("key_speed=Alt\n", Key.F, Key.Digit1, "key_speed=Alt")] // only a modifier
    [InlineData("key_speed=None\n", Key.F, Key.Digit1, "key_speed=None")]
    [InlineData("key_speed=Digit1\n", Key.F, Key.Digit1, "bound to both")] // two actions on one key: all defaults
    [InlineData("key_speed=Digit1\nkey_power_up_1=F\n", Key.Digit1, Key.F, null)] // a swap is no collision
    public void Stored_bindings_are_read_and_a_bad_one_falls_back_with_a_line_in_the_log(string stored, Key speed, Key guardians, string? logged)
    {
        using var game = GameHarness.Start(settingsText: stored);
        Assert.Equal((speed, guardians), (TheKeyBindings.KeyOf(GameAction.Speed), TheKeyBindings.KeyOf(GameAction.PowerUp1)));
        // Only settings lines that mention a key are kept, so other log output cannot fail the
        // rows that expect no warning.
        var warnings = game.Host.Log.Recent.Where(l => l.Contains("SETTINGS: ", StringComparison.Ordinal) && l.Contains("key", StringComparison.Ordinal)).ToList();
        if (logged is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Contains(warnings, l => l.Contains(logged, StringComparison.Ordinal));
        }
    }
}
