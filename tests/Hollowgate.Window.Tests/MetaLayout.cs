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
using Hollowgate.Game.services;

namespace Hollowgate.Window.Tests;

/// <summary>
/// A rehearsal of a window run on the headless backend (the window lays the screens out the same at 1280×720 and
/// runs the same fixed steps from the same seed): each click is tapped here on the element it aims at and noted as a
/// "--click X,Y@FRAME" argument for the real run, so the clicks follow the screens as a player's would.
/// </summary>
internal sealed class MetaLayout : IDisposable
{
    /// <summary>Frames left after each click for a dialog to open or a scene to load behind the curtain.</summary>
    public const int Settle = 75;

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-meta-layout-").FullName;
    private readonly HeadlessBackend _backend = new();
    private readonly List<string> _clicks = [];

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
        Assert.True(Host.RunUntil(() => Calendar.IS_SHOWING, 200), "the calendar did not open on the first start");
        Host.RunFrames(10);
    }

    public GameHost Host { get; }

    /// <summary>The clicks so far, as arguments of the window run.</summary>
    public IReadOnlyList<string> Clicks => _clicks;

    /// <summary>The frame the window run should end on: the last click has settled.</summary>
    public int Frame => (int)Host.Clock.Frame;

    public static CheckIn Calendar => ThePopupManager.Instance!.GetPopup<CheckIn>()!;

    public MainCode_LevelSelection Map => MainCode_LevelSelection.Instance!;

    public static string At(Vector2 p, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X)},{MathF.Round(p.Y)}@{frame}");

    /// <summary>Clicks the centre of an element (found when the click is due), then lets the screen settle.</summary>
    public void Click(Func<UiElement> target, int settle = Settle)
    {
        var p = target().ScreenRect.Center;
        _clicks.Add(At(p, Frame + 1));
        _backend.Tap(p);
        Host.RunFrames(settle);
    }

    /// <summary>From the calendar of the first start, closed by its close button, to the level map, past the
    /// advert card of the first visit when one shows.</summary>
    public void ToTheMap()
    {
        Click(() => Calendar.buClose!);
        Click(() => ((MenuScene)Host.Scenes.Active!).Controller.buStart!);
        Assert.Equal(LevelSelectionScreen.SceneName, Host.Scenes.Current);
        CloseAdvertCard();
    }

    public void CloseAdvertCard()
    {
        if (AdsManager.Instance?.Cards is { IsShowing: true } cards)
        {
            Assert.True(Host.RunUntil(() => cards.IsCloseVisible, 400));
            Click(() => cards.CloseButton, 20);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _backend.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
