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

    /// <summary>What the button says before the amount.</summary>
    public string Prefix { get; init; } = "+";

    protected override void OnCreate() => buThis.Clicked += _ => WatchAds();

    protected override void OnEnable()
    {
        buThis.Label = Prefix + TheDataManager.Required.iGemFormWatchingAds.ToString(CultureInfo.InvariantCulture);
        if (txtValue is not null)
        {
            txtValue.Text = "+" + TheDataManager.Required.iGemFormWatchingAds.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnUpdate() => buThis.Interactable = AdsManager.Required.isReadyRewardedVideoAd();

    public void WatchAds() => AdsManager.Required.WatchRewardedVideo(nameof(AdsManager.REWARED_VIDEO.FreeGem));
}
