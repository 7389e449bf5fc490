using Hollowgate.Game.services;
using static Hollowgate.Game.services.TheSound;

namespace Hollowgate.Game.level;

/// <summary>
/// The one place gameplay plays its sounds and music through, so the sound services are wired in here alone.
/// Each request is also counted, which the tests read.
/// </summary>
public static class GameSound
{
    public static SOUND_IN_GAME? LastPlayed { get; private set; }

    public static long PlayCount { get; private set; }

    public static int MusicStarts { get; private set; }

    /// <summary>Starts a battle track of the soundtrack.</summary>
    public static void PlayGameplayMusic()
    {
        MusicStarts++;
        TheMusic.Instance?.Play();
    }

    public static void PlaySoundInGame(SOUND_IN_GAME member)
    {
        PlayCount++;
        LastPlayed = member;
        TheSound.Instance?.PlaySoundInGame(member);
    }

    public static void Reset()
    {
        LastPlayed = null;
        PlayCount = 0;
        MusicStarts = 0;
    }
}
