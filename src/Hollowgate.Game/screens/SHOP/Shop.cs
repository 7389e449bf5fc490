using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.services;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>
/// The shop: four panels chosen by tabs (gems, power-ups, coins, towers), every purchase paid in gems. The coins
/// tab shows only inside a level, where coins mean something; the coin board then stands where the free-gem
/// button stands on the other panels.
/// </summary>
public sealed class Shop : PopUp
{
    public enum PANEL
    {
        Gems,
        PowerUps,
        Coins,
        Towers,
    }

    public UiButton buFreeGem = null!;
    public SceneObject objBoardCoin = null!;
    public PanelManager PANEL_MANAGER = new();
    public PowerUpUIManager POWERUP_UI_MANAGER = new();
    public CoinpackUIManager COINPACK_UI_MANAGER = new();
    public TowerUIManager TOWER_UI_MANAGER = new();

    /// <summary>The shop popup (the name is the game's own spelling).</summary>
    public static Shop? Instane { get; private set; }

    public PANEL eCurrentPanel { get; private set; }

    protected override void SetUp()
    {
        Instane ??= this;
        base.SetUp();
        PANEL_MANAGER.Init();
        POWERUP_UI_MANAGER.Init();
        COINPACK_UI_MANAGER.Init();
        TOWER_UI_MANAGER.Init();
    }

    protected override void OnDestroy()
    {
        if (Instane == this)
        {
            Instane = null;
        }
    }

    public void ShowPanel(PANEL _panel)
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        eCurrentPanel = _panel;
        foreach (var e in PANEL_MANAGER.MY_LIST)
        {
            e.Active(e.ePanel == _panel);
        }

        var coins = _panel == PANEL.Coins;
        buFreeGem.Owner.SetActive(!coins);
        objBoardCoin.SetActive(coins);
    }

    protected override void OnShow()
    {
        base.OnShow();
        buFreeGem.Interactable = AdsManager.Required.isReadyRewardedVideoAd();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        PANEL_MANAGER.Get(2)?.ShowCallButton(Host.Scenes.Current == GameplayScene.SceneName);
        POWERUP_UI_MANAGER.Show();
        TOWER_UI_MANAGER.Show();
    }

    protected override void OnHide()
    {
        base.OnHide();
        TOWER_UI_MANAGER.Hide();
    }

    internal static void ResetStatics() => Instane = null;
}
