using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Tests.Core;

/// <summary>A root's pose has a shortcut for plain sprites; it must give what the full matrix path gives.</summary>
public sealed class TransformPoseTests
{
    [Theory]
    [InlineData(1f, 1f, 0f, 0f)] // the shortcut: unrotated, unmirrored
    [InlineData(2.5f, 0.5f, 0f, 0f)]
    [InlineData(-1f, 1f, 0f, 0f)] // mirrored by a negative scale
    [InlineData(1f, -2f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 35f)] // turned about z
    [InlineData(1f, 1f, 180f, 0f)] // the turn about y that makes a picture face left
    public void RootPoseMatchesThePoseUnderAnIdentityParent(float sx, float sy, float yaw, float roll)
    {
        var root = new SceneObject("root");
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        parent.AddChild(child);
        foreach (var t in new[] { root.Transform, child.Transform })
        {
            t.LocalPosition = new Vector3(3.25f, -1.5f, -1.5f);
            t.LocalScale = new Vector3(sx, sy, 1f);
            t.LocalEulerAngles = new Vector3(0f, yaw, roll);
        }

        var fast = root.Transform.WorldPose;
        var full = child.Transform.WorldPose;

        Assert.Equal(full.Position.X, fast.Position.X, 4);
        Assert.Equal(full.Position.Y, fast.Position.Y, 4);
        Assert.Equal(full.Depth, fast.Depth, 4);
        Assert.Equal(full.Rotation, fast.Rotation, 3);
        Assert.Equal(full.Scale.X, fast.Scale.X, 4);
        Assert.Equal(full.Scale.Y, fast.Scale.Y, 4);
    }
}
