using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Hollowgate;

/// <summary>The game's version, set once in the build (Directory.Build.props): what --version prints, what the menu
/// and the settings show and what a bug report's subject names.</summary>
internal static class GameVersion
{
    public static string Text { get; } = Read(typeof(GameVersion).Assembly);

    /// <summary>The informational version, without a "+commit" a build may add.</summary>
    public static string Read(Assembly assembly)
    {
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "0";
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? text : text[..plus];
    }

    /// <summary>Makes the root's --version print <see cref="Text"/>, the one the game shows.</summary>
    public static void Use(RootCommand root)
    {
        if (root.Options.OfType<VersionOption>().FirstOrDefault() is { } option)
        {
            option.Action = new Print();
        }
    }

    private sealed class Print : SynchronousCommandLineAction
    {
        public override bool ClearsParseErrors => true;

        public override int Invoke(ParseResult parseResult)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(Text);
            return 0;
        }
    }
}
