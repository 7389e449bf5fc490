using System.Globalization;
using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.checkin;
using Hollowgate.Game.screens.encyclopedia;
using Shop = Hollowgate.Game.screens.SHOP.Shop;

namespace Hollowgate.Window.Tests;

/// <summary>Where the meta screens' buttons are, worked out on the headless backend (the window lays them out the
/// same at 1280×720), as "--click X,Y@FRAME" arguments.</summary>
internal sealed class MetaLayout : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-meta-layout-").FullName;
    private readonly HeadlessBackend _backend = new();

    public MetaLayout()
    {
        Host = new GameHost(_backend, new HostOptions
        {
            DataFolder = _dir,
            ContentRoot = ContentLibrary.FindDefaultRoot(),
            Seed = 1,
            EchoLog = false,
            WriteLogFile = false,
            OpenLinks = false,
        });
        new HollowgateGame().Start(Host);
        Host.RunUntil(() => Calendar.isShowing, 200);
    }

    public GameHost Host { get; }

    public static CheckIn Calendar => (CheckIn)MetaPopups.Instance!.Get(MetaPopups.POP_UP.CheckIn)!;

    public TitleScreen Title => (TitleScreen)Host.Scenes.Active!;

    public static string At(UiElement e, int frame) => At(e.ScreenRect.Center, frame);

    public static string At(Vector2 p, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X)},{MathF.Round(p.Y)}@{frame}");

    /// <summary>Lays the shop out on a panel and gives it.</summary>
    public Shop Shop(Shop.PANEL panel)
    {
        MetaPopups.Instance!.Show(MetaPopups.POP_UP.Shop);
        Game.screens.SHOP.Shop.Instane!.ShowPanel(panel);
        Host.RunFrames(2);
        return Game.screens.SHOP.Shop.Instane;
    }

    public RewardedVideo GiftPacks()
    {
        MetaPopups.Instance!.Show(MetaPopups.POP_UP.RewardedVideo);
        Host.RunFrames(2);
        return (RewardedVideo)MetaPopups.Instance.Get(MetaPopups.POP_UP.RewardedVideo)!;
    }

    public MainCode_Encyclopedia Book()
    {
        Host.Scenes.LoadNow(EncyclopediaScene.SceneName);
        Host.RunFrames(2);
        return MainCode_Encyclopedia.Instance!;
    }

    public void Dispose()
    {
        Host.Dispose();
        _backend.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
