using Hollowgate.Engine.Audio;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.core;

/// <summary>
/// The one place the game plays its sounds and music through, the battle and the screens and popups alike, so the
/// sound services are wired in here alone (their mute switches stay with the settings popup). A running game always
/// has both services: a call without them is a fault and says so. What was heard is the audio device's business:
/// the headless one records it.
/// </summary>
public static class GameSound
{
    /// <summary>Starts a battle track of the soundtrack.</summary>
    public static void PlayBattleMusic() => TheMusic.Required.Play();

    /// <summary>A battle track again after a popup that stopped the music; a popup also closes while the game shuts
    /// down, when the music is already gone, and then there is nothing to resume.</summary>
    public static void ResumeBattleMusic() => TheMusic.Instance?.Play();

    public static void StopMusic() => TheMusic.Required.Stop();

    public static void PlaySoundInGame(SOUND_IN_GAME member) => TheSound.Required.PlaySoundInGame(member);

    /// <summary>A clip a unit carries itself (an enemy's or a soldier's death cry).</summary>
    public static void PlaySound(AudioClip? clip) => TheSound.Required.PlaySound(clip);

    /// <summary>One of the soldiers' sword strokes, chosen by the sound service.</summary>
    public static void PlaySoldierAttack() => TheSound.Required.PlayerSoundSoldierAttack();
}
