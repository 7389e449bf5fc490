using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.level;

/// <summary>
/// Where gameplay asks for popups until the popup manager exists: it points <see cref="Handler"/> and
/// <see cref="IsShowingQuery"/> at itself. Every request is logged and remembered, so a run without the manager
/// still shows what would have opened.
/// </summary>
public static class PopupRequests
{
    /// <summary>Opens popup <c>kind</c> after <c>delay</c> real seconds; set by the popup manager.</summary>
    public static Action<string, float>? Handler { get; set; }

    /// <summary>True while a popup covers the game; set by the popup manager.</summary>
    public static Func<bool>? IsShowingQuery { get; set; }

    public static GameLog? Log { get; set; }

    public static string? LastKind { get; private set; }

    public static float LastDelay { get; private set; }

    public static int RequestCount { get; private set; }

    public static bool IsShowing => IsShowingQuery?.Invoke() ?? false;

    public static void Show(string kind, float delay)
    {
        RequestCount++;
        LastKind = kind;
        LastDelay = delay;
        Log?.Info($"POPUP: {kind} requested in {delay:0.0} s");
        Handler?.Invoke(kind, delay);
    }

    public static void Reset()
    {
        Handler = null;
        IsShowingQuery = null;
        Log = null;
        LastKind = null;
        LastDelay = 0f;
        RequestCount = 0;
    }
}
