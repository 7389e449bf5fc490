using System.Collections;
using Hollowgate.Engine.Time;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.services.ads;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services;

/// <summary>
/// Drives the game's two advert services side by side (both our own, see <see cref="LocalBannerNetwork"/> and
/// <see cref="LocalVideoNetwork"/>): a full-screen advert when the cooldown allows, one advert per run at level
/// selection, and rewarded videos whose reward it grants itself (the three chained gift packs, or the free gems).
/// The cooldown and the reward's short wait run on real time: a popup freezes the game clock, and a player who
/// watched a video in a paused level must still get the gift and see the next video come ready.
/// </summary>
public sealed class AdsManager : LongLivedSingleton<AdsManager>
{
    public delegate void ADS_EVENT();

    public enum REWARED_VIDEO
    {
        Null,
        FreeGem,
        GetGift_Pack1,
        GetGift_Pack2,
        GetGift_Pack3,
    }

    private static ADS_EVENT? s_adsClosed;
    private static ADS_EVENT? s_adsOpened;
    private static ADS_EVENT? s_loadedAdsSuccess;
    private static ADS_EVENT? s_videoRewardedAdsLoaded;

    public REWARED_VIDEO CURRENT_GIFT = REWARED_VIDEO.GetGift_Pack1;
    public bool Enable_BannerNetwork = true;
    public bool Enable_VideoNetwork = true;

    /// <summary>Whether the full-screen cards between screens show (rewarded videos, which the player asks for, are
    /// not affected). A card stops the game clock while it shows, so a level replayed under it waits.</summary>
    public bool ShowInterstitials = true;
    public bool isReadyToShowVideoNetwork_Intersitial;
    public bool isReadyToShowVideoNetwork_RewardedVideo;
    public string strBannerNetworkAppID = "";
    public string strBannerNetworkBannderID = "";
    public string strBannerNetworkInterstitialID = "";
    public string strBannerNetworkRewardedVideoID = "";
    public float fTimeAdsConfig = 3f;
    public float fCountTimeAds;
    public string strIDRewaredVideo = "";
    public bool isShowingBannger;

    /// <summary>The once-per-run advert has been shown (or tried).</summary>
    public static bool bShowOneTime { get; set; }

    /// <summary>Every handler of the advert events, with the event it listens to.</summary>
    public static List<(string Event, Delegate Handler)> Subscribers()
    {
        var all = new List<(string, Delegate)>();
        foreach (var (name, list) in new[] { (nameof(OnAdsClosed), s_adsClosed), (nameof(OnAdsOpened), s_adsOpened), (nameof(OnLoadedAdsSuccess), s_loadedAdsSuccess), (nameof(OnVideoRewardedAdsLoaded), s_videoRewardedAdsLoaded) })
        {
            foreach (var handler in list?.GetInvocationList() ?? [])
            {
                all.Add((name, handler));
            }
        }

        return all;
    }

    public static event ADS_EVENT OnAdsClosed { add => s_adsClosed += value; remove => s_adsClosed -= value; }

    public static event ADS_EVENT OnAdsOpened { add => s_adsOpened += value; remove => s_adsOpened -= value; }

    public static event ADS_EVENT OnLoadedAdsSuccess { add => s_loadedAdsSuccess += value; remove => s_loadedAdsSuccess -= value; }

    public static event ADS_EVENT OnVideoRewardedAdsLoaded { add => s_videoRewardedAdsLoaded += value; remove => s_videoRewardedAdsLoaded -= value; }

    /// <summary>The cards both services show; made with the manager.</summary>
    public AdvertCards? Cards { get; set; }

    /// <summary>The pictures the cards show (the level thumbnails), given by the popup layer that paints and keeps them.</summary>
    public MenuArt? Art { get; set; }

    public LocalBannerNetwork? BannerNetwork { get; private set; }

    public LocalVideoNetwork? VideoNetwork { get; private set; }

    /// <summary>How many times a full-screen advert was asked for (shown or not).</summary>
    public int FullAdsRequests { get; private set; }

    public bool IS_ADS_TIME_READY => fCountTimeAds < 0.5f;

    public static string strVideoNetworkRewaredPlacementId => "Rewarded_Android";

    public static string strVideoNetworkIntersitialPlacementId => "Interstitial_Android";

    public void ResetAdsTime() => fCountTimeAds = fTimeAdsConfig;

    protected override void OnStart()
    {
        if (IsInstance)
        {
            StartRoutine(InitLater());
        }
    }

    protected override void OnUpdate()
    {
        if (fCountTimeAds > 0f)
        {
            // Game time: a paused level holds the cooldown where it is.
            fCountTimeAds -= Clock.DeltaTime;
        }
    }

