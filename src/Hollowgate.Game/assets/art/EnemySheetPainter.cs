/*
 * Turns a recipe into one image holding six frames side by side, and into the animations and
 * offsets of an EnemyLook. Build sizes a cell from Bounds, moves the canvas from cell to cell and
 * calls PaintFrame, which picks the family's painter and adds crown, outline, glow and shadow. The
 * painters work in unscaled units; the recipe's scale enters through the canvas and again when the
 * offsets are worked out. Working state is held in locals, with an image per call, because
 * EnemyArt.PaintAll builds many enemies in parallel.
 */
using System.Numerics;
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// Paints one enemy kind into a strip of frames (four walking, two attacking) and wraps them as sprites. Each frame:
/// the body by its family's painter, a crown for a boss, a dark silhouette outline, then behind it all a glow for a
/// boss and a soft shadow on the ground.
/// </summary>
internal static class EnemySheetPainter
{
    private const int WalkFrames = 4;
    /// <summary>
    /// Must be at least 2: the swing divides by this count less one, and a single frame would give
    /// 0 / 0, which is NaN.
    /// </summary>
    private const int AttackFrames = 2;
    private const int Pad = 4;

    public static EnemyLook Build(string name, EnemyRecipe r, bool fallback)
    {
        var (min, max) = Bounds(r);
        var k = ArtStyle.PixelsPerUnit * r.Scale;
        var frame = new SpriteFrame(min, max, k, Pad);
        var (cellW, cellH) = (frame.Width, frame.Height);
        var image = new PixelImage($"enemy_{name}", cellW * (WalkFrames + AttackFrames), cellH);
        var canvas = new Canvas(image);
        var sprites = new Sprite[WalkFrames + AttackFrames];
        RigPoints rig = default;
        for (var f = 0; f < sprites.Length; f++)
        {
            // Walking divides by the full count, giving phases 0, 0.25, 0.5, 0.75; phase 1 would
            // repeat phase 0 when the cycle loops. Attacking divides by one less, so its two
            // frames land exactly on 0 (raised) and 1 (struck).
            var pose = f < WalkFrames
                ? new EnemyPose(f / (float)WalkFrames, false, 0f)
                : new EnemyPose(0f, true, (f - WalkFrames) / (float)(AttackFrames - 1));
            var cell = new RectI(f * cellW, 0, cellW, cellH);
            canvas.Place(new Vector2(cell.X, 0) + frame.PivotPixels, k, yUp: true);
            var points = PaintFrame(canvas, r, pose, cell);
            // Only the first frame's points are kept, so the hit point and the bar stay still
            // while the figure bobs.
            if (f == 0)
            {
                rig = points;
            }

            // Takes the unscaled pixels per unit although the cell was painted at k, and this is
            // what makes a boss larger in the world.
            sprites[f] = new Sprite($"{name}_{f}", image, cell.ToRectF(), frame.Pivot, ArtStyle.PixelsPerUnit);
        }

        image.MarkChanged();
        var move = new SpriteAnimation("Move", sprites[..WalkFrames], 8f);
        var attack = new SpriteAnimation("Attack", sprites[WalkFrames..], 3f);
        var size = new Vector2(cellW, cellH) / ArtStyle.PixelsPerUnit;
        // For the boss airship the head top is 0.34, so the bar sits at (0.34 + 0.2) * 1.7 =
        // 0.918; the extra 0.1 for bosses makes room for the crown.
        var bar = new Vector2(0f, (rig.HeadTop.Y + (r.IsBoss ? 0.2f : 0.1f)) * r.Scale);
        return new EnemyLook(name, move, attack, size, rig.Body * r.Scale, bar, r.Flies, r.IsBoss, fallback);
    }

