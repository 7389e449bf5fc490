using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Physics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.data.levels;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// Turns a level file into the level's object tree: the controller with its authored values, "ROADS" (each road's
/// children are its waypoints), "MARK_GROUP" (one wave mark per road), "TowerPos" (the free build spots) and the
/// ground ("Background").
/// </summary>
public static class LevelObjects
{
    public const float GroundDepth = 50f;
    public const float MarkDepth = -10f;
    public const float BuildSpotRadius = 0.6f;
    public const float MarkRadius = 0.6f;

    /// <summary>The name of the group of free build spots.</summary>
    public const string BuildSpotGroup = "TowerPos";

    /// <summary>Road ends nearer than this share one gate.</summary>
    public const float GateShareRadius = 0.5f;

    public static ObjectTemplate Template(LevelDefinition level, int number) => new($"LEVEL_{number}", () => Build(level, number));

    public static SceneObject Build(LevelDefinition level, int number)
    {
        var map = Enum.Parse<KIND_OF_MAPS>(level.Map);
        var root = new SceneObject($"LEVEL_{number}");
        var controller = root.Add(new TheLevel
        {
            eKindOfMap = map,
            iOriginalHeart = level.Hearts,
            iMAX_WAVE_CONFIG = level.Waves,
            iBasePriceForTowerPos = level.CoinsPerWave,
            OBJ_BOSS = level.Boss is null ? null : EnemyTemplates.For(Enum.Parse<ENEMY>(level.Boss)),
        });
        foreach (var name in level.Enemies)
        {
            controller.LIST_CONFIG_ENEMY_FOR_LEVEL.Add(Enum.Parse<ENEMY>(name));
        }

        controller.GROUP_ROADS = root.AddChild(Roads(level));
        controller.GROUP_STARTING_MARK = root.AddChild(Marks(level));
        root.AddChild(BuildSpots(level, map));
        root.AddChild(Gates(level, map));
        root.AddChild(Ground(level, map, number));
        return root;
    }

    private static SceneObject Roads(LevelDefinition level)
    {
        var group = new SceneObject("ROADS");
        for (var r = 0; r < level.Roads.Count; r++)
        {
            var road = group.AddChild(new SceneObject($"ROAD_{r + 1}"));
            road.Add(new TheRoad());
            var points = level.Roads[r];
            for (var i = 0; i < points.Count; i++)
            {
                road.AddChild(new SceneObject($"P{i}")).Transform.LocalPosition = new Vector3(points[i], 0f);
            }
        }

        return group;
    }

    private static SceneObject Marks(LevelDefinition level)
    {
        var group = new SceneObject("MARK_GROUP");
        for (var m = 0; m < level.Marks.Count; m++)
        {
            var mark = group.AddChild(new SceneObject($"MARK_{m + 1}"));
            mark.Transform.LocalPosition = new Vector3(level.Marks[m], MarkDepth);
            var icon = mark.AddChild(new SceneObject("Icon"));
            icon.Add(new SpriteRenderer { Sprite = BattlefieldLook.WaveMarkSkull, SortingOrder = 100 });
            var label = mark.AddChild(new SceneObject("Label"));
            var text = label.Add(new WorldText { Tint = new Color(255, 244, 214), Outline = new Color(40, 20, 10), SortingOrder = 101 });
            mark.Add(new TheItems { m_items = ITEMS.StartingWaveMark });
            mark.Add(new CircleCollider { Radius = MarkRadius });
            mark.Add(new TheStartingWaveMark { m_textMesh = text });
        }

        return group;
    }

    private static SceneObject BuildSpots(LevelDefinition level, KIND_OF_MAPS map)
    {
        var group = new SceneObject(BuildSpotGroup);
        group.Add(new ObjPos());
        var template = BuildSpotTemplates.For(map);
        for (var i = 0; i < level.BuildSpots.Count; i++)
        {
            var spot = group.AddChild(template.Build());
            spot.Name = $"BuildSpot_{i + 1}";
            spot.Transform.LocalPosition = new Vector3(level.BuildSpots[i], 0f);
        }

        return group;
    }

    /// <summary>
    /// A keep at every road's end (roads that end together share one). Its base stands below the lowest point an
    /// arriving enemy can reach, and it is drawn among the enemies at the depth of that base, so those going in pass
    /// behind its walls and are gone from sight when they leave play.
    /// </summary>
    private static SceneObject Gates(LevelDefinition level, KIND_OF_MAPS map)
    {
        var group = new SceneObject("GATES");
        var ends = new List<Vector2>();
        foreach (var road in level.Roads)
        {
            var end = road[^1];
            if (ends.Exists(e => Vector2.Distance(e, end) < GateShareRadius))
            {
                continue;
            }

            ends.Add(end);
            var gate = group.AddChild(new SceneObject($"GATE_{ends.Count}"));
            var foot = GateFoot(end);
            gate.Transform.LocalPosition = new Vector3(end.X, foot, foot);
            gate.Add(new SpriteRenderer { Sprite = BattlefieldLook.Gate(map), SortingOrder = EnemyTemplates.SortingOrder });
        }

        return group;
    }

    /// <summary>The y of a keep's base for a road ending at <paramref name="end"/>.</summary>
    public static float GateFoot(Vector2 end) => end.Y - RoadBand.Feet.Y - 0.05f;

    private static SceneObject Ground(LevelDefinition level, KIND_OF_MAPS map, int number)
    {
        var ground = new SceneObject("Background");
        ground.Transform.LocalPosition = new Vector3(0f, 0f, GroundDepth);
        ground.Add(new SpriteRenderer { Sprite = BattlefieldLook.Ground(map, level.Roads, level.BuildSpots, number), SortingOrder = -100 });
        ground.Add(new TheItems { m_items = ITEMS.Background });
        // Larger than any screen, so a tap anywhere off the other objects lands on the ground.
        ground.Add(new BoxCollider { Size = new Vector2(40f, 24f) });
        return ground;
    }
}
