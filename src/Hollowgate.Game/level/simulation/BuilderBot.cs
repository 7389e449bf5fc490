/*
 * Turns the state of the level into at most one action per update, waiting after each tap until
 * the game has reacted. Building and upgrading take two decisions: the first taps a spot or tower
 * and remembers the intent, and a later update finds the opened board and taps its button. An open
 * board is therefore dealt with before anything new is planned. With no board open, building is
 * tried first, then upgrading, then calling a wave. Spots and towers are both ranked by counting
 * road points sampled once and kept.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.enemies;
using Hollowgate.Game.towers;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.level.simulation;

/// <summary>
/// A bot that plays a level with the player's own clicks, injected into the pointer: it taps build spots, buy
/// buttons, towers, upgrade buttons and wave marks where they are on screen. Its plan: build the affordable
/// unlocked kind with the most damage a second per coin on the free spot that sees the most road; when nothing
/// can be built, upgrade the tower that sees the most road; call a wave only when the field is empty.
/// Deterministic: it reads nothing but the game's state.
/// </summary>
public sealed class BuilderBot : Behaviour
{
    public const string Name = "builder";

    /// <summary>Frames to let a tap settle (press, release, layout) before the next decision.</summary>
    public const int SettleFrames = 3;

    private const float RoadStep = 0.25f;

    private readonly List<Vector2> _road = [];
    private readonly List<SceneObject> _spots = [];
    private readonly List<Tower> _towers = [];
    private int _settle;
    /// <summary>
    /// Carries the choice from the tap on a spot to the update that finds the buy board open; null
    /// means no purchase is pending.
    /// </summary>
    private TOWER? _wantKind;
    private bool _wantUpgrade;

    /// <summary>Taps made, for the record.</summary>
    public int Taps { get; private set; }

    protected override void OnUpdate()
    {
        // A tap sets the counter to 3, so the next three updates return here and the fourth is the
        // earliest that can decide. It waits longer while an injected tap is still pending.
        if (_settle > 0 || Host.Input.HasInjectedTaps)
        {
            _settle--;
            return;
        }

        var level = TheLevel.Instance;
        var boards = TheButtonTower.Instance;
        var camera = MainCode_Gameplay.Instance?.m_CameraMain;
        // The helpers below use these instances and the camera without checking for null, so this
        // test must come before them.
        if (level is null || boards is null || camera is null || !TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Playing))
        {
            return;
        }

        // Sampled on the first decision and then reused; later changes to the roads are not picked
        // up.
        if (_road.Count == 0)
        {
            SampleRoads(level);
        }

        switch (boards.CurrentBoard)
        {
            case TheButtonTower.Board.BuyTower:
                FinishBuy(boards, level);
                return;
            case TheButtonTower.Board.UpgradeOfSell:
                FinishUpgrade(boards, level);
                return;
        }

        if (TryStartBuild(level) || TryStartUpgrade(level))
        {
            return;
        }

        CallWaveWhenClear(level);
    }

    private void FinishBuy(TheButtonTower boards, TheLevel level)
    {
        // Price and unlock state are checked again, because this runs some frames after the kind
        // was chosen. If nothing matches, the board is closed, since an open buy board keeps
        // planning from being reached.
        foreach (var b in boards.LIST_BUY_TOWER_UI)
        {
            if (b.eTowerKind == _wantKind && b.IsUnlocked && b.Price <= level.iOriginalCoin && b.buButtonBuyTower is { } button)
            {
                Tap(button.ScreenRect.Center);
                _wantKind = null;
                return;
            }
        }

        Host.Log.Info($"BOT: no {_wantKind} to buy with {level.iOriginalCoin}");
        _wantKind = null;
        TapGround();
    }

    private void FinishUpgrade(TheButtonTower boards, TheLevel level)
    {
        var tower = TheButtonTower.SELECTED_TOWER;
        // The intent is cleared on both paths, so one opening gives at most one upgrade tap. If
        // the board is still open at the next decision, it is closed by a ground tap.
        if (_wantUpgrade && tower is { TOWER_DATA: { } data } && tower.eTowerLevel < TOWER_LEVEL.level_4
            && data.GetPriceToUpgrade(tower.eTowerLevel) <= level.iOriginalCoin && boards.buUpgradeTower is { } button)
        {
            Tap(button.ScreenRect.Center);
            _wantUpgrade = false;
            return;
        }

        _wantUpgrade = false;
        TapGround();
    }

    private bool TryStartBuild(TheLevel level)
    {
        var boards = TheButtonTower.Instance!;
        TheButtonTower.ClassBuyTowerUI? best = null;
        var bestValue = 0f;
        foreach (var b in boards.LIST_BUY_TOWER_UI)
        {
            if (!b.IsUnlocked || b.TOWER_DATA is not { } data || b.Price > level.iOriginalCoin || b.Price <= 0)
            {
                continue;
            }

            var l = TOWER_LEVEL.level_1;
            // Fire rate is the interval between attacks in seconds, hence the division. Damage 10
            // with 2 bullets every 0.5 s at price 80 gives 10 * 2 / 0.5 / 80 = 0.5. Equal values
            // keep the kind listed first.
            var value = data.GetDamage(l) * data.GetNumberOfBullet(l) / data.GetFireRate(l) / b.Price;
            if (value > bestValue)
            {
                best = b;
                bestValue = value;
            }
        }

        if (best?.TOWER_DATA is not { } chosen)
        {
            return false;
        }

        FindSpots();
        SceneObject? spot = null;
        var bestCover = -1;
        foreach (var s in _spots)
        {
            var cover = RoadCover(s.Transform.Position2D, chosen.GetRange(TOWER_LEVEL.level_1));
            if (cover > bestCover)
            {
                spot = s;
                bestCover = cover;
            }
        }

        // Starting from -1 lets a spot with zero cover become the candidate, but it is refused
        // here: a tower that reaches no road is not built, and the caller goes on to upgrades.
        if (spot is null || bestCover <= 0)
        {
            return false;
        }

        _wantKind = best.eTowerKind;
        TapWorld(spot.Transform.Position2D);
        return true;
    }

    private bool TryStartUpgrade(TheLevel level)
    {
        FindTowers();
        Tower? best = null;
        var bestCover = -1;
        foreach (var t in _towers)
        {
            if (t.eTowerLevel == TOWER_LEVEL.level_4 || t.TOWER_DATA is not { } data || data.GetPriceToUpgrade(t.eTowerLevel) > level.iOriginalCoin)
            {
                continue;
            }

            // Uses the tower's current range, not the level 1 range used for new builds. Zero
            // cover is accepted here, so a tower out of reach of the road can still be upgraded
            // when no better one is affordable.
            var cover = RoadCover(t.Transform.Position2D, t.fCurrentRange);
            if (cover > bestCover)
            {
                best = t;
                bestCover = cover;
            }
        }

        if (best is null)
        {
            return false;
        }

        _wantUpgrade = true;
        // The tower's tap area sits a little above its foot.
        TapWorld(best.Transform.Position2D + new Vector2(0f, 0.5f));
        return true;
    }

    private void CallWaveWhenClear(TheLevel level)
    {
        var pooling = TheEnemyPooling.Instance;
        // Without a pool the field counts as empty. One living enemy is enough to hold the wave
        // back, and only the first active mark is tapped.
        if (pooling is not null)
        {
            foreach (var e in pooling.LIST_ENEMY_IN_GAMEPLAY)
            {
                if (e.ALIVE)
                {
                    return;
                }
            }
        }

        foreach (var mark in level.LIST_STARTING_MARK)
        {
            if (mark.Owner.ActiveInHierarchy)
            {
                TapWorld(mark.Transform.Position2D);
                return;
            }
        }
    }

    /// <summary>How many sampled road points lie within reach of a point.</summary>
    private int RoadCover(Vector2 at, float range)
    {
        var n = 0;
        // Compares squared distances, and a point exactly at the range does not count. Stretches
        // shared by several roads were sampled once per road, so they weigh more.
        var r2 = range * range;
        foreach (var p in _road)
        {
            if (Vector2.DistanceSquared(p, at) < r2)
            {
                n++;
            }
        }

        return n;
    }

    private void SampleRoads(TheLevel level)
    {
        foreach (var road in level.LIST_THE_ROAD)
        {
            var points = road.LIST_POS;
            for (var i = 1; i < points.Count; i++)
            {
                var a = points[i - 1];
                var b = points[i];
                // A segment of length 1.1 gives (int)4.4 = 4 steps, with points at 0, 1/4, 1/2 and
                // 3/4 of the way. The end is left out because the next segment starts there. The
                // minimum of 1 keeps the start of segments shorter than RoadStep.
                var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / RoadStep));
                for (var k = 0; k < steps; k++)
                {
                    var p = Vector2.Lerp(a, b, (float)k / steps);
                    // Road outside the battlefield is dropped so that it does not raise the cover
                    // of spots near the edge.
                    if (MathF.Abs(p.X) <= Enemy.BattlefieldHalfWidth && MathF.Abs(p.Y) <= Enemy.BattlefieldHalfHeight)
                    {
                        _road.Add(p);
                    }
                }
            }
        }
    }

    private void FindSpots()
    {
        // Searched afresh for each build attempt, as the set of active spots can change during
        // play.
        _spots.Clear();
        foreach (var root in World.Roots)
        {
            Collect(root);
        }
    }

    private void Collect(SceneObject obj)
    {
        // An inactive or destroyed object ends the descent, so its children are not searched
        // either.
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        if (obj.Get<TheItems>() is { m_items: ITEMS.PointBuilding })
        {
            _spots.Add(obj);
        }

        foreach (var child in obj.Children)
        {
            Collect(child);
        }
    }

    private void FindTowers()
    {
        _towers.Clear();
        foreach (var root in World.Roots)
        {
            // Looks only at root objects, unlike the search for spots; a tower placed under a
            // parent would not be found.
            if (!root.IsDestroyed && root.Get<Tower>() is { } t)
            {
                _towers.Add(t);
            }
        }
    }

    private void TapWorld(Vector2 world)
    {
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        Tap(camera.WorldToScreen(world, Host.ScreenWidth, Host.ScreenHeight));
    }

    /// <summary>A tap on bare ground closes a board: the first of a few corner points that hits nothing but the ground.</summary>
    private void TapGround()
    {
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        foreach (var p in GroundPoints)
        {
            var screen = camera.WorldToScreen(p, Host.ScreenWidth, Host.ScreenHeight);
            // Both tests are needed: no UI element may cover the point, and the physics hit there
            // must be the background, not a spot or tower that would open another board.
            if (Host.Ui.HitTest(screen) is null && World.Physics.OverlapPoint(p)?.Get<TheItems>() is { m_items: ITEMS.Background })
            {
                Tap(screen);
                return;
            }
        }

        // Nowhere bare to tap: the back key closes the board just as well.
        _settle = SettleFrames;
        TheButtonTower.Instance?.ShowBoard(TheButtonTower.Board.HideAll);
    }

    /// <summary>
    /// World positions near the field's edges, tried in this order.
    /// </summary>
    private static readonly Vector2[] GroundPoints =
    [
        new(0f, -4.6f), new(-8.4f, -4.6f), new(8.4f, -4.6f), new(8.4f, 4.6f), new(0f, 4.6f), new(-8.4f, 4.6f), new(-4f, -4.6f), new(4f, 4.6f),
    ];

    /// <summary>
    /// Pointer taps all go through here, which keeps the count and the settling wait in step with
    /// the injected input.
    /// </summary>
    private void Tap(Vector2 screen)
    {
        Host.Input.InjectTap(screen);
        Taps++;
        _settle = SettleFrames;
    }
}
