using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.simulation;

/// <summary>
/// What a level's enemies ask of the towers, as a player reads it off the level's card and the wave marks: the share
/// of flyers, of tough enemies (a boss counts as many), and how crowded the waves come. Each share is 0 to 1.
/// </summary>
public readonly record struct TowerNeeds(float Air, float Tough, float Crowd)
{
    /// <summary>Base hit points from which a walker counts as tough (a mercenary, a bull, a fat man).</summary>
    public const int ToughHp = 180;

    /// <summary>How many ordinary enemies a boss weighs as, in the shares.</summary>
    public const int BossWeight = 8;

    /// <summary>A wave of this many counts as no crowd, of <see cref="FullCrowd"/> or more as a full one.</summary>
    public const int SmallWave = 20;

    public const int FullCrowd = 80;

    /// <param name="kinds">The kinds expected, each with how many of it (the level's list counts one each).</param>
    /// <param name="waveSize">Enemies in the wave to come.</param>
    public static TowerNeeds Of(IEnumerable<(EnemiesData Kind, int Count)> kinds, int waveSize)
    {
        float total = 0, air = 0, tough = 0;
        foreach (var (kind, count) in kinds)
        {
            var weight = count * (kind.bIsBoss ? BossWeight : 1);
            total += weight;
            air += kind.bIsAirForece ? weight : 0;
            tough += kind.bIsBoss || kind.iConfig_BaseHp >= ToughHp ? weight : 0;
        }

        var crowd = Math.Clamp((waveSize - SmallWave) / (float)(FullCrowd - SmallWave), 0f, 1f);
        return total <= 0 ? new TowerNeeds(0f, 0f, crowd) : new TowerNeeds(air / total, tough / total, crowd);
    }

    /// <summary>How well a kind with <paramref name="traits"/> answers these needs, as a factor on its damage: a
    /// kind that cannot hit flyers loses their share of its worth and one that can gains it; hard hitters gain the
    /// tough share, splashing kinds the crowd share.</summary>
    public float Fit(TowerTraits traits)
    {
        var fit = traits.HitsAir ? 1f + Air : 1f - Air;
        fit *= 1f + (traits.Heavy ? Tough : 0f);
        fit *= 1f + (traits.Area ? Crowd : 0f);
        return fit;
    }
}

/// <summary>What a player knows of a tower kind from its card: whether it reaches flyers, hits hard, and whether it
/// splashes (the rocket launcher's blast; every other kind strikes one enemy).</summary>
public readonly record struct TowerTraits(bool HitsAir, bool Heavy, bool Area)
{
    /// <summary>A hit of at least this much at the first level makes a kind a hard hitter (magic, the cannon, the
    /// rocket launcher, thunder).</summary>
    public const int HeavyHit = 14;

    public static TowerTraits Of(TowerData data) => new(
        data.bCanKillAirforce,
        data.GetDamage(TOWER_LEVEL.level_1) >= HeavyHit,
        data.eTower == TOWER.tower_rocket_laucher);
}
