/*
 * Runs the encyclopedia screen. OnCreated wires the back and panel buttons and gathers the picture
 * buttons, which OnStart needs in place when it opens panel 0. Opening a panel runs the TowerInfo,
 * EnemyInfo or SkillInfo on its first picture; that component looks up or hands over its data and
 * calls back into the matching Show method here, just as a click on it does. Those methods write
 * to the same text fields, so each must overwrite or hide what another page left. The tips screen
 * keeps its own position in _index.
 */
using System.Globalization;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.encyclopedia;

/// <summary>
/// The encyclopedia's controller: three panels of picture buttons (towers, enemies, power-ups) filling one
/// information area with a stats board, and a tips screen that pages through the game's tips both ways.
/// </summary>
public sealed class MainCode_Encyclopedia : SceneSingleton<MainCode_Encyclopedia>
{
    private static readonly Color Dimmed = new(128, 128, 128);

    public UiButton buBack = null!;
    public UiButton buScreenTips = null!;
    /// <summary>
    /// Runs parallel to LIST_PANEL_GROUP: button j opens panel j, and ShowPanel indexes both lists
    /// with the panel count, so there must be at least as many buttons as panels.
    /// </summary>
    public List<UiButton> LIST_BUTTON_GROUP = [];
    public List<SceneObject> LIST_PANEL_GROUP = [];
    public SceneObject tranParent_ButtonTower = null!;
    public SceneObject tranParent_ButtonEnemy = null!;
    public SceneObject tranParent_ButtonSkill = null!;
    /// <summary>
    /// This list and the two below are filled in OnCreated in child order; entry 0 is the page
    /// ShowPanel opens.
    /// </summary>
    public List<UiButton> LIST_IMAGE_BUTTON_TOWERS = [];
    public List<UiButton> LIST_IMAGE_BUTTON_ENEMIES = [];
    public List<UiButton> LIST_IMAGE_BUTTON_SKILL = [];
    public SceneObject GROUP_ENEMY_INFO_DATA = null!;
    public UiText txtName = null!;
    public UiText txtContent = null!;
    public UiImage imgMainIcon = null!;
    public SceneObject objBoardInfo = null!;
    public UiText txtDamage = null!;
    public UiText txtAttackSpeed = null!;
    public UiText txtHP = null!;
    public UiText txtRange = null!;
    public UiText txtMoveSpeed = null!;
    public UiText txtDefense = null!;
    public UiText txtFigures = null!;
    public SceneObject objTipsScreen = null!;
    public UiText txtTipsContent = null!;
    public UiButton buNextTips = null!;
    public UiButton buBackTips = null!;
    public UiButton buGotIt = null!;
    /// <summary>
    /// The tip on show, from 0 to iTotal - 1, or -1 when ShowTipsScreen has just reset it.
    /// </summary>
    public int _index;

    /// <summary>The panel shown: 0 towers, 1 enemies, 2 power-ups.</summary>
    public int CurrentPanel { get; private set; }

    /// <summary>A copy made without its scene's layout has nothing to drive.</summary>
    private bool HasLayout => buBack is not null;

    protected override void OnCreated()
    {
        // Comes before the layout check, so the frame rate is applied even on a copy without a
        // layout.
        core.FrameRateSetting.Apply(Host);
        if (!HasLayout)
        {
            return;
        }

        buBack.Clicked += _ => Back();
        for (var i = 0; i < LIST_BUTTON_GROUP.Count; i++)
        {
            // A copy for each pass: the handlers would otherwise share i and all see its final
            // value, LIST_BUTTON_GROUP.Count.
            var panel = i;
            LIST_BUTTON_GROUP[i].Clicked += _ => ShowPanel(panel);
        }

        AddButtonToList(LIST_IMAGE_BUTTON_TOWERS, tranParent_ButtonTower);
        AddButtonToList(LIST_IMAGE_BUTTON_ENEMIES, tranParent_ButtonEnemy);
        AddButtonToList(LIST_IMAGE_BUTTON_SKILL, tranParent_ButtonSkill);
    }

    protected override void OnStart()
    {
        if (!HasLayout)
        {
            return;
        }

        ShowPanel(0);
        // Until this has run, each EnemyInfo still has the index it was built with, so it must
        // come before an enemy page is opened.
        SetIndexForEnemyInfoData();
        buNextTips.Clicked += _ => ButtonNextTip();
        buBackTips.Clicked += _ => ButtonBackTip();
        buGotIt.Clicked += _ => ShowTipsScreen(false);
        buScreenTips.Clicked += _ => ShowTipsScreen(true);
    }

