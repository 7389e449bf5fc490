/*
 * Judges the game's sound effects and music by measuring their samples. The tests take clips from
 * the shared bank and pass them to Check, for length, level and fades, or to Fingerprint and
 * Distance, for likeness. Faults are gathered as text and asserted empty at the end, so one run
 * names the clips at fault together. The repeatability test builds a second bank to compare with
 * the shared one.
 */
using Hollowgate.Engine.Audio;
using Hollowgate.Game.assets.sound;
using Hollowgate.Game.core;
using Hollowgate.Engine.Audio.Synthesis;

namespace Hollowgate.Game.Tests;

public class SoundBankTests
{
    private static readonly TheSound.SOUND_IN_GAME[] Members = Enum.GetValues<TheSound.SOUND_IN_GAME>();

    private static SoundBank Bank => SoundBank.Shared;

    [Fact]
    public void Every_member_has_a_clip_of_its_own_name()
    {
        Assert.Equal(39, Members.Length);
        foreach (var member in Members)
        {
            var clip = Bank.Effect(member);
            Assert.Equal(member.ToString(), clip.Name);
            Assert.Equal(SoundBank.EffectRate, clip.SampleRate);
        }
    }

    [Fact]
    public void Every_clip_is_short_audible_within_range_and_faded_at_both_ends()
    {
        var faults = new List<string>();
        foreach (var member in Members)
        {
            faults.AddRange(Check(Bank.Effect(member), minSeconds: 0.05f, maxSeconds: 2.5f));
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_clips_are_pairwise_distinct()
    {
        // Fingerprints are taken once per clip, as the loops below compare 39 * 38 / 2 = 741
        // pairs.
        var prints = Members.Select(m => (Name: m.ToString(), Print: Fingerprint(Bank.Effect(m)))).ToArray();
        var alike = new List<string>();
        for (var i = 0; i < prints.Length; i++)
        {
            for (var j = i + 1; j < prints.Length; j++)
            {
                var d = Distance(prints[i].Print, prints[j].Print);
                // The distance is a sum over all the measures, with length counted in seconds, so
                // two clips whose lengths differ by 0.06 s pass on that alone.
                if (d < 0.05)
                {
                    alike.Add($"{prints[i].Name} ~ {prints[j].Name} ({d:F3})");
                }
            }
        }

        Assert.Empty(alike);
    }

    [Fact]
    public void The_bank_comes_out_the_same_every_time()
    {
        // A bank of its own, since asking Shared again could hand back the very same clips.
        // Samples are compared exactly, without tolerance.
        var again = new SoundBank();
        foreach (var member in Members)
        {
            Assert.Equal(Bank.Effect(member).Samples, again.Effect(member).Samples);
        }

        Assert.Equal(Bank.Soundtrack[2].Samples, again.Soundtrack[2].Samples);
    }

    [Fact]
    public void The_soundtrack_has_a_menu_track_and_battle_tracks_that_loop_cleanly()
    {
        var tracks = Bank.Soundtrack;
        Assert.True(tracks.Count >= 3);
        Assert.Equal("music_menu", tracks[0].Name);
        var faults = new List<string>();
        foreach (var track in tracks)
        {
            faults.AddRange(Check(track, minSeconds: 20f, maxSeconds: 40f));
            // Played again from the start, the last sample runs straight into the first.
            var join = MathF.Abs(track.Samples[^1] - track.Samples[0]);
            // Samples run from -1 to 1, so this allows a step of one hundredth of full level.
            if (join > 0.01f)
            {
                faults.Add($"{track.Name}: the loop point jumps by {join}");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// An iterator: nothing is measured until the caller enumerates it, which AddRange does. One
    /// clip can yield several faults.
    /// </summary>
    private static IEnumerable<string> Check(AudioClip clip, float minSeconds, float maxSeconds)
    {
        var s = clip.Samples;
        if (clip.Length < minSeconds || clip.Length > maxSeconds)
        {
            yield return $"{clip.Name}: lasts {clip.Length:F2} s";
        }

        var peak = 0f;
        var sum = 0.0;
        foreach (var v in s)
        {
            // Ends the check of this clip, because a NaN or an outsized value would make the peak
            // and RMS below meaningless.
            if (!float.IsFinite(v) || v < -1f || v > 1f)
            {
                yield return $"{clip.Name}: sample {v} out of range";
                yield break;
            }

            peak = MathF.Max(peak, MathF.Abs(v));
            sum += v * v;
        }

        var rms = Math.Sqrt(sum / s.Length);
        // The small margin above PeakLevel leaves room for float rounding.
        if (peak < 0.6f || peak > ClipBuilder.PeakLevel + 1e-4f)
        {
            yield return $"{clip.Name}: peak {peak}";
        }

        if (rms < 0.01)
        {
            yield return $"{clip.Name}: nearly silent (RMS {rms:F4})";
        }

        var fade = (int)(ClipBuilder.FadeSeconds * clip.SampleRate);
        for (var i = 0; i < fade; i++)
        {
            // The limit climbs in a straight line from almost zero at the outermost sample to
            // PeakLevel at the end of the fade: halfway in, a sample may reach half of PeakLevel.
            // The same i is used from both ends, i = 0 being the first and the last sample.
            var limit = (ClipBuilder.PeakLevel * i / fade) + 1e-6f;
            if (MathF.Abs(s[i]) > limit || MathF.Abs(s[^(i + 1)]) > limit)
            {
                yield return $"{clip.Name}: no fade at sample {i} from an end";
                yield break;
            }
        }
    }

    /// <summary>Length, the loudness over eight slices, and the zero-crossing rate (brightness) of each.</summary>
    private static double[] Fingerprint(AudioClip clip)
    {
        const int slices = 8;
        var s = clip.Samples;
        // 17 numbers: the length at 0, loudness at 1 to 8, crossing rates at 9 to 16.
        var print = new double[1 + (2 * slices)];
        print[0] = clip.Length;
        for (var k = 0; k < slices; k++)
        {
            // Multiplying before dividing leaves no gap and no overlap: 1001 samples give 0 to
            // 125, 125 to 250, and lastly 875 to 1001.
            var from = k * s.Length / slices;
            var to = (k + 1) * s.Length / slices;
            double energy = 0;
            var crossings = 0;
            for (var i = from; i < to; i++)
            {
                energy += s[i] * s[i];
                // Zero counts as positive, and a crossing on the border between two slices is not
                // counted.
                if (i > from && (s[i] >= 0) != (s[i - 1] >= 0))
                {
                    crossings++;
                }
            }

            // Max keeps an empty slice, as in a clip of under eight samples, from dividing by
            // zero.
            print[1 + k] = Math.Sqrt(energy / Math.Max(1, to - from));
            print[1 + slices + k] = crossings / (double)Math.Max(1, to - from);
        }

        return print;
    }

    /// <summary>
    /// Sum of absolute differences, unweighted. Both arrays must have the same length, which
    /// Fingerprint ensures.
    /// </summary>
    private static double Distance(double[] a, double[] b)
    {
        double d = 0;
        for (var i = 0; i < a.Length; i++)
        {
            d += Math.Abs(a[i] - b[i]);
        }

        return d;
    }
}
