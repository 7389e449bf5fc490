namespace Hollowgate.Engine.Audio;

/// <summary>
/// The host's two channels: one-shot effects and one music track, each with its own mute flag and its own
/// volume (0 to 1, multiplying the volume a sound is played at). The two are independent: a muted channel is
/// silent at any volume, and a channel at volume 0 is silent but not muted.
/// Muting music keeps the track's place as the current track, so unmuting starts it again.
/// </summary>
public sealed class AudioSystem(IAudioDevice device)
{
    private AudioClip? _music;
    private float _musicVolume = 1f;
    private bool _musicLoop = true;
    private bool _musicMuted;
    private float _musicChannel = 1f;

    /// <summary>The backend's device; the host's own business (see <see cref="GameHost"/>).</summary>
    internal IAudioDevice Device { get; } = device;

    public bool EffectsMuted { get; set; }

    /// <summary>The effects channel's volume, 0 to 1 (a value outside is held to it).</summary>
    public float EffectsVolume
    {
        get;
        set => field = Clamp(value);
    } = 1f;

    /// <summary>The music channel's volume, 0 to 1; a track that is playing changes at once.</summary>
    public float MusicVolume
    {
        get => _musicChannel;
        set
        {
            var volume = Clamp(value);
            if (volume == _musicChannel)
            {
                return;
            }

            _musicChannel = volume;
            if (!_musicMuted && _music is not null)
            {
                Device.SetMusicVolume(_musicVolume * _musicChannel);
            }
        }
    }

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
                Device.PlayMusic(_music, _musicVolume * _musicChannel, _musicLoop);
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

        Device.PlayEffect(clip, volume * EffectsVolume);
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
            Device.PlayMusic(clip, volume * _musicChannel, loop);
        }
    }

    public void StopMusic()
    {
        _music = null;
        Device.StopMusic();
    }

    // NaN counts as silence: a volume read from a damaged file must never be louder than asked.
    private static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
