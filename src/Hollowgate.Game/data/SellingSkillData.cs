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
        player?.SetNumberOfSkill(eSkill, player.GetNumberOfSkill(eSkill) + iValueToAdd);
    }
}