    /// <summary>Escape, as on the other screens: it closes the tips screen, or goes back to the map.</summary>
    protected override void OnUpdate()
    {
        // Popups come first: with no popup manager, with one showing, or with the back key already
        // taken, the press is left alone here.
        if (!HasLayout || !core.TheKeyBindings.Pressed(Host.Input, core.GameAction.Back) || ThePopupManager.Instance is not { BackKeyTaken: false, IsShowing: false })
        {
            return;
        }

        if (objTipsScreen.ActiveSelf)
        {
            ShowTipsScreen(false);
        }
        else
        {
            Back();
        }
    }

    /// <summary>
    /// The true argument makes the scene manager play the back click; a call while a load is under
    /// way is ignored there.
    /// </summary>
    private static void Back() => ThePopupManager.Required.SCENE_MANAGER.LoadScene(SCENE.LevelSelection, true);

    public static void AddButtonToList(List<UiButton> list, SceneObject parent)
    {
        // Looks at direct children only and appends without clearing, so a second call with the
        // same parent would list its buttons twice.
        foreach (var child in parent.Children)
        {
            if (child.Get<UiButton>() is { } button)
            {
                list.Add(button);
            }
        }
    }

    public void SetIndexForEnemyInfoData()
    {
        var group = GROUP_ENEMY_INFO_DATA.GetChild(0);
        for (var i = 0; i < group.ChildCount; i++)
        {
            // The index is the position among all children, so a child without an EnemyInfo still
            // uses up a number and that enemy kind gets no button.
            if (group.GetChild(i).Get<EnemyInfo>() is { } info)
            {
                info.iIndex = i;
                // Init compares iIndex with the number of enemy kinds to hide surplus buttons, so
                // the index has to be set first.
                info.Init();
            }
        }
    }

    /// <summary>
    /// The parameter hides the field _index, so changing panels does not move the tip position.
    /// </summary>
    public void ShowPanel(int _index)
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        CurrentPanel = _index;
        for (var j = 0; j < LIST_PANEL_GROUP.Count; j++)
        {
            LIST_PANEL_GROUP[j].SetActive(j == _index);
            LIST_BUTTON_GROUP[j].Style = j == _index ? TabStripWidget.SelectedTabStyle : TabStripWidget.TabStyle;
        }

