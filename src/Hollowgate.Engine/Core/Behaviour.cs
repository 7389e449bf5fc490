using System.Collections;
using Hollowgate.Engine.Time;

namespace Hollowgate.Engine.Core;

/// <summary>
/// A component with code. The world calls it in this order, and only in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, the first time the object is active in an attached world (at once for an
/// active object; for an object created inactive, when it is first activated). For a template instance every
/// component of the tree is created before any is enabled, so references between parts can be set here.</item>
/// <item><see cref="OnEnable"/>: each time the component becomes live (enabled and its object active in the
/// hierarchy), right after <see cref="OnCreate"/> the first time.</item>
/// <item><see cref="OnStart"/>: once, at the start of the first frame in which the component is live, before
/// any <see cref="OnUpdate"/> of that frame. A component made during a frame starts in the next frame.</item>
/// <item><see cref="OnUpdate"/>: every frame while live, in the order the components joined the world.</item>
/// <item><see cref="OnDisable"/>: each time it stops being live: its object or a parent is deactivated, it is
/// disabled, or it is destroyed while live. Deactivation calls it at once, even inside another callback of the
/// same object; later callbacks of that frame are then skipped.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which the object was destroyed, or when a
/// scene load removes it; only for components that were created.</item>
/// </list>
/// After the updates of a frame the world runs the scheduler (delayed and repeating calls), then the routines,
/// then trigger contacts. Routines stop when the behaviour is disabled or its object is deactivated or destroyed;
/// scheduled calls keep running while the object is inactive and end only when it is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private Dictionary<System.Reflection.MethodInfo, Action>? _boundCalls;

    /// <summary>One bound delegate per scheduled method, so repeated scheduling allocates nothing.</summary>
    internal Action CallCache(System.Reflection.MethodInfo method)
    {
        _boundCalls ??= [];
        if (!_boundCalls.TryGetValue(method, out var action))
        {
            action = method.CreateDelegate<Action>(this);
            _boundCalls[method] = action;
        }

        return action;
    }
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void RunEnable() => OnEnable();

    internal void RunStart() => OnStart();

    internal void RunUpdate() => OnUpdate();

    internal void RunDisable() => OnDisable();

    internal override void JoinWorld(World world) => world.AddBehaviour(this);

    internal override void LeaveWorld(World world) => world.RemoveBehaviour(this);

    internal override void RunCreate() => OnCreate();

    internal override void RunDestroy() => OnDestroy();

    public GameClock Clock => Host.Clock;

    /// <summary>Calls the named method of this behaviour once, after <paramref name="delay"/> seconds of game time.
    /// Write the name with <c>nameof</c>.</summary>
    public void CallLater(string methodName, float delay) =>
        Host.Scheduler.Schedule(this, methodName, delay, interval: -1f);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of game time, unless the
    /// handle is cancelled first or this behaviour is destroyed.</summary>
    public CallHandle CallLater(Action action, float delay) => Host.Scheduler.CallLater(action, delay, this);

    /// <summary>Calls the named method after <paramref name="delay"/> seconds, then every <paramref name="interval"/>
    /// seconds of game time, until cancelled.</summary>
    public void CallRepeating(string methodName, float delay, float interval) =>
        Host.Scheduler.Schedule(this, methodName, delay, MathF.Max(interval, 0f));

    /// <summary>Binds the named method for scheduling now, so that its first <see cref="CallLater(string, float)"/> or
    /// <see cref="CallRepeating"/> allocates nothing: a pooled object binds its calls when it is made, not on its
    /// first outing in play. Write the name with <c>nameof</c>.</summary>
    protected void PrepareCall(string methodName) => Scheduler.Prepare(this, methodName);

    /// <summary>Cancels every scheduled call of that method on this behaviour (nothing to do once it left the world).</summary>
    public void CancelCall(string methodName) => AttachedHost?.Scheduler.Cancel(this, methodName);

    /// <summary>Cancels every scheduled call of this behaviour.</summary>
    public void CancelAllCalls() => AttachedHost?.Scheduler.CancelAll(this);

    /// <summary>Whether a call of that method is waiting; false once the behaviour left the world.</summary>
    public bool IsCallScheduled(string methodName) => AttachedHost?.Scheduler.IsScheduled(this, methodName) ?? false;

    /// <summary>Starts a waiting routine owned by this behaviour; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            AttachedHost?.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => AttachedHost?.Routines.StopAll(this);

    // Asking about or cancelling the work of a removed behaviour (a stale reference) is harmless, not an error:
    // its calls and routines already ended with it.
    private GameHost? AttachedHost => Owner?.World?.Host;
}
