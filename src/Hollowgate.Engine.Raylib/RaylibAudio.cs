using Hollowgate.Engine.Audio;
using Raylib_cs;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// Effects and music through Raylib's audio device. When the device does not open (no sound card, no server),
/// one line says so and every call does nothing: the game runs silently.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly OverlapVoices<Sound> _aliases;
    private Sound _music;
    private bool _musicLoop;
    private bool _musicOn;
    private float _musicVolume = 1f;

    public RaylibAudio()
    {
        _aliases = new(clip => Raylib.LoadSoundAlias(SoundOf(clip)), s => Raylib.IsSoundPlaying(s));
        // A missing device is reported once, below, not by Raylib's and ALSA's own warnings.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            Console.Error.WriteLine("Hollowgate: no audio device could be opened; the game runs without sound.");
        }
    }

    public bool IsAvailable { get; }

    public void PlayEffect(AudioClip clip, float volume)
    {
        if (!IsAvailable)
        {
            return;
        }

        var sound = SoundOf(clip);
        // The same clip may overlap itself (many arrows at once): play a free alias when it is busy.
        if (Raylib.IsSoundPlaying(sound) && _aliases.TryGetIdle(clip, out var alias))
        {
            sound = alias;
        }

        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        if (!IsAvailable)
        {
            return;
        }

        StopMusic();
        _music = SoundOf(clip);
        _musicLoop = loop;
        _musicVolume = volume;
        _musicOn = true;
        Raylib.SetSoundVolume(_music, volume);
        Raylib.PlaySound(_music);
    }

    public void StopMusic()
    {
        if (IsAvailable && _musicOn)
        {
            Raylib.StopSound(_music);
        }

        _musicOn = false;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = volume;
        if (IsAvailable && _musicOn)
        {
            Raylib.SetSoundVolume(_music, volume);
        }
    }

    public void Update()
    {
        if (IsAvailable && _musicOn && _musicLoop && !Raylib.IsSoundPlaying(_music))
        {
            Raylib.SetSoundVolume(_music, _musicVolume);
            Raylib.PlaySound(_music);
        }
    }

    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }

        foreach (var alias in _aliases.All)
        {
            Raylib.UnloadSoundAlias(alias);
        }

        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var existing))
        {
            return existing;
        }

        // 16-bit mono PCM, converted once per clip.
        var pcm = new short[clip.Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        }

        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = p,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            _sounds[clip] = sound;
            return sound;
        }
    }
}