    protected override void OnReleased()
    {
        bShowOneTime = false;
    }

    /// <summary>Starts the services 0.2 s after the first frame, as a store build would.</summary>
    private IEnumerator InitLater()
    {
        yield return Wait.RealSeconds(0.2f);
        Init();
    }

    /// <summary>Sets the services up now (the start-up calls it 0.2 s in; tests may call it at once).</summary>
    public void Init()
    {
        if (BannerNetwork is not null || VideoNetwork is not null)
        {
            return;
        }

        Cards ??= AdvertCards.Create(Host.World);
        if (Enable_BannerNetwork)
        {
            var info = TheDataManager.Required.PlatformInfo.Get(PLATFORM.android);
            strBannerNetworkAppID = info?.strAdsPublisherId ?? "";
            strBannerNetworkBannderID = info?.strAdsBannerId ?? "";
            strBannerNetworkInterstitialID = info?.strAdsInterstitialId ?? "";
            strBannerNetworkRewardedVideoID = info?.strAdsRewardedVideoId ?? "";
            var banner = new LocalBannerNetwork(Cards, RealTimeLater);
            banner.InterstitialClosed += () =>
            {
                banner.RequestInterstitial();
                s_adsClosed?.Invoke();
            };
            banner.InterstitialOpening += () => s_adsOpened?.Invoke();
            banner.RewardEarned += () => StartRoutine(IeVideoAdsSeccefull(strIDRewaredVideo));
            banner.RewardedClosed += () =>
            {
                banner.LoadRewarded();
                s_adsClosed?.Invoke();
            };
            banner.RewardedOpening += () => s_adsOpened?.Invoke();
            banner.RewardedLoaded += () => s_videoRewardedAdsLoaded?.Invoke();
            banner.ShowBanner(false);
            banner.RequestInterstitial();
            banner.LoadRewarded();
            BannerNetwork = banner;
        }

        if (Enable_VideoNetwork)
        {
            var video = new LocalVideoNetwork(Cards, RealTimeLater) { RewardedPlacement = strVideoNetworkRewaredPlacementId };
            video.AdLoaded += OnVideoAdLoaded;
            video.ShowComplete += OnVideoShowFinished;
            VideoNetwork = video;
            RealTimeLater(0.1f, () => LoadVideoNetwork(0f));
        }
    }

    public void ShowFullAds()
    {
        FullAdsRequests++;
        if (!IS_ADS_TIME_READY || !ShowInterstitials)
        {
            return;
        }

        if (ShowBannerNetworkInterstitial())
        {
            return;
        }

        ShowVideoNetworkInterstitial();
    }

    /// <summary>The advert of level selection: at most once per run, whatever the cooldown.</summary>
    public void ShowFullAdsOneTimeInGame()
    {
        if (bShowOneTime)
        {
            return;
        }

        bShowOneTime = true;
        if (!ShowInterstitials)
        {
            return;
        }

        if (ShowBannerNetworkInterstitial())
        {
            return;
        }

        ShowVideoNetworkInterstitial();
    }

    public bool isReadyRewardedVideoAd() =>
        (BannerNetwork is { IsRewardedLoaded: true } && Enable_BannerNetwork && IS_ADS_TIME_READY)
        || (VideoNetwork is not null && Enable_VideoNetwork && IS_ADS_TIME_READY && isReadyToShowVideoNetwork_RewardedVideo);

    public void WatchRewardedVideo(string rewardId)
    {
        if (Enable_BannerNetwork && BannerNetwork is { } banner)
        {
            if (banner.IsRewardedLoaded)
            {
                strIDRewaredVideo = rewardId;
                banner.ShowRewarded();
                ResetAdsTime();
                return;
            }

            banner.LoadRewarded();
        }

        if (Enable_VideoNetwork && VideoNetwork is { } video && isReadyToShowVideoNetwork_RewardedVideo)
        {
            strIDRewaredVideo = rewardId;
            isReadyToShowVideoNetwork_RewardedVideo = false;
            video.Show(strVideoNetworkRewaredPlacementId);
            s_adsOpened?.Invoke();
            ResetAdsTime();
        }
    }

    public void ShowBanner()
    {
        if (Enable_BannerNetwork && BannerNetwork is { } banner)
        {
            banner.ShowBanner(true);
            isShowingBannger = true;
        }
    }

    public void HideBanner()
    {
        if (Enable_BannerNetwork && BannerNetwork is { } banner)
        {
            banner.ShowBanner(false);
            isShowingBannger = false;
        }
    }

    public void ShowInterstitial()
    {
        if (Enable_BannerNetwork)
        {
            BannerNetwork?.ShowInterstitial();
        }
    }

