using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The pictures of the game's screens in the house style: glossy button faces on a dark lip, a wooden frame round
/// parchment, dark glass cards, and the small icons (coin, heart, gem, stars, close). Faces and panels are painted
/// small and drawn in nine parts, so one picture serves every size. Made per host (nothing here is kept in a static)
/// and painted the first time it is shown, so a run that draws no window paints none of it.
/// </summary>
internal static class UiArt
{
    /// <summary>Side of a face picture in pixels, and how much of each edge is the border that keeps its size.</summary>
    public const int FaceSide = 96;
    public const float FaceSlice = 34f;

    public const int PanelSide = 128;
    public const float PanelSlice = 44f;

    public const int IconSide = 64;

    public enum FaceState
    {
        Normal,
        Hover,
        Pressed,
        Disabled,
    }

    /// <summary>A button face: a rounded slab of <paramref name="tint"/> lit from above, standing on a darker lip
    /// (pressed: sunk onto it), with a soft shadow and the warm ink outline.</summary>
    public static Sprite ButtonFace(string name, Color tint, FaceState state, float corner = 26f)
    {
        var picture = new PixelImage($"ui_{name}_{state.ToString().ToLowerInvariant()}", FaceSide, FaceSide, image =>
        {
            var c = new Canvas(image);
            var baseColor = StateTint(tint, state, ArtStyle.Lit(tint, 0.22f));
            var lip = state == FaceState.Pressed ? 3f : 9f;
            const float m = 5f;
            var half = new Vector2((FaceSide / 2f) - m, (FaceSide / 2f) - m);
            var center = new Vector2(FaceSide / 2f, FaceSide / 2f);

            c.Feather = 6f;
            c.RoundedRect(center + new Vector2(0f, 3f), half, corner, ArtStyle.Shadow);
            c.Feather = 1f;
            var ink = new Stroke(ArtStyle.Ink, 3f);
            c.RoundedRect(center, half - new Vector2(0f, 1f), corner, ArtStyle.Dim(baseColor, 0.5f), ink);
            var faceHalf = new Vector2(half.X - 3f, half.Y - 3f - (lip / 2f));
            var faceCenter = center - new Vector2(0f, lip / 2f);
            var top = faceCenter.Y - faceHalf.Y;
            var bottom = faceCenter.Y + faceHalf.Y;
            c.RoundedRect(faceCenter, faceHalf, corner - 3f, Paint.Linear(new Vector2(0, top), new Vector2(0, bottom), ArtStyle.Lit(baseColor, 0.3f), baseColor, ArtStyle.Dim(baseColor, 0.15f)));
            if (state != FaceState.Disabled)
            {
                // The gloss across the upper half: brighter under the pointer, dull on a slab pushed in.
                var gloss = Color.White with { A = (byte)(state switch { FaceState.Hover => 90, FaceState.Pressed => 25, _ => 60 }) };
                c.RoundedRect(new Vector2(center.X, top + 13f), new Vector2(faceHalf.X - 9f, 7f), 7f, gloss);
            }

            image.MarkChanged();
        });
        return new Sprite(picture.Name, picture);
    }

    /// <summary>The dialog panel: a carved wooden frame round warm parchment.</summary>
    public static Sprite ParchmentPanel()
    {
        var picture = new PixelImage("ui_panel_parchment", PanelSide, PanelSide, image =>
        {
            var c = new Canvas(image);
            var center = new Vector2(PanelSide / 2f);
            var half = new Vector2((PanelSide / 2f) - 6f);
            var wood = new Color(132, 84, 48);
            c.Feather = 8f;
            c.RoundedRect(center + new Vector2(0f, 4f), half, 26f, ArtStyle.Shadow with { A = 130 });
            c.Feather = 1f;
            c.RoundedRect(center, half, 26f, Paint.Linear(new Vector2(0, 6), new Vector2(0, PanelSide - 6), ArtStyle.Lit(wood, 0.3f), wood, ArtStyle.Dim(wood, 0.35f)), new Stroke(ArtStyle.Ink, 3f));
            // The inner bevel of the frame, then the sheet.
            c.RoundedRect(center, half - new Vector2(10f), 17f, ArtStyle.Dim(wood, 0.4f));
            var paper = new Color(240, 222, 182);
            c.RoundedRect(center, half - new Vector2(13f), 14f, Paint.Radial(center - new Vector2(10f, 14f), PanelSide * 0.7f, ArtStyle.Lit(paper, 0.3f), paper, new Color(214, 184, 136)));
            // Nail heads in the corners.
            foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
            {
                c.Circle(center + (corner * (half.X - 5f)), 3.2f, new Color(220, 196, 130), new Stroke(ArtStyle.Ink, 1.2f));
            }

            image.MarkChanged();
        });
        return new Sprite(picture.Name, picture);
    }

