/*
 * Checks the audio channels through a test host whose backend records what reaches the device.
 * Each test sets volumes or mutes on the host's audio and then reads the recorder, so it is the
 * value after scaling that is compared. Effects and music are covered separately, since an effect
 * takes its volume when played while a music track has to follow later changes.
 */
using Hollowgate.Engine.Audio;

namespace Hollowgate.Engine.Tests.Audio;

/// <summary>Each channel's volume multiplies what is played on it and reaches the device; mute and volume are apart:
/// a muted channel is silent at any volume, and neither undoes the other.</summary>
public sealed class ChannelVolumeTests
{
    private static readonly AudioClip Clip = new("clip", new float[16]);
    private static readonly AudioClip Track = new("track", new float[16]);

    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.4f, 0.5f, 0.2f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1.5f, 0.5f, 0.5f)] // held to 1
    [InlineData(-1f, 0.5f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    public void An_effect_plays_at_its_volume_times_the_channel_volume(float channel, float played, float heard)
    {
        // With the channel at 0.4 and the effect at 0.5 the device gets 0.2. A channel of 1.5
        // counts as 1, giving 0.5 and not 0.75; -1 and NaN both count as 0.
        using var t = new TestHost();
        t.Host.Audio.EffectsVolume = channel;
        t.Host.Audio.PlayEffect(Clip, played);
        Assert.Equal(heard, t.Backend.AudioRecorder.LastEffectVolume, 5);
    }

    [Fact]
    public void The_music_channel_volume_changes_the_playing_track_at_once_and_the_next_one_starts_at_it()
    {
        using var t = new TestHost();
        var audio = t.Host.Audio;
        var device = t.Backend.AudioRecorder;
        audio.PlayMusic(Track, 0.8f);
        Assert.Equal(0.8f, device.MusicVolume, 5);

        audio.MusicVolume = 0.5f;
        // 0.8 of the track times 0.5 of the channel. The start count staying at 1 shows the track
        // was adjusted in place, not restarted.
        Assert.Equal(0.4f, device.MusicVolume, 5);
        Assert.Equal(1, device.MusicStarts);

        audio.StopMusic();
        audio.PlayMusic(Clip);
        Assert.Equal(0.5f, device.MusicVolume, 5);
    }

    [Fact]
    public void Mute_and_volume_are_apart_and_an_unmute_brings_back_the_volume_that_was_set()
    {
        using var t = new TestHost();
        var audio = t.Host.Audio;
        var device = t.Backend.AudioRecorder;
        audio.PlayMusic(Track);
        audio.MusicMuted = true;
        audio.MusicVolume = 0.3f;
        // Muting takes the track off the device altogether, so the volume set meanwhile can show
        // only after the unmute.
        Assert.Null(device.Music);

        audio.MusicMuted = false;
        Assert.Equal((Track, 0.3f), (device.Music, device.MusicVolume));

        // A channel at 0 is silent but not muted: unmuting or muting leaves its volume at 0.
        audio.MusicVolume = 0f;
        audio.MusicMuted = true;
        audio.MusicMuted = false;
        Assert.Equal((false, 0f, 0f), (audio.MusicMuted, audio.MusicVolume, device.MusicVolume));

        audio.EffectsVolume = 0.6f;
        audio.EffectsMuted = true;
        // A muted effect must not reach the device even at volume 0, so the count is compared, not
        // the last volume.
        var before = device.EffectCount;
        audio.PlayEffect(Clip);
        Assert.Equal(before, device.EffectCount);
        audio.EffectsMuted = false;
        audio.PlayEffect(Clip);
        Assert.Equal(0.6f, device.LastEffectVolume, 5);
    }
}
