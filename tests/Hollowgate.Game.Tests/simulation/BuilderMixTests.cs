/*
 * Checks which kinds of tower the builder puts up for a given set of enemies. Each test writes a
 * variant of the Road level through BotFixture, plays its last copy, and judges the set of kinds
 * that Play saw on the field. The number of copies matters, because playing a later level opens
 * more kinds.
 */
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.simulation;

/// <summary>The builder mixes the kinds it has by what the level sends, as a player would, and can be held to one.</summary>
public sealed class BuilderMixTests
{
    /// <summary>Level 8 has six kinds open: barracks, archers, magic, the cannon, gunmen and poison.</summary>
    private const int SixKindsOpen = 8;

    /// <summary>
    /// The kinds accepted against flyers. It may list kinds that are not open at the level played,
    /// since the test only asks that nothing outside it is built.
    /// </summary>
    private static readonly TOWER[] HitAir = [TOWER.tower_archer, TOWER.tower_magic, TOWER.tower_gunmen, TOWER.tower_rocket_laucher, TOWER.tower_thunder];

    [Fact]
    public void Against_flyers_only_the_builder_builds_kinds_that_hit_the_air_and_more_than_one_of_them()
    {
        var fixture = new BotFixture(BotFixture.Road with { Enemies = ["enemy_bug", "enemy_bad", "enemy_flying_wood"] }, SixKindsOpen);

        var (result, kinds) = fixture.Play(SixKindsOpen);

        // Checked first because the All below would pass on an empty set.
        Assert.NotEmpty(kinds);
        Assert.All(kinds, k => Assert.Contains(k, HitAir));
        Assert.True(kinds.Count >= 2, $"only {string.Join(", ", kinds)} against flyers");
        Assert.Equal("Victory", result.Result);
    }

    [Fact]
    public void Against_walkers_the_builder_mixes_at_least_three_kinds_among_them_a_hard_hitter()
    {
        // Eight waves instead of Road's four give the builder more coins and time to reach a third
        // kind.
        var fixture = new BotFixture(BotFixture.Road with { Waves = 8, Enemies = ["enemy_bandit_with_knife", "enemy_fat_man", "enemy_mercenary_red_hair"] }, SixKindsOpen);

        var (_, kinds) = fixture.Play(SixKindsOpen);

        Assert.True(kinds.Count >= 3, $"only {string.Join(", ", kinds)} were built");
        Assert.True(kinds.Contains(TOWER.tower_magic) || kinds.Contains(TOWER.tower_cannonner), $"no hard hitter among {string.Join(", ", kinds)}");
    }

    [Theory]
    [InlineData(TOWER.tower_cannonner)]
    [InlineData(TOWER.tower_archer)]
    public void Held_to_one_kind_the_builder_builds_that_kind_alone(TOWER only)
    {
        var fixture = new BotFixture(BotFixture.Road, SixKindsOpen);

        var (_, kinds) = fixture.Play(SixKindsOpen, only);

        // The whole set is compared, so both a second kind and an empty field fail.
        Assert.Equal([only], kinds);
    }

    [Fact]
    public void Held_to_a_kind_not_open_yet_the_builder_mixes_what_it_has()
    {
        var fixture = new BotFixture(BotFixture.Road, copies: 2);

        // With two levels the thunder tower is still locked. The wish is then dropped and the
        // builder mixes as usual, rather than building nothing.
        var (_, kinds) = fixture.Play(2, TOWER.tower_thunder);

        Assert.DoesNotContain(TOWER.tower_thunder, kinds);
        Assert.NotEmpty(kinds);
    }
}
