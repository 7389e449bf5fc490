using Hollowgate.Engine;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;
using Hollowgate.Game.level.simulation;

namespace Hollowgate.Game.level;

/// <summary>Opens a level straight from the start-up (until the level-selection screen exists).</summary>
public static class GameplayEntry
{
    /// <param name="hands">How a bot that fires power-ups acts (the window's scripted input); null for none.</param>
    public static void Open(GameHost host, int levelNumber, DIFFICUFT mode, bool callWavesByItself, IPlayerHands? hands = null)
    {
        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        if (player is not null)
        {
            player.iCurrentLevel = levelNumber - 1;
            player.GAME_DIFFICUFT = mode;
        }

        host.Scenes.LoadNow(GameplayScene.SceneName);
        if (callWavesByItself)
        {
            host.World.Create(nameof(WaveCallBot)).Add(new WaveCallBot());
        }

        if (hands is not null)
        {
            host.World.Create(nameof(PowerUpBot)).Add(new PowerUpBot { Hands = hands });
        }
    }
}