    private static RigPoints PaintFrame(Canvas c, EnemyRecipe r, EnemyPose pose, RectI cell)
    {
        c.Mode = BlendMode.Normal;
        // Spiders and snails reach the last arm, and so would a family added later; Bounds has a
        // similar last arm, so extend both together.
        var rig = r.Family switch
        {
            EnemyFamily.Humanoid => HumanoidPainter.Draw(c, r, pose),
            EnemyFamily.Wolf or EnemyFamily.Bull => BeastPainter.Draw(c, r, pose),
            EnemyFamily.Bat => BatPainter.Draw(c, r, pose),
            EnemyFamily.Gatefly => GateflyPainter.Draw(c, r, pose),
            EnemyFamily.FlyingWood or EnemyFamily.Airship => FlyerPainter.Draw(c, r, pose),
            _ => CrawlerPainter.Draw(c, r, pose),
        };
        if (r.IsBoss)
        {
            Crown(c, rig.HeadTop + new Vector2(0f, 0.02f));
        }

        // Must come after body and crown but before glow and shadow, or those soft shapes would be
        // outlined too. They can still be added afterwards because the Behind mode puts them under
        // what is already painted.
        ImageEffects.Outline(c.Image, cell, ArtStyle.Ink, 2f);
        c.Mode = BlendMode.Behind;
        if (r.IsBoss)
        {
            c.Feather = 28f * r.Scale;
            c.Circle(rig.Body, 0.34f, new Color(255, 70, 40, 110));
        }

        var ground = r.Flies ? new Vector2(0f, -0.7f) : new Vector2(0.02f, 0.01f);
        // The width follows girth only up to 1.5: a girth of 1.65 gives 0.36, not 0.396.
        var half = r.Flies ? 0.22f : r.Family is EnemyFamily.Humanoid ? 0.24f * MathF.Min(r.Girth, 1.5f) : 0.34f;
        ArtStyle.GroundShadow(c, ground, half, half * 0.32f, feather: 9f, new Color(20, 14, 18, 100));
        c.Feather = 1f;
        c.Mode = BlendMode.Normal;
        return rig;
    }

    private static void Crown(Canvas c, Vector2 at)
    {
        var gold = new Color(250, 200, 50);
        Vector2[] crown =
        [
            at + new Vector2(-0.1f, 0f), at + new Vector2(-0.12f, 0.12f), at + new Vector2(-0.05f, 0.06f), at + new Vector2(0f, 0.15f),
            at + new Vector2(0.05f, 0.06f), at + new Vector2(0.12f, 0.12f), at + new Vector2(0.1f, 0f),
        ];
        c.Polygon(crown, Paint.Linear(at + new Vector2(0, 0.15f), at, ArtStyle.Lit(gold, 0.4f), ArtStyle.Dim(gold, 0.3f)), ArtStyle.Outline(0.018f));
        c.Circle(at + new Vector2(0f, 0.04f), 0.022f, new Color(220, 40, 60), new Stroke(ArtStyle.Ink, 0.008f));
    }

    /// <summary>The frame box of a family in base units around the pivot, room for raised weapons, crowns and shadows included.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(EnemyRecipe r)
    {
        // The crown's tip is 0.17 above the head top (0.02 + 0.15), so 0.22 also leaves room for
        // its outline.
        var crown = r.IsBoss ? 0.22f : 0f;
        return r.Family switch
        {
            EnemyFamily.Humanoid => (new Vector2(-0.62f, -0.1f), new Vector2(0.78f, 1.42f + crown)),
            EnemyFamily.Wolf or EnemyFamily.Bull => (new Vector2(-0.62f, -0.1f), new Vector2(0.75f, 0.95f + crown)),
            EnemyFamily.Bat => (new Vector2(-0.66f, -0.84f), new Vector2(0.7f, 0.56f + crown)),
            EnemyFamily.Gatefly or EnemyFamily.FlyingWood or EnemyFamily.Airship => (new Vector2(-0.6f, -0.84f), new Vector2(0.55f, 0.5f + crown)),
            _ => (new Vector2(-0.52f, -0.1f), new Vector2(0.6f, 0.72f + crown)),
        };
    }
}
