using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The pictures of the popups and the loading curtain that the theme does not hold, painted in the house style:
/// the stars of each mode, the cloth ribbons under the end-of-level titles, the broken shield of a lost level, the gate wings and seal of the curtain. Each picture is
/// painted at the size it is shown at on a 1280×720 window (one pixel a design unit), once per run. A picture is
/// handed out at once but painted only when it is about to be seen (<see cref="Realize(Sprite?)"/>), or behind the
/// loading curtain (<see cref="PaintPending"/>), so starting the game or a test pays nothing for dialogs not opened.
/// </summary>
public sealed class PopupArt
{
    public static readonly Color Wood = new(124, 76, 44);
    public static readonly Color Gold = new(238, 188, 64);
    public static readonly Color RedRibbon = new(176, 40, 44);
    public static readonly Color GreyRibbon = new(92, 84, 96);

    private readonly Dictionary<string, Sprite> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<PixelImage, Action<Canvas, Vector2>> _pending = [];
    private readonly Dictionary<PixelImage, Action<Canvas, Vector2>> _drawers = [];
    private readonly List<Sprite> _byPalette = [];

    /// <summary>Pictures handed out and not painted yet.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Paints the sprite's picture now if it is still blank.</summary>
    public void Realize(Sprite? sprite)
    {
        if (sprite is not null && _pending.Remove(sprite.Image, out var draw))
        {
            Draw(sprite.Image, draw);
        }
    }

    /// <summary>Paints every picture the images of the tree show.</summary>
    public void RealizeTree(SceneObject root)
    {
        if (_pending.Count == 0)
        {
            return;
        }

        foreach (var component in root.Components)
        {
            if (component is UiImage image)
            {
                Realize(image.Sprite);
            }
        }

        foreach (var child in root.Children)
        {
            RealizeTree(child);
        }
    }

    /// <summary>Paints everything still blank (while the curtain hides the pause it makes).</summary>
    public void PaintPending()
    {
        foreach (var (image, draw) in _pending)
        {
            Draw(image, draw);
        }

        _pending.Clear();
    }

    public Sprite Star(Color body, int size) => Cached($"star_{body}_{size}", () => PaintStar(body, size, StarMark.None));

    /// <summary>A mode's star in the palette in use; a change of palette repaints it in place (<see cref="RepaintForPalette"/>).</summary>
    public Sprite Star(data.TheEnumManager.DIFFICUFT mode, int size) => Cached($"star_{mode}_{size}", () =>
    {
        var sprite = PaintImage($"star_{size}", size, size, (c, s) => DrawStar(c, s, StarColour(mode), size, SignalLooks.Mark(mode, PaletteSetting.CurrentOrDefault)));
        _byPalette.Add(sprite);
        return sprite;
    });

    /// <summary>Paints again, in place, every mode star already painted (those still blank are painted in the new
    /// palette when they are first shown).</summary>
    public void RepaintForPalette()
    {
        foreach (var sprite in _byPalette)
        {
            if (!_pending.ContainsKey(sprite.Image) && _drawers.TryGetValue(sprite.Image, out var draw))
            {
                sprite.Image.Fill(Color.Transparent);
                Draw(sprite.Image, draw);
            }
        }
    }

    public Sprite Ribbon(int width, int height, Color cloth) => Cached($"ribbon_{width}x{height}_{cloth}", () => PaintRibbon(width, height, cloth));

    public Sprite BrokenShield(int size) => Cached($"broken_shield_{size}", () => PaintBrokenShield(size));

    public Sprite Wing(bool left) => Cached(left ? "wing_left" : "wing_right", () => PaintWing(left));

    public Sprite Seal(int size) => Cached($"seal_{size}", () => PaintSeal(size));

    /// <summary>The star colours of the three modes: the same white, blue and yellow as on the map and in the
    /// upgrade tree, so the stars a victory gives look like the stars the player then counts and spends.</summary>
    public static Color StarColour(data.TheEnumManager.DIFFICUFT mode) => MenuArt.StarColour(mode);

    /// <summary>Stars that belong to no mode (the victory's shower, the end of the story) celebrate in gold and red.</summary>
    public static readonly Color CelebrationGold = new(252, 204, 58);