    public void ShowInterstitiall(float delay) => RealTimeLater(delay, ShowInterstitial);

    /// <summary>Grants a gift pack and offers the next; every call ends with the gift note and a redraw.</summary>
    public void GotGift(REWARED_VIDEO gift)
    {
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        POWER_UP[] powerUps = gift switch
        {
            REWARED_VIDEO.GetGift_Pack1 => [POWER_UP.freeze, POWER_UP.fire_of_lord],
            REWARED_VIDEO.GetGift_Pack2 => [POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.guardian],
            REWARED_VIDEO.GetGift_Pack3 => [POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.guardian, POWER_UP.poison],
            _ => [],
        };
        if (player is not null)
        {
            using var change = TheDataManager.Change();
            foreach (var p in powerUps)
            {
                player.SetNumberOfSkill(p, Amounts.Add(player.GetNumberOfSkill(p), 1));
            }
        }

        CURRENT_GIFT = gift switch
        {
            REWARED_VIDEO.GetGift_Pack1 => REWARED_VIDEO.GetGift_Pack2,
            REWARED_VIDEO.GetGift_Pack2 => REWARED_VIDEO.GetGift_Pack3,
            REWARED_VIDEO.GetGift_Pack3 => REWARED_VIDEO.Null,
            _ => CURRENT_GIFT,
        };

        Host.Log.Info("DONE: " + gift);
        PopupRequests.Required.ShowNote(PopupNote.RewardedVideo);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    /// <summary>The reward of a finished video, a second after it ends.</summary>
    private IEnumerator IeVideoAdsSeccefull(string rewardId)
    {
        yield return Wait.RealSeconds(1f);
        switch (rewardId)
        {
            case nameof(REWARED_VIDEO.FreeGem):
                PopupRequests.Required.ShowNote(PopupNote.FreeGem);
                break;
            case nameof(REWARED_VIDEO.GetGift_Pack1):
                GotGift(REWARED_VIDEO.GetGift_Pack1);
                break;
            case nameof(REWARED_VIDEO.GetGift_Pack2):
                GotGift(REWARED_VIDEO.GetGift_Pack2);
                break;
            case nameof(REWARED_VIDEO.GetGift_Pack3):
                GotGift(REWARED_VIDEO.GetGift_Pack3);
                break;
            default:
                break;
        }
    }

    private bool ShowBannerNetworkInterstitial()
    {
        if (!Enable_BannerNetwork || BannerNetwork is not { } banner)
        {
            return false;
        }

        if (banner.IsInterstitialLoaded)
        {
            banner.ShowInterstitial();
            ResetAdsTime();
            return true;
        }

        banner.RequestInterstitial();
        return false;
    }

    private void ShowVideoNetworkInterstitial()
    {
        if (Enable_VideoNetwork && VideoNetwork is { } video && isReadyToShowVideoNetwork_Intersitial)
        {
            isReadyToShowVideoNetwork_Intersitial = false;
            video.Show(strVideoNetworkIntersitialPlacementId);
            ResetAdsTime();
        }
    }

    private void LoadVideoNetwork(float delay) => RealTimeLater(delay, () =>
    {
        if (VideoNetwork is not { } video)
        {
            return;
        }

        if (!isReadyToShowVideoNetwork_Intersitial)
        {
            video.Load(strVideoNetworkIntersitialPlacementId);
        }

        if (!isReadyToShowVideoNetwork_RewardedVideo)
        {
            video.Load(strVideoNetworkRewaredPlacementId);
        }
    });

    private void OnVideoAdLoaded(string placement)
    {
        if (placement == strVideoNetworkIntersitialPlacementId)
        {
            isReadyToShowVideoNetwork_Intersitial = true;
        }
        else if (placement == strVideoNetworkRewaredPlacementId)
        {
            isReadyToShowVideoNetwork_RewardedVideo = true;
        }

        s_loadedAdsSuccess?.Invoke();
    }

    private void OnVideoShowFinished(string placement, bool completed)
    {
        if (placement == strVideoNetworkRewaredPlacementId)
        {
            StartRoutine(IeVideoAdsSeccefull(strIDRewaredVideo));
        }

        LoadVideoNetwork(1f);
    }

    private void RealTimeLater(float seconds, Action action) => StartRoutine(After(seconds, action));

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    /// <summary>Forgets the handlers and the once-per-run flag; the tear-down calls it.</summary>
    internal static void ResetStatics()
    {
        s_adsClosed = null;
        s_adsOpened = null;
        s_loadedAdsSuccess = null;
        s_videoRewardedAdsLoaded = null;
        bShowOneTime = false;
    }
}
