using Hollowgate.Engine;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Core;
using Hollowgate.Game.assets.sound;
using Hollowgate.Game.core;

namespace Hollowgate.Game.services;

/// <summary>Creates the two long-lived audio singletons, with the synthesised clips already in their lists, before
/// the first scene loads.</summary>
public static class AudioServices
{
    /// <summary>The music sits under the effects, so a horn call or a coin still cuts through.</summary>
    public const float MusicVolume = 0.6f;

    public static void Start(GameHost host)
    {
        var bank = SoundBank.Shared;

        var soundObject = new SceneObject(nameof(TheSound));
        soundObject.Add(new AudioSource());
        var theSound = soundObject.Add(new TheSound());
        foreach (var member in Enum.GetValues<TheSound.SOUND_IN_GAME>())
        {
            theSound.LIST_SOUND_IN_GAME.Add(new TheSound.SOUND_IN_GAME_ELEMENT(member, bank.Effect(member)));
        }

        host.World.Add(soundObject);

        var musicObject = new SceneObject(nameof(TheMusic));
        musicObject.Add(new AudioSource { Loop = true, Volume = MusicVolume });
        var theMusic = musicObject.Add(new TheMusic());
        theMusic.LIST_SOUNDTRACK = [.. bank.Soundtrack];
        host.World.Add(musicObject);
    }
}
