namespace Hollowgate.Engine.Platform;

/// <summary>
/// One-off warnings for the player: each distinct text is logged once and shown once, for a few seconds, on a banner
/// over whatever scene is up (the UI kit's <c>NoticeBanner</c>, which takes them from here, so the platform services
/// that post know nothing of the UI). Anything may post, even before the world exists; the banner picks the texts up
/// in the next frame.
/// </summary>
public sealed class PlayerNotices(GameLog log)
{
    private readonly HashSet<string> _posted = new(StringComparer.Ordinal);
    private readonly Queue<string> _pending = new();

    /// <summary>Every text posted this session, in order.</summary>
    public List<string> Posted { get; } = [];

    internal bool HasPending => _pending.Count > 0;

    /// <summary>Shows <paramref name="text"/> unless it was shown before. <paramref name="detail"/> (an error's own
    /// wording, a path) goes to the log line only. True when the text is new.</summary>
    public bool Post(string text, string? detail = null)
    {
        if (!_posted.Add(text))
        {
            return false;
        }

        Posted.Add(text);
        _pending.Enqueue(text);
        log.Error(detail is null ? $"NOTICE: {text}" : $"NOTICE: {text} ({detail})");
        return true;
    }

    internal bool TryTake(out string text) => _pending.TryDequeue(out text!);
}
