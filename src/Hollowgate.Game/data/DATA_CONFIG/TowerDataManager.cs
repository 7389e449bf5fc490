/*
 * Finds tower records by eTower and runs Init or a lock reset over the whole list.
 */
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class TowerDataManager : TheGeneric<TowerData>
{
    public TowerData? Get(TOWER _tower) => FirstWithKey(_tower, static r => r.eTower);

    public void Init()
    {
        foreach (var record in MY_LIST)
        {
            record.Init();
        }
    }

    /// <summary>
    /// Sets bUNLOCK alone; Init is not run again.
    /// </summary>
    public void Reset()
    {
        foreach (var record in MY_LIST)
        {
            record.bUNLOCK = false;
        }
    }
}
