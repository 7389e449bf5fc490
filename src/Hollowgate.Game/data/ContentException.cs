namespace Hollowgate.Game.data;

/// <summary>
/// A content file shipped with the game is malformed or breaks a rule. The message names the file, the record
/// or field, and the fault, so that whoever authored it can fix it without a debugger.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
