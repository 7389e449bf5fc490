/*
 * Checks the HUD through the objects a level builds: texts after an update event, the clock speed
 * after button clicks and popups, and screen rectangles after layout. Button clicks and posted
 * events are checked straight away, while key presses and layout get a few frames first. The
 * game's clock is the state most tests share with the code under test: the speed button sets it to
 * 1 or 2, an open popup holds it at 0, and closing the last popup brings back the chosen speed.
 * The final tests change the field's level record to see the HUD move away from marks and build
 * spots.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.powerups;

/// <summary>The HUD's texts, its speed button and the clock while popups are open, and the counter boards.</summary>
public sealed class HudTests
{
    /// <summary>
    /// The wave index starts at zero and is -1 before the first wave, so the text shows index plus
    /// one: -1 gives 0/12 and 11 gives 12/12.
    /// </summary>
    [Theory]
    [InlineData(-1, 12, "WAVE:    0/12")]
    [InlineData(2, 12, "WAVE:    3/12")]
    [InlineData(11, 12, "WAVE:    12/12")]
    public void The_wave_text_counts_from_one(int currentWave, int waves, string expected) =>
        Assert.Equal(expected, UIGameplay.WaveText(currentWave, waves));

    [Fact]
    public void The_hud_draws_the_level_numbers_and_a_negative_heart_count_as_zero()
    {
        using var field = new PowerUpField();
        var level = field.Game.Level;
        level.iCurrentHeart = -2;
        level.iOriginalCoin = 0;
        level.iCurrentWave = 2;
        level.iMAX_WAVE_CONFIG = 12;

        // Writing the level's fields does not redraw anything by itself here; the event does, and
        // the texts are read without running a frame in between.
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();

        Assert.Equal("0", field.Hud.txtHeart!.Text);
        Assert.Equal("0", field.Hud.txtCoin!.Text);
        Assert.Equal("WAVE:    3/12", field.Hud.txtWave!.Text);
    }

    [Fact]
    public void The_speed_button_doubles_and_halves_the_clock_and_does_nothing_while_a_popup_holds_it()
    {
        using var field = new PowerUpField();
        var hud = field.Hud;
        var clock = field.Game.Host.Clock;
        var picture = UIGameplay.Picture(hud.buFaster!)!;
        Assert.Equal(UIGameplay.NormalSpeedTint, picture.Tint);

        hud.buFaster!.Click();
        Assert.Equal(2f, clock.Speed);
        Assert.Equal(Color.White, picture.Tint);
        Assert.Equal("2x", hud.txtSpeed!.Text);

        hud.buFaster.Click();
        Assert.Equal(1f, clock.Speed);
        Assert.Equal(UIGameplay.NormalSpeedTint, picture.Tint);

        // F is the same button.
        field.Game.Backend.PressKey(Engine.Platform.Key.F);
        // A key press is queued on the backend and needs frames to be handled, unlike Click, whose
        // effect is checked at once.
        field.Game.Host.RunFrames(2);
        Assert.Equal(2f, clock.Speed);

        var popups = Game.screens.ThePopupManager.Instance!;
        popups.Show(Game.screens.ThePopupManager.POP_UP.Note);
        Assert.Equal(0f, clock.Speed);
        // With the popup holding the clock at 0 this click must be ignored. The white tint shows
        // the button still standing at double speed, and the return to 2 after Hide proves that
        // the click did not toggle the stored speed.
        hud.buFaster.Click();
        Assert.Equal(0f, clock.Speed);
        Assert.Equal(Color.White, picture.Tint);

        popups.Hide(Game.screens.ThePopupManager.POP_UP.Note);
        Assert.Equal(2f, clock.Speed);
    }

    [Fact]
    public void Of_two_popups_closing_the_first_keeps_the_clock_stopped_and_closing_the_second_restores_it()
    {
        using var field = new PowerUpField();
        var clock = field.Game.Host.Clock;
        var popups = Game.screens.ThePopupManager.Instance!;
        // Double speed is chosen first so that the restored value, 2, can be told apart from the
        // default of 1.
        field.Hud.buFaster!.Click();

        popups.Show(Game.screens.ThePopupManager.POP_UP.Note);
        popups.Show(Game.screens.ThePopupManager.POP_UP.Shop);
        popups.Hide(Game.screens.ThePopupManager.POP_UP.Note);
        Assert.Equal(0f, clock.Speed);

        popups.Hide(Game.screens.ThePopupManager.POP_UP.Shop);
        Assert.Equal(2f, clock.Speed);
        // The HUD keeps the player's chosen speed in fCurrentTimeScale, apart from the clock,
        // which reads 0 while popups are open.
        Assert.Equal(2f, field.Hud.fCurrentTimeScale);
    }

    [Fact]
    public void A_popup_opened_after_the_level_is_decided_does_not_stop_the_clock()
    {
        using var field = new PowerUpField();
        // The status is set before the event is posted, because the popup handling has to see a
        // decided level and leave the speed at 1.
        TheGameStatusManager.CURRENT_STATUS = TheGameStatusManager.GAME_STATUS.Victory;

        TheEventManager.PostGameEvent_OnOpenUIPopup();

        Assert.Equal(1f, field.Game.Host.Clock.Speed);
    }

    [Fact]
    public void The_last_wave_banner_shows_when_the_last_wave_starts()
    {
        using var field = new PowerUpField();
        var banner = field.Hud.objLastWave!;
        Assert.False(banner.ActiveSelf);
        var level = field.Game.Level;

        // Pressing the mark calls the first wave early. The field's level has two waves, so index
        // 0 must leave the banner hidden and index 1, the last, must show it.
        field.Game.WaitForMark().OnPressed();
        Assert.True(field.Game.Host.RunUntil(() => level.iCurrentWave == 0, 120));
        Assert.False(banner.ActiveSelf);
        Assert.True(field.Game.Host.RunUntil(() => level.iCurrentWave == 1, 60 * 120), "the second wave never started");

        Assert.True(banner.ActiveSelf);
    }

    [Fact]
    public void The_settings_and_add_coin_buttons_ask_for_their_popups()
    {
        using var field = new PowerUpField();
        // The recorder keeps counting from the start of the field, so the test compares against
        // this baseline instead of an absolute number.
        var clicks = Clicks(field);

        var popups = Game.screens.ThePopupManager.Instance!;
        field.Hud.buSetting!.Click();
        Assert.True(popups.Get(Game.screens.ThePopupManager.POP_UP.Setting)!.IS_SHOWING);
        popups.Hide(Game.screens.ThePopupManager.POP_UP.Setting);
        field.Hud.buAddCoin!.Click();
        Assert.True(Hollowgate.Game.screens.SHOP.Shop.Instane!.IS_SHOWING);
        // Each opens with one click (the shop's turn to its coins panel clicks once more), and the open popup stops
        // the clock.
        Assert.Equal(clicks + 3, Clicks(field));
        // The settings popup was hidden again, but the shop is still open, so the clock stays at
        // 0.
        Assert.Equal(0f, field.Game.Host.Clock.Speed);
    }

    [Fact]
    public void The_add_coin_button_opens_the_shop_on_its_coins_the_level_waits_under_it_and_goes_on_after()
    {
        using var field = new PowerUpField();

        field.Hud.buAddCoin!.Click();

        var shop = Hollowgate.Game.screens.SHOP.Shop.Instane!;
        Assert.True(shop.IS_SHOWING);
        Assert.Equal(Hollowgate.Game.screens.SHOP.Shop.PANEL.Coins, shop.eCurrentPanel);
        Assert.True(shop.PANEL_MANAGER.Get((int)Hollowgate.Game.screens.SHOP.Shop.PANEL.Coins)!.buButton.Owner.ActiveSelf);
        Assert.Equal(0f, field.Game.Host.Clock.Speed);

        // Closing through the shop's own button must release the clock too, just as hiding a popup
        // through the manager does.
        shop.buClose!.Click();
        Assert.False(shop.IS_SHOWING);
        Assert.Equal(1f, field.Game.Host.Clock.Speed);
    }

    private static int Clicks(PowerUpField field) => field.Game.Backend.AudioRecorder.Effects.Count(e => e == "ui_click_next");

    /// <summary>Boards by kind: the gems, the coins, stars spent and won (5 of 7 white), stars won; wave and heart
    /// boards keep their own text.</summary>
    [Theory]
    [InlineData(BOARD_INFO.GemBoard, "80")]
    [InlineData(BOARD_INFO.CoinBoard, "50")]
    [InlineData(BOARD_INFO.StarToUpgradeBoard_Normal, "5/7")]
    [InlineData(BOARD_INFO.StarToUpgradeBoard_Hard, "0/3")]
    [InlineData(BOARD_INFO.TotalStarBoard_Normal, "7")]
    [InlineData(BOARD_INFO.TotalStarBoard_Hard, "3")]
    [InlineData(BOARD_INFO.TotalStarBoard_Nightmate, "0")]
    [InlineData(BOARD_INFO.WaveBoard, "as made")]
    [InlineData(BOARD_INFO.HeartBoard, "as made")]
    public void A_counter_board_shows_its_number(BOARD_INFO kind, string expected)
    {
        using var field = new PowerUpField();
        var player = field.Player;
        // Normal stars add up to 3 + 3 + 1 = 7 and Hard stars to 3, while the third difficulty
        // gets none. With 5 white stars spent below, the boards read 5/7 for Normal and 0/3 for
        // Hard.
        player.SetStar(0, 3, DIFFICUFT.Normal);
        player.SetStar(1, 3, DIFFICUFT.Normal);
        player.SetStar(2, 1, DIFFICUFT.Normal);
        player.SetStar(0, 3, DIFFICUFT.Hard);
        // White nodes worth 5 stars in all.
        foreach (var node in WhiteNodesWorth(5))
        {
            field.Buy(node);
        }

        var world = field.Game.Host.World;
        var board = world.Create("Board", world.Find("HUD"));
        // The starting text "as made" doubles as a probe: the wave and heart boards pass when the
        // update event leaves it untouched.
        world.Create("Value", board).Add(new UiText { Text = "as made" });
        var info = board.Add(new TheBoardInfo { eBoardInfo = kind });
        field.Game.Host.RunFrames(1);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();

        Assert.Equal(expected, info.txtValue!.Text);
    }

    /// <summary>
    /// Finds nodes by price instead of naming them, so the test survives a changed upgrade table as
    /// long as some subset still fits. It tries every non-empty subset of the first 16 white nodes
    /// at most, which is up to 65,535 masks.
    /// </summary>
    private static IEnumerable<UPGRADE> WhiteNodesWorth(int stars)
    {
        var nodes = TheDataManager.Instance!.UPGRADE_DATA_MANAGER.MY_LIST.Where(n => n.eStarType == STAR_TYPE.white).ToList();
        // The first subset of white nodes, in list order, whose prices add up to exactly the wanted number.
        for (var mask = 1; mask < 1 << Math.Min(nodes.Count, 16); mask++)
        {
            // Bit i of the mask picks node i: mask 5, binary 101, takes nodes 0 and 2.
            var picked = nodes.Where((_, i) => (mask & (1 << i)) != 0).ToList();
            if (picked.Sum(n => n.iStarPrice) == stars)
            {
                return picked.Select(n => n.eUpgrade);
            }
        }

        // Throwing here stops the test with a clear reason when no subset fits, instead of letting
        // a wrong star count show up later as a puzzling board text.
        throw new InvalidOperationException($"no white nodes add up to {stars} stars");
    }

    /// <summary>A wave mark in the bottom-left corner sends the power-up button and its board to the bottom right.</summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-3.5f, true)]
    public void The_power_up_corner_keeps_off_the_wave_marks(float roadStartY, bool right)
    {
        // The copy differs from the shared level in its road and mark alone. A start at y = -3.5
        // puts the mark in the bottom-left corner, where the button would otherwise stand; y = 0
        // leaves that corner free.
        var level = PowerUpField.Level with
        {
            Roads = [[(-9.2, roadStartY), (-4.0, roadStartY), (0.0, 1.0), (4.0, 1.0)]],
            Marks = [(-7.9, roadStartY)],
        };
        using var field = new PowerUpField(level);
        field.Game.Host.RunFrames(2);

        var button = field.Hud.buShowBoardSkill!.ScreenRect;
        Assert.Equal(right, button.X > 640f);
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        foreach (var mark in field.Game.Level.LIST_STARTING_MARK)
        {
            var at = camera.WorldToScreen(mark.Transform.Position2D, field.Game.Host.ScreenWidth, field.Game.Host.ScreenHeight);
            // No HUD element may be hit at the mark's screen position, or it would take the tap
            // meant for the mark.
            Assert.Null(field.Game.Host.Ui.HitTest(at));
        }
    }

    /// <summary>Build spots under the centre of the top edge send the top bar to the end that covers fewer.</summary>
    [Fact]
    public void The_top_bar_slides_off_build_spots_at_the_top_centre()
    {
        // Two spots lie high on the field at y = 4, at x = -4.25 and 0.25; the third is well below
        // the bar. The bar must therefore end up on the right.
        var level = PowerUpField.Level with { BuildSpots = [(-4.25, 4.0), (0.25, 4.0), (4.0, -1.0)] };
        using var field = new PowerUpField(level);
        field.Game.Host.RunFrames(2);

        // The bar is reached as the grandparent of the heart text, so nesting that text
        // differently breaks this lookup.
        var bar = field.Hud.txtHeart!.Owner.Parent!.Parent!.Get<Engine.Ui.UiElement>()!.DesignRect;
        Assert.True(bar.Right > 1200f, $"the bar stands at {bar}");
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        var spot = camera.WorldToScreen(new System.Numerics.Vector2(-4.25f, 4.0f), field.Game.Host.ScreenWidth, field.Game.Host.ScreenHeight);
        Assert.False(bar.Contains(spot), "the bar still covers the spot at (-4.25, 4.0)");
    }
}
