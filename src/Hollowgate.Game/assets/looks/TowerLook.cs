using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.art;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.assets.looks;

/// <summary>Every picture the towers, their projectiles and their boards ask for, and the drawing layers they use.</summary>
public static class TowerLook
{
    /// <summary>Towers share the enemies' layer, so depth (z = y) decides who is in front.</summary>
    public const int TowerOrder = 0;
    public const int RangeOrder = -8;
    public const int ProjectileOrder = 40;
    public const int EffectOrder = 45;

    public const float WitchHeight = TowerPainter.MagicPlatform;

    /// <summary>How far above its spot the tallest tower reaches at its top level, world units: the witch on the
    /// mage tower's platform; the archer's and the gunner's top levels fill their pictures' frames (2.05).</summary>
    public const float TallestTop = 2.1f;

    /// <summary>Half the width of a tower's picture frame, shadow included, world units.</summary>
    public const float HalfWidth = 0.8f;

    public static readonly Color LightningCore = new(236, 250, 255);
    public static readonly Color LightningGlow = new(110, 190, 255, 140);

    public static Sprite Body(TOWER kind, TOWER_LEVEL level) => TowerPainter.Body(PainterKind(kind), (int)level);

    public static Sprite Icon(TOWER kind) => Body(kind, TOWER_LEVEL.level_1);

    public static Sprite WitchNormal => TowerPartsPainter.WitchNormal;

    public static Sprite WitchAttack => TowerPartsPainter.WitchAttack;

    public static Sprite MuzzleFlash => TowerPartsPainter.MuzzleFlash;

    public static Sprite ThunderFlash => TowerPartsPainter.ThunderFlash;

    public static Sprite RangeCircle => TowerPartsPainter.RangeCircle;

    public static Sprite RangeCircleIn(core.Palette palette) => TowerPartsPainter.RangeCircleIn(palette);

    public static Sprite MagicCircle => TowerPartsPainter.MagicCircle;

    public static Sprite Hover => TowerPartsPainter.Hover;

    public static Sprite LockIcon => TowerPartsPainter.LockIcon;

    public static Sprite UpgradeIcon => TowerPartsPainter.UpgradeIcon;

    public static Sprite SellIcon => TowerPartsPainter.SellIcon;

    public static Sprite Projectile(ITEMS_POOLING kind) => kind switch
    {
        ITEMS_POOLING.Bullet_TowerArcher => ProjectilePainter.Arrow(),
        ITEMS_POOLING.Bullet_TowerStone => ProjectilePainter.Stone,
        ITEMS_POOLING.Bullet_Posion => ProjectilePainter.Flask,
        ITEMS_POOLING.Bullet_RocketLaucher => ProjectilePainter.Rocket,
        _ => ProjectilePainter.MagicBolt,
    };

    /// <summary>The towers' own pooled effects; null for the kinds the enemies' art paints.</summary>
    public static Sprite? Effect(ITEMS_POOLING kind) => kind switch
    {
        ITEMS_POOLING.CrackHole => ProjectilePainter.CrackHole,
        ITEMS_POOLING.BowDetail => ProjectilePainter.ArrowInGround,
        ITEMS_POOLING.Explosion_Poision => ProjectilePainter.PoisonSplash,
        _ => null,
    };

    private static TowerPainter.Kind PainterKind(TOWER kind) => kind switch
    {
        TOWER.tower_archer => TowerPainter.Kind.Archer,
        TOWER.tower_magic => TowerPainter.Kind.Magic,
        TOWER.tower_cannonner => TowerPainter.Kind.Cannon,
        TOWER.tower_gunmen => TowerPainter.Kind.Gunner,
        TOWER.tower_poison => TowerPainter.Kind.Poison,
        TOWER.tower_rocket_laucher => TowerPainter.Kind.Rocket,
        _ => TowerPainter.Kind.Thunder,
    };
}
