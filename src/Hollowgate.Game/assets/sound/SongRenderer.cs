/*
 * Turns a written song into one looping clip, the length of its bars, by stamping voices from
 * Instruments into a single ClipBuilder. Render walks the chords bar by bar, laying down lute or
 * pad, then bass and drums, each timed from the start of its bar. PlayMelody then makes one pass
 * over the whole piece with its own running beat count, so it is checked against the bars before
 * the clip is built. The builder is local to each call, which lets SoundBank render several songs
 * in parallel.
 */
using System.Globalization;
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Audio.Synthesis;

namespace Hollowgate.Game.assets.sound;

/// <summary>Plays a <see cref="SongSheet"/> into a looping clip. The buffer wraps, so the pad and the drums' tails
/// at the end ring on into the first bar and the loop point joins without a seam.</summary>
public static class SongRenderer
{
    public static AudioClip Render(SongSheet sheet, int sampleRate)
    {
        // The seed comes from the characters of the name, so a song gets the same one in every
        // run; string.GetHashCode would differ between processes.
        var seed = 0u;
        foreach (var ch in sheet.Name)
        {
            seed = (seed * 31u) + ch;
        }

        var c = new ClipBuilder(sheet.Seconds, seed, sampleRate, loop: true);
        var barSeconds = sheet.BeatSeconds * sheet.BeatsPerBar;
        var chords = sheet.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var start = bar * barSeconds;
            var (root, third) = ParseChord(chords[bar]);
            if (sheet.LuteArpeggio)
            {
                PlayArpeggio(c, start, sheet, root, third);
            }
            else
            {
                foreach (var step in new[] { 0, third, 7 })
                {
                    Instruments.Pad(c, start, barSeconds - 0.05f, Pitch.Hz(root + step), 0.11f);
                }
            }

            PlayBass(c, start, barSeconds, sheet.BassRhythm, root - 12);
            var drums = bar == chords.Length - 1 ? sheet.DrumFill : sheet.DrumBar;
            // A step's length follows from the pattern's own length, so the fill may have more or
            // fewer letters than the normal bar. Six letters in a 1.8 s bar give 0.3 s each.
            var stepSeconds = barSeconds / drums.Length;
            for (var i = 0; i < drums.Length; i++)
            {
                Instruments.Drum(c, drums[i], start + (i * stepSeconds), i == 0 ? 0.8f : 0.65f);
            }
        }

        PlayMelody(c, sheet);
        return c.Build(sheet.Name);
    }

    /// <summary>Root (MIDI, octave 3) and the third's distance for "D", "Dm", "Bb", "F#m".</summary>
    private static (int Root, int Third) ParseChord(string chord)
    {
        // Only a trailing lowercase m means minor: "F#m" gives root F#3 and a third of 3
        // semitones, "Bb" gives Bb3 and 4.
        var minor = chord.Length > 1 && chord[^1] == 'm';
        var root = minor ? chord[..^1] : chord;
        return (Pitch.Midi(root + "3"), minor ? 3 : 4);
    }

    private static void PlayArpeggio(ClipBuilder c, float start, SongSheet sheet, int root, int third)
    {
        // Semitones above the root, up and back down. Three beats play the six once; four beats
        // need eight eighths, so the shape wraps and ends on 0, 7.
        int[] shape = [0, 7, 12, 12 + third, 12, 7];
        var steps = sheet.BeatsPerBar * 2;
        var eighth = sheet.BeatSeconds * 0.5f;
        for (var i = 0; i < steps; i++)
        {
            Instruments.Lute(c, start + (i * eighth), Pitch.Hz(root + shape[i % shape.Length]), i == 0 ? 0.3f : 0.22f);
        }
    }

    private static void PlayBass(ClipBuilder c, float start, float barSeconds, string rhythm, int root)
    {
        var stepSeconds = barSeconds / rhythm.Length;
        for (var i = 0; i < rhythm.Length; i++)
        {
            // -1 marks a step that starts no note. Dots are consumed below as length; any other
            // unknown letter is silent too, yet still ends the note before it.
            var interval = rhythm[i] switch { 'R' => 0, '5' => 7, '8' => 12, _ => -1 };
            if (interval < 0)
            {
                continue;
            }

            // The note holds through the dots after it, at most to the end of the bar. With "R.R."
            // filling 1 s, the first R spans two 0.25 s steps and sounds for 0.425 s.
            var next = i + 1;
            while (next < rhythm.Length && rhythm[next] == '.')
            {
                next++;
            }

            Instruments.Bass(c, start + (i * stepSeconds), (next - i) * stepSeconds * 0.85f, Pitch.Hz(root + interval), 0.4f);
        }
    }

    private static void PlayMelody(ClipBuilder c, SongSheet sheet)
    {
        var beat = 0f;
        foreach (var token in sheet.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/', StringComparison.Ordinal);
            var beats = float.Parse(token.AsSpan(slash + 1), CultureInfo.InvariantCulture);
            var note = token[..slash];
            if (note != "-")
            {
                var t = beat * sheet.BeatSeconds;
                var gate = beats * sheet.BeatSeconds * 0.88f;
                var hz = Pitch.Hz(note);
                switch (sheet.Lead)
                {
                    case LeadVoice.Recorder: Instruments.Recorder(c, t, gate, hz, 0.42f); break;
                    case LeadVoice.Horn: Instruments.Horn(c, t, gate, hz, 0.4f); break;
                    default: Instruments.Shawm(c, t, gate, hz, 0.42f); break;
                }
            }

            // Rests advance the count as well, otherwise later notes would come early.
            beat += beats;
        }

        // A wrong total would put the tune out of step with the chords, so it throws before any
        // clip is built. The tolerance absorbs rounding in the float sum.
        var expected = sheet.Bars * sheet.BeatsPerBar;
        if (MathF.Abs(beat - expected) > 0.001f)
        {
            throw new InvalidOperationException($"The melody of '{sheet.Name}' lasts {beat} beats; its bars hold {expected}.");
        }
    }
}
