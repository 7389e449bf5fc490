namespace Hollowgate.Engine.Audio;

/// <summary>A sound in memory: mono samples in [-1, 1] at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The backend's handle once loaded onto the device.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
