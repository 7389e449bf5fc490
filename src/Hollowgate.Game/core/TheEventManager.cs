/*
 * Carries level events from the code that posts them to the handlers that subscribed, with one
 * static HandlerList behind each event. The event accessors only add to and remove from that list,
 * and the posting methods walk it, either in a loop of their own or through the private Post
 * overload for its delegate type. Each walk runs between BeginPost and EndPost on the same list.
 * Subscribers reads the same lists for inspection and Reset empties them, so a new event needs a
 * list, an event, a posting method and a line in both of those.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;

namespace Hollowgate.Game.core;

/// <summary>
/// The level's event bus. Components subscribe when enabled and unsubscribe when disabled; a post calls every
/// subscribed handler at once, in subscription order, with the post's arguments.
/// </summary>
public static class TheEventManager
{
    public delegate void EnemyEvent(Enemy _enemy);

    /// <summary>
    /// Two arguments, so no Post overload fits this signature and PostEvent_RocketHit runs its own
    /// loop.
    /// </summary>
    public delegate void EventOfWeapon(Vector2 _pos, int _damage);

    public delegate void GameEvent();

    public delegate void EventOfWaveMark(TheStartingWaveMark _wavemark);

    /// <summary>
    /// Shared by winning, defeat and start; a handler cannot tell from the number alone which of
    /// them was posted.
    /// </summary>
    public delegate void EVENT_OF_GAMESTATUS(int _star);

    /// <summary>
    /// The lists are static and outlive any single level, so a handler stays reachable here until
    /// it is removed or Reset runs.
    /// </summary>
    private static readonly HandlerList<EnemyEvent> s_enemyIsDetroyOnRoad = new();
    private static readonly HandlerList<EnemyEvent> s_enemyCompletedRoad = new();
    private static readonly HandlerList<EnemyEvent> s_enemyIsBorn = new();
    private static readonly HandlerList<EnemyEvent> s_enemyHitRocket = new();
    private static readonly HandlerList<EventOfWeapon> s_rocketHit = new();
    private static readonly HandlerList<GameEvent> s_startWave = new();
    private static readonly HandlerList<GameEvent> s_updateBoardInfo = new();
    private static readonly HandlerList<GameEvent> s_updateSkillBoard = new();
    private static readonly HandlerList<GameEvent> s_openUIPopup = new();
    private static readonly HandlerList<GameEvent> s_closeUIPopup = new();
    private static readonly HandlerList<GameEvent> s_buyHeroes = new();
    private static readonly HandlerList<GameEvent> s_unlockTower = new();
    private static readonly HandlerList<EventOfWaveMark> s_touchWaveMark = new();
    private static readonly HandlerList<EVENT_OF_GAMESTATUS> s_gameWinning = new();
    private static readonly HandlerList<EVENT_OF_GAMESTATUS> s_gameDefeat = new();
    private static readonly HandlerList<EVENT_OF_GAMESTATUS> s_gameStart = new();

    /// <summary>
    /// With explicit accessors there is no delegate field behind the event, so it cannot be invoked
    /// by name even inside this class; posting has to go through the list.
    /// </summary>
    public static event EnemyEvent OnEnemyIsDetroyOnRoad { add => s_enemyIsDetroyOnRoad.Add(value); remove => s_enemyIsDetroyOnRoad.Remove(value); }

    public static event EnemyEvent OnEnemyCompletedRoad { add => s_enemyCompletedRoad.Add(value); remove => s_enemyCompletedRoad.Remove(value); }

    public static event EnemyEvent OnEnemyIsBorn { add => s_enemyIsBorn.Add(value); remove => s_enemyIsBorn.Remove(value); }

    public static event EnemyEvent OnEnemyHitRocket { add => s_enemyHitRocket.Add(value); remove => s_enemyHitRocket.Remove(value); }

    public static event EventOfWeapon OnRocketHit { add => s_rocketHit.Add(value); remove => s_rocketHit.Remove(value); }

    public static event GameEvent OnStartWave { add => s_startWave.Add(value); remove => s_startWave.Remove(value); }

    public static event GameEvent OnUpdateBoardInfo { add => s_updateBoardInfo.Add(value); remove => s_updateBoardInfo.Remove(value); }

    public static event GameEvent OnUpdateSkillBoard { add => s_updateSkillBoard.Add(value); remove => s_updateSkillBoard.Remove(value); }

    public static event GameEvent OnOpenUIPopup { add => s_openUIPopup.Add(value); remove => s_openUIPopup.Remove(value); }

    public static event GameEvent OnCloseUIPopup { add => s_closeUIPopup.Add(value); remove => s_closeUIPopup.Remove(value); }

    public static event GameEvent OnBuyHeroes { add => s_buyHeroes.Add(value); remove => s_buyHeroes.Remove(value); }

    public static event GameEvent OnUnlockTower { add => s_unlockTower.Add(value); remove => s_unlockTower.Remove(value); }

    public static event EventOfWaveMark OnTouchWaveMark { add => s_touchWaveMark.Add(value); remove => s_touchWaveMark.Remove(value); }

    public static event EVENT_OF_GAMESTATUS OnGameWinning { add => s_gameWinning.Add(value); remove => s_gameWinning.Remove(value); }

    public static event EVENT_OF_GAMESTATUS OnGameDefeat { add => s_gameDefeat.Add(value); remove => s_gameDefeat.Remove(value); }

    public static event EVENT_OF_GAMESTATUS OnGameStart { add => s_gameStart.Add(value); remove => s_gameStart.Remove(value); }

    /// <summary>
    /// The list's delegate type selects the Post overload. The call returns only after the handlers
    /// have run, so the poster sees whatever they changed.
    /// </summary>
    public static void PostEvent_OnEnemyIsDetroyOnRoad(Enemy _enemy) => Post(s_enemyIsDetroyOnRoad, _enemy);

    public static void PostEvent_OnEnemyCompletedRoad(Enemy _enemy) => Post(s_enemyCompletedRoad, _enemy);

    public static void PostEvent_OnEnemyIsBorn(Enemy _enemy) => Post(s_enemyIsBorn, _enemy);

    public static void PostEvent_OnEnemyHitRocket(Enemy _enemy) => Post(s_enemyHitRocket, _enemy);

    public static void PostEvent_RocketHit(Vector2 _pos, int _damage)
    {
        // Taken before the try, so EndPost runs only for a BeginPost that succeeded.
        var handlers = s_rocketHit.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h(_pos, _damage);
            }
        }
        finally
        {
            // In a finally because a throwing handler ends the loop: later handlers are skipped
            // and the exception reaches the poster, but the list still leaves its posting state.
            s_rocketHit.EndPost();
        }
    }

    public static void PostGameEvent_OnStartWave() => Post(s_startWave);

    public static void PostGameEvent_OnUpdateBoardInfo() => Post(s_updateBoardInfo);

    public static void PostGameEvent_OnUpdateSkillBoard() => Post(s_updateSkillBoard);

    public static void PostGameEvent_OnOpenUIPopup() => Post(s_openUIPopup);

    public static void PostGameEvent_OnCloseUIPopup() => Post(s_closeUIPopup);

    public static void PostGameEvent_OnBuyHeroes() => Post(s_buyHeroes);

    public static void PostGameEvent_OnUnlockTower() => Post(s_unlockTower);

    /// <summary>
    /// Follows the same begin, call, end pattern as Post, written out here because no overload
    /// takes a list of EventOfWaveMark.
    /// </summary>
    public static void PostGameEvent_OnTouchWaveMark(TheStartingWaveMark _wavemark)
    {
        var handlers = s_touchWaveMark.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h(_wavemark);
            }
        }
        finally
        {
            s_touchWaveMark.EndPost();
        }
    }

    /// <summary>
    /// The star count has no default here, unlike defeat and start, so the caller must state it.
    /// </summary>
    public static void EventGameWinning(int _star) => Post(s_gameWinning, _star);

    /// <summary>
    /// EventGameDefeat() without an argument hands 0 to the handlers.
    /// </summary>
    public static void EventGameDefeat(int _star = 0) => Post(s_gameDefeat, _star);

    public static void EventGameStart(int _star = 0) => Post(s_gameStart, _star);

    /// <summary>Every handler on the bus, with the event it listens to.</summary>
    public static List<(string Event, Delegate Handler)> Subscribers()
    {
        // A new list for each call, so the caller may sort or change it without touching the bus.
        // Two handlers on OnEnemyIsBorn and one on OnStartWave give three entries, the two births
        // first; an event without handlers adds none.
        var all = new List<(string, Delegate)>();
        // nameof ties the reported text to the public event, so renaming the event renames it here
        // too.
        Gather(all, nameof(OnEnemyIsDetroyOnRoad), s_enemyIsDetroyOnRoad);
        Gather(all, nameof(OnEnemyCompletedRoad), s_enemyCompletedRoad);
        Gather(all, nameof(OnEnemyIsBorn), s_enemyIsBorn);
        Gather(all, nameof(OnEnemyHitRocket), s_enemyHitRocket);
        Gather(all, nameof(OnRocketHit), s_rocketHit);
        Gather(all, nameof(OnStartWave), s_startWave);
        Gather(all, nameof(OnUpdateBoardInfo), s_updateBoardInfo);
        Gather(all, nameof(OnUpdateSkillBoard), s_updateSkillBoard);
        Gather(all, nameof(OnOpenUIPopup), s_openUIPopup);
        Gather(all, nameof(OnCloseUIPopup), s_closeUIPopup);
        Gather(all, nameof(OnBuyHeroes), s_buyHeroes);
        Gather(all, nameof(OnUnlockTower), s_unlockTower);
        Gather(all, nameof(OnTouchWaveMark), s_touchWaveMark);
        Gather(all, nameof(OnGameWinning), s_gameWinning);
        Gather(all, nameof(OnGameDefeat), s_gameDefeat);
        Gather(all, nameof(OnGameStart), s_gameStart);
        return all;
    }

    /// <summary>
    /// Generic because the lists hold different delegate types; the constraint lets each handler be
    /// stored as a plain Delegate. It appends to what the list already holds.
    /// </summary>
    internal static void Gather<T>(List<(string, Delegate)> all, string name, HandlerList<T> list)
        where T : Delegate
    {
        // Reads Current without BeginPost, since no handler is called here.
        foreach (var handler in list.Current)
        {
            all.Add((name, handler));
        }
    }

    /// <summary>Empties every list; the host's tear-down calls it so one run's handlers never reach the next.</summary>
    public static void Reset()
    {
        // Each list is cleared by name, so one left out would carry its handlers into the next
        // run.
        s_enemyIsDetroyOnRoad.Clear();
        s_enemyCompletedRoad.Clear();
        s_enemyIsBorn.Clear();
        s_enemyHitRocket.Clear();
        s_rocketHit.Clear();
        s_startWave.Clear();
        s_updateBoardInfo.Clear();
        s_updateSkillBoard.Clear();
        s_openUIPopup.Clear();
        s_closeUIPopup.Clear();
        s_buyHeroes.Clear();
        s_unlockTower.Clear();
        s_touchWaveMark.Clear();
        s_gameWinning.Clear();
        s_gameDefeat.Clear();
        s_gameStart.Clear();
    }

    /// <summary>
    /// One overload per signature, because a handler known only as a Delegate could not be called
    /// directly with typed arguments.
    /// </summary>
    private static void Post(HandlerList<EnemyEvent> list, Enemy enemy)
    {
        var handlers = list.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h(enemy);
            }
        }
        finally
        {
            // Must pair with the BeginPost above on every way out, including a handler's
            // exception.
            list.EndPost();
        }
    }

    /// <summary>
    /// Serves the events without arguments; a handler that needs details has to read them from the
    /// game's state.
    /// </summary>
    private static void Post(HandlerList<GameEvent> list)
    {
        var handlers = list.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h();
            }
        }
        finally
        {
            list.EndPost();
        }
    }

    /// <summary>
    /// Passes the star count on unchanged, with no range check, so handlers receive exactly what
    /// the poster gave.
    /// </summary>
    private static void Post(HandlerList<EVENT_OF_GAMESTATUS> list, int star)
    {
        var handlers = list.BeginPost();
        try
        {
            foreach (var h in handlers)
            {
                h(star);
            }
        }
        finally
        {
            list.EndPost();
        }
    }
}