    /// <summary>A card: dark blue glass with a thin gilt edge, for groups over the backdrop.</summary>
    public static Sprite GlassCard()
    {
        var picture = new PixelImage("ui_panel_card", PanelSide, PanelSide, image =>
        {
            var c = new Canvas(image);
            var center = new Vector2(PanelSide / 2f);
            var half = new Vector2((PanelSide / 2f) - 4f);
            c.Feather = 6f;
            c.RoundedRect(center + new Vector2(0f, 3f), half, 22f, ArtStyle.Shadow);
            c.Feather = 1f;
            c.RoundedRect(center, half, 22f, Paint.Linear(new Vector2(0, 4), new Vector2(0, PanelSide - 4), new Color(46, 56, 86, 232), new Color(24, 28, 48, 236)), new Stroke(new Color(214, 178, 96, 230), 2.5f));
            c.RoundedRect(new Vector2(center.X, 16f), new Vector2(half.X - 14f, 6f), 6f, Color.White with { A = 26 });
            image.MarkChanged();
        });
        return new Sprite(picture.Name, picture);
    }

    /// <summary>A tab: a face rounded only at the top (the lower corners are hidden under the page).</summary>
    public static Sprite Tab(Color tint, bool selected, FaceState state)
    {
        var picture = new PixelImage($"ui_tab_{(selected ? "on" : "off")}_{state.ToString().ToLowerInvariant()}", FaceSide, FaceSide, image =>
        {
            var c = new Canvas(image);
            // Warmer under the pointer: a pale selected tab cannot simply get lighter.
            var baseColor = StateTint(tint, state, Color.Lerp(tint, new Color(255, 208, 110), 0.35f));
            var center = new Vector2(FaceSide / 2f, (FaceSide / 2f) + 14f);
            var half = new Vector2((FaceSide / 2f) - 4f, (FaceSide / 2f) - 4f + 14f);
            c.RoundedRect(center, half, 22f, Paint.Linear(new Vector2(0, 4), new Vector2(0, FaceSide), ArtStyle.Lit(baseColor, 0.3f), baseColor, ArtStyle.Dim(baseColor, 0.25f)), new Stroke(ArtStyle.Ink, 3f));
            if (selected)
            {
                c.RoundedRect(new Vector2(FaceSide / 2f, 14f), new Vector2(half.X - 12f, 5f), 5f, Color.White with { A = 80 });
            }

            image.MarkChanged();
        });
        return new Sprite(picture.Name, picture);
    }

    public static Sprite Coin() => Icon("ui_icon_coin", c =>
    {
        var gold = new Color(246, 190, 52);
        c.Circle(new Vector2(32, 33), 26f, ArtStyle.Shaded(new Vector2(32, 33), 26f, gold), new Stroke(ArtStyle.Ink, 3f));
        c.Ring(new Vector2(32, 33), 18f, 3f, ArtStyle.Dim(gold, 0.3f));
        c.RoundedRect(new Vector2(32, 33), new Vector2(4.5f, 10f), 3f, ArtStyle.Dim(gold, 0.35f));
        c.Ellipse(new Vector2(24, 22), 8f, 4f, Color.White with { A = 150 }, default, -30f);
    });

    public static Sprite Heart() => Icon("ui_icon_heart", c =>
    {
        var red = new Color(222, 54, 62);
        c.Polygon(HeartShape(new Vector2(32, 34), 27f), Paint.Linear(new Vector2(0, 8), new Vector2(0, 60), ArtStyle.Lit(red, 0.35f), red, ArtStyle.Dim(red, 0.35f)), new Stroke(ArtStyle.Ink, 3f));
        c.Ellipse(new Vector2(21, 22), 6f, 4f, Color.White with { A = 150 }, default, -35f);
    });

    public static Sprite Gem() => Icon("ui_icon_gem", c =>
    {
        var blue = new Color(74, 196, 236);
        Vector2[] outline = [new(14, 22), new(24, 10), new(40, 10), new(50, 22), new(32, 56)];
        c.Polygon(outline, Paint.Linear(new Vector2(0, 10), new Vector2(0, 56), ArtStyle.Lit(blue, 0.4f), blue, ArtStyle.Dim(blue, 0.4f)), new Stroke(ArtStyle.Ink, 3f));
        Vector2[] crown = [new(14, 22), new(50, 22), new(40, 10), new(24, 10)];
        c.Polygon(crown, ArtStyle.Lit(blue, 0.45f));
        c.Line(new Vector2(24, 22), new Vector2(32, 54), 1.6f, ArtStyle.Dim(blue, 0.35f));
        c.Line(new Vector2(40, 22), new Vector2(32, 54), 1.6f, ArtStyle.Dim(blue, 0.35f));
        c.Line(new Vector2(14, 22), new Vector2(50, 22), 1.6f, ArtStyle.Dim(blue, 0.2f));
    });

