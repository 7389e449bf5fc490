namespace Hollowgate.Engine.Hosting;

/// <summary>
/// Scenes by name. Loading replaces the current scene at the end of the frame: every object that does not
/// survive scene loads is removed (disable, then destroy), then the new scene's builder runs.
/// </summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Action<GameHost>> _builders = new(StringComparer.Ordinal);
    private readonly GameHost _host;
    private string? _pending;

    internal SceneDirector(GameHost host) => _host = host;

    /// <summary>The name of the scene being shown, or null before the first load.</summary>
    public string? Current { get; private set; }

    /// <summary>How many scene loads have completed; lets tests wait for a change.</summary>
    public int LoadCount { get; private set; }

    public event Action<string>? Loaded;

    public void Register(string name, Action<GameHost> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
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
        _host.World.ClearScene();
        Current = name;
        _builders[name](_host);
        LoadCount++;
        Loaded?.Invoke(name);
    }
}
