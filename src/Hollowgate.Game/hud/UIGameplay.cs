using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.powerups;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.hud;

/// <summary>
/// The gameplay HUD: hearts, coins and the wave counter, the 1x/2x speed button, settings, the add-coins button,
/// the button that opens and closes the power-up board, and the last-wave banner. It stops the game clock while a
/// popup is open and gives back the speed it had when the last one closes.
/// </summary>
public sealed class UIGameplay : SceneSingleton<UIGameplay>, IButton
{
    /// <summary>Where the closed power-up board waits, far off screen.</summary>
    public static readonly Vector3 BoardClosedPos = new(1000f, 1000f, 1000f);

    public static readonly Color NormalSpeedTint = new(128, 128, 128, 255);

    public UiButton? buFaster;
    public UiButton? buSetting;
    public UiButton? buAddCoin;
    public UiButton? buShowBoardSkill;
    public UiText? txtHeart;
    public UiText? txtCoin;
    public UiText? txtWave;
    public UiElement? objBoardSkill;
    public Vector3 vBoardSkillPos;
    public SceneObject? objLastWave;

    /// <summary>The label on the speed button ("1x" or "2x").</summary>
    public UiText? txtSpeed;

    private TheEventManager.GameEvent? _onBoardInfo;
    private TheEventManager.GameEvent? _onOpenPopup;
    private TheEventManager.GameEvent? _onClosePopup;
    private TheEventManager.GameEvent? _onLastWave;
    private TheEventManager.GameEvent? _onPowerUpBoard;
    private PlayEvents.AreasEvent? _onCoveredAreas;
    private Action<UiButton>? _onClick;
    private Engine.Time.ClockHold? _popupHold;
    private int _shownWave = int.MinValue;
    private int _shownWaveCount = int.MinValue;

    protected override void OnCreated()
    {
        _onBoardInfo = UpdateBoardLevelInfo;
        _onOpenPopup = OpenUiPopup;
        _onClosePopup = CloseUIPopup;
        _onLastWave = ShowLastWaveText;
        _onPowerUpBoard = ShowBoardSkill;
        _onCoveredAreas = into => HudPlacement.Areas(this, into);
        _onClick = SetButton;
    }

    protected override void OnEnable()
    {
        TheEventManager.OnUpdateBoardInfo += _onBoardInfo;
        TheEventManager.OnOpenUIPopup += _onOpenPopup;
        TheEventManager.OnCloseUIPopup += _onClosePopup;
        PlayEvents.OnLastWave += _onLastWave;
        PlayEvents.OnPowerUpBoardChanged += _onPowerUpBoard;
        PlayEvents.OnCoveredAreas += _onCoveredAreas;
    }

    protected override void OnDisable()
    {
        TheEventManager.OnUpdateBoardInfo -= _onBoardInfo;
        TheEventManager.OnOpenUIPopup -= _onOpenPopup;
        TheEventManager.OnCloseUIPopup -= _onClosePopup;
        // The scene is going (a load hides its popups without a close): the popups' hold goes with the HUD.
        ReleasePopupHold();
        PlayEvents.OnLastWave -= _onLastWave;
        PlayEvents.OnPowerUpBoardChanged -= _onPowerUpBoard;
        PlayEvents.OnCoveredAreas -= _onCoveredAreas;
    }

    protected override void OnStart()
    {
        HudPlacement.PlaceClearOfMarks(this);
        HudPlacement.PlaceTopBarClear(this);
        GetBoardSkillPos();
        SetSpeedLook(fast: Host.Clock.ChosenSpeed == 2f);
        objLastWave?.SetActive(false);
        ShowBoardSkill();
        foreach (var button in (ReadOnlySpan<UiButton?>)[buFaster, buSetting, buAddCoin, buShowBoardSkill])
        {
            if (button is not null)
            {
                button.Clicked += _onClick;
            }
        }

        // Its own texts only: the level posts the one redraw of every board when it starts.
        UpdateBoardLevelInfo();
    }

