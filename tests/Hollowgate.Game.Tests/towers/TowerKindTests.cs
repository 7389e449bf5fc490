/*
 * Runs every buyable tower kind against one walking and one flying enemy and checks that it deals
 * damage and keeps its pace.
 */
using System.Numerics;
using Hollowgate.Game.towers;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

public sealed class TowerKindTests
{
    public static TheoryData<TOWER, ENEMY> Kinds()
    {
        var data = new TheoryData<TOWER, ENEMY>();
        // Built from the game's own list, so a kind added there is tested without a change here.
        foreach (var kind in TowerTemplates.BuyableKinds)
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
}
