/*
 * Checks that a running level's tally books purse changes as earned or spent and stops counting
 * time under the settings, and that a camera fitted to the width gets a centred band.
 */
using Hollowgate.Game.level;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

public sealed class LevelTallyTests
{
    [Fact]
    public void The_purse_rising_is_earned_and_falling_is_spent_and_time_stops_with_the_clock()
    {
        using var game = new GameplayHarness(GameplayHarness.TwoWaves);
        game.Host.RunSeconds(1f);
        var tally = LevelTally.Instance!;
        var level = game.Level;
        level.iOriginalCoin -= 40;
        // A frame between the two changes keeps them apart; made together, -40 and +15 would leave
        // only a net fall of 25.
        game.Host.RunFrames(1);
        level.iOriginalCoin += 15;
        game.Host.RunFrames(1);
        tally.TowerBuilt();
        tally.TowerUpgraded();
        tally.TowerSold();
        tally.PowerUpUsed();
        Assert.Equal(new LevelSummary(0, 0, 15, 40, 1, 1, 1, 1, tally.fSecondsPlayed), tally.Summary());

        var played = tally.fSecondsPlayed;
        ThePopupManager.Instance!.Show(POP_UP.Setting);
        game.Host.RunSeconds(2f);
        Assert.Equal(played, tally.fSecondsPlayed);
        ThePopupManager.Instance.Hide(POP_UP.Setting);
        game.Host.RunSeconds(1f);
        Assert.InRange(tally.fSecondsPlayed - played, 0.95f, 1.05f);
    }

    [Fact]
    public void A_camera_fitted_to_the_width_takes_its_band_before_its_first_frame()
    {
        using var game = GameHarness.StartAs("0.1.0", 1024, 768);
        var cameraObject = game.Host.World.Create("Side Camera");
        var camera = cameraObject.Add(new Engine.Graphics.Camera());
        cameraObject.Add(new services.FixScreenOfCamera());
        game.Host.RunFrames(1);
        // At a width of 1024 a 16:9 picture is 576 high, and 576 / 768 = 0.75. The remaining 0.25
        // is split evenly, which puts the band's start at 0.125.
        Assert.Equal(new Engine.Graphics.RectF(0f, 0.125f, 1f, 0.75f), camera.Viewport);
    }
}