    protected override void OnUpdate()
    {
        var input = Host.Input;
        // One Escape does one thing: a dialog open over the level has it (it closes); otherwise an armed power-up is
        // put away, then an open tower board closes (its own update takes the key), and only then the level pauses.
        // The right button disarms as well.
        if (IsArmed && (input.SecondaryPressed || TakeBackKey()))
        {
            SetButton(buShowBoardSkill!);
            return;
        }

        if (TheKeyBindings.Pressed(input, GameAction.Back) && !TowerBoardHasBack && buSetting is not null && TakeBackKey())
        {
            SetButton(buSetting);
            return;
        }

        if (TheKeyBindings.Pressed(input, GameAction.Speed) && buFaster is not null)
        {
            SetButton(buFaster);
        }

        // The power-up keys (1 to 5 unless rebound) follow the power-ups' order.
        for (var i = 0; i < (int)POWER_UP.Null; i++)
        {
            if (TheKeyBindings.Pressed(input, GameAction.PowerUp1 + i))
            {
                ArmByKey((POWER_UP)i);
            }
        }
    }

    /// <summary>A key arms its power-up as a click on its badge would; the board opens first when it is closed,
    /// since the badge is only clicked on the open board.</summary>
    public void ArmByKey(POWER_UP powerUp)
    {
        if (TheSkillManager.Required.Button(powerUp) is not { buCall: { } badge } entry || !entry.isReady)
        {
            return;
        }

        if (!IsBoardOpen)
        {
            ShowBoardSkill();
        }

        badge.Click();
    }

    private bool TakeBackKey() => PopupRequests.TakeBackKey(Host.Input);

    /// <summary>A tower's board is open: Escape is the board's (once it has closed it, the key is taken).</summary>
    private static bool TowerBoardHasBack => battlefield.towers.TheButtonTower.Instance is { CurrentBoard: not battlefield.towers.TheButtonTower.Board.HideAll };

    /// <summary>A power-up is armed and waits for its tap (after firing, the used member stays in the manager, so
    /// the input mode is what tells).</summary>
    public bool IsArmed => buShowBoardSkill is not null
        && MainCode_Gameplay.Instance is { eCURRENT_INPUT: MainCode_Gameplay.INPUT_PLAYER.ReadyToUseSkill };

    public void SetButton(UiButton _bu)
    {
        if (_bu == buFaster)
        {
            // While something holds the clock (a popup, a card, a load) the button does nothing.
            var clock = Host.Clock;
            if (clock.Speed == 1f)
            {
                SetSpeedLook(fast: true);
                clock.ChosenSpeed = 2f;
            }
            else if (clock.Speed == 2f)
            {
                SetSpeedLook(fast: false);
                clock.ChosenSpeed = 1f;
            }
        }
        else if (_bu == buSetting)
        {
            PopupRequests.Required.ShowSettings();
        }
        else if (_bu == buAddCoin)
        {
            HudPopups.ShowShop(ShopShelf.Coins);
        }
        else if (_bu == buShowBoardSkill)
        {
            if (TheSkillManager.Instance is { eCURRENT_SKILL: not POWER_UP.Null } skills)
            {
                var picture = Picture(_bu);
                if (picture is not null && picture.Owner.ChildCount > 0 && picture.Owner.GetChild(0).Get<UiImage>() is { } halo)
                {
                    halo.Tint = Color.White with { A = 0 };
                }

                skills.eCURRENT_SKILL = POWER_UP.Null;
                if (MainCode_Gameplay.Instance is { } controller)
                {
                    controller.eCURRENT_INPUT = MainCode_Gameplay.INPUT_PLAYER.Normal;
                }

                if (picture is not null)
                {
                    picture.Sprite = skills.sprMainIcon;
                }
            }

            ShowBoardSkill();
        }
    }

