namespace Hollowgate;

/// <summary>The game's name, handed to the engine, which names the data folder, its variable and the log file after
/// it (~/.local/share/hollowgate, HOLLOWGATE_DATA_DIR, hollowgate.log) and knows no game's name of its own.</summary>
internal static class GameName
{
    public const string Value = "Hollowgate";
}
