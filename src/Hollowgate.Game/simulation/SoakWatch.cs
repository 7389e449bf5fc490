using System.Reflection;
using Hollowgate.Engine;
using Hollowgate.Engine.Core;
using Hollowgate.Game.core;
using Hollowgate.Game.services;

namespace Hollowgate.Game.simulation;

/// <summary>
/// What a long run looks for after every scene change: a handler on one of the game's buses whose object has been
/// destroyed (its scene is gone, the subscription stayed), an object destroyed but still in the world, and an object
/// kept across scenes that was not there once the run had been everywhere (<see cref="SetBaseline"/>): something a
/// scene left behind. Each fault is told once, with how often it was seen. It also keeps the managed heap, after a
/// full collection, at each game hour.
/// </summary>
public sealed class SoakWatch
{
    private readonly Dictionary<string, int> _faults = [];
    private readonly List<string> _order = [];
    private HashSet<SceneObject>? _baseline;
    private readonly List<SceneObject> _walk = [];

    /// <summary>The faults, in the order first seen, each with how often.</summary>
    public IEnumerable<(string Fault, int Times)> Faults => _order.Select(f => (f, _faults[f]));

    public int FaultCount => _order.Count;

    /// <summary>The managed heap after a full collection at each game hour, in bytes.</summary>
    public List<long> HeapByHour { get; } = [];

    /// <summary>Handlers on the buses at the last look.</summary>
    public int Handlers { get; private set; }

    /// <summary>Objects kept across scenes at the last look.</summary>
    public int KeptObjects { get; private set; }

    public void Report(string fault)
    {
        if (_faults.TryGetValue(fault, out var times))
        {
            _faults[fault] = times + 1;
            return;
        }

        _faults[fault] = 1;
        _order.Add(fault);
    }

    /// <summary>The scene <paramref name="scene"/> is in place: nothing of the one before it may be left.</summary>
    public void AfterLoad(GameHost host, string scene)
    {
        var handlers = TheEventManager.Subscribers().Concat(PlayEvents.Subscribers()).Concat(AdsManager.Subscribers()).ToList();
        Handlers = handlers.Count;
        foreach (var (name, handler) in handlers)
        {
            if (Gone(handler.Target) is { } owner)
            {
                Report($"a handler on {name} ({handler.Method.DeclaringType?.Name}.{handler.Method.Name}) is still subscribed after '{owner}' was destroyed (seen on entering {scene})");
            }
        }

        var kept = Kept(host);
        KeptObjects = kept.Count;
        foreach (var obj in kept)
        {
            if (obj.IsDestroyed)
            {
                Report($"'{PathOf(obj)}' is destroyed but still in the world (seen on entering {scene})");
            }
            else if (_baseline is not null && !_baseline.Contains(obj) && (obj.Parent is null || _baseline.Contains(obj.Parent)))
            {
                // Told once for the topmost new object, not for each of its parts.
                Report($"'{PathOf(obj)}' was left over from a scene that ended (seen on entering {scene})");
            }
        }
    }

    /// <summary>From now on every object kept across scenes must be one of those kept now.</summary>
    public void SetBaseline(GameHost host) => _baseline = [.. Kept(host)];

    /// <summary>Notes the heap, after a full collection, for the game hour just ended.</summary>
    public long MarkHour()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        HeapByHour.Add(bytes);
        return bytes;
    }

    /// <summary>The objects that survive scene loads, with everything under them.</summary>
    private List<SceneObject> Kept(GameHost host)
    {
        _walk.Clear();
        foreach (var root in host.World.Roots)
        {
            if (root.Persistent)
            {
                Walk(root);
            }
        }

        return [.. _walk];
    }

    private void Walk(SceneObject obj)
    {
        _walk.Add(obj);
        foreach (var child in obj.Children)
        {
            Walk(child);
        }
    }

    /// <summary>The destroyed object a handler's target is, or holds; null when it is alive or no scene's.</summary>
    private static string? Gone(object? target)
    {
        switch (target)
        {
            case null:
                return null;
            case Component c:
                return Dead(c.Owner);
            case SceneObject o:
                return Dead(o);
        }

        // A lambda's closure: the objects it captured.
        foreach (var field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var owner = field.GetValue(target) switch
            {
                Component c => Dead(c.Owner),
                SceneObject o => Dead(o),
                _ => null,
            };
            if (owner is not null)
            {
                return owner;
            }
        }

        return null;
    }

    private static string? Dead(SceneObject? obj) => obj is { IsDestroyed: true } ? PathOf(obj) : null;

    private static string PathOf(SceneObject? obj)
    {
        var names = new List<string>();
        for (var o = obj; o is not null; o = o.Parent)
        {
            names.Add(o.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
