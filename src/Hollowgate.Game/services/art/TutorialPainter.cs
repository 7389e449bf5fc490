/*
 * Composes the tutorial's illustrated pages, each a fresh image with a caption chosen by the same
 * page number. Paint cuts a view out of a ground picture kept in the instance, adds the pads, then
 * the page's own scene, and finishes with a border. The scene helpers take world points and turn
 * them into page pixels through ToPage, which reads the view corner that Paint stores in _min.
 * That corner must therefore be set before a helper runs, and one Paint call must end before
 * another starts on the same instance.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.services.art;

/// <summary>
/// The tutorial's picture book, composed from the game's own pictures: a real battlefield ground with its road and
/// build spots, the pads, the wave-mark skull, enemies in their walking pose, the coin gift and the blast, with the
/// tower and power-up badges of the upgrade tree. A pointing hand shows where to tap. The ground is painted once,
/// the first time a page is asked for.
/// </summary>
internal sealed class TutorialPainter
{
    public const int Pages = 4;
    public const int Width = 560;
    public const int Height = 300;

    /// <summary>Each page shows ten units of the battlefield across, round the middle of what it explains.</summary>
    private const float ViewWidth = 10f;
    /// <summary>
    /// 560 pixels over 10 units gives 56 pixels per unit, so a page shows 300 / 56, about 5.36
    /// units, from top to bottom.
    /// </summary>
    private const float PxPerUnit = Width / ViewWidth;

    /// <summary>
    /// Indexed by page number, so it needs an entry for each of the Pages. Paint may shift a centre
    /// to keep the view on the ground.
    /// </summary>
    private readonly Vector2[] _viewCentre = [new(-3.9f, 0.7f), new(4.2f, 1.5f), new(-4.0f, -0.6f), new(1.0f, -0.4f)];

    /// <summary>
    /// World position of the current view's lower left corner; it changes with each page painted.
    /// </summary>
    private Vector2 _min;

    /// <summary>
    /// The skull and the walkers are placed by hand near this line, so bending the road means
    /// moving them too.
    /// </summary>
    private readonly Vector2[] _road = [new(-9.5f, -1.2f), new(-5f, -1.4f), new(-1.5f, -0.2f), new(2f, 0.4f), new(5.5f, -0.4f), new(9.5f, -0.2f)];
    /// <summary>
    /// The page scenes refer to these by index: the first is the buying example, the third the
    /// upgrade example. The same points go into the ground painting and the pads.
    /// </summary>
    private readonly Vector2[] _spots = [new(-4.2f, 1.2f), new(0.6f, -2.6f), new(4.6f, 2.1f)];

    private Sprite? _ground;

    /// <summary>
    /// Keep these cases in step with the switch in Paint, which draws the scene each text
    /// describes.
    /// </summary>
    public static string Caption(int page) => page switch
    {
        0 => "Tap a stone pad beside the road and pick a tower. Each tower costs coins; you start every level with some.",
        1 => "Tap a tower to upgrade it through four levels, or sell it for part of its price and build another there.",
        2 => "Skulls mark where the next wave comes in. Tap one to call the wave early and earn bonus coins.",
        _ => "Power-ups: arm one at the bottom of the screen, then tap the road to freeze, burn or poison the enemies.",
    };

    public Sprite Paint(int page)
    {
        _ground ??= BattlefieldArt.PaintGround(MapLook.GlassMap, [_road], _spots, seed: 11);
        var image = new PixelImage("tutorial_page_" + (page + 1), Width, Height);
        var g = _ground;
        var half = new Vector2(ViewWidth, ViewWidth * Height / Width) / 2f;
        // The page number is clamped so that it cannot index past the array, and the centre so
        // that the view stays inside the ground. Half a view is (5, 2.68), so x may run from -4 to
        // 4: the second page asks for 4.2 and gets 4.
        var centre = Vector2.Clamp(_viewCentre[Math.Clamp(page, 0, Pages - 1)], new Vector2(-9f, -5f) + half, new Vector2(9f, 5f) - half);
        _min = centre - half;
        var ViewMin = _min;
        // The ground's picture spans x -9..9 and y -5..5: cut the view out of it.
        var source = new RectI((int)((ViewMin.X + 9f) * 100f), (int)((5f - (ViewMin.Y + (Height / PxPerUnit))) * 100f), (int)(Width / PxPerUnit * 100f), (int)(Height / PxPerUnit * 100f));
        ImageEffects.Draw(image, g.Image, source, Vector2.Zero, PxPerUnit / 100f);
        var pad = BattlefieldArt.BuildSpot(MapLook.GlassMap);
        foreach (var spot in _spots)
        {
            // Pads outside the view are passed on as well: on the first page the third spot lands
            // at x = 756, beyond the 560 pixel width.
            Place(image, pad, spot, 1f);
        }

        switch (page)
        {
            case 0:
                Place(image, BattlefieldArt.SelectedSpotMarker(), _spots[0] + new Vector2(0f, 0.55f), 1f);
                // The buy board: four tower badges round the pad, a coin under each.
                Vector2[] around = [new(-1.9f, 0.4f), new(-0.7f, 1.9f), new(0.7f, 1.9f), new(1.9f, 0.4f)];
                string[] towers = ["TowerArcher", "TowerMagic", "TowerCannonner", "TowerThunder"];
                for (var i = 0; i < 4; i++)
                {
                    Badge(image, towers[i], _spots[0] + around[i], 1.05f);
                    Place(image, EffectArt.CoinGift, _spots[0] + around[i] + new Vector2(0f, -0.7f), 0.45f);
                }

                // The hand comes last in each scene so that no badge or coin covers it.
                Hand(image, _spots[0] + new Vector2(0.3f, -0.25f));
                break;
            case 1:
                // A tower on its pad: upgrade above it, sell beside it, each with its coins.
                Badge(image, "TowerArcher", _spots[2] + new Vector2(0f, 0.25f), 1.4f);
                // The up arrow stands to the left of the tower and the down arrow to the right,
                // both one unit above the spot, with a coin 0.7 below each.
                Arrow(image, _spots[2] + new Vector2(-1.5f, 1.0f), up: true);
                Place(image, EffectArt.CoinGift, _spots[2] + new Vector2(-1.5f, 0.3f), 0.55f);
                Arrow(image, _spots[2] + new Vector2(1.6f, 1.0f), up: false);
                Place(image, EffectArt.CoinGift, _spots[2] + new Vector2(1.6f, 0.3f), 0.55f);
                Hand(image, _spots[2] + new Vector2(-1.35f, 0.85f));
                break;
            case 2:
                Place(image, BattlefieldArt.CallWaveSkull(), new Vector2(-7.2f, -1.2f), 1.2f);
                Walkers(image, [new(-3.2f, -1.0f), new(-1.8f, -0.5f), new(-0.4f, 0.0f)]);
                Place(image, EffectArt.CoinGift, new Vector2(-7.2f, 0.2f), 0.9f);
                Hand(image, new Vector2(-7.0f, -1.5f));
                break;
            default:
                Walkers(image, [new(-1.6f, -0.4f), new(0.2f, 0.2f), new(2.0f, 0.4f)]);
                var blast = EffectArt.Explosion;
                // Takes the third frame of the blast, or the last one if there are fewer. The list
                // must not be empty. It follows the walkers so that it bursts over them.
                Place(image, blast[Math.Min(2, blast.Count - 1)], new Vector2(0.4f, 0.4f), 1.4f);
                Frost(image, new Vector2(3.8f, 0.0f));
                // The power-up buttons at the bottom of the screen.
                Badge(image, "Skill", _min + new Vector2(0.8f, 0.8f), 1.1f);
                Badge(image, "Reinforcement", _min + new Vector2(2.1f, 0.8f), 1.1f);
                Hand(image, new Vector2(0.6f, 0.0f));
                break;
        }

        // The border goes over pictures that reach the edge, and MarkChanged follows the last
        // drawing step.
        Frame(image);
        image.MarkChanged();
        return new Sprite(image.Name, image);
    }

    /// <summary>
    /// World y points up and page y down, hence the subtraction from Height. The view's corner maps
    /// to (0, 300); on the last page the point (0.6, 0) maps to about (257.6, 127.6).
    /// </summary>
    private Vector2 ToPage(Vector2 world) => new((world.X - _min.X) * PxPerUnit, Height - ((world.Y - _min.Y) * PxPerUnit));

    /// <summary>Draws a sprite with its pivot on a world point, <paramref name="scale"/> times its world size.</summary>
    private void Place(PixelImage page, Sprite sprite, Vector2 world, float scale)
    {
        // Page pixels per sprite pixel: a sprite with 100 pixels per unit at scale 1 is drawn at
        // 0.56. The pivot is a fraction of the source rectangle counted from its top left, so the
        // offset below moves the drawing corner until the pivot meets the world point.
        var s = PxPerUnit / sprite.PixelsPerUnit * scale;
        var at = ToPage(world) - new Vector2(sprite.Source.Width * sprite.Pivot.X * s, sprite.Source.Height * sprite.Pivot.Y * s);
        var src = sprite.Source;
        ImageEffects.Draw(page, sprite.Image, new RectI((int)src.X, (int)src.Y, (int)src.Width, (int)src.Height), at, s);
    }

    private void Badge(PixelImage page, string group, Vector2 world, float units)
    {
        var badge = UpgradeIconPainter.Paint(group);
        // Turns a wanted width in units into a scale for Place. The 100 assumes the badge has 100
        // pixels per unit; then 1.4 units come out 78.4 pixels wide, whatever Side is.
        Place(page, badge, world, units * 100f / UpgradeIconPainter.Side);
    }

    private void Walkers(PixelImage page, Vector2[] at)
    {
        string[] kinds = ["enemy_bandit_with_knife", "enemy_bandit_with_sword", "enemy_bandit_with_axe"];
        for (var i = 0; i < at.Length; i++)
        {
            var look = EnemyArt.For(kinds[i % kinds.Length]);
            var frames = look.Move.Frames;
            // Kind and frame both advance with the index, so neighbours differ in look and in
            // step. Both wrap round, so more walkers than kinds or frames is fine, but a look
            // needs at least one frame.
            Place(page, frames[i % frames.Count], at[i], 0.9f);
        }
    }

    /// <summary>
    /// The world point is the spot being tapped. Everything else is offset from it in page pixels,
    /// with finger, palm and cuff stepping down to the right, so the hand has the same size on each
    /// page.
    /// </summary>
    private void Hand(PixelImage page, Vector2 world)
    {
        var c = new Canvas(page);
        var p = ToPage(world);
        var ink = new Stroke(ArtStyle.Ink, 2.5f);
        // Ripples where the finger touches, then the hand pointing up-left at it.
        c.Ring(p, 16f, 3f, Color.White with { A = 200 });
        c.Ring(p, 26f, 2f, Color.White with { A = 110 });
        var skin = new Color(255, 226, 196);
        c.RoundedRect(p + new Vector2(10, 14), new Vector2(5, 14), 5f, skin, ink, -30f);
        c.RoundedRect(p + new Vector2(24, 34), new Vector2(14, 13), 7f, skin, ink, -30f);
        c.RoundedRect(p + new Vector2(33, 47), new Vector2(9, 7), 3f, new Color(80, 120, 190), ink, -30f);
    }

    private void Arrow(PixelImage page, Vector2 world, bool up)
    {
        var c = new Canvas(page);
        var p = ToPage(world);
        var ink = new Stroke(ArtStyle.Ink, 2.5f);
        c.Circle(p, 17f, ArtStyle.Shaded(p, 17f, up ? new Color(96, 180, 70) : new Color(214, 150, 50)), ink);
        // Page y points down, so the tip at -10 is the upper one. The second list is the first
        // with its y signs turned, and both fit inside the 17 pixel disc.
        Vector2[] arrow = up
            ? [p + new Vector2(0, -10), p + new Vector2(9, 1), p + new Vector2(4, 1), p + new Vector2(4, 9), p + new Vector2(-4, 9), p + new Vector2(-4, 1), p + new Vector2(-9, 1)]
            : [p + new Vector2(0, 10), p + new Vector2(9, -1), p + new Vector2(4, -1), p + new Vector2(4, -9), p + new Vector2(-4, -9), p + new Vector2(-4, -1), p + new Vector2(-9, -1)];
        c.Polygon(arrow, new Color(255, 250, 236), new Stroke(ArtStyle.Ink, 1.5f));
    }

    private void Frost(PixelImage page, Vector2 world)
    {
        var c = new Canvas(page);
        var p = ToPage(world);
        // The last colour has zero alpha, so the patch fades out at its rim. The type name is
        // written in full because this class's own Paint method hides it.
        c.Circle(p, 34f, Engine.Graphics.Painting.Paint.Radial(p, 34f, new Color(200, 236, 255, 150), new Color(140, 200, 255, 110), new Color(120, 180, 255, 0)));
        for (var i = 0; i < 6; i++)
        {
            // Six spokes at 60 degree steps make the snowflake, each from 6 to 22 pixels out, well
            // inside the 34 pixel patch.
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Line(p + (d * 6f), p + (d * 22f), 2.5f, new Color(240, 250, 255, 230));
        }
    }

    private static void Frame(PixelImage page)
    {
        var c = new Canvas(page);
        // Corners sit 2 pixels in, half the line's width of 4, so the border reaches the image
        // edge without being cut. The remainder in the loop joins the last corner back to the
        // first.
        Vector2[] corners = [new(2, 2), new(Width - 2, 2), new(Width - 2, Height - 2), new(2, Height - 2)];
        for (var i = 0; i < 4; i++)
        {
            c.Line(corners[i], corners[(i + 1) % 4], 4f, ArtStyle.Ink);
        }
    }
}
