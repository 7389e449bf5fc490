/*
 * Builds the templates and pool sizes from which the object pools make effects and projectiles.
 * PoolList pairs the template from For with the count from PoolSize for each ITEMS_POOLING value.
 * A template holds a build function: when it runs, the projectile builder is asked first, and
 * Build makes the object only if that returns null. CoinGift stays outside the list, and its life
 * is marked DESTROY where Build marks its own effects ACTIVE.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.battlefield.level;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>The pooled effects and projectiles, one pool per kind in value order. Projectiles get their
/// behaviour from the towers that fire them; here they are only pictures with a life.</summary>
public static class EffectTemplates
{
    public static List<TheObjPoolingManager.OBJ_POOLING> PoolList()
    {
        var list = new List<TheObjPoolingManager.OBJ_POOLING>();
        foreach (var kind in Enum.GetValues<ITEMS_POOLING>())
        {
            list.Add(new TheObjPoolingManager.OBJ_POOLING { eItem = kind, objPrefab = For(kind), iNumberOfArray = PoolSize(kind) });
        }

        return list;
    }

    /// <summary>
    /// Arms are tried from the top, so the projectile test decides before the explosion arm is
    /// reached. A new kind with no arm gets 20.
    /// </summary>
    public static int PoolSize(ITEMS_POOLING kind) => kind switch
    {
        ITEMS_POOLING.BloodOfEnemy or ITEMS_POOLING.FreezeEff or ITEMS_POOLING.BloodMark => 40,
        ITEMS_POOLING.EffEnemyText => 30,
        _ when battlefield.towers.ProjectileTemplates.IsProjectile(kind) => battlefield.towers.ProjectileTemplates.ProjectilePoolSize,
        ITEMS_POOLING.Explosion_of_mine or ITEMS_POOLING.Explosion_of_Rocket or ITEMS_POOLING.Explosion_Poision => 12,
        _ => 20,
    };

    public static ObjectTemplate For(ITEMS_POOLING kind) => new(kind.ToString(), () => battlefield.towers.ProjectileTemplates.Build(kind) ?? Build(kind));

    public static ObjectTemplate CoinGift() => new("CoinGift", () =>
    {
        var root = new SceneObject("CoinGift");
        root.Add(new SpriteRenderer { Sprite = BattlefieldLook.CoinGift, SortingOrder = 120 });
        root.Add(new TimeLife { eActive = TimeLife.ACTIVE.DESTROY, fTimelife = 1.0f });
        return root;
    });

    private static SceneObject Build(ITEMS_POOLING kind)
    {
        // A power-up's own effect is returned as built, so the drawing order and life below do not
        // reach it.
        if (battlefield.powerups.PowerUpTemplates.PooledEffect(kind) is { } own)
        {
            return own;
        }

        var root = new SceneObject(kind.ToString());
        // Enemies draw in layer 0 and their bars in 30 and 31, so negative orders lie under the
        // units and those from 50 up cover the bars. The 3.0 for FreezeEff is only a starting
        // value: Enemy.Freeze overwrites it with the freeze's own length.
        var (order, life) = kind switch
        {
            ITEMS_POOLING.BloodMark => (-5, 3.0f),
            ITEMS_POOLING.BloodOfEnemy => (50, 0.3f),
            ITEMS_POOLING.EffEnemyText => (60, 0.8f),
            ITEMS_POOLING.Explosion_of_mine or ITEMS_POOLING.Explosion_of_Rocket or ITEMS_POOLING.Explosion_Poision => (55, 0.6f),
            ITEMS_POOLING.FreezeEff => (52, 3.0f),
            ITEMS_POOLING.CrackHole or ITEMS_POOLING.BowDetail => (-6, 1.2f),
            ITEMS_POOLING.Smock => (56, 0.7f),
            _ => (50, 1.0f),
        };
        if (kind == ITEMS_POOLING.EffEnemyText)
        {
            // The text sits on a child so that EnemyDieText can tilt it without turning the root,
            // which is what gets placed at the death point.
            var picture = root.AddChild(new SceneObject("Render"));
            picture.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0.9f, 0f);
            var text = picture.Add(new WorldText { SortingOrder = order });
            BattlefieldLook.StyleDeathText(text);
            // LIST_SPRITE stays empty here, which is what makes EnemyDieText pick from the words.
            root.Add(new EnemyDieText { m_text = text, m_tranOfRender = picture.Transform, LIST_WORDS = [.. BattlefieldLook.DeathWords] });
        }
        else
        {
            root.Add(new SpriteRenderer { Sprite = BattlefieldLook.Effect(kind), SortingOrder = order });
        }

        root.Add(new TimeLife { eActive = TimeLife.ACTIVE.ACTIVE, fTimelife = life });
        return root;
    }
}
