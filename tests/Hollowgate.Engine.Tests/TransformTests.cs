/*
 * Checks how scene objects combine their transforms with those of their parents, and how the
 * object tree is searched and rearranged. Most tests build loose objects with Node, which needs no
 * host, and compare world values worked out by hand. Tests about active state or lifecycle calls
 * create their objects in the world of a TestHost, since they also look at the world's roots, its
 * component search or a probe's log.
 */
using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Tests;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance because turns go through sines and cosines, which leave small rounding
    /// errors that an exact Vector3 comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Attaches the object first and sets its local values afterwards, so they are relative to the
    /// parent. Omitted values give no move, no turn and a scale of one.
    /// </summary>
    private static SceneObject Node(string name, SceneObject? parent = null, Vector3? position = null, Vector3? euler = null, Vector3? scale = null)
    {
        var obj = new SceneObject(name);
        parent?.AddChild(obj);
        obj.Transform.LocalPosition = position ?? Vector3.Zero;
        obj.Transform.LocalEulerAngles = euler ?? Vector3.Zero;
        obj.Transform.LocalScale = scale ?? Vector3.One;
        return obj;
    }

    /// <summary>
    /// Each step applies scale, then turn, then move. Mid: (1, 0) scales to (2, 0), turns to (0, 2)
    /// and moves to (10, 2). Leaf is at (1, 1) in root's space, scales to (2, 2), turns to (-2, 2)
    /// and moves to (8, 2). Its z of 0.5 stays, since root's z scale is 1.
    /// </summary>
    [Fact]
    public void World_position_goes_through_every_parent_scale_turn_and_move()
    {
        var root = Node("root", position: new Vector3(10, 0, 0), euler: new Vector3(0, 0, 90), scale: new Vector3(2, 2, 1));
        var mid = Node("mid", root, position: new Vector3(1, 0, 0));
        var leaf = Node("leaf", mid, position: new Vector3(0, 1, 0.5f));

        Near(new Vector3(10, 2, 0), mid.Transform.Position);
        Near(new Vector3(8, 2, 0.5f), leaf.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 90), leaf.Transform.EulerAngles);
        Assert.Equal(new Vector3(2, 2, 1), leaf.Transform.LossyScale);
    }

    [Fact]
    public void Setting_the_world_position_under_a_parent_puts_the_object_there()
    {
        var root = Node("root", position: new Vector3(5, 5, 0), scale: new Vector3(2, 2, 1));
        var child = Node("child", root);

        child.Transform.Position = new Vector3(7, 5, 0);

        // The setter works back through the parent: (7 - 5) / 2 = 1 on x, and 0 on y.
        Near(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        Near(new Vector3(7, 5, 0), child.Transform.Position);
    }

    /// <summary>
    /// The flat pose shows a half turn about y as a negative x scale with no rotation. The weapon's
    /// local x of 1 scales to 2, flips to -2 and lands at 3 - 2 = 1. A child with a half turn of
    /// its own makes a full turn, so its x scale is positive again.
    /// </summary>
    [Fact]
    public void A_half_turn_about_y_mirrors_the_pose_and_its_children()
    {
        var unit = Node("unit", position: new Vector3(3, 1, 0), euler: new Vector3(0, 180, 0), scale: new Vector3(2, 2, 1));
        var weapon = Node("weapon", unit, position: new Vector3(1, 0, 0));
        var turnedBack = Node("back", unit, euler: new Vector3(0, 180, 0));

        var pose = unit.Transform.WorldPose;
        Assert.True(pose.Scale.X < 0f);
        Assert.Equal(-2f, pose.Scale.X, precision: 4);
        Assert.Equal(2f, pose.Scale.Y, precision: 4);
        Assert.Equal(0f, pose.Rotation, precision: 3);
        Assert.Equal(new Vector2(3, 1), pose.Position);

        Near(new Vector3(1, 1, 0), weapon.Transform.Position);
        Assert.True(weapon.Transform.WorldPose.Scale.X < 0f);
        Assert.True(turnedBack.Transform.WorldPose.Scale.X > 0f);
    }

    /// <summary>
    /// The sign of the angle must survive: -45 comes back as -45, not as 315.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(-45f, -45f)]
    public void Turn_about_z_is_the_pose_rotation(float degrees, float expected)
    {
        var obj = Node("o", euler: new Vector3(0, 0, degrees), scale: new Vector3(1.5f, 1.5f, 1));

        var pose = obj.Transform.WorldPose;

        Assert.Equal(expected, pose.Rotation, precision: 3);
        Assert.Equal(1.5f, pose.Scale.X, precision: 4);
    }

    [Fact]
    public void Scene_objects_find_children_by_name_index_and_path_and_components_below()
    {
        var root = Node("root");
        var body = Node("Body", root);
        var head = Node("Head", body);
        Node("Arm", body);
        var collider = head.Add(new Physics.CircleCollider());

        Assert.Same(body, root.FindChild("Body"));
        // FindChild looks at direct children only, so a grandchild needs FindPath with each name
        // on the way.
        Assert.Null(root.FindChild("Head"));
        Assert.Same(head, root.FindPath("Body/Head"));
        Assert.Null(root.FindPath("Body/Leg"));
        Assert.Equal("Arm", body.GetChild(1).Name);
        Assert.Equal(2, body.ChildCount);
        // Get stays on the object itself, while GetInChildren goes down the tree and also matches
        // by base type, as with Collider.
        Assert.Null(root.Get<Physics.CircleCollider>());
        Assert.Same(collider, root.GetInChildren<Physics.CircleCollider>());
        Assert.Same(collider, root.GetInChildren<Physics.Collider>());
    }

    [Fact]
    public void Active_in_hierarchy_follows_the_parents_and_inactive_parts_are_skipped_when_asked()
    {
        using var t = new TestHost();
        var root = t.World.Create("root");
        var child = t.World.Create("child", root);
        var collider = child.Add(new Physics.CircleCollider());

        // Only the root's own flag changes. The child keeps ActiveSelf and is inactive through its
        // parent, so GetInChildren still finds its collider by default, while the world's
        // FindComponent skips it.
        root.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(root.GetInChildren<Physics.CircleCollider>(includeInactive: false));
        Assert.Same(collider, root.GetInChildren<Physics.CircleCollider>());
        Assert.Null(t.World.FindComponent<Physics.CircleCollider>());

        root.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Same(collider, t.World.FindComponent<Physics.CircleCollider>());
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var root = Node("root");
        var child = Node("child", root);

        // Allowing this would close the parent chain into a loop with no root.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }

    /// <summary>
    /// No frame runs in this test, so the disable and enable entries must be written during
    /// SetParent itself. With a null parent the object becomes a root of the world again.
    /// </summary>
    [Fact]
    public void Moving_a_live_object_under_an_inactive_parent_disables_it_and_back_enables_it()
    {
        using var t = new TestHost();
        var log = new List<string>();
        var shelf = t.World.Create("shelf");
        shelf.SetActive(false);
        var probe = t.World.Create("item").Add(new Probe { Log = log });

        probe.Owner.SetParent(shelf);
        Assert.Equal("item:disable", log[^1]);
        Assert.DoesNotContain(probe.Owner, t.World.Roots);

        probe.Owner.SetParent(null);
        Assert.Equal("item:enable", log[^1]);
        Assert.Contains(probe.Owner, t.World.Roots);
        Assert.Equal(0, shelf.ChildCount);
    }

    /// <summary>
    /// The second child shows that only the moved object leaves the old list, and that the object
    /// is never listed under both parents.
    /// </summary>
    [Fact]
    public void A_moved_object_leaves_its_old_parents_children()
    {
        var from = Node("from");
        var to = Node("to");
        var item = Node("item", from);
        var stays = Node("stays", from);

        item.SetParent(to);

        Assert.Equal([stays], from.Children);
        Assert.Equal([item], to.Children);
        Assert.Same(to, item.Parent);
    }
}
