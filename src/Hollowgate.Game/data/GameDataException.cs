namespace Hollowgate.Game.data;

/// <summary>
/// Game data that cannot be used: a content file that is malformed or breaks a rule, or a refused save key.
/// The message names the file, the record or field, and the fault; start-up stops with this one message.
/// </summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string message)
        : base(message)
    {
    }

    public GameDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
