/*
 * Draws one counter according to `eBoardInfo`, reading the player, upgrade or level data afresh on
 * each redraw and storing no number itself. `OnCreate` finds the text and builds the handler,
 * `OnEnable` draws once and subscribes, and from then on each post of `OnUpdateBoardInfo` runs
 * `UpdateBoard` until `OnDisable` unsubscribes. `eBoardInfo` must be set before `OnCreate` for a
 * gem board to get its button wired.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.hud;

/// <summary>
/// A small counter board that shows one number (gems, coins, stars won or spent) and redraws itself whenever the
/// bus says that something shown has changed. A gem board's button opens the gem shop.
/// </summary>
public sealed class TheBoardInfo : Behaviour, IButton
{
    public UiText? txtValue;
    public BOARD_INFO eBoardInfo;
    public UiButton? buButton;

    /// <summary>
    /// Built once in `OnCreate`, so that enabling adds and disabling removes the same delegate
    /// without making a new one.
    /// </summary>
    private TheEventManager.GameEvent? _onBoardInfo;
    private Action<UiButton>? _onClick;

    protected override void OnCreate()
    {
        txtValue = UiFind.FirstText(Owner);
        _onBoardInfo = UpdateBoard;
        if (eBoardInfo == BOARD_INFO.GemBoard)
        {
            // The button may sit on the board's own object or on a child; with neither, the board
            // still counts but opens nothing.
            buButton = Get<UiButton>() ?? Owner.GetInChildren<UiButton>();
            if (buButton is not null)
            {
                _onClick = SetButton;
                buButton.Clicked += _onClick;
            }
        }
    }

    protected override void OnEnable()
    {
        // Posts made while the board was disabled did not reach it, so it catches up here before
        // listening again.
        UpdateBoard();
        TheEventManager.OnUpdateBoardInfo += _onBoardInfo;
    }

    /// <summary>
    /// The event is static and would otherwise keep calling, and keep alive, a board that has gone.
    /// </summary>
    protected override void OnDisable() => TheEventManager.OnUpdateBoardInfo -= _onBoardInfo;

    public void SetButton(UiButton _bu)
    {
        // On boards other than the gem board `OnCreate` leaves `buButton` unset, so a click passed
        // in from a real button does nothing.
        if (_bu == buButton)
        {
            HudPopups.ShowShop(ShopShelf.Gems);
        }
    }

    public void UpdateBoard()
    {
        if (txtValue is null)
        {
            return;
        }

        var player = TheDataManager.Required.THE_PLAYER_DATA;
        var upgrades = TheDataManager.Required.UPGRADE_DATA_MANAGER;
        // When a case's guard fails no other case matches, so the text keeps what it last showed
        // until a later redraw finds the data.
        switch (eBoardInfo)
        {
            case BOARD_INFO.GemBoard when player is not null:
                txtValue.Text = NumberTexts.Of(player.iPlayerGem);
                break;
            // Coins belong to the running level, not to the player's data, so without a level this
            // board is left as it is.
            case BOARD_INFO.CoinBoard when TheLevel.Instance is { } level:
                txtValue.Text = NumberTexts.Of(level.iOriginalCoin);
                break;
            case BOARD_INFO.StarToUpgradeBoard_Normal when player is not null && upgrades is not null:
                txtValue.Text = Spent(upgrades.GetTotalStarWasUsed(STAR_TYPE.white), player.GetTotalStar(DIFFICUFT.Normal));
                break;
            case BOARD_INFO.StarToUpgradeBoard_Hard when player is not null && upgrades is not null:
                txtValue.Text = Spent(upgrades.GetTotalStarWasUsed(STAR_TYPE.blue), player.GetTotalStar(DIFFICUFT.Hard));
                break;
            case BOARD_INFO.StarToUpgradeBoard_Nightmate when player is not null && upgrades is not null:
                txtValue.Text = Spent(upgrades.GetTotalStarWasUsed(STAR_TYPE.yellow), player.GetTotalStar(DIFFICUFT.Nightmate));
                break;
            case BOARD_INFO.TotalStarBoard_Normal when player is not null:
                txtValue.Text = NumberTexts.Of(player.GetTotalStar(DIFFICUFT.Normal));
                break;
            case BOARD_INFO.TotalStarBoard_Hard when player is not null:
                txtValue.Text = NumberTexts.Of(player.GetTotalStar(DIFFICUFT.Hard));
                break;
            case BOARD_INFO.TotalStarBoard_Nightmate when player is not null:
                txtValue.Text = NumberTexts.Of(player.GetTotalStar(DIFFICUFT.Nightmate));
                break;

            // WaveBoard and HeartBoard keep their authored text: the HUD's own texts serve.
        }
    }

    /// <summary>
    /// Stars spent come first, then stars won: 12 spent of 30 won reads "12/30".
    /// </summary>
    private static string Spent(int spent, int won) => NumberTexts.Of(spent) + "/" + NumberTexts.Of(won);
}
