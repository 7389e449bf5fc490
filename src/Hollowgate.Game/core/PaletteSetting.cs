using Hollowgate.Engine;
using Hollowgate.Engine.Core;

namespace Hollowgate.Game.core;

/// <summary>The colours the game draws its signals in.</summary>
public enum Palette
{
    /// <summary>The game's own colours.</summary>
    Default,

    /// <summary>Colours apart in lightness for the common colour-vision deficiencies, each signal also told by a
    /// shape or a mark: the mode stars, the health bars, the range circle, locked and affordable buttons.</summary>
    Safe,
}

/// <summary>
/// The palette the player chose (`palette`: "default" or "safe"), stored in the settings and applied at once: the
/// pictures that depend on it repaint in place when it changes, so what is on screen changes with it. A missing or
/// unknown stored value means the default. One per host, made at start.
/// </summary>
public sealed class PaletteSetting
{
    public const string Key = "palette";

    /// <summary>The palettes a player may pick, by their stored names.</summary>
    public static IReadOnlyList<Palette> Choices { get; } = [Palette.Default, Palette.Safe];

    public static PaletteSetting? Instance { get; private set; }

    /// <summary>The palette pictures are painted in: the host's choice, or the default before a host starts.</summary>
    public static Palette CurrentOrDefault => Instance?.Value ?? Palette.Default;

    private readonly GameHost _host;

    private PaletteSetting(GameHost host, Palette palette)
    {
        _host = host;
        Chosen = new WatchedValue<Palette>(palette);
    }

    /// <summary>The palette in use; watch it to hear of a change.</summary>
    public WatchedValue<Palette> Chosen { get; }

    public Palette Value => Chosen.Value;

    /// <summary>Reads the stored choice, unless <paramref name="forThisRun"/> (the command line) overrides it for this
    /// run only: then the stored one is left as it is.</summary>
    public static PaletteSetting Start(GameHost host, Palette? forThisRun = null) =>
        Instance = new PaletteSetting(host, forThisRun ?? Parse(host.Settings.Get(Key)) ?? Palette.Default);

    /// <summary>The stored name of a palette: "default" or "safe".</summary>
    public static string Name(Palette palette) => palette == Palette.Safe ? "safe" : "default";

    /// <summary>A stored or typed name (any letter case) as a palette, or null when it names none.</summary>
    public static Palette? Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "default" => Palette.Default,
        "safe" => Palette.Safe,
        _ => null,
    };

    /// <summary>Picks a palette, stores it and applies it at once; false (and nothing changed) for a value that is
    /// not one of <see cref="Choices"/>.</summary>
    public bool Set(Palette palette)
    {
        if (!Choices.Contains(palette))
        {
            return false;
        }

        _host.Settings.Set(Key, Name(palette));
        _host.Settings.Flush();
        Chosen.Value = palette;
        return true;
    }

    public static void Release() => Instance = null;
}
