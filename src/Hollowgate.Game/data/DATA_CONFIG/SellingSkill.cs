using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class SellingSkill : TheGeneric<SellingSkillData>
{
    public SellingSkillData? Get(POWER_UP _skill)
    {
        foreach (var record in MY_LIST)
        {
            if (record.eSkill == _skill)
            {
                return record;
            }
        }

        return null;
    }
}
