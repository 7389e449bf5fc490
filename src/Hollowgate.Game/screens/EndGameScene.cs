/*
 * Builds the closing screen in a single pass: a camera, a canvas with a backdrop, and a board that
 * stacks the title, stars, thanks and buttons. The buttons are handed to a MainCode_EndGame
 * component, which is kept in Controller. The popup manager must exist before Build runs, since
 * its art supplies the star picture and is then run over the finished board.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>The scene "EndGame": a board that thanks the player for holding the gate to the last level.</summary>
public sealed class EndGameScene : Scene
{
    public const string SceneName = nameof(SCENE.EndGame);

    /// <summary>
    /// Null until Build has run, in spite of its non-null type.
    /// </summary>
    public MainCode_EndGame Controller { get; private set; } = null!;

    protected override void Build()
    {
        var world = Host.World;
        var cameraObject = world.Create("Main Camera");
        cameraObject.Add(new Camera { OrthographicSize = 5f, Background = new Color(26, 22, 40) });
        cameraObject.Add(new FixScreen());
        var art = ThePopupManager.Required.ART;

        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        world.Create("Backdrop", canvas).Add(new UiPanel { Style = HollowgateTheme.Backdrop, Stretch = true, BlocksPointer = false });
        var board = world.Create("Board", canvas);
        board.Add(new UiStack { Background = UiTheme.Dialog, Padding = new UiInsets(56f, 34f, 56f, 40f), Spacing = 22f });
        PopupParts.Text(world, board, "Title", "The gate holds!", HollowgateTheme.Display);

        var stars = world.Create("Stars", board);
        stars.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 24f, CrossAlign = UiAlign.End });
        var gold = art.Star(PopupArt.CelebrationGold, 130);
        // Makes three stars: the middle one (i = 1) gets size 128 and its neighbours 100, all from
        // the same sprite.
        for (var i = 0; i < 3; i++)
        {
            PopupParts.Image(world, stars, "Star" + i, gold, i == 1 ? 128f : 100f);
        }

        var line = PopupParts.Text(world, board, "Thanks", "Every wave is broken and every road is quiet.\nThank you for defending Hollowgate!", HollowgateTheme.BodyDark, new Vector2(720, 90));
        var buttons = PopupParts.Row(world, board, "Buttons", 28f);
        Controller = world.Create(nameof(MainCode_EndGame)).Add(new MainCode_EndGame
        {
            buRateUs = PopupParts.Button(world, buttons, "RateUs", "Rate us", UiTheme.Secondary, 210f),
            buMoreGame = PopupParts.Button(world, buttons, "MoreGame", "More games", UiTheme.Secondary, 240f),
            buMenu = PopupParts.Button(world, buttons, "Menu", "Menu", UiTheme.Primary, 210f),
        });
        // Called once the last child is in place, so the tree it receives holds the title, stars,
        // text and buttons; a child added below this line would not be in it yet.
        art.RealizeTree(board);

        // The thank-you line keeps its share of the width on any screen.
        var sizes = world.Create(nameof(TheTextSizeManager)).Add(new TheTextSizeManager());
        // Registers the text object made above, which is why that call's result was kept.
        sizes.LIST_TEXT.Add(new TheTextSizeManager.TEXT_SIZE(line, 42));
    }
}
