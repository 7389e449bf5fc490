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

    /// <summary>The shop's purchase: the price is compared as it is and taken whole (12.7 needs 13 gems and takes
    /// 12), then the pack is given, and the two are one change of the record, written once. False, with nothing
    /// taken, when the gems are too few.</summary>
    public bool Buy(ThePlayerData player)
    {
        if (fPriceGem > player.GEM)
        {
            return false;
        }

        using var change = TheDataManager.Change();
        player.GEM = Amounts.Take(player.GEM, (int)fPriceGem);
        Get();
        return true;
    }
}
