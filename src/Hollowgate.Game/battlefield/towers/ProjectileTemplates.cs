/*
 * Assembles a projectile's scene object from a sprite and the one flight behaviour its kind calls
 * for, with the speed and arc height set here.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.looks;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The pooled projectiles and the towers' effects: their pictures, flights and lives.</summary>
public static class ProjectileTemplates
{
    public const int ProjectilePoolSize = 40;

    public static bool IsProjectile(ITEMS_POOLING kind) => kind is ITEMS_POOLING.Bullet_TowerArcher or ITEMS_POOLING.Bullet_TowerStone
        or ITEMS_POOLING.Bullet_TowerMagic or ITEMS_POOLING.Bullet_RocketLaucher or ITEMS_POOLING.Bullet_Posion;

    /// <summary>Builds a projectile of the pool; null for the kinds that are plain effects.</summary>
    public static SceneObject? Build(ITEMS_POOLING kind)
    {
        if (!IsProjectile(kind))
        {
            return null;
        }

        var root = new SceneObject(kind.ToString());
        root.Add(new SpriteRenderer { Sprite = TowerLook.Projectile(kind), SortingOrder = TowerLook.ProjectileOrder });
        // For the arcs fSpeed is the share of the flight covered per second, so an arrow at 1.7
        // lands after about 0.59 s at any distance; for BulletMove it is units per second. The
        // last arm means the magic bolt only because IsProjectile has turned other kinds away, so
        // a kind added there needs its own arm here.
        Behaviour flight = kind switch
        {
            ITEMS_POOLING.Bullet_TowerArcher => new BulletArcher { bIsArcher = true, fSpeed = 1.7f, fHigh = 0.9f },
            ITEMS_POOLING.Bullet_RocketLaucher => new BulletArcher { bIsRocket = true, fSpeed = 1.05f, fHigh = 1.6f },
            ITEMS_POOLING.Bullet_Posion => new BulletArcher { bIsBulletPosion = true, fSpeed = 1.35f, fHigh = 1.4f },
            ITEMS_POOLING.Bullet_TowerStone => new BulletStone { fSpeed = 1.15f, fHigh = 1.9f },
            _ => new BulletMove { fSpeed = 9f },
        };
        root.Add(flight);
        // BulletMove sets only the position, which leaves the angles to this spin of one and a
        // half turns a second.
        if (kind == ITEMS_POOLING.Bullet_TowerMagic)
        {
            // The bolt spins as it flies.
            root.Add(new Rotation { fSpeed = 540f });
        }

        return root;
    }
}
