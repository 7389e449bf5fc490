/*
 * Finds a tower's shop record by eTower, the first match winning.
 */
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class SellingTower : TheGeneric<SellingTowerData>
{
    public SellingTowerData? Get(TOWER _tower) => FirstWithKey(_tower, static r => r.eTower);
}
