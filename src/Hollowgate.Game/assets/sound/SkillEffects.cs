using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Audio.Synthesis;

namespace Hollowgate.Game.assets.sound;

/// <summary>Explosions and the power-ups: mines, poison, freeze, fire from the sky, the soldiers' call.</summary>
public static class SkillEffects
{
    /// <summary>A noise burst closing down to a rumble, over a deep thump.</summary>
    public static AudioClip Explosion(string name)
    {
        var c = new ClipBuilder(1.2f, 41);
        c.Noise(0f, 0.9f, Adsr.Hit(0.002f, 0.9f), 1f, 5000f, 150f);
        c.Thump(0f, 90f, 35f, 0.6f, 1.1f);
        for (var i = 0; i < 6; i++)
        {
            c.Noise(0.1f + (c.Chance() * 0.5f), 0.01f, Adsr.Hit(0.0005f, 0.01f), 0.2f, 4000f, 2000f, 600f);
        }

        return c.Build(name);
    }

    /// <summary>A mine: a metallic trigger click, then a sharp short blast.</summary>
    public static AudioClip Mine(string name)
    {
        var c = new ClipBuilder(0.8f, 42);
        c.Fm(0f, 0.05f, 2200f, 1.41f, 3f, 0.02f, Adsr.Hit(0.0005f, 0.05f), 0.5f);
        c.Noise(0.06f, 0.45f, Adsr.Hit(0.001f, 0.45f), 1f, 7000f, 300f);
        c.Thump(0.06f, 140f, 40f, 0.35f, 1f);
        return c.Build(name);
    }

    /// <summary>A muffled pop, then the poison bubbling up.</summary>
    public static AudioClip ExplosionPoison(string name)
    {
        var c = new ClipBuilder(1.1f, 43);
        c.Noise(0f, 0.25f, Adsr.Hit(0.003f, 0.25f), 0.8f, 1500f, 200f);
        c.Thump(0f, 200f, 90f, 0.2f, 0.7f);
        Bubbles(c, 10, 0.15f, 0.9f, 250f, 500f, 0.45f);
        return c.Build(name);
    }

    /// <summary>Freeze: a rising glassy hiss with scattered high pings and a falling shimmer.</summary>
    public static AudioClip Freeze(string name)
    {
        var c = new ClipBuilder(1.5f, 44);
        c.Noise(0f, 0.6f, new Adsr(0.25f, 0.3f, 0.3f, 0.5f), 0.25f, 12000f, 9000f, 5000f);
        var glass = new[] { 2093f, 2637f, 3136f, 3520f, 4186f };
        for (var i = 0; i < 10; i++)
        {
            var hz = glass[(int)(c.Chance() * glass.Length) % glass.Length];
            c.Fm(i * 0.08f, 0.4f, hz, 3.5f, 1.2f, 0.05f, Adsr.Hit(0.001f, 0.4f), 0.25f);
        }

        c.Tone(0f, 1f, 3000f, 1500f, Waveform.Sine, new Adsr(0.1f, 0.8f, 0f, 0.1f), 0.1f);
        return c.Build(name);
    }

    /// <summary>Fire from the sky: a rising whoosh that lands in a boom.</summary>
    public static AudioClip LordFire(string name)
    {
        var c = new ClipBuilder(1.8f, 45);
        c.Noise(0f, 0.6f, new Adsr(0.5f, 0.1f, 0.8f, 0.1f), 0.6f, 300f, 4000f, 200f);
        c.Noise(0.6f, 0.9f, Adsr.Hit(0.002f, 0.9f), 1f, 4000f, 120f);
        c.Thump(0.6f, 80f, 30f, 0.8f, 1.1f);
        return c.Build(name);
    }

    /// <summary>The soldiers' call: a bright bugle arpeggio.</summary>
    public static AudioClip SoldierCall(string name)
    {
        var c = new ClipBuilder(1f, 46);
        var call = new[] { ("G4", 0.09f), ("C5", 0.09f), ("E5", 0.09f), ("G5", 0.14f), ("E5", 0.09f), ("G5", 0.35f) };
        var t = 0f;
        foreach (var (note, length) in call)
        {
            Instruments.Trumpet(c, t, length - 0.01f, Pitch.Hz(note), 0.45f);
            t += length;
        }

        return c.Build(name);
    }

    /// <summary>The poison cloud: a hissing pool full of rising bubbles.</summary>
    public static AudioClip Poison(string name)
    {
        var c = new ClipBuilder(1.2f, 47);
        c.Noise(0f, 0.9f, new Adsr(0.1f, 0.3f, 0.5f, 0.15f), 0.12f, 900f, 600f);
        Bubbles(c, 18, 0f, 1f, 300f, 700f, 0.5f);
        return c.Build(name);
    }

    /// <summary>Bubbles: short sines that slide up, scattered over [from, to] seconds.</summary>
    internal static void Bubbles(ClipBuilder c, int count, float from, float to, float lowHz, float highHz, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            var t = from + (c.Chance() * (to - from));
            var hz = lowHz + (c.Chance() * (highHz - lowHz));
            var length = 0.04f + (c.Chance() * 0.03f);
            c.Tone(t, length, hz, hz * 1.8f, Waveform.Sine, new Adsr(0.003f, length, 0f, 0.005f), gain * (0.6f + (0.4f * c.Chance())));
        }
    }
}
