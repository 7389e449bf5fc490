namespace Hollowgate.Window.Tests;

/// <summary>Tests that start a game host in this process share the game's statics (its singletons), so they run one
/// at a time; the game processes they start run beside the rest.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessHosts
{
    public const string Name = "in-process game hosts";
}
