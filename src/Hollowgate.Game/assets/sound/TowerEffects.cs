/*
 * Each public method opens a ClipBuilder with a length in seconds and a fixed seed, layers tones,
 * noise and thumps at chosen start times, and returns the built clip. The builder stays local to
 * the call, so SoundBank can make these clips in parallel. Knock is the hammer stroke shared by
 * building and upgrading.
 */
using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Audio.Synthesis;

namespace Hollowgate.Game.assets.sound;

/// <summary>Building spots and towers: the tap on a spot, building, selling, upgrading.</summary>
public static class TowerEffects
{
    /// <summary>A soft wooden tap.</summary>
    public static AudioClip TouchTowerPos(string name)
    {
        var c = new ClipBuilder(0.12f, 51);
        c.Tone(0f, 0.07f, 760f, 700f, Waveform.Triangle, Adsr.Hit(0.001f, 0.07f), 0.7f, 3000f);
        c.Noise(0f, 0.015f, Adsr.Hit(0.001f, 0.015f), 0.3f, 3000f, 2000f, 500f);
        return c.Build(name);
    }

    /// <summary>Three hammer knocks and a short rising confirmation.</summary>
    public static AudioClip TowerBuild(string name)
    {
        var c = new ClipBuilder(0.9f, 52);
        // The knocks fall at 0, 0.14 and 0.28 s; the first confirming note at 0.42 s takes the
        // next place in that rhythm.
        for (var i = 0; i < 3; i++)
        {
            Knock(c, i * 0.14f, 0.6f);
        }

        c.Tone(0.42f, 0.09f, Pitch.Hz("C5"), Pitch.Hz("C5"), Waveform.Triangle, new Adsr(0.005f, 0.05f, 0.6f, 0.05f), 0.45f);
        c.Tone(0.52f, 0.2f, Pitch.Hz("G5"), Pitch.Hz("G5"), Waveform.Triangle, new Adsr(0.005f, 0.1f, 0.5f, 0.15f), 0.45f);
        return c.Build(name);
    }

    /// <summary>Coins poured out: falling dings over a short slide of noise.</summary>
    public static AudioClip TowerSell(string name)
    {
        var c = new ClipBuilder(0.8f, 53);
        var notes = new[] { 1760f, 1568f, 1319f, 1175f, 1047f };
        for (var i = 0; i < notes.Length; i++)
        {
            // Dings start 0.06 s apart but last 0.22 s, so neighbours overlap; the last ends at
            // 0.46 s, inside the 0.8 s clip.
            c.Fm(i * 0.06f, 0.22f, notes[i], 2.4f, 1f, 0.05f, Adsr.Hit(0.001f, 0.22f), 0.45f);
        }

        c.Noise(0f, 0.3f, new Adsr(0.01f, 0.25f, 0f, 0.05f), 0.12f, 3000f, 500f, 400f);
        return c.Build(name);
    }

    /// <summary>A swelling sweep, two knocks, and a bright chord ringing out.</summary>
    public static AudioClip TowerUpgrade(string name)
    {
        var c = new ClipBuilder(1.2f, 54);
        // The sweep lasts 0.3 s, so it runs straight into the first knock.
        c.Tone(0f, 0.3f, 200f, 800f, Waveform.Saw, new Adsr(0.25f, 0.05f, 0f, 0.02f), 0.3f, 2000f);
        Knock(c, 0.3f, 0.5f);
        Knock(c, 0.4f, 0.5f);
        // These three start together as a C major chord and end at 1.15 s, just within the 1.2 s
        // clip.
        c.Fm(0.5f, 0.65f, Pitch.Hz("G5"), 2f, 1.2f, 0.12f, Adsr.Hit(0.001f, 0.65f), 0.35f);
        c.Fm(0.5f, 0.65f, Pitch.Hz("C6"), 2f, 1.2f, 0.12f, Adsr.Hit(0.001f, 0.65f), 0.35f);
        c.Fm(0.5f, 0.65f, Pitch.Hz("E6"), 2f, 1f, 0.12f, Adsr.Hit(0.001f, 0.65f), 0.25f);
        return c.Build(name);
    }

    private static void Knock(ClipBuilder c, float t, float gain)
    {
        // Noise and thump share one start time and gain, so they are heard as a single stroke.
        c.Noise(t, 0.06f, Adsr.Hit(0.001f, 0.06f), gain, 2500f, 1200f, 200f);
        c.Thump(t, 220f, 160f, 0.08f, gain);
    }
}
