namespace Hollowgate.Window.Tests;

/// <summary>The window runs that judge the looks at each interface scale and palette take turns, one game window at a
/// time, so that together they load a busy machine no more than one other window test does.</summary>
[CollectionDefinition(Name)]
public sealed class LookWindowRuns
{
    public const string Name = "Looks at each scale and palette";
}