    public static Sprite Star(bool lit) => Icon(lit ? "ui_icon_star" : "ui_icon_star_empty", c =>
    {
        var points = StarShape(new Vector2(32, 34), 29f, 12.5f);
        if (lit)
        {
            var gold = new Color(255, 206, 58);
            c.Polygon(points, Paint.Linear(new Vector2(0, 6), new Vector2(0, 60), ArtStyle.Lit(gold, 0.4f), gold, new Color(214, 128, 30)), new Stroke(ArtStyle.Ink, 3f));
            c.Ellipse(new Vector2(27, 24), 5f, 3f, Color.White with { A = 170 }, default, -25f);
        }
        else
        {
            c.Polygon(points, new Color(62, 56, 70, 220), new Stroke(new Color(24, 18, 22, 230), 3f));
        }
    });

    /// <summary>A soft round glow of <paramref name="tint"/>, brightest in the middle, for buttons that are pictures.</summary>
    /// <summary>At rest it is a faint warm shade under the picture, grey when disabled.</summary>
    public static Sprite Glow(string name, Color tint, FaceState state)
    {
        var picture = new PixelImage($"ui_{name}_{state.ToString().ToLowerInvariant()}", FaceSide, FaceSide, image =>
        {
            var c = new Canvas(image);
            var center = new Vector2(FaceSide / 2f);
            var glow = state switch
            {
                FaceState.Hover => tint,
                FaceState.Pressed => ArtStyle.Dim(tint, 0.35f),
                FaceState.Disabled => new Color(150, 150, 156),
                _ => ArtStyle.Dim(tint, 0.2f),
            };
            var strength = state switch { FaceState.Hover => 1f, FaceState.Pressed => 1f, FaceState.Disabled => 1f, _ => 0.2f };
            // Even across most of the disc, fading only near its rim, so the face reads at any size.
            c.Circle(center, (FaceSide / 2f) - 1f, Paint.Radial(center, FaceSide / 2f, glow with { A = (byte)(210 * strength) }, glow with { A = (byte)(190 * strength) }, glow with { A = (byte)(40 * strength) }));
            image.MarkChanged();
        });
        return new Sprite(picture.Name, picture);
    }

    public static Sprite Close() => Icon("ui_icon_close", c =>
    {
        var ink = new Stroke(ArtStyle.Ink, 3f);
        c.Line(new Vector2(16, 16), new Vector2(48, 48), 11f, new Color(255, 246, 230), ink);
        c.Line(new Vector2(48, 16), new Vector2(16, 48), 11f, new Color(255, 246, 230), ink);
        // The second stroke's outline crosses the first: paint the middle again.
        c.Circle(new Vector2(32, 32), 5.5f, new Color(255, 246, 230));
    });

    /// <summary>An arrow turning back: a head pointing left over a shaft that bends round and down.</summary>
    public static Sprite Undo() => Icon("ui_icon_undo", c =>
    {
        var ink = new Stroke(ArtStyle.Ink, 3f);
        var cream = new Color(255, 246, 230);
        var bend = new List<Vector2> { new(20, 24), new(38, 24) };
        for (var i = 1; i <= 8; i++)
        {
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 8f);
            bend.Add(new Vector2(38f + (MathF.Cos(a) * 13f), 37f + (MathF.Sin(a) * 13f)));
        }

        bend.Add(new Vector2(24, 50));
        c.Path(bend, 8f, cream, ink, smooth: true);
        c.Polygon([new Vector2(6, 24), new Vector2(24, 10), new Vector2(24, 38)], cream, ink);
    });

    /// <summary>The slab's colour in a state: <paramref name="hover"/> under the pointer, darker pressed, greyed when it cannot be used.</summary>
    private static Color StateTint(Color tint, FaceState state, Color hover) => state switch
    {
        FaceState.Hover => hover,
        FaceState.Pressed => ArtStyle.Dim(tint, 0.22f),
        FaceState.Disabled => Color.Lerp(tint, new Color(120, 116, 112), 0.75f),
        _ => tint,
    };

    private static Sprite Icon(string name, Action<Canvas> draw)
    {
        var picture = new PixelImage(name, IconSide, IconSide, image =>
        {
            var c = new Canvas(image);
            draw(c);
            image.MarkChanged();
        });
        return new Sprite(name, picture);
    }

    /// <summary>The ten points of a five-pointed star, its top point straight up.</summary>
    public static Vector2[] StarShape(Vector2 center, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = center + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }

        return points;
    }

    private static Vector2[] HeartShape(Vector2 center, float size)
    {
        // The classic parametric heart, y down.
        var points = new Vector2[40];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i * MathF.Tau / points.Length;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2 * t)) - (2f * MathF.Cos(3 * t)) - MathF.Cos(4 * t);
            points[i] = center + (new Vector2(x, -y - 2f) * (size / 17f));
        }

        return points;
    }
}
