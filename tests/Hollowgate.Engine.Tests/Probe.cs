using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Tests;

/// <summary>
/// A behaviour that writes each lifecycle call to a shared log as "label:call" and can act inside any of them.
/// </summary>
public sealed class Probe : Behaviour
{
    public List<string> Log { get; set; } = [];

    /// <summary>Defaults to the owner's name.</summary>
    public string? Label { get; set; }

    public int Value { get; set; }

    /// <summary>The <see cref="Value"/> seen in OnCreate (authored values must already be there).</summary>
    public int ValueAtCreate { get; private set; } = -1;

    public Action<Probe>? WhenCreated { get; set; }

    public Action<Probe>? WhenEnabled { get; set; }

    public Action<Probe>? WhenStarted { get; set; }

    public Action<Probe>? WhenUpdated { get; set; }

    public Action<Probe>? WhenDisabled { get; set; }

    public Action<Probe>? WhenDestroyed { get; set; }

    public int Updates { get; private set; }

    public int Ticks { get; set; }

    /// <summary>A method for scheduled calls.</summary>
    public void Tick()
    {
        Ticks++;
        Record("tick");
    }

    protected override void OnCreate()
    {
        ValueAtCreate = Value;
        Record("create");
        WhenCreated?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Record("enable");
        WhenEnabled?.Invoke(this);
    }

    protected override void OnStart()
    {
        Record("start");
        WhenStarted?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        Updates++;
        Record("update");
        WhenUpdated?.Invoke(this);
    }

    protected override void OnDisable()
    {
        Record("disable");
        WhenDisabled?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        Record("destroy");
        WhenDestroyed?.Invoke(this);
    }

    private void Record(string call) => Log.Add($"{Label ?? Owner.Name}:{call}");
}
