/*
 * Checks how OverlapVoices lends out voices: a voice stays with the clip it was made from, is lent
 * again while idle, and another is made when its clip has none idle and the limit leaves room. The
 * pool is given two delegates, one to make a Voice and one to ask whether it plays, so the tests
 * steer it through Playing without a sound device.
 */
using Hollowgate.Engine.Audio;

namespace Hollowgate.Engine.Tests.Audio;

public sealed class OverlapVoicesTests
{
    /// <summary>A voice that remembers the clip it was made from; the test decides when it plays.</summary>
    private sealed class Voice(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;

        public bool Playing { get; set; }
    }

    /// <summary>
    /// The sample count is the same for every clip, so a pool that matched voices by length would
    /// mix them up.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[4410]);

    [Fact]
    public void An_idle_voice_of_another_clip_of_the_same_length_is_never_handed_out()
    {
        var voices = new OverlapVoices<Voice>(c => new Voice(c), v => v.Playing);
        var arrow = Clip("arrow");
        var stone = Clip("stone");
        Assert.True(voices.TryGetIdle(arrow, out var arrowVoice));

        Assert.True(voices.TryGetIdle(stone, out var stoneVoice));

        Assert.Same(stone, stoneVoice.Clip);
        Assert.NotSame(arrowVoice, stoneVoice);
    }

    [Fact]
    public void A_clip_reuses_its_own_idle_voice_and_makes_another_while_all_of_its_own_play()
    {
        var made = 0;
        var voices = new OverlapVoices<Voice>(c => { made++; return new Voice(c); }, v => v.Playing);
        var arrow = Clip("arrow");
        voices.TryGetIdle(arrow, out var first);

        // Nothing plays yet, so this gets the first voice again; marking it as playing is what
        // forces a second.
        voices.TryGetIdle(arrow, out var again);
        first.Playing = true;
        voices.TryGetIdle(arrow, out var second);

        Assert.Same(first, again);
        Assert.NotSame(first, second);
        Assert.Equal(2, made);
        Assert.Equal([first, second], voices.All);
    }

    [Fact]
    public void At_the_limit_a_clip_whose_voices_all_play_gets_none()
    {
        // Voices are born playing, so none is idle. The limit counts across clips: two arrow
        // voices use it up, and stone is refused though it has no voice.
        var voices = new OverlapVoices<Voice>(c => new Voice(c) { Playing = true }, v => v.Playing, limit: 2);
        var arrow = Clip("arrow");
        var stone = Clip("stone");
        voices.TryGetIdle(arrow, out _);
        voices.TryGetIdle(arrow, out _);

        Assert.False(voices.TryGetIdle(stone, out _));
        Assert.Equal(2, voices.Count);
    }
}