    /// <summary>Opens the power-up board when it is closed, closes it when it is open.</summary>
    public void ShowBoardSkill()
    {
        if (objBoardSkill is null)
        {
            return;
        }

        if (BoardPos == vBoardSkillPos)
        {
            GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
            BoardPos = BoardClosedPos;
        }
        else
        {
            GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
            BoardPos = vBoardSkillPos;
        }
    }

    /// <summary>Whether the power-up board is open.</summary>
    public bool IsBoardOpen => objBoardSkill is not null && BoardPos == vBoardSkillPos;

    public void GetBoardSkillPos()
    {
        if (objBoardSkill is not null)
        {
            vBoardSkillPos = BoardPos;
        }
    }

    /// <summary>The speed the game runs at again once nothing holds the clock: the player's chosen speed, kept by
    /// the clock itself.</summary>
    public float fCurrentTimeScale => Host.Clock.ChosenSpeed;

    public void OpenUiPopup()
    {
        // A popup opened once the level is won or lost does not stop the clock; one already closed again by an
        // earlier handler of the same post leaves nothing to hold for.
        if (_popupHold is not null || TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing || !HudPopups.IsPopupShowing)
        {
            return;
        }

        _popupHold = Host.Clock.Hold("popup");
    }

    public void CloseUIPopup()
    {
        if (!HudPopups.IsPopupShowing)
        {
            ReleasePopupHold();
        }
    }

    private void ReleasePopupHold()
    {
        _popupHold?.Dispose();
        _popupHold = null;
    }

    public void ShowLastWaveText() => objLastWave?.SetActive(true);

    public void UpdateBoardLevelInfo()
    {
        var level = TheLevel.Instance;
        if (level is null)
        {
            return;
        }

        if (txtCoin is not null)
        {
            txtCoin.Text = NumberTexts.Of(level.iOriginalCoin);
        }

        if (txtWave is not null && (_shownWave != level.iCurrentWave || _shownWaveCount != level.iMAX_WAVE_CONFIG))
        {
            // Made only when the wave changes, so the redraw after every kill allocates nothing.
            _shownWave = level.iCurrentWave;
            _shownWaveCount = level.iMAX_WAVE_CONFIG;
            txtWave.Text = WaveText(level.iCurrentWave, level.iMAX_WAVE_CONFIG);
        }

        if (txtHeart is not null)
        {
            txtHeart.Text = HeartText(level.iCurrentHeart);
        }
    }

    /// <summary>"WAVE:    " and the counter; before the first wave (index −1) it reads 0/ and the wave count.</summary>
    public static string WaveText(int iCurrentWave, int iMaxWave) => "WAVE:    " + NumberTexts.Of(iCurrentWave + 1) + "/" + NumberTexts.Of(iMaxWave);

    /// <summary>Hearts as drawn: a negative count reads "0".</summary>
    public static string HeartText(int hearts) => NumberTexts.Of(hearts < 0 ? 0 : hearts);

    private Vector3 BoardPos
    {
        get => new(objBoardSkill!.Offset, objBoardSkill.Transform.LocalPosition.Z);
        set
        {
            objBoardSkill!.Offset = new Vector2(value.X, value.Y);
            var p = objBoardSkill.Transform.LocalPosition;
            objBoardSkill.Transform.LocalPosition = p with { Z = value.Z };
        }
    }

    private void SetSpeedLook(bool fast)
    {
        if (buFaster is not null && Picture(buFaster) is { } picture)
        {
            picture.Tint = fast ? Color.White : NormalSpeedTint;
        }

        if (txtSpeed is not null)
        {
            txtSpeed.Text = fast ? "2x" : "1x";
        }
    }

    /// <summary>A button's picture: the image on its first child.</summary>
    internal static UiImage? Picture(UiButton button) =>
        button.Owner.ChildCount > 0 ? button.Owner.GetChild(0).Get<UiImage>() : null;
}
