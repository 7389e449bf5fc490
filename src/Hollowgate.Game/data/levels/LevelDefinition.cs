using System.Numerics;

namespace Hollowgate.Game.data.levels;

/// <summary>
/// One level as its file describes it, already checked: map kind, hearts, waves, coins per wave, boss, the enemy
/// kinds of its waves, its roads (each a list of waypoints), one wave mark per road and the free build spots.
/// </summary>
public sealed record LevelDefinition(
    string Name,
    string Map,
    int Hearts,
    int Waves,
    int CoinsPerWave,
    string? Boss,
    IReadOnlyList<string> Enemies,
    IReadOnlyList<IReadOnlyList<Vector2>> Roads,
    IReadOnlyList<Vector2> Marks,
    IReadOnlyList<Vector2> BuildSpots)
{
    /// <summary>The coins the player starts with: every wave's share up front.</summary>
    public int StartingCoins => Waves * CoinsPerWave;
}
