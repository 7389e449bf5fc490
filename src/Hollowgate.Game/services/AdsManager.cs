namespace Hollowgate.Game.services;

/// <summary>
/// The advertising front the screens call. The desktop game ships with both advert services switched off, so
/// every show call passes and no rewarded video is ever ready; the cooldown still runs as it would with them on.
/// </summary>
public sealed class AdsManager : LongLivedSingleton<AdsManager>
{
    public bool Enable_BannerNetwork;
    public bool Enable_VideoNetwork;
    public float fTimeAdsConfig = 3f;
    public float fCountTimeAds;

    /// <summary>How many times a full-screen advert was asked for (shown or not).</summary>
    public int FullAdsRequests { get; private set; }

    public bool IS_ADS_TIME_READY => fCountTimeAds < 0.5f;

    protected override void OnUpdate()
    {
        if (fCountTimeAds > 0f)
        {
            fCountTimeAds -= Clock.DeltaTime;
        }
    }

    public void ResetAdsTime() => fCountTimeAds = fTimeAdsConfig;

    /// <summary>A full-screen advert between screens, when the cooldown allows and a service has one loaded.</summary>
    public void ShowFullAds()
    {
        FullAdsRequests++;
        if (!IS_ADS_TIME_READY || (!Enable_BannerNetwork && !Enable_VideoNetwork))
        {
            return;
        }

        // With a service switched on this is where its advert would show.
        ResetAdsTime();
    }

    public bool isReadyRewardedVideoAd() => false;

    public void WatchRewardedVideo(string rewardId) => Host.Log.Info($"ADS: no rewarded video to show for \"{rewardId}\"");
}
