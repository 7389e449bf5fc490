using System.Reflection;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Platform;
using Hollowgate.Tests;

namespace Hollowgate.Engine.Tests;

/// <summary>
/// The engine's lower parts stay below the ones built on them: the scene objects and their world know nothing of
/// drawing, physics, sound or the UI kit (those register themselves with the world), and the platform services know
/// nothing of the UI kit. Read from the engine assembly's own metadata, so a reference in a method body counts too.
/// Input is written only by the backend.
/// </summary>
public sealed class EngineLayerTests
{
    private const string Engine = "Hollowgate.Engine";

    private static readonly TypeReferences References = TypeReferences.Of(typeof(World).Assembly);

    [Theory]
    [InlineData("Core", "Ui")]
    [InlineData("Core", "Graphics")]
    [InlineData("Core", "Physics")]
    [InlineData("Core", "Audio")]
    [InlineData("Platform", "Ui")]
    public void A_lower_part_names_no_type_of_a_higher_one(string lower, string higher)
    {
        var wrong = References.Between($"{Engine}.{lower}", $"{Engine}.{higher}").Select(e => $"{e.From} names {e.To}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The reader must see each way one type can name another, or the checks above pass on nothing.
    [Theory]
    [InlineData("Ui.UiCanvas", "Core.Component")] // base type
    [InlineData("Core.SceneObject", "Core.Transform")] // field and property
    [InlineData("Hosting.SceneDirector", "Hosting.Scene")] // signatures
    [InlineData("Ui.NoticeBanner", "Ui.UiText")] // method bodies
    public void The_reader_sees_a_known_reference(string from, string to) =>
        Assert.Contains(($"{Engine}.{from}", $"{Engine}.{to}"), References.Edges);

    // The game reads input and may queue taps; only the backend, through the host's writer, sets it.
    [Fact]
    public void Only_the_backend_writes_input()
    {
        var writes = typeof(InputState).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(m => m.ReturnType == typeof(void) || m.Name.StartsWith("set_", StringComparison.Ordinal))
            .Select(m => m.Name);
        Assert.Empty(writes);
        Assert.Empty(typeof(InputState).GetConstructors());
        Assert.Empty(typeof(InputWriter).GetConstructors());
    }
}
