/*
 * Draws the two flyers whose recipes EnemySheetPainter sends here, one pose per call, and returns
 * the body point and head top it needs for the crown, glow and hit-point bar. Draw chooses between
 * Wood and Airship by family; Wing is a helper of Wood. Parts are placed relative to a centre that
 * already includes the bob, so they rise and sink together, and they are drawn from back to front.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>Flying enemies, drawn about their body centre (the origin), bobbing: the living log and the airship.</summary>
internal static class FlyerPainter
{
    /// <summary>
    /// Whatever is not an airship is drawn as the log, so a new family sent here needs its own
    /// branch.
    /// </summary>
    public static RigPoints Draw(Canvas c, EnemyRecipe r, EnemyPose pose) =>
        r.Family == EnemyFamily.Airship ? Airship(c, r, pose) : Wood(c, r, pose);

    private static RigPoints Wood(Canvas c, EnemyRecipe r, EnemyPose pose)
    {
        var s = ArtStyle.Outline(0.022f);
        // The four walking phases give 0, 0.04, 0 and -0.04. Attack frames have phase 0, so they
        // are drawn without any bob.
        var bob = MathF.Sin(pose.Angle) * 0.04f;
        var flap = MathF.Sin(pose.Angle * 2f);
        var center = new Vector2(0f, bob);
        // The far wing is drawn before the log, which hides its root, and in a darker shade so
        // that it reads as further away.
        Wing(c, center + new Vector2(-0.05f, 0.08f), 0.9f + (flap * 0.5f), ArtStyle.Dim(r.Second, 0.25f), s);
        // Degrees: 8 in the raised frame, -14 in the strike, 0 while flying.
        var lean = pose.Attacking ? (pose.Swing < 0.5f ? 8f : -14f) : 0f;
        c.RoundedRect(center, new Vector2(0.3f, 0.13f), 0.12f, ArtStyle.Vertical(center + new Vector2(0, 0.13f), center - new Vector2(0, 0.13f), r.Main, 1.2f), s, lean);
        for (var k = 0; k < 3; k++)
        {
            var y = -0.06f + (k * 0.06f);
            c.Line(center + new Vector2(-0.24f, y), center + new Vector2(0.1f - (k * 0.05f), y + 0.01f), 0.012f, ArtStyle.Dim(r.Main, 0.45f));
        }

        // The sawn end is a separate shape and has to follow the log's tilt by hand: 8 degrees
        // lowers it by 0.032, -14 raises it by 0.056.
        var end = center + new Vector2(0.25f, lean * -0.004f);
        c.Ellipse(end, 0.07f, 0.12f, new Color(226, 186, 130), s);
        c.Ring(end, 0.045f, 0.012f, new Color(180, 130, 80));
        c.Circle(end, 0.015f, new Color(160, 110, 70));
        Vector2[] eyes = [center + new Vector2(0.08f, 0.04f), center + new Vector2(-0.02f, 0.04f)];
        foreach (var e in eyes)
        {
            c.Circle(e, 0.035f, r.Skin, new Stroke(ArtStyle.Ink, 0.012f));
            // The pupils are shifted right, the way the pictures face.
            c.Circle(e + new Vector2(0.012f, -0.005f), 0.016f, ArtStyle.Ink);
        }

        // The two brows slope down towards each other, which gives the log its frown.
        c.Line(center + new Vector2(-0.05f, 0.09f), center + new Vector2(0.03f, 0.07f), 0.02f, ArtStyle.Ink);
        c.Line(center + new Vector2(0.05f, 0.07f), center + new Vector2(0.12f, 0.09f), 0.02f, ArtStyle.Ink);
        if (pose.Attacking && pose.Swing >= 0.5f)
        {
            c.Ellipse(center + new Vector2(0.04f, -0.06f), 0.04f, 0.025f, new Color(90, 30, 30), s);
        }

        Wing(c, center + new Vector2(0.02f, 0.1f), 0.7f + (flap * 0.6f), r.Second, s);
        // The sheet painter keeps the points of the first frame, where the bob is 0, so they come
        // to (0, 0) and (0, 0.35).
        return new RigPoints(center, center + new Vector2(0, 0.35f));
    }

    /// <summary>
    /// Draws a leaf whose tip rises with lift: 0.9 puts it 0.282 above the root. The tip is a fixed
    /// 0.28 to the left, so the vector being normalized never has zero length. The unequal offsets
    /// 0.1 and 0.05 make one side bulge more than the other.
    /// </summary>
    private static void Wing(Canvas c, Vector2 root, float lift, Color leaf, Stroke s)
    {
        var tip = root + new Vector2(-0.28f, 0.12f + (lift * 0.18f));
        var mid = (root + tip) / 2f;
        var dir = Vector2.Normalize(tip - root);
        var n = new Vector2(-dir.Y, dir.X);
        c.Polygon([root, mid + (n * 0.1f), tip, mid - (n * 0.05f)], Paint.Linear(root, tip, ArtStyle.Lit(leaf, 0.2f), ArtStyle.Dim(leaf, 0.2f)), s);
        c.Line(root, tip, 0.012f, ArtStyle.Dim(leaf, 0.45f));
    }

    private static RigPoints Airship(Canvas c, EnemyRecipe r, EnemyPose pose)
    {
        var s = ArtStyle.Outline(0.022f);
        var bob = MathF.Sin(pose.Angle) * 0.035f;
        var balloon = new Vector2(0f, 0.12f + bob);
        var gondola = new Vector2(0.02f, -0.2f + bob);
        // The ropes come first so that the balloon and gondola cover their ends.
        c.Line(balloon + new Vector2(-0.16f, -0.12f), gondola + new Vector2(-0.12f, 0.03f), 0.015f, ArtStyle.Ink);
        c.Line(balloon + new Vector2(0.16f, -0.12f), gondola + new Vector2(0.12f, 0.03f), 0.015f, ArtStyle.Ink);
        // The tail's point at -0.36 lies inside the balloon, whose edge is at -0.4, so the balloon
        // drawn next hides the joint.
        c.Polygon([balloon + new Vector2(-0.36f, 0.0f), balloon + new Vector2(-0.5f, 0.12f), balloon + new Vector2(-0.5f, -0.12f)], ArtStyle.Dim(r.Main, 0.2f), s);
        c.Ellipse(balloon, 0.4f, 0.2f, ArtStyle.Shaded(balloon, 0.4f, r.Main), s);
        for (var k = -1; k <= 1; k++)
        {
            // The partly transparent stripes let the balloon's shading show through.
            c.Ellipse(balloon + new Vector2(k * 0.13f, 0f), 0.035f, 0.195f, ArtStyle.Lit(r.Skin, 0.1f) with { A = 150 });
        }

        c.Ellipse(balloon + new Vector2(-0.14f, 0.1f), 0.14f, 0.04f, Color.White with { A = 100 });
        c.RoundedRect(gondola, new Vector2(0.16f, 0.06f), 0.04f, ArtStyle.Vertical(gondola + new Vector2(0, 0.06f), gondola - new Vector2(0, 0.06f), r.Second), s);
        c.Circle(gondola + new Vector2(0.06f, 0.0f), 0.022f, new Color(250, 220, 120), new Stroke(ArtStyle.Ink, 0.01f));
        c.Circle(gondola + new Vector2(-0.04f, 0.0f), 0.022f, new Color(250, 220, 120), new Stroke(ArtStyle.Ink, 0.01f));

        // The propeller at the back turns a quarter per frame.
        var hub = gondola + new Vector2(-0.2f, 0f);
        var spin = MathF.Cos(pose.Angle * 2f);
        // In the walking frames spin alternates between 1 and -1, so the lighter blade is above
        // the hub, then below it; the two greys make the change visible.
        c.Ellipse(hub + new Vector2(0, 0.09f * spin), 0.02f, 0.09f * MathF.Abs(spin) + 0.01f, new Color(200, 200, 210), s);
        c.Ellipse(hub - new Vector2(0, 0.09f * spin), 0.02f, 0.09f * MathF.Abs(spin) + 0.01f, new Color(170, 170, 180), s);
        c.Circle(hub, 0.025f, new Color(120, 120, 130), s);
        if (pose.Attacking)
        {
            // The bomb first touches the gondola's underside (its top at -0.05, the hull's edge at
            // -0.06), then hangs clear of it at -0.22, where the fuse also gets a spark.
            var bomb = gondola + new Vector2(0.04f, pose.Swing < 0.5f ? -0.1f : -0.22f);
            c.Circle(bomb, 0.05f, ArtStyle.Shaded(bomb, 0.05f, new Color(60, 60, 70)), s);
            c.Line(bomb + new Vector2(0.02f, 0.04f), bomb + new Vector2(0.05f, 0.08f), 0.012f, new Color(220, 180, 80));
            if (pose.Swing >= 0.5f)
            {
                c.Circle(bomb + new Vector2(0.05f, 0.09f), 0.025f, new Color(255, 210, 80, 220));
            }
        }

        // The balloon, not the gondola, is the body point, so hits and the boss glow are centred
        // on it; the head top is 0.02 above its upper edge.
        return new RigPoints(balloon, balloon + new Vector2(0, 0.22f));
    }
}
