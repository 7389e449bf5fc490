using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.checkin;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.simulation;

/// <summary>
/// A long headless run of the whole game as a player goes through it: from the menu (the daily gift taken when one
/// is due) to the map, the shop (a power-up pack bought), the upgrade tree (a node bought when the stars allow),
/// then the next level in the next mode, played by the builder bot, and its end popup's buttons (continue, replay,
/// next); every level in every mode in turn, round after round, each step by a tap on the button a player would
/// press, and saving as play does. Once every scene change is over, <see cref="SoakWatch"/> looks for what the scene
/// that ended left behind; at each game hour it notes the heap.
/// </summary>
public sealed class Soak(GameHost host, HeadlessBackend backend)
{
    private readonly DIFFICUFT[] _modes = [DIFFICUFT.Normal, DIFFICUFT.Hard, DIFFICUFT.Nightmate];

    /// <summary>Real seconds a step may wait for what its tap should bring (a dialog, a scene behind the curtain).</summary>
    private const float StepWait = 5f;

    /// <summary>Game seconds a level may take before the run calls it hung.</summary>
    private const double LevelLimit = 60 * 60;

    /// <summary>A fault seen this often stops the run: it will not mend by itself.</summary>
    private const int RepeatLimit = 20;

    private readonly SoakWatch _watch = new();
    private int _levelsPlayed;
    private int _presses;
    private readonly Dictionary<string, int> _pressed = new(StringComparer.Ordinal);
    private int _round;
    private int _looked;
    private double? _lookAt;
    private bool _everyLevelOpened;
    private int? _steadyFrom;

    /// <summary>Game hours to play; the run ends at the first level's end past them.</summary>
    public double Hours { get; init; } = 10;

    /// <summary>Told each line of progress (the hours, the rounds).</summary>
    public Action<string>? Progress { get; init; }

    /// <summary>Called once the game has started, before the first step: a test plants a fault here.</summary>
    public Action<GameHost>? Started { get; init; }

    public SoakWatch Watch => _watch;

    public SoakResult Run()
    {
        var played = new Dictionary<string, int>();
        string? exception = null;
        try
        {
            new HollowgateGame().Start(host);
            GameplayEntry.SeatBot(host, BuilderBot.Name);
            Started?.Invoke(host);
            Wait(1f);
            var levels = LevelFiles.Count(host.Content);
            var next = 0;
            while (host.Clock.Time < Hours * 3600 && _watch.Faults.All(f => f.Times < RepeatLimit))
            {
                _round++;
                ToTheMap();
                Shop();
                UpgradeTree();
                // The campaign in Normal first, as a player meets it, then again in Hard, then in Nightmare, and over.
                var (level, mode) = (next % levels, _modes[next / levels % _modes.Length]);
                var playedAs = PlayLevel(level, mode);
                played[$"{level + 1} {playedAs}"] = played.GetValueOrDefault($"{level + 1} {playedAs}") + 1;
                _everyLevelOpened |= next >= levels * _modes.Length;
                next++;

                // The next round is another day: the calendar has its next gift due.
                backend.Today = backend.Today.AddDays(1);
                if (_round == 2)
                {
                    // By now every screen and popup of a round has been made once; anything kept after this is new.
                    _watch.SetBaseline(host);
                }
            }

            ToTheMap();
            // The last look, and the last hour's heap, come a moment after the map is in place.
            Wait(1.5f);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            exception = e.ToString();
            _watch.Report("an exception escaped: " + e.GetType().Name + ": " + e.Message);
        }

        var (record, problem) = new PlayerSaveFile(host).Peek();
        if (record is null)
        {
            _watch.Report("the save does not open at the end: " + problem);
        }

        return new SoakResult(host.Clock.Time / 3600, host.Clock.RealTime / 3600, _levelsPlayed, _round, _presses, _pressed, host.Scenes.LoadCount,
            played, _watch.Handlers, _watch.KeptObjects, [.. _watch.HeapByHour], _steadyFrom, [.. _watch.Faults], exception, record is not null);
    }

    /// <summary>One frame; once a scene change has settled, the watch looks, and the heap is noted when a game hour has passed.</summary>
    private void Frame()
    {
        host.StepUndrawn();
        if (host.Scenes.LoadCount != _looked && !Popups.SCENE_MANAGER.IsLoading)
        {
            // The load is over (the curtain open); a second on, the popups of the scene before have faded out too,
            // and what is left then stays.
            _looked = host.Scenes.LoadCount;
            _lookAt = host.Clock.RealTime + 1.0;
        }

        if (_lookAt is { } at && host.Clock.RealTime >= at)
        {
            _lookAt = null;
            _watch.AfterLoad(host, host.Scenes.Current ?? "no scene");
            if (host.Scenes.Active is LevelSelectionScreen && host.Clock.Time >= (_watch.HeapByHour.Count + 1) * 3600.0)
            {
                MarkHour();
            }
        }
    }

