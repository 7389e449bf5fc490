using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Audio.Synthesis;

namespace Hollowgate.Game.assets.sound;

/// <summary>The towers' and soldiers' attacks.</summary>
public static class AttackEffects
{
    /// <summary>A bow twang: a plucked string with a dull body, and the arrow's swish.</summary>
    public static AudioClip Archer(string name)
    {
        var c = new ClipBuilder(0.4f, 61);
        c.Pluck(0f, 0.3f, 196f, 0.8f, 0.985f, 0.8f);
        c.Tone(0f, 0.12f, 180f, 150f, Waveform.Sine, Adsr.Hit(0.001f, 0.12f), 0.3f);
        c.Noise(0.02f, 0.12f, new Adsr(0.03f, 0.09f, 0f, 0.02f), 0.35f, 8000f, 3000f, 2500f);
        return c.Build(name);
    }

    /// <summary>A cannon: a sharp crack, a heavy body of noise, a deep thump.</summary>
    public static AudioClip Cannonner(string name)
    {
        var c = new ClipBuilder(0.7f, 62);
        c.Noise(0f, 0.02f, Adsr.Hit(0.0005f, 0.02f), 0.8f, 9000f, 9000f, 1000f);
        c.Noise(0f, 0.45f, Adsr.Hit(0.001f, 0.45f), 0.9f, 2500f, 100f);
        c.Thump(0f, 70f, 32f, 0.45f, 1.2f);
        return c.Build(name);
    }

    /// <summary>A gunshot: a very short bright crack with a quick tail.</summary>
    public static AudioClip Gunmen(string name)
    {
        var c = new ClipBuilder(0.3f, 63);
        c.Noise(0f, 0.03f, Adsr.Hit(0.0003f, 0.03f), 1f, 10000f, 4000f, 1500f);
        c.Noise(0f, 0.18f, Adsr.Hit(0.001f, 0.18f), 0.4f, 3000f, 400f);
        c.Thump(0f, 160f, 80f, 0.05f, 0.5f);
        return c.Build(name);
    }

    /// <summary>Thunder: a zap and a dense crackle thinning out over a low rumble.</summary>
    public static AudioClip Thunder(string name)
    {
        var c = new ClipBuilder(1f, 64);
        c.Tone(0f, 0.1f, 1200f, 300f, Waveform.Saw, Adsr.Hit(0.001f, 0.1f), 0.3f, 4000f);
        var t = 0f;
        while (t < 0.35f)
        {
            var gate = 0.004f + (c.Chance() * 0.008f);
            c.Noise(t, gate, Adsr.Hit(0.0003f, gate), 0.4f + (c.Chance() * 0.6f), 9000f, 6000f, 1500f);
            t += 0.004f + (c.Chance() * 0.03f * (1f + (t * 6f)));
        }

        c.Noise(0.05f, 0.6f, new Adsr(0.05f, 0.55f, 0f, 0.1f), 0.9f, 300f, 80f);
        return c.Build(name);
    }

    /// <summary>Magic: a falling FM zap with sparkles.</summary>
    public static AudioClip Magic(string name)
    {
        var c = new ClipBuilder(0.45f, 65);
        c.Fm(0f, 0.25f, 1800f, 1.5f, 4f, 0.1f, Adsr.Hit(0.002f, 0.25f), 0.6f, 500f);
        for (var i = 0; i < 6; i++)
        {
            var hz = 3000f + (c.Chance() * 3000f);
            c.Tone(c.Chance() * 0.3f, 0.05f, hz, hz, Waveform.Sine, Adsr.Hit(0.001f, 0.05f), 0.2f);
        }

        return c.Build(name);
    }

    /// <summary>A rocket leaving: an ignition pop, then a roar that climbs away.</summary>
    public static AudioClip RocketLauncher(string name)
    {
        var c = new ClipBuilder(1f, 66);
        c.Noise(0f, 0.03f, Adsr.Hit(0.001f, 0.03f), 0.6f, 3000f, 2000f);
        c.Noise(0.02f, 0.6f, new Adsr(0.05f, 0.1f, 0.8f, 0.2f), 0.6f, 800f, 6000f, 300f);
        c.Tone(0.02f, 0.6f, 150f, 700f, Waveform.Saw, new Adsr(0.05f, 0.1f, 0.7f, 0.2f), 0.15f, 1500f);
        return c.Build(name);
    }

    /// <summary>A sword clash: an inharmonic metallic ring with a sharp transient. The three variants differ in
    /// pitch, metal and a second glancing blow.</summary>
    public static AudioClip SoldierClash(string name, int variant)
    {
        var (hz, ratio, ring) = variant switch
        {
            0 => (1850f, 1.414f, 0.35f),
            1 => (2350f, 2.76f, 0.3f),
            _ => (2950f, 1.73f, 0.4f),
        };
        var c = new ClipBuilder(0.6f, (uint)(67 + variant));
        c.Noise(0f, 0.02f, Adsr.Hit(0.0005f, 0.02f), 0.6f, 10000f, 10000f, 2000f);
        c.Fm(0f, ring, hz, ratio, 2.5f, 0.04f, Adsr.Hit(0.0005f, ring), 0.6f);
        c.Fm(0f, ring * 0.7f, hz * 1.5f, ratio, 1.5f, 0.03f, Adsr.Hit(0.0005f, ring * 0.7f), 0.25f);
        if (variant == 2)
        {
            c.Noise(0.05f, 0.015f, Adsr.Hit(0.0005f, 0.015f), 0.35f, 10000f, 10000f, 2000f);
            c.Fm(0.05f, 0.2f, hz * 0.84f, ratio, 2f, 0.03f, Adsr.Hit(0.0005f, 0.2f), 0.35f);
        }

        return c.Build(name);
    }

    /// <summary>A poison shot: a wet spit and a splat with a few bubbles.</summary>
    public static AudioClip PoisonShot(string name)
    {
        var c = new ClipBuilder(0.45f, 70);
        c.Noise(0f, 0.12f, new Adsr(0.01f, 0.11f, 0f, 0.02f), 0.6f, 2500f, 600f, 300f);
        c.Noise(0.12f, 0.12f, Adsr.Hit(0.002f, 0.12f), 0.6f, 1200f, 200f);
        SkillEffects.Bubbles(c, 3, 0.13f, 0.3f, 350f, 600f, 0.4f);
        return c.Build(name);
    }

    /// <summary>A soldier's "oh no!": two falling, voice-like syllables.</summary>
    public static AudioClip SoldierNoFair(string name)
    {
        var c = new ClipBuilder(0.8f, 71);
        var env = new Adsr(0.03f, 0.1f, 0.7f, 0.1f);
        c.Tone(0f, 0.25f, 220f, 165f, Waveform.Saw, env, 0.5f, 900f, 6f, 0.02f);
        c.Tone(0f, 0.25f, 110f, 82f, Waveform.Sine, env, 0.2f);
        c.Tone(0.3f, 0.3f, 196f, 130f, Waveform.Saw, env, 0.5f, 800f, 6f, 0.025f);
        c.Tone(0.3f, 0.3f, 98f, 65f, Waveform.Sine, env, 0.2f);
        return c.Build(name);
    }
}
