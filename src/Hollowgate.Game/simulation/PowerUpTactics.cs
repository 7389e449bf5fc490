using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.powerups;
using Hollowgate.Game.core;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.simulation;

/// <summary>
/// How a bot uses the power-ups, through the player's own clicks injected into the pointer: it opens the board with
/// the power-up button when it is closed, clicks the power-up's badge, and then taps the battlefield at the chosen point. Fire goes on the boss or the thickest
/// crowd, freeze on a crowd near its road's end, a mine just ahead of a busy stretch, the pond under a crowd, the
/// guardians in front of walkers close to the end. Each choice reads only the field, so a seed repeats it.
/// </summary>
public sealed class PowerUpTactics(GameHost host)
{
    /// <summary>Game seconds between two uses, so the stock is not spent on one crowd.</summary>
    public const float Pause = 2.5f;

    /// <summary>Frames to let a tap settle (press, release, layout) before the next step.</summary>
    public const int SettleFrames = 3;

    private readonly List<Enemy> _near = [];
    private Vector2[] _at = new Vector2[256];
    private POWER_UP _chosen = POWER_UP.Null;
    private Step _step;
    private Vector2 _target;
    private long _nextStepFrame;
    private double _nextUse;

    private enum Step
    {
        Idle,
        OpenBoard,
        ClickBadge,
        Fire,
        CloseBoard,
    }

    /// <summary>Between choosing a power-up and firing it: another bot must not tap the field meanwhile.</summary>
    public bool Busy => _step != Step.Idle;

    /// <summary>Uses made so far, per power-up (in value order).</summary>
    public int[] Used { get; } = new int[(int)POWER_UP.Null];

    /// <summary>Call once a frame (before it, or in a behaviour's update).</summary>
    public void BeforeFrame()
    {
        var skills = TheSkillManager.Instance;
        var pooling = TheEnemyPooling.Instance;
        var hud = UIGameplay.Instance;
        if (skills is null || pooling is null || hud is null || TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing)
        {
            _step = Step.Idle;
            return;
        }

        if (host.Clock.Frame < _nextStepFrame || host.InjectedTaps.Pending)
        {
            return;
        }

        switch (_step)
        {
            case Step.Idle:
                if (host.Clock.Time < _nextUse || MainCode_Gameplay.Required.eCURRENT_INPUT == MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill)
                {
                    return;
                }

                if (Choose(skills, pooling.LIST_ENEMY_IN_GAMEPLAY) is { } choice && Clear(choice.At))
                {
                    _chosen = choice.PowerUp;
                    _target = choice.At;
                    _step = hud.IsBoardOpen ? Step.ClickBadge : Step.OpenBoard;
                    BeforeFrame();
                }

                return;
            case Step.OpenBoard:
                Tap(hud.buShowBoardSkill!.ScreenRect.Center, Step.ClickBadge);
                return;
            case Step.ClickBadge:
                if (!hud.IsBoardOpen || skills.Button(_chosen)?.buCall is not { } badge)
                {
                    _step = Step.Idle;
                    return;
                }

                Tap(badge.ScreenRect.Center, Step.Fire);
                return;
            case Step.Fire:
                _step = Step.Idle;
                if (skills.eCURRENT_SKILL == _chosen && MainCode_Gameplay.Instance is { eCURRENT_INPUT: MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill, m_CameraMain: { } camera })
                {
                    Tap(camera.WorldToScreen(_target, host.ScreenWidth, host.ScreenHeight), Step.CloseBoard);
                    Used[(int)_chosen]++;
                    _nextUse = host.Clock.Time + Pause;
                }

                return;
            case Step.CloseBoard:
                // The board opens again after a power-up is fired; a tidy player closes it, so it covers no spot.
                _step = Step.Idle;
                if (hud.IsBoardOpen)
                {
                    Tap(hud.buShowBoardSkill!.ScreenRect.Center, Step.Idle);
                }

                return;
        }
    }

    private void Tap(Vector2 windowPoint, Step next)
    {
        host.InjectedTaps.Add(windowPoint);
        _step = next;
        _nextStepFrame = host.Clock.Frame + SettleFrames;
    }

