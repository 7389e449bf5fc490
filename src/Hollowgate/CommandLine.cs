using Hollowgate.Game.data;

namespace Hollowgate;

/// <summary>What the command line asked for, once parsed and checked (see <see cref="GameCommandLine"/>).</summary>
internal sealed record CommandLine
{
    public bool Headless { get; init; }

    public long Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Screenshots to take during the run, each after its frame.</summary>
    public IReadOnlyList<ScriptedShot> ScreenshotsAt { get; init; } = [];

    public string? DataDir { get; init; }

    public ulong? Seed { get; init; }

    /// <summary>The content folder named with --content (or check-content DIR); null for the usual one.</summary>
    public string? Content { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Every window frame advances the clocks by exactly 1/60 s, so a run repeats frame for frame.</summary>
    public bool FixedStep { get; init; }

    public int? Level { get; init; }

    public TheEnumManager.DIFFICUFT Mode { get; init; } = TheEnumManager.DIFFICUFT.Normal;

    public string? Bot { get; init; }

    /// <summary>The interface scale in per cent for this run (--ui-scale); null keeps the stored one.</summary>
    public int? InterfaceScale { get; init; }

    /// <summary>The palette for this run (--palette); null keeps the stored one.</summary>
    public Game.core.Palette? Palette { get; init; }

    /// <summary>Write the layout check beside each screenshot (--layout-report).</summary>
    public bool LayoutReport { get; init; }

    /// <summary>Testing mode: every level open, nothing saved.</summary>
    public bool Testing { get; init; }

    /// <summary>Tests only: save in every frame (see <see cref="SaveEveryFrame"/>).</summary>
    public bool SaveEveryFrame { get; init; }

    /// <summary>Tests only: buy a power-up pack in every frame, each purchase one save (see <see cref="SaveEveryFrame"/>).</summary>
    public bool BuyEveryFrame { get; init; }

    /// <summary>Clicks to inject: a window point and the frame (from 1) in which the button goes down.</summary>
    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];

    /// <summary>Points where the pointer comes to rest, each from its frame on.</summary>
    public IReadOnlyList<ScriptedClick> Hovers { get; init; } = [];

    /// <summary>Keys to press, each in its frame.</summary>
    public IReadOnlyList<ScriptedKey> Keys { get; init; } = [];
}
