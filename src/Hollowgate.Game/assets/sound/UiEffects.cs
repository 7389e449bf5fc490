using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Audio.Synthesis;

namespace Hollowgate.Game.assets.sound;

/// <summary>Menu and board sounds: clicks, purchases, refusals, coins, jingles and stars.</summary>
public static class UiEffects
{
    /// <summary>A till's clack, then a quick bright arpeggio.</summary>
    public static AudioClip BuySomething(string name)
    {
        var c = new ClipBuilder(0.6f, 11);
        c.Noise(0f, 0.025f, Adsr.Hit(0.001f, 0.025f), 0.5f, 6000f, 3000f, 1500f);
        var notes = new[] { "C6", "E6", "G6" };
        for (var i = 0; i < notes.Length; i++)
        {
            c.Tone(0.03f + (i * 0.06f), 0.2f, Pitch.Hz(notes[i]), Pitch.Hz(notes[i]), Waveform.Triangle, Adsr.Hit(0.002f, 0.2f), 0.5f);
        }

        c.Fm(0.21f, 0.35f, Pitch.Hz("C7"), 3.5f, 2f, 0.08f, Adsr.Hit(0.001f, 0.35f), 0.25f);
        return c.Build(name);
    }

    /// <summary>Two short low buzzes: "no".</summary>
    public static AudioClip CanNot(string name)
    {
        var c = new ClipBuilder(0.4f, 12);
        var env = new Adsr(0.005f, 0.02f, 0.8f, 0.03f);
        foreach (var start in new[] { 0f, 0.16f })
        {
            c.Tone(start, 0.11f, 110f, 104f, Waveform.Saw, env, 0.5f, 1100f);
            c.Tone(start, 0.11f, 116.5f, 110f, Waveform.Square, env, 0.35f, 900f);
        }

        return c.Build(name);
    }

    /// <summary>A short tick that falls in pitch: going back.</summary>
    public static AudioClip ClickBack(string name)
    {
        var c = new ClipBuilder(0.1f, 13);
        c.Tone(0f, 0.06f, 900f, 520f, Waveform.Sine, Adsr.Hit(0.001f, 0.06f), 0.8f);
        c.Noise(0f, 0.006f, Adsr.Hit(0.0005f, 0.006f), 0.3f, 5000f, 5000f, 2000f);
        return c.Build(name);
    }

    /// <summary>A short tick that rises in pitch: going on.</summary>
    public static AudioClip ClickNext(string name)
    {
        var c = new ClipBuilder(0.1f, 14);
        c.Tone(0f, 0.06f, 620f, 1050f, Waveform.Triangle, Adsr.Hit(0.001f, 0.06f), 0.8f);
        c.Noise(0f, 0.006f, Adsr.Hit(0.0005f, 0.006f), 0.3f, 6000f, 6000f, 2500f);
        return c.Build(name);
    }

    /// <summary>The coin ding: a short note and a ringing fourth above it.</summary>
    public static AudioClip Coin(string name)
    {
        var c = new ClipBuilder(0.5f, 15);
        c.Tone(0f, 0.06f, Pitch.Hz("B5"), Pitch.Hz("B5"), Waveform.Square, new Adsr(0.001f, 0.01f, 0.9f, 0.01f), 0.45f, 6000f);
        c.Tone(0.06f, 0.38f, Pitch.Hz("E6"), Pitch.Hz("E6"), Waveform.Square, Adsr.Hit(0.001f, 0.38f), 0.45f, 7000f);
        c.Fm(0.06f, 0.3f, Pitch.Hz("E7"), 2f, 1f, 0.05f, Adsr.Hit(0.001f, 0.3f), 0.15f);
        return c.Build(name);
    }

    /// <summary>A rising fanfare ending on a held major chord over a drum stroke.</summary>
    public static AudioClip Winning(string name)
    {
        var c = new ClipBuilder(2f, 16);
        var run = new[] { "G4", "C5", "E5", "G5" };
        for (var i = 0; i < run.Length; i++)
        {
            Instruments.Trumpet(c, i * 0.12f, 0.11f, Pitch.Hz(run[i]), 0.45f);
        }

        Instruments.Trumpet(c, 0.48f, 0.9f, Pitch.Hz("C6"), 0.5f);
        Instruments.Trumpet(c, 0.48f, 0.9f, Pitch.Hz("G5"), 0.3f);
        Instruments.Trumpet(c, 0.48f, 0.9f, Pitch.Hz("E5"), 0.3f);
        c.Thump(0.48f, 110f, 60f, 0.6f, 0.7f);
        c.Noise(0.48f, 0.5f, Adsr.Hit(0.002f, 0.5f), 0.15f, 9000f, 4000f, 5000f);
        return c.Build(name);
    }

