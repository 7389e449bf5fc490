/*
 * Runs the board that asks before a tower is bought. TowerTrackUI.Buy calls SetInfo with a selling
 * record, which is stored in CHOOSING_TOWER and shown. Both buttons report to SetButton, which
 * closes the board or buys the stored tower, so SetInfo has to come before a purchase.
 */
using System.Globalization;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.core;
using Hollowgate.Game.data;

namespace Hollowgate.Game.screens.SHOP;

public sealed partial class TowerUIManager
{
    /// <summary>The tower panel's confirmation board: the tower offered, its price, buy and close.</summary>
    public sealed class BuyingPopup
    {
        public SceneObject objBoardToBuy = null!;
        public UiButton buBuyWithGem = null!;
        public UiButton buClose = null!;
        public UiText? txtTitle;
        public UiImage? imaTower;
        /// <summary>
        /// Starts as a blank record and is replaced by each SetInfo call, so it is the last tower
        /// offered that gets bought.
        /// </summary>
        public SellingTowerData CHOOSING_TOWER = new();

        public void Init()
        {
            CHOOSING_TOWER = new SellingTowerData();
            // Both buttons share one handler, which tells them apart by comparing references.
            buBuyWithGem.Clicked += SetButton;
            buClose.Clicked += SetButton;
        }

        public bool IsShown => objBoardToBuy.ActiveSelf;

        public void SetInfo(SellingTowerData data)
        {
            CHOOSING_TOWER = data;
            buBuyWithGem.Label = data.fPriceGem.ToString(CultureInfo.InvariantCulture);
            if (txtTitle is not null)
            {
                txtTitle.Text = "UNLOCK " + data.strName.ToUpperInvariant() + "?";
            }

            if (imaTower is not null)
            {
                imaTower.Sprite = TowerIcons.For(TheDataManager.Required.TOWER_DATA_MANAGER.Get(data.eTower), data.eTower);
            }

            objBoardToBuy.SetActive(true);
        }

        public void Active(bool a) => objBoardToBuy.SetActive(a);

        public void SetButton(UiButton _bu)
        {
            if (_bu == buClose)
            {
                GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
                objBoardToBuy.SetActive(false);
                return;
            }

            if (_bu != buBuyWithGem)
            {
                return;
            }

            // Closed before the purchase is tried, so the board is gone whether it succeeds or is
            // refused.
            objBoardToBuy.SetActive(false);
            var data = TheDataManager.Instance;
            if (data is null)
            {
                return;
            }

            if (!CHOOSING_TOWER.Buy(data.THE_PLAYER_DATA))
            {
                ThePopupManager.Required.ShowNote(Note.NOTE.NotEnoughtGem);
                return;
            }

            // Announces the changed purse only; the cards' ready masks are redrawn by
            // TowerUIManager.HandleUnlockTower, on its own event.
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }
    }
}