    /// <summary>The heap once a game hour has passed, taken on the map it next comes back to: the same moment of
    /// the round each time, so the figures compare like with like (a level in play holds far more than the map).</summary>
    private void MarkHour()
    {
        var bytes = _watch.MarkHour();
        // Pictures are painted the first time a level or mode shows them (enemies first met there), and kept: the
        // heap is meant to stay flat once every level has been opened in every mode.
        _steadyFrom ??= _everyLevelOpened ? _watch.HeapByHour.Count - 1 : null;
        Progress?.Invoke($"hour {_watch.HeapByHour.Count} (game clock {host.Clock.Time / 3600:0.00} h, on the map): heap {bytes / 1024} KiB after a full collection, {_levelsPlayed} levels played, {host.Scenes.LoadCount} scene loads, {_watch.Handlers} handlers on the buses, {_watch.KeptObjects} objects kept across scenes");
    }

    private void Wait(float realSeconds)
    {
        var end = host.Clock.RealTime + realSeconds;
        while (host.Clock.RealTime < end - 1e-6)
        {
            Frame();
        }
    }

    private bool WaitFor(Func<bool> condition, float realSeconds = StepWait)
    {
        var end = host.Clock.RealTime + realSeconds;
        while (!condition())
        {
            if (host.Clock.RealTime >= end)
            {
                return false;
            }

            Frame();
        }

        return true;
    }

    /// <summary>Taps a button where it is on screen, once it can be pressed, and lets the tap play out.</summary>
    private bool Press(UiButton? button, string what)
    {
        if (button is null || !WaitFor(() => button.Owner.ActiveInHierarchy && button.Interactable && OnScreen(button.ScreenRect)))
        {
            Fault($"{what} could not be pressed: it never showed");
            return false;
        }

        backend.Tap(button.ScreenRect.Center);
        _presses++;
        _pressed[what] = _pressed.GetValueOrDefault(what) + 1;
        Wait(0.2f);
        return true;
    }

    private bool OnScreen(Engine.Graphics.RectF r) =>
        r.Width > 0 && r.X >= 0 && r.Y >= 0 && r.Right <= host.ScreenWidth && r.Bottom <= host.ScreenHeight;

    private bool Expect(Func<bool> condition, string what)
    {
        if (WaitFor(condition))
        {
            return true;
        }

        Fault(what);
        return false;
    }

    /// <summary>A fault of the path, with where the game stood.</summary>
    private void Fault(string what)
    {
        var open = string.Join(", ", Popups.LIST_POPUP.Where(p => p.IS_SHOWING).Select(p => p.GetType().Name));
        _watch.Report($"{what} (in {host.Scenes.Current}{(open.Length > 0 ? ", with " + open + " open" : "")})");
    }

    private static ThePopupManager Popups => ThePopupManager.Required;

    private bool Showing<T>()
        where T : PopUp => Popups.GetPopup<T>() is { IS_SHOWING: true };

    /// <summary>Closes what may stand in the way: an advert card once its close shows, the rating question, a note.</summary>
    private void ClearTheWay()
    {
        if (AdsManager.Instance?.Cards is { IsShowing: true } cards && WaitFor(() => cards.IsCloseVisible, 10f))
        {
            Press(cards.CloseButton, "the advert card's close");
        }

        if (Popups.GetPopup<Rate>() is { IS_SHOWING: true } rate)
        {
            Press(rate.buNot, "the rating question's Not now");
        }

        if (Popups.GetPopup<Note>() is { IS_SHOWING: true } note)
        {
            Press(note.buOk ?? note.buClose, "the note's OK");
        }
    }

