using System.Numerics;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>What an enemy needs of a soldier that engages it: where it stands and how to hurt it. A soldier that
/// is gone reports (1000, 1000), the parking place, so it is always out of reach.</summary>
public interface IEnemyOpponent
{
    bool IsGone { get; }

    Vector2 GetPosition();

    void ReduceHP(int _damage);
}
