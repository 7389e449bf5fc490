namespace Hollowgate.Engine.Hosting;

/// <summary>How a host is set up; filled from the command line by the executable, or by tests.</summary>
public sealed record HostOptions
{
    /// <summary>The game's name, given by the executable: the log file in the data folder is named after it
    /// (<see cref="Platform.DataFolder.LogFileName"/>), as the data folder is (<see cref="Platform.DataFolder.Resolve"/>).</summary>
    public required string AppName { get; init; }

    /// <summary>The data folder (saves, settings, log).</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content folder shipped with the game.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>Seed of the game-wide random source; null picks one from the clock.</summary>
    public ulong? Seed { get; init; }

    public string Version { get; init; } = "0.1.0";

    /// <summary>Write the log file in the data folder.</summary>
    public bool WriteLogFile { get; init; } = true;

    /// <summary>Echo normal log lines to standard error (warnings and errors always are); off unless asked for
    /// (--verbose), so the terminal shows what needs attention and the log file holds the rest.</summary>
    public bool EchoLog { get; init; }

    /// <summary>Only read the data folder: no log file, and nothing in it written, moved or deleted (see
    /// <see cref="Platform.DataStorage.ReadOnly"/>); for a command that reports what the folder holds.</summary>
    public bool ReadOnlyData { get; init; }

    /// <summary>Where the replays of play are kept; null: <c>replays</c> in the data folder.</summary>
    public string? ReplayFolder { get; init; }

    /// <summary>Open links for real (off in headless runs).</summary>
    public bool OpenLinks { get; init; } = true;
}
