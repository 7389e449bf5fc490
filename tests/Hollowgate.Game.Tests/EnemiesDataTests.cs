/*
 * Pins the hit points an enemy gets from its base value, the wave, the mode and the level index.
 * One test passes all of these in; the other lets the shorter GetHp overload take mode and level
 * from a started game's player record.
 */
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests;

public class EnemiesDataTests
{
    /// <summary>
    /// The rows imply base plus wave times a step, cut to 80% for level indexes 0 to 2: Normal at
    /// wave 1 gives 105, or 84 at level 0. An unknown mode adds nothing.
    /// </summary>
    [Theory]
    [InlineData(DIFFICUFT.Normal, 100, 1, 10, 5, 105)]
    [InlineData(DIFFICUFT.Normal, 100, 1, 10, 0, 84)]
    [InlineData(DIFFICUFT.Normal, 100, 25, 30, 5, 225)]
    [InlineData(DIFFICUFT.Hard, 100, 10, 10, 5, 160)]
    [InlineData(DIFFICUFT.Hard, 100, 11, 30, 5, 155)] // past wave 10 the ratio bands take over: 5 per wave, below wave 10's 6
    [InlineData(DIFFICUFT.Hard, 100, 11, 20, 5, 166)]
    [InlineData(DIFFICUFT.Hard, 100, 15, 20, 5, 205)]
    [InlineData(DIFFICUFT.Nightmate, 100, 10, 10, 5, 170)]
    [InlineData(DIFFICUFT.Nightmate, 100, 14, 20, 5, 212)] // 14/20 equals 0.7f exactly: middle band
    [InlineData(DIFFICUFT.Nightmate, 100, 15, 20, 5, 250)]
    [InlineData(DIFFICUFT.Nightmate, 100, 11, 30, 5, 166)]
    [InlineData(DIFFICUFT.Hard, 100, 15, 30, 5, 190)] // exactly half-way is the middle band
    [InlineData(DIFFICUFT.Nightmate, 100, 15, 30, 5, 220)]
    [InlineData(DIFFICUFT.Hard, 100, 14, 30, 5, 170)]
    [InlineData(DIFFICUFT.Nightmate, 7, 1, 10, 1, 11)] // 14 * 0.8 = 11.2, truncated
    [InlineData(DIFFICUFT.Hard, 100, 10, 10, 2, 128)] // level index 2 is still one of the gentle three
    [InlineData(DIFFICUFT.Hard, 100, 10, 10, 3, 160)]
    [InlineData((DIFFICUFT)7, 100, 4, 10, 5, 100)]
    public void GetHp_follows_the_wave_mode_and_level_table(DIFFICUFT mode, int baseHp, int wave, int maxWave, int level, int expected)
    {
        var enemy = new EnemiesData { iConfig_BaseHp = baseHp };
        Assert.Equal(expected, enemy.GetHp(wave, maxWave, mode, level));
        // GetHp also stores its result as the current hit points, so calling it resets an enemy's
        // health.
        Assert.Equal(expected, enemy._currentHP);
    }

    [Fact]
    public void GetHp_reads_the_mode_and_level_from_the_player_record()
    {
        using var game = GameHarness.Start();
        var player = game.Data.THE_PLAYER_DATA;
        player.GAME_DIFFICUFT = DIFFICUFT.Hard;
        player.iCurrentLevel = 5;
        var enemy = new EnemiesData { iConfig_BaseHp = 100, fConfig_MoveSpeed = 1.25f };
        // 11 of 20 waves is the middle band, so Hard adds 6 a wave: 100 + 66. Normal would give
        // 155.
        Assert.Equal(166, enemy.GetHp(11, 20));
        Assert.Equal(1.25f, enemy.GetSpeed());
    }
}
