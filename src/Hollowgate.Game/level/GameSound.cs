namespace Hollowgate.Game.level;

/// <summary>
/// The one place gameplay plays its sound effects through, by member name of the in-game sound list, so the
/// sound service is wired in here alone. Until it is, each request is only counted.
/// </summary>
public static class GameSound
{
    /// <summary>Plays an in-game sound by member name; set by the sound service.</summary>
    public static Action<string>? Player { get; set; }

    public static string? LastPlayed { get; private set; }

    public static long PlayCount { get; private set; }

    public static void PlaySoundInGame(string member)
    {
        PlayCount++;
        LastPlayed = member;
        Player?.Invoke(member);
    }

    public static void Reset()
    {
        Player = null;
        LastPlayed = null;
        PlayCount = 0;
    }
}
