namespace Hollowgate.Game.services.ads;

/// <summary>
/// The game's own stand-in for a banner network: a banner, a full-window interstitial and a rewarded video, each
/// "loaded" a short while after it is asked for and shown as an in-game card. Nothing is fetched or sent.
/// Its reports are the ones the advert manager listens to.
/// </summary>
public sealed class LocalBannerNetwork(AdvertCards cards, Action<float, Action> later)
{
    /// <summary>How long a load takes, in real seconds: long enough that a caller cannot count on it at once.</summary>
    public const float LoadSeconds = 1.5f;

    private bool _interstitialLoading;
    private bool _rewardedLoading;

    public bool IsInterstitialLoaded { get; private set; }

    public bool IsRewardedLoaded { get; private set; }

    public bool IsBannerShown { get; private set; }

    public event Action? InterstitialClosed;

    public event Action? InterstitialOpening;

    public event Action? RewardEarned;

    public event Action? RewardedClosed;

    public event Action? RewardedOpening;

    public event Action? RewardedLoaded;

    public void RequestInterstitial()
    {
        if (IsInterstitialLoaded || _interstitialLoading)
        {
            return;
        }

        _interstitialLoading = true;
        later(LoadSeconds, () =>
        {
            _interstitialLoading = false;
            IsInterstitialLoaded = true;
        });
    }

    public void LoadRewarded()
    {
        if (IsRewardedLoaded || _rewardedLoading)
        {
            return;
        }

        _rewardedLoading = true;
        later(LoadSeconds, () =>
        {
            _rewardedLoading = false;
            IsRewardedLoaded = true;
            RewardedLoaded?.Invoke();
        });
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialLoaded)
        {
            return;
        }

        IsInterstitialLoaded = false;
        InterstitialOpening?.Invoke();
        cards.ShowInterstitial(() => InterstitialClosed?.Invoke());
    }

    public void ShowRewarded()
    {
        if (!IsRewardedLoaded)
        {
            return;
        }

        IsRewardedLoaded = false;
        RewardedOpening?.Invoke();
        cards.ShowRewarded(completed =>
        {
            if (completed)
            {
                RewardEarned?.Invoke();
            }

            RewardedClosed?.Invoke();
        });
    }

    public void ShowBanner(bool shown)
    {
        IsBannerShown = shown;
        cards.ShowBanner(shown);
    }
}
