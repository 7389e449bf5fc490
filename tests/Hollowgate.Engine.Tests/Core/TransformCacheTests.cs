/*
 * Checks that cached world values in a transform chain are refreshed after any kind of change
 * above or at the leaf. The theory builds grand, parent and leaf, plus a separate root, reads
 * every world value to fill the caches, makes one named change, then compares the leaf with a
 * matrix multiplied afresh by Uncached. The last test covers a child that was destroyed and taken
 * out of its parent.
 */
using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Tests.Core;

/// <summary>
/// World values are cached; every change up the chain must still show in the leaf, read after the leaf's old
/// value was cached. The expected value is rebuilt from the local values, leaf to root, with no cache.
/// </summary>
public sealed class TransformCacheTests
{
    /// <summary>
    /// The names select a case in the switch below, which has no default: a name without a case
    /// would change nothing and still pass, so add both together.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "leaf moves",
        "parent moves",
        "grandparent turns",
        "grandparent scales",
        "parent set by world position",
        "leaf set by world position",
        "parent turned by world angles",
        "leaf moves to another parent",
        "leaf moves to the root",
        "parent moves to the root",
        "a root joins under a moved object",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_anywhere_up_the_chain_reaches_the_cached_leaf(string change)
    {
        // The turns, the half turn about y and the uneven scales make the order of multiplication
        // matter, so a product taken in the wrong order does not match by luck.
        var grand = Node("grand", null, new Vector3(2, 1, 0), new Vector3(0, 0, 30), new Vector3(2, 2, 1));
        var parent = Node("parent", grand, new Vector3(1, 0, 0.5f), new Vector3(0, 180, 0), Vector3.One);
        var leaf = Node("leaf", parent, new Vector3(0.5f, 0.25f, 0), Vector3.Zero, new Vector3(1, 0.5f, 1));
        var other = Node("other", null, new Vector3(-4, 3, 1), new Vector3(0, 0, -60), new Vector3(0.5f, 0.5f, 1));
        // Without these reads the caches would still be empty at the change, and a missing
        // invalidation would go unseen.
        foreach (var t in new[] { grand.Transform, parent.Transform, leaf.Transform, other.Transform })
        {
            _ = t.WorldPose; // fill every cache first
            _ = t.Position;
        }

        switch (change)
        {
            case "leaf moves":
                leaf.Transform.LocalPosition = new Vector3(3, -1, 0);
                break;
            case "parent moves":
                parent.Transform.LocalPosition = new Vector3(-2, 0.5f, 0);
                break;
            case "grandparent turns":
                grand.Transform.LocalEulerAngles = new Vector3(0, 0, -75);
                break;
            case "grandparent scales":
                grand.Transform.LocalScale = new Vector3(0.5f, 3, 1);
                break;
            case "parent set by world position":
                // Setting a world value has to be turned into a local one through grand, and the
                // leaf below must then be recomputed too.
                parent.Transform.Position = new Vector3(6, -2, 0);
                break;
            case "leaf set by world position":
                leaf.Transform.Position = new Vector3(-1, -1, 0);
                break;
            case "parent turned by world angles":
                parent.Transform.EulerAngles = new Vector3(0, 0, 45);
                break;
            case "leaf moves to another parent":
                // The expected matrix is built from the local values as they stand after the move,
                // so the check holds whether or not SetParent adjusts them.
                leaf.SetParent(other);
                break;
            case "leaf moves to the root":
                leaf.SetParent(null);
                break;
            case "parent moves to the root":
                parent.SetParent(null);
                break;
            case "a root joins under a moved object":
                // The new root is moved after its own values were cached, then the chain grows to
                // four: leaf, parent, grand, other. A stale value in any of them would show.
                other.Transform.LocalPosition = new Vector3(1, 1, 1);
                grand.SetParent(other);
                break;
        }

        var expected = Uncached(leaf.Transform);
        Near(expected, leaf.Transform.WorldMatrix);
        // The origin carried through the matrix lands on its translation, which is the leaf's
        // world position.
        Near(Vector3.Transform(Vector3.Zero, expected), leaf.Transform.Position);
        var pose = leaf.Transform.WorldPose;
        // The fourth row holds the translation: X and Y go to the pose's position, Z to its depth.
        Assert.Equal(expected.M41, pose.Position.X, 4);
        Assert.Equal(expected.M42, pose.Position.Y, 4);
        Assert.Equal(expected.M43, pose.Depth, 4);
    }

    [Fact]
    public void A_destroyed_child_still_follows_the_parent_it_was_taken_from()
    {
        using var test = new TestHost();
        var parent = test.Host.World.Create("parent");
        var child = test.Host.World.Create("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Also fills the child's cache, so the later read has an old value to get wrong.
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position);
        child.Destroy();
        // Destroy takes full effect at the end of a frame, so one step is needed before the child
        // has left the parent's list.
        test.Host.Step();

        parent.Transform.LocalPosition = new Vector3(5, 5, 0);

        // The parent's (5, 5, 0) plus the child's own (1, 0, 0): the child still reads through its
        // former parent and sees it move.
        Assert.Equal(new Vector3(6, 5, 0), child.Transform.Position);
    }

    private static SceneObject Node(string name, SceneObject? parent, Vector3 position, Vector3 euler, Vector3 scale)
    {
        // Built without a world, since transforms need only the parent link. Parents must be made
        // before their children.
        var obj = new SceneObject(name);
        parent?.AddChild(obj);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = scale;
        return obj;
    }

    private static Matrix4x4 Uncached(Transform t)
    {
        // System.Numerics uses row vectors, so the leaf's matrix stands first and each ancestor is
        // multiplied on the right on the way to the root.
        var m = t.LocalMatrix;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            m *= p.LocalMatrix;
        }

        return m;
    }

    private static void Near(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // The tolerance is absolute and per element, enough for the rounding of a few
                // multiplied matrices at these small values.
                Assert.True(MathF.Abs(expected[row, col] - actual[row, col]) < 1e-4f, $"[{row},{col}]: expected {expected}, got {actual}");
            }
        }
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
