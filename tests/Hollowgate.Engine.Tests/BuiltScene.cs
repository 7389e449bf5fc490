using Hollowgate.Engine.Hosting;

namespace Hollowgate.Engine.Tests;

/// <summary>A scene whose build step is a lambda, for tests that only need some objects in a scene.</summary>
internal sealed class BuiltScene(Action<GameHost> build) : Scene
{
    protected internal override void Build() => build(Host);
}
