using System.Numerics;
using Hollowgate.Game.battlefield.towers;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.powerups;

/// <summary>Where guardian groups stand and whom they reach: every use of a level holds its ground, and a group
/// set down on a road reaches the whole band its enemies walk in.</summary>
public sealed class GuardianGroundTests
{
    /// <summary>On the first stretch of the field's road, whose line runs along y = 0.</summary>
    private static readonly Vector2 OnTheLine = new(-6f, 0f);

    private static SceneObjectAndMen Group(PowerUpField field)
    {
        var group = field.Game.Host.World.Roots.Single(r => r.Get<SoldierGroup>() is not null);
        return new SceneObjectAndMen(group, [.. group.Children.Select(c => c.Get<Soldier>()).OfType<Soldier>()]);
    }

    private sealed record SceneObjectAndMen(Engine.Core.SceneObject Root, List<Soldier> Men);

    [Fact]
    public void The_second_guardian_group_of_a_level_stays_where_it_was_set_down_while_enemies_come_and_go()
    {
        using var field = new PowerUpField();
        var host = field.Game.Host;
        Assert.Equal(2, field.Player.iSkillGuardian);

        // The first use, and its group falls: it goes back to its pool for the second use.
        field.Fire(POWER_UP.guardian, new Vector2(-2f, 0.5f));
        var (root, men) = Group(field);
        foreach (var man in men)
        {
            man.ReduceHP(man.iCurrentHP);
        }

        Assert.True(host.RunUntil(() => !root.ActiveSelf, 60), "the fallen group did not go back to its pool");
        Assert.True(host.RunUntil(() => Button(field).isReady, 10 * 60), "the guardian never cooled down");

        // The second use, the player's last guardian, with an enemy standing beside it and another walking in.
        field.Fire(POWER_UP.guardian, OnTheLine);
        Assert.Equal(0, field.Player.iSkillGuardian);
        Assert.Same(root, Group(field).Root);
        Assert.True(root.ActiveSelf);
        var homes = men.Select(m => m.Transform.Position2D).ToList();
        Assert.All(homes, h => Assert.InRange(Vector2.Distance(h, OnTheLine), 0.25f, 0.5f));
        var beside = field.Spawn(OnTheLine + new Vector2(0.6f, 0.3f), ENEMY.enemy_executioner);
        var walker = field.Game.PutOnRoad(ENEMY.enemy_bandit_with_knife);

        // Over fifteen seconds of fighting, no soldier strays from where the group was set down.
        var farthest = 0f;
        for (var frame = 0; frame < 15 * 60; frame++)
        {
            host.Step();
            foreach (var man in men.Where(m => !m.IsGone))
            {
                farthest = MathF.Max(farthest, Vector2.Distance(man.Transform.Position2D, OnTheLine));
            }
        }

        Assert.True(farthest < 2.5f, $"a soldier of the second group walked {farthest:0.##} from where it was set down");
        Assert.True(beside.HEALTH.iCurrentHp < beside.HEALTH.iOriginalHp, "the second group never fought the enemy beside it");

        // With every enemy gone, each soldier still standing walks back to its own place and idles there.
        foreach (var enemy in new[] { beside, walker }.Where(e => e.isInGameplay()))
        {
            enemy.HEALTH.ReduceHp(enemy.HEALTH.iCurrentHp + 1);
        }

        host.RunSeconds(4f);
        for (var i = 0; i < men.Count; i++)
        {
            if (!men[i].IsGone)
            {
                Assert.Equal(Soldier.STATUS.Idiel, men[i].eStatus);
                Assert.InRange(Vector2.Distance(men[i].Transform.Position2D, homes[i]), 0f, 0.01f);
            }
        }
    }

    /// <summary>A tap anywhere on the band where the road's enemies walk puts the group on the line beside it; its
    /// soldiers then reach an enemy at the band's far edge. A tap on open ground leaves the group there.</summary>
    [Theory]
    [InlineData(0.9f, -1.0f)]
    [InlineData(-0.9f, 1.0f)]
    [InlineData(0.0f, 1.0f)]
    public void A_group_set_down_on_the_road_stands_on_its_line_and_reaches_the_far_edge_of_the_band(float tapAcross, float enemyAcross)
    {
        using var field = new PowerUpField();
        var far = field.Spawn(OnTheLine + new Vector2(-0.2f, enemyAcross), ENEMY.enemy_executioner);

        field.Fire(POWER_UP.guardian, OnTheLine + new Vector2(0f, tapAcross));

        var (root, men) = Group(field);
        Assert.Equal(OnTheLine, root.Transform.Position2D);
        Assert.True(field.Game.Host.RunUntil(() => men.Any(m => m.CURRENT_ENEMY == far), 60), "no soldier of the group found the enemy at the band's edge");
    }

    [Fact]
    public void A_group_set_down_away_from_every_road_stands_where_it_was_tapped()
    {
        using var field = new PowerUpField();
        var tap = new Vector2(-6f, 3f);

        field.Fire(POWER_UP.guardian, tap);

        Assert.Equal(tap, Group(field).Root.Transform.Position2D);
    }

    private static Game.battlefield.powerups.TheSkillManager.PowerUpUI Button(PowerUpField field) => field.Button(POWER_UP.guardian);
}
