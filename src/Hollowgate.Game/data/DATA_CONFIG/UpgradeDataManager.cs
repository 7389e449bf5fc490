/*
 * Finds upgrade records by eUpgrade, runs Init or a reset over the list, and adds up the stars
 * spent per colour.
 */
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class UpgradeDataManager : TheGeneric<UpgradeConfig>
{
    public UpgradeConfig? Get(UPGRADE _upgrade) => FirstWithKey(_upgrade, static r => r.eUpgrade);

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
            record.ACTIVED = false;
        }
    }

    /// <summary>Stars of that colour spent on bought nodes.</summary>
    public int GetTotalStarWasUsed(STAR_TYPE _type)
    {
        // Summed afresh on each call, so no stored total has to follow purchases; two active nodes
        // of one colour priced 1 and 3 give 4.
        var total = 0;
        foreach (var record in MY_LIST)
        {
            if (record.bActived && record.eStarType == _type)
            {
                total += record.iStarPrice;
            }
        }

        return total;
    }
}
