namespace Hollowgate.Engine.Audio.Synthesis;

/// <summary>
/// An attack-decay-sustain-release envelope. The gate is how long the note is held; the release follows it.
/// Decay and release fall on a squared curve, which sounds closer to a struck or plucked note than a line.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: a short rise, then a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Adsr Hit(float attack, float decay) => new(attack, decay, 0f, 0.004f);

    public float Length(float gate) => gate + Release;

    public float At(float t, float gate)
    {
        if (t < gate)
        {
            return Held(t);
        }

        if (Release <= 0f)
        {
            return 0f;
        }

        var r = 1f - ((t - gate) / Release);
        return r <= 0f ? 0f : Held(gate) * r * r;
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var d = t - Attack;
        if (d < Decay)
        {
            var q = 1f - (d / Decay);
            return Sustain + ((1f - Sustain) * q * q);
        }

        return Sustain;
    }
}
