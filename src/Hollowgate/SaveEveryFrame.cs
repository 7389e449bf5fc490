using Hollowgate.Engine.Core;
using Hollowgate.Game.data;

namespace Hollowgate;

/// <summary>
/// For tests only (--save-every-frame, headless): saves the player record in every frame, through the game's own
/// save path, with <c>iPlayerScore</c> counting the saves, and prints each score once its save has returned. The
/// kill test kills the game at random moments of this and checks that the file always holds a whole record, the
/// last one printed or the one after it.
/// </summary>
internal sealed class SaveEveryFrame : Behaviour
{
    protected override void OnUpdate()
    {
        if (TheDataManager.Instance is not { } holder)
        {
            return;
        }

        holder.THE_PLAYER_DATA.iPlayerScore++;
        holder.SerialzerPlayerData();
        Console.Out.WriteLine(holder.THE_PLAYER_DATA.iPlayerScore);
    }
}