    public static readonly Color CelebrationRed = new(236, 92, 60);

    public static readonly Color EmptyStar = new(150, 150, 158);

    private Sprite Cached(string key, Func<Sprite> paint)
    {
        if (!_cache.TryGetValue(key, out var sprite))
        {
            sprite = paint();
            _cache[key] = sprite;
        }

        return sprite;
    }

    private Sprite PaintImage(string name, int width, int height, Action<Canvas, Vector2> draw)
    {
        var image = new PixelImage(name, width, height);
        _pending[image] = draw;
        _drawers[image] = draw;
        return new Sprite(name, image, pixelsPerUnit: 1f);
    }

    private static void Draw(PixelImage image, Action<Canvas, Vector2> draw)
    {
        var canvas = new Canvas(image).Place(Vector2.Zero, 1f, yUp: false);
        draw(canvas, new Vector2(image.Width, image.Height));
        image.MarkChanged();
    }

    private static Stroke Ink(float width) => new(ArtStyle.Ink, width);

    private Sprite PaintStar(Color body, int size, StarMark mark) => PaintImage($"star_{size}", size, size, (c, s) => DrawStar(c, s, body, size, mark));

    private static void DrawStar(Canvas c, Vector2 s, Color body, int size, StarMark mark)
    {
        var center = (s / 2f) + new Vector2(0f, size * 0.03f);
        var outer = size * 0.44f;
        var points = UiArt.StarShape(center, outer, outer * 0.47f);

        c.Feather = size * 0.06f;
        Span<Vector2> shadow = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            shadow[i] = points[i] + new Vector2(size * 0.03f, size * 0.05f);
        }

