namespace Hollowgate.Engine.Platform;

public enum StoredFileState
{
    Missing,
    Read,

    /// <summary>Larger than <see cref="DataStorage.MaxFileBytes"/>: no file of ours is, so it is damaged.</summary>
    TooLarge,

    /// <summary>A folder, a FIFO or a device where a file should be: never opened.</summary>
    NotAFile,

    /// <summary>A file that could not be read (permissions, a lock, a disk error): its content may be fine.</summary>
    Unreadable,
}

/// <summary>What reading a data file gave: its text, or why there is none. <see cref="Reason"/> is short, for the
/// player; <see cref="Detail"/> is the system's own wording, for the log.</summary>
public readonly record struct StoredFile(StoredFileState State, string? Text, string Reason, string Detail)
{
    public static readonly StoredFile Missing = new(StoredFileState.Missing, null, "there is no such file", "");
}
