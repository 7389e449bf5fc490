using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Audio;

/// <summary>A component that plays clips: once as effects, or its <see cref="Clip"/> as the music track.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>A looping source plays on the music channel.</summary>
    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public void Play()
    {
        if (Clip is null || Mute)
        {
            return;
        }

        if (Loop)
        {
            Host.Audio.PlayMusic(Clip, Volume, loop: true);
        }
        else
        {
            Host.Audio.PlayEffect(Clip, Volume);
        }
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!Mute)
        {
            Host.Audio.PlayEffect(clip, Volume * volumeScale);
        }
    }

    public void Stop()
    {
        if (Loop && Host.Audio.CurrentMusic == Clip)
        {
            Host.Audio.StopMusic();
        }
    }
}
