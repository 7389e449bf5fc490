using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Physics;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.level;

/// <summary>A free build spot as a template, for the spot a sold tower leaves behind.</summary>
public static class BuildSpotTemplates
{
    public static ObjectTemplate For(KIND_OF_MAPS map) => new($"TowerPos_{map}", () =>
    {
        var spot = new SceneObject("BuildSpot");
        spot.Add(new SpriteRenderer { Sprite = BattlefieldLook.BuildSpot(map), SortingOrder = -10 });
        spot.Add(new TheItems { m_items = ITEMS.PointBuilding });
        spot.Add(new CircleCollider { Radius = LevelObjects.BuildSpotRadius });
        return spot;
    });
}
