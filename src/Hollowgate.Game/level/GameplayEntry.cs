using Hollowgate.Engine;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;
using Hollowgate.Game.level.simulation;

namespace Hollowgate.Game.level;

/// <summary>Opens a level straight from the start-up (until the level-selection screen exists).</summary>
public static class GameplayEntry
{
    /// <param name="bot">null for a person playing; "none" to call each wave as soon as it shows; "powerups" to do that
    /// and fire the player's power-ups; "builder" to let the builder bot play through the pointer.</param>
    public static void Open(GameHost host, int levelNumber, DIFFICUFT mode, string? bot)
    {
        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        if (player is not null)
        {
            player.iCurrentLevel = levelNumber - 1;
            player.GAME_DIFFICUFT = mode;
        }

        host.Scenes.LoadNow(GameplayScene.SceneName);
        if (bot == BuilderBot.Name)
        {
            host.World.Create(nameof(BuilderBot)).Add(new BuilderBot());
        }
        else if (bot is not null)
        {
            host.World.Create(nameof(WaveCallBot)).Add(new WaveCallBot());
        }

        if (bot is not null && LevelBots.UsesPowerUps(bot))
        {
            host.World.Create(nameof(PowerUpBot)).Add(new PowerUpBot());
        }
    }
}
