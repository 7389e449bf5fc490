using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The small board a level shows for a selected built tower: its picture and name, its range and fire interval as
/// they are now, the damage of one full attack (one shot's damage times the shots it fires) and its level in stars.
/// </summary>
public sealed class BoardInfoTower : Behaviour, battlefield.towers.ITowerInfoBoard
{
    public UiImage iImageIconTower = null!;
    public UiText txtRange = null!;
    public UiText txtSpeedAttack = null!;
    public UiText txtDamage = null!;
    public UiText txtTowerName = null!;
    public StarRowWidget imaStarLevel = null!;
    /// <summary>Stars lit for each tower level.</summary>
    public List<int> LIST_STAR = [1, 2, 3, 4];

    /// <summary>Builds the board, hidden, under <paramref name="parent"/> (a canvas or a HUD corner).</summary>
    public static BoardInfoTower Create(World world, SceneObject parent)
    {
        var root = world.Create(nameof(BoardInfoTower), parent);
        root.Add(new UiStack { Direction = UiDirection.Horizontal, Background = HollowgateTheme.Card, Padding = new UiInsets(18f, 12f), Spacing = 16f, Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, -14f) });
        var board = new BoardInfoTower
        {
            iImageIconTower = world.Create("Icon", root).Add(new UiImage { Size = new Vector2(84f, 84f), PreserveAspect = true }),
        };
        var column = world.Create("Column", root);
        column.Add(new UiStack { Spacing = 4f, CrossAlign = UiAlign.Start });
        board.txtTowerName = world.Create("Name", column).Add(new UiText { Style = HollowgateTheme.CardTitle, FitContent = true });
        board.imaStarLevel = StarRowWidget.Create(world, column, "Stars", 4, 0, 22f);
        var stats = world.Create("Stats", column);
        stats.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 18f });
        board.txtDamage = Stat(world, stats, "DAMAGE");
        board.txtSpeedAttack = Stat(world, stats, "FIRE");
        board.txtRange = Stat(world, stats, "RANGE");
        root.Add(board);
        root.SetActive(false);
        return board;
    }

    private battlefield.towers.Tower? _shown;
    private bool _dirty;
    private core.TheEventManager.GameEvent? _refresh;

    /// <summary>Shows a built tower as it is now (its upgrades and star upgrades included), and again after each
    /// change while it shows (an upgrade bought on the tower's own board).</summary>
    public void ShowContent(battlefield.towers.Tower _tower)
    {
        _shown = _tower;
        if (_tower.TOWER_DATA is { } data)
        {
            ShowContent(data, _tower.eTowerLevel, _tower.fCurrentRange, _tower.fCurrentFireRate, _tower.iCurrentDamage);
        }
    }

    /// <summary>Shows a built tower: its kind's configuration, its level, and its live range, fire interval and
    /// damage of one shot.</summary>
    public void ShowContent(TowerData data, TOWER_LEVEL level, float range, float fireInterval, int damage)
    {
        var inv = CultureInfo.InvariantCulture;
        iImageIconTower.Sprite = TowerIcons.For(data, data.eTower, level);
        txtTowerName.Text = data.strTowerName;
        txtRange.Text = range.ToString("G7", inv) + " m";
        txtSpeedAttack.Text = fireInterval.ToString("G7", inv) + " s";
        txtDamage.Text = AttackDamage(damage, data.GetNumberOfBullet(level)).ToString(inv);
        ShowLevelStar((int)level);
        Owner.SetActive(true);
    }

    public static int AttackDamage(int damagePerShot, int bullets) => damagePerShot * bullets;

    public void ShowLevelStar(int _level) => imaStarLevel.Filled = LIST_STAR[Math.Clamp(_level, 0, LIST_STAR.Count - 1)];

    public void Hide()
    {
        _shown = null;
        Owner.SetActive(false);
    }

    protected override void OnCreate() => _refresh = Refresh;

    protected override void OnEnable() => core.TheEventManager.OnUpdateBoardInfo += _refresh;

    protected override void OnDisable() => core.TheEventManager.OnUpdateBoardInfo -= _refresh;

    // Redrawn in the next update, not inside the post: an upgrade posts before it takes its new level.
    private void Refresh() => _dirty = true;

    /// <summary>The board goes with the tower's own board: an upgrade, a sale or a tap elsewhere closes both.</summary>
    protected override void OnUpdate()
    {
        if (battlefield.towers.TheButtonTower.Instance is { } boards && boards.CurrentBoard != battlefield.towers.TheButtonTower.Board.UpgradeOfSell)
        {
            Hide();
            return;
        }

        if (_dirty && _shown is { Owner.IsDestroyed: false } tower)
        {
            _dirty = false;
            ShowContent(tower);
        }
    }

    private static UiText Stat(World world, SceneObject parent, string label)
    {
        var cell = world.Create("Stat_" + label, parent);
        cell.Add(new UiStack { Spacing = 0f });
        world.Create("Label", cell).Add(new UiText { Style = HollowgateTheme.Caption, Text = label, FitContent = true });
        return world.Create("Value", cell).Add(new UiText { Style = UiTheme.Number, FitContent = true });
    }
}
