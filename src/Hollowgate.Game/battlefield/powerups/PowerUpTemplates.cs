using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Physics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>
/// The objects of the power-ups, built by code: the mine and the pond with their trigger shapes, the ring of light
/// that marks each use (sized to show the area the power-up reaches), and the pooled fireball.
/// </summary>
public static class PowerUpTemplates
{
    /// <summary>Drawn on the ground, above blood marks and below the walking units.</summary>
    public const int GroundOrder = -4;

    public const float MineTriggerRadius = 0.3f;

    /// <summary>The pond's trigger: the painted water, a little inside its rim.</summary>
    public static readonly Vector2 PondTriggerSize = new(1.9f, 1.0f);

    public static ObjectTemplate Mine() => new("Skill_MineOfRoad", () =>
    {
        var root = new SceneObject("Skill_MineOfRoad");
        root.Add(new SpriteRenderer { Sprite = BattlefieldLook.Mine, SortingOrder = GroundOrder });
        root.Add(new CircleCollider { Radius = MineTriggerRadius, IsTrigger = true, HitByPointQueries = false });
        root.Add(new Supporter { eSupporter = Supporter.SUPPORTER.MineOnTheRoad });
        return root;
    });

    public static ObjectTemplate Pond() => new("Skill_PondOfPoison", () =>
    {
        var root = new SceneObject("Skill_PondOfPoison");
        root.Add(new SpriteRenderer { Sprite = BattlefieldLook.PoisonPond, SortingOrder = GroundOrder - 1 });
        root.Add(new BoxCollider { Size = PondTriggerSize, IsTrigger = true, HitByPointQueries = false });
        root.Add(new Supporter { eSupporter = Supporter.SUPPORTER.PondOfWater });
        return root;
    });

    /// <summary>The fading ring left where a power-up is fired, in its colour, as wide as the area it reaches.</summary>
    public static ObjectTemplate Marker(POWER_UP powerUp) => new($"Marker_{powerUp}", () =>
    {
        var root = new SceneObject($"Marker_{powerUp}");
        root.Transform.LocalScale = new Vector3(MarkerRadius(powerUp) / RingRadius);
        var ring = root.Add(new SpriteRenderer { Sprite = BattlefieldLook.LightRing, SortingOrder = GroundOrder + 1, Tint = MarkerColor(powerUp) });
        root.Add(new CircleLight { m_spriteRenderer = ring });
        return root;
    });

    /// <summary>The radius of the painted ring at scale 1.</summary>
    public const float RingRadius = 0.9f;

    /// <summary>The area each power-up reaches, as its marker shows it.</summary>
    public static float MarkerRadius(POWER_UP powerUp) => powerUp switch
    {
        POWER_UP.freeze => Enemy.FreezeRadius,
        POWER_UP.fire_of_lord => 2.5f,
        POWER_UP.poison => 1.1f,
        POWER_UP.guardian => 1.0f,
        _ => 0.6f,
    };

    public static Color MarkerColor(POWER_UP powerUp) => powerUp switch
    {
        POWER_UP.guardian => new Color(255, 214, 90),
        POWER_UP.freeze => new Color(140, 210, 255),
        POWER_UP.fire_of_lord => new Color(255, 130, 50),
        POWER_UP.poison => new Color(140, 230, 80),
        _ => new Color(230, 230, 220),
    };

    /// <summary>The pooled effects whose behaviour lives here: the fireball and the circles of light; null for the rest.</summary>
    internal static SceneObject? PooledEffect(ITEMS_POOLING kind)
    {
        switch (kind)
        {
            case ITEMS_POOLING.FireFromSky:
                var ball = new SceneObject(kind.ToString());
                ball.Add(new SpriteRenderer { Sprite = BattlefieldLook.Effect(kind), SortingOrder = 130 });
                ball.Add(new FireMove());
                return ball;
            case ITEMS_POOLING.CircleLight_Freeze or ITEMS_POOLING.CircleLight_Hero:
                var circle = new SceneObject(kind.ToString());
                var tint = kind == ITEMS_POOLING.CircleLight_Freeze ? MarkerColor(POWER_UP.freeze) : MarkerColor(POWER_UP.guardian);
                var ring = circle.Add(new SpriteRenderer { Sprite = BattlefieldLook.Effect(kind), SortingOrder = GroundOrder + 1, Tint = tint });
                circle.Add(new CircleLight { m_spriteRenderer = ring });
                return circle;
            default:
                return null;
        }
    }
}
