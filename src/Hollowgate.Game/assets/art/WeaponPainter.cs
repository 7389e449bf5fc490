/*
 * Paints a hand weapon onto a canvas from vector shapes, all placed relative to the gripping hand.
 * Draw turns the angle into one axis along the weapon and one across it, picks a reach per weapon,
 * then builds handle, blade or head from offsets on those two axes, so the whole weapon turns with
 * the angle. Blade and Wood supply gradients that run between points of the weapon, and Swoosh
 * lays the strike's arc down first, beneath the weapon. Nothing is kept between calls.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>Hand weapons, drawn from the gripping hand along an angle; a strike adds a pale swoosh behind the head.</summary>
internal static class WeaponPainter
{
    private static readonly Color s_wood = new(150, 100, 58);
    private static readonly Color s_steel = new(196, 204, 214);

    public static void Draw(Canvas c, Weapon weapon, Vector2 hand, float angle, Stroke s, bool strike)
    {
        // Bare hands and claws draw nothing, not even the swoosh of a strike.
        if (weapon is Weapon.None or Weapon.Claws)
        {
            return;
        }

        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // A quarter turn from d: at angle 0, d is (1, 0) and n is (0, -1). The single axe blade
        // lies on this side, while the swoosh bends to the other.
        var n = new Vector2(d.Y, -d.X);
        // Length from hand to tip. A new weapon gets 0.42 here unless listed, and also needs a
        // case in the switch below, or a strike would paint only its swoosh.
        var reach = weapon switch
        {
            Weapon.Knife => 0.2f,
            Weapon.BigAxe => 0.62f,
            Weapon.Sword => 0.5f,
            _ => 0.42f,
        };
        if (strike)
        {
            Swoosh(c, hand, angle, reach);
        }

        var butt = hand - (d * 0.06f);
        var tip = hand + (d * reach);
        switch (weapon)
        {
            case Weapon.Knife:
                c.Line(butt, hand + (d * 0.04f), 0.035f, new Color(90, 60, 40), s);
                c.Polygon([hand + (d * 0.04f) + (n * 0.025f), tip, hand + (d * 0.04f) - (n * 0.02f)], Blade(hand, tip), s);
                break;
            case Weapon.Sword:
            case Weapon.WoodenSword:
                var wooden = weapon == Weapon.WoodenSword;
                var w = wooden ? 0.04f : 0.032f;
                var baseP = hand + (d * 0.06f);
                c.Line(butt, baseP, 0.035f, new Color(90, 60, 40), s);
                // The edges run parallel until 0.05 short of the tip, then close to a point.
                c.Polygon([baseP + (n * w), tip - (d * 0.05f) + (n * w), tip, tip - (d * 0.05f) - (n * w), baseP - (n * w)], wooden ? Wood(baseP, tip) : Blade(baseP, tip), s);
                c.Line(baseP + (n * 0.07f), baseP - (n * 0.07f), 0.035f, wooden ? ArtStyle.Dim(s_wood, 0.3f) : new Color(220, 180, 70), s);
                c.Circle(butt, 0.025f, new Color(220, 180, 70), s);
                break;
            case Weapon.Axe:
            case Weapon.BigAxe:
                var big = weapon == Weapon.BigAxe;
                c.Line(butt, tip, big ? 0.05f : 0.04f, Wood(butt, tip), s);
                var head = tip - (d * (big ? 0.1f : 0.06f));
                var bw = big ? 0.2f : 0.13f;
                var bh = big ? 0.13f : 0.08f;
                // Widens from the shaft to a bulging edge: for the plain axe, 0.048 either way
                // along the shaft grows to 0.096, and the bulge reaches 0.1495 out.
                c.Polygon([head + (d * bh * 0.6f), head + (n * bw) + (d * bh * 1.2f), head + (n * bw * 1.15f), head + (n * bw) - (d * bh * 1.2f), head - (d * bh * 0.6f)], Blade(head, head + (n * bw)), s);
                if (big)
                {
                    c.Polygon([head + (d * bh * 0.5f), head - (n * bw * 0.7f) + (d * bh), head - (n * bw * 0.75f) - (d * bh), head - (d * bh * 0.5f)], Blade(head, head - (n * bw)), s);
                }

                break;
            case Weapon.WoodenMace:
                c.Line(butt, tip, 0.05f, Wood(butt, tip), s, 0.13f);
                c.Circle(tip - (d * 0.1f) + (n * 0.03f), 0.014f, ArtStyle.Dim(s_wood, 0.4f));
                c.Circle(tip - (d * 0.03f) - (n * 0.03f), 0.012f, ArtStyle.Dim(s_wood, 0.4f));
                break;
            case Weapon.Mace:
                c.Line(butt, tip, 0.038f, Wood(butt, tip), s);
                // Six spikes, 60 degrees apart, the first pointing along the shaft.
                for (var k = 0; k < 6; k++)
                {
                    var ang = angle + (k * MathF.Tau / 6f);
                    var sp = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
                    c.Polygon([tip + (sp * 0.12f), tip + (Rotate(sp, 0.5f) * 0.06f), tip + (Rotate(sp, -0.5f) * 0.06f)], s_steel, s);
                }

                // Drawn after the spikes to hide their bases: those corners sit 0.06 from the
                // centre, inside the 0.075 ball, leaving 0.045 of each point showing.
                c.Circle(tip, 0.075f, ArtStyle.Shaded(tip, 0.075f, new Color(140, 146, 160)), s);
                break;
        }
    }

    private static Paint Blade(Vector2 from, Vector2 to) => Paint.Linear(from, to, ArtStyle.Dim(s_steel, 0.2f), Color.White, s_steel);

    private static Paint Wood(Vector2 from, Vector2 to) => Paint.Linear(from, to, ArtStyle.Dim(s_wood, 0.2f), ArtStyle.Lit(s_wood, 0.2f));

    private static Vector2 Rotate(Vector2 v, float a) => new((v.X * MathF.Cos(a)) - (v.Y * MathF.Sin(a)), (v.X * MathF.Sin(a)) + (v.Y * MathF.Cos(a)));

    private static void Swoosh(Canvas c, Vector2 hand, float angle, float reach)
    {
        var pts = new List<Vector2>();
        for (var k = 0; k <= 8; k++)
        {
            // Nine points spread over 2 radians, from the weapon's own angle at k = 0 to angle + 2
            // at k = 8.
            var a = angle + (k / 8f * 2.0f);
            pts.Add(hand + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach * 0.95f));
        }

        c.Path(pts, 0.07f, Color.White with { A = 120 });
    }
}
