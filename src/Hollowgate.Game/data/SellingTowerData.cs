using System.Globalization;
using System.Text;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

public class SellingTowerData : SellingProduct
{
    public TOWER eTower;
    public int _priceGem;

    public int fPriceGem => _priceGem;

    /// <summary>The shop's purchase: takes the price in gems and unlocks the tower, written once (see <see cref="SellingProduct.BuyForGems"/>).</summary>
    public bool Buy(ThePlayerData player) => BuyForGems(player, fPriceGem);

    /// <summary>Unlocks the tower for good (saved with the record) and tells the shop's tower list.</summary>
    public override void Get()
    {
        var tower = TheDataManager.Instance?.TOWER_DATA_MANAGER.Get(eTower);
        if (tower is not null)
        {
            tower.IsUnlocked = true;
        }

        core.TheEventManager.PostGameEvent_OnUnlockTower();
    }

    /// <summary>The shop's nine-line text about the tower, with its first-level numbers as upgraded now.</summary>
    public string GetInfo()
    {
        var t = TheDataManager.Instance?.TOWER_DATA_MANAGER.Get(eTower);
        if (t is null)
        {
            return "";
        }

        var inv = CultureInfo.InvariantCulture;

        // At most seven significant digits: an upgraded range of 3.2 reads 3.52, not the float's 3.5200002.
        return new StringBuilder()
            .Append(t.strTowerName)
            .Append("\n______________________ \n")
            .Append(t.strContent)
            .Append("\n* DAMAGE: ").Append(t.GetDamage(TOWER_LEVEL.level_1).ToString(inv))
            .Append(" \n* RELOAD: ").Append(t.GetFireRate(TOWER_LEVEL.level_1).ToString("G7", inv))
            .Append("s \n* RANGE: ").Append(t.GetRange(TOWER_LEVEL.level_1).ToString("G7", inv))
            .Append("m \n______________________________ \nPRICE: ").Append(t.iPriceToUnlock_gem.ToString(inv))
            .Append(" GEMS \nOR FREE FROM LEVEL ").Append(t.iLevelToUnlock.ToString(inv))
            .Append('.')
            .ToString();
    }
}
