/*
 * Defines the check-in schedule as data: Entry reads each member's name as text to settle its kind
 * and amount, and the member's value is its index in LIST_GIFT, so renaming or reordering a member
 * changes what players are granted.
 */
namespace Hollowgate.Game.services;

public sealed partial class TheCheckInGiftManager
{
    /// <summary>The 35 gifts in schedule order; value + 1 is the day shown. Names read as the amounts.</summary>
    public enum Gift
    {
        Gift_BoomFromSkySkill_2_1,
        Gift_AddGem_20,
        Gift_FreezeSkill_2_1,
        Gift_AddGem_30,
        /// <summary>
        /// Entry matches no other power-up in an "AddBlood" name, so these gifts fall through to
        /// AddBloodPowerUp.
        /// </summary>
        Gift_AddBloodSkill_2,
        Gift_AddGem_40,
        Gift_AddGem_50,
        Gift_FreezeSkill_2_2,
        Gift_GuardiaSkill_2_1,
        Gift_AddGem_60,
        Gift_MineOnRoadSkill_2_1,
        Gift_FreezeSkill_2_3,
        Gift_BoomFromSkySkill_2_2,
        Gift_AddGem_70,
        Gift_GuardiaSkill_2_2,
        Gift_FreezeSkill_2_4,
        Gift_MineOnRoadSkill_2_2,
        Gift_AddGem_75,
        Gift_AddBlood_2_1,
        Gift_BoomFromSkySkill_2_3,
        Gift_FreezeSkill_2_5,
        Gift_AddGem_80,
        Gift_AddBlood_2_2,
        Gift_GuardiaSkill_2_3,
        Gift_BoomFromSkySkill_2_4,
        Gift_MineOnRoadSkill_2_3,
        Gift_AddGem_90,
        Gift_AddBlood_2_3,
        Gift_AddBlood_2_4,
        Gift_MineOnRoadSkill_2_4,
        Gift_AddGem_120,
        Gift_AddBlood_2_5,
        Gift_FreezeSkill_2_6,
        Gift_BoomFromSkySkill_2_5,
        Gift_AddGem_200,
    }

    /// <summary>
    /// ReturnGift branches on this: a skill gift adds iValue uses of eSkill, a gem gift adds iValue
    /// gems.
    /// </summary>
    public enum KIND_OF_GIFT
    {
        Gifl_Is_Skill,
        Gift_Is_Gem,
    }
}
