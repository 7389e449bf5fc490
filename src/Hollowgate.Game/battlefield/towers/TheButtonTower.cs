using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// Building, upgrading and selling: the buy board of a free build spot and the upgrade-or-sell board of a tower.
/// The gameplay controller says which board to show from the player's taps; the boards' buttons act here.
/// </summary>
public sealed partial class TheButtonTower : SoleSceneSingleton<TheButtonTower>
{
    public enum Board
    {
        BuyTower,
        UpgradeOfSell,
        HideAll,
    }

    public enum Properties
    {
        Upgrade,
        Sell,
    }

    // The board's choice belongs to the scene's one board owner; the statics only read it, so nothing is left to
    // reset when the scene goes.
    private Tower? _selectedTower;
    private SceneObject? _buildSpot;

    /// <summary>The tower whose upgrade-or-sell board is open (it may have been sold since).</summary>
    public static Tower? SELECTED_TOWER => Instance?._selectedTower;

    /// <summary>The build spot whose buy board is open.</summary>
    public static SceneObject? OBJ_BUILD_POS => Instance?._buildSpot;

    public List<ClassBuyTowerUI> LIST_BUY_TOWER_UI = [];
    public SceneObject? AREA_NOT_ALLOW_PLAYER_INPUT;
    public UiButton? buUpgradeTower;
    public UiButton? buSellTower;
    public SceneObject? objBoardBuyTower;
    public SceneObject? objBoardUpradeTower;
    public SceneObject? objBackgroundColliderForUI;

    /// <summary>The board's labels and tints, kept apart from the logic.</summary>
    public BoardViews? Views;

    private TheEventManager.GameEvent? _onBoardInfo;

    /// <summary>The board now shown.</summary>
    public Board CurrentBoard { get; private set; } = Board.HideAll;

    protected override void OnCreated() => _onBoardInfo = UpdateBuyTowerUiInfo;

    protected override void OnEnable() => TheEventManager.OnUpdateBoardInfo += _onBoardInfo;

    protected override void OnDisable() => TheEventManager.OnUpdateBoardInfo -= _onBoardInfo;

    protected override void OnStart()
    {
        InitBuyTowerUi();
        if (buUpgradeTower is not null)
        {
            buUpgradeTower.Clicked += _ => UpgradeTower(Properties.Upgrade);
        }

        if (buSellTower is not null)
        {
            buSellTower.Clicked += _ => UpgradeTower(Properties.Sell);
        }

        ShowBoard(Board.HideAll);
        AREA_NOT_ALLOW_PLAYER_INPUT?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var input = Host.Input;
        // Escape closes an open board only when no dialog has it (a dialog over the board closes first).
        if (CurrentBoard != Board.HideAll && (input.SecondaryPressed || PopupRequests.TakeBackKey(input)))
        {
            ShowBoard(Board.HideAll);
        }

        TickUndo(Clock.RealDeltaTime);
        Views?.Place(this);
    }

    public void InitBuyTowerUi()
    {
        foreach (var b in LIST_BUY_TOWER_UI)
        {
            b.Init(this);
        }
    }

    public void UpdateBuyTowerUiInfo()
    {
        foreach (var b in LIST_BUY_TOWER_UI)
        {
            b.ShowInfo();
        }
    }

    public bool IsShowing() => objBoardBuyTower?.ActiveSelf ?? false;

    public void SetTowerPosToBuild(SceneObject _obj) => _buildSpot = _obj;

    public void SetSelectedTower(Tower _tower) => _selectedTower = _tower;

    public void ShowBoard(Board _board)
    {
        CurrentBoard = _board;
        AREA_NOT_ALLOW_PLAYER_INPUT?.SetActive(_board != Board.HideAll);
        objBoardBuyTower?.SetActive(_board == Board.BuyTower);
        objBoardUpradeTower?.SetActive(_board == Board.UpgradeOfSell);
        objBackgroundColliderForUI?.SetActive(_board == Board.HideAll);
        switch (_board)
        {
            case Board.BuyTower:
                UpdateBuyTowerUiInfo();
                break;
            case Board.UpgradeOfSell:
                ShowUpgradeLabels();
                break;
            case Board.HideAll:
                ParkMarker();
                break;
        }

        Views?.Place(this);
    }

