/*
 * Starts a fresh game for each test, opens the level map through LevelMapTests and taps its
 * buttons on screen to check where each one leads. Popups are looked up through the popup manager,
 * while the encyclopedia is a scene of its own, so its tests compare the name of the current
 * scene. Advert readiness comes from the simulated advert services, which LoadAdverts waits for.
 */
using Hollowgate.Engine.Ui;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.encyclopedia;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests.screens;
using static Hollowgate.Game.Tests.meta.MetaGame;
using Shop = Hollowgate.Game.screens.SHOP.Shop;

namespace Hollowgate.Game.Tests.meta;

/// <summary>The level map's ways into the shop (and the settings' way), the gift packs and the encyclopedia, clicked as a
/// player clicks.</summary>
public sealed class MapLinksTests
{
    /// <summary>
    /// Taps the centre of the button's screen rectangle through the backend instead of calling
    /// Click, so a button that is hidden or covered fails the test. The second that follows gives a
    /// popup or a scene change time to finish before the caller looks at it.
    /// </summary>
    private static void Tap(GameHarness game, UiButton button)
    {
        game.Backend.Tap(button.ScreenRect.Center);
        game.Host.RunSeconds(1f);
    }

    [Theory]
    [InlineData("map")]
    [InlineData("settings")]
    public void The_shop_buttons_of_the_map_and_of_the_settings_open_the_shop_on_its_power_ups(string where)
    {
        using var game = GameHarness.Start();
        var map = LevelMapTests.OpenMap(game);
        if (where == "settings")
        {
            Tap(game, map.Controller.buSetting!);
            Tap(game, Popups.GetPopup<Setting>()!.buShop!);
        }
        else
        {
            Tap(game, map.Controller.buShop!);
        }

        Assert.True(Popups.Get(ThePopupManager.POP_UP.Shop)!.IS_SHOWING);
        Assert.Equal(Shop.PANEL.PowerUps, Shop.Instane!.eCurrentPanel);
    }

    [Fact]
    public void The_free_gift_button_opens_the_gift_packs_and_its_badge_shows_while_a_video_is_ready()
    {
        using var game = GameHarness.Start();
        var map = LevelMapTests.OpenMap(game);
        var badge = map.Controller.objNoteRewardedVideo!;
        Assert.False(Ads.isReadyRewardedVideoAd());
        Assert.False(badge.ActiveSelf);

        LoadAdverts(game.Host);
        // LoadAdverts only waits for the services to be ready; one more frame lets the map bring
        // its badge up to date.
        game.Host.RunFrames(1);
        Assert.True(badge.ActiveSelf);
        Tap(game, map.Controller.buRewardedVideo!);

        Assert.True(GiftPacks.IS_SHOWING);
    }

    [Fact]
    public void The_map_asks_for_its_once_per_run_advert_when_it_starts()
    {
        using var game = GameHarness.Start();
        // The flag is static, so this check also makes sure that a newly started game begins with
        // it cleared, whatever an earlier test left behind.
        Assert.False(AdsManager.bShowOneTime);
        LevelMapTests.OpenMap(game);
        Assert.True(AdsManager.bShowOneTime);
    }

    [Fact]
    public void The_encyclopedia_opens_from_the_map_and_its_back_button_returns_there()
    {
        using var game = GameHarness.Start();
        var map = LevelMapTests.OpenMap(game);

        Tap(game, map.Controller.buBook!);
        Assert.Equal(EncyclopediaScene.SceneName, game.Host.Scenes.Current);
        // Drops the sounds recorded so far, so that the back sound found below can only come from
        // this last tap.
        game.Audio.ClearRecord();
        Tap(game, MainCode_Encyclopedia.Instance!.buBack);

        Assert.Equal(LevelSelectionScreen.SceneName, game.Host.Scenes.Current);
        Assert.Contains("ui_click_back", game.Audio.Effects);
    }

    [Fact]
    public void Escape_in_the_encyclopedia_closes_its_tips_first_and_then_goes_back_to_the_map()
    {
        using var game = GameHarness.Start();
        LevelMapTests.OpenMap(game);
        Tap(game, MainCode_LevelSelection.Instance!.buBook!);
        var book = MainCode_Encyclopedia.Instance!;
        Tap(game, book.buScreenTips);
        Assert.True(book.objTipsScreen.ActiveSelf);

        // The first Escape is used up by the open tips, which is why the scene must still be the
        // encyclopedia after it; only the second press leaves.
        game.Backend.PressKey(Engine.Platform.Key.Escape);
        game.Host.RunSeconds(1f);
        Assert.False(book.objTipsScreen.ActiveSelf);
        Assert.Equal(EncyclopediaScene.SceneName, game.Host.Scenes.Current);

        game.Backend.PressKey(Engine.Platform.Key.Escape);
        game.Host.RunSeconds(1f);
        Assert.Equal(LevelSelectionScreen.SceneName, game.Host.Scenes.Current);
    }
}
