using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class TowerDataManager : TheGeneric<TowerData>
{
    public TowerData? Get(TOWER _tower)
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

    public void Init()
    {
        foreach (var record in MY_LIST)
        {
            record.Init();
        }
    }

    public void Reset()
    {
        foreach (var record in MY_LIST)
        {
            record.bUNLOCK = false;
        }
    }
}
