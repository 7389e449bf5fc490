/*
 * Exercises the sound and music singletons through a started game host. GameHarness.Start builds
 * the host, the two static properties fetch the singletons it created, and each test then sets a
 * switch or asks for playback and reads the outcome from the recorded audio or the settings file.
 * The singletons are process-wide, so they may be used only after a host has started and before it
 * is disposed. A test that needs two hosts ends the first before it starts the second.
 */
using Hollowgate.Engine.Audio;
using Hollowgate.Game.core;
using Hollowgate.Game.services;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.Tests;

public class AudioServicesTests
{
    /// <summary>
    /// Looked up on each use, not cached, so after a second host starts in the same test this gives
    /// that host's instance.
    /// </summary>
    private static TheSound Sound => TheSound.Instance!;

    private static TheMusic Music => TheMusic.Instance!;

    /// <summary>
    /// Only the exact lower-case word "mute" mutes. No file, a missing line, "MUTE" and an empty
    /// value all read as not muted and are written back as "no", so the file ends up with both
    /// keys.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, "music=no\nsound=no\n")]
    [InlineData("sound=mute\nmusic=mute\n", true, true, "music=mute\nsound=mute\n")]
    [InlineData("sound=no\nmusic=mute\n", false, true, "music=mute\nsound=no\n")]
    [InlineData("sound=mute\n", true, false, "music=no\nsound=mute\n")]
    [InlineData("sound=MUTE\nmusic=\n", false, false, "music=no\nsound=no\n")]
    public void The_switches_are_read_from_the_stored_settings_and_written_back(string? stored, bool soundMuted, bool musicMuted, string written)
    {
        using var game = GameHarness.Start(settingsText: stored);
        Assert.Equal(soundMuted, Sound.Mute);
        Assert.Equal(musicMuted, Music.Mute);
        // Sorted, so the order of the two keys does not matter. The final newline yields an empty
        // entry on both sides, so its absence would still fail.
        Assert.Equal(written.Split('\n').Order(), game.SettingsFile().Split('\n').Order());
    }

    /// <summary>
    /// The pair false, false is left out: it is also what an empty folder gives, so it could not
    /// tell a kept value from a default.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_switch_set_in_play_is_flushed_at_once_and_read_back_by_a_new_host(bool sound, bool music)
    {
        var folder = GameHarness.NewFolder();
        using (var first = GameHarness.Start(folder))
        {
            Sound.Mute = sound;
            Music.Mute = music;
            // Flushed by the setter itself, not by a later quit.
            Assert.Contains($"sound={(sound ? "mute" : "no")}\n", first.SettingsFile(), StringComparison.Ordinal);
            Assert.Contains($"music={(music ? "mute" : "no")}\n", first.SettingsFile(), StringComparison.Ordinal);
        }

        // Starts only after the block above has disposed the first host; the shared folder is all
        // that links the two.
        using var second = GameHarness.Start(folder);
        Assert.Equal(sound, Sound.Mute);
        Assert.Equal(music, Music.Mute);
    }

    [Fact]
    public void Toggling_twice_returns_the_stored_value_and_writes_both_times()
    {
        using var game = GameHarness.Start();
        Sound.Mute = true;
        Assert.Contains("sound=mute", game.SettingsFile(), StringComparison.Ordinal);
        Sound.Mute = false;
        Assert.Contains("sound=no", game.SettingsFile(), StringComparison.Ordinal);
    }

    [Fact]
    public void Each_member_plays_its_own_clip()
    {
        using var game = GameHarness.Start();
        var members = Enum.GetValues<SOUND_IN_GAME>();
        Assert.Equal(members.Length, Sound.LIST_SOUND_IN_GAME.Count);
        game.Audio.ClearRecord();
        foreach (var member in members)
        {
            // The list is indexed by the member's number, so its entries must stand in the order
            // of the enum.
            Assert.Equal(member, Sound.LIST_SOUND_IN_GAME[(int)member].eSound);
            Sound.PlaySoundInGame(member);
        }

        Assert.Equal(members.Select(m => m.ToString()), game.Audio.Effects);
    }

    [Fact]
    public void A_muted_sound_plays_nothing_until_unmuted()
    {
        using var game = GameHarness.Start(settingsText: "sound=mute\n");
        var clip = new AudioClip("enemy_death", [0f, 0.5f, 0f]);
        Sound.PlaySoundInGame(SOUND_IN_GAME.ui_coin);
        Sound.PlaySound(clip);
        Sound.PlayerSoundSoldierAttack();
        Assert.Equal(0, game.Audio.EffectCount);

        Sound.Mute = false;
        Sound.PlaySound(clip);
        // Exactly one effect: the three requests made while muted were dropped, not queued for
        // later.
        Assert.Equal(["enemy_death"], game.Audio.Effects);
    }

