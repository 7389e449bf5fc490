using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.Tests.meta.MetaGame;

namespace Hollowgate.Game.Tests.meta;

/// <summary>A full-screen advert card over a level stops the game clock, as a popup does, and gives the speed back
/// when the player closes it.</summary>
public sealed class AdvertCardClockTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_level_does_not_advance_under_the_card_and_runs_again_at_its_speed_once_closed(float speed)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        LoadAdverts(game.Host);
        game.Host.Clock.ChosenSpeed = speed;
        var wave = TheLevel.Instance!.iCurrentWave;

        Ads.ShowFullAds();
        Assert.True(Ads.Cards!.IsShowing);
        var time = game.Host.Clock.Time;
        game.Host.RunSeconds(2f);
        // A popup opened and closed under the card does not start the clock either.
        var popups = ThePopupManager.Instance!;
        popups.Show(ThePopupManager.POP_UP.Setting);
        popups.Hide(ThePopupManager.POP_UP.Setting);
        game.Host.RunSeconds(1.5f);

        Assert.Equal(time, game.Host.Clock.Time);
        Assert.Equal(wave, TheLevel.Instance.iCurrentWave);
        GameHarness.CloseAdvertCard(game.Host, game.Backend);
        Assert.Equal(speed, game.Host.Clock.Speed);
        game.Host.RunSeconds(1f);
        Assert.True(game.Host.Clock.Time > time);
    }

    [Fact]
    public void A_popup_still_open_when_the_card_closes_keeps_the_level_stopped_until_it_closes()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        LoadAdverts(game.Host);
        Ads.ShowFullAds();
        var popups = ThePopupManager.Instance!;
        popups.Show(ThePopupManager.POP_UP.Setting);

        GameHarness.CloseAdvertCard(game.Host, game.Backend);
        Assert.Equal(0f, game.Host.Clock.Speed);
        popups.Hide(ThePopupManager.POP_UP.Setting);
        Assert.Equal(1f, game.Host.Clock.Speed);
    }
}
