/*
 * Paints a tower for a kind and a level counted from 0, and keeps one sprite for each pair. Body
 * is the way in: under a lock it looks in the cache, and on a miss asks SpritePainter for a sprite
 * whose callback is Draw, so the shapes are painted later, when the pixels are first needed. Draw
 * lays down the shadow and plinth, calls the method for the kind, and ends with the level studs.
 * Those methods share helpers such as Trunk and Band, in world units with y up. Later shapes cover
 * earlier ones, so call order matters.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The seven tower kinds, four levels each, pivoted at the middle of the base where the tower stands on its spot.
/// A level adds height, then a trim band, then gold and a finial, so an upgrade reads at a glance.
/// </summary>
public static class TowerPainter
{
    /// <summary>
    /// Draw sends a member without its own case to Thunder, so a new kind needs a case there as
    /// well as a method. The member's name also goes into the sprite's name.
    /// </summary>
    public enum Kind
    {
        Archer,
        Magic,
        Cannon,
        Gunner,
        Poison,
        Rocket,
        Thunder,
    }

    /// <summary>
    /// Guarded by locking the dictionary itself. The level in the key counts from 0, and nothing
    /// removes an entry, so a sprite stays once it is made.
    /// </summary>
    private static readonly Dictionary<(Kind, int), Sprite> s_cache = [];

    /// <summary>Height of the magic tower's platform, where the witch stands, world units above the base.</summary>
    public const float MagicPlatform = 1.12f;

    /// <summary>
    /// Two calls with the same kind and level return the same sprite, and the lock keeps two
    /// threads from each making one. The art is drawn for levels 0 to 3.
    /// </summary>
    public static Sprite Body(Kind kind, int level)
    {
        lock (s_cache)
        {
            if (!s_cache.TryGetValue((kind, level), out var sprite))
            {
                // The name counts levels from 1, so level 0 of Archer is tower_Archer_1. The box
                // is the same for every kind and level, which keeps the pivot at one place in the
                // picture, so an upgrade does not shift the tower on its spot.
                sprite = SpritePainter.Paint($"tower_{kind}_{level + 1}", new Vector2(-0.8f, -0.42f), new Vector2(0.8f, 2.05f), c => Draw(c, kind, level));
                s_cache[(kind, level)] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>
    /// Marks rank across the kinds: studs, flag knobs and the bands from level 2 use it, so a
    /// change here shows on all towers.
    /// </summary>
    private static readonly Color Gold = new(240, 190, 60);
    private static readonly Color Stone = new(150, 144, 136);
    private static readonly Color Wood = new(142, 96, 58);

    private static void Draw(Canvas c, Kind kind, int level)
    {
        c.Feather = 12f;
        c.Ellipse(new Vector2(0.08f, -0.12f), 0.66f, 0.26f, ArtStyle.Shadow with { A = 120 });
        c.Feather = 1f;
        var s = ArtStyle.Outline(0.028f);
        // A plinth that widens with the level.
        var plinth = 0.5f + (level * 0.04f);
        // The half-width goes from 0.5 at level 0 to 0.62 at level 3. This darker ellipse lies
        // 0.06 lower than the next and shows as the plinth's side.
        c.Ellipse(new Vector2(0f, -0.06f), plinth, 0.22f, ArtStyle.Dim(Stone, 0.25f), s);
        c.Ellipse(new Vector2(0f, 0.0f), plinth, 0.2f, ArtStyle.Shaded(new Vector2(0, 0), plinth, Stone, 0.7f), s);
        switch (kind)
        {
            case Kind.Archer:
                Archer(c, level, s);
                break;
            case Kind.Magic:
                Magic(c, level, s);
                break;
            case Kind.Cannon:
                Cannon(c, level, s);
                break;
            case Kind.Gunner:
                Gunner(c, level, s);
                break;
            case Kind.Poison:
                Poison(c, level, s);
                break;
            case Kind.Rocket:
                Rocket(c, level, s);
                break;
            default:
                Thunder(c, level, s);
                break;
        }

        Pips(c, level);
    }

    /// <summary>Level pips on the plinth's front: one to four gold studs.</summary>
    private static void Pips(Canvas c, int level)
    {
        var n = level + 1;
        for (var i = 0; i < n; i++)
        {
            // Centres the row on the tower: level 0 gives one stud at 0, level 3 gives four at
            // -0.225, -0.075, 0.075 and 0.225.
            var x = (i - ((n - 1) / 2f)) * 0.15f;
            c.Circle(new Vector2(x, -0.12f), 0.045f, ArtStyle.Shaded(new Vector2(x, -0.12f), 0.045f, Gold), new Stroke(ArtStyle.Ink, 0.014f));
        }
    }

    /// <summary>A tapered walled body from the base to <paramref name="top"/>.</summary>
    private static void Trunk(Canvas c, float bottomHalf, float topHalf, float top, Color color, Stroke s)
    {
        Vector2[] body = [new(-bottomHalf, 0.02f), new(bottomHalf, 0.02f), new(topHalf, top), new(-topHalf, top)];
        c.Polygon(body, Paint.Linear(new Vector2(-bottomHalf, 0), new Vector2(bottomHalf, 0), ArtStyle.Lit(color, 0.2f), color, ArtStyle.Dim(color, 0.35f)), s);
    }

    /// <summary>
    /// Draws rows - 1 joints, as the base and the top need none. The widths and the top must be
    /// those given to Trunk, because each joint's length follows from that taper.
    /// </summary>
    private static void Courses(Canvas c, float bottomHalf, float topHalf, float top, Color color, int rows)
    {
        for (var r = 1; r < rows; r++)
        {
            var y = top * r / rows;
            // Straight-line blend between the two half-widths. For Magic at level 0 (0.38 to 0.3,
            // five rows) the first joint is at y 0.224 with half 0.364, and ends 0.02 short of
            // each edge.
            var half = bottomHalf + ((topHalf - bottomHalf) * (y / top));
            c.Line(new Vector2(-half + 0.02f, y), new Vector2(half - 0.02f, y), 0.012f, ArtStyle.Dim(color, 0.35f));
        }
    }

    /// <summary>
    /// The count is the number of slots, and only the even ones get a block, so 7 gives four blocks
    /// and three gaps. An odd count puts a block at both ends; an even one would leave the right
    /// end open.
    /// </summary>
    private static void Crenels(Canvas c, float half, float y, Color color, Stroke s, int count)
    {
        c.RoundedRect(new Vector2(0, y + 0.04f), new Vector2(half + 0.05f, 0.06f), 0.02f, ArtStyle.Vertical(new Vector2(0, y + 0.1f), new Vector2(0, y - 0.02f), color), s);
        var step = (2f * (half + 0.02f)) / count;
        for (var i = 0; i < count; i++)
        {
            if (i % 2 == 0)
            {
                // The middle of slot i. With half 0.44 and 7 slots the step is about 0.131, so the
                // blocks' centres run from -0.394 to 0.394.
                var x = -half - 0.02f + ((i + 0.5f) * step);
                c.RoundedRect(new Vector2(x, y + 0.15f), new Vector2(step * 0.5f, 0.06f), 0.015f, ArtStyle.Vertical(new Vector2(0, y + 0.21f), new Vector2(0, y + 0.09f), color), s);
            }
        }
    }

    /// <summary>
    /// w and h are half sizes measured from the centre, so a window given 0.07 and 0.13 is 0.14
    /// wide and 0.26 high.
    /// </summary>
    private static void Window(Canvas c, Vector2 at, float w, float h, Color glass)
    {
        c.RoundedRect(at, new Vector2(w, h), w * 0.9f, ArtStyle.Vertical(at + new Vector2(0, h), at - new Vector2(0, h), glass), new Stroke(ArtStyle.Ink, 0.018f));
    }

    /// <summary>
    /// The cloth hangs from the top of the pole and flies to the right, so height moves cloth and
    /// knob together. The knob's centre is 0.02 above the pole and comes last, to cover where they
    /// meet.
    /// </summary>
    private static void Flag(Canvas c, Vector2 foot, float height, Color cloth)
    {
        c.Line(foot, foot + new Vector2(0, height), 0.025f, ArtStyle.Dim(Wood, 0.3f));
        Vector2[] flag = [foot + new Vector2(0.01f, height), foot + new Vector2(0.3f, height - 0.07f), foot + new Vector2(0.01f, height - 0.16f)];
        c.Polygon(flag, ArtStyle.Vertical(flag[0], flag[2], cloth), new Stroke(ArtStyle.Ink, 0.015f));
        c.Circle(foot + new Vector2(0, height + 0.02f), 0.03f, Gold);
    }

    /// <summary>
    /// The half given here should be the body's half-width near y; 0.01 is added so the band stands
    /// out a little past the wall.
    /// </summary>
    private static void Band(Canvas c, float half, float y, Color color)
    {
        c.RoundedRect(new Vector2(0, y), new Vector2(half + 0.01f, 0.045f), 0.02f, ArtStyle.Vertical(new Vector2(0, y + 0.05f), new Vector2(0, y - 0.05f), color), new Stroke(ArtStyle.Ink, 0.016f));
    }

    private static void Archer(Canvas c, int level, Stroke s)
    {
        var top = 0.95f + (level * 0.12f);
        var half = 0.34f + (level * 0.02f);
        // Timber legs and a plank body.
        Trunk(c, half + 0.06f, half - 0.04f, top, Wood, s);
        for (var i = -1; i <= 1; i++)
        {
            c.Line(new Vector2((i * half * 0.6f) - 0.02f, 0.06f), new Vector2(i * half * 0.5f, top - 0.04f), 0.014f, ArtStyle.Dim(Wood, 0.4f));
        }

        c.Line(new Vector2(-half, 0.15f), new Vector2(half - 0.06f, top * 0.55f), 0.035f, ArtStyle.Dim(Wood, 0.2f), s);
        c.Line(new Vector2(half, 0.15f), new Vector2(-half + 0.06f, top * 0.55f), 0.035f, ArtStyle.Dim(Wood, 0.2f), s);
        if (level >= 1)
        {
            // Level 1 gets a plain colour and levels 2 and 3 gold; the other kinds keep the same
            // rule, which makes ranks comparable between towers.
            Band(c, half - 0.02f, top * 0.75f, level >= 2 ? Gold : new Color(120, 150, 70));
        }

        // The lookout: a platform and a pointed green roof.
        var roof = level >= 2 ? new Color(60, 140, 70) : new Color(84, 130, 64);
        c.RoundedRect(new Vector2(0, top + 0.05f), new Vector2(half + 0.12f, 0.07f), 0.03f, ArtStyle.Vertical(new Vector2(0, top + 0.12f), new Vector2(0, top - 0.02f), Wood), s);
        Window(c, new Vector2(0, top + 0.22f), 0.1f, 0.08f, new Color(40, 30, 30));
        c.Line(new Vector2(-half - 0.05f, top + 0.12f), new Vector2(-half - 0.05f, top + 0.34f), 0.04f, Wood, s);
        c.Line(new Vector2(half + 0.05f, top + 0.12f), new Vector2(half + 0.05f, top + 0.34f), 0.04f, Wood, s);
        Vector2[] cone = [new(-half - 0.2f, top + 0.32f), new(half + 0.2f, top + 0.32f), new(0, top + 0.72f + (level * 0.04f))];
        c.Polygon(cone, Paint.Linear(cone[0], cone[1], ArtStyle.Lit(roof, 0.25f), roof, ArtStyle.Dim(roof, 0.4f)), s);
        // cone[2] is the roof's tip. The ball is left out at level 3 because Flag brings its own
        // knob.
        if (level >= 3)
        {
            Flag(c, cone[2], 0.3f, new Color(200, 50, 50));
        }
        else if (level >= 1)
        {
            c.Circle(cone[2], 0.04f, Gold, new Stroke(ArtStyle.Ink, 0.012f));
        }
    }

    private static void Magic(Canvas c, int level, Stroke s)
    {
        // The top does not grow with the level, unlike in the other kinds, so the platform stays
        // at one height. Upgrades show in width, band and spires instead.
        var top = MagicPlatform;
        var half = 0.3f + (level * 0.03f);
        var stone = new Color(118, 104, 150);
        Trunk(c, half + 0.08f, half, top, stone, s);
        Courses(c, half + 0.08f, half, top, stone, 5);
        Window(c, new Vector2(0, top * 0.5f), 0.07f, 0.13f, new Color(200, 120, 255));
        c.Feather = 8f;
        c.Circle(new Vector2(0, top * 0.5f), 0.1f, new Color(220, 150, 255, 120));
        c.Feather = 1f;
        if (level >= 1)
        {
            Band(c, half, top * 0.25f, level >= 2 ? Gold : new Color(150, 110, 200));
        }

        Crenels(c, half + 0.04f, top - 0.02f, ArtStyle.Lit(stone, 0.1f), s, 7);
        // Side spires come with the levels.
        for (var i = 0; i < Math.Min(level, 2); i++)
        {
            // Level 1 has one spire, on the left at -0.49; levels 2 and 3 have both, and at level
            // 0 the loop does not run.
            var x = (i == 0 ? -1 : 1) * (half + 0.16f);
            var h = 0.7f + (level * 0.1f);
            c.RoundedRect(new Vector2(x, h * 0.5f), new Vector2(0.08f, h * 0.5f), 0.02f, ArtStyle.Vertical(new Vector2(x, h), new Vector2(x, 0), stone), s);
            Vector2[] cap = [new(x - 0.11f, h), new(x + 0.11f, h), new(x, h + 0.28f)];
            c.Polygon(cap, ArtStyle.Vertical(cap[2], cap[0], new Color(90, 60, 150)), s);
            if (level >= 3)
            {
                c.Circle(cap[2] + new Vector2(0, 0.04f), 0.05f, ArtStyle.Shaded(cap[2], 0.05f, new Color(240, 160, 255)), new Stroke(ArtStyle.Ink, 0.012f));
            }
        }
    }

    private static void Cannon(Canvas c, int level, Stroke s)
    {
        var top = 0.62f + (level * 0.1f);
        var half = 0.44f + (level * 0.03f);
        Trunk(c, half + 0.04f, half, top, Stone, s);
        Courses(c, half + 0.04f, half, top, Stone, 3 + level);
        c.RoundedRect(new Vector2(0, top * 0.4f), new Vector2(0.12f, 0.14f), 0.1f, new Color(50, 40, 36), new Stroke(ArtStyle.Ink, 0.018f));
        if (level >= 1)
        {
            Band(c, half, top * 0.78f, level >= 2 ? Gold : new Color(120, 100, 90));
        }

        Crenels(c, half, top, ArtStyle.Lit(Stone, 0.1f), s, 7);
        // The cannon on its carriage, aimed up and to the left.
        var iron = level >= 3 ? new Color(70, 64, 80) : new Color(54, 54, 60);
        var pivot = new Vector2(0.05f, top + 0.32f);
        var len = 0.5f + (level * 0.05f);
        // (-0.8, 0.6) has length 1, so len is the true length of the barrel: at level 0 the muzzle
        // is 0.4 left of the pivot and 0.3 above it.
        var tip = pivot + (new Vector2(-0.8f, 0.6f) * len);
        c.Line(pivot, tip, 0.2f + (level * 0.015f), ArtStyle.Vertical(pivot + new Vector2(0, 0.1f), pivot - new Vector2(0, 0.1f), iron), s, 0.15f + (level * 0.01f));
        c.Circle(tip, 0.085f + (level * 0.006f), ArtStyle.Dim(iron, 0.3f), s);
        c.Circle(tip, 0.05f, new Color(20, 16, 16));
        c.RoundedRect(new Vector2(0.1f, top + 0.2f), new Vector2(0.2f, 0.1f), 0.04f, ArtStyle.Vertical(new Vector2(0, top + 0.3f), new Vector2(0, top + 0.1f), Wood), s);
        c.Circle(new Vector2(0.16f, top + 0.17f), 0.08f, ArtStyle.Shaded(new Vector2(0.16f, top + 0.17f), 0.08f, Wood), s);
        if (level >= 3)
        {
            c.Ring(tip, 0.09f, 0.02f, Gold);
            Flag(c, new Vector2(half - 0.05f, top + 0.2f), 0.42f, new Color(60, 90, 170));
        }
    }

    private static void Gunner(Canvas c, int level, Stroke s)
    {
        var top = 0.88f + (level * 0.1f);
        var half = 0.4f + (level * 0.02f);
        var planks = new Color(160, 116, 70);
        Trunk(c, half + 0.03f, half, top, planks, s);
        for (var i = -2; i <= 2; i++)
        {
            c.Line(new Vector2(i * half * 0.4f, 0.05f), new Vector2(i * half * 0.38f, top - 0.02f), 0.012f, ArtStyle.Dim(planks, 0.35f));
        }

        // Gun loops with barrels poking out.
        for (var i = -1; i <= 1; i += 2)
        {
            // The loop takes only -1 and 1. The sign places the gun loop and also points its
            // barrel outwards from that side.
            var at = new Vector2(i * half * 0.48f, top * 0.62f);
            c.RoundedRect(at, new Vector2(0.09f, 0.05f), 0.02f, new Color(34, 26, 22), new Stroke(ArtStyle.Ink, 0.014f));
            c.Line(at, at + new Vector2(i * 0.3f, 0.03f), 0.045f, new Color(60, 60, 68), new Stroke(ArtStyle.Ink, 0.012f));
        }

        if (level >= 1)
        {
            Band(c, half, top * 0.3f, level >= 2 ? Gold : new Color(110, 80, 50));
        }

        // A hipped roof of red tiles.
        var tiles = level >= 2 ? new Color(190, 70, 50) : new Color(160, 80, 60);
        Vector2[] roof = [new(-half - 0.16f, top), new(half + 0.16f, top), new(half * 0.3f, top + 0.42f + (level * 0.05f)), new(-half * 0.3f, top + 0.42f + (level * 0.05f))];
        c.Polygon(roof, Paint.Linear(roof[0], roof[1], ArtStyle.Lit(tiles, 0.25f), tiles, ArtStyle.Dim(tiles, 0.4f)), s);
        for (var k = 1; k < 3; k++)
        {
            var y = top + (k * 0.14f);
            c.Line(new Vector2(-half - 0.16f + (k * 0.12f), y), new Vector2(half + 0.16f - (k * 0.12f), y), 0.012f, ArtStyle.Dim(tiles, 0.4f));
        }

        if (level >= 3)
        {
            Flag(c, new Vector2(0, roof[2].Y), 0.34f, new Color(240, 200, 60));
        }
    }

    private static void Poison(Canvas c, int level, Stroke s)
    {
        var top = 0.78f + (level * 0.1f);
        var half = 0.38f + (level * 0.025f);
        var walls = new Color(96, 110, 74);
        Trunk(c, half + 0.05f, half - 0.02f, top, walls, s);
        Courses(c, half + 0.05f, half - 0.02f, top, walls, 4);
        Window(c, new Vector2(-half * 0.4f, top * 0.45f), 0.06f, 0.1f, new Color(150, 255, 90));
        Window(c, new Vector2(half * 0.4f, top * 0.45f), 0.06f, 0.1f, new Color(150, 255, 90));
        if (level >= 1)
        {
            Band(c, half - 0.02f, top * 0.82f, level >= 2 ? Gold : new Color(80, 70, 60));
        }

        // A cauldron on top with green brew and bubbles.
        var pot = new Vector2(0, top + 0.2f);
        // The pot comes before the brew, whose ellipse is 0.12 higher, so the liquid lies over the
        // pot's upper part like an open mouth.
        c.Ellipse(pot, 0.3f + (level * 0.02f), 0.22f, ArtStyle.Shaded(pot, 0.3f, new Color(60, 56, 64)), s);
        c.Ellipse(pot + new Vector2(0, 0.12f), 0.26f + (level * 0.02f), 0.07f, Paint.Radial(pot + new Vector2(0, 0.12f), 0.26f, new Color(190, 255, 120), new Color(70, 190, 50)), s);
        for (var b = 0; b <= level; b++)
        {
            // There is one bubble more than the level. Those with odd b are 0.1 higher and a
            // little larger, so level 3 has heights 0.24, 0.34, 0.24 and 0.34 above the pot's
            // centre.
            var at = pot + new Vector2(-0.12f + (b * 0.09f), 0.24f + (b % 2 * 0.1f));
            c.Circle(at, 0.04f + (b % 2 * 0.015f), new Color(170, 255, 110, 220), new Stroke(new Color(40, 110, 30), 0.01f));
        }

        if (level >= 3)
        {
            // A skull sign on the front.
            c.Circle(new Vector2(0, top * 0.2f), 0.09f, new Color(240, 236, 220), new Stroke(ArtStyle.Ink, 0.014f));
            c.Circle(new Vector2(-0.035f, top * 0.21f), 0.02f, ArtStyle.Ink);
            c.Circle(new Vector2(0.035f, top * 0.21f), 0.02f, ArtStyle.Ink);
        }
    }

    private static void Rocket(Canvas c, int level, Stroke s)
    {
        var top = 0.8f + (level * 0.1f);
        var half = 0.4f + (level * 0.02f);
        var brick = new Color(164, 96, 78);
        Trunk(c, half + 0.04f, half, top, brick, s);
        Courses(c, half + 0.04f, half, top, brick, 4 + level);
        if (level >= 1)
        {
            Band(c, half, top * 0.5f, level >= 2 ? Gold : new Color(90, 90, 100));
        }

        // A metal rack with rockets, one more from the third level.
        var rack = new Color(96, 100, 112);
        c.RoundedRect(new Vector2(0, top + 0.06f), new Vector2(half + 0.06f, 0.07f), 0.03f, ArtStyle.Vertical(new Vector2(0, top + 0.13f), new Vector2(0, top), rack), s);
        // Two rockets at levels 0 and 1 stand at -0.11 and 0.11, three from level 2 at -0.22, 0
        // and 0.22; the offset in x keeps either row centred.
        var count = level >= 2 ? 3 : 2;
        for (var i = 0; i < count; i++)
        {
            var x = (i - ((count - 1) / 2f)) * 0.22f;
            var foot = new Vector2(x, top + 0.12f);
            var tip = foot + new Vector2(-0.18f, 0.5f + (level * 0.03f));
            c.Line(foot, tip, 0.12f, ArtStyle.Vertical(tip, foot, new Color(230, 226, 214)), s);
            // The nose goes on 0.12 along the rocket's own axis, whatever its length. The tip is
            // at least 0.5 above the foot, so the vector being normalised is not zero.
            c.Line(tip, tip + (Vector2.Normalize(tip - foot) * 0.12f), 0.12f, new Color(210, 50, 40), s, 0.01f);
            c.Line(foot + new Vector2(-0.07f, 0.02f), foot + new Vector2(0.07f, -0.02f), 0.05f, new Color(210, 50, 40), s);
        }

        if (level >= 3)
        {
            Flag(c, new Vector2(half, top + 0.1f), 0.5f, new Color(230, 180, 40));
        }
    }

    private static void Thunder(Canvas c, int level, Stroke s)
    {
        var top = 0.9f + (level * 0.1f);
        var half = 0.32f + (level * 0.02f);
        var stone = new Color(110, 124, 150);
        Trunk(c, half + 0.1f, half - 0.02f, top, stone, s);
        Courses(c, half + 0.1f, half - 0.02f, top, stone, 4);
        Window(c, new Vector2(0, top * 0.45f), 0.06f, 0.12f, new Color(140, 220, 255));
        if (level >= 1)
        {
            Band(c, half, top * 0.8f, level >= 2 ? Gold : new Color(180, 110, 60));
        }

        var copper = new Color(200, 120, 60);
        c.RoundedRect(new Vector2(0, top + 0.04f), new Vector2(half + 0.04f, 0.06f), 0.03f, ArtStyle.Vertical(new Vector2(0, top + 0.1f), new Vector2(0, top), copper), s);
        if (level < 3)
        {
            // One mast with coils and an orb, taller with each level.
            var orbAt = new Vector2(0, 1.42f + (level * 0.13f) - 0.06f);
            // The orb's height is set apart from top: 1.36, 1.49 and 1.62 for levels 0 to 2. The
            // mast starts 0.08 above the wall and fills whatever distance remains.
            c.Line(new Vector2(0, top + 0.08f), orbAt, 0.07f, ArtStyle.Vertical(orbAt, new Vector2(0, top), copper), s);
            for (var k = 0; k < 2 + level; k++)
            {
                var y = top + 0.14f + (k * 0.09f);
                c.Ellipse(new Vector2(0, y), 0.12f - (k * 0.01f), 0.03f, copper, new Stroke(ArtStyle.Ink, 0.012f));
            }

            Orb(c, orbAt, 0.1f + (level * 0.015f));
        }
        else
        {
            // The top level: two horns, each with its own orb, where the two bolts start.
            foreach (var side in new[] { -1f, 1f })
            {
                // The orbs stay at height 1.72 even if top is changed, while the feet follow the
                // wall. Each horn leans outwards from 0.12 at its foot to 0.3 at its orb.
                var orbAt = new Vector2(side * 0.3f, 1.72f);
                var foot = new Vector2(side * 0.12f, top + 0.08f);
                c.Line(foot, orbAt, 0.07f, ArtStyle.Vertical(orbAt, foot, copper), s, 0.05f);
                Orb(c, orbAt, 0.11f);
            }

            c.Circle(new Vector2(0, top + 0.2f), 0.08f, ArtStyle.Shaded(new Vector2(0, top + 0.2f), 0.08f, Gold), s);
        }
    }

    private static void Orb(Canvas c, Vector2 at, float r)
    {
        // The halo is blurred and the ball crisp. Feather is set to 1 on leaving, not to its
        // earlier value, so a caller that had another one must set it again.
        c.Feather = 10f;
        c.Circle(at, r * 1.8f, new Color(120, 200, 255, 110));
        c.Feather = 1f;
        c.Circle(at, r, Paint.Radial(at + new Vector2(-r * 0.3f, r * 0.3f), r * 1.4f, Color.White, new Color(120, 210, 255), new Color(40, 90, 200)), new Stroke(new Color(20, 40, 90), 0.016f));
    }
}
