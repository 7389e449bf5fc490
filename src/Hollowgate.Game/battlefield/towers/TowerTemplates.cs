/*
 * Builds the object tree of each tower kind in code. PrefabList wraps each buyable kind in a
 * template, and the template's factory runs Build, which makes the root, collider, range circle
 * and muzzle point, then lets the kind's own method add its parts and fill the behaviour's fields.
 * The order of the level lists and lightning lines is a contract with the tower classes, which
 * pick from them by level. Parts shown only at times start inactive.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Physics;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// The object template of every buildable kind: the kind's behaviour on a tappable root standing on the spot, its
/// looks per level, the range circle, and the kind's own parts (the witch, the muzzle flashes, the lightning lines).
/// </summary>
public static class TowerTemplates
{
    /// <summary>Where projectiles leave the tower, above its base.</summary>
    public static readonly Vector3 Muzzle = new(0f, 1.25f, 0f);

    public const float RangeCircleLife = 1.4f;

    /// <summary>
    /// BuyBoardKinds.All decides which kinds get an entry; a kind absent from it has no template in
    /// this list.
    /// </summary>
    public static List<TheObjPoolingManager.ClassTower> PrefabList()
    {
        var list = new List<TheObjPoolingManager.ClassTower>();
        foreach (var kind in BuyBoardKinds.All)
        {
            list.Add(new TheObjPoolingManager.ClassTower { eTower = kind, objTower = For(kind) });
        }

        return list;
    }

    /// <summary>
    /// Build sits in a lambda, so nothing is created and the data manager isn't read until the
    /// template runs it. Each run makes a new tree.
    /// </summary>
    public static ObjectTemplate For(TOWER kind) => new(kind.ToString(), () => Build(kind));

    private static SceneObject Build(TOWER kind)
    {
        var root = new SceneObject(kind.ToString());
        // TowerHover finds TheItems through the collider that was hit and then asks the same
        // object for its Tower, so collider, item and behaviour must all sit on the root.
        root.Add(new TheItems { m_items = ITEMS.Tower });
        // The circle is centred 0.5 above the base, so it reaches from 0.22 below it to 1.22
        // above.
        root.Add(new CircleCollider { Radius = 0.72f, Offset = new Vector2(0f, 0.5f) });
        var circle = RangeCircle(root);
        var start = root.AddChild(new SceneObject("StartBullet")).Transform;
        start.LocalPosition = Muzzle;
        // Kinds without an arm of their own become rocket towers, so a new kind needs an arm here
        // to get its own behaviour.
        Tower tower = kind switch
        {
            TOWER.tower_archer => Archer(root, circle, start),
            TOWER.tower_magic => Magic(root, circle, start),
            TOWER.tower_gunmen => Gunner(root, circle),
            TOWER.tower_thunder => Electric(root, circle),
            TOWER.tower_cannonner => new TowerStone { m_objCricleRange = circle, m_StartBullet = start, LIST_TOWER_LEVEL = LevelLooks(root, kind) },
            TOWER.tower_poison => new TowerPoision { m_objCricleRange = circle, m_tranBulletPos = start, LIST_TOWER_LEVEL = LevelLooks(root, kind) },
            _ => new TowerRocketLaucher { m_objCricleRange = circle, m_tranBulletPos1 = start, LIST_TOWER_LEVEL = LevelLooks(root, kind) },
        };
        tower.eTower = kind;
        tower.eTowerLevel = TOWER_LEVEL.level_1;
        // The record is looked up when the tree is built, so TheDataManager must exist by then.
        tower.TOWER_DATA = TheDataManager.Required.TOWER_DATA_MANAGER.Get(kind);
        // Attached last, once kind, level and record are set, so code that runs after attaching
        // finds them filled.
        root.Add(tower);
        return root;
    }

    /// <summary>
    /// Shared by all kinds: each tower gets its own circle, handed to the behaviour as
    /// m_objCricleRange.
    /// </summary>
    private static SceneObject RangeCircle(SceneObject root)
    {
        var circle = root.AddChild(new SceneObject("RangeCircle"));
        circle.Add(new SpriteRenderer { Sprite = TowerLook.RangeCircle, SortingOrder = TowerLook.RangeOrder });
        circle.Add(new PaletteSprite { SpriteFor = TowerLook.RangeCircleIn });
        circle.Add(new TimeLife { eActive = TimeLife.ACTIVE.ACTIVE, fTimelife = RangeCircleLife });
        circle.SetActive(false);
        return circle;
    }

    /// <summary>
    /// For kinds drawn with a single renderer and a list of sprites. It starts with the level_1
    /// sprite, matching the level set in Build.
    /// </summary>
    private static SpriteRenderer Body(SceneObject root, TOWER kind)
    {
        var render = root.AddChild(new SceneObject("Render"));
        return render.Add(new SpriteRenderer { Sprite = TowerLook.Body(kind, TOWER_LEVEL.level_1), SortingOrder = TowerLook.TowerOrder });
    }

    private static List<Sprite> LevelSprites(TOWER kind)
    {
        var list = new List<Sprite>();
        // Enum.GetValues returns the levels in ascending value, so the sprites end up in level
        // order.
        foreach (var level in Enum.GetValues<TOWER_LEVEL>())
        {
            list.Add(TowerLook.Body(kind, level));
        }

        return list;
    }

    /// <summary>
    /// For kinds with a separate object per level. The objects are listed in ascending level order,
    /// and ShowLevelObject receives this list together with the level to show.
    /// </summary>
    private static List<SceneObject> LevelLooks(SceneObject root, TOWER kind)
    {
        var list = new List<SceneObject>();
        foreach (var level in Enum.GetValues<TOWER_LEVEL>())
        {
            var look = root.AddChild(new SceneObject("Level_" + ((int)level + 1)));
            look.Add(new SpriteRenderer { Sprite = TowerLook.Body(kind, level), SortingOrder = TowerLook.TowerOrder });
            // Just the first look is active, in step with the level_1 that Build sets; otherwise
            // several bodies would be drawn on top of each other.
            look.SetActive(level == TOWER_LEVEL.level_1);
            list.Add(look);
        }

        return list;
    }

    private static SceneObject MagicCircle(SceneObject root)
    {
        var glow = root.AddChild(new SceneObject("MagicCircle"));
        // One sorting step above the range circle, so the glow isn't covered by it.
        glow.Add(new SpriteRenderer { Sprite = TowerLook.MagicCircle, SortingOrder = TowerLook.RangeOrder + 1 });
        glow.SetActive(false);
        return glow;
    }

    private static TowerArcher Archer(SceneObject root, SceneObject circle, Transform start) => new()
    {
        m_objCricleRange = circle,
        m_StartBullet1 = start,
        sprTowerRender = Body(root, TOWER.tower_archer),
        LIST_TOWER_SPRITE = LevelSprites(TOWER.tower_archer),
        objEffMagicCircle = MagicCircle(root),
    };

    private static TowerMagic Magic(SceneObject root, SceneObject circle, Transform start)
    {
        var body = Body(root, TOWER.tower_magic);
        // The witch is an object of her own because TowerMagic turns her transform by 0 or 180
        // degrees to face her target; on the body's object the whole tower would turn.
        var witch = root.AddChild(new SceneObject("Witch"));
        witch.Transform.LocalPosition = new Vector3(0f, TowerLook.WitchHeight, -0.01f);
        var witchSprite = witch.Add(new SpriteRenderer { Sprite = TowerLook.WitchNormal, SortingOrder = TowerLook.TowerOrder });
        // Replaces the Muzzle position set in Build, so bolts start 0.55 above the witch's own
        // position.
        start.LocalPosition = new Vector3(0f, TowerLook.WitchHeight + 0.55f, 0f);
        return new TowerMagic
        {
            m_objCricleRange = circle,
            m_tranStartBullet = start,
            sprTowerRender = body,
            LIST_TOWER_SPRITE = LevelSprites(TOWER.tower_magic),
            objEffMagicCircle = MagicCircle(root),
            m_WitchSpriterRenderer = witchSprite,
            m_spriteWitch_normal = TowerLook.WitchNormal,
            m_spriteWitch_attack = TowerLook.WitchAttack,
        };
    }

    /// <summary>
    /// Takes no start transform, since the gunner hits at once and fires no projectile.
    /// </summary>
    private static TowerGunner Gunner(SceneObject root, SceneObject circle)
    {
        var gunner = new TowerGunner
        {
            m_objCricleRange = circle,
            sprTowerRender = Body(root, TOWER.tower_gunmen),
            LIST_TOWER_SPRITE = LevelSprites(TOWER.tower_gunmen),
            objEffMagicCircle = MagicCircle(root),
        };
        // The five directions must agree with TowerGunner.FlashFor: 0 is up right, 45 down right,
        // 90 straight down, 135 down left and 180 up left. The number is a name and not the
        // rotation; Fire_0 is turned by about 28.8 degrees.
        gunner.objFire_0 = Flash(root, "Fire_0", new Vector2(1f, 0.55f));
        gunner.objFire_45 = Flash(root, "Fire_45", new Vector2(1f, -0.6f));
        gunner.objFire_90 = Flash(root, "Fire_90", new Vector2(0f, -1f));
        gunner.objFire_135 = Flash(root, "Fire_135", new Vector2(-1f, -0.6f));
        gunner.objFire_180 = Flash(root, "Fire_180", new Vector2(-1f, 0.55f));
        return gunner;
    }

    /// <summary>A muzzle flash pointing along <paramref name="direction"/> from the gun loops; it hides itself.</summary>
    private static SceneObject Flash(SceneObject root, string name, Vector2 direction)
    {
        var flash = root.AddChild(new SceneObject(name));
        // Normalizing makes the offset below depend on the direction alone, not on the length of
        // the vector passed in. A zero vector would have no direction and must not be passed.
        var d = Vector2.Normalize(direction);
        // The flashes lie on a flattened ellipse around a point 1.02 above the base, 0.52 wide and
        // 0.3 high to each side. Fire_90 with (0, -1) lands at (0, 0.72) and is turned by -90
        // degrees.
        flash.Transform.LocalPosition = new Vector3(d.X * 0.52f, 1.02f + (d.Y * 0.3f), -0.02f);
        flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        flash.Add(new SpriteRenderer { Sprite = TowerLook.MuzzleFlash, SortingOrder = TowerLook.TowerOrder });
        flash.Add(new TimeLife { eActive = TimeLife.ACTIVE.ACTIVE, fTimelife = 0.1f });
        flash.SetActive(false);
        return flash;
    }

    private static TowerElectric Electric(SceneObject root, SceneObject circle)
    {
        var tower = new TowerElectric { m_objCricleRange = circle, LIST_TOWER_LEVEL = LevelLooks(root, TOWER.tower_thunder) };
        // One line per level from the top of that level's mast; the top level strikes from two horns.
        Vector2[] starts = [new(0f, 1.36f), new(0f, 1.49f), new(0f, 1.62f), new(-0.3f, 1.72f), new(0.3f, 1.72f)];
        // Makes five lines for four levels, the number SetTowerRender requires before it picks
        // any.
        for (var i = 0; i < starts.Length; i++)
        {
            var line = root.AddChild(new SceneObject("Electric_" + i));
            line.Transform.LocalPosition = new Vector3(starts[i], -0.03f);
            // Each bolt is drawn twice: a wide glow of 0.16 and, one sorting step higher, a thin
            // core of 0.05 that stays visible on top.
            var glow = line.Add(new LineRenderer { Width = 0.16f, Tint = TowerLook.LightningGlow, SortingOrder = TowerLook.EffectOrder });
            var core = line.Add(new LineRenderer { Width = 0.05f, Tint = TowerLook.LightningCore, SortingOrder = TowerLook.EffectOrder + 1 });
            // The position in this list is the line's meaning: 0 to 2 serve the first three
            // levels, and 3 and 4 strike together at level_4. Changing the order of starts would
            // make bolts leave from the wrong mast.
            tower.LIST_ELECTRIC_LEVEL.Add(line.Add(new TheElectric { m_lineRenderer = core, m_glowRenderer = glow, objLineRender = line }));
            line.SetActive(false);
        }

        // Has no local position, because ShowThunder moves it to the enemy at each strike. It
        // carries no TimeLife either, unlike the muzzle flashes: EndThunder switches it off.
        var thunder = root.AddChild(new SceneObject("Thunder"));
        thunder.Add(new SpriteRenderer { Sprite = TowerLook.ThunderFlash, SortingOrder = TowerLook.EffectOrder });
        thunder.SetActive(false);
        tower.m_objThunder = thunder;
        return tower;
    }
}
