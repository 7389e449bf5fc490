namespace Hollowgate.Engine.Hosting;

/// <summary>How a host is set up; filled from the command line by the executable, or by tests.</summary>
public sealed record HostOptions
{
    /// <summary>The data folder (saves, settings, log).</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content folder shipped with the game.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>Seed of the game-wide random source; null picks one from the clock.</summary>
    public ulong? Seed { get; init; }

    public string Version { get; init; } = "0.1.0";

    /// <summary>Write the log file in the data folder.</summary>
    public bool WriteLogFile { get; init; } = true;

    /// <summary>Echo normal log lines to standard error (errors always are).</summary>
    public bool EchoLog { get; init; } = true;

    /// <summary>Open links for real (off in headless runs).</summary>
    public bool OpenLinks { get; init; } = true;
}
