using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// Bats, drawn about their body centre (the origin) seen from the front with the head turned right, so both
/// membrane wings show as a wide V that beats down and up over the walk frames. <see cref="EnemyRecipe.Main"/>
/// is the fur, <see cref="EnemyRecipe.Second"/> the wing membrane, <see cref="EnemyRecipe.Skin"/> the eyes' glow.
/// </summary>
internal static class BatPainter
{
    // One wing for a span of 1, the outer side towards +x and the leading edge up: shoulder, wrist, three finger
    // tips with the membrane scalloped between them, and where it meets the flank.
    private static readonly Vector2[] s_wing =
    [
        new(0f, 0.06f), new(0.42f, 0.2f), new(1f, 0.1f), new(0.8f, -0.06f), new(0.86f, -0.34f),
        new(0.6f, -0.26f), new(0.5f, -0.62f), new(0.3f, -0.4f), new(0.02f, -0.34f),
    ];

    private static readonly int[] s_fingers = [2, 4, 6];

    public static RigPoints Draw(Canvas c, EnemyRecipe r, EnemyPose pose)
    {
        var s = ArtStyle.Outline(0.022f);

        // Walk frames: wings up, level, down, level. Attack: wings thrown high to rear back, then swept down in the lunge.
        var lift = pose.Attacking ? (pose.Swing < 0.5f ? 1.25f : -0.9f) : MathF.Cos(pose.Angle);
        var lunge = pose.Attacking && pose.Swing >= 0.5f ? 0.08f : 0f;
        var center = new Vector2(lunge * 0.5f, -lift * 0.035f);
        var span = r.IsBoss ? 0.52f : 0.5f;

        Wing(c, center + new Vector2(-0.07f, 0.06f), -1f, lift, span * 0.9f, ArtStyle.Dim(r.Second, 0.15f), ArtStyle.Dim(r.Main, 0.3f), s);
        Wing(c, center + new Vector2(0.07f, 0.06f), 1f, lift, span, r.Second, ArtStyle.Dim(r.Main, 0.2f), s);

        // Feet tucked under, clear of the ground.
        var claw = ArtStyle.Dim(r.Main, 0.45f);
        for (var k = -1; k <= 1; k += 2)
        {
            var hip = center + new Vector2(k * 0.045f, -0.11f);
            var foot = hip + new Vector2((k * 0.015f) - 0.02f, -0.1f);
            c.Line(hip, foot, 0.04f, ArtStyle.Dim(r.Main, 0.2f), s, 0.025f);
            c.Line(foot, foot + new Vector2(0.03f, -0.025f), 0.018f, claw, new Stroke(ArtStyle.Ink, 0.01f), 0.006f);
            c.Line(foot, foot + new Vector2(-0.02f, -0.03f), 0.018f, claw, new Stroke(ArtStyle.Ink, 0.01f), 0.006f);
        }

        c.Ellipse(center, 0.13f, 0.16f, ArtStyle.Shaded(center, 0.16f, r.Main, 1.2f), s);
        var belly = center + new Vector2(0.03f, -0.03f);
        c.Ellipse(belly, 0.075f, 0.1f, ArtStyle.Shaded(belly, 0.1f, ArtStyle.Lit(r.Main, 0.25f)));
        for (var k = 0; k < 3; k++)
        {
            var y = belly.Y + 0.04f - (k * 0.04f);
            c.Line(new Vector2(belly.X - 0.04f, y), new Vector2(belly.X + 0.01f, y - 0.012f), 0.01f, ArtStyle.Dim(r.Main, 0.25f) with { A = 160 });
        }

        var head = center + new Vector2(0.07f + lunge, 0.17f - (lunge * 0.5f));
        Head(c, head, r, pose, s);
        return new RigPoints(center, head + new Vector2(-0.01f, 0.1f));
    }

    private static void Wing(Canvas c, Vector2 root, float side, float lift, float span, Color membrane, Color bone, Stroke s)
    {
        // Tips from 35° below level (down-beat) to 60° above (up-beat).
        var turn = (15f + (45f * lift)) * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        Span<Vector2> p = stackalloc Vector2[s_wing.Length];
        for (var i = 0; i < p.Length; i++)
        {
            var q = s_wing[i] * span;
            p[i] = root + new Vector2(side * ((q.X * cos) - (q.Y * sin)), (q.X * sin) + (q.Y * cos));
        }

        // Light from the top-left: the leading edge is lit, the membrane darkens towards its trailing edge.
        var lead = (p[1] + p[2]) / 2f;
        var trail = (p[6] + p[8]) / 2f;
        c.Polygon(p, Paint.Linear(lead, trail, ArtStyle.Lit(membrane, side < 0f ? 0.3f : 0.2f), membrane, ArtStyle.Dim(membrane, 0.3f)), s);
        c.Line(p[0], p[1], 0.05f, bone, s, 0.035f);
        foreach (var f in s_fingers)
        {
            c.Line(p[1], p[f], 0.022f, bone, default, 0.008f);
        }

        // The thumb's hook at the wrist.
        c.Line(p[1], p[1] + new Vector2(side * 0.01f, 0.05f), 0.025f, new Color(236, 224, 190), new Stroke(ArtStyle.Ink, 0.01f), 0.004f);
    }

