/*
 * Plays the power-up board as a user would and checks the stock, the button's look, the input mode
 * and the armed power-up together. Arming closes the board and switches input to ReadyToUseSkill;
 * a tap on the field then spends one use, returns input to Normal and opens the board again. Stock
 * lives in the player's record, from which the buttons draw their number and grey look, and one
 * test also reads it back from the save file. Refused actions, such as clicking an empty or
 * cooling button, must leave all of this unchanged.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.powerups;

/// <summary>The board's buttons: stock, grey look, arming, firing through the tap, the cooldown, the saved stock.</summary>
public sealed class PowerUpBoardTests
{
    private static readonly Vector2 Field = new(-2f, -3f);

    [Fact]
    public void An_empty_button_is_grey_and_cannot_be_armed()
    {
        using var field = new PowerUpField();
        field.Player.SetNumberOfSkill(POWER_UP.freeze, 0);
        var freeze = field.Button(POWER_UP.freeze);
        // The stock was changed directly in the player's record, so the button is told to redraw
        // before its tint and number are read.
        freeze.UpdateUIStatus();

        Assert.Equal(freeze.coGray, freeze.Picture!.Tint);
        Assert.Equal("0", freeze.txtCurrentValue!.Text);
        field.Hud.buShowBoardSkill!.Click();
        freeze.buCall!.Click();

        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.Normal, MainCode_Gameplay.Instance!.eCURRENT_INPUT);
        Assert.Equal(POWER_UP.Null, field.Skills.eCURRENT_SKILL);
        // Arming would have closed the board, so an open board is further proof that the click was
        // refused.
        Assert.True(field.Hud.IsBoardOpen);
    }

    [Fact]
    public void The_last_freeze_leaves_zero_in_the_saved_record_and_the_button_grey()
    {
        using var field = new PowerUpField();
        field.Player.SetNumberOfSkill(POWER_UP.freeze, 1);
        var freeze = field.Button(POWER_UP.freeze);

        field.Fire(POWER_UP.freeze, Field);
        // Waiting out the cooldown and trying again must not take the stock below zero.
        field.Game.Host.RunSeconds(3.5f);
        // The cooldown is over by now, so the empty stock is the reason this second attempt must
        // do nothing.
        field.Fire(POWER_UP.freeze, Field);

        Assert.Equal(0, field.Player.iSkillFreeze);
        Assert.Equal("0", freeze.txtCurrentValue!.Text);
        Assert.Equal(freeze.coGray, freeze.Picture!.Tint);
        var saved = TheEncryption(field);
        Assert.Contains("<iSkillFreeze>0</iSkillFreeze>", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void A_button_cooling_down_cannot_be_armed_and_two_uses_are_a_cooldown_apart()
    {
        using var field = new PowerUpField();
        field.Player.SetNumberOfSkill(POWER_UP.freeze, 5);
        var freeze = field.Button(POWER_UP.freeze);
        var uses = new List<double>();
        // Records the game clock at every use, so the gaps are measured in game time and not in
        // loop turns.
        field.Skills.OnUsedPower += (p, _) => uses.Add(field.Game.Host.Clock.Time);

        // A player who keeps arming and tapping as fast as the game lets them.
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            if (freeze.isReady && MainCode_Gameplay.Instance!.eCURRENT_INPUT == MainCode_Gameplay.INPUT_PLAYER.Normal)
            {
                field.Fire(POWER_UP.freeze, Field);
            }
            else
            {
                // Clicking while the button cools down must not arm it. The step moves the clock
                // on, without which the cooldown would never end.
                freeze.buCall!.Click();
                field.Game.Host.Step();
            }
        }

        // With fewer than two uses the loop below would compare nothing and the test would pass
        // empty.
        Assert.True(uses.Count >= 2, $"only {uses.Count} uses");
        for (var i = 1; i < uses.Count; i++)
        {
            // The small tolerance absorbs rounding in the summed frame times.
            Assert.True(uses[i] - uses[i - 1] >= freeze.thisCircleTime!.fTimeLife - 1e-4, $"uses {uses[i - 1]:0.000} and {uses[i]:0.000}");
        }

        // Every recorded use costs exactly one, and the refused clicks cost none: three uses would
        // leave 2 of 5.
        Assert.Equal(5 - uses.Count, field.Player.iSkillFreeze);
    }

    [Fact]
    public void After_firing_the_board_opens_again_and_the_hud_button_shows_its_default_picture()
    {
        using var field = new PowerUpField();
        var hud = field.Hud;
        var picture = UIGameplay.Picture(hud.buShowBoardSkill!)!;
        // The halo is the first child of the picture's object. Its alpha tells the state: 255
        // while a power-up is armed, 0 otherwise.
        var halo = picture.Owner.GetChild(0).Get<Engine.Ui.UiImage>()!;
        hud.buShowBoardSkill!.Click();
        field.Button(POWER_UP.fire_of_lord).buCall!.Click();

        Assert.False(hud.IsBoardOpen);
        Assert.Same(field.Button(POWER_UP.fire_of_lord).sptSprite, picture.Sprite);
        Assert.Equal(255, halo.Tint.A);
        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill, MainCode_Gameplay.Instance!.eCURRENT_INPUT);

        field.Game.Tap(Field);

        Assert.True(hud.IsBoardOpen);
        Assert.Same(field.Skills.sprMainIcon, picture.Sprite);
        Assert.Equal(0, halo.Tint.A);
        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.Normal, MainCode_Gameplay.Instance.eCURRENT_INPUT);
        // The used member stays until the HUD button clears it.
        Assert.Equal(POWER_UP.fire_of_lord, field.Skills.eCURRENT_SKILL);
    }

    [Fact]
    public void The_hud_button_disarms_an_armed_power_up_and_toggles_the_board()
    {
        using var field = new PowerUpField();
        var hud = field.Hud;
        Assert.False(hud.IsBoardOpen);
        hud.buShowBoardSkill!.Click();
        Assert.True(hud.IsBoardOpen);
        field.Button(POWER_UP.freeze).buCall!.Click();

        // Arming had closed the board, so this click both disarms and opens it. The unchanged
        // stock of 2 shows that disarming costs nothing.
        hud.buShowBoardSkill.Click();

        Assert.Equal(POWER_UP.Null, field.Skills.eCURRENT_SKILL);
        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.Normal, MainCode_Gameplay.Instance!.eCURRENT_INPUT);
        Assert.Same(field.Skills.sprMainIcon, UIGameplay.Picture(hud.buShowBoardSkill)!.Sprite);
        Assert.True(hud.IsBoardOpen);
        Assert.Equal(2, field.Player.iSkillFreeze);
    }

    /// <summary>The desktop keys: a digit arms as its badge would, Escape and the right button disarm first, F is the speed button.</summary>
    [Theory]
    [InlineData("escape")]
    [InlineData("right button")]
    public void A_digit_key_arms_and_escape_or_the_right_button_disarms_before_anything_else(string how)
    {
        using var field = new PowerUpField();
        // The digit arms without the board being opened first.
        field.Game.Backend.PressKey(Engine.Platform.Key.Digit3);
        field.Game.Host.RunFrames(2);
        Assert.Equal(POWER_UP.fire_of_lord, field.Skills.eCURRENT_SKILL);
        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill, MainCode_Gameplay.Instance!.eCURRENT_INPUT);
        var popups = Game.screens.ThePopupManager.Instance!;

        if (how == "escape")
        {
            field.Game.Backend.PressKey(Engine.Platform.Key.Escape);
        }
        else
        {
            field.Game.Backend.RightClick();
        }

        field.Game.Host.RunFrames(2);

        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.Normal, MainCode_Gameplay.Instance.eCURRENT_INPUT);
        Assert.Equal(POWER_UP.Null, field.Skills.eCURRENT_SKILL);
        // Escape must be used up by the disarming; if it also reached the settings button, a popup
        // would be showing here.
        Assert.False(popups.IsShowing);
        // Nothing armed now: Escape is the settings button again.
        field.Game.Backend.PressKey(Engine.Platform.Key.Escape);
        field.Game.Host.RunFrames(2);
        Assert.True(popups.Get(Game.screens.ThePopupManager.POP_UP.Setting)!.IS_SHOWING);
    }

    [Fact]
    public void A_tap_on_the_hud_does_not_reach_the_battlefield_under_it()
    {
        using var field = new PowerUpField();
        field.Player.SetNumberOfSkill(POWER_UP.freeze, 3);
        // Freeze is armed by its digit, so a tap that leaked through to the field would spend one
        // of the three.
        field.Game.Backend.PressKey(Engine.Platform.Key.Digit2);
        field.Game.Host.RunFrames(2);
        // A button of the HUD takes the press (the plank around it lets taps through to what lies below).
        field.Game.Backend.Tap(field.Hud.buAddCoin!.ScreenRect.Center);
        field.Game.Host.RunFrames(2);

        Assert.Equal(3, field.Player.iSkillFreeze);
        // Still armed: the press on the HUD neither fired the power-up nor cancelled it.
        Assert.Equal(MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill, MainCode_Gameplay.Instance!.eCURRENT_INPUT);
    }

    /// <summary>
    /// Decrypts the save file in the host's data folder, so the caller checks what was really
    /// written and not the record in memory. The file must already exist, or the read throws.
    /// </summary>
    private static string TheEncryption(PowerUpField field)
    {
        var path = System.IO.Path.Combine(field.Game.Host.Options.DataFolder, data.TheDataManager.FileName);
        return data.TheEncryptionManager.DecryptData(System.IO.File.ReadAllText(path));
    }

}
