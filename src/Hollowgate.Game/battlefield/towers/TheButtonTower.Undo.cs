using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

public sealed partial class TheButtonTower
{
    /// <summary>Real seconds a build or sell can be taken back, for a slip of the mouse.</summary>
    public const float UndoSeconds = 3f;

    public enum Slip
    {
        None,
        Built,
        Sold,
    }

    // The one last build or sell that may still be taken back; a newer one replaces it.
    private Slip _slip;
    private float _slipSecondsLeft;
    private Vector3 _slipAt;
    private Tower? _builtTower;
    private SceneObject? _soldSpot;
    private TOWER _soldKind;
    private TOWER_LEVEL _soldLevel;
    private int _soldRefund;
    private int _soldInWave;

    /// <summary>The build or sell that the chip would take back now.</summary>
    public Slip PendingUndo => _slip;

    /// <summary>Where the undo chip stands, while one is offered and no board is open.</summary>
    public Vector3? UndoAnchor => _slip != Slip.None && CurrentBoard == Board.HideAll ? _slipAt : null;

    private void OfferUndo(Slip slip, Vector3 at)
    {
        _slip = slip;
        _slipAt = at;
        _slipSecondsLeft = UndoSeconds;
        if (Views?.Chip is { } chip)
        {
            chip.OverTower = slip == Slip.Built;
        }
    }

    private void DropUndo()
    {
        _slip = Slip.None;
        _builtTower = null;
        _soldSpot = null;
    }

    /// <summary>Counts the window down on real time and shows the chip while it is open and no board is.</summary>
    private void TickUndo(float realSeconds)
    {
        if (_slip != Slip.None)
        {
            _slipSecondsLeft -= realSeconds;
            if (_slipSecondsLeft <= 0f || !UndoStillFair())
            {
                DropUndo();
            }
        }

        Views?.Chip?.Show(UndoAnchor is not null);
    }

    /// <summary>A build is fair to take back until its tower has attacked; a sell until a wave has started since.</summary>
    private bool UndoStillFair() => _slip switch
    {
        Slip.Built => _builtTower is { Owner.IsDestroyed: false } t && t.AttackCount == 0,
        Slip.Sold => _soldSpot is { IsDestroyed: false } && TheLevel.Instance is { } level && level.iCurrentWave == _soldInWave,
        _ => false,
    };

    /// <summary>
    /// Takes back the last build (the tower goes, the spot and every coin paid for it come back) or sell (the tower
    /// stands again at its level and the refund is paid back), when it is still fair to. Returns whether it did.
    /// </summary>
    public bool UndoLastSlip()
    {
        var level = TheLevel.Instance;
        var pools = TheObjPoolingManager.Instance;
        if (_slip == Slip.None || _slipSecondsLeft <= 0f || !UndoStillFair() || level is null || pools is null)
        {
            DropUndo();
            GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_back);
            Views?.Chip?.Show(false);
            return false;
        }

        var done = _slip == Slip.Built ? UndoBuild(level, pools) : UndoSell(level, pools);
        // The purse's own watch redraws the numbers.
        DropUndo();
        Views?.Chip?.Show(false);
        return done;
    }

    private bool UndoBuild(TheLevel level, TheObjPoolingManager pools)
    {
        var tower = _builtTower!;
        var data = tower.TOWER_DATA;
        var paid = data is null ? 0 : PaidFor(data, tower.eTowerLevel);
        if (pools.GetTowerPosObj(level.eKindOfMap) is { } template)
        {
            World.Instantiate(template, _slipAt);
        }

        if (_selectedTower == tower)
        {
            ShowBoard(Board.HideAll);
        }

        tower.Owner.Destroy();
        LevelTally.Required.TakeBackBuild(level, paid, (int)tower.eTowerLevel);
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_coin);
        return true;
    }

    private bool UndoSell(TheLevel level, TheObjPoolingManager pools)
    {
        // The refund is taken back whole or not at all: spent already, the sell stands and the note says why.
        if (level.iOriginalCoin < _soldRefund || pools.GetTowerPrefab(_soldKind) is not { } template)
        {
            CoinNote.Show(Host.Log);
            return false;
        }

        _soldSpot!.Destroy();
        var obj = World.Instantiate(template, _slipAt);
        if (obj.Get<Tower>() is { } tower)
        {
            // Set before its first frame, which copies the level's numbers and look.
            tower.eTowerLevel = _soldLevel;
        }

        LevelTally.Required.TakeBackSell(level, _soldRefund);
        GameSound.PlaySoundInGame(SOUND_IN_GAME.tower_build);
        return true;
    }

    /// <summary>Every coin a tower at <paramref name="level"/> cost: its build and each upgrade since.</summary>
    public static int PaidFor(data.TowerData data, TOWER_LEVEL level)
    {
        var paid = (long)data.GetPriceToBuild(TOWER_LEVEL.level_1);
        for (var l = TOWER_LEVEL.level_1; l < level; l++)
        {
            paid += data.GetPriceToUpgrade(l);
        }

        return (int)Math.Min(paid, int.MaxValue);
    }
}
