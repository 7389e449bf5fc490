using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services;

/// <summary>
/// Reports level starts, wins, defeats, shop purchases and button clicks as named events with one parameter each,
/// to the game's own journal in the data folder (<see cref="AnalyticsJournal"/>); nothing is sent anywhere.
/// </summary>
public sealed class TheAnalyticsManager : LongLivedSingleton<TheAnalyticsManager>
{
    /// <summary>The member names are the event names.</summary>
    public enum USER_PROPERTIES
    {
        /// <summary>
        /// Event names come from the member names, not from these numbers, so renaming a member
        /// changes what the journal records.
        /// </summary>
        BUY_COIN = 0,
        BUY_ITEMS = 2,
        CLICK_BUTTON = 3,
        GAMEOVER = 4,
        GAMEOVER_RATE = 5,
        START_LEVEL = 6,
        WATCH_ADS_GET_FREE_GEM = 7,
        CHECK_IN = 8,
        WINNING = 9,
        WINNING_RATE = 10,
    }

    private AnalyticsJournal? _journal;

    /// <summary>
    /// Made at the first event posted and then kept for later ones.
    /// </summary>
    private AnalyticsJournal Journal => _journal ??= new AnalyticsJournal(Host);

    /// <summary>Holds every event back (a resumed level's rebuild plays events that were written the first time).</summary>
    public bool Quiet
    {
        get => Journal.Quiet;
        set => Journal.Quiet = value;
    }

    protected override void OnStart() => Host.Log.Info("ANALYTICS: events are kept in " + AnalyticsJournal.FileName + " in the data folder");

    protected override void OnEnable()
    {
        // Each subscription here has its match in OnDisable; without it a disabled copy would go
        // on logging, and enabling it again would log each event twice.
        TheEventManager.OnGameStart += GameStart;
        TheEventManager.OnGameWinning += GameWinning;
        TheEventManager.OnGameDefeat += GameDefeat;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnGameStart -= GameStart;
        TheEventManager.OnGameWinning -= GameWinning;
        TheEventManager.OnGameDefeat -= GameDefeat;
    }

    public void PostEvent_StartLevel() => PostLevelEvent(USER_PROPERTIES.START_LEVEL);

    public void PostEvent_Winning() => PostLevelEvent(USER_PROPERTIES.WINNING);

    public void PostEvent_Gameover() => PostLevelEvent(USER_PROPERTIES.GAMEOVER);

    public void PostEvent_BuyItemInShop(string _ItemName) => Journal.Log(nameof(USER_PROPERTIES.BUY_ITEMS), "item", _ItemName);

    public void PostEvent_ClickButton(string _buttonName) => Journal.Log(nameof(USER_PROPERTIES.CLICK_BUTTON), "button", _buttonName);

    public void PostEvent_BuyCoin(string _coin) => Journal.Log(nameof(USER_PROPERTIES.BUY_COIN), "coin", _coin);

    public void PostEvent_WatchAdsToGetFreeGem(string _freegem) => Journal.Log(nameof(USER_PROPERTIES.WATCH_ADS_GET_FREE_GEM), "freegem", _freegem);

    public void PostEvent_CheckIn(string _checkin) => Journal.Log(nameof(USER_PROPERTIES.CHECK_IN), "checkin", _checkin);

    /// <summary>
    /// The three handlers only fit the events' signature; the star count is not logged.
    /// </summary>
    private void GameStart(int _star) => PostEvent_StartLevel();

    private void GameWinning(int _star) => PostEvent_Winning();

    private void GameDefeat(int _star) => PostEvent_Gameover();

    /// <summary>The level number under "total", then again under the mode's name.</summary>
    private void PostLevelEvent(USER_PROPERTIES property)
    {
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        if (player is null)
        {
            return;
        }

        var n = player.iCurrentLevel + 1;
        var name = property.ToString();
        Journal.Log(name, "total", n);
        var mode = player.GAME_DIFFICUFT switch
        {
            DIFFICUFT.Normal => "normal_mode",
            DIFFICUFT.Hard => "hard_mode",
            DIFFICUFT.Nightmate => "nightmare_mode",
            _ => null,
        };
        if (mode is not null)
        {
            Journal.Log(name, mode, n);
        }
    }
}
