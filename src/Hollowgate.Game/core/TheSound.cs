using Hollowgate.Engine.Audio;

namespace Hollowgate.Game.core;

/// <summary>
/// Plays every sound effect of the game as a one-shot on its audio source. One per running game: it lives on a
/// persistent object, and a later copy removes its own object. The mute switch is kept in the stored setting
/// "sound", the effects' volume apart from it in "sound_volume".
/// </summary>
public sealed partial class TheSound : LongLivedSingleton<TheSound>
{
    public const string SettingKey = "sound";

    public AudioSource? m_AudioSource;

    /// <summary>One element per member of <see cref="SOUND_IN_GAME"/>, in member order.</summary>
    public List<SOUND_IN_GAME_ELEMENT> LIST_SOUND_IN_GAME = [];

    /// <summary>The last choice of <see cref="PlayerSoundSoldierAttack"/>: 0, 1 or 2.</summary>
    public int _rand { get; private set; }

    public bool Mute
    {
        get => m_AudioSource?.Mute ?? false;
        set
        {
            if (m_AudioSource is not null)
            {
                m_AudioSource.Mute = value;
            }

            Host.Settings.Set(SettingKey, value ? MuteSwitch.Muted : MuteSwitch.NotMuted);
            Host.Settings.Flush();
        }
    }

    protected override void OnCreated()
    {
        m_AudioSource = Get<AudioSource>();
        // Read at creation rather than at the first frame, so a muted player hears nothing even then.
        Mute = MuteSwitch.IsMuted(Host.Settings, SettingKey);
        VolumeSetting.Apply(Host, VolumeSetting.EffectsKey);
    }

    /// <summary>Plays the member's clip once at full volume, over whatever is already playing.</summary>
    public void PlaySoundInGame(SOUND_IN_GAME eSound)
    {
        if (m_AudioSource is null)
        {
            return;
        }

        var index = (int)eSound;
        if (index < 0 || index >= LIST_SOUND_IN_GAME.Count)
        {
            Host.Log.Error($"SOUND: no clip for {eSound}; the sound list holds {LIST_SOUND_IN_GAME.Count} elements.");
            return;
        }

        m_AudioSource.PlayOneShot(LIST_SOUND_IN_GAME[index].auSound, 1f);
    }

    /// <summary>Plays a clip that is not in the list (an enemy's or a soldier's own death sound).</summary>
    public void PlaySound(AudioClip? clip) => m_AudioSource?.PlayOneShot(clip, 1f);

    /// <summary>One of the three sword clashes, chosen at random so that a melee does not repeat itself.</summary>
    public void PlayerSoundSoldierAttack()
    {
        _rand = Host.Random.Range(0, 3);
        PlaySoundInGame(_rand switch
        {
            0 => SOUND_IN_GAME.attack_soldier,
            1 => SOUND_IN_GAME.attack_soldier1,
            _ => SOUND_IN_GAME.attack_soldier2,
        });
    }

    /// <summary>Stops the source. One-shots already sounding run out on their own.</summary>
    public void Stop() => m_AudioSource?.Stop();

    /// <summary>Fills the list from the game's synthesised sound bank, one element per member in order. The game
    /// never calls it: the start-up path hands the bank's list over directly.</summary>
    public void AutoUpdateSound()
    {
        LIST_SOUND_IN_GAME.Clear();
        var bank = assets.sound.SoundBank.Shared;
        foreach (var member in Enum.GetValues<SOUND_IN_GAME>())
        {
            LIST_SOUND_IN_GAME.Add(new SOUND_IN_GAME_ELEMENT(member, bank.Effect(member)));
        }

        Host.Log.Info("SOUND UPDATE: DONE");
    }

}