        c.Polygon(shadow, ArtStyle.Shadow with { A = 120 });
        c.Feather = 1f;
        c.Polygon(points, Engine.Graphics.Painting.Paint.Radial(center - new Vector2(outer * 0.35f), outer * 1.6f, ArtStyle.Lit(body, 0.45f), body, ArtStyle.Dim(body, 0.4f)), Ink(MathF.Max(2f, size * 0.035f)));
        // A bevel: the inner star a shade lighter, and a glint.
        Span<Vector2> inner = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            inner[i] = center + ((points[i] - center) * 0.55f);
        }

        c.Polygon(inner, ArtStyle.Lit(body, 0.18f) with { A = 150 });
        c.Ellipse(center + new Vector2(-outer * 0.28f, -outer * 0.3f), outer * 0.16f, outer * 0.08f, Color.White with { A = 170 }, default, -35f);
        SignalLooks.DrawMark(c, center + new Vector2(0f, outer * 0.06f), outer, mark);
    }

    private Sprite PaintRibbon(int width, int height, Color cloth) => PaintImage($"ribbon_{width}x{height}", width, height, (c, size) =>
    {
        var tail = height * 0.55f;
        var bandTop = height * 0.12f;
        var bandBottom = height * 0.78f;
        var dark = ArtStyle.Dim(cloth, 0.4f);
        // The two tails, cut in a swallow notch, behind the band.
        foreach (var left in (ReadOnlySpan<bool>)[true, false])
        {
            var x0 = left ? 2f : size.X - 2f;
            var x1 = left ? tail * 1.25f : size.X - (tail * 1.25f);
            var notch = left ? tail * 0.45f : size.X - (tail * 0.45f);
            c.Polygon([new Vector2(x0, bandTop + (height * 0.2f)), new Vector2(x1, bandTop + (height * 0.2f)), new Vector2(x1, size.Y - 2f), new Vector2(x0, size.Y - 2f), new Vector2(notch, (bandTop + size.Y) * 0.6f)], dark, Ink(2.5f));
        }

        var bandLeft = tail * 0.8f;
        var bandRight = size.X - (tail * 0.8f);
        c.Polygon([new Vector2(bandLeft, bandTop), new Vector2(bandRight, bandTop), new Vector2(bandRight, bandBottom), new Vector2(bandLeft, bandBottom)],
            ArtStyle.Vertical(new Vector2(0, bandTop), new Vector2(0, bandBottom), cloth), Ink(2.5f));
        // The fold where band meets tail.
        c.Polygon([new Vector2(bandLeft, bandBottom), new Vector2(bandLeft + (tail * 0.45f), bandBottom), new Vector2(bandLeft + (tail * 0.45f), size.Y - (height * 0.1f))], ArtStyle.Dim(cloth, 0.6f));
        c.Polygon([new Vector2(bandRight, bandBottom), new Vector2(bandRight - (tail * 0.45f), bandBottom), new Vector2(bandRight - (tail * 0.45f), size.Y - (height * 0.1f))], ArtStyle.Dim(cloth, 0.6f));
        c.Line(new Vector2(bandLeft + 6f, bandTop + 7f), new Vector2(bandRight - 6f, bandTop + 7f), 2f, ArtStyle.Lit(cloth, 0.4f) with { A = 150 });
        c.Line(new Vector2(bandLeft + 6f, bandBottom - 7f), new Vector2(bandRight - 6f, bandBottom - 7f), 1.5f, dark with { A = 150 });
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
            var shift = new Vector2(side * s.X * 0.05f, left ? s.Y * 0.02f : s.Y * 0.06f);
            Vector2 P(float x, float y) => new Vector2(cx + (side * x * s.X), y * s.Y) + shift;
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
            var tone = ArtStyle.Dim(Wood, 0.1f + (0.08f * ((i * 7) % 3)));
            c.Polygon([new Vector2(x, 0), new Vector2(x + plankW, 0), new Vector2(x + plankW, size.Y), new Vector2(x, size.Y)],
                ArtStyle.Vertical(new Vector2(0, 0), new Vector2(0, size.Y), tone, 0.6f), Ink(2f));
            c.Line(new Vector2(x + (plankW * 0.35f), 30f + (i * 37 % 90)), new Vector2(x + (plankW * 0.4f), size.Y - 40f - (i * 53 % 120)), 1.2f, ArtStyle.Dim(tone, 0.4f) with { A = 110 });
        }

        var iron = new Color(70, 70, 80);
        foreach (var y in (ReadOnlySpan<float>)[size.Y * 0.2f, size.Y * 0.8f])
        {
            c.Polygon([new Vector2(0, y - 16f), new Vector2(size.X, y - 16f), new Vector2(size.X, y + 16f), new Vector2(0, y + 16f)],
                ArtStyle.Vertical(new Vector2(0, y - 16f), new Vector2(0, y + 16f), iron), Ink(2f));
            for (var x = plankW / 2f; x < size.X; x += plankW)
            {
                c.Circle(new Vector2(x, y), 5f, ArtStyle.Shaded(new Vector2(x, y), 5f, new Color(150, 150, 160)), Ink(1f));
            }
        }

        var edgeX = left ? size.X - 10f : 10f;
        c.Line(new Vector2(edgeX, 0), new Vector2(edgeX, size.Y), 14f, ArtStyle.Dim(Wood, 0.55f), Ink(2f));
    });

    private Sprite PaintSeal(int size) => PaintImage("seal", size, size, (c, s) =>
    {
        var center = s / 2f;
        var r = (size / 2f) - 8f;
        c.Feather = 10f;
        c.Circle(center + new Vector2(4f, 6f), r, ArtStyle.Shadow with { A = 140 });
        c.Feather = 1f;
        c.Circle(center, r, ArtStyle.Shaded(center, r, Gold), Ink(3f));
        c.Circle(center, r * 0.78f, ArtStyle.Shaded(center, r * 0.78f, RedRibbon), Ink(2f));
        // A gate arch in the middle of the seal.
        var arch = new Color(250, 232, 190);
        c.RoundedRect(center + new Vector2(0, r * 0.12f), new Vector2(r * 0.34f, r * 0.32f), r * 0.05f, arch, Ink(2f));
        c.Circle(center - new Vector2(0, r * 0.2f), r * 0.34f, arch, Ink(2f));
        c.RoundedRect(center + new Vector2(0, r * 0.12f), new Vector2(r * 0.3f, r * 0.29f), 0f, arch);
        c.Circle(center - new Vector2(0, r * 0.2f), r * 0.2f, ArtStyle.Dim(RedRibbon, 0.5f));
        c.RoundedRect(center + new Vector2(0, r * 0.08f), new Vector2(r * 0.2f, r * 0.3f), 0f, ArtStyle.Dim(RedRibbon, 0.5f));
    });
}
