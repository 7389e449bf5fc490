using System.Globalization;
using Hollowgate.Engine;
using Hollowgate.Engine.Core;

namespace Hollowgate.Game.core;

/// <summary>
/// How large the interface is drawn, in per cent of its own fit to the window (`ui_scale`: 100, 125 or 150). The
/// choice is stored in the settings and applied to the UI kit at once: the next layout pass lays every canvas out
/// at it, so no screen needs rebuilding. A missing or unknown stored value means 100. One per host, made at start.
/// </summary>
public sealed class InterfaceScaleSetting
{
    public const string Key = "ui_scale";

    public const int Default = 100;

    /// <summary>The sizes a player may pick, smallest first.</summary>
    public static IReadOnlyList<int> Choices { get; } = [100, 125, 150];

    public static InterfaceScaleSetting? Instance { get; private set; }

    private readonly GameHost _host;

    private InterfaceScaleSetting(GameHost host, int percent)
    {
        _host = host;
        Percent = new WatchedValue<int>(percent);
        Percent.Watch((_, after) => Apply(after));
        Apply(percent);
    }

    /// <summary>The size in use; watch it to hear of a change (a panel row showing the choice).</summary>
    public WatchedValue<int> Percent { get; }

    public int Value => Percent.Value;

    /// <summary>Reads the stored choice and applies it, unless <paramref name="forThisRun"/> (the command line)
    /// overrides it for this run only: then the stored one is left as it is.</summary>
    public static InterfaceScaleSetting Start(GameHost host, int? forThisRun = null) =>
        Instance = new InterfaceScaleSetting(host, forThisRun is { } run && Choices.Contains(run) ? run : Parse(host.Settings.Get(Key)));

    /// <summary>A stored or typed value as a choice; anything else (a word, 110, a sign) is the default.</summary>
    public static int Parse(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var v) && Choices.Contains(v) ? v : Default;

    /// <summary>Picks a size, stores it and applies it at once; false (and nothing changed) for a size that is not
    /// one of <see cref="Choices"/>.</summary>
    public bool Set(int percent)
    {
        if (!Choices.Contains(percent))
        {
            return false;
        }

        _host.Settings.Set(Key, percent.ToString(CultureInfo.InvariantCulture));
        _host.Settings.Flush();
        Percent.Value = percent;
        return true;
    }

    private void Apply(int percent) => _host.Ui.InterfaceScale = percent / 100f;

    public static void Release() => Instance = null;
}
