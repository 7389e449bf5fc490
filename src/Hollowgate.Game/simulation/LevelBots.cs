namespace Hollowgate.Game.simulation;

/// <summary>
/// The bots that can play a level opened from the command line, by name. The command line offers, completes and
/// checks exactly these names, so a new bot is one entry here (and its behaviour).
/// </summary>
public static class LevelBots
{
    public static readonly IReadOnlyList<(string Name, string Does)> All =
    [
        (LevelSimulation.BotNone, "builds nothing; calls each wave as soon as its mark shows"),
        (BuilderBot.Name, "builds and upgrades towers and calls waves with the player's own clicks"),
        (LevelSimulation.BotPowerUps, "builds nothing; calls each wave as soon as its mark shows and fires the power-ups the player owns"),
    ];

    public static IEnumerable<string> Names => All.Select(b => b.Name);

    public static bool Exists(string name) => All.Any(b => b.Name == name);

    /// <summary>Whether the bot fires power-ups.</summary>
    public static bool UsesPowerUps(string name) => name == LevelSimulation.BotPowerUps;
}
