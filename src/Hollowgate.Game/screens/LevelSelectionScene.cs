/*
 * Builds a grid of numbered level buttons from the player record and starts the level that is
 * clicked. Build reads the level count and the last open level, makes one cell per level and wires
 * each button to Play. Play writes the chosen level and Normal mode into the player record and
 * only then loads the Gameplay scene. The managers may be missing; the board then falls back to a
 * single open level with its stars hidden.
 */
using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.services;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The scene "LevelSelection" as a plain board of level buttons, so that the end of a level leads somewhere: each
/// level won in Normal shows its stars, the next one is open, the rest are locked. The map with its modes and the
/// pre-level popup replaces it.
/// </summary>
public sealed class LevelSelectionScene : Scene
{
    public const string SceneName = nameof(SCENE.LevelSelection);

    public const int Columns = 6;

    private readonly List<UiButton> _levels = [];

    public IReadOnlyList<UiButton> LevelButtons => _levels;

    public UiButton MenuButton { get; private set; } = null!;

    protected override void Build()
    {
        var world = Host.World;
        var camera = world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(30, 44, 34) });
        var manager = ThePopupManager.Instance;
        manager?.SetCameraForPopupCanvas(camera);
        var art = manager?.ART ?? new PopupArt();
        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        var total = ThePlatformManager.Instance?.TOTAL_LEVEL_IN_GAME ?? 1;
        // Index of the last open level, counted from 0: a value of 2 leaves buttons 1, 2 and 3
        // usable. Without a player record it is 0, so level 1 can still be pressed.
        var open = player?.GetCurrentLevelOfPlayer() ?? 0;

        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        world.Create("Backdrop", canvas).Add(new UiPanel { Style = HollowgateTheme.Backdrop, Stretch = true, BlocksPointer = false });
        var board = world.Create("Board", canvas);
        board.Add(new UiStack { Background = UiTheme.Dialog, Padding = new UiInsets(48f, 30f, 48f, 36f), Spacing = 24f });
        PopupParts.Text(world, board, "Title", "Choose a battle", UiTheme.Title);
        var grid = world.Create("Levels", board);
        grid.Add(new UiGrid { Columns = Columns, CellSize = new Vector2(128f, 124f), Spacing = new Vector2(14f, 10f) });

        var lit = art.Star(PopupArt.StarColour(DIFFICUFT.Normal), 28);
        var dim = art.Star(PopupArt.EmptyStar, 28);
        for (var i = 0; i < total; i++)
        {
            var cell = world.Create("Level" + (i + 1), grid);
            cell.Add(new UiStack { Spacing = 4f });
            var button = PopupParts.Button(world, cell, "Button", (i + 1).ToString(CultureInfo.InvariantCulture), i <= open ? UiTheme.Primary : UiTheme.Secondary, 112f, 80f);
            button.Interactable = i <= open;
            // A for loop shares one i between its passes, so each click handler needs its own
            // copy; with i itself, a later click would read the value the loop ended on.
            var index = i;
            button.Clicked += _ => Play(index);
            _levels.Add(button);
            var won = player?.GetStar(i, DIFFICUFT.Normal) ?? -1;
            var stars = PopupParts.Row(world, cell, "Stars", 2f);
            for (var s = 0; s < 3; s++)
            {
                // With won = 2, stars 0 and 1 are lit and star 2 is dim. At -1 the three pictures
                // are still made, but the tint below turns them transparent.
                var star = PopupParts.Image(world, stars, "Star" + s, s < won ? lit : dim, 28f);
                star.Tint = won >= 0 ? Color.White : Color.Transparent;
            }
        }

        MenuButton = PopupParts.Button(world, board, "Menu", "Menu", UiTheme.Secondary, 200f, 72f);
        MenuButton.Clicked += _ => ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.Menu, _isback: true);
        // Runs last, when the board holds its whole subtree.
        art.RealizeTree(board);
    }

    private static void Play(int index)
    {
        if (TheDataManager.Instance?.THE_PLAYER_DATA is { } player)
        {
            player.iCurrentLevel = index;
            player.GAME_DIFFICUFT = DIFFICUFT.Normal;
        }

        ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.Gameplay);
    }
}
