/*
 * Sets the scene up in order: camera, Loading status, then the level, whose index is settled
 * before the start step reads it for the log and the tutorial. From then on each frame polls the
 * pointer, turns an accepted press into a world point and looks for a collider carrying a TheItems
 * tag. The tag picks the boards, sound or mode change, unless a power-up is armed, which takes the
 * stored point instead. ProcessItem therefore relies on InputPlayer having refreshed vInputMouse
 * first.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Physics;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.core;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// The gameplay scene's controller: loads the chosen level, and turns each tap on the battlefield into an action
/// on the tapped object. Saves the player record when the scene closes.
/// </summary>
public sealed class MainCode_Gameplay : SceneSingleton<MainCode_Gameplay>
{
    public enum INPUT_PLAYER
    {
        Normal,
        SHOW_UI,
        ReadyToUseSkill,
        ClickHero,
    }

    public const float TutorialDelay = 1.2f;

    /// <summary>
    /// Of the modes, only ReadyToUseSkill changes how ProcessItem treats a tap; in the others the
    /// tapped item decides.
    /// </summary>
    public INPUT_PLAYER eCURRENT_INPUT = INPUT_PLAYER.Normal;
    public SceneObject? m_BoardMark;
    public Collider? _hit;
    /// <summary>
    /// World position of the last accepted press, not screen pixels; it is updated even when the
    /// press hits nothing.
    /// </summary>
    public Vector2 vInputMouse;
    public Camera? m_CameraMain;

    /// <summary>The board that shows a selected built tower's figures.</summary>
    public ITowerInfoBoard? m_boardInfoTower;

    /// <summary>The level that was loaded (1-based), after any fallback.</summary>
    public int LoadedLevelNumber { get; private set; }

    protected override void OnCreated()
    {
        core.FrameRateSetting.Apply(Host);
        m_CameraMain = World.Find("Main Camera")?.Get<Camera>();
        if (m_CameraMain is not null)
        {
            PopupRequests.Required.SetCameraForPopupCanvas(m_CameraMain);
        }

        TheGameStatusManager.SetGameStatus(TheGameStatusManager.GAME_STATUS.Loading);
        LoadLevel(TheDataManager.Required.THE_PLAYER_DATA.iCurrentLevel);
        if (m_BoardMark is not null)
        {
            m_BoardMark.Transform.Position = battlefield.enemies.Enemy.ParkingPlace;
        }
    }

    protected override void OnStart()
    {
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        // The index is 0-based, and a missing record counts as the first level on Normal, so the
        // tutorial shows then too.
        var level = player?.iCurrentLevel ?? 0;
        Host.Log.Info("LEVEL_" + level);
        GameSound.PlayBattleMusic();
        if (level == 0 && (player?.GAME_DIFFICUFT ?? DIFFICUFT.Normal) == DIFFICUFT.Normal)
        {
            PopupRequests.Required.ShowTutorial(TutorialDelay);
        }
    }

    protected override void OnUpdate() => InputPlayer();

    protected override void OnDisable() => TheDataManager.Instance?.SerialzerPlayerData();

    /// <summary>Creates level <paramref name="_index"/> (0-based) from "Levels/LEVEL_" + (index + 1); a missing or
    /// broken file falls back to the first level.</summary>
    public void LoadLevel(int _index)
    {
        var number = _index + 1;
        var level = TryLoad(number);
        // Level 1 is not tried twice: if it was the one asked for, a failure goes straight to the
        // exception below.
        if (level is null && number != 1)
        {
            number = 1;
            level = TryLoad(1);
        }

        if (level is null)
        {
            throw new GameDataException($"{LevelFiles.FileName(1)}: the first level cannot be loaded, so there is nothing to play");
        }

        LoadedLevelNumber = number;
        // Index 4 asks for level 5; if that cannot be loaded, number becomes 1 and the stored
        // index 0, so later readers of the record see the level really in play.
        if (number != _index + 1 && TheDataManager.Instance is { } data)
        {
            // The level played is the one whose result is stored.
            data.THE_PLAYER_DATA.iCurrentLevel = number - 1;
        }

        World.Instantiate(LevelObjects.Template(level, number), Vector3.Zero);
    }

    private LevelDefinition? TryLoad(int number)
    {
        // A trial level wins over the content file, so it is asked for before the number and file
        // checks.
        if (LevelOnTrial.For(World, number) is { } trial)
        {
            return trial;
        }

        // An index of -1 gives number 0, which is refused here and leads to the fallback like a
        // missing file.
        if (number < 1 || !Host.Content.Exists(LevelFiles.ResourcePath(number)))
        {
            Host.Log.Warning($"LEVEL: {LevelFiles.FileName(number)} does not exist; level 1 is played instead");
            return null;
        }

        try
        {
            return LevelFiles.Load(Host.Content, number);
        }
        catch (GameDataException e)
        {
            // Only a GameDataException becomes a fallback; other exceptions pass through to the
            // caller.
            Host.Log.Error(e.Message);
            return null;
        }
    }

    public void InputPlayer()
    {
        var input = Host.Input;
        // A press on a board (or any UI) is the UI's; the battlefield under it must not act as well.
        if (!input.PointerPressed || PopupRequests.IsShowing || m_CameraMain is null || Host.Ui.PointerOverUi)
        {
            return;
        }

        vInputMouse = m_CameraMain.ScreenToWorld(input.PointerPosition, Host.ScreenWidth, Host.ScreenHeight);
        _hit = Host.Physics.OverlapPoint(vInputMouse);
        // Null covers both empty ground and a collider without a TheItems tag, so an armed
        // power-up also needs a tagged object under the tap.
        var item = _hit?.Get<TheItems>();
        if (item is null)
        {
            return;
        }

        Host.Log.Info(ItemNames[(int)item.m_items]);
        ProcessItem(item);
    }

    /// <summary>
    /// Kept once because Enum.GetNames builds a new array on each call. It is indexed by the enum's
    /// numeric value, so ITEMS must run from 0 without gaps.
    /// </summary>
    private static readonly string[] ItemNames = Enum.GetNames<ITEMS>();

    public void ProcessItem(TheItems _theItem)
    {
        if (eCURRENT_INPUT == INPUT_PLAYER.ReadyToUseSkill)
        {
            ArmedPowerUpInput.Fire(vInputMouse);
            return;
        }

        var obj = _theItem.Owner;
        var boards = TheButtonTower.Instance;
        switch (_theItem.m_items)
        {
            case ITEMS.Background:
                // Closing the board also parks the marker.
                boards?.ShowBoard(TheButtonTower.Board.HideAll);
                m_boardInfoTower?.Hide();
                break;
            case ITEMS.PointBuilding:
                PlaceBoardMark(obj, 1.0f);
                boards?.SetTowerPosToBuild(obj);
                boards?.ShowBoard(TheButtonTower.Board.BuyTower);
                GameSound.PlaySoundInGame(core.TheSound.SOUND_IN_GAME.touch_tower_pos);
                break;
            // A Tower tag on an object without a Tower component matches no case, and the tap does
            // nothing.
            case ITEMS.Tower when obj.Get<Tower>() is { } tower:
                PlaceBoardMark(obj, 1.5f);
                tower.ShowCircle();
                boards?.SetSelectedTower(tower);
                boards?.ShowBoard(TheButtonTower.Board.UpgradeOfSell);
                m_boardInfoTower?.ShowContent(tower);
                GameSound.PlaySoundInGame(core.TheSound.SOUND_IN_GAME.touch_tower_pos);
                break;
            case ITEMS.Hero:
                eCURRENT_INPUT = INPUT_PLAYER.ClickHero;
                break;
            case ITEMS.StartingWaveMark:
                // The mark handles its own press.
                obj.Get<TheStartingWaveMark>()?.OnPressed();
                break;
        }
    }

    private void PlaceBoardMark(SceneObject target, float above)
    {
        if (m_BoardMark is not null)
        {
            // Only the height is offset; X and depth stay those of the target.
            m_BoardMark.Transform.Position = target.Transform.Position + new Vector3(0f, above, 0f);
        }
    }

    public void SetInput(INPUT_PLAYER eInput) => eCURRENT_INPUT = eInput;
}