    [Fact]
    public void Soldier_attacks_play_one_of_the_three_clashes_named_by_the_last_choice()
    {
        using var game = GameHarness.Start();
        var seen = new HashSet<int>();
        // With three equally likely clips, the chance that 60 draws miss one is about 3 *
        // (2/3)^60, below one in a billion.
        for (var i = 0; i < 60; i++)
        {
            Sound.PlayerSoundSoldierAttack();
            seen.Add(Sound._rand);
            // The three clashes are consecutive members starting at attack_soldier, and _rand is
            // the offset: 2 means the third.
            var expected = (SOUND_IN_GAME)((int)SOUND_IN_GAME.attack_soldier + Sound._rand);
            Assert.Equal(expected.ToString(), game.Audio.Effects[^1]);
        }

        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void A_missing_element_clip_or_source_plays_nothing_and_does_not_throw()
    {
        using var game = GameHarness.Start();
        // With the last entry gone, the index of soldier_no_fair lies just past the end of the
        // list.
        Sound.LIST_SOUND_IN_GAME.RemoveAt(Sound.LIST_SOUND_IN_GAME.Count - 1);
        Sound.PlaySoundInGame(SOUND_IN_GAME.soldier_no_fair);
        Assert.Contains(game.Host.Log.Recent, line => line.Contains("soldier_no_fair", StringComparison.Ordinal));

        Sound.LIST_SOUND_IN_GAME[0] = new SOUND_IN_GAME_ELEMENT(SOUND_IN_GAME.ui_buy_something, null);
        Sound.PlaySoundInGame(SOUND_IN_GAME.ui_buy_something);
        Sound.PlaySound(null);

        // ui_coin still has its entry and its clip, so only the missing source can keep it silent.
        Sound.m_AudioSource = null;
        Sound.PlaySoundInGame(SOUND_IN_GAME.ui_coin);
        Assert.Equal(0, game.Audio.EffectCount);
    }

    [Fact]
    public void The_menu_track_starts_on_the_music_channel_and_mute_stops_and_resumes_it()
    {
        using var game = GameHarness.Start();
        var menu = Music.LIST_SOUNDTRACK[0];
        Assert.Same(menu, game.Audio.Music);
        Assert.Same(menu, game.Host.Audio.CurrentMusic);

        Music.Mute = true;
        Assert.Null(game.Audio.Music);
        Music.Mute = false;
        Assert.Same(menu, game.Audio.Music);
    }

    [Fact]
    public void A_battle_track_chosen_while_muted_is_the_one_heard_on_unmuting()
    {
        using var game = GameHarness.Start(settingsText: "music=mute\n");
        Assert.Null(game.Audio.Music);
        // Zero starts shows that the stored switch was applied before the menu track could begin,
        // not that the track was started and then stopped.
        Assert.Equal(0, game.Audio.MusicStarts);

        Music.Play();
        Assert.Null(game.Audio.Music);
        // While muted, the choice shows only in the host's CurrentMusic; the audio device has no
        // track.
        var chosen = game.Host.Audio.CurrentMusic;
        Music.Mute = false;
        Assert.NotNull(chosen);
        Assert.Same(chosen, game.Audio.Music);
        Assert.NotSame(Music.LIST_SOUNDTRACK[0], chosen);
    }

    [Fact]
    public void Random_battle_tracks_never_pick_the_menu_track_and_reach_every_battle_track()
    {
        using var game = GameHarness.Start();
        var heard = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            Music.Play();
            heard.Add(game.Audio.Music!.Name);
        }

        // Comparing the full sorted lists catches both faults: a battle track never drawn and the
        // menu track (index 0) drawn by mistake.
        Assert.Equal(Music.LIST_SOUNDTRACK.Skip(1).Select(t => t.Name).Order(), heard.Order());

        Music.Stop();
        Assert.Null(game.Audio.Music);
    }

    [Fact]
    public void Bad_track_requests_are_logged_and_leave_the_music_alone()
    {
        using var game = GameHarness.Start();
        var menu = game.Audio.Music;
        // Length is one past the last valid index. The next request fails differently: with only
        // the menu track left there is no battle track to draw. Each logs one error, hence the
        // count of 2.
        Music.Play(Music.LIST_SOUNDTRACK.Length);
        Music.LIST_SOUNDTRACK = [Music.LIST_SOUNDTRACK[0]];
        Music.Play();
        Assert.Same(menu, game.Audio.Music);
        Assert.Equal(2, game.Host.Log.Recent.Count(line => line.StartsWith("ERROR: MUSIC:", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_singletons_survive_scene_loads_a_later_copy_removes_itself_and_teardown_forgets_them()
    {
        // Not a using declaration, because the state after disposal is checked at the end.
        var game = GameHarness.Start();
        var (sound, music) = (Sound, Music);
        AudioServices.Start(game.Host);
        game.Host.Scenes.LoadNow("Menu");
        game.Host.RunFrames(2);

        Assert.Same(sound, TheSound.Instance);
        Assert.Same(music, TheMusic.Instance);
        Assert.Single(game.Host.World.Roots, r => r.Name == nameof(TheSound));
        Assert.Single(game.Host.World.Roots, r => r.Name == nameof(TheMusic));
        // Still the one start from the first launch: neither the second copy nor the scene load
        // restarted the track.
        Assert.Equal(1, game.Audio.MusicStarts);

        game.Dispose();
        Assert.Null(TheSound.Instance);
        Assert.Null(TheMusic.Instance);
    }
}
