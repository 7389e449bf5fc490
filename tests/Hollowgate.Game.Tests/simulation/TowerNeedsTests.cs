/*
 * Checks the two halves of the builder's choice of tower: TowerNeeds.Of turns a level's enemies
 * and wave size into shares for air, toughness and crowd, and Fit turns those shares and a tower's
 * traits into a factor. Both are tested from tables of named cases, and the name appears in the
 * failure message. The factor is only compared between towers, except that it must be exactly 1
 * when there is no need.
 */
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;

namespace Hollowgate.Game.Tests.simulation;

/// <summary>What the builder reads a level to need, and how each kind of tower answers it.</summary>
public sealed class TowerNeedsTests
{
    private static EnemiesData Enemy(int hp, bool flies = false, bool boss = false) =>
        new() { iConfig_BaseHp = hp, bIsAirForece = flies, bIsBoss = boss };

    /// <summary>
    /// Air and Tough are weighted shares: a boss counts 8 and a plain enemy 1, so one of each gives
    /// 8 / (8 + 1) = 8/9 tough. ToughHp itself is already tough, one point less is not. A wave of
    /// 20 is no crowd, 50 is half of one, and from 80 on the value is held at 1. An empty list
    /// gives shares of 0 instead of a division by zero.
    /// </summary>
    public static TheoryData<string, (EnemiesData, int)[], int, TowerNeeds> Levels => new()
    {
        { "walkers in a small wave", [(Enemy(70), 1), (Enemy(55), 1)], 20, new TowerNeeds(0f, 0f, 0f) },
        { "half the kinds fly", [(Enemy(70), 1), (Enemy(85, flies: true), 1)], 20, new TowerNeeds(0.5f, 0f, 0f) },
        { "a boss weighs as eight", [(Enemy(70), 1), (Enemy(2000, boss: true), 1)], 20, new TowerNeeds(0f, 8f / 9f, 0f) },
        { "a flying boss is flyers and toughness both", [(Enemy(2000, flies: true, boss: true), 1)], 20, new TowerNeeds(1f, 1f, 0f) },
        { "tough from the line on", [(Enemy(TowerNeeds.ToughHp), 1), (Enemy(TowerNeeds.ToughHp - 1), 1)], 20, new TowerNeeds(0f, 0.5f, 0f) },
        { "a wave halfway to a full crowd", [(Enemy(70), 1)], 50, new TowerNeeds(0f, 0f, 0.5f) },
        { "a huge wave is a full crowd", [(Enemy(70), 1)], 500, new TowerNeeds(0f, 0f, 1f) },
        { "no kinds known, only the wave", [], 80, new TowerNeeds(0f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_needs_are_the_shares_of_flyers_and_tough_ones_and_the_crowd_of_the_wave(string level, (EnemiesData, int)[] kinds, int waveSize, TowerNeeds expected)
    {
        var needs = TowerNeeds.Of(kinds, waveSize);

        // Compared with a small tolerance because shares such as 8/9 are not exact in floats.
        Assert.True(Math.Abs(needs.Air - expected.Air) < 1e-5f && Math.Abs(needs.Tough - expected.Tough) < 1e-5f && Math.Abs(needs.Crowd - expected.Crowd) < 1e-5f, $"{level}: {needs}, not {expected}");
    }

    /// <summary>
    /// The plain tower the others are built from: each differs from it in one trait, so a
    /// difference in Fit can only come from that trait.
    /// </summary>
    private static readonly TowerTraits GroundOnly = new(HitsAir: false, Heavy: false, Area: false);
    private static readonly TowerTraits AirHitter = GroundOnly with { HitsAir = true };
    private static readonly TowerTraits HardHitter = GroundOnly with { Heavy = true };
    private static readonly TowerTraits Splasher = GroundOnly with { Area = true };

    /// <summary>
    /// Each row names the need, then the tower that must win, then the one that must lose. In the
    /// last row both needs are full, so the hard hitter's bonus must not outweigh its being unable
    /// to reach flyers.
    /// </summary>
    public static TheoryData<string, TowerNeeds, TowerTraits, TowerTraits> Preferences => new()
    {
        { "flyers: a kind that hits the air over one that cannot", new TowerNeeds(0.5f, 0f, 0f), AirHitter, GroundOnly },
        { "tough enemies: a hard hitter over a light one", new TowerNeeds(0f, 0.5f, 0f), HardHitter, GroundOnly },
        { "a crowd: a splashing kind over a single shot", new TowerNeeds(0f, 0f, 0.5f), Splasher, GroundOnly },
        { "flyers only: even a hard hitter that cannot reach them loses to one that can", new TowerNeeds(1f, 1f, 0f), AirHitter, HardHitter with { HitsAir = false } },
    };

    [Theory]
    [MemberData(nameof(Preferences))]
    public void Each_need_favours_the_kind_a_player_would_send(string need, TowerNeeds needs, TowerTraits better, TowerTraits worse)
    {
        // Strictly greater: a tie would mean that the need has no effect on the choice.
        Assert.True(needs.Fit(better) > needs.Fit(worse), $"{need}: {needs.Fit(better)} against {needs.Fit(worse)}");
    }

    [Fact]
    public void With_no_need_every_kind_is_worth_its_damage_alone()
    {
        var none = new TowerNeeds(0f, 0f, 0f);

        Assert.All([GroundOnly, AirHitter, HardHitter, Splasher], t => Assert.Equal(1f, none.Fit(t)));
    }
}
