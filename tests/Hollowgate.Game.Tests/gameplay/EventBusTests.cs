using Hollowgate.Game.level;
using Hollowgate.Game.screens;
using static Hollowgate.Game.level.TheGameStatusManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.gameplay;

public sealed class EventBusTests : IDisposable
{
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
        TheEventManager.OnUpdateBoardInfo -= a;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["a", "b"], _calls);
    }

    [Fact]
    public void Posting_with_no_handler_and_removing_a_handler_never_added_do_nothing()
    {
        TheEventManager.OnUpdateBoardInfo -= () => _calls.Add("x");
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheEventManager.EventGameStart();
        Assert.Empty(_calls);
    }

    [Fact]
    public void Changes_made_during_a_post_count_from_the_next_post()
    {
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

        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["self", "other"], _calls);

        _calls.Clear();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["other", "late"], _calls);
    }

    [Theory]
    [InlineData(GAME_STATUS.Loading, GAME_STATUS.Gameover, null)]
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Gameover, POP_UP.Gameover)]
    [InlineData(GAME_STATUS.Playing, GAME_STATUS.Victory, POP_UP.Victory)]
    [InlineData(GAME_STATUS.Gameover, GAME_STATUS.Victory, null)]
    [InlineData(GAME_STATUS.Victory, GAME_STATUS.Gameover, null)]
    public void Only_leaving_Playing_opens_the_end_popup_two_seconds_later(GAME_STATUS from, GAME_STATUS to, POP_UP? popup)
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        CURRENT_STATUS = from;
        SetGameStatus(to);
        Assert.Equal(to, CURRENT_STATUS);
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
        using var game = GameHarness.Start();
        CURRENT_STATUS = GAME_STATUS.Playing;
        SetGameStatus(GAME_STATUS.Victory);
        SetGameStatus(GAME_STATUS.Gameover);
        game.Host.RunSeconds(3f);
        var popups = ThePopupManager.Instance!;
        Assert.True(popups.Get(POP_UP.Victory)!.IS_SHOWING);
        Assert.False(popups.Get(POP_UP.Gameover)!.IS_SHOWING);
    }
}