        // The page is filled through the first picture's own component, the same path as a click;
        // the guards skip a panel with no pictures, which leaves the previous page's texts
        // standing.
        switch (_index)
        {
            case 0 when LIST_IMAGE_BUTTON_TOWERS.Count > 0:
                LIST_IMAGE_BUTTON_TOWERS[0].Owner.Get<TowerInfo>()?.ShowTowerInfo();
                break;
            case 1 when LIST_IMAGE_BUTTON_ENEMIES.Count > 0:
                LIST_IMAGE_BUTTON_ENEMIES[0].Owner.Get<EnemyInfo>()?.ShowEnemyInfo();
                break;
            case 2 when LIST_IMAGE_BUTTON_SKILL.Count > 0:
                LIST_IMAGE_BUTTON_SKILL[0].Owner.Get<SkillInfo>()?.ShowSkillinfo();
                break;
            default:
                break;
        }
    }

    /// <summary>Lights the chosen picture and dims the rest of its grid.</summary>
    public void ColorButtonWasChoose(UiButton _button, List<UiButton> _list)
    {
        foreach (var b in _list)
        {
            var picture = b.Owner.GetInChildren<UiImage>();
            if (picture is null)
            {
                // A button without a picture is passed over whole: neither its tint nor its forced
                // state changes.
                continue;
            }

            picture.Tint = b == _button ? Color.White : Dimmed;
            // Null on the others removes the state forced when they were chosen earlier, so one
            // button of the grid stays lit.
            b.ForcedState = b == _button ? ButtonState.Hover : null;
        }

        Host.Log.Info("ENCYCLOPEDIA: " + _button.Owner.Name);
    }

    /// <summary>The description ends by the configured unlock level, never by the player's progress.</summary>
    public static string TowerContent(TowerData data, TOWER_LEVEL level)
    {
        // With 3 bullets and unlock level 5 the text ends " With 3 bullets - Unlock at level 5";
        // with 1 bullet and level 0 it ends just " - Unlocked".
        var n = data.GetNumberOfBullet(level);
        var inv = CultureInfo.InvariantCulture;
        var bullets = n == 1 ? "" : " With " + n.ToString(inv) + " bullets";
        var unlock = data.iLevelToUnlock == 0 ? " - Unlocked" : " - Unlock at level " + data.iLevelToUnlock.ToString(inv);
        return data.strContent + bullets + unlock;
    }

    public void ShowTowerInfo(TowerData data, TOWER_LEVEL level, UiButton b)
    {
        var inv = CultureInfo.InvariantCulture;
        objBoardInfo.SetActive(true);
        // Only enemy pages have figures; hiding them keeps the last enemy's from showing beside a
        // tower.
        txtFigures.Owner.SetActive(false);
        txtName.Text = data.strTowerName.ToUpperInvariant();
        txtContent.Text = TowerContent(data, level);
        txtDamage.Text = data.GetDamage(level).ToString(inv);
        txtAttackSpeed.Text = data.GetFireRate(level).ToString("G7", inv) + " s";
        txtRange.Text = data.GetRange(level).ToString("G7", inv) + " m";
        // Towers show no value for these three, so the dots replace what an enemy page may have
        // written.
        txtMoveSpeed.Text = " ...";
        txtDefense.Text = "...";
        txtHP.Text = "...";
        ColorButtonWasChoose(b, LIST_IMAGE_BUTTON_TOWERS);
        // The icon comes from the component beside the button, not from the data; without a
        // TowerInfo there the frame's sprite becomes null.
        imgMainIcon.Sprite = b.Owner.Get<TowerInfo>()?.sprIcon;
    }

    public void ShowEnemyInfo(EnemiesData data, UiButton b)
    {
        var inv = CultureInfo.InvariantCulture;
        objBoardInfo.SetActive(true);
        txtName.Text = data.strName.ToUpperInvariant();
        txtContent.Text = data.strContent;
        txtDamage.Text = data.iConfig_Damage.ToString(inv);
        txtAttackSpeed.Text = data.fConfig_AttackSpeed.ToString("G7", inv) + " s";
        txtRange.Text = data.fConfig_RangeToAttack.ToString("G7", inv) + " m";
        txtMoveSpeed.Text = data.GetSpeed().ToString("G7", inv);
        txtDefense.Text = "...";
        txtHP.Text = data.iConfig_BaseHp.ToString(inv);
        txtFigures.Text = EnemyFigures.Text(data);
        // Turned back on here because tower and power-up pages switch it off.
        txtFigures.Owner.SetActive(true);
        // The big frame keeps the picture it had: the enemy's own face is the lit button in the grid.
        ColorButtonWasChoose(b, LIST_IMAGE_BUTTON_ENEMIES);
    }

    public void ShowSkillInfo(POWER_UP skill, Sprite? icon, UiButton b)
    {
        objBoardInfo.SetActive(false);
        txtFigures.Owner.SetActive(false);
        imgMainIcon.Sprite = icon;
        var r = TheDataManager.Required.SELLING_SKILL_MANAGER.Get(skill);
        // A power-up without a selling record still gets a page, with its enum name as title and
        // an empty description.
        txtName.Text = r?.strName ?? skill.ToString();
        txtContent.Text = r?.strContent ?? "";
        ColorButtonWasChoose(b, LIST_IMAGE_BUTTON_SKILL);
        txtDamage.Text = txtAttackSpeed.Text = txtRange.Text = txtMoveSpeed.Text = txtDefense.Text = txtHP.Text = "...";
    }

    public void ShowTipsScreen(bool a)
    {
        GameSound.PlaySoundInGame(a ? TheSound.SOUND_IN_GAME.ui_click_next : TheSound.SOUND_IN_GAME.ui_click_back);
        objTipsScreen.SetActive(a);
        // ButtonNextTip steps on by one, so starting from -1 lands on tip 0.
        _index = -1;
        ButtonNextTip();
    }

    public void ButtonNextTip()
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        var tips = TheDataManager.Required.TIP_MANAGER;
        if (tips is null || tips.iTotal == 0)
        {
            return;
        }

        // Wraps at the end: with 5 tips, 3 goes to 4 and 4 goes to 0.
        _index = _index + 1 >= tips.iTotal ? 0 : _index + 1;
        txtTipsContent.Text = "TIP: " + tips.GetTips(_index);
    }

    public void ButtonBackTip()
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
        var tips = TheDataManager.Required.TIP_MANAGER;
        if (tips is null || tips.iTotal == 0)
        {
            return;
        }

        // Wraps the other way: with 5 tips, 2 goes to 1 and 0 goes to 4; the test also covers -1.
        _index = _index <= 0 ? tips.iTotal - 1 : _index - 1;
        txtTipsContent.Text = "TIP: " + tips.GetTips(_index);
    }

    /// <summary>
    /// Any value other than the first three levels reads as "IV".
    /// </summary>
    public static string LevelMark(TOWER_LEVEL level) => level switch
    {
        TOWER_LEVEL.level_1 => "I",
        TOWER_LEVEL.level_2 => "II",
        TOWER_LEVEL.level_3 => "III",
        _ => "IV",
    };
}
