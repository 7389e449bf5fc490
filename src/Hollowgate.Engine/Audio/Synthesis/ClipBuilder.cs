namespace Hollowgate.Engine.Audio.Synthesis;

/// <summary>
/// A mono mixing buffer with the synthesiser's voices: oscillators with pitch sweeps and vibrato, two-operator
/// FM, filtered noise and plucked strings, each shaped by an envelope and added in. <see cref="Build"/> trims the
/// silent tail, normalises the peak to about -3 dBFS and fades both ends so a clip never starts or stops with a
/// click. A looping buffer wraps writes past its end round to the start, so tails carry over the loop point.
/// </summary>
public sealed class ClipBuilder
{
    /// <summary>-3 dBFS.</summary>
    public const float PeakLevel = 0.708f;

    public const float FadeSeconds = 0.003f;

    private const float TwoPi = MathF.PI * 2f;

    private readonly float[] _buffer;
    private readonly bool _loop;
    private NoiseSource _noise;

    public ClipBuilder(float seconds, uint seed, int sampleRate = 44100, bool loop = false)
    {
        SampleRate = sampleRate;
        _buffer = new float[Math.Max(1, (int)(seconds * sampleRate))];
        _loop = loop;
        _noise = new NoiseSource(seed);
    }

    public int SampleRate { get; }

    /// <summary>A deterministic value in [0, 1), for recipes that scatter events (bubbles, crackles).</summary>
    public float Chance() => _noise.Unit();

    /// <summary>An oscillator note whose pitch slides exponentially from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> over its whole length, optionally through a one-pole low-pass.</summary>
    public void Tone(float start, float gate, float fromHz, float toHz, Waveform wave, Adsr env, float gain,
        float lowpassHz = 0f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(env.Length(gate) * SampleRate);
        if (count <= 0)
        {
            return;
        }

        var freq = (double)fromHz;
        var step = Math.Pow(toHz / fromHz, 1.0 / count);
        var a = lowpassHz > 0f ? OnePole(lowpassHz) : 1f;
        var phase = 0.0;
        var filtered = 0f;
        var dt = 1f / SampleRate;
        for (var i = 0; i < count; i++)
        {
            var t = i * dt;
            var f = freq;
            if (vibratoDepth > 0f)
            {
                // The vibrato grows in over the first quarter second, as a player's would.
                f *= 1f + (vibratoDepth * MathF.Min(1f, t * 4f) * MathF.Sin(TwoPi * vibratoHz * t));
            }

            phase += f * dt;
            phase -= Math.Floor(phase);
            var s = Oscillate(wave, (float)phase);
            filtered += a * (s - filtered);
            Add(first + i, filtered * env.At(t, gate) * gain);
            freq *= step;
        }
    }

