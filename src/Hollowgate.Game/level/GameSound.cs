using Hollowgate.Game.services;
using static Hollowgate.Game.services.TheSound;

namespace Hollowgate.Game.level;

/// <summary>
/// The one place gameplay plays its sounds and music through, so the sound services are wired in here alone.
/// What was heard is the audio device's business: the headless one records it.
/// </summary>
public static class GameSound
{
    /// <summary>Starts a battle track of the soundtrack.</summary>
    public static void PlayGameplayMusic() => TheMusic.Instance?.Play();

    public static void PlaySoundInGame(SOUND_IN_GAME member) => TheSound.Instance?.PlaySoundInGame(member);
}
