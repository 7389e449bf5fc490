/*
 * Measures power-ups in a PowerUpField, a gameplay scene stepped by the tests themselves. Radius
 * tests post the power-up straight to the manager and read the enemies at once, without a step
 * between. Tests of placing, timing and pooling go through Fire, which clicks the badge and taps
 * the field, and then run the host's clock. That clock is looked at only between steps, so times
 * are compared with a tolerance, mostly given in sixtieths of a second.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.powerups;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.powerups;

/// <summary>What each power-up does to the enemies near it: the freeze's fixed radius, the blast radius of fireballs
/// and mines with their upgrades, the mine's contact, the volley's rhythm and the pond's life.</summary>
public sealed class PowerUpEffectTests
{
    /// <summary>
    /// The common target. Enemies are placed relative to it, so the length of the offset is their
    /// distance from the effect's centre.
    /// </summary>
    private static readonly Vector2 Point = new(-2f, 0.5f);

    [Theory]
    [InlineData(3.0f, true)]
    [InlineData(3.01f, false)]
    public void A_freeze_reaches_exactly_three_units(float distance, bool frozen)
    {
        using var field = new PowerUpField();
        // The limit is inclusive, unlike a blast's. At 3.0 the enemy stands at x = 1 exactly, so
        // no rounding blurs the edge.
        var enemy = field.Spawn(Point + new Vector2(distance, 0f));

        field.Skills.PostPowerUpEvent(POWER_UP.freeze, Point);

        Assert.Equal(frozen, enemy.bIsFreeze);
    }

    /// <summary>Fire radius 2 (+25 % bought: 2.5); mines take that radius and their own +25 % (3.125).</summary>
    [Theory]
    [InlineData(POWER_UP.fire_of_lord, false, false, 2.0f)]
    [InlineData(POWER_UP.fire_of_lord, true, false, 2.5f)]
    [InlineData(POWER_UP.fire_of_lord, true, true, 2.5f)]
    [InlineData(POWER_UP.mine_on_road, false, false, 2.0f)]
    [InlineData(POWER_UP.mine_on_road, true, false, 2.5f)]
    [InlineData(POWER_UP.mine_on_road, false, true, 2.5f)]
    [InlineData(POWER_UP.mine_on_road, true, true, 3.125f)]
    public void A_blast_hurts_inside_its_radius_and_spares_an_enemy_exactly_at_it(POWER_UP powerUp, bool widerFire, bool biggerMines, float radius)
    {
        using var field = new PowerUpField();
        // Upgrades are bought before the blast is posted, because the radius has to include them
        // when the damage is dealt.
        if (widerFire)
        {
            field.Buy(UPGRADE.Skill_MoreRangeForFireFromSky);
        }

        if (biggerMines)
        {
            field.Buy(UPGRADE.Skill_MoreRangeForMineOnRoad);
        }

        var atEdge = field.Spawn(Point + new Vector2(radius, 0f), ENEMY.enemy_executioner);
        // With radius 2 the edge enemy stands at (0, 0.5) and this one at (-2, -1.49), 1.99 away.
        // Using one axis for each shows that the reach holds both across and down.
        var inside = field.Spawn(Point + new Vector2(0f, -(radius - 0.01f)), ENEMY.enemy_executioner);
        var full = atEdge.HEALTH.iOriginalHp;

        field.Skills.PostPowerUpEvent(powerUp, Point);

        Assert.Equal(full, atEdge.HEALTH.iCurrentHp);
        // An exact difference works only while the enemy has more health than one blast takes,
        // hence the sturdy executioner.
        Assert.Equal(full - Enemy.BlastDamage, inside.HEALTH.iCurrentHp);
    }

    [Fact]
    public void A_mine_on_the_road_goes_off_once_at_the_first_enemy_and_one_off_every_road_never()
    {
        using var field = new PowerUpField();
        var blasts = new List<Vector2>();
        // The event carries the place of the blast, so the list shows both how often mines went
        // off and where.
        field.Skills.OnUsedPower += (p, at) =>
        {
            if (p == POWER_UP.mine_on_road)
            {
                blasts.Add(at);
            }
        };
        field.Fire(POWER_UP.mine_on_road, new Vector2(-6f, 0f));
        field.Game.Host.RunSeconds(3.5f);
        field.Fire(POWER_UP.mine_on_road, new Vector2(3f, -3.5f));
        // Taken while both mines are still active, since the helper leaves out inactive ones and
        // could not find the first after its blast. The later indexes rely on the world listing
        // its roots in the order they were placed.
        var mines = MinesOnTheField(field);
        Assert.Equal(2, mines.Count);

        // The whole first wave walks the road past both.
        field.Game.WaitForMark().OnPressed();
        // Waves count from 0, so this waits until the first wave is the current one and has no
        // enemies left, for at most 90 seconds of 60 frames.
        Assert.True(field.Game.Host.RunUntil(() => field.Game.Level.iCurrentWave == 0 && field.Game.Level.iTotalNumberEnemyOfWave == 0, 60 * 90));

        Assert.Equal([new Vector2(-6f, 0f)], blasts);
        Assert.False(mines[0].Owner.ActiveSelf);
        Assert.True(mines[1].Owner.ActiveSelf);
    }

    [Fact]
    public void A_fireball_the_pool_cannot_give_is_skipped_and_the_volley_keeps_its_rhythm()
    {
        using var field = new PowerUpField();
        var pool = TheObjPoolingManager.Instance!.GetObj(ITEMS_POOLING.FireFromSky);
        // Every fireball of the pool is out (still falling, as far as the pool can tell).
        foreach (var ball in pool.Array!)
        {
            // Marking each ball active leaves the pool nothing to hand out, so the first launches
            // must be skipped.
            ball.SetActive(true);
        }

        var host = field.Game.Host;
        // The routine is started by hand instead of through Fire, to keep a reference whose IsIdle
        // tells when the volley is over.
        var volley = field.Skills.IEFireFromSky(TheSkillManager.FireballsPerUse, Point);
        var start = host.Clock.Time;
        field.Skills.StartRoutine(volley);
        var freed = pool.Array![0];
        // 0.45 s lies between the second launch at 0.3 s and the third at 0.6 s, so two launches
        // find the pool empty before one ball comes back.
        host.RunSeconds(0.45f);
        freed.SetActive(false);
        var taken = -1.0;
        var ended = -1.0;
        // Runs past the expected end at 2.1 s and notes just the first frame at which each thing
        // is seen; -1 means not seen yet.
        while (host.Clock.Time - start < 3.0)
        {
            host.Step();
            if (taken < 0 && freed.ActiveSelf)
            {
                taken = host.Clock.Time - start;
            }

            if (ended < 0 && ((FireVolley)volley).IsIdle)
            {
                ended = host.Clock.Time - start;
            }
        }

        // The free ball goes with the third launch (0.6 s); the seventh wait still ends the volley at 2.1 s.
        Assert.InRange(taken, 0.6 - (2.0 / 60), 0.6 + (2.0 / 60));
        // Seven waits of 0.3 s make 2.1 s. If a skipped ball also skipped its wait, the volley
        // would end earlier.
        Assert.InRange(ended, 2.1 - (2.0 / 60), 2.1 + (2.0 / 60));
    }

    [Fact]
    public void A_fire_power_up_drops_seven_fireballs_that_each_blast_where_they_land()
    {
        using var field = new PowerUpField();
        var landings = new List<(double Time, Vector2 At)>();
        field.Skills.OnUsedPower += (p, at) =>
        {
            if (p == POWER_UP.fire_of_lord)
            {
                landings.Add((field.Game.Host.Clock.Time, at));
            }
        };

        field.Fire(POWER_UP.fire_of_lord, Point);
        // The last of seven launches comes at 6 × 0.3 = 1.8 s, which leaves 1.2 s for that ball to
        // fall.
        field.Game.Host.RunSeconds(3f);

        Assert.Equal(TheSkillManager.FireballsPerUse, landings.Count);
        Assert.All(landings, l => Assert.InRange(l.At.X, Point.X - 1.5f, Point.X + 1.5f));
        // A ball lands on one of two heights, here 0.5 or -0.5. Both are exact as floats, so plain
        // equality holds.
        Assert.All(landings, l => Assert.True(l.At.Y == Point.Y || l.At.Y == Point.Y - 1f, $"landed at y {l.At.Y}"));
        for (var i = 1; i < landings.Count; i++)
        {
            // Landings keep the spacing of the launches, 0.3 s, give or take one and a half
            // frames.
            Assert.InRange(landings[i].Time - landings[i - 1].Time, 0.3 - (1.5 / 60), 0.3 + (1.5 / 60));
        }
    }

    [Fact]
    public void A_pond_dries_up_after_ten_seconds_and_the_poison_it_started_runs_on()
    {
        using var field = new PowerUpField();
        // Five units off, the enemy is out of the pond's reach and loses nothing until it is moved
        // in.
        var enemy = field.Spawn(Point + new Vector2(5f, 0f), ENEMY.enemy_executioner);
        var full = enemy.HEALTH.iOriginalHp;
        // One tick takes 5 % of full health, cut to a whole number, plus 10: an enemy with 300
        // health would lose 25.
        var tick = (int)(full * 0.05f) + 10;
        var host = field.Game.Host;

        field.Fire(POWER_UP.poison, Point);
        var placed = host.Clock.Time;
        var pond = Assert.Single(PondsOnTheField(field));
        // The enemy walks in three seconds after the pond was placed.
        host.RunSeconds(3f);
        PowerUpField.Hold(enemy, Point);
        Assert.True(host.RunUntil(() => !pond.Owner.ActiveSelf, 60 * 11));
        var driedAfter = host.Clock.Time - placed;
        var ticksWhenDry = (full - enemy.HEALTH.iCurrentHp) / tick;
        host.RunSeconds(4f);

        Assert.InRange(driedAfter, 10.0 - (2.0 / 60), 10.0 + (3.0 / 60));
        // The enemy stands in the pond for about 7 of its 10 seconds at one tick a second, so six
        // or seven ticks have landed when it dries.
        Assert.InRange(ticksWhenDry, 6, 7);
        // Ten ticks in all, three or four of them after the pond has gone. The sum works only if
        // full health is above 200, as ten ticks take half of it plus 100.
        Assert.Equal(full - (10 * tick), enemy.HEALTH.iCurrentHp);
    }

    /// <summary>
    /// The two life upgrades multiply: 30 × 1.3 × 1.5 = 58.5 seconds, not the 54 that adding the
    /// percentages would give.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 30.0)]
    [InlineData(true, 3, 30.0 * 1.3 * 1.5)]
    public void Guardians_drop_two_soldiers_or_three_and_stay_their_upgraded_life(bool upgraded, int soldiers, double life)
    {
        using var field = new PowerUpField();
        if (upgraded)
        {
            field.Buy(UPGRADE.Reinforcement_2To3Man);
            field.Buy(UPGRADE.Reinforcement_MoreTimelife30Percent);
            field.Buy(UPGRADE.Reinforcement_MoreTimelife50Percent);
        }

        var host = field.Game.Host;
        field.Fire(POWER_UP.guardian, new Vector2(-2f, 0.5f));
        var placed = host.Clock.Time;
        // Looks through the children of each root, because soldiers hang below their group, and
        // counts those both active and not gone. It searches afresh on each call, so it can serve
        // as the condition to wait on.
        List<Hollowgate.Game.battlefield.towers.Soldier> Standing()
        {
            var all = new List<Hollowgate.Game.battlefield.towers.Soldier>();
            foreach (var root in host.World.Roots)
            {
                var found = new List<Hollowgate.Game.battlefield.towers.Soldier>();
                root.GetAllInChildren(found);
                all.AddRange(found.Where(s => s.Owner.ActiveInHierarchy && !s.IsGone));
            }

            return all;
        }


        Assert.Equal(soldiers, Standing().Count);
        Assert.Equal(1, field.Player.iSkillGuardian);
        Assert.True(host.RunUntil(() => Standing().Count == 0, (int)((life + 2) * 60)), "the soldiers never left");
        Assert.InRange(host.Clock.Time - placed, life - 0.5, life + 1.5);
    }

    [Fact]
    public void A_second_guardian_use_sets_the_parked_group_down_again_fresh()
    {
        using var field = new PowerUpField();
        var host = field.Game.Host;
        field.Fire(POWER_UP.guardian, new Vector2(-2f, 0.5f));
        host.Step();
        var group = host.World.Roots.Single(r => r.Get<Hollowgate.Game.battlefield.towers.SoldierGroup>() is not null);
        var men = group.Children.Select(c => c.Get<Hollowgate.Game.battlefield.towers.Soldier>()).OfType<Hollowgate.Game.battlefield.towers.Soldier>().ToList();
        Assert.Equal(2, men.Count);
        // Taking all his health fells one man early. The group has to stay active for the other,
        // and the second use must then revive a man who died as well as one whose time ran out.
        men[0].ReduceHP(men[0].iCurrentHP);
        Assert.True(men[0].IsGone);
        Assert.True(group.ActiveSelf);
        Assert.True(host.RunUntil(() => !group.ActiveSelf, 40 * 60), "the group never went back to its pool");
        var fallen = men.Select(m => m.Fallen).ToList();
        Assert.All(fallen, f => Assert.NotNull(f));

        // A condition that is never true simply runs the 60 frames.
        host.RunUntil(() => false, 60);
        field.Fire(POWER_UP.guardian, new Vector2(2f, -0.5f));
        var placed = host.Clock.Time;
        host.Step();
        // Single also fails if a second group was created beside the parked one.
        Assert.Same(group, host.World.Roots.Single(r => r.Get<Hollowgate.Game.battlefield.towers.SoldierGroup>() is not null));
        Assert.True(group.ActiveSelf);
        foreach (var man in men)
        {
            Assert.False(man.IsGone);
            Assert.Equal(man.TOWER_DATA!.GetHp(), man.iCurrentHP);
            Assert.Equal(1f, man.m_tranHp!.LocalScale.X);
            Assert.InRange(Vector2.Distance(man.Transform.Position2D, new Vector2(2f, -0.5f)), 0.25f, 0.5f);
        }

        // A full life again, and the same pictures reused when they fall.
        Assert.True(host.RunUntil(() => !group.ActiveSelf, 40 * 60), "the group never went back to its pool");
        Assert.InRange(host.Clock.Time - placed, 29.5, 31.5);
        Assert.Equal(fallen, men.Select(m => m.Fallen).ToList());
    }

    private static List<Supporter> MinesOnTheField(PowerUpField field) => Supporters(field, Supporter.SUPPORTER.MineOnTheRoad);

    private static List<Supporter> PondsOnTheField(PowerUpField field) => Supporters(field, Supporter.SUPPORTER.PondOfWater);

    /// <summary>
    /// Looks at root objects only and drops inactive ones, so a spent mine or a dried pond is not
    /// in a list taken later.
    /// </summary>
    private static List<Supporter> Supporters(PowerUpField field, Supporter.SUPPORTER kind) =>
        [.. field.Game.Host.World.Roots.Select(r => r.Get<Supporter>()).OfType<Supporter>().Where(s => s.eSupporter == kind && s.Owner.ActiveSelf)];
}
