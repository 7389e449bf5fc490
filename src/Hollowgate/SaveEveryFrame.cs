using Hollowgate.Engine.Core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate;

/// <summary>
/// For tests only (--save-every-frame or --buy-every-frame, headless): changes the player record in every frame
/// through the game's own save path and prints a count once the save has returned: a plain save with
/// <c>iPlayerScore</c> counting the saves, or, with <paramref name="purchase"/>, the shop's own purchase of a guardian
/// pack with gems, printing the stock. The kill test kills the game at random moments of this and checks that the
/// file always holds a whole record, the last one printed or the one after it, and never gems taken without their pack.
/// </summary>
internal sealed class SaveEveryFrame(bool purchase) : Behaviour
{
    protected override void OnUpdate()
    {
        if (TheDataManager.Instance is not { } holder)
        {
            return;
        }

        var player = holder.THE_PLAYER_DATA;
        if (purchase && holder.SELLING_SKILL_MANAGER.Get(POWER_UP.guardian) is { } pack)
        {
            pack.Buy(player);
            Console.Out.WriteLine(player.iSkillGuardian);
            return;
        }

        player.iPlayerScore++;
        holder.SerialzerPlayerData();
        Console.Out.WriteLine(player.iPlayerScore);
    }
}
