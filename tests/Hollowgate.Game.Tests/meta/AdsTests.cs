/*
 * Plays the advert manager through headless games to pin down when a card may show and what a
 * watched video pays. Each test starts its own game, usually loads the adverts, asks for one and
 * steps the clock; the card counters, the gift on offer and the player's gems and skills tell the
 * outcome. The cooldown is about 2.5 seconds of game time and stands still under a card or a
 * pause, so the order of waiting and closing matters.
 */
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.Tests.meta.MetaGame;

namespace Hollowgate.Game.Tests.meta;

/// <summary>The advert manager over the game's own two advert services, on the headless clock.</summary>
public sealed class AdsTests
{
    [Fact]
    public void With_both_networks_off_nothing_is_ever_ready_and_every_show_call_does_nothing()
    {
        using var game = GameHarness.Start();
        Ads.Enable_BannerNetwork = false;
        Ads.Enable_VideoNetwork = false;
        Ads.ShowInterstitials = true;
        // Five seconds give an advert time to load, and the eight after the calls give one time to
        // show and pay, so the zero counts are not just taken too early.
        game.Host.RunSeconds(5f);
        var gems = Player.iPlayerGem;

        Assert.False(Ads.isReadyRewardedVideoAd());
        Ads.ShowFullAds();
        Ads.ShowFullAdsOneTimeInGame();
        Ads.WatchRewardedVideo(nameof(AdsManager.REWARED_VIDEO.FreeGem));
        Ads.ShowBanner();
        Ads.ShowInterstitial();
        game.Host.RunSeconds(8f);

        Assert.Equal((0, 0), (Ads.Cards!.InterstitialsShown, Ads.Cards.RewardedShown));
        Assert.False(Ads.Cards.IsShowing || Ads.Cards.IsBannerShown || Ads.isShowingBannger);
        Assert.Equal(gems, Player.iPlayerGem);
        Assert.False(NoteShowing);
    }

    [Fact]
    public void A_second_full_screen_advert_within_the_cooldown_is_not_shown()
    {
        using var game = GameHarness.Start();
        Ads.ShowInterstitials = true;
        LoadAdverts(game.Host);

        Ads.ShowFullAds();
        Assert.Equal(1, Ads.Cards!.InterstitialsShown);
        Assert.True(Ads.Cards.IsShowing);
        Assert.False(Ads.Cards.IsCloseVisible);
        // 2.4 seconds is short of the cooldown and the first card is still up, so this request
        // must leave the count at one.
        game.Host.RunSeconds(2.4f);
        Ads.ShowFullAds();
        Assert.Equal(1, Ads.Cards.InterstitialsShown);

        // The close control shows after a few seconds; after the cooldown the next advert may show.
        game.Host.RunSeconds(0.8f);
        Assert.True(Ads.Cards.IsCloseVisible);
        game.Backend.Tap(Ads.Cards.CloseButton.ScreenRect.Center);
        game.Host.RunFrames(3);
        Assert.False(Ads.Cards.IsShowing);
        // The card held the game clock, so the cooldown runs from its closing.
        Ads.ShowFullAds();
        Assert.Equal(1, Ads.Cards.InterstitialsShown);
        // 2.6 seconds after closing is just past the cooldown; the 3.2 seconds spent under the
        // card counted for nothing.
        game.Host.RunSeconds(2.6f);
        Ads.ShowFullAds();
        Assert.Equal(2, Ads.Cards.InterstitialsShown);
    }

    /// <summary>
    /// The cooldown gains real seconds times the chosen speed: 1 x 2.4 = 2.4 is too little, 2 x 1.3
    /// = 2.6 is enough, and 0 x 10 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false)]   // a paused level holds the cooldown
    [InlineData(1f, 2.4f, false)]
    [InlineData(1f, 2.6f, true)]
    [InlineData(2f, 1.3f, true)]   // fast-forward runs it twice as fast
    public void The_advert_cooldown_counts_game_time(float speed, float realSeconds, bool ready)
    {
        using var game = GameHarness.Start();
        game.Host.RunFrames(2);
        Ads.ResetAdsTime();
        game.Host.Clock.ChosenSpeed = speed;

        game.Host.RunSeconds(realSeconds);

        Assert.Equal(ready, Ads.IS_ADS_TIME_READY);
    }

    [Fact]
    public void The_once_per_run_advert_shows_once_however_often_level_selection_opens()
    {
        using var game = GameHarness.Start();
        Ads.ShowInterstitials = true;
        LoadAdverts(game.Host);

        for (var visit = 0; visit < 4; visit++)
        {
            Ads.ShowFullAdsOneTimeInGame();
            // Four seconds without a card outlast the cooldown, so by the third visit only the
            // once-per-run flag can hold the advert back.
            game.Host.RunSeconds(4f);
            Ads.Cards!.CloseButton.Click();
        }

        Assert.Equal(1, Ads.Cards!.InterstitialsShown);
        Assert.True(AdsManager.bShowOneTime);
    }

    [Fact]
    public void With_interstitials_switched_off_no_full_screen_card_shows_but_rewarded_videos_still_do()
    {
        using var game = GameHarness.Start();
        Ads.ShowInterstitials = false;
        LoadAdverts(game.Host);

        Ads.ShowFullAds();
        Ads.ShowFullAdsOneTimeInGame();
        Ads.WatchRewardedVideo(nameof(AdsManager.REWARED_VIDEO.GetGift_Pack1));

        Assert.Equal((0, 1), (Ads.Cards!.InterstitialsShown, Ads.Cards.RewardedShown));
    }

