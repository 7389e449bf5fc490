using System.Numerics;

namespace Hollowgate.Engine.Core;

/// <summary>
/// Every attached scene object of a host, with the per-frame pass over their behaviours. The lifecycle order is
/// written on <see cref="Behaviour"/>. Components that another system keeps (drawing, physics, the UI) join and
/// leave it themselves (<see cref="Component.JoinWorld"/>), so the world knows only objects and behaviours.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Behaviour?> _behaviours = [];
    private readonly List<SceneObject> _toDestroy = [];
    private bool _behavioursDirty;
    private bool _updating;

    internal World(GameHost host) => Host = host;

    public GameHost Host { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>A new empty object, attached at once (under <paramref name="parent"/> or at the root).</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        return Add(obj, parent);
    }

    /// <summary>Attaches a detached tree, creating and enabling its components.</summary>
    public SceneObject Add(SceneObject obj, SceneObject? parent = null)
    {
        if (obj.World is not null)
        {
            throw new InvalidOperationException($"'{obj.Name}' is already in a world.");
        }

        if (parent is null)
        {
            _roots.Add(obj);
            Attach(obj);
        }
        else
        {
            obj.SetParent(parent);
        }

        return obj;
    }

    public SceneObject Instantiate(ObjectTemplate template, Vector3 position, SceneObject? parent = null)
    {
        var obj = template.Build();
        obj.Transform.LocalPosition = position;
        return Add(obj, parent);
    }

    /// <summary>The first root object of that name, or an object found by a path from a root ("Canvas/Panel").</summary>
    public SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var root in _roots)
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                return slash < 0 ? root : root.FindPath(nameOrPath[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>The first live component of type T in the world, depth first from the roots.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetInChildren<T>(includeInactive: false);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal void Attach(SceneObject root)
    {
        root.SetWorld(this);
        root.RecomputeActiveSilently();
        CreatePass(root);
        EnablePass(root);
    }

    private void CreatePass(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < obj.Components.Count; i++)
        {
            Create(obj.Components[i]);
        }

        for (var i = 0; i < obj.Children.Count; i++)
        {
            CreatePass(obj.Children[i]);
        }
    }

    private void EnablePass(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.World != this)
        {
            return;
        }

        for (var i = 0; i < obj.Components.Count; i++)
        {
            UpdateLive(obj.Components[i]);
        }

        for (var i = 0; i < obj.Children.Count; i++)
        {
            EnablePass(obj.Children[i]);
        }
    }

    private void Create(Component c)
    {
        if (c.Created || c.Destroyed)
        {
            return;
        }

        c.Created = true;
        c.JoinWorld(this);
        c.RunCreate();
    }

    /// <summary>Brings the component's live flag in line with its state, calling enable or disable on a change.</summary>
    private void UpdateLive(Component c)
    {
        var shouldLive = c.Created && !c.Destroyed && c.Enabled && c.Owner.ActiveInHierarchy && !c.Owner.IsDestroyed && c.Owner.World == this;
        if (shouldLive == c.Live)
        {
            return;
        }

        c.Live = shouldLive;
        if (shouldLive)
        {
            c.GoLive();
            (c as Behaviour)?.RunEnable();
        }
        else
        {
            c.GoIdle();
            if (c is Behaviour b)
            {
                Host.Routines.StopAll(b);
                b.RunDisable();
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.Owner.ActiveInHierarchy)
        {
            Create(c);
            UpdateLive(c);
        }
    }

    internal void OnEnabledChanged(Component c) => UpdateLive(c);

    internal void OnActiveChanged(SceneObject obj, bool effective)
    {
        var comps = obj.Components;
        if (effective)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                Create(comps[i]);
            }
        }
        else
        {
            // Routines end with their object's deactivation, even on behaviours that were disabled.
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Behaviour b)
                {
                    Host.Routines.StopAll(b);
                }
            }
        }

        for (var i = 0; i < comps.Count; i++)
        {
            UpdateLive(comps[i]);
        }
    }

    internal void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(obj);
        _toDestroy.Add(obj);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        // Index loops over the object's lists: a foreach through their read-only interface boxes an enumerator.
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i]);
        }
    }

    /// <summary>Start pass, then update pass. Behaviours that join during the frame wait for the next one.</summary>
    internal void UpdateBehaviours()
    {
        _updating = true;
        try
        {
            RunStartAndUpdate();
        }
        finally
        {
            _updating = false;
        }
    }

    private void RunStartAndUpdate()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b is { Live: true, Started: false })
            {
                b.Started = true;
                b.RunStart();
            }
        }

        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b is { Live: true, Started: true })
            {
                b.RunUpdate();
            }
        }
    }

    /// <summary>End of frame: removes destroyed objects, then compacts the component lists.</summary>
    internal void FlushDestroyed()
    {
        // Index loop: OnDestroy may destroy more objects, which are handled in the same flush.
        for (var i = 0; i < _toDestroy.Count; i++)
        {
            Remove(_toDestroy[i]);
        }

        _toDestroy.Clear();
        Compact();
    }

    /// <summary>Removes every object that does not survive scene loads, at once.</summary>
    internal void ClearScene() => Clear(keepPersistent: true);

    /// <summary>Removes every object (host tear-down).</summary>
    internal void ClearAll() => Clear(keepPersistent: false);

    private void Clear(bool keepPersistent)
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count && !(keepPersistent && _roots[i].Persistent))
            {
                var root = _roots[i];
                MarkDestroyed(root);
                Remove(root);
            }
        }

        _toDestroy.Clear();
        Compact();
    }

    private void Remove(SceneObject obj)
    {
        if (obj.World != this)
        {
            return;
        }

        for (var i = 0; i < obj.Children.Count; i++)
        {
            Remove(obj.Children[i]);
        }

        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed)
            {
                continue;
            }

            UpdateLive(c);
            c.Destroyed = true;
            if (c.Live)
            {
                UpdateLive(c);
            }

            if (c.Created)
            {
                c.RunDestroy();
            }

            c.LeaveWorld(this);
        }

        if (obj.Parent is null)
        {
            _roots.Remove(obj);
        }
        else if (obj.Parent.World == this && !obj.Parent.IsDestroyed)
        {
            obj.Parent.DetachChild(obj);
        }

        obj.SetWorld(null);
    }

    internal void AddBehaviour(Behaviour b) => _behaviours.Add(b);

    internal void RemoveBehaviour(Behaviour b)
    {
        Host.Scheduler.CancelAll(b);
        Host.Routines.StopAll(b);
        var index = _behaviours.IndexOf(b);
        if (index >= 0)
        {
            // Compacted at the end of the frame, so the pass walking the list never sees it shift.
            _behaviours[index] = null;
            _behavioursDirty = true;
        }
    }

    private void Compact()
    {
        // A scene replaced at once from inside an update must not shift the list the pass is walking; the end of
        // the frame compacts it.
        if (_behavioursDirty && !_updating)
        {
            _behaviours.RemoveAll(static b => b is null);
            _behavioursDirty = false;
        }
    }
}
