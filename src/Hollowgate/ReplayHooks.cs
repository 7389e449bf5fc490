using Hollowgate.Engine;
using Hollowgate.Game.screens.replay;
using Hollowgate.Game.simulation;

namespace Hollowgate;

/// <summary>What the game's replays need from outside the game: how to seat a bot again in a resumed level.</summary>
internal static class ReplayHooks
{
    public static void Install(GameHost host)
    {
        if (ReplaySession.Instance is { } replays)
        {
            replays.SeatBot = GameplayEntry.Seat;
        }
    }
}
