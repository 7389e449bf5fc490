namespace Hollowgate.Game.services.ads;

/// <summary>
/// The game's own stand-in for a video network: interstitials and rewarded videos by placement name, loaded a
/// short while after the request and shown as in-game cards. It reports a loaded placement and a finished show;
/// nothing is fetched or sent.
/// </summary>
public sealed class LocalVideoNetwork(AdvertCards cards, Action<float, Action> later)
{
    public const float LoadSeconds = 1f;

    // Room for both placements from the start: a load finishing mid-level must not grow a set.
    private readonly HashSet<string> _loading = new(4, StringComparer.Ordinal);
    private readonly HashSet<string> _loaded = new(4, StringComparer.Ordinal);

    public string RewardedPlacement { get; init; } = "";

    /// <summary>Raised with the placement name once it can be shown.</summary>
    public event Action<string>? AdLoaded;

    /// <summary>Raised with the placement name and whether it ran to its end.</summary>
    public event Action<string, bool>? ShowComplete;

    public void Load(string placement)
    {
        if (_loaded.Contains(placement) || !_loading.Add(placement))
        {
            return;
        }

        later(LoadSeconds, () =>
        {
            _loading.Remove(placement);
            _loaded.Add(placement);
            AdLoaded?.Invoke(placement);
        });
    }

    public void Show(string placement)
    {
        if (!_loaded.Remove(placement))
        {
            return;
        }

        if (placement == RewardedPlacement)
        {
            cards.ShowRewarded(completed => ShowComplete?.Invoke(placement, completed));
        }
        else
        {
            cards.ShowInterstitial(() => ShowComplete?.Invoke(placement, true));
        }
    }
}
