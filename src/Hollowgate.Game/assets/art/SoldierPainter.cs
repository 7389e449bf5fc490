/*
 * Paints six poses of a soldier side by side on one picture and hands them out as separate
 * sprites. The first call to Frame makes the strip through SpritePainter, which keeps Draw as a
 * callback and runs it once per frame index when the picture is first needed. Draw works in world
 * units with y up and the feet at the origin, and lays shapes from back to front, so later shapes
 * cover earlier ones.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>The soldier, facing left, pivot at the feet: idle, two walking frames, two striking frames and fallen.</summary>
public static class SoldierPainter
{
    /// <summary>
    /// The order matters: Strip passes frame indexes 0 to 5 that are cast to a pose, and Frame
    /// casts back, so Walk2 is picture 2. A new pose also needs the count in s_frames raised.
    /// </summary>
    public enum Pose
    {
        Idle,
        Walk1,
        Walk2,
        Strike1,
        Strike2,
        Dead,
    }

    private static readonly Lazy<Sprite[]> s_frames = new(() => SpritePainter.Strip("soldier", 6, new Vector2(-0.45f, -0.1f), new Vector2(0.45f, 0.95f), (c, i) => Draw(c, (Pose)i)));

    public static Sprite Frame(Pose pose) => s_frames.Value[(int)pose];

    private static void Draw(Canvas c, Pose pose)
    {
        var s = ArtStyle.Outline(0.022f);
        var steel = new Color(176, 184, 196);
        var tunic = new Color(60, 100, 180);
        var skin = new Color(236, 196, 160);
        // A wide feather blurs the ground shadow; it goes back to 1 straight after, or the body
        // would blur as well.
        c.Feather = 6f;
        c.Ellipse(new Vector2(0.03f, -0.02f), 0.22f, 0.07f, ArtStyle.Shadow);
        c.Feather = 1f;
        if (pose == Pose.Dead)
        {
            // Lying on his back, shield beside him.
            c.RoundedRect(new Vector2(0.02f, 0.08f), new Vector2(0.26f, 0.07f), 0.05f, ArtStyle.Vertical(new Vector2(0, 0.15f), new Vector2(0, 0.01f), tunic), s);
            c.Circle(new Vector2(-0.3f, 0.1f), 0.09f, ArtStyle.Shaded(new Vector2(-0.3f, 0.1f), 0.09f, steel), s);
            c.Ellipse(new Vector2(0.2f, 0.02f), 0.12f, 0.05f, ArtStyle.Shaded(new Vector2(0.2f, 0.02f), 0.12f, new Color(200, 60, 50)), s);
            c.Line(new Vector2(-0.1f, 0.02f), new Vector2(0.38f, -0.04f), 0.025f, steel, new Stroke(ArtStyle.Ink, 0.01f));
            return;
        }

        // The feet move by equal and opposite amounts: Walk1 brings them together at 0.01 and
        // -0.01, Walk2 spreads them to -0.13 and 0.13.
        var step = pose switch { Pose.Walk1 => 0.07f, Pose.Walk2 => -0.07f, _ => 0f };
        // Legs.
        c.Line(new Vector2(-0.05f, 0.28f), new Vector2(-0.06f + step, 0.02f), 0.06f, new Color(90, 70, 50), s);
        c.Line(new Vector2(0.05f, 0.28f), new Vector2(0.06f - step, 0.02f), 0.06f, new Color(90, 70, 50), s);
        // Body and belt.
        c.RoundedRect(new Vector2(0, 0.4f), new Vector2(0.13f, 0.15f), 0.05f, ArtStyle.Vertical(new Vector2(0, 0.55f), new Vector2(0, 0.25f), tunic), s);
        c.Line(new Vector2(-0.13f, 0.33f), new Vector2(0.13f, 0.33f), 0.03f, new Color(110, 70, 40));
        // Sword arm: at rest, raised, then swung down.
        var hand = pose switch { Pose.Strike1 => new Vector2(-0.08f, 0.62f), Pose.Strike2 => new Vector2(-0.22f, 0.38f), _ => new Vector2(-0.14f, 0.36f) };
        // The lowered blade ends at x -0.44, just inside the frame's left edge at -0.45, so a
        // longer reach needs a wider box in s_frames.
        var tip = pose switch { Pose.Strike1 => new Vector2(0.02f, 0.92f), Pose.Strike2 => new Vector2(-0.44f, 0.22f), _ => new Vector2(-0.2f, 0.66f) };
        c.Line(new Vector2(-0.08f, 0.5f), hand, 0.05f, tunic, s);
        c.Line(hand, tip, 0.035f, Paint.Linear(hand, tip, Color.White, steel), new Stroke(ArtStyle.Ink, 0.012f));
        c.Line(hand + new Vector2(-0.04f, 0.02f), hand + new Vector2(0.04f, -0.02f), 0.025f, new Color(200, 160, 60));
        // Shield on the back arm.
        c.Ellipse(new Vector2(0.12f, 0.4f), 0.09f, 0.12f, ArtStyle.Shaded(new Vector2(0.12f, 0.4f), 0.12f, new Color(200, 60, 50)), s);
        c.Circle(new Vector2(0.12f, 0.4f), 0.025f, new Color(240, 200, 70));
        // Head with a helmet.
        c.Circle(new Vector2(-0.01f, 0.65f), 0.1f, ArtStyle.Shaded(new Vector2(-0.01f, 0.65f), 0.1f, skin), s);
        c.Circle(new Vector2(-0.05f, 0.66f), 0.014f, ArtStyle.Ink);
        Vector2[] helmet = [new(-0.11f, 0.67f), new(0.11f, 0.67f), new(0.09f, 0.76f), new(0f, 0.8f), new(-0.09f, 0.76f)];
        c.Polygon(helmet, ArtStyle.Shaded(new Vector2(0, 0.74f), 0.12f, steel), s);
        c.Line(new Vector2(0f, 0.8f), new Vector2(0.06f, 0.88f), 0.03f, new Color(210, 50, 40));
    }
}
