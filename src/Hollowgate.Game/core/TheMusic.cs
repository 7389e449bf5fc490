using Hollowgate.Engine.Audio;

namespace Hollowgate.Game.core;

/// <summary>
/// Plays the background soundtrack on the music channel: track 0 in the menus, a random battle track in play.
/// One per running game, on a persistent object; a later copy removes its own object. The mute switch is kept
/// in the stored setting "music", the music's volume apart from it in "music_volume".
/// </summary>
public sealed class TheMusic : LongLivedSingleton<TheMusic>
{
    public const string SettingKey = "music";

    public AudioSource? m_AudioSource;

    /// <summary>Element 0 is the menu track; elements 1 and above are the battle tracks.</summary>
    public AudioClip[] LIST_SOUNDTRACK = [];

    /// <summary>The music channel's own mute: muting keeps the chosen track, so unmuting resumes it (and a track
    /// chosen while muted is the one heard once unmuted).</summary>
    public bool Mute
    {
        get => Host.Audio.MusicMuted;
        set
        {
            Host.Audio.MusicMuted = value;
            Host.Settings.Set(SettingKey, value ? MuteSwitch.Muted : MuteSwitch.NotMuted);
            Host.Settings.Flush();
        }
    }

    protected override void OnCreated()
    {
        m_AudioSource = Get<AudioSource>();
        Mute = MuteSwitch.IsMuted(Host.Settings, SettingKey);
        VolumeSetting.Apply(Host, VolumeSetting.MusicKey);
    }

    protected override void OnStart()
    {
        if (IsInstance)
        {
            Play(0);
        }
    }

    /// <summary>Starts the track at that index from its beginning.</summary>
    public void Play(int index)
    {
        if (m_AudioSource is null)
        {
            return;
        }

        if (index < 0 || index >= LIST_SOUNDTRACK.Length)
        {
            Host.Log.Error($"MUSIC: there is no track {index}; the soundtrack holds {LIST_SOUNDTRACK.Length}.");
            return;
        }

        m_AudioSource.Stop();
        m_AudioSource.Clip = LIST_SOUNDTRACK[index];
        m_AudioSource.Play();
    }

    /// <summary>Starts a random battle track (never the menu track).</summary>
    public void Play()
    {
        if (m_AudioSource is null)
        {
            return;
        }

        if (LIST_SOUNDTRACK.Length < 2)
        {
            Host.Log.Error("MUSIC: the soundtrack has no battle track; the music is left as it is.");
            return;
        }

        Play(Host.Random.Range(1, LIST_SOUNDTRACK.Length));
    }

    public void Stop() => m_AudioSource?.Stop();

}