    private static void Head(Canvas c, Vector2 h, EnemyRecipe r, EnemyPose pose, Stroke s)
    {
        var fur = r.Main;
        var inner = Color.Lerp(ArtStyle.Lit(fur, 0.3f), new Color(230, 130, 140), 0.5f);
        Vector2[] farEar = [h + new Vector2(-0.08f, 0.03f), h + new Vector2(-0.13f, 0.22f), h + new Vector2(0.0f, 0.08f)];
        Vector2[] nearEar = [h + new Vector2(0.0f, 0.08f), h + new Vector2(0.1f, 0.24f), h + new Vector2(0.09f, 0.02f)];
        c.Polygon(farEar, ArtStyle.Dim(fur, 0.2f), s);
        c.Polygon([farEar[0] + new Vector2(0.025f, 0.02f), farEar[1] + new Vector2(0.015f, -0.05f), farEar[2] + new Vector2(-0.02f, 0.0f)], ArtStyle.Dim(inner, 0.2f));
        c.Polygon(nearEar, ArtStyle.Shaded(h, 0.2f, fur), s);
        c.Polygon([nearEar[0] + new Vector2(0.025f, 0.0f), nearEar[1] + new Vector2(-0.01f, -0.05f), nearEar[2] + new Vector2(-0.02f, 0.02f)], inner);
        c.Circle(h, 0.1f, ArtStyle.Shaded(h, 0.1f, fur, 1.2f), s);

        var biting = pose.Attacking && pose.Swing >= 0.5f;
        var snout = h + new Vector2(0.075f, -0.03f);
        if (biting)
        {
            c.Ellipse(snout + new Vector2(0.01f, -0.045f), 0.05f, 0.04f, new Color(90, 24, 34), s);
            c.Polygon([snout + new Vector2(-0.02f, -0.01f), snout + new Vector2(-0.005f, -0.055f), snout + new Vector2(0.01f, -0.01f)], Color.White);
            c.Polygon([snout + new Vector2(0.03f, -0.015f), snout + new Vector2(0.04f, -0.055f), snout + new Vector2(0.055f, -0.015f)], Color.White);
        }
        else
        {
            c.Polygon([snout + new Vector2(-0.01f, -0.03f), snout + new Vector2(0.0f, -0.07f), snout + new Vector2(0.015f, -0.03f)], Color.White, new Stroke(ArtStyle.Ink, 0.008f));
            c.Polygon([snout + new Vector2(0.03f, -0.03f), snout + new Vector2(0.038f, -0.065f), snout + new Vector2(0.05f, -0.03f)], Color.White, new Stroke(ArtStyle.Ink, 0.008f));
        }

        c.Ellipse(snout, 0.05f, 0.035f, ArtStyle.Shaded(snout, 0.05f, ArtStyle.Lit(fur, 0.2f)), s);
        c.Circle(snout + new Vector2(0.03f, 0.01f), 0.012f, ArtStyle.Ink);

        // Glowing eyes, the far one smaller since the head is turned.
        Eye(c, h + new Vector2(-0.01f, 0.025f), 0.022f, r.Skin);
        Eye(c, h + new Vector2(0.06f, 0.03f), 0.028f, r.Skin);
        var brow = pose.Attacking ? 0.0f : 0.012f;
        c.Line(h + new Vector2(-0.04f, 0.065f + brow), h + new Vector2(0.02f, 0.05f), 0.018f, ArtStyle.Ink);
        c.Line(h + new Vector2(0.03f, 0.055f), h + new Vector2(0.1f, 0.075f + brow), 0.018f, ArtStyle.Ink);
    }

    private static void Eye(Canvas c, Vector2 p, float radius, Color glow)
    {
        c.Circle(p, radius, Paint.Radial(p + new Vector2(-radius * 0.3f, radius * 0.3f), radius * 1.4f, ArtStyle.Lit(glow, 0.6f), glow), new Stroke(ArtStyle.Ink, 0.01f));
        c.Ellipse(p + new Vector2(radius * 0.25f, 0f), radius * 0.28f, radius * 0.7f, ArtStyle.Ink);
        c.Circle(p + new Vector2(-radius * 0.3f, radius * 0.35f), radius * 0.25f, Color.White);
    }
}
