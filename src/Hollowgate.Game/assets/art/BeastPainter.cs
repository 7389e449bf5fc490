/*
 * Paints one pose of a wolf or bull, feet near y = 0 and head towards +x. Draw works out the body,
 * leg and head positions from the pose, then lays the shapes from far to near, because later
 * shapes cover earlier ones. Leg, WolfHead and BullHead draw at the point they are handed and keep
 * no state between calls. Walking comes from sines of the pose's angle, attacking from which half
 * of the swing has been reached.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>Four-legged enemies facing right: wolves (some horned) and the charging bull.</summary>
internal static class BeastPainter
{
    /// <summary>
    /// Every family but Bull takes the wolf's branch. Main colours the coat and Skin the belly and
    /// the bull's muzzle; Second reaches only the wolf's ruff, so it changes nothing on a bull.
    /// </summary>
    public static RigPoints Draw(Canvas c, EnemyRecipe r, EnemyPose pose)
    {
        var bull = r.Family == EnemyFamily.Bull;
        var s = ArtStyle.Outline(0.022f);
        var a = pose.Angle;
        // The first half of the swing pulls the body back 0.05, the second puts it 0.1 forward,
        // with no blend at 0.5. Legs, tail and head are placed from bodyC, so the feet shift along
        // with it.
        var lunge = pose.Attacking ? (pose.Swing < 0.5f ? -0.05f : 0.1f) : 0f;
        // The absolute value gives two rises per turn of the angle, one for each diagonal pair's
        // step: 0.03 at both 90° and 270°. The feet ignore the bob, so the legs stretch to stay on
        // the ground.
        var bob = MathF.Abs(MathF.Sin(a)) * 0.03f;
        var bodyC = new Vector2(lunge, (bull ? 0.38f : 0.34f) + bob);
        var bodyRx = bull ? 0.32f : 0.3f;
        var bodyRy = bull ? 0.17f : 0.13f;
        var legTop = bodyC.Y - (bodyRy * 0.4f);
        var fur = r.Main;
        var leg = bull ? 0.085f : 0.065f;

        // Diagonal gait: the far front moves with the near back.
        var swing = pose.Attacking ? 0f : MathF.Sin(a) * 0.1f;
        // The far pair is dimmed, set 0.03 to the left and drawn before the body, which hides the
        // leg tops. The near pair has to come after the body and ruff.
        Leg(c, new Vector2(bodyC.X + (bodyRx * 0.6f) - 0.03f, legTop), -swing, leg, ArtStyle.Dim(fur, 0.25f), s, bull);
        Leg(c, new Vector2(bodyC.X - (bodyRx * 0.6f) - 0.03f, legTop), swing, leg, ArtStyle.Dim(fur, 0.25f), s, bull);

        // Tail.
        var tailRoot = bodyC + new Vector2(-bodyRx * 0.9f, bodyRy * 0.3f);
        // The sine belongs to the wolf's branch alone: its tail tip sways 0.04 to 0.12 above the
        // root, while the bull's hangs a fixed 0.12 below.
        var tailTip = tailRoot + new Vector2(-0.18f, bull ? -0.12f : 0.08f + (MathF.Sin(a * 2f) * 0.04f));
        c.Line(tailRoot, tailTip, bull ? 0.03f : 0.08f, fur, s, bull ? 0.02f : 0.03f);
        if (bull)
        {
            c.Ellipse(tailTip, 0.03f, 0.05f, ArtStyle.Dim(fur, 0.4f), s);
        }

        c.Ellipse(bodyC, bodyRx, bodyRy, ArtStyle.Shaded(bodyC, bodyRx, fur), s);
        c.Ellipse(bodyC + new Vector2(0.05f, -bodyRy * 0.45f), bodyRx * 0.7f, bodyRy * 0.4f, ArtStyle.Lit(r.Skin, 0.1f) with { A = 200 });
        if (!bull)
        {
            // A ruff of fur over the shoulders.
            c.Polygon([bodyC + new Vector2(0.0f, bodyRy), bodyC + new Vector2(0.1f, bodyRy + 0.08f), bodyC + new Vector2(0.2f, bodyRy + 0.02f), bodyC + new Vector2(0.28f, 0.0f), bodyC + new Vector2(0.12f, 0f)], ArtStyle.Shaded(bodyC, bodyRx, r.Second), s);
        }

        Leg(c, new Vector2(bodyC.X + (bodyRx * 0.6f) + 0.03f, legTop), swing, leg, fur, s, bull);
        Leg(c, new Vector2(bodyC.X - (bodyRx * 0.6f) + 0.03f, legTop), -swing, leg, fur, s, bull);

        // Y points up, so the positive value lifts the head for the wind-up and the negative one
        // lowers it for the strike.
        var headDip = pose.Attacking ? (pose.Swing < 0.5f ? 0.05f : -0.06f) : 0f;
        var head = bodyC + new Vector2(bodyRx + 0.05f, (bull ? 0.06f : 0.12f) + headDip);
        var hr = bull ? 0.13f : 0.11f;
        if (bull)
        {
            BullHead(c, head, hr, r, s, pose);
        }
        else
        {
            WolfHead(c, head, hr, r, s, pose);
        }

        // The second point sits above the skull, higher where there are horns. At angle 0 a plain
        // wolf gives 0.34 + 0.12 + 0.11 + 0.08 = 0.65, a horned one 0.69.
        return new RigPoints(bodyC, head + new Vector2(0, hr + (r.Horned || bull ? 0.12f : 0.08f)));
    }

    private static void Leg(Canvas c, Vector2 top, float swing, float w, Color color, Stroke s, bool hoof)
    {
        // Only a forward swing lifts the foot: 0.1 raises it 0.02, while a backward swing keeps it
        // at 0.
        var foot = new Vector2(top.X + swing, MathF.Max(0f, swing) * 0.2f);
        var knee = ((top + foot) / 2f) + new Vector2(-0.02f, 0f);
        c.Line(top, knee, w * 1.2f, color, s, w);
        c.Line(knee, foot + new Vector2(0, 0.03f), w, color, s, w * 0.8f);
        c.Ellipse(foot + new Vector2(0.02f, 0.025f), w * 0.6f, 0.03f, hoof ? new Color(50, 36, 32) : ArtStyle.Dim(color, 0.3f), s);
    }

    /// <summary>
    /// Here r is the skull's radius and e the recipe, unlike in Draw. The ears, muzzle and eye use
    /// fixed offsets from h, so a new radius resizes the skull without moving them.
    /// </summary>
    private static void WolfHead(Canvas c, Vector2 h, float r, EnemyRecipe e, Stroke s, EnemyPose pose)
    {
        var open = pose.Attacking && pose.Swing >= 0.5f;
        c.Polygon([h + new Vector2(-0.08f, 0.05f), h + new Vector2(-0.06f, 0.2f), h + new Vector2(0.01f, 0.08f)], ArtStyle.Dim(e.Main, 0.2f), s);
        c.Circle(h, r, ArtStyle.Shaded(h, r, e.Main), s);
        // Jaw and red mouth must precede the muzzle, which overlaps their upper edge and tilts up
        // when open.
        if (open)
        {
            c.Ellipse(h + new Vector2(0.13f, -0.1f), 0.08f, 0.03f, ArtStyle.Shaded(h, r, e.Main), s, -25f);
            c.Polygon([h + new Vector2(0.06f, -0.06f), h + new Vector2(0.2f, -0.1f), h + new Vector2(0.2f, 0.0f)], new Color(170, 40, 50));
        }

        c.Ellipse(h + new Vector2(0.12f, open ? 0.0f : -0.02f), 0.1f, 0.05f, ArtStyle.Shaded(h, r, e.Main), s, open ? 12f : -5f);
        c.Circle(h + new Vector2(0.215f, open ? 0.02f : -0.01f), 0.02f, ArtStyle.Ink);
        c.Polygon([h + new Vector2(0.13f, -0.065f), h + new Vector2(0.145f, -0.1f), h + new Vector2(0.16f, -0.065f)], Color.White, new Stroke(ArtStyle.Ink, 0.006f));
        c.Polygon([h + new Vector2(-0.02f, 0.07f), h + new Vector2(0.01f, 0.22f), h + new Vector2(0.07f, 0.08f)], ArtStyle.Shaded(h, r, e.Main), s);
        c.Polygon([h + new Vector2(0.0f, 0.09f), h + new Vector2(0.015f, 0.17f), h + new Vector2(0.045f, 0.09f)], new Color(230, 150, 150));
        c.Ellipse(h + new Vector2(0.05f, 0.03f), 0.03f, 0.022f, new Color(255, 220, 60), new Stroke(ArtStyle.Ink, 0.01f), -15f);
        c.Circle(h + new Vector2(0.06f, 0.03f), 0.011f, ArtStyle.Ink);
        c.Line(h + new Vector2(0.02f, 0.065f), h + new Vector2(0.09f, 0.045f), 0.016f, ArtStyle.Ink);
        if (e.Horned)
        {
            var bone = new Color(236, 224, 190);
            c.Line(h + new Vector2(-0.04f, 0.09f), h + new Vector2(-0.16f, 0.2f), 0.05f, bone, s, 0.03f);
            c.Line(h + new Vector2(-0.16f, 0.2f), h + new Vector2(-0.12f, 0.3f), 0.03f, ArtStyle.Dim(bone, 0.1f), s, 0.004f);
        }
    }

    /// <summary>
    /// The horns are drawn whatever Horned says. The far one goes before the skull and the near one
    /// after it, so the head sits between them.
    /// </summary>
    private static void BullHead(Canvas c, Vector2 h, float r, EnemyRecipe e, Stroke s, EnemyPose pose)
    {
        var bone = new Color(240, 230, 200);
        c.Line(h + new Vector2(-0.06f, 0.08f), h + new Vector2(-0.16f, 0.16f), 0.05f, bone, s, 0.03f);
        c.Line(h + new Vector2(-0.16f, 0.16f), h + new Vector2(-0.1f, 0.26f), 0.03f, bone, s, 0.004f);
        c.Circle(h, r, ArtStyle.Shaded(h, r, e.Main), s);
        var snout = h + new Vector2(0.11f, -0.06f);
        c.Ellipse(snout, 0.08f, 0.065f, ArtStyle.Shaded(snout, 0.08f, e.Skin), s);
        c.Circle(snout + new Vector2(0.04f, 0.0f), 0.013f, ArtStyle.Ink);
        c.Ring(snout + new Vector2(0.05f, -0.05f), 0.028f, 0.012f, new Color(230, 200, 80), new Stroke(ArtStyle.Ink, 0.006f));
        c.Line(h + new Vector2(0.04f, 0.09f), h + new Vector2(0.18f, 0.18f), 0.05f, bone, s, 0.03f);
        c.Line(h + new Vector2(0.18f, 0.18f), h + new Vector2(0.16f, 0.3f), 0.03f, bone, s, 0.004f);
        c.Ellipse(h + new Vector2(0.04f, 0.03f), 0.03f, 0.024f, new Color(255, 230, 120), new Stroke(ArtStyle.Ink, 0.01f), -15f);
        c.Circle(h + new Vector2(0.05f, 0.03f), 0.012f, ArtStyle.Ink);
        c.Line(h + new Vector2(0.0f, 0.07f), h + new Vector2(0.09f, 0.05f), 0.018f, ArtStyle.Ink);
        if (pose.Attacking && pose.Swing >= 0.5f)
        {
            for (var k = 0; k < 3; k++)
            {
                // Three puffs of breath drift from the muzzle, each 0.05 further out and slightly
                // higher, shrinking from 0.025 to 0.015.
                var p = snout + new Vector2(0.1f + (k * 0.05f), -0.03f + (k * 0.015f));
                c.Circle(p, 0.025f - (k * 0.005f), new Color(255, 255, 255, 150));
            }
        }
    }
}
