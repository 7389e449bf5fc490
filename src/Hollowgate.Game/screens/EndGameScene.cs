using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.services;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>The scene "EndGame": a board that thanks the player for holding the gate to the last level.</summary>
public static class EndGameScene
{
    public static readonly string SceneName = nameof(SCENE.EndGame);

    public static void Build(GameHost host)
    {
        var world = host.World;
        var cameraObject = world.Create("Main Camera");
        cameraObject.Add(new Camera { OrthographicSize = 5f, Background = new Color(26, 22, 40) });
        cameraObject.Add(new FixScreen());
        var art = ThePopupManager.Instance?.ART ?? new PopupArt();

        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        var sky = world.Create("Sky", canvas);
        sky.Add(new UiPanel { Stretch = true, Color = new Color(34, 30, 56), BlocksPointer = false });
        var (root, board) = PopupWidgets.Frame(art, "Board", "The gate holds!", new Vector2(900, 560), PopupArt.RedRibbon);
        root.Get<UiPanel>()!.Color = Color.Transparent;

        var gold = art.Star(PopupArt.StarColour(DIFFICUFT.Normal), 120);
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 130f : 104f;
            PopupWidgets.Image(board, "Star" + i, gold, new Vector2(0.5f, 0f), new Vector2((i - 1) * 150f, i == 1 ? 150f : 168f), new Vector2(size, size));
        }

        var line = PopupWidgets.Text(board, "Thanks", "Every wave is broken and every road is quiet.\nThank you for defending Hollowgate!", 30,
            new Vector2(0.5f, 0f), new Vector2(0, 300f), new Vector2(760, 110));
        var controller = new MainCode_EndGame
        {
            buRateUs = PopupWidgets.Button(art, board, "RateUs", "Rate us", PopupArt.BlueButton, new Vector2(0.5f, 1f), new Vector2(-250f, -70f)),
            buMoreGame = PopupWidgets.Button(art, board, "MoreGame", "More games", PopupArt.BlueButton, new Vector2(0.5f, 1f), new Vector2(0f, -70f)),
            buMenu = PopupWidgets.Button(art, board, "Menu", "Menu", PopupArt.GreenButton, new Vector2(0.5f, 1f), new Vector2(250f, -70f)),
        };
        art.RealizeTree(root);
        world.Add(root, canvas);
        world.Create(nameof(MainCode_EndGame)).Add(controller);
        // The thank-you line keeps its share of the width on any screen.
        var sizes = world.Create(nameof(TheTextSizeManager)).Add(new TheTextSizeManager());
        sizes.LIST_TEXT.Add(new TheTextSizeManager.TEXT_SIZE(line, 42));
    }
}
