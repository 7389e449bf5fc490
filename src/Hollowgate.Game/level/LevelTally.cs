using Hollowgate.Game.services;

namespace Hollowgate.Game.level;

/// <summary>
/// Counts what happens in a level for the summary the end-of-level popups show: kills and arrivals from the bus,
/// coins from each rise and fall of the purse as the level reports it, and the tower and power-up actions their
/// code reports here. The time is the real time played while the level runs and the clock is not stopped by a popup.
/// </summary>
public sealed class LevelTally : SoleSceneSingleton<LevelTally>
{
    public int iKilled;
    public int iLetThrough;
    public int iCoinsEarned;
    public int iCoinsSpent;
    public int iTowersBuilt;
    public int iTowersUpgraded;
    public int iTowersSold;
    public int iPowerUpsUsed;
    public float fSecondsPlayed;

    private TheEventManager.EnemyEvent? _onKilled;
    private TheEventManager.EnemyEvent? _onArrived;

    public LevelSummary Summary() => new(iKilled, iLetThrough, iCoinsEarned, iCoinsSpent, iTowersBuilt, iTowersUpgraded, iTowersSold, iPowerUpsUsed, fSecondsPlayed);

    public void TowerBuilt() => iTowersBuilt++;

    public void TowerUpgraded() => iTowersUpgraded++;

    public void TowerSold() => iTowersSold++;

    public void PowerUpUsed() => iPowerUpsUsed++;

    protected override void OnCreated()
    {
        _onKilled = _ => iKilled++;
        _onArrived = _ => iLetThrough++;
    }

    protected override void OnEnable()
    {
        TheEventManager.OnEnemyIsDetroyOnRoad += _onKilled;
        TheEventManager.OnEnemyCompletedRoad += _onArrived;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnEnemyIsDetroyOnRoad -= _onKilled;
        TheEventManager.OnEnemyCompletedRoad -= _onArrived;
    }

    /// <summary>A change of the purse, told by the level as it happens: a rise was earned, a fall spent.</summary>
    public void PurseChanged(int change)
    {
        if (change > 0)
        {
            iCoinsEarned += change;
        }
        else
        {
            iCoinsSpent -= change;
        }
    }

    protected override void OnUpdate()
    {
        if (TheLevel.Instance is not null && TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Playing) && Clock.Speed > 0f)
        {
            fSecondsPlayed += Clock.RealDeltaTime;
        }
    }
}
