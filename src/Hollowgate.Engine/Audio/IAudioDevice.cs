namespace Hollowgate.Engine.Audio;

/// <summary>What a backend plays sound with. A device that could not open reports <see cref="IsAvailable"/>
/// false and ignores every call, so the game runs silently.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }

    void PlayEffect(AudioClip clip, float volume);

    void PlayMusic(AudioClip clip, float volume, bool loop);

    void StopMusic();

    void SetMusicVolume(float volume);

    /// <summary>Called once a frame to keep streams fed.</summary>
    void Update();
}