    [Fact]
    public void The_once_per_run_flag_does_not_outlive_the_run()
    {
        // The game is disposed inside the test because the flag is static: unless disposal clears
        // it, the next game in the same process starts with its advert already spent.
        using (var game = GameHarness.Start())
        {
            Ads.ShowFullAdsOneTimeInGame();
            Assert.True(AdsManager.bShowOneTime);
        }

        Assert.False(AdsManager.bShowOneTime);
    }

    [Fact]
    public void Pack2_clicked_while_pack1_is_offered_does_nothing_and_a_watched_pack1_grants_its_gifts()
    {
        using var game = GameHarness.Start();
        LoadAdverts(game.Host);
        Popups.Show(ThePopupManager.POP_UP.RewardedVideo);
        game.Host.RunFrames(1);
        var freeze = Player.GetNumberOfSkill(POWER_UP.freeze);
        var fire = Player.GetNumberOfSkill(POWER_UP.fire_of_lord);
        var guardian = Player.GetNumberOfSkill(POWER_UP.guardian);
        // Null forces no state on a button, so only the pack on offer is left open to clicks.
        Assert.Equal([null, Engine.Ui.ButtonState.Disabled, Engine.Ui.ButtonState.Disabled], GiftPacks.ARRAY_BUTTON.Select(b => b.ForcedState));

        GiftPacks.ARRAY_BUTTON[1].Click();
        game.Host.RunSeconds(8f);
        Assert.Equal(0, Ads.Cards!.RewardedShown);
        Assert.Equal(AdsManager.REWARED_VIDEO.GetGift_Pack1, Ads.CURRENT_GIFT);

        GiftPacks.ARRAY_BUTTON[0].Click();
        Assert.True(Ads.Cards.IsRewardedShowing);
        game.Host.RunSeconds(VideoAndReward);

        // Pack 1 pays one freeze and one fire but no guardian, and the offer then moves on to pack
        // 2.
        Assert.Equal((freeze + 1, fire + 1, guardian), (Player.GetNumberOfSkill(POWER_UP.freeze), Player.GetNumberOfSkill(POWER_UP.fire_of_lord), Player.GetNumberOfSkill(POWER_UP.guardian)));
        Assert.Equal(AdsManager.REWARED_VIDEO.GetGift_Pack2, Ads.CURRENT_GIFT);
        Assert.Equal("Congratulations, you got the gift!", NoteText);
        // The gifts are already paid by now; closing the note only has to close the gift window
        // with it.
        Note.Instance!.buOk!.Click();
        Assert.False(NoteShowing);
        Assert.False(GiftPacks.IS_SHOWING);
    }

    [Fact]
    public void The_three_packs_chain_and_then_none_is_offered()
    {
        using var game = GameHarness.Start();
        var poison = Player.GetNumberOfSkill(POWER_UP.poison);
        // GotGift is called directly, without a video: each pack hands the offer to the next and
        // the third leaves Null. Poison rises by one over the whole chain.
        Ads.GotGift(AdsManager.REWARED_VIDEO.GetGift_Pack1);
        Ads.GotGift(AdsManager.REWARED_VIDEO.GetGift_Pack2);
        Ads.GotGift(AdsManager.REWARED_VIDEO.GetGift_Pack3);
        Assert.Equal(AdsManager.REWARED_VIDEO.Null, Ads.CURRENT_GIFT);
        Assert.Equal(poison + 1, Player.GetNumberOfSkill(POWER_UP.poison));

        // The free gem reward stands outside the chain, so it must neither reopen the offer nor
        // pay a pack again.
        Ads.GotGift(AdsManager.REWARED_VIDEO.FreeGem);
        Assert.Equal(AdsManager.REWARED_VIDEO.Null, Ads.CURRENT_GIFT);
        Assert.Equal(poison + 1, Player.GetNumberOfSkill(POWER_UP.poison));
    }

    [Fact]
    public void The_free_gem_video_grants_its_gems_once_when_the_note_closes()
    {
        using var game = GameHarness.Start();
        LoadAdverts(game.Host);
        var gems = Player.iPlayerGem;

        Ads.WatchRewardedVideo(nameof(AdsManager.REWARED_VIDEO.FreeGem));
        Assert.False(Ads.isReadyRewardedVideoAd());
        game.Host.RunSeconds(VideoAndReward);
        Assert.Equal("Perfect! You get 50 GEMS!", NoteText);
        // The note only announces the gems; they are paid when it closes, so the balance has not
        // moved yet.
        Assert.Equal(gems, Player.iPlayerGem);

        Note.Instance!.buOk!.Click();
        // Hiding the note a second time must not pay again: the gain stays at 50, in memory and in
        // the saved player data.
        Popups.Hide(ThePopupManager.POP_UP.Note);
        Assert.Equal(gems + 50, Player.iPlayerGem);
        Assert.Equal(gems + 50, game.Data.DeserialzerPlayerData()!.iPlayerGem);
    }

    [Fact]
    public void A_video_watched_while_paused_still_pays_but_the_next_waits_until_the_game_runs_again()
    {
        using var game = GameHarness.Start();
        LoadAdverts(game.Host);
        game.Host.Clock.ChosenSpeed = 0f;

        Ads.WatchRewardedVideo(nameof(AdsManager.REWARED_VIDEO.GetGift_Pack1));
        // The video and its reward run on at game speed 0, so pack 2 comes on offer, but the
        // cooldown gains nothing and no video is ready.
        game.Host.RunSeconds(VideoAndReward + 5f);

        Assert.Equal(AdsManager.REWARED_VIDEO.GetGift_Pack2, Ads.CURRENT_GIFT);
        Assert.False(Ads.isReadyRewardedVideoAd());
        game.Host.Clock.ChosenSpeed = 1f;
        game.Host.RunSeconds(2.6f);
        Assert.True(Ads.isReadyRewardedVideoAd());
    }
}
