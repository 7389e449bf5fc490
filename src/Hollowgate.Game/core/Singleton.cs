using Hollowgate.Engine.Core;

namespace Hollowgate.Game.core;

/// <summary>
/// A component class with one static <see cref="Instance"/>: a copy takes it at creation when no live copy holds it,
/// and lets it go when its object is destroyed (so the next scene's copy can take it) or when the game's statics are
/// reset at tear-down. What a second copy does is the rule of the subclass: <see cref="LongLivedSingleton{T}"/>,
/// <see cref="SceneSingleton{T}"/> or <see cref="SoleSceneSingleton{T}"/>; nothing else derives from this.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    private protected Singleton()
    {
    }

    public static T? Instance { get; private set; }

    /// <summary>
    /// The instance, for a caller that cannot do its job without it: when none is running this throws, naming the
    /// class, instead of letting the call do nothing. <see cref="Instance"/> stays for callers where absence is
    /// normal (a popup opened outside a level asking for the level, a tear-down).
    /// </summary>
    public static T Required => Instance ?? throw Missing();

    /// <summary>Whether this copy holds <see cref="Instance"/>.</summary>
    protected bool IsInstance => ReferenceEquals(Instance, this);

    /// <summary>True when a copy made while another holds <see cref="Instance"/> removes its own object at once.</summary>
    private protected abstract bool DuplicateRemovesItself { get; }

    /// <summary>Runs once on the copy that takes <see cref="Instance"/>, before <see cref="OnCreated"/>.</summary>
    private protected virtual void OnClaim()
    {
    }

    /// <summary>Runs at creation on every copy that stays: the instance, and a later copy where the rule keeps it.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs on the instance when it lets go: its object is destroyed, or the host is torn down.</summary>
    protected virtual void OnReleased()
    {
    }

    protected sealed override void OnCreate()
    {
        if (!HeldByAnother())
        {
            Instance = (T)this;
            OnClaim();
        }
        else if (DuplicateRemovesItself)
        {
            Owner.Destroy();
            return;
        }

        OnCreated();
    }

    protected sealed override void OnDestroy()
    {
        if (IsInstance)
        {
            Release();
        }
    }

    /// <summary>Empties <see cref="Instance"/>, telling the instance first; the tear-down's reset calls this.</summary>
    internal static void Release()
    {
        var held = Instance;
        if (held is null)
        {
            return;
        }

        held.OnReleased();
        Instance = null;
    }

    private static InvalidOperationException Missing() =>
        new($"{typeof(T).Name} is not running: it is made by the game's start-up or by its scene, and this caller needs it.");

    // A holder whose object is destroyed, or that belongs to another host's world (one torn down without a reset),
    // is no longer live: it does not keep a new copy out.
    private bool HeldByAnother() =>
        Instance is { } held && !ReferenceEquals(held, this) && !held.Owner.IsDestroyed && held.Owner.World == Owner.World;
}
