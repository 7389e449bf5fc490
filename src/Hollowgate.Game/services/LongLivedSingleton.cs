using Hollowgate.Engine;
using Hollowgate.Engine.Core;

namespace Hollowgate.Game.services;

/// <summary>
/// A component that lives for the whole run (the data holder, the sound, the music). The first one takes the static
/// <see cref="Instance"/> and survives scene loads; a later one destroys its own object; tearing the host down clears
/// <see cref="Instance"/>, so the next host (the next test) starts clean.
/// </summary>
public abstract class LongLivedSingleton<T> : Behaviour
    where T : LongLivedSingleton<T>
{
    public static T? Instance { get; internal set; }

    /// <summary>This object holds <see cref="Instance"/> (a duplicate does not, and is on its way out).</summary>
    protected bool IsInstance => ReferenceEquals(Instance, this);

    /// <summary>Runs once on the instance that won, at creation.</summary>
    protected abstract void OnClaimed();

    /// <summary>Runs when the instance lets go (destroyed, or its host torn down).</summary>
    protected virtual void OnReleased(GameHost host)
    {
    }

    protected sealed override void OnCreate()
    {
        // An instance left by another host (a test that did not tear down) is stale, not a duplicate.
        if (Instance is not null && !IsInstance && Instance.Owner.World?.Host == Host)
        {
            Owner.Destroy();
            return;
        }

        Instance = (T)this;
        Owner.KeepAcrossScenes();
        Host.TearingDown += Release;
        OnClaimed();
    }

    protected override void OnDestroy()
    {
        if (IsInstance)
        {
            Release(Host);
        }
    }

    private void Release(GameHost host)
    {
        if (!IsInstance)
        {
            return;
        }

        Instance = null;
        host.TearingDown -= Release;
        OnReleased(host);
    }
}
