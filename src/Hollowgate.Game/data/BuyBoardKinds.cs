using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

/// <summary>The kinds the buy board offers, in board order: the board, the encyclopedia and the tutorial's picture
/// of the board all follow it.</summary>
public static class BuyBoardKinds
{
    /// <summary>The seven kinds (the barracks has no tower of its own).</summary>
    public static readonly TOWER[] All =
    [
        TOWER.tower_archer, TOWER.tower_magic, TOWER.tower_cannonner, TOWER.tower_gunmen,
        TOWER.tower_poison, TOWER.tower_rocket_laucher, TOWER.tower_thunder,
    ];
}
