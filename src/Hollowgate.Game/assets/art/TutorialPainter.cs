using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// The tutorial's picture book, composed from the game's own pictures: a real battlefield ground with its road and
/// build spots, the pads, the buy board as the game opens it (its tiles laid out by the board's own rule), the
/// wave-mark skull, enemies in their walking pose, the coin gift and the blast, with the tower and power-up badges
/// of the upgrade tree. A pointing hand shows where to tap. The ground is painted once, the first time a page is
/// asked for.
/// </summary>
internal sealed class TutorialPainter
{
    public const int Pages = 4;
    public const int Width = 560;
    public const int Height = 300;

    /// <summary>Pixels left clear inside the page's edge: the frame's ink and a little air.</summary>
    public const float Margin = 8f;

    /// <summary>Design units of the gameplay screen per world unit, so the pictured boards keep the game's size.</summary>
    private const float DesignPerUnit = UiCanvas.DesignHeight / (2f * LevelRules.ViewHalfHeight);

    /// <summary>The buy board's tiles shown open, as for a player who has won the first levels; the rest are locked.</summary>
    private const int OpenTiles = 2;

    /// <summary>World units across each page, round the middle of what it explains: the first is wider, so the
    /// whole buy board fits over its pad.</summary>
    private readonly float[] _viewWidth = [12f, 10f, 10f, 10f];

    private readonly Vector2[] _viewCentre = [new(-2.6f, 2.0f), new(4.2f, 0.0f), new(-4.0f, -2.1f), new(1.0f, -1.9f)];

    private readonly Vector2[] _road = [new(-9.5f, -2.7f), new(-5f, -2.9f), new(-1.5f, -1.7f), new(2f, -1.1f), new(5.5f, -1.9f), new(9.5f, -1.7f)];
    private readonly Vector2[] _spots = [new(-2.6f, -0.5f), new(0.6f, -4.1f), new(4.6f, 0.6f)];

    private readonly List<(string What, RectF Rect)> _placed = [];

    private Vector2 _min;
    private float _pxPerUnit;
    private Vector2 _boardTopLeft;

    private Sprite? _ground;

    public static string Caption(int page) => page switch
    {
        0 => "Tap a stone pad beside the road and pick a tower. Each tower costs coins; you start every level with some.",
        1 => "Tap a tower to upgrade it through four levels, or sell it for part of its price and build another there.",
        2 => "Skulls mark where the next wave comes in. Tap one to call the wave early and earn bonus coins.",
        _ => "Power-ups: arm one at the bottom of the screen, then tap the road to freeze, burn or poison the enemies.",
    };

    /// <summary>What the last painted page shows and where, in page pixels (the ground and the pads aside): the
    /// tiles of the buy board are named "tile", the board "board".</summary>
    public IReadOnlyList<(string What, RectF Rect)> Placed => _placed;

