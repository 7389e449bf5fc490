/*
 * Moves two markers, a ring and a range circle, to whatever the pointer is over. OnCreate makes
 * both once; OnUpdate then decides each frame between a buy button, the interface, a build spot, a
 * tower and nothing. Place and ShowRange put the markers on a target, and Park sends them to the
 * enemies' parking place instead of switching them off.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// What the mouse shows on the desktop: a ring under the build spot or tower it is over, the range of a hovered
/// tower, and, over a buy button, that kind's range on the chosen spot with a tooltip. It changes no rule.
/// </summary>
public sealed class TowerHover : Behaviour
{
    private SceneObject? _ring;
    private SceneObject? _range;
    private SpriteRenderer? _rangeSprite;

    protected override void OnCreate()
    {
        _ring = World.Create("HoverRing", Owner);
        // One sorting step below the range circle, so the circle is drawn over the ring where they
        // overlap.
        _ring.Add(new SpriteRenderer { Sprite = TowerLook.Hover, SortingOrder = TowerLook.RangeOrder - 1 });
        _range = World.Create("HoverRange", Owner);
        _rangeSprite = _range.Add(new SpriteRenderer { Sprite = TowerLook.RangeCircle, SortingOrder = TowerLook.RangeOrder });
        _range.Add(new PaletteSprite { SpriteFor = TowerLook.RangeCircleIn });
        Park(_ring);
        Park(_range);
    }

    protected override void OnUpdate()
    {
        var boards = TheButtonTower.Instance;
        var camera = MainCode_Gameplay.Required.m_CameraMain;
        // Returning here leaves both markers where the last frame put them.
        if (boards is null || camera is null || _ring is null || _range is null)
        {
            return;
        }

        // Without a pointer the result is null, and ShowTooltip is still called with it each
        // frame.
        var hoveredBuy = Host.Input.PointerPresent ? HoveredBuyButton(boards) : null;
        boards.Views?.ShowTooltip(hoveredBuy);
        // This case must come before the PointerOverUi test: a buy button is itself interface, so
        // that test would park both markers. The preview uses level_1 because a new tower starts
        // there. A destroyed build spot is skipped.
        if (hoveredBuy?.TOWER_DATA is { } data && TheButtonTower.OBJ_BUILD_POS is { IsDestroyed: false } spot)
        {
            Place(_ring, spot.Transform.Position);
            ShowRange(spot.Transform.Position, data.GetRange(TOWER_LEVEL.level_1));
            return;
        }

        var input = Host.Input;
        // While the pointer is on the interface, spots and towers behind it don't react.
        if (Host.Ui.PointerOverUi || !input.PointerPresent)
        {
            Park(_ring);
            Park(_range);
            return;
        }

        var world = camera.ScreenToWorld(input.PointerPosition, Host.ScreenWidth, Host.ScreenHeight);
        // With no collider under the point, item is null and the switch falls to the default arm,
        // which parks both markers.
        var item = Host.Physics.OverlapPoint(world)?.Get<TheItems>();
        switch (item?.m_items)
        {
            case ITEMS.PointBuilding:
                Place(_ring, item.Owner.Transform.Position);
                Park(_range);
                break;
            // An item marked as a tower but without a Tower on the same object goes to the default
            // arm.
            case ITEMS.Tower when item.Owner.Get<Tower>() is { } tower:
                Place(_ring, tower.Transform.Position);
                ShowRange(tower.Transform.Position, tower.fCurrentRange);
                break;
            default:
                Park(_ring);
                Park(_range);
                break;
        }
    }

    private void ShowRange(Vector3 at, float range)
    {
        Place(_range!, at);
        // The scale is the range itself, so a range of 3 gives a scale of 3 in X and Y. OnCreate
        // must have run, as _range is taken as set.
        _range!.Transform.LocalScale = new Vector3(range, range, 1f);
    }

    /// <summary>
    /// Buy buttons count only while the buy board is open. The hit control is matched by identity
    /// with each entry's button, and no hit gives null.
    /// </summary>
    private static TheButtonTower.ClassBuyTowerUI? HoveredBuyButton(TheButtonTower boards)
    {
        if (boards.CurrentBoard != TheButtonTower.Board.BuyTower)
        {
            return null;
        }

        var hit = boards.Host.Ui.HitTest(boards.Host.Input.PointerPosition);
        foreach (var b in boards.LIST_BUY_TOWER_UI)
        {
            if (hit is not null && b.buButtonBuyTower == hit)
            {
                return b;
            }
        }

        return null;
    }

    /// <summary>
    /// Z is derived from Y and the incoming Z is dropped: a spot at Y 2 gives Z 2.5, so depth
    /// follows the height on the map.
    /// </summary>
    private static void Place(SceneObject obj, Vector3 at) => obj.Transform.Position = at with { Z = at.Y + 0.5f };

    private static void Park(SceneObject obj) => obj.Transform.Position = Enemy.ParkingPlace;
}