    /// <summary>Two-operator FM: a sine carrier whose phase a sine modulator at <paramref name="ratio"/> times its
    /// frequency moves by <paramref name="index"/>, the index dying away over <paramref name="indexDecay"/>
    /// seconds (bright at the strike, purer as it rings: bells, blades, glass).</summary>
    public void Fm(float start, float gate, float carrierHz, float ratio, float index, float indexDecay, Adsr env,
        float gain, float toHz = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(env.Length(gate) * SampleRate);
        if (count <= 0)
        {
            return;
        }

        var freq = (double)carrierHz;
        var step = toHz > 0f ? Math.Pow(toHz / carrierHz, 1.0 / count) : 1.0;
        var dt = 1f / SampleRate;
        double pc = 0, pm = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i * dt;
            pc += freq * dt;
            pm += freq * ratio * dt;
            pc -= Math.Floor(pc);
            pm -= Math.Floor(pm);
            var idx = index * MathF.Exp(-t / indexDecay);
            var s = MathF.Sin((TwoPi * (float)pc) + (idx * MathF.Sin(TwoPi * (float)pm)));
            Add(first + i, s * env.At(t, gate) * gain);
            freq *= step;
        }
    }

    /// <summary>White noise through a low-pass whose cutoff slides from <paramref name="lowpassFrom"/> to
    /// <paramref name="lowpassTo"/>, then an optional high-pass: hiss, whooshes, bursts and thunder.</summary>
    public void Noise(float start, float gate, Adsr env, float gain, float lowpassFrom, float lowpassTo,
        float highpassHz = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(env.Length(gate) * SampleRate);
        if (count <= 0)
        {
            return;
        }

        var cutoff = (double)lowpassFrom;
        var step = Math.Pow(lowpassTo / lowpassFrom, 1.0 / count);
        var ah = highpassHz > 0f ? OnePole(highpassHz) : 0f;
        var dt = 1f / SampleRate;
        float low = 0f, low2 = 0f, bass = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = OnePole((float)cutoff);
            // Two poles in a row: a steeper slope than one, still cheap.
            low += a * (_noise.Next() - low);
            low2 += a * (low - low2);
            bass += ah * (low2 - bass);
            var s = highpassHz > 0f ? low2 - bass : low2;
            Add(first + i, s * env.At(i * dt, gate) * gain);
            cutoff *= step;
        }
    }

    /// <summary>A plucked string (Karplus-Strong): a burst of noise circulating in a delay line one period long,
    /// softened on each pass. <paramref name="damping"/> near 1 rings long; lower dies fast.</summary>
    public void Pluck(float start, float seconds, float hz, float gain, float damping = 0.996f, float brightness = 0.5f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        var period = Math.Max(2, (int)MathF.Round(SampleRate / hz));
        var line = new float[period];
        var smooth = 0f;
        for (var i = 0; i < period; i++)
        {
            // A darker burst gives a rounder string.
            smooth += brightness * (_noise.Next() - smooth);
            line[i] = smooth;
        }

        var fadeOut = Math.Min(count, (int)(0.01f * SampleRate));
        var pos = 0;
        for (var i = 0; i < count; i++)
        {
            var next = (pos + 1) % period;
            var s = line[pos];
            line[pos] = damping * 0.5f * (s + line[next]);
            pos = next;
            var tail = i >= count - fadeOut ? (count - i) / (float)fadeOut : 1f;
            Add(first + i, s * gain * tail);
        }
    }

    /// <summary>A low drum-like thump: a sine falling in pitch with a quick decay.</summary>
    public void Thump(float start, float fromHz, float toHz, float decay, float gain) =>
        Tone(start, decay, fromHz, toHz, Waveform.Sine, Adsr.Hit(0.002f, decay), gain);

    /// <summary>Finishes the clip: trims the silent tail, normalises and fades both ends.</summary>
    public AudioClip Build(string name)
    {
        var samples = _buffer;
        var peak = PeakOf(samples);
        if (!_loop && peak > 0f)
        {
            var end = samples.Length;
            while (end > 1 && MathF.Abs(samples[end - 1]) < peak * 0.001f)
            {
                end--;
            }

            if (end < samples.Length)
            {
                samples = samples[..end];
            }
        }

        if (peak > 0f)
        {
            var scale = PeakLevel / peak;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }

        var fade = Math.Min(samples.Length / 2, (int)(FadeSeconds * SampleRate));
        for (var i = 0; i < fade; i++)
        {
            var g = i / (float)fade;
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }

        return new AudioClip(name, samples, SampleRate);
    }

    private static float PeakOf(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => (2f * phase) - 1f,
        Waveform.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        _ => MathF.Sin(TwoPi * phase),
    };

    private float OnePole(float hz) => 1f - MathF.Exp(-TwoPi * MathF.Min(hz, SampleRate * 0.45f) / SampleRate);

    private void Add(int index, float value)
    {
        if (index >= _buffer.Length)
        {
            if (!_loop)
            {
                return;
            }

            index %= _buffer.Length;
        }

        _buffer[index] += value;
    }
}
