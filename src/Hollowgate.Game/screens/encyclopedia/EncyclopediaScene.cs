/*
 * Builds the encyclopedia's whole object tree in code and wires it to one MainCode_Encyclopedia,
 * which runs the screen afterwards. Build creates the controller first, and the helper methods
 * either return objects for its fields or fill those fields directly; the controller joins the
 * canvas only at the end, when all of them are set. Each picture button carries its own info
 * component beside it. The popup manager and the data manager must exist before Build runs, since
 * both are reached through Required.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.encyclopedia;

/// <summary>
/// The scene "Encyclopedia": the tabs and picture grids on the left, the information area with its stats board
/// on the right, the tips screen over both.
/// </summary>
public sealed class EncyclopediaScene : Scene
{
    /// <summary>
    /// Taken from the enum member with nameof, so renaming the SCENE member changes the scene's
    /// name along with it.
    /// </summary>
    public const string SceneName = nameof(SCENE.Encyclopedia);

    /// <summary>
    /// Side of a tower button. Eight of them with gaps of 8 take 8 * 74 + 7 * 8 = 648 units, which
    /// fits the 672 left inside the panel; a larger cell has to be checked against that.
    /// </summary>
    private const float Cell = 74f;

    /// <summary>
    /// Holds null until Build has finished, because it is assigned by Build's last statement.
    /// </summary>
    public MainCode_Encyclopedia Controller { get; private set; } = null!;

    protected override void Build()
    {
        var world = Host.World;
        var camera = world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(20, 18, 30) });
        // The popup canvas is handed the camera of this scene, so the camera has to be created
        // before this call.
        ThePopupManager.Required.SetCameraForPopupCanvas(camera);
        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        // The menu's dusk, painted once for the run, dimmed under the book.
        world.Create("Backdrop", canvas).Add(new UiImage { Sprite = ThePopupManager.Required.MENU_ART.TitleBackdrop(), Stretch = true, Tint = new Color(120, 110, 130) });

        // Made with plain new and kept out of the world while its fields are being filled.
        var c = new MainCode_Encyclopedia();
        var top = world.Create("Top", canvas);
        top.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 24f, Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 18f) });
        c.buBack = world.Create("ButtonBack", top).Add(new UiButton { Style = UiTheme.Secondary, Label = "BACK", Size = new Vector2(150f, 62f) });
        world.Create("Title", top).Add(new UiText { Style = UiTheme.Title, Text = "ENCYCLOPEDIA", FitContent = true });
        c.buScreenTips = world.Create("ButtonTips", top).Add(new UiButton { Style = UiTheme.Primary, Label = "TIPS", Size = new Vector2(150f, 62f) });

        var left = world.Create("Left", canvas);
        left.Add(new UiStack { Spacing = 10f, Anchor = new Vector2(0f, 0f), Pivot = new Vector2(0f, 0f), Offset = new Vector2(30f, 104f), CrossAlign = UiAlign.Start });
        var tabs = world.Create("Tabs", left);
        tabs.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 6f });
        // The order of these labels must match the order of LIST_PANEL_GROUP below, so that a tab
        // and its panel share an index.
        foreach (var label in new[] { "TOWERS", "ENEMIES", "POWER-UPS" })
        {
            c.LIST_BUTTON_GROUP.Add(world.Create("Tab_" + label, tabs).Add(new UiButton { Label = label, Style = TabStripWidget.TabStyle, FitContent = true }));
        }

        var panels = world.Create("Panels", left);
        // The size is fixed instead of fitted, so the frame stays the same whichever of the three
        // grids it holds. Padding of 14 on each side leaves 672 of the 700 units for a grid's
        // width.
        panels.Add(new UiStack { Background = HollowgateTheme.Card, Padding = new UiInsets(14f, 14f), Size = new Vector2(700f, 530f), FitContent = false });
        c.tranParent_ButtonTower = TowerGrid(world, panels);
        // Enemies get a group object around their grid. The panel list holds the group, while
        // tranParent_ButtonEnemy points at the grid inside it.
        c.GROUP_ENEMY_INFO_DATA = world.Create("EnemyGroup", panels);
        c.GROUP_ENEMY_INFO_DATA.Add(new UiStack());
        c.tranParent_ButtonEnemy = EnemyGrid(world, c.GROUP_ENEMY_INFO_DATA);
        c.tranParent_ButtonSkill = SkillGrid(world, panels);
        // Index 0 is towers, 1 enemies and 2 power-ups, as in the tab labels.
        c.LIST_PANEL_GROUP.AddRange([c.tranParent_ButtonTower, c.GROUP_ENEMY_INFO_DATA, c.tranParent_ButtonSkill]);

        InfoArea(world, canvas, c);
        // The tips come after the rest of the canvas content because their scrim has to cover it.
        TipsScreen(world, canvas, c);
        // Adding the controller last means that none of its code run by the world can meet a field
        // this method has yet to set.
        Controller = canvas.Add(c);
    }

    /// <summary>
    /// Makes a square button with its picture inset by 7 units on each side (74 - 14 = 60). The
    /// button is returned so that the caller can attach the info component and further children to
    /// its object.
    /// </summary>
    private static UiButton PictureButton(World world, SceneObject parent, string name, Sprite sprite)
    {
        var button = world.Create(name, parent).Add(new UiButton { Style = UiTheme.Secondary, Size = new Vector2(Cell, Cell) });
        world.Create("Picture", button.Owner).Add(new UiImage { Sprite = sprite, Size = new Vector2(Cell - 14f, Cell - 14f), PreserveAspect = true });
        return button;
    }

    private static SceneObject TowerGrid(World world, SceneObject parent)
    {
        var grid = world.Create("Towers", parent);
        // Two kinds a row, each kind's four levels side by side.
        grid.Add(new UiGrid { Columns = 8, CellSize = new Vector2(Cell, Cell), Spacing = new Vector2(8f, 14f) });
        // Only the kinds a player can build, in the build board's order: the barracks and the soldier are
        // configured kinds, but no spot ever holds one.
        var towers = TheDataManager.Required.TOWER_DATA_MANAGER;
        // A kind without configuration adds no cells, so the kinds after it move up by one group
        // of levels instead of leaving a gap. If the tower data itself is null, the grid stays
        // empty.
        foreach (var kind in BuyBoardKinds.All)
        {
            if (towers?.Get(kind) is not { } tower)
            {
                continue;
            }

            // Enum.GetValues returns the levels in ascending value order, which sets their order
            // from left to right. The eight columns rely on there being four levels: a fifth would
            // break the pairing of two kinds a row.
            foreach (var level in Enum.GetValues<TOWER_LEVEL>())
            {
                var icon = TowerIcons.For(tower, kind, level);
                var b = PictureButton(world, grid, kind + "_" + level, icon);
                // The same sprite goes to the button's picture and to TowerInfo, so the two cannot
                // differ.
                b.Owner.Add(new TowerInfo { buThisButton = b, eTower = kind, eTowerLevel = level, sprIcon = icon });
                world.Create("Level", b.Owner).Add(new UiText { Style = HollowgateTheme.Caption, Text = MainCode_Encyclopedia.LevelMark(level), FitContent = true, Anchor = new Vector2(0.82f, 0.8f) });
            }
        }

        return grid;
    }

    /// <summary>
    /// Gives every ENEMY value a button, with no filter, so a new enum member appears here by
    /// itself. Ten cells of 63 with gaps of 4 make 666 units, just inside the panel's 672.
    /// </summary>
    private static SceneObject EnemyGrid(World world, SceneObject parent)
    {
        var grid = world.Create("Enemies", parent);
        grid.Add(new UiGrid { Columns = 10, CellSize = new Vector2(63f, 63f), Spacing = new Vector2(4f, 12f) });
        foreach (var enemy in Enum.GetValues<ENEMY>())
        {
            // The enum member's name is the key for the art, so renaming a member also changes
            // which look is asked for.
            var look = EnemyArt.For(enemy.ToString());
            var b = world.Create(enemy.ToString(), grid).Add(new UiButton { Style = UiTheme.Secondary, Size = new Vector2(63f, 63f) });
            // The first move frame serves as a still portrait, so each look needs at least one. At
            // 66 units the picture's box reaches 1.5 past the button on each side.
            world.Create("Picture", b.Owner).Add(new UiImage { Sprite = look.Move.Frames[0], Size = new Vector2(66f, 66f), PreserveAspect = true });
            // EnemyInfo is given just its button, unlike the tower and skill components, which
            // also receive their kind and icon. The enemy's name is carried by the button's
            // object.
            b.Owner.Add(new EnemyInfo { buThisButton = b });
        }

        return grid;
    }

    /// <summary>
    /// Follows PowerUpIcons.All for both the choice and the order of the buttons. Five cells of 110
    /// with gaps of 12 make a row of 598 units.
    /// </summary>
    private static SceneObject SkillGrid(World world, SceneObject parent)
    {
        var grid = world.Create("Skills", parent);
        grid.Add(new UiGrid { Columns = 5, CellSize = new Vector2(110f, 110f), Spacing = new Vector2(12f, 12f) });
        foreach (var skill in PowerUpIcons.All)
        {
            var icon = PowerUpIcons.For(skill);
            var b = world.Create(skill.ToString(), grid).Add(new UiButton { Style = UiTheme.Secondary, Size = new Vector2(110f, 110f) });
            world.Create("Picture", b.Owner).Add(new UiImage { Sprite = icon, Size = new Vector2(92f, 92f), PreserveAspect = true });
            b.Owner.Add(new SkillInfo { buThisButton = b, eSkill = skill, sprIcon = icon });
        }

        return grid;
    }

    /// <summary>
    /// Fills the controller's fields for the details on the right. Anchor and pivot sit in the top
    /// right corner, so the area grows to the left and downwards as its texts change, and the
    /// offset of 104 lines its top up with the left column.
    /// </summary>
    private static void InfoArea(World world, SceneObject canvas, MainCode_Encyclopedia c)
    {
        var info = world.Create("Info", canvas);
        info.Add(new UiStack { Background = UiTheme.Dialog, Padding = new UiInsets(28f, 22f), Spacing = 10f, Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-30f, 104f) });
        c.imgMainIcon = world.Create("MainIcon", info).Add(new UiImage { Size = new Vector2(120f, 120f), PreserveAspect = true });
        c.txtName = world.Create("Name", info).Add(new UiText { Style = HollowgateTheme.CardTitleDark, FitContent = true });
        c.txtContent = world.Create("Content", info).Add(new UiText { Style = HollowgateTheme.SmallDark, Wrap = true, FitContent = true, Size = new Vector2(440f, 30f) });
        c.objBoardInfo = world.Create("BoardInfo", info);
        c.objBoardInfo.Add(new UiGrid { Columns = 2, CellSize = new Vector2(215f, 44f), Spacing = new Vector2(8f, 6f), Background = HollowgateTheme.Card, Padding = new UiInsets(10f, 8f) });
        // The grid fills row by row, so the order of these calls pairs the stats: damage with
        // attack, range with speed, defence with HP.
        c.txtDamage = Stat(world, c.objBoardInfo, "DAMAGE");
        c.txtAttackSpeed = Stat(world, c.objBoardInfo, "ATTACK");
        c.txtRange = Stat(world, c.objBoardInfo, "RANGE");
        c.txtMoveSpeed = Stat(world, c.objBoardInfo, "SPEED");
        c.txtDefense = Stat(world, c.objBoardInfo, "DEFENCE");
        c.txtHP = Stat(world, c.objBoardInfo, "HP");
        c.txtFigures = world.Create("Figures", info).Add(new UiText { Style = HollowgateTheme.SmallDark, Wrap = true, FitContent = true, Size = new Vector2(440f, 30f) });
        c.txtFigures.Owner.SetActive(false);
    }

    /// <summary>
    /// Builds a fixed label with an empty value beside it and returns only the value, the part the
    /// controller can change. The row is that text's grandparent on the board, not its own object.
    /// </summary>
    private static UiText Stat(World world, SceneObject board, string label)
    {
        var row = world.Create("Stat_" + label, board);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 10f });
        world.Create("Label", row).Add(new UiText { Style = HollowgateTheme.Caption, Text = label, FitContent = true });
        return world.Create("Value", row).Add(new UiText { Style = HollowgateTheme.CardTitle, FitContent = true });
    }

    /// <summary>
    /// Builds the tips over a stretched scrim and switches the whole tree off at the end. The
    /// controller keeps references to the root, the text and the three buttons, so it can reach
    /// them while the screen is hidden.
    /// </summary>
    private static void TipsScreen(World world, SceneObject canvas, MainCode_Encyclopedia c)
    {
        c.objTipsScreen = world.Create("TipsScreen", canvas);
        c.objTipsScreen.Add(new UiPanel { Style = PopupFrameWidget.ScrimStyle, Stretch = true });
        var board = world.Create("Board", c.objTipsScreen);
        board.Add(new UiStack { Background = UiTheme.Dialog, Padding = new UiInsets(50f, 36f), Spacing = 24f });
        world.Create("Title", board).Add(new UiText { Style = UiTheme.Title, Text = "TIPS", FitContent = true });
        c.txtTipsContent = world.Create("Tip", board).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(700f, 30f) });
        var buttons = world.Create("Buttons", board);
        buttons.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 18f });
        c.buBackTips = world.Create("ButtonBackTip", buttons).Add(new UiButton { Style = UiTheme.Secondary, Label = "< BACK", Size = new Vector2(170f, 62f) });
        c.buGotIt = world.Create("ButtonGotIt", buttons).Add(new UiButton { Style = UiTheme.Primary, Label = "GOT IT", Size = new Vector2(190f, 62f) });
        c.buNextTips = world.Create("ButtonNextTip", buttons).Add(new UiButton { Style = UiTheme.Secondary, Label = "NEXT >", Size = new Vector2(170f, 62f) });
        c.objTipsScreen.SetActive(false);
    }
}
