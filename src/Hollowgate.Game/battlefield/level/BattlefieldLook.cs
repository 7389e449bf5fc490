using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.art;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// Every picture the battlefield asks for, in one place, so the art behind them can change here alone. The art
/// module paints each picture once per process and keeps it.
/// </summary>
public static class BattlefieldLook
{
    public static Sprite Ground(KIND_OF_MAPS map, IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<Vector2> buildSpots, int seed) =>
        BattlefieldArt.PaintGround(LookOf(map), roads, buildSpots, seed);

    public static Sprite BuildSpot(KIND_OF_MAPS map) => BattlefieldArt.BuildSpot(LookOf(map));

    public static Sprite Gate(KIND_OF_MAPS map) => BattlefieldArt.Gate(LookOf(map));

    public static Sprite WaveMarkSkull => BattlefieldArt.CallWaveSkull();

    public static Sprite WaveMarkEmpty => BattlefieldArt.CallWaveEmpty();

    public static Sprite BoardMark => BattlefieldArt.SelectedSpotMarker();

    public static Sprite HpBarBack => HitPointBarArt.Background;

    /// <summary>Pivoted at its left end, so scaling it along x empties it toward the left.</summary>
    public static Sprite HpBarFill => HitPointBarArt.Fill;

    public static float HpBarFillWidth => HitPointBarArt.FillWidth;

    public static Sprite HpBarBackIn(core.Palette palette) => HitPointBarArt.BackgroundIn(palette);

    public static Sprite HpBarFillIn(core.Palette palette) => HitPointBarArt.FillIn(palette);

    /// <summary>The picture of a pooled effect; projectiles get theirs from the towers that fire them.</summary>
    public static Sprite Effect(ITEMS_POOLING kind) => assets.looks.TowerLook.Effect(kind) ?? kind switch
    {
        ITEMS_POOLING.BloodOfEnemy => EffectArt.BloodSplats[0],
        ITEMS_POOLING.BloodMark => EffectArt.BloodMarks[0],
        ITEMS_POOLING.Explosion_of_mine or ITEMS_POOLING.Explosion_of_Rocket or ITEMS_POOLING.Explosion_Poision => EffectArt.Explosion[1],
        ITEMS_POOLING.FreezeEff => PowerUpArt.Ice,
        ITEMS_POOLING.FireFromSky => PowerUpArt.Fireball,
        ITEMS_POOLING.CircleLight_Freeze or ITEMS_POOLING.CircleLight_Hero => PowerUpArt.LightRing,
        _ => EffectArt.SmokePuff,
    };

    public static IReadOnlyList<string> DeathWords => DeathTextStyle.Words;

    public static void StyleDeathText(WorldText text) => DeathTextStyle.Default.ApplyTo(text);

    public static Sprite CoinGift => EffectArt.CoinGift;

    public static Sprite Mine => PowerUpArt.Mine;

    public static Sprite PoisonPond => PowerUpArt.Pond;

    public static Sprite LightRing => PowerUpArt.LightRing;

    public static EnemyLook Enemy(ENEMY kind) => EnemyArt.For(kind.ToString());

    private static MapLook LookOf(KIND_OF_MAPS map) => map switch
    {
        KIND_OF_MAPS.RedLand => MapLook.RedLand,
        KIND_OF_MAPS.SnowLand => MapLook.SnowLand,
        _ => MapLook.GlassMap,
    };
}
