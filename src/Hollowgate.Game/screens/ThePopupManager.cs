using System.Collections;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Time;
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
/// tells whether any is open, fits the scenes' cameras to 16:9, runs the scene loader, and holds the outward
/// actions several screens share (the e-mails and the links).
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

    public const float TestModeLabelDelay = 1.0f;

    public const string EmailBody = "Hi! \n Continue your email...";

    public SceneObject? TEXT_TEST_MODE;
    public readonly MySceneManager SCENE_MANAGER;
    public UiCanvas? m_CanvasOfPopup;
    public ObjectTemplate? m_BlackCamera;
    public List<PopUp> LIST_POPUP = [];
    public bool bHadBlackCamera;

    /// <summary>The painted pictures of the popups, made on first use.</summary>
    public readonly PopupArt ART = new();

    private bool _wasInBackground;

    /// <summary>The painted pictures of the menu, the map, the upgrade tree and the tutorial, each painted when first needed.</summary>
    public MenuArt MENU_ART { get; } = new();

    private readonly List<PopUp> _shownOrder = [];
    private long _backTakenFrame = -1;

    /// <summary>This frame's Escape has been used (a dialog closed, a board put away, a screen went back): nothing
    /// else may act on it. One press is used once.</summary>
    public bool BackKeyTaken => _backTakenFrame == Host.Clock.Frame;

    /// <summary>Takes this frame's Escape for a screen's own back action (a level pauses, a board closes). False
    /// when it was not pressed, when something took it first, or when a dialog or an advert card is open: then the
    /// press is the dialog's, whichever of the two is asked first in the frame.</summary>
    public bool TakeBackKey()
    {
        if (!Host.Input.BackPressed || BackKeyTaken || IsShowing || (AdsManager.Instance?.Cards?.IsShowing ?? false))
        {
            return false;
        }

        _backTakenFrame = Host.Clock.Frame;
        return true;
    }

    /// <summary>The game's name, links and addresses (an empty record before the platform manager is up).</summary>
    public InfoGame GAME_INFO => ThePlatformManager.Instance?.GAME_INFO ?? new InfoGame();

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

    protected override void OnCreated()
    {
        m_CanvasOfPopup = Owner.Add(new UiCanvas { SortOrder = CanvasSortOrder });
        LIST_POPUP = PopupCatalog.Build(this);
        TEXT_TEST_MODE = PopupCatalog.TestModeLabel(this);
        m_BlackCamera = new ObjectTemplate(nameof(CameraBlack), static () =>
        {
            var obj = new SceneObject(nameof(CameraBlack));
            obj.Add(new CameraBlack());
            return obj;
        });
        World.Add(LoadingCurtain.Build(ART));
        Host.Scenes.Loaded += SCENE_MANAGER.NoteLoaded;
        // However a scene is changed (the loader, a reset of the progress), no dialog outlives it.
        Host.Scenes.Loaded += HideOnLoad;
        if (Host.Scenes.Current is { } current)
        {
            SCENE_MANAGER.NoteLoaded(current);
        }
    }

    protected override void OnReleased()
    {
        Host.Scenes.Loaded -= SCENE_MANAGER.NoteLoaded;
        Host.Scenes.Loaded -= HideOnLoad;
    }

    /// <summary>The statics of the dialogs, back to their first values (the game's tear-down calls this).</summary>
    internal static void ResetStatics()
    {
        Note.ResetStatics();
        SHOP.Shop.ResetStatics();
        Loading.Instance = null;
    }

    protected override void OnStart()
    {
        if (!IsInstance)
        {
            return;
        }

        TEXT_TEST_MODE?.SetActive(false);
        CallLater(nameof(ShowTextTestMode), TestModeLabelDelay);
    }

    protected override void OnUpdate()
    {
        var inBackground = Host.InBackground;
        if (inBackground != _wasInBackground)
        {
            _wasInBackground = inBackground;
            OnApplicationPause(inBackground);
        }

        DesktopKeys();

        // An opener that started but found no browser or mail program behind it ends a moment later.
        if (Host.Links.TakeFailure() is { } failed)
        {
            ShowNote(LinkNotOpened(failed));
        }
    }

    /// <summary>Escape closes the dialog on top and does nothing else; Enter presses the top dialog's main button.
    /// With no dialog open the screens take the back key (in a level, the HUD pauses).</summary>
    private void DesktopKeys()
    {
        var input = Host.Input;
        if (TopPopup() is not { } top)
        {
            return;
        }

        if (input.BackPressed && !BackKeyTaken)
        {
            _backTakenFrame = Host.Clock.Frame;
            if (StaysOnBack(top.ePOPUP))
            {
                return;
            }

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

    /// <summary>The end of a level stays until one of its own buttons is pressed: Escape over it does nothing. The
    /// level is over, so there is nothing to pause, and a key meant as "back" must not skip the result or leave
    /// the level; Enter presses its main button for a player on the keyboard.</summary>
    public static bool StaysOnBack(POP_UP kind) => kind is POP_UP.Victory or POP_UP.Gameover;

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

    private void HideOnLoad(string scene) => HideAllPopup();

    /// <summary>Sent to the background during a level, the game comes back paused under the settings.</summary>
    public void OnApplicationPause(bool _pause)
    {
        if (_pause && SCENE_MANAGER.CURRENT_SCENE == SCENE.Gameplay)
        {
            Show(POP_UP.Setting);
        }
    }

    public void Show(POP_UP epopup)
    {
        if (epopup == POP_UP.Gameover)
        {
            GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_defeat);
            GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        }
        else if (epopup != POP_UP.Victory)
        {
            GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        }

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
        StartRoutine(IeShow(epopup, _timeDelay, Host.Scenes.Active));
    }

    /// <summary>A delayed show belongs to the scene it was asked in: when the player has left it (or is leaving it)
    /// by the time it is due, it is dropped rather than opened over the next scene.</summary>
    private IEnumerator IeShow(POP_UP epopup, float _timeDelay, Engine.Hosting.Scene? askedIn)
    {
        yield return Wait.RealSeconds(_timeDelay);
        if (ReferenceEquals(askedIn, Host.Scenes.Active) && !SCENE_MANAGER.IsLoading)
        {
            Show(epopup);
        }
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

    /// <summary>Opens the note with the text and OK action of a kind of message.</summary>
    public void ShowNote(Note.NOTE _note)
    {
        Show(POP_UP.Note);
        Note.Instance?.ShowPopupNote(_note);
    }

    /// <summary>Opens the note with a free text, as it is given.</summary>
    public void ShowNote(string _content)
    {
        Show(POP_UP.Note);
        Note.Instance?.ShowPopupNote(_content);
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

    /// <summary>Letterboxes a scene's camera to 16:9 and keeps the bands black.</summary>
    public void SetCameraForPopupCanvas(Camera _cam)
    {
        if (m_CanvasOfPopup is not null)
        {
            m_CanvasOfPopup.SortOrder = CanvasSortOrder;
        }

        _cam.Viewport = ScreenFit.LetterboxViewport(Host.ScreenWidth, Host.ScreenHeight);
        if (_cam.Viewport != new RectF(0, 0, 1, 1))
        {
            CreateBackgroundCamera();
        }
    }

    public void CreateBackgroundCamera()
    {
        if (bHadBlackCamera || m_BlackCamera is null)
        {
            return;
        }

        bHadBlackCamera = true;
        World.Instantiate(m_BlackCamera, System.Numerics.Vector3.Zero);
    }

    public void ShowTextTestMode() => TEXT_TEST_MODE?.SetActive(TheDataManager.Instance?.THE_PLAYER_DATA.TESTING_MODE ?? false);

    public static string EmailLink(string address, string version, string subjectEnd) =>
        "mailto:" + address + "?subject=" + "[Hollowgate -v" + version + "] " + subjectEnd + "&body=" + EmailBody;

    public void SentBugEmail()
    {
        Reach(EmailLink(ThePlatformManager.Instance?.GAME_INFO?.strEmailReport ?? "", Host.Version, "Bug Report"));
        ReportClick("report_email");
    }

    public void SentContactEmail()
    {
        Reach(EmailLink(ThePlatformManager.Instance?.GAME_INFO?.strEmailUser ?? "", Host.Version, "Contact"));
        ReportClick("contact_email");
    }

    /// <summary>The note of a link that did not open: why, and where it points, so the player can go there alone.</summary>
    public static string LinkNotOpened(string link) =>
        (UrlOpener.IsReserved(link)
            ? "This build has no real address for this link yet."
            : "This link cannot open here: no web browser or mail program answered.")
        + "\nIt points to:\n" + LinkTarget(link);

    /// <summary>Where a link points, as a player would type it: a mail link's address, a web link as it is.</summary>
    public static string LinkTarget(string link)
    {
        if (!link.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        {
            return link;
        }

        var address = link["mailto:".Length..];
        var query = address.IndexOf('?', StringComparison.Ordinal);
        return query >= 0 ? address[..query] : address;
    }

    /// <summary>Hands a link to the desktop; one that cannot open says so on screen at once.</summary>
    private void Reach(string link)
    {
        if (!Host.Links.Open(link))
        {
            ShowNote(LinkNotOpened(link));
        }
    }

    public void OpenLink(string _link)
    {
        var info = ThePlatformManager.Instance?.GAME_INFO;
        if (info is not null)
        {
            if (string.Equals(_link, info.strFacebook, StringComparison.Ordinal))
            {
                ReportClick("facebook");
            }
            else if (string.Equals(_link, info.strLinkLike, StringComparison.Ordinal))
            {
                ReportClick("like_us");
            }
            else if (string.Equals(_link, info.strLinkMoreGame, StringComparison.Ordinal))
            {
                ReportClick("more_game");
            }
        }

        Reach(_link);
    }

    public void OpenLeaderboardUI()
    {
        TheStoreServicesManager.Instance?.ShowLeaderboardUI();
        ReportClick("leaderboard");
    }

    public void OpenAchievementUI()
    {
        TheStoreServicesManager.Instance?.ShowAchievementUI();
        ReportClick("Archivement");
    }

    /// <summary>The button clicks the analytics report: into the play journal, and into the log.</summary>
    public void ReportClick(string _buttonName)
    {
        Host.Log.Info($"CLICK_BUTTON: {_buttonName}");
        TheAnalyticsManager.Instance?.PostEvent_ClickButton(_buttonName);
    }
}