    /// <summary>To the menu and, through its Play, to the map, taking the day's gift on the way.</summary>
    private void ToTheMap()
    {
        ClearTheWay();
        if (host.Scenes.Active is EndGameScene end)
        {
            Press(end.Controller.buMenu, "the end scene's Menu");
            Expect(() => host.Scenes.Active is MenuScene, "the end scene's Menu did not lead to the menu");
        }
        else if (host.Scenes.Active is LevelSelectionScreen map)
        {
            Press(map.Controller.buBack, "the map's Back");
            Expect(() => host.Scenes.Active is MenuScene, "the map's Back did not lead to the menu");
        }

        if (host.Scenes.Active is not MenuScene)
        {
            // Lost on the way: noted, and back to the menu as directly as the game allows, so the run goes on.
            Fault("the round did not find its way to the menu");
            Popups.HideAllPopup();
            host.Scenes.LoadNow(nameof(SCENE.Menu));
            Wait(1f);
        }

        if (host.Scenes.Active is not MenuScene menu)
        {
            throw new InvalidOperationException($"the soak cannot get back to the menu from {host.Scenes.Current}");
        }

        // The calendar opens a second after the menu when a gift is due.
        WaitFor(Showing<CheckIn>, 2f);
        if (Popups.GetPopup<CheckIn>() is { IS_SHOWING: true } checkIn)
        {
            if (checkIn.LIST_BUTTON_DAY.FirstOrDefault(d => d.objGlow is { ActiveSelf: true }) is { } day)
            {
                Press(day.buButton, "the glowing day of the calendar");
                Wait(0.5f);
            }

            ClearTheWay();
            Press(checkIn.buClose, "the calendar's close");
            Wait(1f);
        }

        Press(menu.Controller.buStart, "the menu's Play");
        Expect(() => host.Scenes.Active is LevelSelectionScreen, "the menu's Play did not lead to the map");
        Wait(0.5f);
        ClearTheWay();
    }

    /// <summary>The shop from the map: one power-up pack bought (asked first when the price calls for it), closed.</summary>
    private void Shop()
    {
        if (host.Scenes.Active is not LevelSelectionScreen map || !Press(map.Controller.buShop, "the map's Shop"))
        {
            return;
        }

        if (!Expect(Showing<screens.SHOP.Shop>, "the map's Shop did not open the shop"))
        {
            return;
        }

        var shop = Popups.GetPopup<screens.SHOP.Shop>()!;
        Press(Named(shop.Owner, "Tab_POWER-UPS")?.Get<UiButton>(), "the shop's power-ups tab");
        var packs = shop.POWERUP_UI_MANAGER.MY_LIST;
        if (packs.Count > 0)
        {
            Press(packs[_round % packs.Count].buBuy, "a power-up pack's Buy");
            // At or above the threshold the gems are asked for first; without enough of them a note says so.
            WaitFor(() => Showing<ConfirmGemSpend>() || Showing<Note>(), 1f);
            if (Popups.GetPopup<ConfirmGemSpend>() is { IS_SHOWING: true } confirm)
            {
                Press(_round % 3 == 0 ? confirm.buCancel : confirm.buBuy, "the gem question's answer");
                WaitFor(() => !Showing<ConfirmGemSpend>(), 1f);
                Wait(0.5f);
            }

            ClearTheWay();
            Wait(0.5f);
        }

        for (var attempt = 0; attempt < 3 && Showing<screens.SHOP.Shop>(); attempt++)
        {
            ClearTheWay();
            Press(shop.buClose, "the shop's close");
            WaitFor(() => !Showing<screens.SHOP.Shop>(), 1f);
        }

        Expect(() => !Showing<screens.SHOP.Shop>(), "the shop did not close");
        // Its fade takes the pointer until it is over.
        Wait(1f);
    }

