namespace Hollowgate.Engine.Audio;

/// <summary>
/// The host's two channels: one-shot effects and one music track, each with its own mute flag.
/// Muting music keeps the track's place as the current track, so unmuting starts it again.
/// </summary>
public sealed class AudioSystem(IAudioDevice device)
{
    private AudioClip? _music;
    private float _musicVolume = 1f;
    private bool _musicLoop = true;
    private bool _musicMuted;

    /// <summary>The backend's device; the host's own business (see <see cref="GameHost"/>).</summary>
    internal IAudioDevice Device { get; } = device;

    public bool EffectsMuted { get; set; }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            if (_musicMuted == value)
            {
                return;
            }

            _musicMuted = value;
            if (value)
            {
                Device.StopMusic();
            }
            else if (_music is not null)
            {
                Device.PlayMusic(_music, _musicVolume, _musicLoop);
            }
        }
    }

    public AudioClip? CurrentMusic => _music;

    public void PlayEffect(AudioClip? clip, float volume = 1f)
    {
        if (clip is null || EffectsMuted)
        {
            return;
        }

        Device.PlayEffect(clip, volume);
    }

    /// <summary>Starts a track; the same track already playing goes on.</summary>
    public void PlayMusic(AudioClip clip, float volume = 1f, bool loop = true)
    {
        if (_music == clip)
        {
            return;
        }

        _music = clip;
        _musicVolume = volume;
        _musicLoop = loop;
        if (!_musicMuted)
        {
            Device.PlayMusic(clip, volume, loop);
        }
    }

    public void StopMusic()
    {
        _music = null;
        Device.StopMusic();
    }
}
