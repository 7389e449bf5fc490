using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Animation;

/// <summary>A named state of an animator: frames shown at a rate, looping or holding the last frame.</summary>
public sealed class SpriteAnimation(string name, IReadOnlyList<Sprite> frames, float framesPerSecond = 10f, bool loop = true)
{
    public string Name { get; } = name;

    public IReadOnlyList<Sprite> Frames { get; } = frames.Count > 0
        ? frames
        : throw new ArgumentException($"Animation '{name}' has no frames.", nameof(frames));

    public float FramesPerSecond { get; } = framesPerSecond;

    public bool Loop { get; } = loop;

    public float Duration => Frames.Count / MathF.Max(FramesPerSecond, 0.001f);
}
