using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.checkin;
using Hollowgate.Game.services;
using Shop = Hollowgate.Game.screens.SHOP.Shop;

namespace Hollowgate.Game.Tests.meta;

/// <summary>Short ways into the meta screens of a started game.</summary>
internal static class MetaGame
{
    /// <summary>A rewarded video's countdown card, the second before its reward, and a little over.</summary>
    public const float VideoAndReward = 5f + 1f + 0.5f;

    public static ThePlayerData Player => TheDataManager.Instance!.THE_PLAYER_DATA;

    public static ThePopupManager Popups => ThePopupManager.Instance!;

    public static AdsManager Ads => AdsManager.Instance!;

    public static string NoteText => Note.Instance!.txtContent!.Text;

    public static bool NoteShowing => Popups.Get(ThePopupManager.POP_UP.Note)!.IS_SHOWING;

    /// <summary>A shop buy button clicked, and the spend's question answered Buy when a large spend asks it.</summary>
    public static void ClickBuy(Engine.Ui.UiButton buy)
    {
        buy.Click();
        if (Popups.GetPopup<ConfirmGemSpend>() is { IS_SHOWING: true } confirm)
        {
            confirm.buBuy!.Click();
        }
    }

    public static Shop OpenShop(Engine.GameHost host, Shop.PANEL panel)
    {
        Popups.Show(ThePopupManager.POP_UP.Shop);
        Shop.Instane!.ShowPanel(panel);
        host.RunFrames(1);
        return Shop.Instane;
    }

    public static CheckIn Calendar => (CheckIn)Popups.Get(ThePopupManager.POP_UP.CheckIn)!;

    public static RewardedVideo GiftPacks => (RewardedVideo)Popups.Get(ThePopupManager.POP_UP.RewardedVideo)!;

    /// <summary>Runs until both advert services have loaded what they offer.</summary>
    public static void LoadAdverts(Engine.GameHost host) =>
        Assert.True(host.RunUntil(() => AdsManager.Instance is { BannerNetwork.IsRewardedLoaded: true, BannerNetwork.IsInterstitialLoaded: true, isReadyToShowVideoNetwork_RewardedVideo: true, isReadyToShowVideoNetwork_Intersitial: true }, 600));
}