    public Sprite Paint(int page)
    {
        _ground ??= BattlefieldArt.PaintGround(MapLook.GlassMap, [_road], _spots, seed: 11);
        _placed.Clear();
        page = Math.Clamp(page, 0, Pages - 1);
        var image = new PixelImage("tutorial_page_" + (page + 1), Width, Height);
        var g = _ground;
        var viewWidth = _viewWidth[page];
        _pxPerUnit = Width / viewWidth;
        var half = new Vector2(viewWidth, viewWidth * Height / Width) / 2f;
        var centre = Vector2.Clamp(_viewCentre[page], new Vector2(-9f, -5f) + half, new Vector2(9f, 5f) - half);
        _min = centre - half;
        // The ground's picture spans x -9..9 and y -5..5 at 100 pixels a unit: cut the view out of it.
        var source = new RectI((int)((_min.X + 9f) * 100f), (int)((5f - (_min.Y + (Height / _pxPerUnit))) * 100f), (int)(Width / _pxPerUnit * 100f), (int)(Height / _pxPerUnit * 100f));
        ImageEffects.Draw(image, g.Image, source, Vector2.Zero, _pxPerUnit / 100f);
        var pad = BattlefieldArt.BuildSpot(MapLook.GlassMap);
        foreach (var spot in _spots)
        {
            Place(image, pad, spot, 1f, null);
        }

        switch (page)
        {
            case 0:
                Place(image, BattlefieldArt.SelectedSpotMarker(), _spots[0] + new Vector2(0f, 0.55f), 1f, "marker");
                BuyBoard(image, _spots[0]);
                Hand(image, TilePick(0), 0.7f);
                break;
            case 1:
                // A tower on its pad: upgrade above it, sell beside it, each with its coins.
                Badge(image, "TowerArcher", _spots[2] + new Vector2(0f, 0.25f), 1.4f);
                Arrow(image, _spots[2] + new Vector2(-1.5f, 1.0f), up: true);
                Place(image, EffectArt.CoinGift, _spots[2] + new Vector2(-1.5f, 0.3f), 0.55f, "coin");
                Arrow(image, _spots[2] + new Vector2(1.6f, 1.0f), up: false);
                Place(image, EffectArt.CoinGift, _spots[2] + new Vector2(1.6f, 0.3f), 0.55f, "coin");
                Hand(image, ToPage(_spots[2] + new Vector2(-1.35f, 0.85f)));
                break;
            case 2:
                Place(image, BattlefieldArt.CallWaveSkull(), new Vector2(-7.2f, -2.7f), 1.2f, "skull");
                Walkers(image, [new(-3.2f, -2.5f), new(-1.8f, -2.0f), new(-0.4f, -1.5f)]);
                Place(image, EffectArt.CoinGift, new Vector2(-7.2f, -1.3f), 0.9f, "coin");
                Hand(image, ToPage(new Vector2(-7.0f, -3.0f)));
                break;
            default:
                Walkers(image, [new(-1.6f, -1.9f), new(0.2f, -1.3f), new(2.0f, -1.1f)]);
                var blast = EffectArt.Explosion;
                Place(image, blast[Math.Min(2, blast.Count - 1)], new Vector2(0.4f, -1.1f), 1.4f, "blast");
                Frost(image, new Vector2(3.8f, -1.5f));
                // The power-up buttons at the bottom of the screen.
                Badge(image, "Skill", _min + new Vector2(0.8f, 0.8f), 1.1f);
                Badge(image, "Reinforcement", _min + new Vector2(2.1f, 0.8f), 1.1f);
                Hand(image, ToPage(new Vector2(0.6f, -1.5f)));
                break;
        }

        Frame(image);
        image.MarkChanged();
        return new Sprite(image.Name, image);
    }

    private Vector2 ToPage(Vector2 world) => new((world.X - _min.X) * _pxPerUnit, Height - ((world.Y - _min.Y) * _pxPerUnit));

    /// <summary>Page pixels per design unit of the gameplay screen.</summary>
    private float PxPerDesign => _pxPerUnit / DesignPerUnit;

    /// <summary>Where the buy board stands over <paramref name="spot"/>, as the game opens it: centred on the spot,
    /// its lower edge the game's distance above.</summary>
    private RectF BoardRect(Vector2 spot)
    {
        var size = BoardStyle.BuyBoardSize(BuyBoardKinds.All.Length) * PxPerDesign;
        var bottom = ToPage(spot + new Vector2(0f, BoardStyle.AboveSpot));
        return new RectF(bottom.X - (size.X / 2f), bottom.Y - size.Y, size.X, size.Y);
    }

    private RectF TileRect(int i)
    {
        var at = _boardTopLeft + (BoardStyle.BuyButtonAt(i, BuyBoardKinds.All.Length) * PxPerDesign);
        return new RectF(at.X, at.Y, BoardStyle.ButtonWidth * PxPerDesign, BoardStyle.ButtonHeight * PxPerDesign);
    }

    /// <summary>Where the hand picks tile <paramref name="i"/>: low on its right, so its tower stays in view.</summary>
    private Vector2 TilePick(int i) => new(TileRect(i).Right - 12f, TileRect(i).Bottom - 16f);

