using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.level;

/// <summary>
/// Where the gameplay scene asks for popups until the popup manager exists: it points <see cref="Handler"/> and
/// <see cref="IsShowingQuery"/> at itself. Every request is logged and remembered, so a run without the manager
/// still shows what would have opened. One lives on the gameplay controller and goes with its scene.
/// </summary>
public sealed class PopupRequests
{
    /// <summary>Opens popup <c>kind</c> after <c>delay</c> real seconds; set by the popup manager.</summary>
    public Action<string, float>? Handler { get; set; }

    /// <summary>True while a popup covers the game; set by the popup manager.</summary>
    public Func<bool>? IsShowingQuery { get; set; }

    public GameLog? Log { get; set; }

    public string? LastKind { get; private set; }

    public float LastDelay { get; private set; }

    public int RequestCount { get; private set; }

    public bool IsShowing => IsShowingQuery?.Invoke() ?? false;

    public void Show(string kind, float delay)
    {
        RequestCount++;
        LastKind = kind;
        LastDelay = delay;
        Log?.Info($"POPUP: {kind} requested in {delay:0.0} s");
        Handler?.Invoke(kind, delay);
    }
}
