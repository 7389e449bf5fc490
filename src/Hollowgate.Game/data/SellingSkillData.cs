using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

public class SellingSkillData : SellingProduct
{
    public POWER_UP eSkill;
    public float _priceGem;

    public float fPriceGem => _priceGem;

    /// <summary>Adds the pack's uses to the player's stock of the power-up; the record saves itself.</summary>
    public override void Get()
    {
        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        player?.SetNumberOfSkill(eSkill, Amounts.Add(player.GetNumberOfSkill(eSkill), iValueToAdd));
    }

    /// <summary>The shop's purchase: takes the price in gems and adds the pack to the stock, written once (see <see cref="SellingProduct.BuyForGems"/>).</summary>
    public bool Buy(ThePlayerData player) => BuyForGems(player, fPriceGem);
}
