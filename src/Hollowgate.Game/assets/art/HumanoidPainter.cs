/*
 * Draws a two-legged enemy facing right, from a recipe (girth, colours, head, gear, weapon) and a
 * pose (walking angle or attack swing). Draw first works out the joints, with the ground near y =
 * 0, and then paints from the far side to the near side: far limbs, cape, torso, near leg, head,
 * near arm and weapon. That order is what gives the flat shapes their depth, so moving a call
 * changes what covers what. Leg, Arm, Cape and Head take the joints as points, and Arm returns the
 * hand so that the weapon can be placed in it. The result is two points on the finished figure,
 * one in the body and one above the head.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.assets.art;

/// <summary>Two-legged enemies facing right: bandits, soldiers, the dead, skeletons, wolf warriors, brutes.</summary>
internal static class HumanoidPainter
{
    /// <summary>
    /// The drawing depends on the recipe and the pose alone, so the same pair gives the same
    /// figure. The returned points include the bob and the lean. For a plain human of girth 1,
    /// walking at angle 0, they are (0.02, 0.46) and (0.07, 0.98).
    /// </summary>
    public static RigPoints Draw(Canvas c, EnemyRecipe r, EnemyPose pose)
    {
        var g = r.Girth;
        var s = ArtStyle.Outline(0.022f);
        var a = pose.Angle;
        // The absolute value makes the body rise twice in each turn of the angle, once per step.
        // Hip, chest and head carry the bob but the feet do not, so the legs stretch to follow it.
        var bob = MathF.Abs(MathF.Sin(a)) * 0.025f;
        // Leans forward in the strike, back in the wind-up and slightly forward when walking. The
        // hip takes 0.3 of the lean and the chest the whole of it, so the body tilts rather than
        // slides.
        var lean = pose.Attacking ? (pose.Swing > 0.5f ? 0.06f : -0.03f) : 0.02f;
        var hip = new Vector2(lean * 0.3f, 0.36f + bob);
        var chest = new Vector2(lean, 0.56f + bob);
        var shoulder = chest + new Vector2(0.02f, 0.09f);
        var headR = r.Head is HeadKind.Bull or HeadKind.Bear or HeadKind.Ape ? 0.17f : 0.15f;
        // Girth above 1.4 sinks the head by 0.02 into the heavier shoulders.
        var head = chest + new Vector2(0.04f + (lean * 0.5f), 0.25f + (g > 1.4f ? -0.02f : 0f));
        var bone = r.Head == HeadKind.Skull;

        // Walking swings the feet in opposite directions by up to 0.13, while an attack freezes
        // them in a wide stance. At angle 0 the near foot passes under the body at (0.03, 0.05)
        // and the far one stands at (-0.02, 0); at a quarter turn they are at 0.16 and -0.15, both
        // on the ground.
        var stride = pose.Attacking ? 0.12f : MathF.Sin(a) * 0.13f;
        // A foot lifts while it travels forward and stays down while it travels back. The two
        // lifts use cosines of opposite sign, so at most one foot is off the ground.
        var liftNear = pose.Attacking ? 0f : MathF.Max(0f, MathF.Cos(a)) * 0.05f;
        var liftFar = pose.Attacking ? 0f : MathF.Max(0f, -MathF.Cos(a)) * 0.05f;
        // Thickness stops growing at girth 1.3: a girth of 1.6 still gives 0.143. Without the cap
        // the legs of a broad figure would run into each other.
        var legW = bone ? 0.05f : 0.11f * MathF.Min(g, 1.3f);
        var pants = bone ? r.Skin : r.Second;

        // Far side first, a little darker.
        Leg(c, hip + new Vector2(-0.03f, 0), new Vector2(-stride - 0.02f, liftFar), legW, ArtStyle.Dim(pants, 0.2f), s, bone);
        // The sign is opposite to the near arm's further down, so the arms swing against each
        // other.
        var farSwing = pose.Attacking ? 0.3f : -MathF.Sin(a) * 0.5f;
        // Claws here just mark the arm as a beast's, which can lengthen it; the far hand gets no
        // claws of its own.
        Arm(c, shoulder + new Vector2(-0.08f * g, 0), farSwing - 0.2f, ArtStyle.Dim(r.Skin, 0.2f), ArtStyle.Dim(r.Main, 0.2f), s, bone, g, r.Weapon == Weapon.Claws);
        if (r.IsBoss || r.Gear == Headgear.ExecutionerHood)
        {
            // Comes after the far limbs and before the torso, so it hides the former and hangs
            // behind the latter.
            Cape(c, shoulder, hip, r, g);
        }

        // Torso.
        if (bone)
        {
            c.Line(hip, chest, 0.05f, r.Skin, s);
            for (var k = 0; k < 3; k++)
            {
                // Places three ribs below the chest point, at 0.02, 0.075 and 0.13.
                var y = chest.Y - 0.02f - (k * 0.055f);
                c.Ellipse(new Vector2(chest.X + 0.01f, y), 0.1f * g, 0.022f, ArtStyle.Shaded(chest, 0.1f, r.Skin), s);
            }

            c.Ellipse(hip, 0.08f, 0.04f, r.Skin, s);
            if (r.Armored)
            {
                // Without a gear colour, a skeleton's armour takes the recipe's second colour. The
                // plate on a fleshed body falls back to steel grey instead, and headgear to the
                // main colour.
                c.RoundedRect(chest + new Vector2(0, 0.02f), new Vector2(0.13f * g, 0.09f), 0.04f, ArtStyle.Vertical(chest + new Vector2(0, 0.1f), chest - new Vector2(0, 0.08f), r.GearColor ?? r.Second), s);
            }
        }
        else
        {
            var torsoC = (hip + chest) / 2f + new Vector2(0, 0.03f);
            // Girth acts mainly on the width: at 1.5 the half-width grows from 0.15 to 0.225, but
            // the half-height just from 0.19 to 0.2.
            c.Ellipse(torsoC, 0.15f * g, 0.19f + (0.02f * (g - 1f)), ArtStyle.Shaded(torsoC, 0.19f * g, r.Main), s);
            if (r.Armored)
            {
                var plate = torsoC + new Vector2(0.02f, 0.04f);
                c.RoundedRect(plate, new Vector2(0.12f * g, 0.11f), 0.05f, ArtStyle.Vertical(plate + new Vector2(0, 0.11f), plate - new Vector2(0, 0.11f), r.GearColor ?? new Color(170, 176, 186)), s);
                c.Line(plate + new Vector2(-0.06f * g, 0.05f), plate + new Vector2(0.06f * g, 0.05f), 0.015f, Color.White with { A = 110 });
            }

            // The belt follows the breastplate to cover its lower edge. It widens with girth,
            // while the buckle keeps one size.
            c.RoundedRect(new Vector2(hip.X + 0.01f, hip.Y + 0.05f), new Vector2(0.14f * g, 0.03f), 0.01f, new Color(70, 46, 34), s);
            c.RoundedRect(new Vector2(hip.X + 0.04f, hip.Y + 0.05f), new Vector2(0.025f, 0.025f), 0.008f, new Color(230, 190, 80));
        }

        Leg(c, hip + new Vector2(0.04f, 0), new Vector2(stride + 0.03f, liftNear), legW, pants, s, bone);
        // The head goes before the near arm, so an arm raised to strike passes in front of the
        // face.
        Head(c, head, headR, r, s);

        // Near arm with the weapon.
        // Arm angle: 0 hangs down, positive swings forward. The weapon's angle is its own (degrees from +x).
        float armAngle;
        float weaponAngle;
        if (pose.Attacking)
        {
            // These are radians. At -2.6 the hand is up and behind the shoulder, about (-0.12,
            // 0.21) from it for a normal arm; at 1.35 it is nearly straight ahead, about (0.23,
            // -0.05). The jump at 0.5 has no frames in between.
            armAngle = pose.Swing < 0.5f ? -2.6f : 1.35f;
            weaponAngle = pose.Swing < 0.5f ? 115f : -20f;
        }
        else
        {
            // The arm sways between -0.7 and 0.1 radians and the weapon between 54 and 70 degrees,
            // so the weapon stays pointing up and forward throughout the walk.
            armAngle = (MathF.Sin(a) * 0.4f) - 0.3f;
            weaponAngle = 62f + (MathF.Sin(a) * 8f);
        }

        // The hand is left out here because it has to be drawn after the weapon.
        var hand = Arm(c, shoulder + new Vector2(0.06f * g, 0), armAngle, r.Skin, r.Main, s, bone, g, r.Weapon == Weapon.Claws, drawHand: false);
        // The angle is kept in degrees above but passed on in radians. The last argument is true
        // in the striking half of an attack.
        WeaponPainter.Draw(c, r.Weapon, hand, weaponAngle * MathF.PI / 180f, s, pose.Attacking && pose.Swing >= 0.5f);
        // Closes the fist over the grip, so the weapon looks held rather than laid on top.
        c.Circle(hand, 0.045f * MathF.Min(g, 1.3f), ArtStyle.Shaded(hand, 0.05f, r.Skin), s);
        if (r.Weapon == Weapon.Claws)
        {
            for (var k = -1; k <= 1; k++)
            {
                // Subtracting a quarter turn changes the arm's angle, measured from straight down,
                // into one measured from +x. The three claws then fan out around the arm's own
                // direction, 0.35 radians (about 20 degrees) apart.
                var dir = new Vector2(MathF.Cos(armAngle - (MathF.PI / 2f) + (k * 0.35f)), MathF.Sin(armAngle - (MathF.PI / 2f) + (k * 0.35f)));
                c.Line(hand + (dir * 0.03f), hand + (dir * 0.09f), 0.022f, new Color(245, 240, 225), new Stroke(ArtStyle.Ink, 0.012f), 0.004f);
            }
        }

        return new RigPoints(new Vector2(chest.X, (hip.Y + chest.Y) / 2f), head + new Vector2(0, headR + HeadgearHeight(r)));
    }

    /// <summary>
    /// Allowance added above the head's circle for the upper returned point. Gear is tested before
    /// the head, so a bull in a helmet gets 0.05, and its own 0.08 applies just with gear that has
    /// no arm here.
    /// </summary>
    private static float HeadgearHeight(EnemyRecipe r) => r.Gear switch
    {
        Headgear.Helmet => 0.05f,
        Headgear.Horns => 0.1f,
        Headgear.ExecutionerHood or Headgear.Hood => 0.04f,
        _ => r.Head is HeadKind.Bull ? 0.08f : 0.02f,
    };

    /// <summary>
    /// The foot is a point at the sole, not the ankle: the shin stops 0.04 above it and the boot is
    /// drawn around it, pushed forward to give toes.
    /// </summary>
    private static void Leg(Canvas c, Vector2 hip, Vector2 foot, float width, Color color, Stroke s, bool bone)
    {
        // Moving the knee ahead of the midpoint makes it bend the way the figure faces. The shin
        // starts at the width the thigh ends with, so the joint has no step.
        var knee = ((hip + foot) / 2f) + new Vector2(0.03f, 0.01f);
        c.Line(hip, knee, width, color, s, width * 0.9f);
        c.Line(knee, foot + new Vector2(0, 0.04f), width * 0.9f, color, s, width * 0.8f);
        var boot = bone ? color : new Color(66, 44, 34);
        c.Ellipse(foot + new Vector2(0.035f, 0.03f), 0.065f, 0.035f, ArtStyle.Shaded(foot, 0.06f, boot), s);
    }

    /// <summary>Draws an arm hanging from the shoulder turned by <paramref name="angle"/> (0 straight down, positive forward-up); returns the hand.</summary>
    private static Vector2 Arm(Canvas c, Vector2 shoulder, float angle, Color skin, Color sleeve, Stroke s, bool bone, float g, bool beast, bool drawHand = true)
    {
        // The longer reach of 0.3 needs both claws and a girth above 1.5; otherwise the arm is
        // 0.24 long.
        var len = 0.24f * (beast && g > 1.5f ? 1.25f : 1f);
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        // The elbow lies halfway along a straight line, so the arm does not bend. It marks where
        // the sleeve ends and bare skin begins; a skeleton uses the bone colour for both.
        var elbow = shoulder + (dir * len * 0.5f);
        var hand = shoulder + (dir * len);
        var w = bone ? 0.04f : 0.085f * MathF.Min(g, 1.4f);
        c.Line(shoulder, elbow, w * 1.1f, bone ? skin : sleeve, s, w);
        c.Line(elbow, hand, w, skin, s, w * 0.85f);
        if (drawHand)
        {
            c.Circle(hand, 0.04f * MathF.Min(g, 1.3f), ArtStyle.Shaded(hand, 0.05f, skin), s);
        }

        return hand;
    }

    private static void Cape(Canvas c, Vector2 shoulder, Vector2 hip, EnemyRecipe r, float g)
    {
        // The executioner's hood wins over boss rank: its cape matches the hood, with the main
        // colour as fallback. Other bosses get a darkened main colour.
        var color = r.Gear == Headgear.ExecutionerHood ? r.GearColor ?? r.Main : ArtStyle.Dim(r.Main, 0.35f);
        // Girth pushes just the two trailing corners backwards, while the front edge stays by the
        // shoulder and hip. The hem hangs 0.22 below the hip, clear of the ground.
        Vector2[] cape = [shoulder + new Vector2(-0.04f, 0.02f), shoulder + new Vector2(-0.2f * g, -0.2f), hip + new Vector2(-0.26f * g, -0.22f), hip + new Vector2(-0.02f, -0.2f)];
        c.Polygon(cape, Paint.Linear(cape[0], cape[2], color, ArtStyle.Dim(color, 0.4f)), ArtStyle.Outline(0.022f));
    }

    /// <summary>
    /// Paints the bare head around its centre h, then the gear over it. Facial features and gear
    /// sit at fixed offsets that do not scale with r, so a new head radius in Draw means adjusting
    /// them too.
    /// </summary>
    private static void Head(Canvas c, Vector2 h, float r, EnemyRecipe e, Stroke s)
    {
        var skin = e.Skin;
        switch (e.Head)
        {
            case HeadKind.Skull:
                c.Circle(h, r, ArtStyle.Shaded(h, r, skin), s);
                c.RoundedRect(h + new Vector2(0.05f, -0.1f), new Vector2(0.06f, 0.04f), 0.02f, skin, s);
                c.Ellipse(h + new Vector2(0.06f, 0.01f), 0.035f, 0.042f, new Color(40, 20, 30));
                c.Circle(h + new Vector2(0.065f, 0.0f), 0.012f, new Color(255, 120, 60));
                c.Line(h + new Vector2(0.02f, -0.1f), h + new Vector2(0.09f, -0.1f), 0.01f, ArtStyle.Ink);
                break;
            case HeadKind.Wolf:
                // The far ear goes before the skull's circle, which hides its root, and is darker;
                // the near ear comes after and overlaps the head. The bull's horns are ordered the
                // same way.
                c.Polygon([h + new Vector2(-0.1f, 0.08f), h + new Vector2(-0.06f, 0.24f), h + new Vector2(0.0f, 0.1f)], ArtStyle.Dim(skin, 0.2f), s);
                c.Circle(h, r, ArtStyle.Shaded(h, r, skin), s);
                c.Ellipse(h + new Vector2(0.13f, -0.04f), 0.1f, 0.06f, ArtStyle.Shaded(h + new Vector2(0.13f, -0.04f), 0.1f, skin), s, -8f);
                c.Polygon([h + new Vector2(-0.02f, 0.1f), h + new Vector2(0.02f, 0.26f), h + new Vector2(0.08f, 0.1f)], ArtStyle.Shaded(h, r, skin), s);
                c.Circle(h + new Vector2(0.225f, -0.02f), 0.022f, ArtStyle.Ink);
                Eye(c, h + new Vector2(0.06f, 0.04f), new Color(255, 220, 60));
                break;
            case HeadKind.Bull:
                Horn(c, h + new Vector2(-0.06f, 0.1f), new Vector2(-0.22f, 0.2f), s);
                c.Circle(h, r, ArtStyle.Shaded(h, r, skin), s);
                c.Ellipse(h + new Vector2(0.13f, -0.06f), 0.09f, 0.075f, ArtStyle.Shaded(h, r, ArtStyle.Lit(skin, 0.35f)), s);
                c.Circle(h + new Vector2(0.17f, -0.05f), 0.015f, ArtStyle.Ink);
                c.Ring(h + new Vector2(0.2f, -0.11f), 0.03f, 0.012f, new Color(230, 200, 80), new Stroke(ArtStyle.Ink, 0.006f));
                Horn(c, h + new Vector2(0.02f, 0.12f), new Vector2(0.16f, 0.24f), s);
                Eye(c, h + new Vector2(0.05f, 0.05f), new Color(255, 80, 40));
                break;
            case HeadKind.Ape:
                c.Circle(h, r, ArtStyle.Shaded(h, r, skin), s);
                c.Ellipse(h + new Vector2(0.07f, -0.03f), 0.11f, 0.09f, ArtStyle.Shaded(h, r, new Color(170, 140, 120)), s);
                c.Line(h + new Vector2(0.0f, 0.07f), h + new Vector2(0.14f, 0.06f), 0.04f, ArtStyle.Dim(skin, 0.3f));
                Eye(c, h + new Vector2(0.08f, 0.035f), new Color(255, 90, 50));
                c.Line(h + new Vector2(0.09f, -0.07f), h + new Vector2(0.16f, -0.06f), 0.02f, ArtStyle.Ink);
                break;
            case HeadKind.Bear:
                c.Circle(h + new Vector2(-0.08f, 0.13f), 0.055f, ArtStyle.Shaded(h, r, skin), s);
                c.Circle(h, r, ArtStyle.Shaded(h, r, skin), s);
                c.Ellipse(h + new Vector2(0.12f, -0.04f), 0.08f, 0.065f, ArtStyle.Shaded(h, r, new Color(200, 160, 110)), s);
                c.Circle(h + new Vector2(0.19f, -0.02f), 0.025f, ArtStyle.Ink);
                Eye(c, h + new Vector2(0.06f, 0.05f), new Color(255, 200, 60));
                break;
            // Serves the human head and any kind without a case of its own. The nose is a small
            // circle on the rim, reaching 0.17 in front of the centre.
            default:
                c.Circle(h, r, ArtStyle.Shaded(h, r, skin), s);
                c.Circle(h + new Vector2(0.14f, -0.01f), 0.03f, ArtStyle.Shaded(h, r, skin), s);
                Eye(c, h + new Vector2(0.07f, 0.03f), Color.White);
                c.Line(h + new Vector2(0.04f, 0.075f), h + new Vector2(0.12f, 0.06f), 0.02f, ArtStyle.Ink);
                c.Line(h + new Vector2(0.07f, -0.07f), h + new Vector2(0.12f, -0.065f), 0.014f, ArtStyle.Ink);
                break;
        }

        var gear = e.GearColor ?? e.Main;
        // There is no default case, so a recipe without gear keeps the bare head.
        switch (e.Gear)
        {
            case Headgear.Hood:
                c.Polygon([h + new Vector2(-0.17f, -0.1f), h + new Vector2(-0.16f, 0.1f), h + new Vector2(-0.02f, 0.2f), h + new Vector2(0.13f, 0.12f), h + new Vector2(0.05f, 0.03f), h + new Vector2(-0.04f, -0.12f)], ArtStyle.Shaded(h, r * 1.3f, gear), s);
                break;
            case Headgear.Bandana:
                c.Polygon([h + new Vector2(-0.15f, 0.03f), h + new Vector2(-0.12f, 0.12f), h + new Vector2(0.02f, 0.165f), h + new Vector2(0.14f, 0.09f), h + new Vector2(0.13f, 0.06f)], ArtStyle.Shaded(h, r, gear), s);
                c.Line(h + new Vector2(-0.14f, 0.06f), h + new Vector2(-0.24f, 0.0f), 0.035f, gear, s, 0.02f);
                break;
            case Headgear.Helmet:
                c.Polygon([h + new Vector2(-0.17f, 0.0f), h + new Vector2(-0.14f, 0.13f), h + new Vector2(0.0f, 0.2f), h + new Vector2(0.14f, 0.13f), h + new Vector2(0.17f, 0.03f)], ArtStyle.Shaded(h, r, gear), s);
                c.RoundedRect(h + new Vector2(0, 0.015f), new Vector2(0.18f, 0.022f), 0.01f, ArtStyle.Dim(gear, 0.2f), s);
                c.Line(h + new Vector2(0.0f, 0.2f), h + new Vector2(-0.06f, 0.27f), 0.04f, new Color(200, 50, 40), s, 0.02f);
                break;
            case Headgear.Hair:
                c.Polygon([h + new Vector2(-0.17f, -0.12f), h + new Vector2(-0.18f, 0.08f), h + new Vector2(-0.06f, 0.18f), h + new Vector2(0.1f, 0.16f), h + new Vector2(0.14f, 0.08f), h + new Vector2(0.02f, 0.09f), h + new Vector2(-0.06f, -0.02f), h + new Vector2(-0.08f, -0.15f)], ArtStyle.Shaded(h, r * 1.2f, gear), s);
                break;
            case Headgear.ExecutionerHood:
                // Larger than the head by 0.02, so it covers the circle and the eye painted
                // earlier. That is why an eye slit and a glowing dot are drawn again on top.
                c.Circle(h, r + 0.02f, ArtStyle.Shaded(h, r, gear), s);
                c.Polygon([h + new Vector2(-0.1f, 0.12f), h + new Vector2(0.02f, 0.28f), h + new Vector2(0.1f, 0.12f)], ArtStyle.Shaded(h, r, gear), s);
                c.Ellipse(h + new Vector2(0.08f, 0.03f), 0.04f, 0.02f, new Color(20, 10, 10));
                c.Circle(h + new Vector2(0.09f, 0.03f), 0.012f, new Color(255, 60, 40));
                break;
            case Headgear.Horns:
                // These horns ignore the gear colour, since Horn uses its own bone tone.
                Horn(c, h + new Vector2(-0.06f, 0.1f), new Vector2(-0.22f, 0.18f), s);
                Horn(c, h + new Vector2(0.05f, 0.12f), new Vector2(0.12f, 0.22f), s);
                break;
        }
    }

    /// <summary>
    /// The white parameter is the eyeball's colour, which may be yellow or red for beasts. The
    /// pupil sits 0.012 ahead of the centre, so the eye looks the way the figure faces.
    /// </summary>
    private static void Eye(Canvas c, Vector2 p, Color white)
    {
        c.Ellipse(p, 0.03f, 0.036f, white, new Stroke(ArtStyle.Ink, 0.01f));
        c.Circle(p + new Vector2(0.012f, 0f), 0.015f, ArtStyle.Ink);
        c.Circle(p + new Vector2(0.004f, 0.012f), 0.006f, Color.White);
    }

    private static void Horn(Canvas c, Vector2 root, Vector2 tipOffset, Stroke s)
    {
        // The tip is given relative to the root, not the head. Shifting the midpoint off the
        // straight line makes the curve: an offset of (-0.22, 0.2) puts it at (-0.07, 0.13) from
        // the root instead of (-0.11, 0.1). Both pieces are 0.04 wide there, so they join
        // smoothly.
        var mid = root + (tipOffset * 0.5f) + new Vector2(tipOffset.Y * 0.2f, 0.03f);
        var bone = new Color(236, 224, 190);
        c.Line(root, mid, 0.06f, bone, s, 0.04f);
        c.Line(mid, root + tipOffset, 0.04f, ArtStyle.Dim(bone, 0.15f), s, 0.005f);
    }
}
