using System.Globalization;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.config;

/// <summary>
/// The bounds on configured numbers that keep every level finishable: enemies walk at a pace that ends a road in
/// minutes, star upgrades cannot slow them to a standstill, and a freeze wears off.
/// </summary>
public static class PlayLimits
{
    /// <summary>A little below the slowest shipped enemy (0.35 units a second); 1e-30 once left enemies standing.</summary>
    public const float MinMoveSpeed = 0.25f;

    /// <summary>Three times the fastest shipped enemy (1.6); faster ones would need roads of widely spaced waypoints
    /// and would cross the field before a tower could turn.</summary>
    public const float MaxMoveSpeed = 5f;

    /// <summary>The share of its speed an enemy keeps with every walking-speed node bought. The shipped nodes
    /// together leave 0.55 (90 % x 85 % x 90 % x 80 %); nodes that left a ten-thousandth made a level last for days.</summary>
    public const float MinSlowedShare = 0.5f;

    /// <summary>Ten times the shipped freeze (3 s, 3.9 s once bought): the longest an enemy may stand frozen.</summary>
    public const float MaxFreezeSeconds = 30f;

    /// <summary>The nodes that slow enemies' walk. An enemy may be a walker, a flier and a boss at once, so all of
    /// them can apply together.</summary>
    public static bool SlowsWalking(UPGRADE node) =>
        node is UPGRADE.Enemy_ReduceMovementSpeedAll or UPGRADE.Enemy_ReduceMovementSpeed_Airforce
            or UPGRADE.Enemy_ReduceMovementSpeed_Infantry or UPGRADE.Boss_ReduceMovementSpeed;

    private const string WalkingSpeedNodes = nameof(UPGRADE.Enemy_ReduceMovementSpeedAll) + ", " + nameof(UPGRADE.Enemy_ReduceMovementSpeed_Airforce)
        + ", " + nameof(UPGRADE.Enemy_ReduceMovementSpeed_Infantry) + ", " + nameof(UPGRADE.Boss_ReduceMovementSpeed);

    /// <summary>Refuses numbers that would let a level run on for ever: a freeze that does not wear off, and
    /// walking-speed nodes that together all but stop the enemies. <paramref name="slowed"/> carries the share of
    /// speed the walking-speed nodes read so far leave.</summary>
    internal static void Check(UpgradeConfig u, RecordReader r, ref float slowed)
    {
        if (u.eUpgrade == UPGRADE.Skill_MoreTimeForFreeze)
        {
            var bought = u.GetResuftValueConfig_Percent(u.fValueDefaul);
            if (u.fValueDefaul > MaxFreezeSeconds || bought > MaxFreezeSeconds)
            {
                throw r.Fail(u.fValueDefaul > MaxFreezeSeconds ? nameof(u.fValueDefaul) : nameof(u.fValueConfig),
                    $"a freeze of {u.fValueDefaul} s, {bought.ToString("0.#", CultureInfo.InvariantCulture)} s once bought, is too long; enemies may stand frozen at most {MaxFreezeSeconds} s");
            }
        }

        if (!SlowsWalking(u.eUpgrade))
        {
            return;
        }

        if (u.eFactorType != FACTOR_TYPE.down)
        {
            throw r.Fail(nameof(u.eFactorType), "this node slows enemies, so it must be down (a faster enemy would outrun the road checks)");
        }

        slowed = u.GetResuftValueConfig_Percent(slowed);
        if (slowed < MinSlowedShare)
        {
            throw r.Fail(nameof(u.fValueConfig), $"with this node and the walking-speed nodes before it bought, an enemy keeps {slowed.ToString("0.####", CultureInfo.InvariantCulture)} of its speed; "
                + $"together they may slow enemies to no less than {MinSlowedShare.ToString(CultureInfo.InvariantCulture)} ({WalkingSpeedNodes})");
        }
    }
}
