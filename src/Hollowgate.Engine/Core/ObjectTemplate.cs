namespace Hollowgate.Engine.Core;

/// <summary>
/// A recipe for an object tree. Each instance is a fresh tree built by the function, detached, with its
/// components and their authored values; <see cref="World.Instantiate"/> places and attaches it.
/// </summary>
public sealed class ObjectTemplate(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Build()
    {
        var root = build();
        if (root.World is not null)
        {
            throw new InvalidOperationException($"Template '{Name}' must build a new detached tree.");
        }

        return root;
    }

    public override string ToString() => Name;
}
