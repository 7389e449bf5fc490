using System.Numerics;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

public sealed class TowerKindTests
{
    public static TheoryData<TOWER, ENEMY> Kinds()
    {
        var data = new TheoryData<TOWER, ENEMY>();
        foreach (var kind in BuyBoardKinds.All)
        {
            data.Add(kind, ENEMY.enemy_bandit_with_knife);
            data.Add(kind, ENEMY.enemy_bug);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_hurts_a_walking_or_flying_enemy_in_range(TOWER kind, ENEMY enemyKind)
    {
        using var rig = new TowerRig();
        var tower = rig.Build<Tower>(kind, new Vector2(0f, 0f));
        var enemy = rig.Enemy(new Vector2(1.2f, 0.2f), enemyKind);
        rig.Run(6.0);
        var dealt = enemy.HEALTH.iOriginalHp - enemy.HEALTH.iCurrentHp;
        Assert.True(dealt > 0, $"{kind} dealt nothing in 6 s ({tower.AttackCount} attacks)");
        // The rate is the interval in seconds, and the first attack comes after 0.5 s, leaving 5.5
        // of the 6. Cutting off the fraction gives slack: an interval of 2 asks for 2 attacks
        // where 3 fit.
        Assert.True(tower.AttackCount >= (int)(5.5f / tower.fCurrentFireRate), $"{kind} attacked {tower.AttackCount} times");
    }

    public static TheoryData<TOWER, TOWER_LEVEL> KindsAndLevels()
    {
        var data = new TheoryData<TOWER, TOWER_LEVEL>();
        foreach (var kind in BuyBoardKinds.All)
        {
            foreach (var level in Enum.GetValues<TOWER_LEVEL>())
            {
                data.Add(kind, level);
            }
        }

        return data;
    }

    /// <summary>The shipped count of each kind and level is what one attack lands on the battlefield, since the board,
    /// the tooltip and the price all multiply by it.</summary>
    [Theory]
    [MemberData(nameof(KindsAndLevels))]
    public void One_attack_lands_as_many_hits_as_the_shipped_count_says(TOWER kind, TOWER_LEVEL level)
    {
        using var rig = new TowerRig();
        // The pools' projectiles show their landings from their first second on.
        rig.Run(1.1);
        var shipped = Hollowgate.Game.data.TheDataManager.Instance!.TOWER_DATA_MANAGER.Get(kind)!;
        var enemy = rig.Enemy(new Vector2(1.2f, 0.2f));
        var tower = rig.Build<Tower>(kind, new Vector2(0f, 0f));
        // The shipped numbers, five seconds between attacks: the first attack's hits all land before the next.
        tower.TOWER_DATA = TowerRig.WithBullets(kind, [.. shipped.NUMBER_OF_BULLET]);
        tower.eTowerLevel = level;
        rig.Run(3.5);

        Assert.Equal(1, tower.AttackCount);
        var dealt = enemy.HEALTH.iOriginalHp - enemy.HEALTH.iCurrentHp;
        Assert.Equal(shipped.GetNumberOfBullet(level), dealt / shipped.GetDamage(level));
        Assert.Equal(0, dealt % shipped.GetDamage(level));
    }
}
