/*
 * Declares a gift entry as a struct nested in the check-in manager, so editing a copy taken from a
 * list leaves the list's entry unchanged.
 */
using Hollowgate.Engine.Graphics;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services;

public sealed partial class TheCheckInGiftManager
{
    /// <summary>One gift of the schedule, copied by value.</summary>
    public struct GIFT_ELE
    {
        public Gift eGift;
        public KIND_OF_GIFT eKindOfGift;
        public POWER_UP eSkill;
        public Sprite? sprIcon;
        public int iValue;
        public bool bReceied;
    }
}
