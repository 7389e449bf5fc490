/*
 * Draws the HUD's pictures as vector shapes on a canvas whose y axis points up. A public method
 * hands a sprite name and a drawing callback to SpritePainter.Paint, mostly through Icon, which
 * fixes a one-unit square, or through Badge, which adds a rim and gloss around the callback's
 * picture. Shapes are laid down from back to front, so the order of calls decides what hides what.
 * The canvas keeps its Feather setting between shapes, so code that softens an edge sets it back
 * to 1 before drawing a sharp one.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The gameplay HUD's pictures, in the battlefield's style (light from the top-left, warm dark outlines, soft
/// shadows): the counters' icons, the five power-up badges, the round buttons, the cooldown disc, the plank panels
/// and the last-wave ribbon; one unit is 100 pixels. Painted per host into the theme: nothing here is kept in a static.
/// </summary>
internal static class HudArt
{
    /// <summary>
    /// Shared by the flag pole, the flask's stopper and the plank panel, so a change here recolours
    /// those three together.
    /// </summary>
    private static Color Wood => new(150, 98, 56);
    /// <summary>
    /// Shared by the star on the book and the cross on the shield.
    /// </summary>
    private static Color Gold => new(250, 196, 40);

    /// <summary>The slice of a plank panel's picture, in pixels (its rounded corners and nails).</summary>
    public const float PlankSlice = 40f;

    public static Sprite Wave() => Icon("hud_wave", PaintSkullFlag);

    public static Sprite Gear() => Icon("hud_gear", PaintGear);

    public static Sprite Plus() => Icon("hud_plus", PaintPlus);

    public static Sprite Speed() => Icon("hud_speed", PaintSpeed);

    /// <summary>The power-up button's default picture: a spell book on a badge.</summary>
    public static Sprite Book() => Badge("hud_book", new Color(120, 70, 150), PaintBook);

    /// <summary>A golden halo drawn over the power-up button while a power-up is armed.</summary>
    public static Sprite Halo() => Icon("hud_halo", c =>
    {
        // Feather stays in force for later shapes: the wide ring gets a soft 10 edge, then the
        // value goes back to 1 so the thin bright ring at the same radius stays crisp inside the
        // glow.
        c.Feather = 10f;
        c.Ring(Vector2.Zero, 0.45f, 0.1f, new Color(255, 220, 90, 230));
        c.Feather = 1f;
        c.Ring(Vector2.Zero, 0.45f, 0.03f, new Color(255, 248, 200));
    });

    /// <summary>The dark disc swept away as a cooldown runs out.</summary>
    public static Sprite CooldownDisc() => Icon("hud_cooldown", c => c.Circle(Vector2.Zero, 0.42f, new Color(20, 16, 30, 170)));

    /// <summary>The small dark badge behind a stock number.</summary>
    public static Sprite StockBadge() => SpritePainter.Paint("hud_stock", new Vector2(-0.2f, -0.15f), new Vector2(0.2f, 0.15f), c =>
        c.RoundedRect(Vector2.Zero, new Vector2(0.18f, 0.13f), 0.12f, ArtStyle.Vertical(new Vector2(0, 0.13f), new Vector2(0, -0.13f), new Color(60, 40, 36)), new Stroke(new Color(240, 200, 120), 0.02f)));

    /// <summary>A badge per power-up, in <c>POWER_UP</c> value order (guardian, freeze, fire, mine, poison).</summary>
    public static Sprite[] PowerUps() =>
    [
        Badge("hud_guardian", new Color(70, 110, 170), PaintShield),
        Badge("hud_freeze", new Color(60, 150, 210), PaintSnowflake),
        Badge("hud_fire", new Color(200, 70, 30), PaintMeteor),
        Badge("hud_mine", new Color(110, 110, 100), PaintMineIcon),
        Badge("hud_poison", new Color(80, 150, 50), PaintFlask),
    ];

    /// <summary>
    /// Gives the callback a square from -0.5 to 0.5 on both axes, 100 by 100 pixels at the class's
    /// scale. Offsets in the painters below are measured from its centre, and a shape has to keep
    /// its outline and soft edge within 0.5 to fit.
    /// </summary>
    private static Sprite Icon(string name, Action<Canvas> draw) => SpritePainter.Paint(name, new Vector2(-0.5f), new Vector2(0.5f), draw);

    /// <summary>A round stone-rimmed badge of one colour with a picture on it.</summary>
    private static Sprite Badge(string name, Color color, Action<Canvas> draw) => Icon(name, c =>
    {
        // The shadow comes first and is shifted right and down, away from the light at the top
        // left, so that just a sliver shows past the rim drawn over it.
        ArtStyle.RoundShadow(c, new Vector2(0.04f, -0.05f), 0.44f, feather: 8f, alpha: 110);
        c.Circle(Vector2.Zero, 0.45f, ArtStyle.Shaded(Vector2.Zero, 0.45f, new Color(190, 180, 160)), ArtStyle.Outline(0.03f));
        // The coloured face ends at 0.37 and the stone disc at 0.45, which leaves a ring 0.08
        // wide. A picture that reaches further than 0.37 from the centre paints over that ring,
        // because it is drawn later.
        c.Circle(Vector2.Zero, 0.37f, ArtStyle.Shaded(Vector2.Zero, 0.37f, color, 1.2f), new Stroke(ArtStyle.Dim(color, 0.5f), 0.02f));
        draw(c);
        // The gloss goes on after the picture, so it lies across both the face and the picture
        // like a shine on one surface. Its low alpha of 70 keeps the picture readable.
        c.Ellipse(new Vector2(-0.16f, 0.2f), 0.14f, 0.06f, Color.White with { A = 70 }, default, 35f);
    });

    private static void PaintSkullFlag(Canvas c)
    {
        var bone = new Color(236, 226, 200);
        // The pole is drawn before the cloth. Its right edge is at -0.3 + 0.035 = -0.265 and the
        // cloth starts at -0.27, so the cloth overlaps it and no gap shows.
        c.Line(new Vector2(-0.3f, -0.42f), new Vector2(-0.3f, 0.42f), 0.07f, ArtStyle.Vertical(new Vector2(0, 0.4f), new Vector2(0, -0.4f), Wood), ArtStyle.Outline(0.02f));
        // The third point, at x = 0.3, lies further in than its neighbours at 0.4 and 0.42, and
        // cuts the notch in the flag's free edge.
        Vector2[] flag = [new(-0.27f, 0.4f), new(0.4f, 0.3f), new(0.3f, 0.1f), new(0.42f, -0.08f), new(-0.27f, -0.05f)];
        c.Polygon(flag, ArtStyle.Vertical(new Vector2(0, 0.4f), new Vector2(0, -0.1f), new Color(180, 40, 40)), ArtStyle.Outline(0.025f));
        c.Circle(new Vector2(0.05f, 0.2f), 0.11f, bone, new Stroke(ArtStyle.Ink, 0.015f));
        // The jaw spans y 0.04 to 0.12 and the skull's circle ends at 0.09, so the two overlap
        // into one shape. The eye sockets follow on top.
        c.RoundedRect(new Vector2(0.05f, 0.08f), new Vector2(0.06f, 0.04f), 0.02f, bone, new Stroke(ArtStyle.Ink, 0.015f));
        c.Circle(new Vector2(0.01f, 0.2f), 0.03f, ArtStyle.Ink);
        c.Circle(new Vector2(0.09f, 0.2f), 0.03f, ArtStyle.Ink);
    }

    private static void PaintGear(Canvas c)
    {
        var steel = new Color(176, 180, 190);
        for (var k = 0; k < 8; k++)
        {
            // Eight teeth, 45 degrees apart. The angle is in radians for the sine and cosine, but
            // RoundedRect turns its shape by degrees, hence the conversion at the end of the next
            // call.
            var ang = k * MathF.Tau / 8f;
            c.RoundedRect(new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * 0.3f, new Vector2(0.08f, 0.07f), 0.02f, steel, ArtStyle.Outline(0.02f), ang * 180f / MathF.PI);
        }

        // Drawn over the teeth to hide their inner halves: a tooth runs from 0.22 to 0.38 along
        // its spoke and the disc covers it up to 0.3, so 0.08 stands out.
        c.Circle(Vector2.Zero, 0.3f, ArtStyle.Shaded(Vector2.Zero, 0.3f, steel), ArtStyle.Outline(0.03f));
        c.Circle(Vector2.Zero, 0.11f, ArtStyle.Dim(steel, 0.6f), ArtStyle.Outline(0.02f));
    }

    private static void PaintPlus(Canvas c)
    {
        var green = new Color(80, 170, 60);
        c.Circle(Vector2.Zero, 0.4f, ArtStyle.Shaded(Vector2.Zero, 0.4f, green), ArtStyle.Outline(0.03f));
        c.RoundedRect(Vector2.Zero, new Vector2(0.24f, 0.07f), 0.03f, Color.White, new Stroke(ArtStyle.Dim(green, 0.5f), 0.015f));
        // The upright bar has no stroke and comes second, so it wipes out the outline of the level
        // bar where they cross and the two read as one plus sign.
        c.RoundedRect(Vector2.Zero, new Vector2(0.07f, 0.24f), 0.03f, Color.White);
    }

    private static void PaintSpeed(Canvas c)
    {
        for (var k = 0; k < 2; k++)
        {
            // Centres the arrows at -0.2 and 0.08. The first one's tip lands at -0.04, just short
            // of the second one's inner notch at 0.06, so they nest without the tip crossing it.
            var x = (k * 0.28f) - 0.2f;
            Vector2[] chevron = [new(x - 0.14f, 0.28f), new(x + 0.16f, 0f), new(x - 0.14f, -0.28f), new(x - 0.02f, 0f)];
            c.Polygon(chevron, ArtStyle.Vertical(new Vector2(0, 0.3f), new Vector2(0, -0.3f), new Color(255, 236, 190)), ArtStyle.Outline(0.025f));
        }
    }

    private static void PaintBook(Canvas c)
    {
        var cover = new Color(150, 40, 60);
        c.RoundedRect(new Vector2(0f, -0.02f), new Vector2(0.22f, 0.2f), 0.03f, ArtStyle.Vertical(new Vector2(0, 0.2f), new Vector2(0, -0.2f), cover), ArtStyle.Outline(0.022f));
        // The page edges lie across the foot of the cover, y -0.23 to -0.17 against the cover's
        // lower edge at -0.22, so they must be drawn after it.
        c.RoundedRect(new Vector2(0.02f, -0.2f), new Vector2(0.2f, 0.03f), 0.01f, new Color(240, 230, 200), new Stroke(ArtStyle.Ink, 0.012f));
        Star(c, new Vector2(0f, 0f), 0.12f, Gold);
    }

    private static void PaintShield(Canvas c)
    {
        var steel = new Color(200, 206, 214);
        // The blade is laid down before the shield, which hides its middle and leaves the ends
        // showing at two opposite corners. The last argument is the width at the far end, so it
        // tapers from 0.06 to 0.03.
        c.Line(new Vector2(0.16f, -0.24f), new Vector2(-0.18f, 0.26f), 0.06f, steel, ArtStyle.Outline(0.015f), 0.03f);
        Vector2[] shield = [new(-0.2f, 0.2f), new(0.2f, 0.2f), new(0.18f, -0.05f), new(0f, -0.26f), new(-0.18f, -0.05f)];
        c.Polygon(shield, ArtStyle.Vertical(new Vector2(0, 0.2f), new Vector2(0, -0.26f), new Color(200, 60, 50)), ArtStyle.Outline(0.022f));
        c.Line(new Vector2(0f, 0.18f), new Vector2(0f, -0.22f), 0.05f, Gold);
        c.Line(new Vector2(-0.17f, 0.06f), new Vector2(0.17f, 0.06f), 0.05f, Gold);
    }

    private static void PaintSnowflake(Canvas c)
    {
        for (var k = 0; k < 6; k++)
        {
            var ang = k * MathF.Tau / 6f;
            var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            // A quarter turn of d, used to spread the barbs evenly to both sides of the arm. For k
            // = 0, d is (1, 0) and n is (0, 1), so the barbs run from (0.16, 0) to (0.24, 0.07)
            // and (0.24, -0.07).
            var n = new Vector2(-d.Y, d.X);
            c.Line(Vector2.Zero, d * 0.27f, 0.05f, Color.White, new Stroke(new Color(30, 80, 130), 0.012f));
            c.Line(d * 0.16f, (d * 0.24f) + (n * 0.07f), 0.035f, Color.White);
            c.Line(d * 0.16f, (d * 0.24f) - (n * 0.07f), 0.035f, Color.White);
        }

        c.Circle(Vector2.Zero, 0.05f, new Color(220, 245, 255));
    }

    private static void PaintMeteor(Canvas c)
    {
        for (var k = 0; k < 3; k++)
        {
            // Moves the three flame streaks sideways across the trail: (-0.06, 0.06), then zero,
            // then (0.06, -0.06). The middle one starts 0.13 wide and the outer two 0.09, and they
            // narrow to 0.02.
            var off = new Vector2((k - 1) * 0.06f, -(k - 1) * 0.06f);
            c.Line(new Vector2(-0.04f, -0.06f) + off, new Vector2(0.26f, 0.26f) + off, 0.13f - (MathF.Abs(k - 1) * 0.04f), new Color(255, 200, 70, 220), default, 0.02f);
        }

        // Covers the blunt starts of the streaks, so it has to follow them. The white centre of
        // the gradient sits up and left of the ball's own centre, toward the light.
        c.Circle(new Vector2(-0.08f, -0.1f), 0.14f, Paint.Radial(new Vector2(-0.12f, -0.06f), 0.16f, Color.White, new Color(255, 210, 90), new Color(230, 80, 20)), ArtStyle.Outline(0.02f));
    }

    private static void PaintMineIcon(Canvas c)
    {
        var metal = new Color(70, 72, 80);
        for (var k = 0; k < 8; k++)
        {
            var ang = k * MathF.Tau / 8f;
            var d = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            c.Line(d * 0.1f, d * 0.25f, 0.06f, metal, ArtStyle.Outline(0.012f), 0.025f);
        }

        // Hides the inner ends of the spikes: they run from 0.1 to 0.25 and the body reaches 0.16,
        // leaving 0.09 visible.
        c.Circle(Vector2.Zero, 0.16f, ArtStyle.Shaded(Vector2.Zero, 0.16f, metal), ArtStyle.Outline(0.02f));
        c.Circle(new Vector2(0f, 0.01f), 0.05f, new Color(250, 50, 40));
    }

    private static void PaintFlask(Canvas c)
    {
        var glass = new Color(200, 240, 180, 220);
        c.RoundedRect(new Vector2(0f, 0.17f), new Vector2(0.06f, 0.08f), 0.02f, glass, ArtStyle.Outline(0.018f));
        // The bulb follows the neck and covers its lower end, so the neck's outline does not cross
        // the join. The liquid then fits inside the bulb, from y -0.23 to 0.03.
        c.Circle(new Vector2(0f, -0.06f), 0.2f, glass, ArtStyle.Outline(0.022f));
        c.Ellipse(new Vector2(0f, -0.1f), 0.17f, 0.13f, Paint.Radial(new Vector2(-0.05f, -0.05f), 0.2f, new Color(200, 255, 120), new Color(90, 200, 40), new Color(40, 120, 20)));
        c.Circle(new Vector2(0.05f, -0.08f), 0.03f, new Color(230, 255, 200));
        c.RoundedRect(new Vector2(0f, 0.27f), new Vector2(0.075f, 0.03f), 0.01f, Wood, ArtStyle.Outline(0.015f));
    }

    /// <summary>
    /// Draws a five-pointed star with one point straight up, centred on at and reaching r from it.
    /// </summary>
    private static void Star(Canvas c, Vector2 at, float r, Color color)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (var k = 0; k < 10; k++)
        {
            // Starts at 90 degrees and steps by 36. Even corners are tips at r and odd ones are
            // the inner corners at 0.45 r, so r = 0.12 gives inner corners at 0.054.
            var ang = (MathF.PI / 2f) + (k * MathF.PI / 5f);
            var rr = k % 2 == 0 ? r : r * 0.45f;
            pts[k] = at + (new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * rr);
        }

        c.Polygon(pts, ArtStyle.Shaded(at, r, color), ArtStyle.Outline(0.015f));
    }

    /// <summary>The red ribbon behind the last-wave text.</summary>
    public static Sprite Ribbon() => SpritePainter.Paint("hud_ribbon", new Vector2(-2.3f, -0.42f), new Vector2(2.3f, 0.42f), c =>
    {
        var red = new Color(176, 40, 36);
        // The fifth point, at x = -2.05, cuts the swallowtail notch. The tail runs inward to -1.7,
        // beneath the band that ends at -1.85, so no gap opens between them; the right tail
        // mirrors this.
        Vector2[] tailL = [new(-2.25f, 0.2f), new(-1.7f, 0.2f), new(-1.7f, -0.34f), new(-2.25f, -0.34f), new(-2.05f, -0.07f)];
        Vector2[] tailR = [new(2.25f, 0.2f), new(1.7f, 0.2f), new(1.7f, -0.34f), new(2.25f, -0.34f), new(2.05f, -0.07f)];
        c.Polygon(tailL, ArtStyle.Dim(red, 0.3f), ArtStyle.Outline(0.025f));
        c.Polygon(tailR, ArtStyle.Dim(red, 0.3f), ArtStyle.Outline(0.025f));
        c.RoundedRect(new Vector2(0f, 0.02f), new Vector2(1.85f, 0.3f), 0.05f, ArtStyle.Vertical(new Vector2(0, 0.32f), new Vector2(0, -0.28f), red), ArtStyle.Outline(0.03f));
        c.Line(new Vector2(-1.75f, 0.24f), new Vector2(1.75f, 0.24f), 0.02f, new Color(255, 200, 150, 120));
    });

    /// <summary>The face behind a round HUD badge: a round socket the badge sits in, dark at rest, lit gold under the
    /// pointer, deeper when pressed, flat grey when it cannot be used. Round the badge only its rim shows.</summary>
    public static Sprite BadgeFace(UiArt.FaceState state) => SpritePainter.Paint($"ui_badge_{state.ToString().ToLowerInvariant()}", new Vector2(-0.5f), new Vector2(0.5f), c =>
    {
        // The last arm serves the resting face and any other state not named above it.
        var socket = state switch
        {
            UiArt.FaceState.Hover => new Color(255, 206, 96),
            UiArt.FaceState.Pressed => new Color(40, 26, 20),
            UiArt.FaceState.Disabled => new Color(128, 124, 120),
            _ => new Color(86, 58, 40),
        };
        if (state == UiArt.FaceState.Hover)
        {
            // The glow has to come before the socket, which covers all but its soft edge. Feather
            // then returns to 1, or the socket's own rim would blur as well.
            c.Feather = 8f;
            c.Circle(Vector2.Zero, 0.48f, socket with { A = 200 });
            c.Feather = 1f;
        }

        // At 0.47 the socket is 0.02 wider than the badge's 0.45 disc; that margin is the rim left
        // showing.
        c.Circle(Vector2.Zero, 0.47f, ArtStyle.Shaded(Vector2.Zero, 0.47f, socket), ArtStyle.Outline(0.02f));
    });

    /// <summary>A wooden plank panel, drawn in nine parts (slice <see cref="PlankSlice"/>), so it fits any size.</summary>
    public static Sprite Plank() => SpritePainter.Paint("hud_plank", new Vector2(-0.64f), new Vector2(0.64f), c =>
    {
        // Half the board's size, inside a picture 128 pixels square. Corners and nails must stay
        // within the 40-pixel slice to keep their shape when the panel is stretched: the nails'
        // inner edges lie about 19 to 21 pixels in, and the rounding ends by about 26. The middle
        // part is 128 - 80 = 48 pixels wide.
        var inset = new Vector2(0.6f, 0.58f);
        ArtStyle.GroundShadow(c, new Vector2(0.02f, -0.04f), inset.X, inset.Y, 6f, 110);
        c.RoundedRect(Vector2.Zero, inset, 0.2f, ArtStyle.Vertical(new Vector2(0, 0.6f), new Vector2(0, -0.6f), Wood, 0.8f), ArtStyle.Outline(0.03f));
        var grain = ArtStyle.Dim(Wood, 0.25f) with { A = 110 };
        // Seven grain lines, from -0.42 to 0.42. The limit of 0.45 leaves room for rounding in the
        // repeated additions, so the last line is not lost.
        for (var y = -0.42f; y < 0.45f; y += 0.14f)
        {
            c.Line(new Vector2(-0.5f, y), new Vector2(0.5f, y + 0.01f), 0.012f, grain);
        }

        // The fill is transparent, so this adds just a light inner border and leaves the grain
        // visible.
        c.RoundedRect(Vector2.Zero, inset - new Vector2(0.07f), 0.14f, Color.Transparent, new Stroke(ArtStyle.Lit(Wood, 0.3f) with { A = 150 }, 0.015f));
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
        {
            c.Circle(corner * (inset - new Vector2(0.12f)), 0.03f, new Color(220, 196, 130), new Stroke(ArtStyle.Ink, 0.012f));
        }
    });
}
