using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class SellingTower : TheGeneric<SellingTowerData>
{
    public SellingTowerData? Get(TOWER _tower)
    {
        foreach (var record in MY_LIST)
        {
            if (record.eTower == _tower)
            {
                return record;
            }
        }

        return null;
    }
}
