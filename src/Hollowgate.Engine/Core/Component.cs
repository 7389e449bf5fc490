namespace Hollowgate.Engine.Core;

/// <summary>
/// Something attached to a scene object: data (a collider, a sprite) or, through <see cref="Behaviour"/>, code.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>The world the owner lives in. Only valid once attached (from <c>OnCreate</c> on).</summary>
    public World World => Owner.World ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a world yet.");

    public GameHost Host => World.Host;

    /// <summary>Own switch of the component; it runs only when enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Owner?.World?.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && Owner is not null && Owner.ActiveInHierarchy && !Owner.IsDestroyed;

    internal bool Created { get; set; }

    internal bool Live { get; set; }

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Called by the world when the component goes live (enabled and active); data components hook here.</summary>
    internal virtual void GoLive()
    {
    }

    /// <summary>Called by the world when the component stops being live.</summary>
    internal virtual void GoIdle()
    {
    }

    /// <summary>Called once as the component is created in a world, before its own create step. A kind that a system
    /// keeps in a list (the world's behaviours, the host's drawing, physics and UI) joins it here, so the world itself
    /// names no kind of component.</summary>
    internal virtual void JoinWorld(World world)
    {
    }

    /// <summary>Called once as the component leaves its world for good, after its own destroy step, created or not
    /// (an object that stayed inactive): the kind leaves the list it joined, if it did.</summary>
    internal virtual void LeaveWorld(World world)
    {
    }

    internal virtual void RunCreate()
    {
    }

    internal virtual void RunDestroy()
    {
    }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T? GetInChildren<T>()
        where T : class => Owner.GetInChildren<T>();
}
