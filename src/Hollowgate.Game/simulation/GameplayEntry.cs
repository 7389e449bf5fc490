using Hollowgate.Engine;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.simulation;

/// <summary>Opens a level straight from the start-up, and seats the command line's bot in the levels a player opens.</summary>
public static class GameplayEntry
{
    /// <param name="bot">null for a person playing; "none" to call each wave as soon as it shows; "powerups" to do that
    /// and fire the player's power-ups; "builder" to let the builder bot play through the pointer.</param>
    public static void Open(GameHost host, int levelNumber, DIFFICUFT mode, string? bot)
    {
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        if (player is not null)
        {
            player.iCurrentLevel = levelNumber - 1;
            player.GAME_DIFFICUFT = mode;
        }

        host.Scenes.LoadNow(GameplayScene.SceneName);
        AddBot(host, bot);
    }

    /// <summary>Lets <paramref name="bot"/> play every level the player opens (from the map, or again with Replay):
    /// each time the gameplay scene loads, the bot joins it, and it goes with the scene.</summary>
    public static void SeatBot(GameHost host, string bot) => host.Scenes.Loaded += name =>
    {
        if (name == GameplayScene.SceneName)
        {
            AddBot(host, bot);
        }
    };

    /// <summary>Seats <paramref name="bot"/> in the level now loaded (none for null).</summary>
    public static void AddBot(GameHost host, string? bot)
    {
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
