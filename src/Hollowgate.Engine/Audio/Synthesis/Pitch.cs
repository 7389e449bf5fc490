namespace Hollowgate.Engine.Audio.Synthesis;

/// <summary>Note names to frequencies, equal temperament with A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>"C4", "F#5", "Bb3" to a MIDI note number.</summary>
    public static int Midi(string name)
    {
        var letter = char.ToUpperInvariant(name[0]);
        if (letter is < 'A' or > 'G')
        {
            throw new FormatException($"'{name}' is not a note name.");
        }

        var semitone = Semitones[letter - 'A'];
        var i = 1;
        for (; i < name.Length && name[i] is '#' or 'b'; i++)
        {
            semitone += name[i] == '#' ? 1 : -1;
        }

        var octave = int.Parse(name.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        return ((octave + 1) * 12) + semitone;
    }

    public static float Hz(string name) => Hz(Midi(name));
}
