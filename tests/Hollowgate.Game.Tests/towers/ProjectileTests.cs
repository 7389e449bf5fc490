/*
 * Checks how projectiles fly, hit and end: first the arc formula alone, then pooled bullets that
 * are taken, aimed and switched on by hand in a TowerRig level. The order of calls matters: Shot
 * gives the bullet its start, target and tower before SetActive(true) launches it, and the object
 * going inactive is its landing. Level time matters too, because a landing in the first second has
 * no effect, so tests that expect damage or marks first run 1.1 seconds.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.towers;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

public sealed class ProjectileTests
{
    /// <summary>
    /// Halfway along, the straight line is at (2, 0), and a height of 2 adds 1, giving (2, 1). This
    /// fits a quadratic curve whose control point is raised by the height, since that point weighs
    /// 2 × 0.5 × 0.5 = 0.5 there. At 0 and 1 the height adds nothing.
    /// </summary>
    [Fact]
    public void The_arc_top_is_half_its_height_above_the_midpoint()
    {
        Assert.Equal(new Vector2(2f, 1f), Bezier.GetBezier(Vector2.Zero, new Vector2(4f, 0f), 0.5f, 2f));
        Assert.Equal(Vector2.Zero, Bezier.GetBezier(Vector2.Zero, new Vector2(4f, 0f), 0f, 2f));
        Assert.Equal(new Vector2(4f, 0f), Bezier.GetBezier(Vector2.Zero, new Vector2(4f, 0f), 1f, 2f));
    }

    /// <summary>
    /// Needs a free item in the pool and a BulletBezier on it; otherwise the test stops on a null
    /// reference. The caller aims the bullet and switches it on.
    /// </summary>
    private static SceneObjectAndBullet Take(TowerRig rig, ITEMS_POOLING kind)
    {
        var obj = TheObjPoolingManager.Instance!.GetObj(kind).GetItem()!;
        return new SceneObjectAndBullet(obj, obj.Get<BulletBezier>()!);
    }

    /// <summary>
    /// A positional record, so callers can split it into the object they switch on and off and the
    /// bullet they aim.
    /// </summary>
    private sealed record SceneObjectAndBullet(Engine.Core.SceneObject Obj, BulletBezier Bullet);

    [Fact]
    public void An_arc_of_speed_2_lands_after_half_a_second_whatever_the_distance()
    {
        using var rig = new TowerRig();
        var tower = rig.Build<Tower>(TOWER.tower_cannonner, new Vector2(-6f, -3f));
        var enemy = rig.Enemy(new Vector2(5f, 3f));
        var (obj, stone) = Take(rig, ITEMS_POOLING.Bullet_TowerStone);
        // Speed is arc parameter per second, not distance: at 2 the parameter goes from 0 to 1 in
        // 1 / 2 = 0.5 seconds.
        stone.fSpeed = 2f;
        stone.Shot(new Vector2(-6f, -2f), enemy, tower);
        obj.SetActive(true);
        var start = rig.Now;
        // The limit of 120 frames keeps a bullet that never lands from hanging the test. The range
        // below allows one and a half frames at 60 a second, so 0.5 to 0.525 seconds.
        Assert.True(rig.Game.Host.RunUntil(() => !obj.ActiveSelf, 120));
        // The first frame whose arc parameter passes 1.
        Assert.InRange(rig.Now - start, 0.5, 0.5 + (1.5 / 60));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arrow_hurts_a_live_target_and_leaves_a_mark_only_where_its_target_was_recycled(bool recycled)
    {
        using var rig = new TowerRig();
        rig.Run(1.1);
        var archer = rig.Build<Tower>(TOWER.tower_archer, new Vector2(-3f, 0f));
        var enemy = rig.Enemy(new Vector2(0f, 0f));
        var hp = enemy.HEALTH.iCurrentHp;
        var (obj, arrow) = Take(rig, ITEMS_POOLING.Bullet_TowerArcher);
        arrow.Shot(new Vector2(-3f, 1f), enemy, archer);
        obj.SetActive(true);
        // The arrow is already in flight when the target dies, so the recycled case tests a target
        // lost on the way.
        rig.Run(0.1);
        if (recycled)
        {
            enemy.SetStatus(Enemy.STATUS.Die);
        }

        Assert.True(rig.Game.Host.RunUntil(() => !obj.ActiveSelf, 120));
        Assert.Equal(recycled, enemy.HEALTH.iCurrentHp == hp);
        Assert.Equal(recycled, TheObjPoolingManager.Instance!.GetObj(ITEMS_POOLING.BowDetail).Array!.Any(m => m.ActiveSelf));
    }

    [Fact]
    public void A_rocket_switched_off_within_the_first_second_of_the_level_does_nothing()
    {
        using var rig = new TowerRig();
        var launcher = rig.Build<Tower>(TOWER.tower_rocket_laucher, new Vector2(-1f, 0f));
        var enemy = rig.Enemy(new Vector2(0f, 0f));
        var hp = enemy.HEALTH.iCurrentHp;
        var (obj, rocket) = Take(rig, ITEMS_POOLING.Bullet_RocketLaucher);
        // The rocket starts at the enemy's own body point, so the blast is in reach without any
        // flight. No frame is stepped between on and off, which leaves the switch-off as the
        // landing.
        rocket.Shot(enemy.m_tranBodyPoint!.Position2D, enemy, launcher);
        obj.SetActive(true);
        obj.SetActive(false);
        Assert.Equal(hp, enemy.HEALTH.iCurrentHp);
        Assert.DoesNotContain(TheObjPoolingManager.Instance!.GetObj(ITEMS_POOLING.Explosion_of_Rocket).Array!, m => m.ActiveSelf);
        // Once its first second is behind it, the same landing blasts.
        rig.Run(1.1);
        obj.SetActive(true);
        obj.SetActive(false);
        Assert.True(enemy.HEALTH.iCurrentHp < hp);
    }

    /// <summary>A landing is heard whether or not one of its pool's pictures was free to show it.</summary>
    [Theory]
    [InlineData(ITEMS_POOLING.Bullet_RocketLaucher, ITEMS_POOLING.Explosion_of_Rocket, "explosion", false)]
    [InlineData(ITEMS_POOLING.Bullet_RocketLaucher, ITEMS_POOLING.Explosion_of_Rocket, "explosion", true)]
    [InlineData(ITEMS_POOLING.Bullet_Posion, ITEMS_POOLING.Explosion_Poision, "explosion_poison", true)]
    public void A_landing_hurts_and_sounds_even_with_every_effect_of_its_kind_in_use(ITEMS_POOLING bullet, ITEMS_POOLING effect, string sound, bool allInUse)
    {
        using var rig = new TowerRig();
        rig.Run(1.1);
        var kind = bullet == ITEMS_POOLING.Bullet_RocketLaucher ? TOWER.tower_rocket_laucher : TOWER.tower_poison;
        var tower = rig.Build<Tower>(kind, new Vector2(-1f, 0f));
        var enemy = rig.Enemy(new Vector2(0f, 0f));
        var hp = enemy.HEALTH.iCurrentHp;
        var effects = TheObjPoolingManager.Instance!.GetObj(effect).Array!;
        if (allInUse)
        {
            // With every picture switched on, the pool has none left to give to the landing.
            foreach (var e in effects)
            {
                e.SetActive(true);
            }
        }

        var (obj, projectile) = Take(rig, bullet);
        projectile.Shot(enemy.m_tranBodyPoint!.Position2D, enemy, tower);
        // Cleared right before the launch, so a sound from the build or the earlier frames cannot
        // satisfy the assert.
        rig.Game.Audio().ClearRecord();
        obj.SetActive(true);
        obj.SetActive(false);

        Assert.True(enemy.HEALTH.iCurrentHp < hp);
        Assert.Contains(sound, rig.Game.Audio().Effects);
    }
}
