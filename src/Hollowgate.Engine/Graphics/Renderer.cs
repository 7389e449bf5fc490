using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Graphics;

/// <summary>
/// A component drawn in the world. Renderers are drawn by ascending <see cref="SortingOrder"/>, then from far to
/// near (greater z first, so z = y puts lower units in front), then in the order they joined the world.
/// </summary>
public abstract class Renderer : Component
{
    private static long s_nextSequence;

    protected Renderer() => Sequence = Interlocked.Increment(ref s_nextSequence);

    public int SortingOrder { get; set; }

    public Color Tint { get; set; } = Color.White;

    internal long Sequence { get; }

    internal override void JoinWorld(World world) => world.Host.Render.Add(this);

    internal override void LeaveWorld(World world) => world.Host.Render.Remove(this);

    /// <summary>Draws through the frame's context; called only while live.</summary>
    public abstract void Draw(in WorldDrawContext context);
}