    /// <summary>The buy board the game opens over a tapped pad: the dark glass card and its seven tiles in the game's
    /// rows, each with its tower; open ones carry their coin, locked ones the lock over a dimmed tower.</summary>
    private void BuyBoard(PixelImage page, Vector2 spot)
    {
        var c = new Canvas(page);
        var board = BoardRect(spot);
        _boardTopLeft = new Vector2(board.X, board.Y);
        _placed.Add(("board", board));
        var corner = 12f * PxPerDesign * 1.6f;
        c.Feather = 4f;
        c.RoundedRect(board.Center + new Vector2(0f, 2f), new Vector2(board.Width, board.Height) / 2f, corner, ArtStyle.Shadow);
        c.Feather = 1f;
        c.RoundedRect(board.Center, new Vector2(board.Width, board.Height) / 2f, corner,
            Engine.Graphics.Painting.Paint.Linear(new Vector2(0, board.Y), new Vector2(0, board.Bottom), new Color(46, 56, 86, 240), new Color(24, 28, 48, 244)),
            new Stroke(new Color(214, 178, 96, 230), 1.5f));
        var kinds = BuyBoardKinds.All;
        for (var i = 0; i < kinds.Length; i++)
        {
            Tile(page, c, TileRect(i), kinds[i], open: i < OpenTiles);
        }
    }

    private void Tile(PixelImage page, Canvas c, RectF r, TheEnumManager.TOWER kind, bool open)
    {
        _placed.Add(("tile", r));
        // The secondary button's slab on its lip, greyed for a locked kind, as the board draws them.
        var face = open ? new Color(72, 104, 142) : Color.Lerp(new Color(72, 104, 142), new Color(120, 116, 112), 0.75f);
        var ink = new Stroke(ArtStyle.Ink, 1.5f);
        var lip = 4f;
        var half = new Vector2(r.Width, r.Height) / 2f;
        var corner = MathF.Min(half.X, half.Y) * 0.45f;
        c.RoundedRect(r.Center, half, corner, ArtStyle.Dim(face, 0.5f), ink);
        var faceCentre = r.Center - new Vector2(0f, lip / 2f);
        var faceHalf = half - new Vector2(1.5f, 1.5f + (lip / 2f));
        c.RoundedRect(faceCentre, faceHalf, corner - 1.5f, Engine.Graphics.Painting.Paint.Linear(new Vector2(0, faceCentre.Y - faceHalf.Y), new Vector2(0, faceCentre.Y + faceHalf.Y), ArtStyle.Lit(face, 0.3f), face, ArtStyle.Dim(face, 0.15f)));
        if (open)
        {
            c.RoundedRect(new Vector2(r.Center.X, r.Y + 6f), new Vector2(faceHalf.X - 5f, 3f), 3f, Color.White with { A = 60 });
        }

        var icon = new RectF(r.X + 3f, r.Y + 2f, r.Width - 6f, r.Height * 0.68f);
        Fit(page, assets.looks.TowerLook.Icon(kind), icon, open ? 1f : 0.45f, "tower");
        var foot = new RectF(r.X, r.Y + (r.Height * 0.7f), r.Width, r.Height * 0.26f);
        Fit(page, open ? UiArt.Coin() : assets.looks.TowerLook.LockIcon, foot, 1f, open ? "coin" : "lock");
    }

    /// <summary>Draws a sprite as large as fits in <paramref name="box"/> (page pixels), centred.</summary>
    private void Fit(PixelImage page, Sprite sprite, RectF box, float opacity, string what)
    {
        var src = sprite.Source;
        var s = MathF.Min(box.Width / src.Width, box.Height / src.Height);
        var at = box.Center - (new Vector2(src.Width, src.Height) * s / 2f);
        ImageEffects.Draw(page, sprite.Image, new RectI((int)src.X, (int)src.Y, (int)src.Width, (int)src.Height), at, s, opacity: opacity);
        _placed.Add((what, new RectF(at.X, at.Y, src.Width * s, src.Height * s)));
    }

    /// <summary>Draws a sprite with its pivot on a world point, <paramref name="scale"/> times its world size.</summary>
    private void Place(PixelImage page, Sprite sprite, Vector2 world, float scale, string? what)
    {
        var s = _pxPerUnit / sprite.PixelsPerUnit * scale;
        var at = ToPage(world) - new Vector2(sprite.Source.Width * sprite.Pivot.X * s, sprite.Source.Height * sprite.Pivot.Y * s);
        var src = sprite.Source;
        ImageEffects.Draw(page, sprite.Image, new RectI((int)src.X, (int)src.Y, (int)src.Width, (int)src.Height), at, s);
        if (what is not null)
        {
            _placed.Add((what, new RectF(at.X, at.Y, src.Width * s, src.Height * s)));
        }
    }

