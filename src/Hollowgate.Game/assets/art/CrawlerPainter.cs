/*
 * Paints one pose of a spider or a snail, facing +x with the ground near y = 0. Draw picks the
 * painter by family, and each painter turns the pose's angle into a walk and the two halves of its
 * swing into a wind-up and a strike. Shapes are laid from far to near, so the order of the calls
 * decides what hides what. Both return a body point and a point above it.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>Low enemies facing right: spiders and the snail.</summary>
internal static class CrawlerPainter
{
    /// <summary>
    /// Any family other than Spider is painted as a snail.
    /// </summary>
    public static RigPoints Draw(Canvas c, EnemyRecipe r, EnemyPose pose) => r.Family switch
    {
        EnemyFamily.Spider => Spider(c, r, pose),
        _ => Snail(c, r, pose),
    };

    private static RigPoints Spider(Canvas c, EnemyRecipe r, EnemyPose pose)
    {
        var s = ArtStyle.Outline(0.02f);
        var a = pose.Angle;
        var bob = MathF.Abs(MathF.Sin(a)) * 0.02f;
        // Only the thorax rises in the wind-up; the legs hang from it and follow, while the
        // abdomen stays down.
        var rear = pose.Attacking && pose.Swing < 0.5f ? 0.05f : 0f;
        var abdomen = new Vector2(-0.15f, 0.3f + bob);
        var thorax = new Vector2(0.12f, 0.24f + bob + rear);
        var legColor = ArtStyle.Dim(r.Main, 0.35f);
        for (var side = 0; side < 2; side++)
        {
            var color = side == 0 ? ArtStyle.Dim(legColor, 0.25f) : legColor;
            for (var k = 0; k < 4; k++)
            {
                // Neighbouring legs are a quarter turn apart and the two sides half a turn, so leg
                // k never matches its opposite number.
                var phase = a + (k * MathF.PI / 2f) + (side * MathF.PI);
                var root = thorax + new Vector2(-0.06f + (k * 0.04f), 0f);
                var spread = -0.33f + (k * 0.22f) + (MathF.Sin(phase) * 0.05f);
                // The lift uses the cosine of the phase whose sine moves the foot along x. With a
                // rising angle the foot is therefore in the air while it travels forward and on
                // the ground while it slides back.
                var foot = new Vector2(thorax.X + spread + (side * 0.03f), MathF.Max(0f, MathF.Cos(phase)) * 0.04f);
                // The front leg on both sides leaves the gait to strike: its foot is held 0.25
                // above the thorax centre, then drops to 0.02 above it.
                if (pose.Attacking && k == 3)
                {
                    foot = thorax + new Vector2(0.28f, pose.Swing < 0.5f ? 0.25f : 0.02f);
                }

                var knee = new Vector2(((root.X + foot.X) / 2f) + (spread * 0.2f), root.Y + 0.13f);
                c.Line(root, knee, 0.035f, color, s, 0.03f);
                c.Line(knee, foot, 0.03f, color, s, 0.012f);
            }

            // The abdomen is painted between the two passes, over the far legs and under the near
            // ones.
            if (side == 0)
            {
                c.Ellipse(abdomen, 0.22f, 0.18f, ArtStyle.Shaded(abdomen, 0.22f, r.Main), s);
                Vector2[] mark = [abdomen + new Vector2(-0.02f, 0.12f), abdomen + new Vector2(0.04f, 0.03f), abdomen + new Vector2(-0.02f, -0.06f), abdomen + new Vector2(-0.08f, 0.03f)];
                c.Polygon(mark, ArtStyle.Lit(r.Main, 0.55f) with { A = 210 });
            }
        }

        c.Circle(thorax, 0.12f, ArtStyle.Shaded(thorax, 0.12f, ArtStyle.Dim(r.Main, 0.15f)), s);
        for (var k = 0; k < 3; k++)
        {
            var e = thorax + new Vector2(0.05f + (k * 0.03f), 0.06f - (k * 0.015f));
            c.Circle(e, 0.022f - (k * 0.004f), r.Skin, new Stroke(ArtStyle.Ink, 0.008f));
            c.Circle(e + new Vector2(-0.005f, 0.006f), 0.006f, Color.White);
        }

        c.Line(thorax + new Vector2(0.1f, -0.05f), thorax + new Vector2(0.15f, -0.12f), 0.025f, ArtStyle.Ink, default, 0.006f);
        // The upper point is fixed, so it neither bobs nor rears with the body.
        return new RigPoints((abdomen + thorax) / 2f, new Vector2(-0.05f, 0.5f));
    }

    private static RigPoints Snail(Canvas c, EnemyRecipe r, EnemyPose pose)
    {
        var s = ArtStyle.Outline(0.02f);
        // Walking keeps the stretch between 0 and 0.06, never negative; the attack jumps between
        // those same two ends.
        var stretch = pose.Attacking ? (pose.Swing < 0.5f ? 0f : 0.06f) : (MathF.Sin(pose.Angle) * 0.03f) + 0.03f;
        var foot = new Vector2(0.05f, 0.06f);
        var slime = r.Skin;
        c.Ellipse(new Vector2(0.02f + (stretch * 0.5f), 0.02f), 0.32f + stretch, 0.025f, slime with { A = 120 });
        var neckTop = new Vector2(0.26f + stretch, 0.26f);
        c.Line(foot + new Vector2(0.12f, 0.02f), neckTop, 0.1f, ArtStyle.Vertical(neckTop, foot, slime), s, 0.08f);
        // Centre and half-width both grow by half the stretch, so the rear edge stays at -0.25
        // while the front goes from 0.35 to 0.41, in step with the neck. The shell does not move.
        c.RoundedRect(foot + new Vector2(stretch * 0.5f, 0.01f), new Vector2(0.3f + (stretch * 0.5f), 0.06f), 0.06f, ArtStyle.Vertical(foot + new Vector2(0, 0.07f), foot - new Vector2(0, 0.05f), slime), s);
        for (var k = -1; k <= 1; k += 2)
        {
            var tip = neckTop + new Vector2(0.05f + (k * 0.03f), 0.14f);
            c.Line(neckTop, tip, 0.02f, slime, s);
            c.Circle(tip, 0.028f, Color.White, new Stroke(ArtStyle.Ink, 0.01f));
            c.Circle(tip + new Vector2(0.01f, 0f), 0.013f, ArtStyle.Ink);
        }

        var shell = new Vector2(-0.06f, 0.27f);
        c.Circle(shell, 0.21f, ArtStyle.Shaded(shell, 0.21f, r.Main, 1.2f), s);
        for (var k = 0; k < 3; k++)
        {
            // Rings of radius 0.15, 0.105 and 0.06, each shifted right and down, suggest a spiral
            // without drawing one.
            c.Ring(shell + new Vector2(0.02f * k, -0.015f * k), 0.15f - (k * 0.045f), 0.022f, ArtStyle.Dim(r.Second, 0.1f));
        }

        return new RigPoints(shell, shell + new Vector2(0, 0.28f));
    }
}
