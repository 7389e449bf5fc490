using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// Flying beetles facing right, drawn about their body centre (the origin): the shell halves lifted, glassy
/// wings buzzing so fast each frame shows a blur of them, legs dangling and a glowing tail. <see cref="EnemyRecipe.Main"/>
/// is the shell, <see cref="EnemyRecipe.Second"/> the head and legs, <see cref="EnemyRecipe.Skin"/> the spots and glow;
/// <see cref="EnemyRecipe.Horned"/> gives the queen her horn.
/// </summary>
internal static class GateflyPainter
{
    private static readonly Color s_glass = new(226, 242, 255);

    public static RigPoints Draw(Canvas c, EnemyRecipe r, EnemyPose pose)
    {
        var s = ArtStyle.Outline(0.02f);

        // Attack: rear back with the jaws open, then dive forward and snap them shut.
        var biting = pose.Attacking && pose.Swing >= 0.5f;
        var tilt = pose.Attacking ? (biting ? -18f : 16f) : MathF.Sin(pose.Angle) * 3f;
        var center = new Vector2(biting ? 0.08f : 0f, (pose.Attacking ? (biting ? -0.04f : 0.03f) : MathF.Cos(pose.Angle) * 0.03f));
        var (sin, cos) = MathF.SinCos(tilt * MathF.PI / 180f);
        Vector2 P(float x, float y) => center + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));

        var beat = pose.Attacking ? (biting ? 60f : 130f) : 95f + (40f * MathF.Cos(pose.Angle));
        var wing = Color.Lerp(s_glass, r.Skin, 0.15f);
        var hinge = P(0.04f, 0.1f);

        // The far pair of wings, behind the body.
        Wings(c, hinge + new Vector2(-0.03f, 0.01f), beat + tilt + 12f, ArtStyle.Dim(wing, 0.15f), 0.3f);
        Legs(c, r, pose, P, s);

        // Tail lantern: a soft halo in the glow colour, then the lit tip.
        var tail = P(-0.27f, -0.07f);
        c.Feather = 10f;
        c.Circle(tail, 0.09f, r.Skin with { A = 90 });
        c.Feather = 1f;

        var abdomen = P(-0.09f, -0.02f);
        c.Ellipse(abdomen, 0.2f, 0.14f, ArtStyle.Shaded(abdomen, 0.2f, ArtStyle.Dim(r.Main, 0.15f), 1.2f), s, tilt - 12f);
        for (var k = 0; k < 3; k++)
        {
            var x = -0.2f + (k * 0.07f);
            c.Line(P(x + 0.01f, 0.08f - (k * 0.01f)), P(x - 0.02f, -0.11f + (k * 0.01f)), 0.022f, ArtStyle.Lit(r.Skin, 0.1f) with { A = 200 });
        }

        c.Circle(tail, 0.045f, Paint.Radial(tail + new Vector2(-0.01f, 0.01f), 0.06f, ArtStyle.Lit(r.Skin, 0.7f), r.Skin), s);

        var thorax = P(0.1f, 0.02f);
        c.Circle(thorax, 0.1f, ArtStyle.Shaded(thorax, 0.1f, r.Second, 1.3f), s);
        var head = P(0.21f, -0.01f);
        Head(c, r, head, P, biting, s);

        // The lifted shell halves, far one higher and darker.
        Shell(c, hinge + new Vector2(-0.02f, 0.02f), 168f + tilt, ArtStyle.Dim(r.Main, 0.3f), r, s, false);
        Shell(c, hinge, 150f + tilt, r.Main, r, s, true);

        // The near pair over everything, glassy so the shell shows through.
        Wings(c, hinge, beat + tilt, wing, 0.34f);
        return new RigPoints(P(0f, 0.02f), P(0.15f, 0.1f));
    }

    /// <summary>One crisp wing at <paramref name="angle"/> (degrees, 90 straight up) and the blur where it was and will be.</summary>
    private static void Wings(Canvas c, Vector2 hinge, float angle, Color glass, float length)
    {
        for (var k = -1; k <= 1; k++)
        {
            var a = (angle + (k * 32f)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var mid = hinge + (dir * length * 0.52f);
            var alpha = k == 0 ? 135 : 55;
            var edge = k == 0 ? new Stroke(ArtStyle.Ink with { A = 170 }, 0.012f) : default;
            c.Ellipse(mid, length * 0.52f, length * 0.17f, Paint.Linear(hinge, hinge + (dir * length), glass with { A = (byte)alpha }, ArtStyle.Lit(glass, 0.4f) with { A = (byte)(alpha * 0.6f) }), edge, angle + (k * 32f));
            if (k == 0)
            {
                c.Line(hinge, hinge + (dir * length * 0.9f), 0.01f, ArtStyle.Dim(glass, 0.5f) with { A = 150 });
                c.Line(mid, mid + (new Vector2(-dir.Y, dir.X) * 0.04f) + (dir * 0.08f), 0.008f, ArtStyle.Dim(glass, 0.5f) with { A = 120 });
            }
        }
    }

    private static void Shell(Canvas c, Vector2 hinge, float angle, Color color, EnemyRecipe r, Stroke s, bool near)
    {
        var a = angle * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var mid = hinge + (dir * 0.15f);
        c.Ellipse(mid, 0.17f, 0.075f, ArtStyle.Shaded(mid, 0.17f, color, 1.3f), s, angle);
        if (!near)
        {
            return;
        }

        if (r.IsBoss)
        {
            // The queen's shell is rimmed like a shield.
            var rim = mid + (new Vector2(-dir.Y, dir.X) * -0.05f);
            c.Ellipse(rim, 0.15f, 0.018f, ArtStyle.Lit(r.Skin, 0.1f), new Stroke(ArtStyle.Ink, 0.008f), angle);
        }

        c.Ellipse(mid + (dir * -0.03f) + new Vector2(0f, 0.03f), 0.08f, 0.02f, Color.White with { A = 120 }, default, angle);
        for (var k = 0; k < 3; k++)
        {
            c.Circle(mid + (dir * (-0.08f + (k * 0.08f))) + (new Vector2(-dir.Y, dir.X) * (k % 2 == 0 ? -0.01f : 0.025f)), 0.02f, ArtStyle.Lit(r.Skin, 0.1f) with { A = 220 });
        }
    }

    private static void Legs(Canvas c, EnemyRecipe r, EnemyPose pose, Func<float, float, Vector2> at, Stroke s)
    {
        var color = ArtStyle.Dim(r.Second, 0.1f);
        for (var k = 0; k < 3; k++)
        {
            var dangle = MathF.Sin(pose.Angle + (k * 2.1f)) * 0.02f;
            var root = at(0.12f - (k * 0.08f), -0.06f - (k * 0.015f));
            var knee = root + new Vector2(0.04f, -0.07f);
            var foot = knee + new Vector2(-0.05f + dangle, -0.07f);
            c.Line(root, knee, 0.032f, color, s, 0.026f);
            c.Line(knee, foot, 0.026f, color, s, 0.012f);
        }
    }

    private static void Head(Canvas c, EnemyRecipe r, Vector2 head, Func<float, float, Vector2> at, bool biting, Stroke s)
    {
        var gape = biting ? 0.005f : 0.05f;
        var jaw = new Color(60, 40, 36);
        c.Line(at(0.26f, -0.03f), at(0.36f, -0.03f + gape), 0.03f, jaw, s, 0.008f);
        c.Line(at(0.26f, -0.05f), at(0.36f, -0.07f - gape), 0.03f, jaw, s, 0.008f);
        c.Circle(head, 0.08f, ArtStyle.Shaded(head, 0.08f, r.Second, 1.3f), s);
        var eye = head + new Vector2(0.03f, 0.02f);
        c.Ellipse(eye, 0.038f, 0.044f, Paint.Radial(eye + new Vector2(-0.012f, 0.015f), 0.06f, ArtStyle.Lit(r.Skin, 0.5f), ArtStyle.Dim(r.Skin, 0.35f)), new Stroke(ArtStyle.Ink, 0.01f));
        c.Circle(eye + new Vector2(-0.01f, 0.015f), 0.01f, Color.White);
        c.Path([at(0.22f, 0.06f), at(0.28f, 0.15f), at(0.36f, 0.17f)], 0.012f, ArtStyle.Ink, default, smooth: true);
        if (r.Horned)
        {
            // The queen's horn rises from the brow, forward of the crown.
            c.Line(at(0.26f, 0.03f), at(0.35f, 0.13f), 0.055f, r.Skin, s, 0.035f);
            c.Line(at(0.35f, 0.13f), at(0.39f, 0.23f), 0.035f, ArtStyle.Lit(r.Skin, 0.2f), s, 0.006f);
        }
    }
}
