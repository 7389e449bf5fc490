using System.Collections;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Time;

/// <summary>A running waiting routine; a handle for stopping it.</summary>
public sealed class Routine
{
    internal Routine()
    {
    }

    public bool IsRunning { get; internal set; }

    internal Behaviour? Owner { get; set; }

    /// <summary>The stack of nested routines; the top one is stepped.</summary>
    internal Stack<IEnumerator> Frames { get; } = new();

    internal WaitKind Kind { get; set; }

    internal double Until { get; set; }

    /// <summary>The frame in which the current wait began; a wait never ends in that same frame.</summary>
    internal long WaitFrame { get; set; }

    internal Func<bool>? Condition { get; set; }
}

internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
}