    private (POWER_UP PowerUp, Vector2 At)? Choose(TheSkillManager skills, List<Enemy> enemies)
    {
        var level = TheLevel.Instance;
        var fire = Ready(skills, POWER_UP.fire_of_lord);
        if (fire && level?.Boss is { } boss && boss.isInGameplay())
        {
            return (POWER_UP.fire_of_lord, boss.GetCurrentPos());
        }

        var freeze = Ready(skills, POWER_UP.freeze);
        var poison = Ready(skills, POWER_UP.poison);
        var mine = Ready(skills, POWER_UP.mine_on_road);
        var guardian = Ready(skills, POWER_UP.guardian);
        if (!(fire || freeze || poison || mine || guardian))
        {
            // Nothing to fire: every branch below needs a ready power-up (most of a level, once the stock is spent).
            return null;
        }

        // Where the enemies in play stand, read once: the crowd count below looks at every pair.
        _near.Clear();
        var count = 0;
        foreach (var e in enemies)
        {
            if (e.isInGameplay())
            {
                _near.Add(e);
                if (count == _at.Length)
                {
                    Array.Resize(ref _at, count * 2);
                }

                _at[count++] = e.GetCurrentPos();
            }
        }

        if (count == 0)
        {
            return null;
        }

        // The crowd matters only to the four that go on a crowd; the guardians go by the leader alone.
        var crowds = fire || freeze || poison || mine;
        var crowdCentre = _near[0];
        var crowd = 0;
        Enemy? leader = null;
        var leaderProgress = -1f;
        for (var i = 0; i < count; i++)
        {
            var e = _near[i];
            if (crowds)
            {
                var n = Around(_at[i], 2.0f, count);
                if (n > crowd)
                {
                    crowd = n;
                    crowdCentre = e;
                }
            }

            var progress = Progress(e);
            if (progress > leaderProgress && e.DATA is { bIsAirForece: false })
            {
                leaderProgress = progress;
                leader = e;
            }
        }

        var at = crowdCentre.GetCurrentPos();
        var nearEnd = Progress(crowdCentre) > 0.6f;
        if (freeze && nearEnd && Around(at, 3.0f, count) >= 5)
        {
            return (POWER_UP.freeze, at);
        }

        if (fire && crowd >= 7)
        {
            return (POWER_UP.fire_of_lord, at);
        }

        if (poison && crowd >= 5)
        {
            return (POWER_UP.poison, Ahead(crowdCentre, 0.8f));
        }

        if (mine && crowd >= 4)
        {
            return (POWER_UP.mine_on_road, Ahead(crowdCentre, 1.4f));
        }

        if (guardian && leader is not null && leaderProgress > 0.75f)
        {
            return (POWER_UP.guardian, Ahead(leader, 1.0f));
        }

        return null;
    }

    private static bool Ready(TheSkillManager skills, POWER_UP powerUp) => skills.Button(powerUp) is { isReady: true };

    /// <summary>How many of the first <paramref name="count"/> enemies in play stand within the radius.</summary>
    private int Around(Vector2 at, float radius, int count)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            n += Vector2.DistanceSquared(_at[i], at) <= radius * radius ? 1 : 0;
        }

        return n;
    }

    /// <summary>The share of its road's waypoints an enemy has passed.</summary>
    private static float Progress(Enemy e) =>
        e.m_EnemyMove is { m_theRoad: { iTotalPos: > 1 } road } move ? move.iIndexTheRoad / (float)(road.iTotalPos - 1) : 0f;

    /// <summary>A point <paramref name="distance"/> ahead of an enemy along its way to its next waypoint.</summary>
    private static Vector2 Ahead(Enemy e, float distance)
    {
        var at = e.GetCurrentPos();
        if (e.m_EnemyMove is not { } move)
        {
            return at;
        }

        var to = new Vector2(move.vTargetPos.X, move.vTargetPos.Y) - at;
        var length = to.Length();
        return length < 1e-3f ? at : at + (to / length * MathF.Min(distance, length));
    }

    /// <summary>The tap must land on the battlefield, not on the HUD, and inside the field.</summary>
    private bool Clear(Vector2 world)
    {
        if (MainCode_Gameplay.Instance is not { m_CameraMain: { } camera }
            || MathF.Abs(world.X) > Enemy.BattlefieldHalfWidth || MathF.Abs(world.Y) > Enemy.BattlefieldHalfHeight)
        {
            return false;
        }

        return host.Ui.HitTest(camera.WorldToScreen(world, host.ScreenWidth, host.ScreenHeight)) is null;
    }
}
