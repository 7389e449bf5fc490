namespace Hollowgate.Game.screens.replay;

/// <summary>The names in a replay's header, and the texts a refusal says.</summary>
public static class ReplayKeys
{
    public const string Version = "version";
    public const string Content = "content";
    public const string Seed = "seed";
    public const string RandomState = "random";
    public const string Time = "time";
    public const string RealTime = "realTime";
    public const string Frame = "frame";
    public const string Speed = "speed";
    public const string CurtainShut = "curtain";
    public const string Level = "level";
    public const string Mode = "mode";
    public const string Bot = "bot";
    public const string Driver = "driver";
    public const string Testing = "testing";
    public const string Record = "record";
    public const string Settings = "settings:";
    public const string Width = "width";
    public const string Height = "height";
    public const string Started = "started";
    public const string CardShownAt = "card";
    public const string AdvertsStarted = "adverts";
    public const string CardCloseShown = "cardClose";

    /// <summary>Who played: a person or a bot in the window, or the <c>simulate</c> command.</summary>
    public const string DriverWindow = "window";

    public const string DriverSimulate = "simulate";

    /// <summary>Why a replay cannot be played by this game, or null when it can: one line saying which.</summary>
    public static string? Refusal(Engine.Replay.ReplayHeader header, string version, string content)
    {
        if (header[Version] != version)
        {
            return $"This replay was made by Hollowgate {header[Version] ?? "of no known version"}; this is Hollowgate {version}.";
        }

        if (header[Content] != content)
        {
            return $"This replay was made on other content ({header[Content]}); this game's content is {content}.";
        }

        return null;
    }
}
