/*
 * Checks the static event bus: the order of handlers, changes made during a post, the reset, and
 * the end popup that follows a change of game status. The bus tests subscribe handlers that write
 * to _calls, post an event and compare the list. The popup tests need a running game and move its
 * clock past the two-second delay. Events and status are static and outlive a test, so the
 * constructor and Dispose reset them around each one.
 */
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using static Hollowgate.Game.core.TheGameStatusManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.gameplay;

public sealed class EventBusTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _calls = [];

    public EventBusTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Handlers_run_in_subscription_order_and_a_double_subscription_runs_twice_until_removed_once()
    {
        TheEventManager.GameEvent a = () => _calls.Add("a");
        TheEventManager.GameEvent b = () => _calls.Add("b");
        TheEventManager.OnUpdateBoardInfo += a;
        TheEventManager.OnUpdateBoardInfo += b;
        TheEventManager.OnUpdateBoardInfo += a;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["a", "b", "a"], _calls);

        _calls.Clear();
        // Removing takes out the last matching entry, so a, b, a becomes a, b and not b, a.
        TheEventManager.OnUpdateBoardInfo -= a;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["a", "b"], _calls);
    }

    [Fact]
    public void Posting_with_no_handler_and_removing_a_handler_never_added_do_nothing()
    {
        // This lambda is a new delegate that was never subscribed, so there is nothing to take
        // off.
        TheEventManager.OnUpdateBoardInfo -= () => _calls.Add("x");
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheEventManager.EventGameStart();
        Assert.Empty(_calls);
    }

    [Fact]
    public void Changes_made_during_a_post_count_from_the_next_post()
    {
        // Declared before it is assigned, so that the handler can name itself when it
        // unsubscribes.
        TheEventManager.GameEvent? self = null;
        TheEventManager.GameEvent late = () => _calls.Add("late");
        self = () =>
        {
            _calls.Add("self");
            TheEventManager.OnUpdateBoardInfo -= self;
            TheEventManager.OnUpdateBoardInfo += late;
        };
        TheEventManager.OnUpdateBoardInfo += self;
        TheEventManager.OnUpdateBoardInfo += () => _calls.Add("other");

        // The first post keeps the handlers it began with: "other" still runs after "self" has
        // removed itself, and "late", added meanwhile, waits for the second post.
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["self", "other"], _calls);

        _calls.Clear();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["other", "late"], _calls);
    }

    /// <summary>A blast that kills every listener: each removes itself during the post. All of them still hear this post,
    /// none the next, and once the list has made its spare copy a post like it allocates nothing.</summary>
    [Fact]
    public void Listeners_that_remove_themselves_during_a_post_all_hear_it_and_the_next_such_post_allocates_nothing()
    {
        var list = new HandlerList<TheEventManager.GameEvent>();
        var heard = 0;
        var handlers = new TheEventManager.GameEvent[6];
        for (var i = 0; i < handlers.Length; i++)
        {
            // A copy for each turn of the loop; all handlers would otherwise share i, which ends
            // at 6, past the end of the array.
            var index = i;
            handlers[index] = () =>
            {
                heard++;
                list.Remove(handlers[index]);
            };
        }

        // One full round: subscribe all, post, close the post. Every handler removes itself, so
        // the list is empty again and the next round starts from the same state.
        void Round()
        {
            foreach (var h in handlers)
            {
                list.Add(h);
            }

            foreach (var h in list.BeginPost())
            {
                h();
            }

            list.EndPost();
        }

        Round();
        Assert.Equal(handlers.Length, heard);
        Assert.Equal(0, list.Count);
        // A second unmeasured round, so that one-time allocations are over before the third is
        // measured.
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three rounds of six handlers make 18 calls, so the measured round really reached
        // everyone.
        Assert.Equal(3 * handlers.Length, heard);
        Assert.Equal(0, allocated);
    }

    /// <summary>Each event by name: how to subscribe a handler that writes the name, and how to post it.</summary>
    private static readonly Dictionary<string, (Action<Action> Subscribe, Action Post)> s_events = new()
    {
        ["EnemyIsDetroyOnRoad"] = (h => TheEventManager.OnEnemyIsDetroyOnRoad += _ => h(), () => TheEventManager.PostEvent_OnEnemyIsDetroyOnRoad(null!)),
        ["EnemyCompletedRoad"] = (h => TheEventManager.OnEnemyCompletedRoad += _ => h(), () => TheEventManager.PostEvent_OnEnemyCompletedRoad(null!)),
        ["EnemyIsBorn"] = (h => TheEventManager.OnEnemyIsBorn += _ => h(), () => TheEventManager.PostEvent_OnEnemyIsBorn(null!)),
        ["EnemyHitRocket"] = (h => TheEventManager.OnEnemyHitRocket += _ => h(), () => TheEventManager.PostEvent_OnEnemyHitRocket(null!)),
        ["RocketHit"] = (h => TheEventManager.OnRocketHit += (_, _) => h(), () => TheEventManager.PostEvent_RocketHit(default, 1)),
        ["StartWave"] = (h => TheEventManager.OnStartWave += () => h(), TheEventManager.PostGameEvent_OnStartWave),
        ["UpdateBoardInfo"] = (h => TheEventManager.OnUpdateBoardInfo += () => h(), TheEventManager.PostGameEvent_OnUpdateBoardInfo),
        ["UpdateSkillBoard"] = (h => TheEventManager.OnUpdateSkillBoard += () => h(), TheEventManager.PostGameEvent_OnUpdateSkillBoard),
        ["OpenUIPopup"] = (h => TheEventManager.OnOpenUIPopup += () => h(), TheEventManager.PostGameEvent_OnOpenUIPopup),
        ["CloseUIPopup"] = (h => TheEventManager.OnCloseUIPopup += () => h(), TheEventManager.PostGameEvent_OnCloseUIPopup),
        ["BuyHeroes"] = (h => TheEventManager.OnBuyHeroes += () => h(), TheEventManager.PostGameEvent_OnBuyHeroes),
        ["UnlockTower"] = (h => TheEventManager.OnUnlockTower += () => h(), TheEventManager.PostGameEvent_OnUnlockTower),
        ["TouchWaveMark"] = (h => TheEventManager.OnTouchWaveMark += _ => h(), () => TheEventManager.PostGameEvent_OnTouchWaveMark(null!)),
        ["GameWinning"] = (h => TheEventManager.OnGameWinning += _ => h(), () => TheEventManager.EventGameWinning(3)),
        ["GameDefeat"] = (h => TheEventManager.OnGameDefeat += _ => h(), () => TheEventManager.EventGameDefeat()),
        ["GameStart"] = (h => TheEventManager.OnGameStart += _ => h(), () => TheEventManager.EventGameStart()),
    };

    /// <summary>
    /// Only the names go to the theory as data; the test looks up the delegates by name.
    /// </summary>
    public static TheoryData<string> EventNames => [.. s_events.Keys];

    [Theory]
    [MemberData(nameof(EventNames))]
    public void Reset_empties_every_event(string name)
    {
        var (subscribe, post) = s_events[name];
        subscribe(() => _calls.Add(name));
        // Posting before the reset proves that the handler is connected; without that, the silence
        // afterwards would prove nothing.
        post();
        Assert.Equal([name], _calls);

        _calls.Clear();
        TheEventManager.Reset();
        post();
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The popup needs the level to be in Playing when the end comes. From Loading, or from an end
    /// already reached, the status still changes but no popup opens.
    /// </summary>
    [Theory]
    [InlineData(GAME_STATUS.Loading, GAME_STATUS.Gameover, null)]
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Gameover, POP_UP.Gameover)]
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Victory, POP_UP.Victory)]
    [InlineData(GAME_STATUS.Gameover, GAME_STATUS.Victory, null)]
    [InlineData(GAME_STATUS.Victory, GAME_STATUS.Gameover, null)]
    public void In_a_level_only_leaving_Playing_opens_the_end_popup_two_seconds_later(GAME_STATUS from, GAME_STATUS to, POP_UP? popup)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        // Past the first level's tutorial, which the harness closes as it opens.
        game.Host.RunSeconds(1.5f);
        var popups = ThePopupManager.Instance!;
        // Assigned directly, so that only the call on the next line counts as a change of status.
        CURRENT_STATUS = from;
        SetGameStatus(to);
        Assert.Equal(to, CURRENT_STATUS);
        // The checks at 1.9 and 2.1 seconds stand on both sides of the two-second delay.
        game.Host.RunSeconds(1.9f);
        Assert.False(popups.IsShowing);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(popup is not null, popups.IsShowing);
        if (popup is { } kind)
        {
            Assert.True(popups.Get(kind)!.IS_SHOWING);
        }
    }

    [Fact]
    public void Victory_then_Gameover_opens_one_popup()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.Host.RunSeconds(1.5f);
        CURRENT_STATUS = GAME_STATUS.Playing;
        SetGameStatus(GAME_STATUS.Victory);
        // The status is already Victory by now, so this second end is not a change out of Playing
        // and opens nothing.
        SetGameStatus(GAME_STATUS.Gameover);
        game.Host.RunSeconds(3f);
        var popups = ThePopupManager.Instance!;
        Assert.True(popups.Get(POP_UP.Victory)!.IS_SHOWING);
        Assert.False(popups.Get(POP_UP.Gameover)!.IS_SHOWING);
    }

    /// <summary>An end popup belongs to a level: a status change with none (the menu) opens nothing.</summary>
    [Fact]
    public void Outside_a_level_the_status_opens_no_end_popup()
    {
        using var game = GameHarness.Start();
        game.GiftTakenToday();
        CURRENT_STATUS = GAME_STATUS.Playing;
        SetGameStatus(GAME_STATUS.Victory);
        // Longer than the two-second delay, so an end popup would be open by now.
        game.Host.RunSeconds(3f);
        Assert.False(ThePopupManager.Instance!.IsShowing);
    }
}