    private void Badge(PixelImage page, string group, Vector2 world, float units)
    {
        var badge = UpgradeIconPainter.Paint(group);
        Place(page, badge, world, units * 100f / UpgradeIconPainter.Side, "badge");
    }

    private void Walkers(PixelImage page, Vector2[] at)
    {
        string[] kinds = ["enemy_bandit_with_knife", "enemy_bandit_with_sword", "enemy_bandit_with_axe"];
        for (var i = 0; i < at.Length; i++)
        {
            var look = EnemyArt.For(kinds[i % kinds.Length]);
            var frames = look.Move.Frames;
            Place(page, frames[i % frames.Count], at[i], 0.9f, "enemy");
        }
    }

    /// <summary>The pointing hand, its fingertip on <paramref name="p"/> (page pixels), <paramref name="size"/> times
    /// its usual size (smaller over the board's tiles).</summary>
    private void Hand(PixelImage page, Vector2 p, float size = 1f)
    {
        var c = new Canvas(page);
        var ink = new Stroke(ArtStyle.Ink, 2.5f * size);
        // Ripples where the finger touches, then the hand pointing up-left at it.
        c.Ring(p, 16f * size, 3f * size, Color.White with { A = 200 });
        c.Ring(p, 26f * size, 2f * size, Color.White with { A = 110 });
        var skin = new Color(255, 226, 196);
        c.RoundedRect(p + (new Vector2(10, 14) * size), new Vector2(5, 14) * size, 5f * size, skin, ink, -30f);
        c.RoundedRect(p + (new Vector2(24, 34) * size), new Vector2(14, 13) * size, 7f * size, skin, ink, -30f);
        c.RoundedRect(p + (new Vector2(33, 47) * size), new Vector2(9, 7) * size, 3f * size, new Color(80, 120, 190), ink, -30f);
        _placed.Add(("hand", new RectF(p.X - (26f * size), p.Y - (26f * size), 72f * size, 84f * size)));
    }

    private void Arrow(PixelImage page, Vector2 world, bool up)
    {
        var c = new Canvas(page);
        var p = ToPage(world);
        var ink = new Stroke(ArtStyle.Ink, 2.5f);
        c.Circle(p, 17f, ArtStyle.Shaded(p, 17f, up ? new Color(96, 180, 70) : new Color(214, 150, 50)), ink);
        Vector2[] arrow = up
            ? [p + new Vector2(0, -10), p + new Vector2(9, 1), p + new Vector2(4, 1), p + new Vector2(4, 9), p + new Vector2(-4, 9), p + new Vector2(-4, 1), p + new Vector2(-9, 1)]
            : [p + new Vector2(0, 10), p + new Vector2(9, -1), p + new Vector2(4, -1), p + new Vector2(4, -9), p + new Vector2(-4, -9), p + new Vector2(-4, -1), p + new Vector2(-9, -1)];
        c.Polygon(arrow, new Color(255, 250, 236), new Stroke(ArtStyle.Ink, 1.5f));
        _placed.Add(("arrow", new RectF(p.X - 18f, p.Y - 18f, 36f, 36f)));
    }

    private void Frost(PixelImage page, Vector2 world)
    {
        var c = new Canvas(page);
        var p = ToPage(world);
        c.Circle(p, 34f, Engine.Graphics.Painting.Paint.Radial(p, 34f, new Color(200, 236, 255, 150), new Color(140, 200, 255, 110), new Color(120, 180, 255, 0)));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Line(p + (d * 6f), p + (d * 22f), 2.5f, new Color(240, 250, 255, 230));
        }

        _placed.Add(("frost", new RectF(p.X - 22f, p.Y - 22f, 44f, 44f)));
    }

    private static void Frame(PixelImage page)
    {
        var c = new Canvas(page);
        Vector2[] corners = [new(2, 2), new(Width - 2, 2), new(Width - 2, Height - 2), new(2, Height - 2)];
        for (var i = 0; i < 4; i++)
        {
            c.Line(corners[i], corners[(i + 1) % 4], 4f, ArtStyle.Ink);
        }
    }
}
