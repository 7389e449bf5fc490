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

    /// <summary>Starts the gameplay soundtrack; set by the music service.</summary>
    public static Action? GameplayMusic { get; set; }

    public static int MusicStarts { get; private set; }

    public static void PlayGameplayMusic()
    {
        MusicStarts++;
        GameplayMusic?.Invoke();
    }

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
        GameplayMusic = null;
        MusicStarts = 0;
    }
}
