namespace Hollowgate.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, an active flag, a transform, ordered children and components.
/// An object made with <c>new</c> is detached: components added to it wait, without any lifecycle call,
/// until the object joins a world (through <see cref="World.Add"/> or a template instance). Attached objects
/// run their components' lifecycle as documented on <see cref="Behaviour"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The world this object lives in; null while detached.</summary>
    public World? World { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Set by <see cref="Destroy"/>; the object is removed at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Objects that survive scene loads (only roots may).</summary>
    public bool Persistent { get; private set; }

    /// <summary>Free tag for the game's own use (sorting layer names, pool keys).</summary>
    public object? Tag { get; set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>The first direct child of that name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>A descendant found by a slash-separated path of names ("Body/Head").</summary>
    public SceneObject? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public T Add<T>(T component)
        where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"Component {component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        }

        component.Owner = this;
        _components.Add(component);
        World?.OnComponentAdded(component);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = true)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T here and below, depth first, appended to <paramref name="results"/>.</summary>
    public void GetAllInChildren<T>(List<T> results)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                results.Add(t);
            }
        }

        foreach (var child in _children)
        {
            child.GetAllInChildren(results);
        }
    }

    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this object to the end of its parent's children, so that it draws over its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is { } parent && parent._children.Count > 1 && parent._children[^1] != this)
        {
            parent._children.Remove(this);
            parent._children.Add(this);
        }
    }

    /// <summary>Moves this object under another (or to the root with null), keeping its local values.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        var world = World;
        Parent?._children.Remove(this);
        if (Parent is null)
        {
            world?.RemoveRoot(this);
        }

        Parent = parent;
        if (parent is null)
        {
            world?.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
            if (parent.World is not null && world is null)
            {
                parent.World.Attach(this);
                return;
            }
        }

        RefreshActive();
    }

    /// <summary>Sets the own active flag; enables or disables the components of every object whose effective state changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Marks the object and its children for removal at the end of the frame.</summary>
    public void Destroy()
    {
        if (World is null)
        {
            IsDestroyed = true;
            return;
        }

        World.Destroy(this);
    }

    public void KeepAcrossScenes()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can survive scene loads; '{Name}' has a parent.");
        }

        Persistent = true;
    }

    internal void SetWorld(World? world)
    {
        World = world;
        foreach (var child in _children)
        {
            child.SetWorld(world);
        }
    }

    internal void DetachChild(SceneObject child) => _children.Remove(child);

    internal void RefreshActive()
    {
        var effective = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (effective == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = effective;
        if (World is not null)
        {
            World.OnActiveChanged(this, effective);
        }

        // Index loop: a callback may reparent or add children while we walk.
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshActive();
        }
    }

    /// <summary>Sets the cached effective flag without lifecycle calls (used while building detached trees).</summary>
    internal void RecomputeActiveSilently()
    {
        ActiveInHierarchy = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
        foreach (var child in _children)
        {
            child.RecomputeActiveSilently();
        }
    }

    public override string ToString() => Name;
}
