using Hollowgate.Engine.Core;
using Hollowgate.Game.core;
using Hollowgate.Game.data;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// Counts what happens in a level for the summary the end-of-level popups show: kills and arrivals from the bus,
/// coins and hearts from each change of the level's purse and hearts as it happens (it watches the level that
/// started), and the tower and power-up actions their code reports here. The time is the real time played while the level runs and the clock is not stopped by a popup.
/// </summary>
public sealed class LevelTally : SoleSceneSingleton<LevelTally>
{
    public int iKilled;
    public int iLetThrough;
    public int iCoinsEarned;
    public int iCoinsSpent;
    public int iHeartsLost;
    public int iTowersBuilt;
    public int iTowersUpgraded;
    public int iTowersSold;
    public int iPowerUpsUsed;
    public float fSecondsPlayed;

    private TheEventManager.EnemyEvent? _onKilled;
    private TheEventManager.EnemyEvent? _onArrived;
    private TheEventManager.EVENT_OF_GAMESTATUS? _onGameStart;
    private WatchedValue<int>.ChangeHandler? _onPurse;
    private WatchedValue<int>.ChangeHandler? _onHearts;
    private TheLevel? _watched;

    public LevelSummary Summary() => new(iKilled, iLetThrough, iCoinsEarned, iCoinsSpent, iTowersBuilt, iTowersUpgraded, iTowersSold, iPowerUpsUsed, fSecondsPlayed, iHeartsLost);

    public void TowerBuilt() => iTowersBuilt++;

    public void TowerUpgraded() => iTowersUpgraded++;

    public void TowerSold() => iTowersSold++;

    public void PowerUpUsed() => iPowerUpsUsed++;

    /// <summary>
    /// A build taken back never happened: the coins paid come back to the purse unbooked (not earned), and the
    /// build, its <paramref name="upgrades"/> and what they cost leave the tally.
    /// </summary>
    public void TakeBackBuild(TheLevel level, int paid, int upgrades)
    {
        Unbooked(level, Amounts.Add(level.iOriginalCoin, paid));
        iCoinsSpent = Math.Max(0, iCoinsSpent - paid);
        iTowersBuilt = Math.Max(0, iTowersBuilt - 1);
        iTowersUpgraded = Math.Max(0, iTowersUpgraded - upgrades);
    }

    /// <summary>A sell taken back never happened: its refund leaves the purse unbooked (not spent) and the earnings.</summary>
    public void TakeBackSell(TheLevel level, int refund)
    {
        Unbooked(level, Amounts.Take(level.iOriginalCoin, refund));
        iCoinsEarned = Math.Max(0, iCoinsEarned - refund);
        iTowersSold = Math.Max(0, iTowersSold - 1);
    }

    private bool _unbooked;

    private void Unbooked(TheLevel level, int purse)
    {
        _unbooked = true;
        try
        {
            level.iOriginalCoin = purse;
        }
        finally
        {
            _unbooked = false;
        }
    }

    protected override void OnCreated()
    {
        _onKilled = _ => iKilled++;
        _onArrived = _ => iLetThrough++;
        _onGameStart = _ => Watch(TheLevel.Instance);
        _onPurse = PurseChanged;
        _onHearts = HeartsChanged;
    }

    protected override void OnEnable()
    {
        TheEventManager.OnEnemyIsDetroyOnRoad += _onKilled;
        TheEventManager.OnEnemyCompletedRoad += _onArrived;
        // The tally is made with the scene, before the level: it takes up the level when it starts (or at once,
        // when enabled again during a level).
        TheEventManager.OnGameStart += _onGameStart;
        Watch(TheLevel.Instance);
    }

    protected override void OnDisable()
    {
        TheEventManager.OnEnemyIsDetroyOnRoad -= _onKilled;
        TheEventManager.OnEnemyCompletedRoad -= _onArrived;
        TheEventManager.OnGameStart -= _onGameStart;
        Watch(null);
    }

    private void Watch(TheLevel? level)
    {
        if (ReferenceEquals(level, _watched))
        {
            return;
        }

        _watched?.Purse.Unwatch(_onPurse);
        _watched?.Hearts.Unwatch(_onHearts);
        _watched = level;
        level?.Purse.Watch(_onPurse);
        level?.Hearts.Watch(_onHearts);
    }

    /// <summary>A rise of the purse was earned, a fall spent; widened so a huge swing cannot wrap a total.</summary>
    private void PurseChanged(int before, int after)
    {
        if (_unbooked)
        {
            return;
        }

        var change = (long)after - before;
        if (change > 0)
        {
            iCoinsEarned = Total(iCoinsEarned, change);
        }
        else
        {
            iCoinsSpent = Total(iCoinsSpent, -change);
        }
    }

    private void HeartsChanged(int before, int after)
    {
        if (after < before)
        {
            iHeartsLost = Total(iHeartsLost, (long)before - after);
        }
    }

    private static int Total(int held, long added) => (int)Math.Min(held + added, int.MaxValue);

    protected override void OnUpdate()
    {
        if (TheLevel.Instance is not null && TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Playing) && Clock.Speed > 0f)
        {
            fSecondsPlayed += Clock.RealDeltaTime;
        }
    }
}
