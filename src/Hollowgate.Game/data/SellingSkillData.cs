using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

public class SellingSkillData : SellingProduct
{
    public POWER_UP eSkill;
    public float _priceGem;

    public float fPriceGem => _priceGem;
}
