using Hollowgate.Game.core;
using Hollowgate.Game.data;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>The tower tracks and their buying board; while the shop shows, an unlock redraws the ready masks.</summary>
public sealed partial class TowerUIManager : TheGeneric<TowerTrackUI>
{
    public BuyingPopup BUYING_POPUP = new();

    public void Init()
    {
        BUYING_POPUP.Init();
        MY_LIST.ForEach(t => t.Init());
    }

    public void Show() => TheEventManager.OnUnlockTower += HandleUnlockTower;

    public void Hide() => TheEventManager.OnUnlockTower -= HandleUnlockTower;

    public void HandleUnlockTower()
    {
        BUYING_POPUP.Active(false);
        MY_LIST.ForEach(t => t.UpdateUIState());
    }
}
