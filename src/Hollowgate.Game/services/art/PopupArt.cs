/*
 * Hands out popup sprites whose images stay blank until they are needed. A public method such as
 * Panel looks its key up in the cache; on a miss the matching Paint method creates an empty image,
 * files its drawing action as pending and returns the sprite. Realize, RealizeTree and
 * PaintPending later run those actions through Draw, which fills the image that callers already
 * hold. The cache and the pending table are plain dictionaries without locks, so calls must not
 * overlap on several threads.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.services.art;

/// <summary>
/// The pictures of the popups, the loading curtain and the end screen, painted in the house style: wooden boards
/// round a parchment face, cloth ribbons, gold-rimmed stars, rounded buttons lit from the top. Each picture is
/// painted at the size it is shown at on a 1280×720 window (one pixel a design unit), once per run. A picture is
/// handed out at once but painted only when it is about to be seen (<see cref="Realize(Sprite?)"/>), or behind the
/// loading curtain (<see cref="PaintPending"/>), so starting the game or a test pays nothing for dialogs not opened.
/// </summary>
public sealed class PopupArt
{
    /// <summary>
    /// The state is part of a button's cache key, so each face is a picture of its own. FaceColour
    /// turns it into a tint, and the painters also use it to sink or outline the button.
    /// </summary>
    public enum ButtonFace
    {
        Normal,
        Hover,
        Pressed,
        Disabled,
    }

    /// <summary>
    /// Base tones. The painters derive rims, grain and highlights from them with ArtStyle.Dim and
    /// ArtStyle.Lit, so changing one shifts its shades along with it.
    /// </summary>
    public static readonly Color Wood = new(124, 76, 44);
    public static readonly Color Parchment = new(240, 224, 186);
    public static readonly Color Gold = new(238, 188, 64);
    public static readonly Color InkText = new(70, 42, 26);
    public static readonly Color GreenButton = new(78, 152, 62);
    public static readonly Color BlueButton = new(58, 112, 178);
    /// <summary>
    /// Also the fixed face of the close button, which takes no colour from its caller.
    /// </summary>
    public static readonly Color RedButton = new(182, 58, 46);
    /// <summary>
    /// Also fills the middle of the seal, and its dimmed shade the gate opening there.
    /// </summary>
    public static readonly Color RedRibbon = new(176, 40, 44);
    public static readonly Color GreyRibbon = new(92, 84, 96);

    /// <summary>
    /// Keyed by kind plus whatever varies the picture: size, colour, state. A new parameter that
    /// changes the look must go into the key, or callers would get the first variant painted.
    /// Colours enter as their text, which therefore has to differ between colours.
    /// </summary>
    private readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);
    /// <summary>
    /// An entry means the image is still blank. The action gets a canvas and the image's size in
    /// pixels.
    /// </summary>
    private readonly Dictionary<PixelImage, Action<Canvas, Vector2>> _pending = [];

    /// <summary>Pictures handed out and not painted yet.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Paints the sprite's picture now if it is still blank.</summary>
    public void Realize(Sprite? sprite)
    {
        // Remove looks up and takes the action in one step, so a picture is painted once. A null
        // sprite, one already painted or one made elsewhere passes through without effect.
        if (sprite is not null && _pending.Remove(sprite.Image, out var draw))
        {
            Draw(sprite.Image, draw);
        }
    }

    /// <summary>Paints every picture the tree shows: its images and its buttons' four faces.</summary>
    public void RealizeTree(SceneObject root)
    {
        // Tested again at each level of the recursion, so the walk stops going deeper as soon as
        // the last blank picture is painted.
        if (_pending.Count == 0)
        {
            return;
        }

        foreach (var component in root.Components)
        {
            switch (component)
            {
                case UiImage image:
                    Realize(image.Sprite);
                    break;
                case UiButton button:
                    Realize(button.Sprite);
                    break;
                // The button itself only holds the face on show. The other faces are reached
                // through this component; left out, the first hover or press could show a blank
                // picture.
                case screens.ButtonLook look:
                    Realize(look.sprNormal);
                    Realize(look.sprHover);
                    Realize(look.sprPressed);
                    Realize(look.sprDisabled);
                    break;
            }
        }

        // Children are visited without asking whether they are visible, so hidden parts of a
        // dialog are painted too.
        foreach (var child in root.Children)
        {
            RealizeTree(child);
        }
    }

    /// <summary>Paints everything still blank (while the curtain hides the pause it makes).</summary>
    public void PaintPending()
    {
        // Entries stay in place during the loop and are cleared together afterwards. A drawing
        // action must therefore not ask this class for a new picture: that would add an entry
        // during the enumeration and make it throw.
        foreach (var (image, draw) in _pending)
        {
            Draw(image, draw);
        }

        _pending.Clear();
    }

    /// <summary>
    /// Sizes are whole pixels. Asking for 600 by 400 twice gives the same sprite under
    /// "panel_600x400"; another size is another picture and is not scaled from this one.
    /// </summary>
    public Sprite Panel(int width, int height) => Cached($"panel_{width}x{height}", () => PaintPanel(width, height));

    public Sprite Inset(int width, int height) => Cached($"inset_{width}x{height}", () => PaintInset(width, height));

    public Sprite Ribbon(int width, int height, Color cloth) => Cached($"ribbon_{width}x{height}_{cloth}", () => PaintRibbon(width, height, cloth));

    public Sprite Star(Color body, int size) => Cached($"star_{body}_{size}", () => PaintStar(body, size));

    /// <summary>
    /// Gives one face only. A full button takes one call for each state, with the same size and
    /// colour.
    /// </summary>
    public Sprite Button(int width, int height, Color face, ButtonFace state) =>
        Cached($"button_{width}x{height}_{face}_{state}", () => PaintButton(width, height, face, state));

    public Sprite CloseButton(int size, ButtonFace state) => Cached($"close_{size}_{state}", () => PaintClose(size, state));

    public Sprite Gem(int size) => Cached($"gem_{size}", () => PaintGem(size));

    public Sprite BrokenShield(int size) => Cached($"broken_shield_{size}", () => PaintBrokenShield(size));

    /// <summary>
    /// The size is fixed in PaintWing, so the side alone makes the key.
    /// </summary>
    public Sprite Wing(bool left) => Cached(left ? "wing_left" : "wing_right", () => PaintWing(left));

    public Sprite Seal(int size) => Cached($"seal_{size}", () => PaintSeal(size));

    /// <summary>The star colours of the three modes and of a star not won.</summary>
    public static Color StarColour(data.TheEnumManager.DIFFICUFT mode) => mode switch
    {
        data.TheEnumManager.DIFFICUFT.Hard => new Color(236, 92, 60),
        data.TheEnumManager.DIFFICUFT.Nightmate => new Color(168, 86, 220),
        _ => new Color(252, 204, 58),
    };

    public static readonly Color EmptyStar = new(150, 150, 158);

    /// <summary>
    /// On a hit the paint function is not called. Callers with equal keys share one sprite, so
    /// realizing it for one of them fills it for the others.
    /// </summary>
    private Sprite Cached(string key, Func<Sprite> paint)
    {
        if (!_cache.TryGetValue(key, out var sprite))
        {
            sprite = paint();
            _cache[key] = sprite;
        }

        return sprite;
    }

    /// <summary>
    /// Draws nothing yet: it creates the blank image and files the action. The name is only a label
    /// and may repeat; "button_Normal" stands for many sizes and colours, which the cache key keeps
    /// apart.
    /// </summary>
    private Sprite PaintImage(string name, int width, int height, Action<Canvas, Vector2> draw)
    {
        var image = new PixelImage(name, width, height);
        _pending[image] = draw;
        return new Sprite(name, image, pixelsPerUnit: 1f);
    }

    /// <summary>
    /// Origin at the top left, one pixel a unit, y growing downwards. The painters rely on this: a
    /// smaller y is higher up, and a positive offset moves a shadow right and down.
    /// </summary>
    private static void Draw(PixelImage image, Action<Canvas, Vector2> draw)
    {
        var canvas = new Canvas(image).Place(Vector2.Zero, 1f, yUp: false);
        draw(canvas, new Vector2(image.Width, image.Height));
        image.MarkChanged();
    }

    private static Stroke Ink(float width) => new(ArtStyle.Ink, width);

    /// <summary>
    /// Feather is a setting of the canvas, not of one shape. It is put back to 1 at the end;
    /// otherwise whatever is drawn next would have blurred edges too. A blur of 14 moves the shadow
    /// 5.6 pixels right and 8.4 down.
    /// </summary>
    private static void SoftShadow(Canvas c, Vector2 center, Vector2 half, float corner, float blur)
    {
        c.Feather = blur;
        c.RoundedRect(center + new Vector2(blur * 0.4f, blur * 0.6f), half, corner, ArtStyle.Shadow with { A = 110 });
        c.Feather = 1f;
    }

    private Sprite PaintPanel(int width, int height) => PaintImage($"panel_{width}x{height}", width, height, (c, size) =>
    {
        var center = size / 2f;
        // The 14 pixel margin leaves room for the shadow. With the 22 pixel frame further down, a
        // panel must be larger than 72 pixels each way, or the parchment has no area left.
        var half = (size / 2f) - new Vector2(14f);
        SoftShadow(c, center, half, 30f, 14f);
        c.RoundedRect(center, half, 30f, ArtStyle.Vertical(new Vector2(0, center.Y - half.Y), new Vector2(0, center.Y + half.Y), Wood), Ink(3f));

        // Grain: a few long dark strokes along the boards.
        var grain = ArtStyle.Dim(Wood, 0.35f) with { A = 90 };
        for (var i = 0; i < 7; i++)
        {
            // Seven strokes make six gaps, from 8 pixels below the board's top to 8 above its
            // bottom. At height 400 they start at y = 22 and end at y = 378, about 59 apart. Odd
            // and even strokes tilt opposite ways.
            var y = center.Y - half.Y + 8f + (i * (2f * half.Y - 16f) / 6f);
            c.Line(new Vector2(center.X - half.X + 24f, y), new Vector2(center.X + half.X - 24f, y + ((i % 2 == 0) ? 3f : -3f)), 1.6f, grain);
        }

        var face = half - new Vector2(22f);
        // Drawn 3 pixels larger than the parchment that follows, so only a dark rim of it stays
        // visible.
        c.RoundedRect(center, face + new Vector2(3f), 20f, ArtStyle.Dim(Wood, 0.5f));
        c.RoundedRect(center, face, 18f, Engine.Graphics.Painting.Paint.Radial(center - new Vector2(0, face.Y * 0.4f), face.X * 1.3f, ArtStyle.Lit(Parchment, 0.25f), Parchment, ArtStyle.Dim(Parchment, 0.18f)), new Stroke(ArtStyle.Dim(Wood, 0.2f), 2f));

        // Gold studs at the corners of the board.
        foreach (var sx in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var sy in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // A stud's centre lies 12 pixels in from the board's edge. With radius 7 it covers
                // 5 to 19 pixels, which just fits the wood outside the dark rim.
                var p = center + new Vector2(sx * (half.X - 12f), sy * (half.Y - 12f));
                c.Circle(p, 7f, ArtStyle.Shaded(p, 7f, Gold), Ink(1.5f));
            }
        }
    });

    private Sprite PaintInset(int width, int height) => PaintImage($"inset_{width}x{height}", width, height, (c, size) =>
    {
        var center = size / 2f;
        // Three pixels of margin keep the 2 pixel outline, which is centred on the edge, inside
        // the image.
        var half = (size / 2f) - new Vector2(3f);
        var paper = ArtStyle.Dim(Parchment, 0.12f);
        c.RoundedRect(center, half, 12f, ArtStyle.Vertical(new Vector2(0, 0), new Vector2(0, size.Y), paper, 0.5f), new Stroke(ArtStyle.Dim(Wood, 0.1f) with { A = 160 }, 2f));
        // An inner line, pressed into the paper.
        c.RoundedRect(center, half - new Vector2(6f), 8f, Color.Transparent, new Stroke(new Color(255, 250, 230, 120), 1.2f));
    });

    private Sprite PaintRibbon(int width, int height, Color cloth) => PaintImage($"ribbon_{width}x{height}", width, height, (c, size) =>
    {
        // Measured from the height, so a wider ribbon gets a longer band but the same tails. At
        // height 80 a tail unit is 44 pixels and the band runs from y = 9.6 to 62.4.
        var tail = height * 0.55f;
        var bandTop = height * 0.12f;
        var bandBottom = height * 0.78f;
        var dark = ArtStyle.Dim(cloth, 0.4f);
        // The two tails, cut in a swallow notch, behind the band.
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            var x0 = left ? 2f : size.X - 2f;
            var x1 = left ? tail * 1.25f : size.X - (tail * 1.25f);
            // The fifth point of the outline, pulled inwards from the outer edge to cut the notch.
            // At height 80 it lies 19.8 pixels from the side.
            var notch = left ? tail * 0.45f : size.X - (tail * 0.45f);
            c.Polygon([new Vector2(x0, bandTop + (height * 0.2f)), new Vector2(x1, bandTop + (height * 0.2f)), new Vector2(x1, size.Y - 2f), new Vector2(x0, size.Y - 2f), new Vector2(notch, (bandTop + size.Y) * 0.6f)], dark, Ink(2.5f));
        }

        // The band starts at 0.8 of a tail and the tail ends at 1.25, so they overlap by 0.45. The
        // folds below use that same 0.45 to end exactly at the tail's inner edge; change the three
        // together.
        var bandLeft = tail * 0.8f;
        var bandRight = size.X - (tail * 0.8f);
        c.Polygon([new Vector2(bandLeft, bandTop), new Vector2(bandRight, bandTop), new Vector2(bandRight, bandBottom), new Vector2(bandLeft, bandBottom)],
            ArtStyle.Vertical(new Vector2(0, bandTop), new Vector2(0, bandBottom), cloth), Ink(2.5f));
        // The fold where band meets tail.
        c.Polygon([new Vector2(bandLeft, bandBottom), new Vector2(bandLeft + (tail * 0.45f), bandBottom), new Vector2(bandLeft + (tail * 0.45f), size.Y - (height * 0.1f))], ArtStyle.Dim(cloth, 0.6f));
        c.Polygon([new Vector2(bandRight, bandBottom), new Vector2(bandRight - (tail * 0.45f), bandBottom), new Vector2(bandRight - (tail * 0.45f), size.Y - (height * 0.1f))], ArtStyle.Dim(cloth, 0.6f));
        // A light line near the top and a dark one near the bottom make the cloth look rounded.
        // Both come after the band, which would cover them.
        c.Line(new Vector2(bandLeft + 6f, bandTop + 7f), new Vector2(bandRight - 6f, bandTop + 7f), 2f, ArtStyle.Lit(cloth, 0.4f) with { A = 150 });
        c.Line(new Vector2(bandLeft + 6f, bandBottom - 7f), new Vector2(bandRight - 6f, bandBottom - 7f), 1.5f, dark with { A = 150 });
    });

    private Sprite PaintStar(Color body, int size) => PaintImage($"star_{size}", size, size, (c, s) =>
    {
        // The top point reaches the full radius but the lower points only about 0.81 of it, so a
        // star centred exactly would look too high. Moving it down by 3 percent evens that out.
        var center = (s / 2f) + new Vector2(0f, size * 0.03f);
        var outer = size * 0.44f;
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points lie on the outer radius, odd ones at 47 percent of it. The angle starts
            // at −90 degrees, which is straight up here, and grows by 36 degrees a point: i = 1 is
            // an inner corner at −54 degrees.
            var r = i % 2 == 0 ? outer : outer * 0.47f;
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            points[i] = center + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        // The blur applies to the shadow polygon alone and is reset before the star is drawn over
        // it.
        c.Feather = size * 0.06f;
        Span<Vector2> shadow = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            shadow[i] = points[i] + new Vector2(size * 0.03f, size * 0.05f);
        }

        c.Polygon(shadow, ArtStyle.Shadow with { A = 120 });
        c.Feather = 1f;
        // The outline scales with the star but is never thinner than 2 pixels: size 40 would give
        // 1.4 and gets 2, size 100 gets 3.5.
        c.Polygon(points, Engine.Graphics.Painting.Paint.Radial(center - new Vector2(outer * 0.35f), outer * 1.6f, ArtStyle.Lit(body, 0.45f), body, ArtStyle.Dim(body, 0.4f)), Ink(MathF.Max(2f, size * 0.035f)));
        // A bevel: the inner star a shade lighter, and a glint.
        Span<Vector2> inner = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Moves each point 45 percent of the way to the centre, which gives the same star at
            // 55 percent size.
            inner[i] = center + ((points[i] - center) * 0.55f);
        }

        c.Polygon(inner, ArtStyle.Lit(body, 0.18f) with { A = 150 });
        c.Ellipse(center + new Vector2(-outer * 0.28f, -outer * 0.3f), outer * 0.16f, outer * 0.08f, Color.White with { A = 170 }, default, -35f);
    });

    /// <summary>
    /// A disabled button ignores its own colour, so buttons of different colours turn the same
    /// grey. Normal falls to the last arm and keeps the colour as given.
    /// </summary>
    private static Color FaceColour(Color face, ButtonFace state) => state switch
    {
        ButtonFace.Hover => ArtStyle.Lit(face, 0.18f),
        ButtonFace.Pressed => ArtStyle.Dim(face, 0.18f),
        ButtonFace.Disabled => new Color(138, 134, 130),
        _ => face,
    };

    private Sprite PaintButton(int width, int height, Color face, ButtonFace state) => PaintImage($"button_{state}", width, height, (c, size) =>
    {
        var colour = FaceColour(face, state);
        // A pressed face moves down 4 pixels and loses its lower edge. At height 60 the raised
        // edge ends at y = 53 and the sunken face at y = 52, so the button seems pushed into place
        // and its foot hardly moves.
        var sink = state == ButtonFace.Pressed ? 4f : 0f;
        var half = new Vector2((size.X / 2f) - 6f, (size.Y / 2f) - 9f);
        var center = new Vector2(size.X / 2f, (size.Y / 2f) - 3f + sink);
        if (state != ButtonFace.Pressed)
        {
            // The button's edge below it, so that it stands up from the board.
            c.RoundedRect(center + new Vector2(0, 5f), half, half.Y * 0.6f, ArtStyle.Dim(colour, 0.55f), Ink(2.5f));
        }

        c.RoundedRect(center, half, half.Y * 0.6f, ArtStyle.Vertical(center - new Vector2(0, half.Y), center + new Vector2(0, half.Y), colour), Ink(2.5f));
        // The gloss over the upper half. It is 10 pixels narrower at each side than the face, so a
        // button must be wider than 32 pixels; a disabled one gets half the opacity.
        c.RoundedRect(center - new Vector2(0, half.Y * 0.45f), new Vector2(half.X - 10f, half.Y * 0.32f), half.Y * 0.3f, Color.White with { A = (byte)(state == ButtonFace.Disabled ? 30 : 60) });
        if (state == ButtonFace.Hover)
        {
            // Transparent fill, so only the gold outline is added, 3 pixels inside the face and
            // with its corner radius reduced to match.
            c.RoundedRect(center, half - new Vector2(3f), (half.Y * 0.6f) - 3f, Color.Transparent, new Stroke(ArtStyle.Lit(Gold, 0.3f), 2.5f));
        }
    });

    private Sprite PaintClose(int size, ButtonFace state) => PaintImage($"close_{state}", size, size, (c, s) =>
    {
        var colour = FaceColour(RedButton, state);
        var sink = state == ButtonFace.Pressed ? 3f : 0f;
        // Rests 2 pixels above the middle to leave room for the edge below it; pressed, it moves 3
        // down and ends 1 pixel below the middle.
        var center = (s / 2f) + new Vector2(0, sink - 2f);
        var r = (size / 2f) - 6f;
        if (state != ButtonFace.Pressed)
        {
            c.Circle(center + new Vector2(0, 4f), r, ArtStyle.Dim(colour, 0.55f), Ink(2.5f));
        }

        c.Circle(center, r, ArtStyle.Shaded(center, r, colour), Ink(2.5f));
        c.Ring(center, r - 4f, 2f, ArtStyle.Lit(Gold, 0.2f) with { A = 200 });
        // Applied on both axes, so a stroke reaches about 0.59 of the radius from the centre. At
        // size 48 that is 10.7 pixels, inside the gold ring at 14.
        var arm = r * 0.42f;
        c.Line(center - new Vector2(arm), center + new Vector2(arm), r * 0.26f, new Color(250, 244, 232), Ink(1.5f));
        c.Line(center + new Vector2(arm, -arm), center + new Vector2(-arm, arm), r * 0.26f, new Color(250, 244, 232), Ink(1.5f));
    });

    private Sprite PaintGem(int size) => PaintImage("gem", size, size, (c, s) =>
    {
        var cx = s.X / 2f;
        var top = s.Y * 0.2f;
        var girdle = s.Y * 0.4f;
        var tip = s.Y * 0.9f;
        var w = s.X * 0.42f;
        var blue = new Color(72, 170, 236);
        // The whole outline goes first, and the facets below are laid over its gradient. They
        // reuse its corner values, so moving the girdle or the tip moves them too.
        c.Polygon([new Vector2(cx - (w * 0.55f), top), new Vector2(cx + (w * 0.55f), top), new Vector2(cx + w, girdle), new Vector2(cx, tip), new Vector2(cx - w, girdle)],
            Engine.Graphics.Painting.Paint.Linear(new Vector2(cx - w, top), new Vector2(cx + w, tip), ArtStyle.Lit(blue, 0.5f), blue, ArtStyle.Dim(blue, 0.45f)), Ink(MathF.Max(1.5f, size * 0.05f)));
        c.Polygon([new Vector2(cx - (w * 0.55f), top), new Vector2(cx + (w * 0.55f), top), new Vector2(cx + (w * 0.3f), girdle), new Vector2(cx - (w * 0.3f), girdle)], ArtStyle.Lit(blue, 0.35f));
        c.Line(new Vector2(cx - w, girdle), new Vector2(cx + w, girdle), MathF.Max(1f, size * 0.03f), ArtStyle.Dim(blue, 0.5f));
        c.Polygon([new Vector2(cx - (w * 0.3f), girdle), new Vector2(cx + (w * 0.3f), girdle), new Vector2(cx, tip)], ArtStyle.Dim(blue, 0.15f));
        c.Ellipse(new Vector2(cx - (w * 0.3f), top + (s.Y * 0.07f)), s.X * 0.08f, s.Y * 0.035f, Color.White with { A = 200 });
    });

    private Sprite PaintBrokenShield(int size) => PaintImage("broken_shield", size, size, (c, s) =>
    {
        // A shield split down the middle, its two halves fallen apart.
        var steel = new Color(150, 150, 164);
        var red = new Color(150, 44, 44);
        var cx = s.X / 2f;
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            var side = left ? -1f : 1f;
            // Pushes each half 5 percent away from the middle and drops the right one further, by
            // 6 percent against 2, so the halves no longer line up.
            var shift = new Vector2(side * s.X * 0.05f, left ? s.Y * 0.02f : s.Y * 0.06f);
            // Maps shares of the image to pixels, with x counted outwards from the middle and
            // mirrored for the left half. At size 100, P(0.02, 0.12) is (43, 14) on the left and
            // (57, 18) on the right.
            Vector2 P(float x, float y) => new Vector2(cx + (side * x * s.X), y * s.Y) + shift;
            // The last points swing between 0.08 and −0.02 along the middle and form the jagged
            // break; a negative x crosses to the other side.
            c.Polygon([P(0.02f, 0.12f), P(0.38f, 0.16f), P(0.36f, 0.5f), P(0.02f, 0.9f), P(0.08f, 0.62f), P(-0.02f, 0.4f), P(0.06f, 0.26f)],
                Engine.Graphics.Painting.Paint.Linear(P(0f, 0.1f), P(0.3f, 0.9f), ArtStyle.Lit(steel, 0.3f), steel, ArtStyle.Dim(steel, 0.4f)), Ink(MathF.Max(2f, size * 0.025f)));
            c.Polygon([P(0.08f, 0.2f), P(0.3f, 0.23f), P(0.29f, 0.48f), P(0.1f, 0.72f), P(0.12f, 0.58f), P(0.05f, 0.4f), P(0.1f, 0.28f)], ArtStyle.Shaded(P(0.2f, 0.4f), s.X * 0.2f, red));
        }
    });

    private Sprite PaintWing(bool left) => PaintImage(left ? "wing_left" : "wing_right", 550, 550, (c, size) =>
    {
        // Vertical planks, two iron bands with rivets, and a heavy edge where the wings meet.
        const int planks = 6;
        var plankW = size.X / planks;
        for (var i = 0; i < planks; i++)
        {
            var x = i * plankW;
            // The remainder runs 0, 1, 2, 0, 1, 2 over the six planks, so neighbours differ in
            // tone and both wings get the same pattern without random numbers.
            var tone = ArtStyle.Dim(Wood, 0.1f + (0.08f * ((i * 7) % 3)));
            c.Polygon([new Vector2(x, 0), new Vector2(x + plankW, 0), new Vector2(x + plankW, size.Y), new Vector2(x, size.Y)],
                ArtStyle.Vertical(new Vector2(0, 0), new Vector2(0, size.Y), tone, 0.6f), Ink(2f));
            // The remainders stagger the grain's ends: the second plank's stroke starts at 30 + 37
            // = 67 and ends 40 + 53 = 93 pixels above the bottom.
            c.Line(new Vector2(x + (plankW * 0.35f), 30f + (i * 37 % 90)), new Vector2(x + (plankW * 0.4f), size.Y - 40f - (i * 53 % 120)), 1.2f, ArtStyle.Dim(tone, 0.4f) with { A = 110 });
        }

        var iron = new Color(70, 70, 80);
        // Bands at 20 and 80 percent of the height, the same for both wings, so they meet in one
        // line when the wings stand side by side.
        foreach (var y in (ReadOnlySpan<float>)[size.Y * 0.2f, size.Y * 0.8f])
        {
            c.Polygon([new Vector2(0, y - 16f), new Vector2(size.X, y - 16f), new Vector2(size.X, y + 16f), new Vector2(0, y + 16f)],
                ArtStyle.Vertical(new Vector2(0, y - 16f), new Vector2(0, y + 16f), iron), Ink(2f));
            // Starting at half a plank and stepping a whole one puts a rivet in the middle of each
            // plank.
            for (var x = plankW / 2f; x < size.X; x += plankW)
            {
                c.Circle(new Vector2(x, y), 5f, ArtStyle.Shaded(new Vector2(x, y), 5f, new Color(150, 150, 160)), Ink(1f));
            }
        }

        // The heavy edge sits where the wings meet: on the right of the left wing, on the left of
        // the right one.
        var edgeX = left ? size.X - 10f : 10f;
        c.Line(new Vector2(edgeX, 0), new Vector2(edgeX, size.Y), 14f, ArtStyle.Dim(Wood, 0.55f), Ink(2f));
    });

    private Sprite PaintSeal(int size) => PaintImage("seal", size, size, (c, s) =>
    {
        var center = s / 2f;
        // Leaves 8 pixels round the disc for the outline and part of the soft shadow.
        var r = (size / 2f) - 8f;
        c.Feather = 10f;
        c.Circle(center + new Vector2(4f, 6f), r, ArtStyle.Shadow with { A = 140 });
        c.Feather = 1f;
        c.Circle(center, r, ArtStyle.Shaded(center, r, Gold), Ink(3f));
        // Covers 78 percent of the gold disc's radius, which leaves the rest as a gold ring.
        c.Circle(center, r * 0.78f, ArtStyle.Shaded(center, r * 0.78f, RedRibbon), Ink(2f));
        // A gate arch in the middle of the seal.
        var arch = new Color(250, 232, 190);
        c.RoundedRect(center + new Vector2(0, r * 0.12f), new Vector2(r * 0.34f, r * 0.32f), r * 0.05f, arch, Ink(2f));
        c.Circle(center - new Vector2(0, r * 0.2f), r * 0.34f, arch, Ink(2f));
        // Same colour without an outline: it hides the ink line of the circle where it crosses the
        // block, so the two shapes read as one arch.
        c.RoundedRect(center + new Vector2(0, r * 0.12f), new Vector2(r * 0.3f, r * 0.29f), 0f, arch);
        c.Circle(center - new Vector2(0, r * 0.2f), r * 0.2f, ArtStyle.Dim(RedRibbon, 0.5f));
        // As wide as the dark circle above it, so together they form one round-topped opening. It
        // ends 0.06 of the radius above the arch's foot, leaving a sill.
        c.RoundedRect(center + new Vector2(0, r * 0.08f), new Vector2(r * 0.2f, r * 0.3f), 0f, ArtStyle.Dim(RedRibbon, 0.5f));
    });
}
