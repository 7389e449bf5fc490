using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The level map's controller: lays the stations out from the player record (won levels show their best mode,
/// the next level to play carries the you-are-here board, the rest are locked), and routes the map's buttons:
/// back to the menu, settings, shop, upgrades, the encyclopedia and the free-gift video.
/// </summary>
public sealed class MainCode_LevelSelection : SceneSingleton<MainCode_LevelSelection>, IButton
{
    /// <summary>Design units the board stands above the first station, and above a later one.</summary>
    public const float BoardAboveFirst = 78f;
    public const float BoardAboveLater = 86f;

    public SceneObject? GroupButtonLevel;
    public UiScrollView? m_ScrollRectLevel;
    public UiButton? buBack;
    public UiButton? buSetting;
    public UiButton? buShop;
    public UiButton? buUpgrade;
    public UiButton? buBook;
    public UiButton? buRewardedVideo;
    public SceneObject? objNoteRewardedVideo;
    public UiText? txtTotalStar;
    public List<Sprite> LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL = [];
    public List<Sprite> LIST_SPRITE_OF_BUTTON_LEVEL_HARD = [];
    public List<Sprite> LIST_SPRITE_OF_BUTTON_LEVEL_NIGHTMATE = [];
    public List<Sprite> LIST_SPRITE_ICON_MAP = [];

    /// <summary>Whether each level, by index, ends with a boss; <c>Ready</c> gives boss advice only there.</summary>
    public List<bool> LIST_LEVEL_HAS_BOSS = [];
    public SceneObject? objBoardYouAreHere;

    /// <summary>Whether a rewarded video is ready to watch (the badge on the free-gift button shows while it is).</summary>
    public Func<bool> RewardedVideoReady { get; set; } = static () => AdsManager.Required.isReadyRewardedVideoAd();

    protected override void OnCreated()
    {
        core.FrameRateSetting.Apply(Host);
    }

    protected override void OnStart()
    {
        if (m_ScrollRectLevel is not null)
        {
            m_ScrollRectLevel.ScrollPosition = Vector2.Zero;
        }

        if (txtTotalStar is not null)
        {
            txtTotalStar.Text = Player?.GetTotalStar(DIFFICUFT.Normal).ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "0";
        }

        foreach (var button in new[] { buBack, buSetting, buShop, buUpgrade, buBook, buRewardedVideo })
        {
            if (button is not null)
            {
                button.Clicked += SetButton;
            }
        }

        Init();
        ShowBoard();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        AdsManager.Required.ShowFullAdsOneTimeInGame();
    }

    protected override void OnUpdate()
    {
        var ready = RewardedVideoReady();
        if (objNoteRewardedVideo is not null && objNoteRewardedVideo.ActiveSelf != ready)
        {
            objNoteRewardedVideo.SetActive(ready);
        }

        if (core.TheKeyBindings.Pressed(Host.Input, core.GameAction.Back) && ThePopupManager.Instance is { BackKeyTaken: false, IsShowing: false } popups)
        {
            popups.SCENE_MANAGER.LoadScene(SCENE.Menu, true);
        }
    }

    /// <summary>
    /// Finds the action by comparing the clicked button with the fields. A field left null matches
    /// no real button. Without a popup manager a click does nothing, since each action goes through
    /// it.
    /// </summary>
    public void SetButton(UiButton _bu)
    {
        var popups = ThePopupManager.Instance;
        if (popups is null)
        {
            return;
        }

        if (_bu == buBack)
        {
            popups.SCENE_MANAGER.LoadScene(SCENE.Menu, true);
        }
        else if (_bu == buSetting)
        {
            popups.Show(POP_UP.Setting);
        }
        else if (_bu == buShop)
        {
            popups.Show(POP_UP.Shop);
            // Chooses the panel after the popup has been shown; without a Shop instance this step
            // is skipped.
            SHOP.Shop.Instane?.ShowPanel(SHOP.Shop.PANEL.PowerUps);
        }
        else if (_bu == buUpgrade)
        {
            popups.SCENE_MANAGER.LoadScene(SCENE.Upgrade);
        }
        else if (_bu == buBook)
        {
            popups.SCENE_MANAGER.LoadScene(SCENE.Encyclopedia);
        }
        else if (_bu == buRewardedVideo)
        {
            popups.Show(POP_UP.RewardedVideo);
        }
    }

