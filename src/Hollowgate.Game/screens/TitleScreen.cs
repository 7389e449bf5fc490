using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>The first screen: the game's name and a button that opens the gate.</summary>
public static class TitleScreen
{
    public const string SceneName = "Menu";

    public static void Build(GameHost host)
    {
        var world = host.World;
        var cameraObject = world.Create("Main Camera");
        cameraObject.Add(new Camera { OrthographicSize = 5f, Background = new Color(28, 36, 48) });

        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        var backdrop = world.Create("Backdrop", canvas);
        backdrop.Add(new UiPanel { Stretch = true, Color = new Color(34, 52, 40), BlocksPointer = false });

        var band = world.Create("Band", canvas);
        band.Add(new UiPanel { Anchor = new Vector2(0.5f, 0.32f), Size = new Vector2(1280, 180), Color = new Color(16, 22, 30, 200), BlocksPointer = false });

        var title = world.Create("Title", canvas);
        title.Add(new UiText { Text = "HOLLOWGATE", FontSize = 96, Anchor = new Vector2(0.5f, 0.3f), Size = new Vector2(1000, 120), Color = new Color(236, 200, 110) });

        var status = world.Create("Status", canvas);
        var statusText = status.Add(new UiText { Text = "The gate is shut.", FontSize = 34, Anchor = new Vector2(0.5f, 0.5f), Size = new Vector2(900, 60), Color = new Color(220, 226, 232) });

        var buttonObject = world.Create("PlayButton", canvas);
        var button = buttonObject.Add(new UiButton
        {
            Label = "Open the gate",
            Anchor = new Vector2(0.5f, 0.7f),
            Size = new Vector2(360, 96),
            Color = new Color(176, 70, 52),
            FontSize = 36,
        });
        button.Clicked += _ =>
        {
            statusText.Text = "The gate is open. Defend it!";
            backdrop.Get<UiPanel>()!.Color = new Color(120, 44, 36);
            button.Label = "Gate open";
        };
    }
}
