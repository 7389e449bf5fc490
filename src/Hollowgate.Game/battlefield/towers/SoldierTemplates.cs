/*
 * Builds the scene objects for soldiers and shows a body where one dies. The single soldier and
 * the group both get their men from one private builder, so a change there reaches both. The group
 * root also carries a SoldierGroup, which finds the men among its direct children and remembers
 * their places. At a death, SoldierDeath takes the body kept on the soldier, or creates one from
 * the fallen template, and then places and turns it.
 */
using System.Numerics;
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Physics;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The soldier, the groups of two and three the reinforcement power-up sets down, and the fallen soldier.</summary>
public static class SoldierTemplates
{
    /// <summary>
    /// These names tie two places together: the animator registers its states under them, and the
    /// Soldier receives the same strings as its animation names. Use the constants in both, or the
    /// names will no longer match.
    /// </summary>
    public const string Idle = "soldier_idle";
    public const string Walk = "soldier_walk";
    public const string Strike = "soldier_strike";

    public static ObjectTemplate Group(int count) => new($"Reinforcements_{count}Mans", () =>
    {
        var root = new SceneObject($"Reinforcements_{count}Mans");
        root.Add(new SoldierGroup());
        for (var i = 0; i < count; i++)
        {
            // Spreads the men evenly around a flattened ring. For two, the angles are 0 and π,
            // giving x = 0.45 and -0.45; for three, they are 0, 120 and 240 degrees, giving about
            // (0.45, 0), (-0.225, 0.26) and (-0.225, -0.26).
            var a = i * MathF.Tau / count;
            var man = root.AddChild(BuildSoldier());
            man.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.45f, MathF.Sin(a) * 0.3f, 0f);
        }

        return root;
    });

    public static ObjectTemplate One() => new("Soldier", BuildSoldier);

    private static SceneObject BuildSoldier()
    {
        var root = new SceneObject("Soldier");
        root.Add(new TheItems { m_items = ITEMS.Hero });
        root.Add(new CircleCollider { Radius = 0.35f, Offset = new Vector2(0f, 0.4f) });
        var render = root.AddChild(new SceneObject("Render"));
        var sprite = render.Add(new SpriteRenderer { Sprite = SoldierPainter.Frame(SoldierPainter.Pose.Idle), SortingOrder = TowerLook.TowerOrder });
        var animator = render.Add(new Animator { Target = sprite });
        animator.AddState(new SpriteAnimation(Idle, [SoldierPainter.Frame(SoldierPainter.Pose.Idle)], 1f));
        animator.AddState(new SpriteAnimation(Walk, [SoldierPainter.Frame(SoldierPainter.Pose.Walk1), SoldierPainter.Frame(SoldierPainter.Pose.Walk2)], 6f));
        animator.AddState(new SpriteAnimation(Strike, [SoldierPainter.Frame(SoldierPainter.Pose.Strike1), SoldierPainter.Frame(SoldierPainter.Pose.Strike2)], 5f));

        var bar = root.AddChild(new SceneObject("HPBar"));
        bar.Transform.LocalPosition = new Vector3(0f, 1.0f, 0f);
        bar.Transform.LocalScale = new Vector3(0.7f, 0.8f, 1f);
        bar.Add(new SpriteRenderer { Sprite = BattlefieldLook.HpBarBack, SortingOrder = EnemyTemplates.BarOrder });
        bar.Add(new PaletteSprite { SpriteFor = BattlefieldLook.HpBarBackIn });
        var fill = bar.AddChild(new SceneObject("Fill"));
        // Moves the fill's origin half its width to the left of the bar's centre.
        fill.Transform.LocalPosition = new Vector3(-BattlefieldLook.HpBarFillWidth / 2f, 0f, 0f);
        // One order above the bar's back, so the two don't compete for the same layer.
        fill.Add(new SpriteRenderer { Sprite = BattlefieldLook.HpBarFill, SortingOrder = EnemyTemplates.BarOrder + 1 });
        fill.Add(new PaletteSprite { SpriteFor = BattlefieldLook.HpBarFillIn });

        // Added last because it needs the render child, the fill and the animator built above. The
        // data manager must already exist when a soldier is built, since its record is looked up
        // here.
        root.Add(new Soldier
        {
            eTower = TOWER.soldier,
            TOWER_DATA = TheDataManager.Required.TOWER_DATA_MANAGER.Get(TOWER.soldier),
            m_tranRender = render.Transform,
            m_tranHp = fill.Transform,
            m_animator = animator,
            m_aniIdie = Idle,
            m_aniMove = Walk,
            m_aniAttack = Strike,
        });
        return root;
    }

    /// <summary>A fallen soldier lying where he died for a moment, then parked for the soldier's next death.</summary>
    public static ObjectTemplate Fallen() => new("FallenSoldier", () =>
    {
        var root = new SceneObject("FallenSoldier");
        root.Add(new SpriteRenderer { Sprite = SoldierPainter.Frame(SoldierPainter.Pose.Dead), SortingOrder = TowerLook.RangeOrder + 2 });
        root.Add(new TimeLife { eActive = TimeLife.ACTIVE.ACTIVE, fTimelife = 1.2f });
        return root;
    });
}

/// <summary>Leaves the fallen soldier's picture where a soldier died: each soldier has its picture made with it
/// (or, failing that, at its first death) and shows the same one at every death.</summary>
internal static class SoldierDeath
{
    public static void Leave(Soldier soldier)
    {
        var p = soldier.Transform.Position;
        var fallen = soldier.Fallen;
        if (fallen is null || fallen.IsDestroyed)
        {
            // Stored on the soldier so that the next death reuses it through the other branch.
            fallen = soldier.Fallen = soldier.World.Instantiate(SoldierTemplates.Fallen(), p);
        }
        else
        {
            // Restarts its time on the ground if it still lies from the last death.
            fallen.SetActive(false);
            fallen.Transform.Position = p;
            fallen.SetActive(true);
        }

        // Runs for new and reused bodies alike, so the angles of an earlier death never linger;
        // without a render transform the body lies unrotated.
        fallen.Transform.LocalEulerAngles = soldier.m_tranRender?.LocalEulerAngles ?? Vector3.Zero;
    }
}
