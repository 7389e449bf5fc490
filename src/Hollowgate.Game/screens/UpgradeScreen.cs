/*
 * Builds the star-upgrade scene in code and hands its widgets to a MainCode_Upgrade controller.
 * Build makes the camera, canvas and header, then Tree turns the UPGRADE enum into one card per
 * branch with a button per node, and Details makes the panel for the selected node. The controller
 * is created early, so that its fields can be filled along the way, but joins the world last.
 * Nodes, Boards and Branches collect what was built, and the enum's order and name prefixes decide
 * the layout of the tree.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The scene "Upgrade": the 35 nodes of the star-upgrade tree in branches grouped by what they improve (each
/// tower kind, the power-ups, the soldiers, the enemies and bosses, all towers), the selected node's picture,
/// name, description and price with Buy and Reset, and the three star boards.
/// </summary>
public sealed class UpgradeScreen : Scene
{
    /// <summary>
    /// Taken from the enum member's name, so renaming SCENE.Upgrade renames the scene as well.
    /// </summary>
    public const string SceneName = nameof(SCENE.Upgrade);

    public const int Columns = 3;
    /// <summary>
    /// The base measure of a node, from which its button (56 by 76), its icon (50) and the
    /// selection ring (64) are sized, so a change here scales all three.
    /// </summary>
    public const float NodeSide = 56f;

    /// <summary>
    /// Null until Build reaches its last line, as the null! only quiets the compiler; the label and
    /// panel properties below are likewise set during Build.
    /// </summary>
    public MainCode_Upgrade Controller { get; private set; } = null!;

    /// <summary>
    /// Filled by Tree in the order of the UPGRADE values, because the branches are runs of that
    /// same order.
    /// </summary>
    public List<ButtonUpgrade> Nodes { get; } = [];

    public Dictionary<STAR_TYPE, TheBoardInfo> Boards { get; } = [];

    /// <summary>What the header's boards count; the details panel names the stars still free.</summary>
    public const string BoardsCaption = "Stars spent / won:";
    public const string FreeCaption = "Free to spend:";

    /// <summary>The details panel's width: its texts wrap inside it, so it never grows over the branches beside it.</summary>
    public const float DetailsWidth = 310f;

    public UiText BoardsLabel { get; private set; } = null!;

    public UiElement DetailsPanel { get; private set; } = null!;

    /// <summary>
    /// One entry per card, in the order in which the branches first appear in the enum.
    /// </summary>
    public List<UiElement> Branches { get; } = [];

    /// <summary>The branch a node belongs to: the part of its name before the first underscore.</summary>
    public static string GroupOf(UPGRADE node)
    {
        var name = node.ToString();
        var cut = name.IndexOf('_', StringComparison.Ordinal);
        // A name of the form Enemy_x gives "Enemy"; a name without an underscore is its own group.
        return cut < 0 ? name : name[..cut];
    }

    /// <summary>
    /// The keys must match the enum prefixes letter for letter, unusual spellings included. A
    /// prefix that is not listed falls through to "All towers", so a new branch needs its own entry
    /// here to get its own title.
    /// </summary>
    public static string TitleOf(string group) => group switch
    {
        "Skill" => "Power-ups",
        "Reinforcement" => "Soldiers",
        "Enemy" => "Enemies",
        "Boss" => "Bosses",
        "TowerArcher" => "Archers",
        "TowerThunder" => "Thunder",
        "TowerGunmen" => "Gunmen",
        "TowerMagic" => "Mages",
        "TowerPoison" => "Poison",
        "TowerRocketLaucher" => "Rockets",
        "TowerCannonner" => "Cannons",
        _ => "All towers",
    };

    protected override void Build()
    {
        var world = Host.World;
        var camera = world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(24, 22, 34) });
        // The popup layer letterboxes the scene's camera to 16:9 and keeps the bands black.
        ThePopupManager.Required.SetCameraForPopupCanvas(camera);
        var art = ThePopupManager.Required.MENU_ART;
        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        // Stretched over the whole canvas, so it is told not to block the pointer.
        world.Create("Backdrop", canvas).Add(new UiPanel { Style = HollowgateTheme.Backdrop, Stretch = true, BlocksPointer = false });

        // The star sprites are set here, ahead of the widgets, because Details reads
        // sprStar_Normal for the first picture of its two stars.
        var controller = new MainCode_Upgrade
        {
            sprStar_Normal = art.Star(DIFFICUFT.Normal),
            sprStar_Hard = art.Star(DIFFICUFT.Hard),
            sprStar_Nightmate = art.Star(DIFFICUFT.Nightmate),
        };

        var bar = world.Create("Bar", canvas);
        bar.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 18f, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(20f, 16f) });
        controller.buBack = world.Create("Back", bar).Add(new UiButton { Style = UiTheme.Secondary, Label = "Map", Size = new Vector2(140f, 60f) });
        world.Create("Heading", bar).Add(new UiText { Style = UiTheme.Title, Text = "Upgrades", FitContent = true });
        var boards = world.Create("Boards", canvas);
        // Anchor and pivot both sit at the top right corner, so the row keeps its right edge 20
        // from the side and grows leftwards as the counts get longer.
        boards.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 14f, CrossAlign = UiAlign.Center, Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-20f, 16f) });
        // Each board reads stars spent over stars won in its mode; the label says so once, before the three.
        BoardsLabel = world.Create("Label", boards).Add(new UiText { Style = UiTheme.Body, Text = BoardsCaption, FitContent = true });
        // The order written here is the order of the boards in the row. The cast gives the
        // collection expression the type that foreach needs.
        foreach (var type in (STAR_TYPE[])[STAR_TYPE.white, STAR_TYPE.blue, STAR_TYPE.yellow])
        {
            Boards[type] = StarBoard(world, boards, art, type);
        }

        Tree(world, canvas, art);
        Details(world, canvas, controller);
        // The ring is 56 + 8 = 64 square, a little larger than a node is wide, and it ignores
        // layout so that it can be placed freely.
        controller.objMark = world.Create("Mark", canvas).Add(new UiImage { Sprite = art.SelectionRing(), Size = new Vector2(NodeSide + 8f), IgnoreLayout = true });
        // Added only now, when the header, Details and the mark have filled its fields, so that
        // code run by Add or after it finds them set.
        Controller = world.Create(nameof(MainCode_Upgrade)).Add(controller);
    }

    private static TheBoardInfo StarBoard(World world, SceneObject parent, MenuArt art, STAR_TYPE type)
    {
        var obj = world.Create("Board_" + type, parent);
        obj.Add(new UiStack { Direction = UiDirection.Horizontal, Background = HollowgateTheme.Card, Padding = new UiInsets(16f, 8f), Spacing = 8f });
        world.Create("Star", obj).Add(new UiImage { Sprite = art.Star(type), Size = new Vector2(36f), PreserveAspect = true });
        // "0/0" is only the starting text, shown until the count is written.
        world.Create("Count", obj).Add(new UiText { Style = UiTheme.Number, Text = "0/0", FitContent = true });
        return obj.Add(new TheBoardInfo { eBoardInfo = SpentBoardOf(type) });
    }

    /// <summary>
    /// White has no case of its own: it takes the default, the board of the normal mode.
    /// </summary>
    private static BOARD_INFO SpentBoardOf(STAR_TYPE type) => type switch
    {
        STAR_TYPE.blue => BOARD_INFO.StarToUpgradeBoard_Hard,
        STAR_TYPE.yellow => BOARD_INFO.StarToUpgradeBoard_Nightmate,
        _ => BOARD_INFO.StarToUpgradeBoard_Normal,
    };

    /// <summary>
    /// Works in two passes: the first splits the enum into runs of nodes with the same prefix, the
    /// second builds a card for each run.
    /// </summary>
    private void Tree(World world, SceneObject canvas, MenuArt art)
    {
        var tree = world.Create("Tree", canvas);
        // The header starts at 16 and its button is 60 high, so it ends at 76; starting at 96
        // leaves a gap of 20. The details panel uses the same 96 to line up with the tree.
        tree.Add(new UiGrid { Columns = Columns, Spacing = new Vector2(12f, 10f), Anchor = new Vector2(0f, 0f), Pivot = Vector2.Zero, Offset = new Vector2(20f, 96f) });
        var groups = new List<(string Group, List<UPGRADE> Nodes)>();
        // Enum.GetValues returns the members sorted by value, so the numbers decide the order, not
        // the place in the source.
        foreach (var node in Enum.GetValues<UPGRADE>())
        {
            var group = GroupOf(node);
            // Only the last group is compared, so the nodes of a branch must have neighbouring
            // values. Prefixes A, A, B give two cards, but A, B, A would give three, two of them
            // with the same name and title.
            if (groups.Count == 0 || groups[^1].Group != group)
            {
                groups.Add((group, []));
            }

            groups[^1].Nodes.Add(node);
        }

        foreach (var (group, nodes) in groups)
        {
            var card = world.Create("Branch_" + group, tree);
            Branches.Add(card.Add(new UiStack { Background = HollowgateTheme.Card, Padding = new UiInsets(14f, 8f, 14f, 10f), Spacing = 2f, CrossAlign = UiAlign.Start }));
            var head = world.Create("Head", card);
            head.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 8f });
            world.Create("Icon", head).Add(new UiImage { Sprite = art.UpgradeIcon(group), Size = new Vector2(30f), PreserveAspect = true });
            world.Create("Name", head).Add(new UiText { Style = HollowgateTheme.Heading, Text = TitleOf(group), FitContent = true });
            var row = world.Create("Nodes", card);
            row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 6f, Padding = new UiInsets(0f, 4f) });
            foreach (var node in nodes)
            {
                Nodes.Add(Node(world, row, art, group, node));
            }

            // Every card the same width, so the branches line up in columns.
            world.Create("Width", card).Add(new UiSpacer { Size = new Vector2(250f, 0f) });
        }
    }

    private static ButtonUpgrade Node(World world, SceneObject row, MenuArt art, string group, UPGRADE node)
    {
        // The object is named after the enum member in lower case; the invariant culture keeps
        // that name the same whatever the player's language settings are.
        var obj = world.Create(node.ToString().ToLowerInvariant(), row);
        // The additional 20 of height makes room for the price under the icon.
        var button = obj.Add(new UiButton { Style = HollowgateTheme.Node, Size = new Vector2(NodeSide, NodeSide + 20f) });
        // Moved up by 10, half of the height added for the price. No sprite is set here: the
        // button component receives both versions below.
        var icon = world.Create("Icon", obj).Add(new UiImage { Size = new Vector2(NodeSide - 6f), PreserveAspect = true, Offset = new Vector2(0f, -10f) });
        var price = world.Create("Price", obj);
        // Hung from the middle of the button's bottom edge and pushed 2 past it.
        price.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 2f, Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f), Offset = new Vector2(0f, 2f) });
        var star = world.Create("Star", price).Add(new UiImage { Size = new Vector2(22f), PreserveAspect = true });
        var text = world.Create("Text", price).Add(new UiText { Style = HollowgateTheme.Caption, FitContent = true });
        var tick = world.Create("Tick", obj);
        tick.Add(new UiImage { Sprite = art.Tick(), Size = new Vector2(26f), Anchor = new Vector2(1f, 0f), Offset = new Vector2(-6f, 8f) });
        // Hidden from the start; the component below is given the whole object, so the tick can be
        // switched on and off.
        tick.SetActive(false);
        // Attached after its parts exist, with all of them handed over. The pictures are chosen by
        // group, so the nodes of one branch share an icon, in a coloured and a grey version.
        return obj.Add(new ButtonUpgrade
        {
            eUpgrade = node,
            buButton = button,
            imaIcon = icon,
            imaIconStar = star,
            txtPrice = text,
            objTick = tick,
            sprIconImageWhite = art.UpgradeIcon(group),
            sprIconImageGray = art.UpgradeIconGrey(group),
        });
    }

    /// <summary>
    /// Creates the panel from top to bottom and stores each widget that changes with the selection
    /// in the controller; the fixed labels are not kept. It must run after the controller's star
    /// sprites are set and before the controller is added to the world.
    /// </summary>
    private void Details(World world, SceneObject canvas, MainCode_Upgrade controller)
    {
        var panel = world.Create("Details", canvas);
        DetailsPanel = panel.Add(new UiStack { Background = UiTheme.Dialog, Padding = new UiInsets(30f, 26f), Spacing = 14f, Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-20f, 96f) });
        controller.imaMainIcon = world.Create("Icon", panel).Add(new UiImage { Size = new Vector2(120f), PreserveAspect = true });
        // The width is the limit at which the text wraps, while FitContent lets the height follow
        // the number of lines. The description below works the same way.
        controller.txtName = world.Create("Name", panel).Add(new UiText { Style = HollowgateTheme.Heading, Wrap = true, FitContent = true, Size = new Vector2(DetailsWidth, 40f) });
        controller.txtContent = world.Create("Content", panel).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(DetailsWidth, 40f) });
        var price = world.Create("Price", panel);
        price.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 8f });
        world.Create("Label", price).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = "Price:", FitContent = true });
        // The normal star is only a first picture; the field is kept so that it can change with
        // the node's colour.
        controller.imaPriceStar = world.Create("Star", price).Add(new UiImage { Size = new Vector2(40f), PreserveAspect = true, Sprite = controller.sprStar_Normal });
        controller.txtPrice = world.Create("Text", price).Add(new UiText { Style = HollowgateTheme.BodyDark, FitContent = true });
        // What the player has to spend in the node's colour, beside what it costs: the boards show held over earned.
        var free = world.Create("Free", panel);
        free.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 8f });
        world.Create("Label", free).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = FreeCaption, FitContent = true });
        controller.imaFreeStar = world.Create("Star", free).Add(new UiImage { Size = new Vector2(40f), PreserveAspect = true, Sprite = controller.sprStar_Normal });
        controller.txtFreeStars = world.Create("Text", free).Add(new UiText { Style = HollowgateTheme.BodyDark, FitContent = true });
        var buttons = world.Create("Buttons", panel);
        buttons.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 12f });
        controller.buReset = world.Create("Reset", buttons).Add(new UiButton { Style = UiTheme.Secondary, Label = "Reset", Size = new Vector2(150f, 64f) });
        controller.buUpgrade = world.Create("Buy", buttons).Add(new UiButton { Style = UiTheme.Primary, Label = "Buy", Size = new Vector2(150f, 64f) });
        // A spacer without height holds the panel open at the full text width, so it does not
        // shrink when a node has a short name and description.
        world.Create("Width", panel).Add(new UiSpacer { Size = new Vector2(DetailsWidth, 0f) });
    }
}
