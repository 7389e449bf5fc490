using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.level;
using Hollowgate.Game.services;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>
/// The shop: four panels chosen by tabs (gems, power-ups, coins, towers), every purchase paid in gems. The coins
/// tab shows only inside a level, where coins mean something; the coin board then stands where the free-gem
/// button stands on the other panels.
/// </summary>
public sealed class Shop : KitPopup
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

    public override MetaPopups.POP_UP ePOPUP => MetaPopups.POP_UP.Shop;

    public PANEL CurrentPanel { get; private set; }

    protected override void Build(World world, SceneObject content) => ShopLayout.Build(this, world, content);

    protected override void OnCreate()
    {
        Instane ??= this;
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
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        CurrentPanel = _panel;
        foreach (var e in PANEL_MANAGER.MY_LIST)
        {
            e.Active(e.ePanel == _panel);
        }

        var coins = _panel == PANEL.Coins;
        buFreeGem.Owner.SetActive(!coins);
        objBoardCoin.SetActive(coins);
    }

    protected override void OnShown()
    {
        buFreeGem.Interactable = AdsManager.Instance?.isReadyRewardedVideoAd() ?? false;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        PANEL_MANAGER.Get(2)?.ShowCallButton(Host.Scenes.Current == GameplayScene.SceneName);
        POWERUP_UI_MANAGER.Show();
        TOWER_UI_MANAGER.Show();
    }

    protected override void OnHidden() => TOWER_UI_MANAGER.Hide();

    internal static void ResetStatics() => Instane = null;
}
