using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Audio.Synthesis;

namespace Hollowgate.Game.assets.sound;

/// <summary>The calls of the battle: horns and drums for the waves, the lost heart, breaking stone.</summary>
public static class BattleEffects
{
    /// <summary>A low two-note horn call over a drum stroke.</summary>
    public static AudioClip NewWave(string name)
    {
        var c = new ClipBuilder(1.3f, 31);
        c.Thump(0f, 100f, 60f, 0.4f, 0.5f);
        Instruments.Horn(c, 0.02f, 0.25f, Pitch.Hz("G3"), 0.5f);
        Instruments.Horn(c, 0.3f, 0.65f, Pitch.Hz("D4"), 0.5f);
        return c.Build(name);
    }

    /// <summary>Three drum strokes and a big one, then a rising horn call.</summary>
    public static AudioClip BattleStart(string name)
    {
        var c = new ClipBuilder(2f, 32);
        for (var i = 0; i < 3; i++)
        {
            c.Thump(i * 0.15f, 130f, 80f, 0.2f, 0.5f);
            c.Noise(i * 0.15f, 0.05f, Adsr.Hit(0.001f, 0.05f), 0.15f, 1500f, 800f);
        }

        c.Thump(0.45f, 70f, 35f, 0.6f, 0.9f);
        c.Noise(0.45f, 0.2f, Adsr.Hit(0.001f, 0.2f), 0.3f, 2500f, 300f);
        Instruments.Horn(c, 0.45f, 0.2f, Pitch.Hz("C4"), 0.45f);
        Instruments.Horn(c, 0.67f, 0.2f, Pitch.Hz("G4"), 0.45f);
        Instruments.Horn(c, 0.89f, 0.7f, Pitch.Hz("C5"), 0.45f);
        Instruments.Horn(c, 0.89f, 0.7f, Pitch.Hz("G4"), 0.25f);
        return c.Build(name);
    }

    /// <summary>An urgent minor call: three quick repeated notes on snare strokes, then a held minor third.</summary>
    public static AudioClip LastWave(string name)
    {
        var c = new ClipBuilder(1.7f, 33);
        for (var i = 0; i < 3; i++)
        {
            var t = i * 0.16f;
            Instruments.Horn(c, t, 0.11f, Pitch.Hz("D4"), 0.45f);
            Instruments.Snare(c, t, 0.35f);
        }

        Instruments.Horn(c, 0.48f, 0.8f, Pitch.Hz("F4"), 0.45f);
        Instruments.Horn(c, 0.48f, 0.8f, Pitch.Hz("D4"), 0.3f);
        c.Thump(0.48f, 80f, 40f, 0.5f, 0.8f);
        Instruments.Snare(c, 0.64f, 0.25f);
        Instruments.Snare(c, 0.72f, 0.25f);
        return c.Build(name);
    }

    /// <summary>A heart lost: a dull double heartbeat under a sad falling tone.</summary>
    public static AudioClip Heart(string name)
    {
        var c = new ClipBuilder(0.8f, 34);
        c.Thump(0f, 70f, 45f, 0.16f, 0.9f);
        c.Thump(0.18f, 62f, 40f, 0.2f, 0.6f);
        c.Tone(0.05f, 0.35f, 620f, 300f, Waveform.Triangle, new Adsr(0.02f, 0.3f, 0.3f, 0.15f), 0.3f);
        return c.Build(name);
    }

    /// <summary>Stone breaking: a scatter of sharp cracks over a low crunch.</summary>
    public static AudioClip StoneCrack(string name)
    {
        var c = new ClipBuilder(0.6f, 35);
        c.Noise(0f, 0.3f, Adsr.Hit(0.002f, 0.3f), 0.4f, 900f, 300f);
        c.Thump(0f, 160f, 80f, 0.12f, 0.4f);
        var t = 0f;
        for (var i = 0; i < 9; i++)
        {
            var gate = 0.006f + (c.Chance() * 0.02f);
            c.Noise(t, gate, Adsr.Hit(0.0005f, gate), 0.5f + (c.Chance() * 0.5f), 8000f, 2000f, 800f);
            t += 0.01f + (c.Chance() * 0.035f);
        }

        return c.Build(name);
    }
}
