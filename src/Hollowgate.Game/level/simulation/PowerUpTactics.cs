using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.enemies;
using Hollowgate.Game.powerups;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.level.simulation;

/// <summary>
/// How a bot uses the power-ups, through the player's own path: it presses the power-up's key (which clicks its
/// badge) and, two frames later, taps the battlefield at the chosen point. Fire goes on the boss or the thickest
/// crowd, freeze on a crowd near its road's end, a mine just ahead of a busy stretch, the pond under a crowd, the
/// guardians in front of walkers close to the end. Each choice reads only the field, so a seed repeats it.
/// </summary>
public sealed class PowerUpTactics(GameHost host, IPlayerHands hands)
{
    /// <summary>Game seconds between two uses, so the stock is not spent on one crowd.</summary>
    public const float Pause = 2.5f;

    private readonly List<Enemy> _near = [];
    private POWER_UP _armed = POWER_UP.Null;
    private Vector2 _target;
    private long _tapFrame;
    private double _nextUse;

    /// <summary>Uses made so far, per power-up (in value order).</summary>
    public int[] Used { get; } = new int[(int)POWER_UP.Null];

    /// <summary>Call once before each frame.</summary>
    public void BeforeFrame()
    {
        var skills = TheSkillManager.Instance;
        var pooling = TheEnemyPooling.Instance;
        if (skills is null || pooling is null || TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing)
        {
            return;
        }

        if (_armed != POWER_UP.Null)
        {
            if (host.Clock.Frame >= _tapFrame)
            {
                Tap(skills);
            }

            return;
        }

        if (host.Clock.Time < _nextUse || MainCode_Gameplay.Instance?.eCURRENT_INPUT == MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill)
        {
            return;
        }

        if (Choose(skills, pooling.LIST_ENEMY_IN_GAMEPLAY) is { } choice && Clear(choice.At))
        {
            _armed = choice.PowerUp;
            _target = choice.At;
            hands.PressKey(Key.Digit1 + (int)choice.PowerUp);
            _tapFrame = host.Clock.Frame + 2;
        }
    }

    private void Tap(TheSkillManager skills)
    {
        var armed = _armed;
        _armed = POWER_UP.Null;
        if (skills.eCURRENT_SKILL != armed || MainCode_Gameplay.Instance is not { m_CameraMain: { } camera })
        {
            return;
        }

        hands.Tap(camera.WorldToScreen(_target, host.ScreenWidth, host.ScreenHeight));
        Used[(int)armed]++;
        _nextUse = host.Clock.Time + Pause;
    }

    private (POWER_UP PowerUp, Vector2 At)? Choose(TheSkillManager skills, List<Enemy> enemies)
    {
        var level = TheLevel.Instance;
        if (Ready(skills, POWER_UP.fire_of_lord) && level?.Boss is { } boss && boss.isInGameplay())
        {
            return (POWER_UP.fire_of_lord, boss.GetCurrentPos());
        }

        Enemy? crowdCentre = null;
        var crowd = 0;
        Enemy? leader = null;
        var leaderProgress = -1f;
        foreach (var e in enemies)
        {
            if (!e.isInGameplay())
            {
                continue;
            }

            var n = Around(enemies, e.GetCurrentPos(), 2.0f);
            if (n > crowd)
            {
                crowd = n;
                crowdCentre = e;
            }

            var progress = Progress(e);
            if (progress > leaderProgress && e.DATA is { bIsAirForece: false })
            {
                leaderProgress = progress;
                leader = e;
            }
        }

        if (crowdCentre is null)
        {
            return null;
        }

        var at = crowdCentre.GetCurrentPos();
        var nearEnd = Progress(crowdCentre) > 0.6f;
        if (Ready(skills, POWER_UP.freeze) && nearEnd && Around(enemies, at, 3.0f) >= 5)
        {
            return (POWER_UP.freeze, at);
        }

        if (Ready(skills, POWER_UP.fire_of_lord) && crowd >= 7)
        {
            return (POWER_UP.fire_of_lord, at);
        }

        if (Ready(skills, POWER_UP.poison) && crowd >= 5)
        {
            return (POWER_UP.poison, Ahead(crowdCentre, 0.8f));
        }

        if (Ready(skills, POWER_UP.mine_on_road) && crowd >= 4)
        {
            return (POWER_UP.mine_on_road, Ahead(crowdCentre, 1.4f));
        }

        if (Ready(skills, POWER_UP.guardian) && leader is not null && leaderProgress > 0.75f)
        {
            return (POWER_UP.guardian, Ahead(leader, 1.0f));
        }

        return null;
    }

    private static bool Ready(TheSkillManager skills, POWER_UP powerUp) => skills.Button(powerUp) is { isReady: true };

    private int Around(List<Enemy> enemies, Vector2 at, float radius)
    {
        _near.Clear();
        foreach (var e in enemies)
        {
            if (e.isInGameplay() && Vector2.DistanceSquared(e.GetCurrentPos(), at) <= radius * radius)
            {
                _near.Add(e);
            }
        }

        return _near.Count;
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
