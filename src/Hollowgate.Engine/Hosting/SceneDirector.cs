namespace Hollowgate.Engine.Hosting;

/// <summary>
/// Scenes by name, each made by its factory on every load. Loading replaces the current scene at the end of the
/// frame: the scene being left exits, every object that does not survive scene loads is removed (disable, then
/// destroy), then a new scene object is built and entered. Tearing the host down exits the current scene.
/// </summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Func<Scene>> _factories = new(StringComparer.Ordinal);
    private readonly GameHost _host;
    private string? _pending;

    internal SceneDirector(GameHost host) => _host = host;

    /// <summary>The name of the scene being shown, or null before the first load.</summary>
    public string? Current { get; private set; }

    /// <summary>The scene being shown, or null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>How many scene loads have completed; lets tests wait for a change.</summary>
    public int LoadCount { get; private set; }

    public event Action<string>? Loaded;

    /// <summary>A scene is about to be built: the one being left has exited and its objects are gone. Whatever must
    /// stand before the new scene's first object is made (a replay's random state and clocks) is set here.</summary>
    public event Action<string>? Loading;

    public void Register(string name, Func<Scene> create) => _factories[name] = create;

    public void Register<TScene>(string name)
        where TScene : Scene, new() => _factories[name] = static () => new TScene();

    public bool Has(string name) => _factories.ContainsKey(name);

    /// <summary>Forgets a scene: a build without it (a demo, a test of the missing-scene path).</summary>
    public bool Unregister(string name) => _factories.Remove(name);

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_factories.ContainsKey(name))
        {
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
        }

        _pending = name;
    }

    /// <summary>Replaces the scene at once (start-up, and tests that build a scene directly).</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        if (_pending is null)
        {
            return;
        }

        var name = _pending;
        _pending = null;
        ExitActive();
        _host.World.ClearScene();
        Loading?.Invoke(name);
        var scene = _factories[name]();
        scene.Attach(_host, name);
        Current = name;
        Active = scene;
        scene.Build();
        scene.Enter();
        LoadCount++;
        Loaded?.Invoke(name);
    }

    /// <summary>The host is going away: the current scene exits while its objects are still there.</summary>
    internal void Close()
    {
        _pending = null;
        ExitActive();
    }

    private void ExitActive()
    {
        var leaving = Active;
        Active = null;
        leaving?.Exit();
    }
}