    /// <summary>A slow chromatic fall with sagging notes, ending on a low minor chord.</summary>
    public static AudioClip Defeat(string name)
    {
        var c = new ClipBuilder(2.2f, 17);
        var fall = new[] { "G4", "F#4", "F4" };
        var env = new Adsr(0.03f, 0.1f, 0.7f, 0.08f);
        for (var i = 0; i < fall.Length; i++)
        {
            var hz = Pitch.Hz(fall[i]);
            c.Tone(i * 0.32f, 0.26f, hz, hz * 0.97f, Waveform.Saw, env, 0.4f, 1500f);
        }

        c.Tone(0.96f, 0.9f, Pitch.Hz("E4"), Pitch.Hz("E4") * 0.94f, Waveform.Saw, new Adsr(0.03f, 0.2f, 0.7f, 0.3f), 0.4f, 1400f, 4f, 0.012f);
        foreach (var low in new[] { "A2", "C3", "E3" })
        {
            c.Tone(0.96f, 0.9f, Pitch.Hz(low), Pitch.Hz(low), Waveform.Triangle, new Adsr(0.05f, 0.3f, 0.6f, 0.3f), 0.25f);
        }

        return c.Build(name);
    }

    /// <summary>A quick rising run of bells over a swelling sweep.</summary>
    public static AudioClip UpgradeUpgrade(string name)
    {
        var c = new ClipBuilder(0.9f, 18);
        var run = new[] { "C5", "E5", "G5", "C6", "E6" };
        for (var i = 0; i < run.Length; i++)
        {
            c.Fm(i * 0.06f, 0.45f, Pitch.Hz(run[i]), 2f, 1.5f, 0.1f, Adsr.Hit(0.001f, 0.45f), 0.35f);
        }

        c.Tone(0f, 0.3f, 300f, 1200f, Waveform.Triangle, new Adsr(0.25f, 0.05f, 0f, 0.02f), 0.2f);
        return c.Build(name);
    }

    /// <summary>Everything handed back: a long falling sweep and a soft landing.</summary>
    public static AudioClip UpgradeReset(string name)
    {
        var c = new ClipBuilder(0.7f, 19);
        c.Tone(0f, 0.4f, 1400f, 180f, Waveform.Sine, new Adsr(0.02f, 0.35f, 0.2f, 0.05f), 0.6f);
        c.Noise(0f, 0.4f, new Adsr(0.05f, 0.3f, 0.2f, 0.05f), 0.3f, 4000f, 300f);
        c.Thump(0.42f, 120f, 70f, 0.18f, 0.6f);
        return c.Build(name);
    }

    /// <summary>The victory stars: each a chime higher than the last; the third trails sparkles.</summary>
    public static AudioClip Star(string name, int star)
    {
        var c = new ClipBuilder(1.3f, (uint)(20 + star));
        var main = star switch { 1 => "E5", 2 => "A5", _ => "E6" };
        if (star >= 2)
        {
            var grace = star == 2 ? "E5" : "B5";
            c.Fm(0f, 0.2f, Pitch.Hz(grace), 3.01f, 1.2f, 0.05f, Adsr.Hit(0.001f, 0.2f), 0.25f);
        }

        var at = star >= 2 ? 0.07f : 0f;
        c.Fm(at, 0.7f, Pitch.Hz(main), 3.01f, 2f, 0.15f, Adsr.Hit(0.001f, 0.7f), 0.5f);
        c.Fm(at, 0.5f, Pitch.Hz(main) * 2f, 2f, 0.6f, 0.1f, Adsr.Hit(0.001f, 0.5f), 0.15f);
        if (star == 3)
        {
            for (var i = 0; i < 8; i++)
            {
                var hz = 3000f + (c.Chance() * 3000f);
                c.Tone(0.15f + (i * 0.07f), 0.06f, hz, hz, Waveform.Sine, Adsr.Hit(0.001f, 0.06f), 0.12f);
            }
        }

        return c.Build(name);
    }
}
