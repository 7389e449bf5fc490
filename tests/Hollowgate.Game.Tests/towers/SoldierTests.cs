/*
 * Checks whom a soldier engages, how near it must be to strike, and how its life ends. Soldiers
 * are instantiated straight from their template, without a tower, and enemies stand still because
 * TowerRig switches their walk off. Where the two fight, the link is checked from both sides,
 * through CURRENT_ENEMY and CURRENT_SOLDIER_TARGET.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.towers;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

public sealed class SoldierTests
{
    /// <summary>
    /// This method shares its name with the type and hides it in member access, so STATUS and
    /// FarPoint are reached below by their full namespace.
    /// </summary>
    private static Soldier Soldier(TowerRig rig, Vector2 at) =>
        rig.Game.Host.World.Instantiate(SoldierTemplates.One(), new Vector3(at, 0f)).Get<Soldier>()!;

    [Fact]
    public void A_soldier_ignores_a_flying_enemy_and_idles_at_home()
    {
        using var rig = new TowerRig();
        var bug = rig.Enemy(new Vector2(0.5f, 0f), ENEMY.enemy_bug);
        var soldier = Soldier(rig, Vector2.Zero);
        rig.Run(2.0);
        Assert.Null(soldier.CURRENT_ENEMY);
        Assert.Equal(Hollowgate.Game.battlefield.towers.Soldier.STATUS.Idiel, soldier.eStatus);
        Assert.Equal(Vector2.Zero, soldier.Transform.Position2D);
        Assert.Equal(bug.HEALTH.iOriginalHp, bug.HEALTH.iCurrentHp);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.99f, true)]
    public void A_soldier_strikes_only_below_a_distance_of_one(float distance, bool strikes)
    {
        using var rig = new TowerRig();
        var enemy = rig.Enemy(new Vector2(distance, 0f));
        var soldier = Soldier(rig, Vector2.Zero);
        rig.Game.Host.Step();
        // The soldier may have moved during the first frame, so it is put back to make the
        // distance exact before Attack is called directly.
        soldier.Transform.Position = Vector3.Zero;
        soldier.Attack(enemy);
        Assert.Equal(strikes, enemy.HEALTH.iCurrentHp < enemy.HEALTH.iOriginalHp);
        Assert.Equal(strikes, enemy.CURRENT_SOLDIER_TARGET == soldier);
    }

    [Fact]
    public void A_soldier_walks_to_a_walking_enemy_fights_it_and_dies_after_30_seconds()
    {
        using var rig = new TowerRig();
        // Within the soldier's search range (1.1 at its first level).
        var enemy = rig.Enemy(new Vector2(0.6f, 0.3f));
        var soldier = Soldier(rig, Vector2.Zero);
        var born = rig.Now;
        rig.Run(5.0);
        Assert.Same(enemy, soldier.CURRENT_ENEMY);
        Assert.True(enemy.HEALTH.iCurrentHp < enemy.HEALTH.iOriginalHp);
        Assert.Same(soldier, enemy.CURRENT_SOLDIER_TARGET);
        // Enough hit points that only age can end the soldier, not the enemy's blows.
        soldier.iCurrentHP = 100000;
        // Subtracting the time already lived stops at age 29.9; the next 0.2 seconds cross 30.
        rig.Run(29.9 - (rig.Now - born));
        Assert.False(soldier.IsGone);
        rig.Run(0.2);
        // Parked for its group's next use, not destroyed.
        Assert.True(soldier.IsGone);
        Assert.False(soldier.Owner.ActiveSelf);
        // The enemy it fought reads the far point and walks on.
        Assert.Equal(Hollowgate.Game.battlefield.towers.Soldier.FarPoint, soldier.GetCurrentPos());
        rig.Run(1.5);
        Assert.Equal(Enemy.STATUS.Moving, enemy.eStatus);
    }
}
