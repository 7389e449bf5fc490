using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Graphics;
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
public static class LevelSelectionScene
{
    public static readonly string SceneName = nameof(SCENE.LevelSelection);

    public const int Columns = 6;

    public static void Build(GameHost host)
    {
        var world = host.World;
        var camera = world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(30, 44, 34) });
        var manager = ThePopupManager.Instance;
        manager?.SetCameraForPopupCanvas(camera);
        var art = manager?.ART ?? new PopupArt();
        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        var total = ThePlatformManager.Instance?.TOTAL_LEVEL_IN_GAME ?? 1;
        var open = player?.GetCurrentLevelOfPlayer() ?? 0;

        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        world.Create("Field", canvas).Add(new UiPanel { Stretch = true, Color = new Color(44, 70, 46), BlocksPointer = false });
        var (root, board) = PopupWidgets.Frame(art, "Board", "Choose a battle", new Vector2(1040, 600), PopupArt.RedRibbon);
        root.Get<UiPanel>()!.Color = Color.Transparent;

        var rows = (total + Columns - 1) / Columns;
        var starSprites = new[] { art.Star(PopupArt.EmptyStar, 28), art.Star(PopupArt.StarColour(DIFFICUFT.Normal), 28) };
        for (var i = 0; i < total; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var at = new Vector2((column - ((Columns - 1) / 2f)) * 150f, 150f + (row * (380f / Math.Max(rows, 2))));
            var index = i;
            var button = PopupWidgets.Button(art, board, "Level" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                i <= open ? PopupArt.GreenButton : PopupArt.BlueButton, new Vector2(0.5f, 0f), at, new Vector2(110, 86));
            button.Interactable = i <= open;
            button.Clicked += _ => Play(index);
            var stars = player?.GetStar(i, DIFFICUFT.Normal) ?? -1;
            for (var s = 0; s < 3 && stars >= 0; s++)
            {
                PopupWidgets.Image(board, $"Level{i + 1}Star{s}", starSprites[s < stars ? 1 : 0], new Vector2(0.5f, 0f), at + new Vector2((s - 1) * 30f, 56f), new Vector2(28, 28));
            }
        }

        var menu = PopupWidgets.Button(art, board, "Menu", "Menu", PopupArt.BlueButton, new Vector2(0.5f, 1f), new Vector2(0f, -64f));
        menu.Clicked += _ => ThePopupManager.Instance?.SCENE_MANAGER.LoadScene(SCENE.Menu, _isback: true);
        art.RealizeTree(root);
        world.Add(root, canvas);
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