    public void UpgradeTower(Properties _properties)
    {
        var tower = _selectedTower;
        if (tower is null || tower.Owner.IsDestroyed)
        {
            return;
        }

        if (_properties == Properties.Upgrade)
        {
            if (tower.eTowerLevel < TOWER_LEVEL.level_4)
            {
                PoolEffects.Show(ITEMS_POOLING.Smock, tower.Transform.Position);
                tower.UpgradeTower();
            }

            ShowUpgradeLabels();
            return;
        }

        var template = TheObjPoolingManager.Required.GetTowerPosObj(TheLevel.Required.eKindOfMap);
        var at = tower.Transform.Position;
        var spot = template is null ? null : World.Instantiate(template, at);
        var refund = tower.TOWER_DATA is { } sold ? Tower.RefundOf(sold, tower.eTowerLevel) : 0;
        (_soldKind, _soldLevel, _soldRefund, _soldInWave) = (tower.eTower, tower.eTowerLevel, refund, TheLevel.Required.iCurrentWave);

        tower.SellTower();
        ShowBoard(Board.HideAll);
        if (spot is not null)
        {
            OfferUndo(Slip.Sold, at);
            _soldSpot = spot;
        }
    }

    /// <summary>The upgrade price and the refund of the selected tower's level; a greyed, empty upgrade at the top.</summary>
    private void ShowUpgradeLabels()
    {
        if (_selectedTower is not { TOWER_DATA: { } data } tower)
        {
            return;
        }

        var level = tower.eTowerLevel;
        var top = level == TOWER_LEVEL.level_4;
        Views?.ShowUpgrade(top ? "" : data.GetPriceToUpgrade(level).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Tower.RefundOf(data, level).ToString(System.Globalization.CultureInfo.InvariantCulture), !top);
    }

    // The marker is the gameplay controller's; a board hidden while its scene unloads has none to park.
    private static void ParkMarker()
    {
        if (MainCode_Gameplay.Required.m_BoardMark is { } mark)
        {
            mark.Transform.Position = Enemy.ParkingPlace;
        }
    }

    /// <summary>The world point the open board belongs to, if any.</summary>
    public Vector3? BoardAnchor => CurrentBoard switch
    {
        Board.BuyTower when _buildSpot is { IsDestroyed: false } spot => spot.Transform.Position,
        Board.UpgradeOfSell when _selectedTower is { } t && !t.Owner.IsDestroyed => t.Transform.Position,
        _ => null,
    };

    internal void Build(ClassBuyTowerUI ui)
    {
        var level = TheLevel.Instance;
        var pools = TheObjPoolingManager.Instance;
        var spot = _buildSpot;
        if (level is null || pools is null || spot is null || spot.IsDestroyed || ui.TOWER_DATA is null)
        {
            return;
        }

        var price = ui.TOWER_DATA.GetPriceToBuild(TOWER_LEVEL.level_1);
        if (level.iOriginalCoin < price)
        {
            CoinNote.Show(Host.Log);
            return;
        }

        level.iOriginalCoin = data.Amounts.Take(level.iOriginalCoin, price);
        var template = pools.GetTowerPrefab(ui.eTowerKind);
        var at = spot.Transform.Position;
        var built = template is null ? null : World.Instantiate(template, at).Get<Tower>();

        PoolEffects.Show(ITEMS_POOLING.Smock, at);
        spot.Destroy();
        ShowBoard(Board.HideAll);
        objBackgroundColliderForUI?.SetActive(true);
        ParkMarker();

        GameSound.PlaySoundInGame(SOUND_IN_GAME.tower_build);
        LevelTally.Required.TowerBuilt();
        if (built is not null)
        {
            OfferUndo(Slip.Built, at);
            _builtTower = built;
        }
    }
}
