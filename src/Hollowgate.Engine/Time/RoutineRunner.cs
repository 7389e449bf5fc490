using System.Collections;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Time;

/// <summary>
/// Steps waiting routines once a frame, after the scheduler, in the order they were started. A routine runs at
/// once up to its first wait when started; one started while the runner steps joins at the next frame, and no
/// wait ends in the frame it began (a routine started in an update resumes in the next frame, not after it).
/// A routine may yield another <see cref="IEnumerator"/>, which runs to its end before the outer one goes on.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameClock _clock;
    private readonly List<Routine> _active = [];
    private readonly List<Routine> _incoming = [];
    private bool _running;

    internal RoutineRunner(GameClock clock) => _clock = clock;

    public int Count => _active.Count + _incoming.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine { Owner = owner, IsRunning = true };
        if (!owner.Owner.ActiveInHierarchy || owner.Owner.IsDestroyed)
        {
            // Like an object that is not there: nothing runs on an inactive object.
            routine.IsRunning = false;
            return routine;
        }

        routine.Frames.Push(body);
        Advance(routine);
        if (routine.IsRunning)
        {
            (_running ? _incoming : _active).Add(routine);
        }

        return routine;
    }

    internal void Stop(Routine routine)
    {
        routine.IsRunning = false;
        routine.Frames.Clear();
    }

    internal void StopAll(Behaviour owner)
    {
        StopIn(_active, owner);
        StopIn(_incoming, owner);
    }

    internal void Run()
    {
        _running = true;
        try
        {
            for (var i = 0; i < _active.Count; i++)
            {
                var r = _active[i];
                if (r.IsRunning && IsDue(r))
                {
                    Advance(r);
                }
            }
        }
        finally
        {
            _running = false;
            _active.RemoveAll(static r => !r.IsRunning);
            foreach (var r in _incoming)
            {
                if (r.IsRunning)
                {
                    _active.Add(r);
                }
            }

            _incoming.Clear();
        }
    }

    internal void Clear()
    {
        _active.Clear();
        _incoming.Clear();
    }

    // A routine started or resumed during a frame (in an update, say) waits at least until the next frame.
    private bool IsDue(Routine r) => _clock.Frame > r.WaitFrame && r.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameTime => _clock.Time >= r.Until,
        WaitKind.RealTime => _clock.RealTime >= r.Until,
        WaitKind.Condition => r.Condition!(),
        _ => true,
    };

    /// <summary>Steps the routine until it yields a wait that is not over yet, or ends.</summary>
    private void Advance(Routine r)
    {
        while (r.IsRunning && r.Frames.Count > 0)
        {
            var top = r.Frames.Peek();
            var more = top.MoveNext();
            if (!r.IsRunning)
            {
                // The step stopped its own routine (it deactivated its object, say): nothing is left to pop.
                return;
            }

            if (!more)
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0)
                {
                    r.IsRunning = false;
                }

                continue;
            }

            r.WaitFrame = _clock.Frame;
            switch (top.Current)
            {
                case null:
                    r.Kind = WaitKind.NextFrame;
                    return;
                case GameSecondsWait g:
                    r.Kind = WaitKind.GameTime;
                    r.Until = _clock.Time + g.Duration;
                    return;
                case RealSecondsWait w:
                    r.Kind = WaitKind.RealTime;
                    r.Until = _clock.RealTime + w.Duration;
                    return;
                case UntilWait u:
                    r.Kind = WaitKind.Condition;
                    r.Condition = u.Condition;
                    return;
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case Routine:
                    throw new InvalidOperationException("Yield the routine's IEnumerator, not a started Routine.");
                default:
                    r.Kind = WaitKind.NextFrame;
                    return;
            }
        }
    }

    private static void StopIn(List<Routine> list, Behaviour owner)
    {
        foreach (var r in list)
        {
            if (r.Owner == owner && r.IsRunning)
            {
                r.IsRunning = false;
                r.Frames.Clear();
            }
        }
    }
}
