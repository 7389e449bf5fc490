using System.Globalization;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.services;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>The free-gem button: a rewarded video for <see cref="TheDataManager.iGemFormWatchingAds"/> gems,
/// granted by the note that follows the video. Hidden while no video is ready.</summary>
public sealed class TheFreeGem : Behaviour
{
    public UiButton buThis = null!;
    public UiText? txtValue;

    protected override void OnCreate() => buThis.Clicked += _ => WatchAds();

    protected override void OnEnable()
    {
        buThis.Label = "+" + (TheDataManager.Instance?.iGemFormWatchingAds ?? 0).ToString(CultureInfo.InvariantCulture);
        if (txtValue is not null)
        {
            txtValue.Text = buThis.Label;
        }
    }

    protected override void OnUpdate() => buThis.Interactable = AdsManager.Instance?.isReadyRewardedVideoAd() ?? false;

    public void WatchAds() => AdsManager.Instance?.WatchRewardedVideo(nameof(AdsManager.REWARED_VIDEO.FreeGem));
}
