using System.Collections;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Time;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens.loading;
using Hollowgate.Game.services;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.screens;

/// <summary>
/// The popup layer that lives for the whole run above every scene, and the one door to what sits behind it: the
/// dialogs and their keys (<see cref="PopupStack"/>, <see cref="PopupKeys"/>), the scene loader, the letterbox
/// (<see cref="Letterbox"/>), the ways out of the game (<see cref="OutwardLinks"/>), the pause when the window
/// loses the player (<see cref="FocusPause"/>) and the painted pictures of the menus and dialogs.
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
        ConfirmGemSpend,
        Options,
    }

    /// <summary>Above every screen's own canvas.</summary>
    public const int CanvasSortOrder = 200;

    public const float TestModeLabelDelay = 1.0f;

    private readonly PopupStack _stack = new();
    private readonly PopupKeys _keys;
    private readonly FocusPause _focus;
    private readonly Letterbox _letterbox;
    private readonly OutwardLinks _links;

    public SceneObject? TEXT_TEST_MODE;
    public readonly MySceneManager SCENE_MANAGER;
    public UiCanvas? m_CanvasOfPopup;

    public ThePopupManager()
    {
        SCENE_MANAGER = new MySceneManager(this);
        _keys = new PopupKeys(_stack, this);
        _focus = new FocusPause(_stack, this);
        _letterbox = new Letterbox(this);
        _links = new OutwardLinks(this, ShowNote);
    }

    public ObjectTemplate m_BlackCamera => _letterbox.BlackCamera;

    public List<PopUp> LIST_POPUP => _stack.Popups;

    public bool bHadBlackCamera => _letterbox.HadBlackCamera;

    /// <summary>The painted pictures of the popups, made on first use.</summary>
    public readonly PopupArt ART = new();

    /// <summary>The painted pictures of the menu, the map, the upgrade tree and the tutorial, each painted when first needed.</summary>
    public MenuArt MENU_ART { get; } = new();

    /// <summary>The game's name, links and addresses (an empty record before the platform manager is up).</summary>
    public InfoGame GAME_INFO => ThePlatformManager.Instance?.GAME_INFO ?? new InfoGame();

    public bool IsShowing => _stack.IsShowing;

    /// <summary>This frame's Escape has been used: nothing else may act on it.</summary>
    public bool BackKeyTaken => _keys.BackKeyTaken;

    /// <inheritdoc cref="PopupKeys.TakeBackKey"/>
    public bool TakeBackKey() => _keys.TakeBackKey();

    protected override void OnCreated()
    {
        m_CanvasOfPopup = Owner.Add(new UiCanvas { SortOrder = CanvasSortOrder });
        _stack.Fill(PopupCatalog.Build(this));
        TEXT_TEST_MODE = PopupCatalog.TestModeLabel(this);
        World.Add(LoadingCurtain.Build(ART));
        // However a scene is changed (the loader, a reset of the progress, the command line), no dialog outlives it.
        Host.Scenes.Loaded += HideOnLoad;
    }

    protected override void OnReleased() => Host.Scenes.Loaded -= HideOnLoad;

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
        _focus.Update();
        _keys.Update();
        _links.Update();
    }

    private void HideOnLoad(string scene) => HideAllPopup();

    public void Show(POP_UP epopup) => _stack.Show(epopup);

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

    public void Hide(POP_UP epopup) => _stack.Hide(epopup);

    /// <summary>Closes every open popup without a sound or an event (a scene change).</summary>
    public void HideAllPopup() => _stack.HideAll();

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

    /// <summary>A gem spend the player asked for: at or above the stored threshold (and affordable) it waits for the
    /// player's Buy; below it, or when the gems are too few (the purchase says so itself), it is made at once. The
    /// price is compared and named as the purchase takes it (see <see cref="SellingProduct"/>).</summary>
    public void ConfirmGemSpend(string what, float price, Action buy)
    {
        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        var gems = (int)price;
        if (player is null || price > player.GEM || !GemConfirmSetting.Asks(Host.Settings, gems))
        {
            buy();
            return;
        }

        Show(POP_UP.ConfirmGemSpend);
        GetPopup<ConfirmGemSpend>()?.Ask(what, gems, buy);
    }

    public T? GetPopup<T>()
        where T : PopUp => _stack.Get<T>();

    public PopUp? Get(POP_UP epopup) => _stack.Get(epopup);

    /// <summary>Letterboxes a scene's camera to 16:9, the popup canvas above it and the bands black.</summary>
    public void SetCameraForPopupCanvas(Camera _cam)
    {
        if (m_CanvasOfPopup is not null)
        {
            m_CanvasOfPopup.SortOrder = CanvasSortOrder;
        }

        _letterbox.Fit(_cam);
    }

    public void CreateBackgroundCamera() => _letterbox.CreateBackgroundCamera();

    public void ShowTextTestMode() => TEXT_TEST_MODE?.SetActive(TheDataManager.Instance?.THE_PLAYER_DATA.TESTING_MODE ?? false);

    public static string LinkNotOpened(string link) => OutwardLinks.LinkNotOpened(link);

    public void SentBugEmail() => _links.SentBugEmail();

    public void SentContactEmail() => _links.SentContactEmail();

    public void OpenLink(string _link) => _links.OpenLink(_link);

    public void OpenLeaderboardUI() => _links.OpenLeaderboardUI();

    public void OpenAchievementUI() => _links.OpenAchievementUI();
}
