namespace Hollowgate.Game.battlefield.level;

/// <summary>What happened in one level, for the end-of-level popups and the simulation's report.</summary>
public readonly record struct LevelSummary(
    int Killed,
    int LetThrough,
    int CoinsEarned,
    int CoinsSpent,
    int TowersBuilt,
    int TowersUpgraded,
    int TowersSold,
    int PowerUpsUsed,
    float SecondsPlayed,
    int HeartsLost = 0);