    /// <summary>Lays the stations out from the player record.</summary>
    public void Init()
    {
        var player = Player;
        // Without the group or a player record the stations keep the look they were built with.
        if (GroupButtonLevel is null || player is null)
        {
            return;
        }

        // Example with Normal stars 3, 2, -1, -1: stations 0 and 1 show their best mode, station 2
        // opens because level 1 has been won and receives the board with number 3, and station 3
        // is hidden as locked.
        for (var i = 0; i < GroupButtonLevel.ChildCount; i++)
        {
            // The group also holds the board and the hover card, which have no ButtonLevel.
            if (GroupButtonLevel.GetChild(i).Get<ButtonLevel>() is not { } button)
            {
                continue;
            }

            var n = player.GetStar(i, DIFFICUFT.Normal);
            var h = player.GetStar(i, DIFFICUFT.Hard);
            var m = player.GetStar(i, DIFFICUFT.Nightmate);
            // The first level is handled apart because it has no level before it to unlock it: the
            // test below would ask for the stars of level -1.
            if (i == 0)
            {
                if (n == -1)
                {
                    button.Init(0, -1, DIFFICUFT.Normal, false);
                    PlaceBoard(button, 1, BoardAboveFirst);
                }
                else if (n >= 1)
                {
                    ShowBest(button, 0, n, h, m);
                }

                continue;
            }

            if (n >= 1)
            {
                ShowBest(button, i, n, h, m);
            }
            else if (n == 0 || player.GetStar(i - 1, DIFFICUFT.Normal) >= 1)
            {
                // Reached with a stored result of 0 stars, or when the level before has at least
                // one Normal star. Stars in the harder modes do not open the next level.
                button.Init(i, n, DIFFICUFT.Normal, false);
                PlaceBoard(button, i + 1, BoardAboveLater);
            }
            else
            {
                button.Hide(i);
            }
        }
    }

    /// <summary>
    /// Opens the map where the player is: the you-are-here station in the middle of the window, as far as the map
    /// reaches. With forty stations the next level to play may lie many windows along, and a returning player
    /// should not have to scroll there every time; a new player still sees the map from its start.
    /// </summary>
    public void ShowBoard()
    {
        if (m_ScrollRectLevel is not { } scroll || objBoardYouAreHere is not { ActiveSelf: true } || objBoardYouAreHere.Get<UiElement>() is not { } board)
        {
            return;
        }

        var view = scroll.DesignRect.Width > 0f ? scroll.DesignRect.Width : UiCanvas.DesignWidth;
        scroll.ScrollPosition = new Vector2(MathF.Max(0f, board.Offset.X + (board.Size.X / 2f) - (view / 2f)), scroll.ScrollPosition.Y);
    }

    /// <summary>The map icon of a level for <c>Ready</c>, or none beyond the list.</summary>
    public Sprite? GetSpriteIconMap(int _level) => _level >= 0 && _level < LIST_SPRITE_ICON_MAP.Count ? LIST_SPRITE_ICON_MAP[_level] : null;

    /// <summary>Whether a level has a boss; false for a level the map could not read.</summary>
    public bool LevelHasBoss(int _level) => _level >= 0 && _level < LIST_LEVEL_HAS_BOSS.Count && LIST_LEVEL_HAS_BOSS[_level];

    /// <summary>The station the board stands on, or -1 when it is not on the map.</summary>
    public int BoardLevel { get; private set; } = -1;

    private static ThePlayerData? Player => TheDataManager.Required.THE_PLAYER_DATA;

    /// <summary>
    /// Tests the hardest mode first, so one Hard star outranks three Normal ones: n = 3, h = 1, m =
    /// -1 shows Hard with 1 star. Callers make sure that n is at least 1.
    /// </summary>
    private static void ShowBest(ButtonLevel button, int level, int n, int h, int m)
    {
        if (m >= 1)
        {
            button.Init(level, m, DIFFICUFT.Nightmate, false);
        }
        else if (h >= 1)
        {
            button.Init(level, h, DIFFICUFT.Hard, false);
        }
        else
        {
            button.Init(level, n, DIFFICUFT.Normal, false);
        }
    }

    /// <summary>
    /// Takes the number as the player reads it, counted from 1, while BoardLevel keeps the index
    /// counted from 0. If the board or the station's element is missing, nothing changes,
    /// BoardLevel included.
    /// </summary>
    private void PlaceBoard(ButtonLevel button, int number, float above)
    {
        if (objBoardYouAreHere is null || button.Owner.Get<UiElement>() is not { } station)
        {
            return;
        }

        BoardLevel = number - 1;
        objBoardYouAreHere.SetActive(true);
        if (objBoardYouAreHere.Get<UiElement>() is { } board)
        {
            // Y grows downwards on the map, so subtracting lifts the board above the station.
            board.Offset = station.Offset - new Vector2(0f, above);
        }

        if (objBoardYouAreHere.ChildCount > 0 && objBoardYouAreHere.GetChild(0).Get<UiText>() is { } text)
        {
            text.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