    private static Engine.Core.SceneObject? Named(Engine.Core.SceneObject root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (Named(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The upgrade tree from the map: the first node not yet bought chosen and bought (or refused), and back.</summary>
    private void UpgradeTree()
    {
        if (host.Scenes.Active is not LevelSelectionScreen map || !Press(map.Controller.buUpgrade, "the map's Upgrade"))
        {
            return;
        }

        if (!Expect(() => host.Scenes.Active is UpgradeScreen, "the map's Upgrade did not lead to the upgrade tree"))
        {
            return;
        }

        Wait(0.5f);
        var tree = (UpgradeScreen)host.Scenes.Active!;
        if (tree.Nodes.FirstOrDefault(n => !n.IsBought) is { } node)
        {
            Press(node.buButton, "an upgrade node");
            Press(tree.Controller.buUpgrade, "the tree's Upgrade");
            ClearTheWay();
        }

        Press(tree.Controller.buBack, "the tree's Back");
        Expect(() => host.Scenes.Active is LevelSelectionScreen, "the tree's Back did not lead to the map");
        Wait(0.5f);
    }

    /// <summary>Opens level <paramref name="level"/> (from 0) from its station in <paramref name="mode"/>, or Normal
    /// when that mode is still locked (or the level, then the last open one), plays it to its end popup and presses
    /// one of its buttons; the mode played.</summary>
    private string PlayLevel(int level, DIFFICUFT mode)
    {
        if (host.Scenes.Active is not LevelSelectionScreen map)
        {
            return "not played";
        }

        var open = map.Stations.FindLastIndex(s => !s.bLocked);
        if (map.Stations[level].bLocked)
        {
            level = Math.Max(0, open);
            mode = DIFFICUFT.Normal;
        }

        var station = map.Stations[level];
        if (map.Controller.m_ScrollRectLevel is { } scroll)
        {
            // As a player drags the map: the station brought to the middle of the screen.
            scroll.ScrollPosition = new System.Numerics.Vector2(MathF.Max(0f, LevelSelectionScreen.StationAt(level).X - (Engine.Ui.UiCanvas.DesignWidth / 2f)), 0f);
            Wait(0.2f);
        }

        Press(station.buThis, $"level {level + 1}'s station");
        if (!Expect(Showing<Ready>, $"level {level + 1}'s station did not open the ready board"))
        {
            return "not played";
        }

        var ready = Popups.GetPopup<Ready>()!;
        Press(mode switch { DIFFICUFT.Hard => ready.buMode_Hard, DIFFICUFT.Nightmate => ready.buMore_Nightmate, _ => ready.buMode_Normal }, $"the {mode} button");
        if (Showing<Note>())
        {
            // That mode is not open yet on this level.
            ClearTheWay();
            mode = DIFFICUFT.Normal;
            Press(ready.buMode_Normal, "the Normal button");
        }

        var plays = 0;
        Press(ready.buPlay, "the ready board's Play");
        while (Expect(() => host.Scenes.Active is GameplayScene && !Popups.SCENE_MANAGER.IsLoading, $"level {level + 1} did not open"))
        {
            plays++;
            _levelsPlayed++;
            var started = host.Clock.Time;
            var startedReal = host.Clock.RealTime;
            while (!Showing<Victory>() && !Showing<Gameover>() && host.Clock.Time - started < LevelLimit && host.Clock.RealTime - startedReal < LevelLimit)
            {
                if (Popups.GetPopup<Tutorial>() is { IS_SHOWING: true } tutorial)
                {
                    tutorial.buClose?.Click();
                }

                // An advert card over the level holds its clock until the player closes it.
                if (AdsManager.Instance?.Cards is { IsShowing: true, IsCloseVisible: true } cards)
                {
                    Press(cards.CloseButton, "the advert card's close");
                }

                Frame();
            }

            if (!Showing<Victory>() && !Showing<Gameover>())
            {
                var running = battlefield.level.TheLevel.Instance;
                Fault($"level {level + 1} in {mode} did not end within {LevelLimit / 60} minutes (wave {running?.iCurrentWave + 1} of {running?.iMAX_WAVE_CONFIG}, "
                    + $"{host.Clock.Time - started:0} game s, clock held by {string.Join(", ", host.Clock.Holds.Select(h => h.ToString()))})");
                Popups.SCENE_MANAGER.LoadScene(SCENE.LevelSelection);
                WaitFor(() => host.Scenes.Active is LevelSelectionScreen);
                break;
            }

            // Now and then the same level again: Replay on either board; otherwise on to the map.
            var replay = plays == 1 && _levelsPlayed % 5 == 0;
            var wasLoads = host.Scenes.LoadCount;
            for (var attempt = 0; attempt < 3 && host.Scenes.LoadCount == wasLoads && !Popups.SCENE_MANAGER.IsLoading; attempt++)
            {
                // The rating question may come over the victory a second after it; it is answered first.
                Wait(attempt == 0 ? 3f : 1.5f);
                ClearTheWay();
                if (Popups.GetPopup<Victory>() is { IS_SHOWING: true } victory)
                {
                    Press(replay ? victory.buReplay : victory.buContinue, replay ? "the victory's Replay" : "the victory's Continue");
                }
                else if (Popups.GetPopup<Gameover>() is { IS_SHOWING: true } gameover)
                {
                    Press(replay ? gameover.buReplay : gameover.buNext, replay ? "the defeat's Replay" : "the defeat's Next");
                }
            }

            if (!replay)
            {
                Expect(() => host.Scenes.Active is LevelSelectionScreen or EndGameScene && !Popups.SCENE_MANAGER.IsLoading, "the end board's button did not lead on");
                Wait(0.5f);
                ClearTheWay();
                break;
            }
        }

        return mode.ToString();
    }
}
