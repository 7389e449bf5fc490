using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.level;
using Hollowgate.Game.services;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.services.TheSound;

namespace Hollowgate.Game.screens;

/// <summary>
/// Owns the popup layer that lives for the whole run above every scene: opens and closes the dialogs by kind,
/// tells whether any is open, runs the scene loader, and holds the outward actions several screens share (the
/// e-mails and the links). On the desktop, Escape closes the dialog on top and Enter presses its main button.
/// </summary>
public sealed class ThePopupManager : LongLivedSingleton<ThePopupManager>
{
    public enum POP_UP
    {
        Setting,
        Note,
        Gameover,
        Victory,
        Shop,
        Quit,
        AboutUs,
        Rate,
        CheckIn,
        Ready,
        RewardedVideo,
        Tutorial,
    }

    /// <summary>Above every screen's own canvas.</summary>
    public const int CanvasSortOrder = 200;

    public const string EmailBody = "Hi! \n Continue your email...";

    public readonly MySceneManager SCENE_MANAGER;
    public UiCanvas? m_CanvasOfPopup;
    public List<PopUp> LIST_POPUP = [];

    /// <summary>The painted pictures of the menu, the map and the upgrade tree, each painted when first needed.</summary>
    public MenuArt MENU_ART { get; private set; } = null!;

    private readonly List<PopUp> _shownOrder = [];
    private MainCode_Gameplay? _hooked;
    private long _backTakenFrame = -1;
    private long _frame;

    public ThePopupManager() => SCENE_MANAGER = new MySceneManager(this);

    public bool IsShowing
    {
        get
        {
            foreach (var popup in LIST_POPUP)
            {
                if (popup.IS_SHOWING)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The back key of this frame closed a dialog; a screen must not also act on it.</summary>
    public bool BackKeyTaken => _backTakenFrame == _frame;

    protected override void OnCreated()
    {
        if (!IsInstance)
        {
            return;
        }

        MENU_ART = new MenuArt();
        m_CanvasOfPopup = Owner.Add(new UiCanvas { SortOrder = CanvasSortOrder });
        LIST_POPUP = PopupCatalog.Build(this);
        // However a scene is changed (the loader, a reset of the progress), no dialog outlives it.
        Host.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnReleased() => Host.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        HideAllPopup();
        if (Enum.TryParse<SCENE>(scene, out var loaded))
        {
            SCENE_MANAGER.CURRENT_SCENE = loaded;
        }
    }

    protected override void OnUpdate()
    {
        _frame++;
        HookGameplay();
        var input = Host.Input;
        if (TopPopup() is not { } top)
        {
            // With no dialog open the screens take the back key (in a level, the HUD pauses).
            return;
        }

        if (input.BackPressed)
        {
            _backTakenFrame = _frame;
            if (top.buClose is { } close)
            {
                close.Click();
            }
            else
            {
                Hide(top.ePOPUP);
            }
        }
        else if (input.IsKeyPressed(Key.Enter) && !input.IsKeyDown(Key.Alt))
        {
            top.MainButton?.Click();
        }
    }

    public void Show(POP_UP epopup)
    {
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        foreach (var popup in LIST_POPUP)
        {
            if (popup.ePOPUP == epopup && !popup.IS_SHOWING)
            {
                popup.Active(true);
                popup.Owner.SetAsLastSibling();
                _shownOrder.Remove(popup);
                _shownOrder.Add(popup);
                TheEventManager.PostGameEvent_OnOpenUIPopup();
                return;
            }
        }
    }

    /// <summary>Clicks now and opens the popup after that many seconds of real time, so a stopped clock does not
    /// hold it back.</summary>
    public void Show(POP_UP epopup, float _timeDelay)
    {
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        StartRoutine(IeShow(epopup, _timeDelay));
    }

    public System.Collections.IEnumerator IeShow(POP_UP epopup, float _timeDelay)
    {
        yield return Engine.Time.Wait.RealSeconds(_timeDelay);
        Show(epopup);
    }

    public void Hide(POP_UP epopup)
    {
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_back);
        foreach (var popup in LIST_POPUP)
        {
            if (popup.ePOPUP == epopup && popup.IS_SHOWING)
            {
                popup.Active(false);
                _shownOrder.Remove(popup);
                TheEventManager.PostGameEvent_OnCloseUIPopup();
                return;
            }
        }
    }

    /// <summary>Closes every open popup without a sound or an event (a scene change).</summary>
    public void HideAllPopup()
    {
        foreach (var popup in LIST_POPUP)
        {
            if (popup.IS_SHOWING)
            {
                popup.Active(false);
            }
        }

        _shownOrder.Clear();
    }

    public PopUp? Get(POP_UP epopup)
    {
        foreach (var popup in LIST_POPUP)
        {
            if (popup.ePOPUP == epopup)
            {
                return popup;
            }
        }

        return null;
    }

    public T? GetPopup<T>()
        where T : PopUp
    {
        foreach (var popup in LIST_POPUP)
        {
            if (popup is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The game's name, links and addresses.</summary>
    public InfoGame GAME_INFO => TheDataManager.Instance?.PlatformInfo.Get(PLATFORM.android) ?? new InfoGame();

    public static string EmailLink(string address, string version, string subjectEnd) =>
        "mailto:" + address + "?subject=" + "[Hollowgate -v" + version + "] " + subjectEnd + "&body=" + EmailBody;

    public void SentBugEmail() => Host.Links.Open(EmailLink(GAME_INFO.strEmailReport, Host.Version, "Bug Report"));

    public void SentContactEmail() => Host.Links.Open(EmailLink(GAME_INFO.strEmailUser, Host.Version, "Contact"));

    public void OpenLink(string _link) => Host.Links.Open(_link);

    /// <summary>The store services have no achievements or leaderboards here; the click is only logged.</summary>
    public void OpenLeaderboardUI() => Host.Log.Info("CLICK_BUTTON: leaderboard");

    public void OpenAchievementUI() => Host.Log.Info("CLICK_BUTTON: Archivement");

    /// <summary>Tells the level when a popup covers the game, so a press on a dialog never reaches the field, and
    /// answers its HUD's pause.</summary>
    private void HookGameplay()
    {
        var gameplay = MainCode_Gameplay.Instance;
        if (gameplay is null || ReferenceEquals(gameplay, _hooked))
        {
            return;
        }

        _hooked = gameplay;
        gameplay.Popups.IsShowingQuery = () => IsShowing;
        // The HUD's pause (its button, or Escape) opens the settings board. The level's other requests (the
        // tutorial of the first level, the end of a level, the shop) belong to screens that are not on this layer.
        gameplay.Popups.Handler = (kind, delay) =>
        {
            // Not the Escape that just closed a dialog, nor the one that closes a tower's board.
            if (kind == nameof(POP_UP.Setting) && !BackKeyTaken && !BoardOpen())
            {
                Show(POP_UP.Setting);
            }
        };
    }

    private static bool BoardOpen() => towers.TheButtonTower.Instance is { } boards
        && (boards.CurrentBoard != towers.TheButtonTower.Board.HideAll || boards.ClosedByBackThisFrame);

    private PopUp? TopPopup()
    {
        for (var i = _shownOrder.Count - 1; i >= 0; i--)
        {
            if (_shownOrder[i].IS_SHOWING)
            {
                return _shownOrder[i];
            }

            _shownOrder.RemoveAt(i);
        }

        return null;
    }
}
