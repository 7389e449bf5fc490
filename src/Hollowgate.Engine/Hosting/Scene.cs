namespace Hollowgate.Engine.Hosting;

/// <summary>
/// One scene of the game as an object: <see cref="Build"/> makes its objects and keeps typed references to the
/// parts others need (a screen's buttons, its controller), <see cref="Enter"/> runs once everything is built (start
/// music, wire buttons that need the whole scene), and <see cref="Exit"/> runs when the scene is left, while its
/// objects are still there (save, stop what it started). A fresh object is made for every load, so coming back
/// to a scene builds it anew. Order on a change from A to B: A.Exit, A's objects removed, B.Build, B.Enter.
/// </summary>
public abstract class Scene
{
    private GameHost? _host;

    /// <summary>The host the scene is loaded in; set before <see cref="Build"/>.</summary>
    public GameHost Host => _host ?? throw new InvalidOperationException($"{GetType().Name} has not been loaded.");

    /// <summary>The name it was registered under.</summary>
    public string Name { get; private set; } = "";

    protected internal abstract void Build();

    protected internal virtual void Enter()
    {
    }

    protected internal virtual void Exit()
    {
    }

    internal void Attach(GameHost host, string name)
    {
        _host = host;
        Name = name;
    }
}
