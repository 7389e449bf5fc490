using System.Numerics;
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Physics;
using Hollowgate.Game.battlefield.level;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>
/// Enemy object templates, built by code from the look of each kind: a root with the enemy's behaviours, the
/// picture as its first child (turned to face left), a body point where hits land, and a hit-point bar.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>Ordinary enemies and bosses share one drawing layer; z = y orders them.</summary>
    public const int SortingOrder = 0;

    /// <summary>The radius of an enemy's feet for trigger contacts (mines, ponds), in world units.</summary>
    public const float ContactRadius = 0.25f;

    /// <summary>Hit-point bars draw over every unit, frames in one layer and fills in the next: all frames then all
    /// fills, so a crowded field draws its bars in two batches instead of switching pictures for each enemy.</summary>
    public const int BarOrder = 30;

    public static ObjectTemplate For(ENEMY kind) => new(kind.ToString(), () => Build(kind));

    /// <summary>One entry per ordinary enemy kind, in value order, as the prefab list needs.</summary>
    public static List<TheObjPoolingManager.ClassEnemyPrefab> PrefabList()
    {
        var list = new List<TheObjPoolingManager.ClassEnemyPrefab>();
        foreach (var kind in Enum.GetValues<ENEMY>())
        {
            var name = kind.ToString();
            if (name.Contains("boss", StringComparison.Ordinal))
            {
                continue;
            }

            list.Add(new TheObjPoolingManager.ClassEnemyPrefab { strNameEnemy = name, eEnemy = kind, objEnemy = For(kind) });
        }

        return list;
    }

    private static SceneObject Build(ENEMY kind)
    {
        var look = BattlefieldLook.Enemy(kind);
        var root = new SceneObject(kind.ToString());
        var enemy = root.Add(new Enemy { eEnemyID = kind });
        root.Add(new EnemyMove());

        var render = root.AddChild(new SceneObject("Render"));
        var sprite = render.Add(new SpriteRenderer { Sprite = look.Move.Frames[0], SortingOrder = SortingOrder });
        var animator = render.Add(new Animator { Target = sprite });
        animator.AddState(look.Move);
        animator.AddState(look.Attack);
        root.Add(new EnemyAnimation { m_animator = animator, m_aniMove = look.Move.Name, m_aniAttack = look.Attack.Name });

        // The body that mines and ponds meet; taps pass through it to the ground or the tower below.
        root.Add(new CircleCollider { Radius = ContactRadius, Offset = new Vector2(0f, ContactRadius), HitByPointQueries = false });

        var body = root.AddChild(new SceneObject("BodyPoint"));
        body.Transform.LocalPosition = new Vector3(look.BodyOffset, 0f);
        enemy.m_tranBodyPoint = body.Transform;

        var bar = root.AddChild(new SceneObject("HPBar"));
        bar.Transform.LocalPosition = new Vector3(look.HpBarOffset, 0f);
        if (look.IsBoss)
        {
            bar.Transform.LocalScale = new Vector3(1.5f, 1.2f, 1f);
        }

        bar.Add(new SpriteRenderer { Sprite = BattlefieldLook.HpBarBack, SortingOrder = BarOrder });
        bar.Add(new PaletteSprite { SpriteFor = BattlefieldLook.HpBarBackIn });
        var fill = bar.AddChild(new SceneObject("Fill"));
        fill.Transform.LocalPosition = new Vector3(-BattlefieldLook.HpBarFillWidth / 2f, 0f, 0f);
        fill.Add(new SpriteRenderer { Sprite = BattlefieldLook.HpBarFill, SortingOrder = BarOrder + 1 });
        fill.Add(new PaletteSprite { SpriteFor = BattlefieldLook.HpBarFillIn });
        enemy.tranHPBar = fill.Transform;
        return root;
    }
}
