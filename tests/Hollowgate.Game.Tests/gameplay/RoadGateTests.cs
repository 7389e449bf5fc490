/*
 * Plays small test levels through GameplayHarness to check the keeps that stand where roads end.
 * One test counts the keeps and checks their x positions; the other lets enemies arrive and
 * compares the depth of each one's last position with the keep's. Both find the keeps through
 * Gates, which reads the children of the level's GATES group, so renaming that group breaks them.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;

namespace Hollowgate.Game.Tests.gameplay;

public sealed class RoadGateTests
{
    /// <summary>Two roads that end together at x = 3 and a third, from the right, that ends at x = -3.</summary>
    private static readonly TestLevel ThreeRoads = TestLevel.Short with
    {
        Name = "Crossways",
        Map = "RedLand",
        Roads =
        [
            [(-9.2, 3.5), (0.0, 3.5), (3.0, 0.0)],
            [(-9.2, 0.0), (3.0, 0.0)],
            [(9.2, -3.5), (3.0, -3.5), (-3.0, -3.5)],
        ],
        Marks = [(-8.0, 3.5), (-8.0, 0.0), (8.0, -3.5)],
        BuildSpots = [(-5.0, 1.75), (-6.5, -1.75)],
    };

    [Fact]
    public void Every_road_end_gets_one_keep_and_roads_ending_together_share_it()
    {
        using var game = new GameplayHarness(ThreeRoads);

        var gates = Gates(game);

        // Three roads have two distinct ends, (3, 0) shared by the first two and (-3, -3.5), so a
        // count of 3 would mean one keep per road.
        Assert.Equal(2, gates.Count);
        Assert.Contains(gates, g => MathF.Abs(g.Transform.Position.X - 3f) < 1e-4f);
        Assert.Contains(gates, g => MathF.Abs(g.Transform.Position.X + 3f) < 1e-4f);
    }

    [Fact]
    public void An_enemy_arriving_at_a_keep_is_drawn_behind_it_when_it_leaves_play()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var gate = Assert.Single(Gates(game));
        var end = new Vector2(4f, 1f);
        Assert.Equal(end.X, gate.Transform.Position.X, 4);
        var sprite = gate.Get<SpriteRenderer>()!;
        // With equal sorting orders the depth has to settle which sprite is in front, so the depth
        // comparison below rests on this.
        Assert.Equal(EnemyTemplates.SortingOrder, sprite.SortingOrder);

        // Each arrival's last position: every one of them was farther (drawn earlier) than the keep.
        var lastDepths = new List<float>();
        // Subscribed before the tap on the wave mark, so the first arrival is recorded too.
        TheEventManager.OnEnemyCompletedRoad += e => lastDepths.Add(e.m_EnemyMove!.vCurrentPos.Y);
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => lastDepths.Count >= 10, 60 * 60));

        Assert.All(lastDepths, z => Assert.True(z > gate.Transform.Position.Z, $"an enemy left play at depth {z}, in front of the keep at {gate.Transform.Position.Z}"));
        // The road ends at Y = 1, so arrivals may spread around 1 by at most JitterY on either
        // side.
        Assert.All(lastDepths, z => Assert.InRange(z, end.Y - TheRoad.JitterY, end.Y + TheRoad.JitterY));
    }

    private static List<Engine.Core.SceneObject> Gates(GameplayHarness game)
    {
        var root = game.Level.Owner;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var group = root.GetChild(i);
            if (group.Name == "GATES")
            {
                return [.. Enumerable.Range(0, group.ChildCount).Select(group.GetChild)];
            }
        }

        throw new InvalidOperationException("the level has no GATES group");
    }
}
