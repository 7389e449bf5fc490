using Hollowgate.Engine.Audio;

namespace Hollowgate.Engine.Headless;

/// <summary>An audio device with no sound: it records what would have played.</summary>
public sealed class HeadlessAudio : IAudioDevice
{
    private const int RecordSize = 10_000;

    // Sized for the whole record up front: growing it in steps would allocate in the middle of play.
    private readonly List<string> _effects = new(RecordSize);

    public bool IsAvailable => true;

    /// <summary>Names of the effects played, in order (the last 10,000).</summary>
    public IReadOnlyList<string> Effects => _effects;

    public long EffectCount { get; private set; }

    public AudioClip? Music { get; private set; }

    public int MusicStarts { get; private set; }

    /// <summary>The volume the last effect was played at.</summary>
    public float LastEffectVolume { get; private set; } = float.NaN;

    /// <summary>The volume the music plays at now (as started, then as last changed).</summary>
    public float MusicVolume { get; private set; } = float.NaN;

    public void PlayEffect(AudioClip clip, float volume)
    {
        EffectCount++;
        LastEffectVolume = volume;
        if (_effects.Count == RecordSize)
        {
            _effects.Clear();
        }

        _effects.Add(clip.Name);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        Music = clip;
        MusicStarts++;
        MusicVolume = volume;
    }

    public void StopMusic() => Music = null;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void Update()
    {
    }

    public void ClearRecord() => _effects.Clear();
}
