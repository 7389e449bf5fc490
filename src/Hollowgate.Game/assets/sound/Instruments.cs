using Hollowgate.Engine.Audio.Synthesis;

namespace Hollowgate.Game.assets.sound;

/// <summary>The ensemble: a few voices built from the synthesiser's parts, shared by the jingles and the music.</summary>
public static class Instruments
{
    /// <summary>A brass horn: two slightly detuned saws, darkened, with a soft attack and a late vibrato.</summary>
    public static void Horn(ClipBuilder c, float t, float gate, float hz, float gain)
    {
        var env = new Adsr(0.05f, 0.15f, 0.75f, 0.12f);
        c.Tone(t, gate, hz, hz, Waveform.Saw, env, gain, 1600f, 5f, 0.005f);
        c.Tone(t, gate, hz * 1.005f, hz * 1.005f, Waveform.Saw, env, gain * 0.5f, 1200f, 5f, 0.005f);
    }

    /// <summary>A bright trumpet: square and saw, quicker to speak than the horn.</summary>
    public static void Trumpet(ClipBuilder c, float t, float gate, float hz, float gain)
    {
        var env = new Adsr(0.015f, 0.08f, 0.7f, 0.08f);
        c.Tone(t, gate, hz, hz, Waveform.Square, env, gain * 0.6f, 3000f, 5.5f, 0.004f);
        c.Tone(t, gate, hz, hz, Waveform.Saw, env, gain * 0.5f, 2500f, 5.5f, 0.004f);
    }

    /// <summary>A recorder: a breathy triangle with a faint octave and a gentle vibrato.</summary>
    public static void Recorder(ClipBuilder c, float t, float gate, float hz, float gain)
    {
        var env = new Adsr(0.03f, 0.1f, 0.8f, 0.1f);
        c.Tone(t, gate, hz, hz, Waveform.Triangle, env, gain, 3500f, 5f, 0.004f);
        c.Tone(t, gate, hz * 2f, hz * 2f, Waveform.Sine, env, gain * 0.12f);
        c.Noise(t, gate * 0.5f, new Adsr(0.02f, 0.1f, 0.2f, 0.05f), gain * 0.05f, 4000f, 4000f, 1500f);
    }

    /// <summary>A shawm: a reedy, nasal square with a low saw beneath.</summary>
    public static void Shawm(ClipBuilder c, float t, float gate, float hz, float gain)
    {
        var env = new Adsr(0.02f, 0.1f, 0.75f, 0.07f);
        c.Tone(t, gate, hz, hz, Waveform.Square, env, gain * 0.7f, 2200f, 6f, 0.005f);
        c.Tone(t, gate, hz * 0.5f, hz * 0.5f, Waveform.Saw, env, gain * 0.2f, 1000f);
    }

    /// <summary>A lute string.</summary>
    public static void Lute(ClipBuilder c, float t, float hz, float gain) => c.Pluck(t, 1.1f, hz, gain, 0.994f, 0.55f);

    /// <summary>A soft string pad note: detuned saws through a low cutoff.</summary>
    public static void Pad(ClipBuilder c, float t, float gate, float hz, float gain)
    {
        var env = new Adsr(0.25f, 0.3f, 0.8f, 0.35f);
        c.Tone(t, gate, hz, hz, Waveform.Saw, env, gain, 700f);
        c.Tone(t, gate, hz * 1.007f, hz * 1.007f, Waveform.Saw, env, gain * 0.7f, 600f);
    }

    /// <summary>The bass: a triangle with a little darkened square for edge.</summary>
    public static void Bass(ClipBuilder c, float t, float gate, float hz, float gain)
    {
        var env = new Adsr(0.006f, 0.15f, 0.65f, 0.06f);
        c.Tone(t, gate, hz, hz, Waveform.Triangle, env, gain);
        c.Tone(t, gate, hz, hz, Waveform.Square, env, gain * 0.25f, 400f);
    }

    /// <summary>One drum stroke by its letter in a pattern: K kick, S snare, T tom, B frame drum, t tap, h hat.</summary>
    public static void Drum(ClipBuilder c, char kind, float t, float gain)
    {
        switch (kind)
        {
            case 'K':
                c.Thump(t, 110f, 45f, 0.25f, gain);
                c.Noise(t, 0.01f, Adsr.Hit(0.0005f, 0.01f), gain * 0.2f, 3000f, 3000f);
                break;
            case 'S':
                Snare(c, t, gain * 0.6f);
                break;
            case 'T':
                c.Thump(t, 150f, 95f, 0.3f, gain * 0.9f);
                c.Noise(t, 0.04f, Adsr.Hit(0.001f, 0.04f), gain * 0.15f, 1200f, 600f);
                break;
            case 'B':
                c.Thump(t, 90f, 68f, 0.35f, gain * 0.8f);
                c.Noise(t, 0.05f, Adsr.Hit(0.001f, 0.05f), gain * 0.12f, 700f, 400f);
                break;
            case 't':
                c.Noise(t, 0.03f, Adsr.Hit(0.001f, 0.03f), gain * 0.25f, 3000f, 2000f, 800f);
                c.Thump(t, 300f, 250f, 0.03f, gain * 0.2f);
                break;
            case 'h':
                c.Noise(t, 0.04f, Adsr.Hit(0.001f, 0.04f), gain * 0.18f, 12000f, 10000f, 7000f);
                break;
        }
    }

    /// <summary>A snare: a band of bright noise over a short tuned body.</summary>
    public static void Snare(ClipBuilder c, float t, float gain)
    {
        c.Noise(t, 0.12f, Adsr.Hit(0.001f, 0.12f), gain, 7000f, 3000f, 800f);
        c.Tone(t, 0.06f, 200f, 180f, Waveform.Triangle, Adsr.Hit(0.001f, 0.06f), gain * 0.5f);
    }
}
