using System.Globalization;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>A tower in the shop: unlocked for good with gems through the tower panel's board; a mask says
/// when it is ready to use.</summary>
public sealed class TowerTrackUI
{
    public TOWER eTower;
    public SceneObject tranTrack = null!;
    public SceneObject imaReadyMask = null!;
    public UiText txtName = null!;
    public UiText txtContent = null!;
    public UiButton buContent = null!;
    public UiButton buBuy = null!;
    public UiButton txtPrice = null!;
    public SellingTowerData? thisSellingTowerData;
    public TowerData? thisTowerData;

    public const string ReadyLabel = "READY";

    public void Init()
    {
        var data = TheDataManager.Instance;
        thisSellingTowerData = data?.SELLING_TOWER_MANAGER.Get(eTower);
        thisTowerData = data?.TOWER_DATA_MANAGER.Get(eTower);
        if (thisTowerData is null)
        {
            tranTrack.World?.Host.Log.Info("thisTowerData==null");
        }

        txtName = ShopParts.Need<UiText>(tranTrack, "Text_Name");
        txtContent = ShopParts.Need<UiText>(tranTrack, "Text_Content");
        buContent = ShopParts.Need<UiButton>(tranTrack, "Button_ShowInfo");
        buBuy = ShopParts.Need<UiButton>(tranTrack, "ButtonBuy");
        txtPrice = buBuy;
        buBuy.Clicked += _ => Buy();
        buContent.Clicked += _ => ShowTowerInfo();
        txtName.Text = thisSellingTowerData?.strName ?? "";
        txtContent.Text = "UNLOCK AT LEVEL: " + (thisTowerData?.iLevelToUnlock ?? 0).ToString(CultureInfo.InvariantCulture);
        UpdateUIState();
    }

    public void UpdateUIState()
    {
        var owned = thisTowerData?.IsUnlocked ?? false;
        imaReadyMask.SetActive(owned);

        // A tower still to buy shows its price, so a player sees what the board will ask before opening it; an owned
        // one has nothing left to pay, and its button says so in the price's place (a press still answers with the
        // note that it is ready).
        txtPrice.Label = owned ? ReadyLabel : (thisSellingTowerData?.fPriceGem ?? 0).ToString(CultureInfo.InvariantCulture);
        txtPrice.Icon = owned ? null : HollowgateTheme.Gem;
        txtPrice.Style = owned ? HollowgateTheme.Owned : UiTheme.Primary;
    }

    public void Buy()
    {
        if (thisTowerData?.IsUnlocked ?? false)
        {
            ThePopupManager.Required.ShowNote(Note.NOTE.TowerIsReady);
            return;
        }

        if (thisSellingTowerData is null)
        {
            return;
        }

        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        Shop.Instane?.TOWER_UI_MANAGER.BUYING_POPUP.SetInfo(thisSellingTowerData);
    }

    public void ShowTowerInfo()
    {
        if (thisSellingTowerData is not null)
        {
            ThePopupManager.Required.ShowNote(thisSellingTowerData.GetInfo());
        }
    }
}
