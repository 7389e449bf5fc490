using Hollowgate.Engine;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.checkin;
using Hollowgate.Game.services;

namespace Hollowgate.Window.Tests;

/// <summary>
/// The meta screens' clicks rehearsed on the headless backend (<see cref="HeadlessWalk"/>: the window plays the same
/// frames from the same seed): each click is tapped here on the button it aims at, when it is due, so the window
/// run's "--click X,Y@FRAME" arguments follow the screens as a player's clicks would.
/// </summary>
internal sealed class MetaLayout : IDisposable
{
    /// <summary>Frames left after each click for a dialog to open or a scene to load behind the curtain.</summary>
    public const int Settle = 75;

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-meta-layout-").FullName;
    private readonly HeadlessWalk _walk;

    /// <param name="save">A save file the game starts from (as the window run must too), or null for a new player.</param>
    public MetaLayout(string? save = null)
    {
        if (save is not null)
        {
            File.Copy(save, Path.Combine(_dir, SaveName));
        }

        _walk = new HeadlessWalk(_dir, ContentLibrary.FindDefaultRoot(), seed: 1, bot: null);
        Assert.True(_walk.PlayUntil(() => Calendar.IS_SHOWING, 200), "the calendar did not open on the first start");
        _walk.StepTo(_walk.Frame + 10);
    }

    public const string SaveName = "PlayerData.xml";

    public GameHost Host => _walk.Host;

    /// <summary>Writes a new player's save into <paramref name="folder"/> with the game's own code, changed by
    /// <paramref name="change"/> (whatever it changes through the record is saved), and returns its path.</summary>
    public static string Save(string folder, Action change)
    {
        using (var walk = new HeadlessWalk(folder, ContentLibrary.FindDefaultRoot(), seed: 1, bot: null))
        {
            walk.StepTo(1);
            change();
            Hollowgate.Game.data.TheDataManager.Instance!.SerialzerPlayerData();
        }

        return Path.Combine(folder, SaveName);
    }

    /// <summary>The clicks so far, as arguments of the window run.</summary>
    public IReadOnlyList<string> Clicks => _walk.Clicks;

    /// <summary>The frames played so far; the window run should end a little after.</summary>
    public int Frame => (int)_walk.Frame;

    public static CheckIn Calendar => ThePopupManager.Instance!.GetPopup<CheckIn>()!;

    public MainCode_LevelSelection Map => MainCode_LevelSelection.Instance!;

    /// <summary>Clicks the middle of a button (found when the click is due), then lets the screen settle.</summary>
    public void Click(Func<UiButton> target, int settle = Settle)
    {
        _walk.Click(target(), _walk.Frame + 1);
        _walk.StepTo(_walk.Frame + settle);
    }

    /// <summary>The keys pressed so far, as arguments of the window run.</summary>
    public IReadOnlyList<string> Keys => _walk.Keys;

    /// <summary>Presses a key, then lets the screen settle.</summary>
    public void Press(Key key, int settle = Settle)
    {
        _walk.PressKey(key, _walk.Frame + 1);
        _walk.StepTo(_walk.Frame + settle);
    }

    /// <summary>Clicks a window point (worked out when the click is due), then lets the screen settle.</summary>
    public void ClickAt(Func<System.Numerics.Vector2> target, int settle = Settle)
    {
        _walk.Click(target(), _walk.Frame + 1);
        _walk.StepTo(_walk.Frame + settle);
    }

    /// <summary>From the calendar of the first start, closed by its close button, to the level map, past the
    /// advert card of the first visit when one shows.</summary>
    public void ToTheMap()
    {
        Click(() => Calendar.buClose!);
        Click(() => ((MenuScene)Host.Scenes.Active!).Controller.buStart!);
        Assert.Equal(LevelSelectionScreen.SceneName, Host.Scenes.Current);
        if (AdsManager.Instance?.Cards is { IsShowing: true } cards)
        {
            Assert.True(_walk.PlayUntil(() => cards.IsCloseVisible, 400), "no close button on the advert card");
            Click(() => cards.CloseButton, 20);
        }
    }

    /// <summary>Plays until <paramref name="done"/> holds, at most that many frames.</summary>
    public bool PlayUntil(Func<bool> done, long frames) => _walk.PlayUntil(done, frames);

    public void Dispose()
    {
        _walk.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
