using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Bench;

/// <summary>The benchmark's scene: many sprites drifting and bouncing inside the camera's view, each kept at z = y.</summary>
internal static class SpriteField
{
    public const int Count = 2000;

    /// <summary>Half the visible world, in units, at 16:9 with the camera's size of 5.</summary>
    public static readonly Vector2 Bounds = new(8.5f, 4.7f);

    public static PixelImage MakeImage()
    {
        var image = new PixelImage("bench-orb", 32, 32);
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(16, 16));
                image.SetPixel(x, y, d < 15f ? new Color((byte)(120 + (x * 4)), (byte)(60 + (y * 5)), 180, 255) : new Color(0, 0, 0, 0));
            }
        }

        return image;
    }

    /// <summary>Start positions and velocities, the same for the engine and the plain loop.</summary>
    public static (Vector2[] Positions, Vector2[] Velocities) Seeds()
    {
        var random = new Random(7);
        var positions = new Vector2[Count];
        var velocities = new Vector2[Count];
        for (var i = 0; i < Count; i++)
        {
            positions[i] = new Vector2(((random.NextSingle() * 2f) - 1f) * Bounds.X, ((random.NextSingle() * 2f) - 1f) * Bounds.Y);
            velocities[i] = new Vector2((random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f) * 3f;
        }

        return (positions, velocities);
    }

    /// <param name="data">The run's data folder; it outlives the host.</param>
    public static GameHost Build(IBackend backend, BenchData data, int sprites = Count)
    {
        var host = new GameHost(backend, data.Options(ContentLibrary.FindDefaultRoot()));
        host.World.Create("Main Camera").Add(new Camera { OrthographicSize = 5f });
        var sprite = new Sprite("orb", MakeImage(), pixelsPerUnit: 100f);
        var (positions, velocities) = Seeds();
        for (var i = 0; i < sprites; i++)
        {
            var obj = host.World.Create("orb");
            obj.Transform.LocalPosition = new Vector3(positions[i], positions[i].Y);
            obj.Add(new SpriteRenderer { Sprite = sprite });
            obj.Add(new Drifter { Velocity = velocities[i] });
        }

        return host;
    }

    /// <summary>One step of the motion shared by both loops: move, bounce off the bounds.</summary>
    public static void Move(ref Vector2 position, ref Vector2 velocity, float dt)
    {
        position += velocity * dt;
        if (MathF.Abs(position.X) > Bounds.X)
        {
            velocity.X = -velocity.X;
            position.X = Math.Clamp(position.X, -Bounds.X, Bounds.X);
        }

        if (MathF.Abs(position.Y) > Bounds.Y)
        {
            velocity.Y = -velocity.Y;
            position.Y = Math.Clamp(position.Y, -Bounds.Y, Bounds.Y);
        }
    }
}

/// <summary>Moves its object every frame and keeps its depth equal to its height, so lower sprites draw in front.</summary>
internal sealed class Drifter : Behaviour
{
    public Vector2 Velocity;

    protected override void OnUpdate()
    {
        var p = Transform.LocalPosition;
        var xy = new Vector2(p.X, p.Y);
        SpriteField.Move(ref xy, ref Velocity, Clock.DeltaTime);
        Transform.LocalPosition = new Vector3(xy, xy.Y);
    }
}
