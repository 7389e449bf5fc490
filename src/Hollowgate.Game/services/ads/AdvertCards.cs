using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;

namespace Hollowgate.Game.services.ads;

/// <summary>
/// What the game's own advert services show, on a canvas above every scene: the interstitial, a full-window card
/// about the game (a tip, or the level that comes next) whose close button appears after a few seconds; the
/// rewarded video, a short countdown card that then reports that it ran to its end; and a thin banner. All on
/// real time, so a frozen game clock does not hold a card up. While a card shows it holds the game clock, as a
/// popup does: a level (even one loaded under the card, a replay) does not run on unseen.
/// </summary>
public sealed class AdvertCards : Behaviour
{
    public const int SortOrder = 9_000;
    public const float CloseAfterSeconds = 3f;
    public const int RewardedSeconds = 5;

    private SceneObject _card = null!;
    private UiText _heading = null!;
    private UiText _body = null!;
    private UiText _countdown = null!;
    private UiImage _picture = null!;
    private UiButton _close = null!;
    private SceneObject _banner = null!;
    private Action? _closed;
    private Action<bool>? _finished;
    private double _shownAt;
    private int _lastSecond = -1;

    /// <summary>The card's hold on the game clock while it shows.</summary>
    private Engine.Time.ClockHold? _clockHold;

    /// <summary>Interstitial cards shown this run.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>Rewarded countdown cards shown this run.</summary>
    public int RewardedShown { get; private set; }

    /// <summary>Whether a card covers the window.</summary>
    public bool IsShowing => _card.ActiveSelf;

    public bool IsRewardedShowing => IsShowing && _finished is not null;

    public bool IsCloseVisible => _close.Owner.ActiveSelf;

    public string HeadingText => _heading.Text;

    public string BodyText => _body.Text;

    public Engine.Graphics.Sprite? PictureSprite => _picture.Sprite;

    public UiButton CloseButton => _close;

    public bool IsBannerShown => _banner.ActiveSelf;

    /// <summary>Builds the canvas and its cards under a root that survives scene loads.</summary>
    public static AdvertCards Create(World world)
    {
        var root = world.Create("Adverts");
        root.Add(new UiCanvas { SortOrder = SortOrder });
        root.KeepAcrossScenes();
        var cards = new AdvertCards();
        cards.Build(world, root);
        return root.Add(cards);
    }

    public void ShowInterstitial(Action closed)
    {
        _finished = null;
        _closed = closed;
        InterstitialsShown++;
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        var next = player is null ? 0 : player.GetCurrentLevelOfPlayer() + 1;
        if (InterstitialsShown % 2 == 1 || NextLevel(next) is not { } level)
        {
            // Also when every level is won: there is no next level to show.
            _heading.Text = "A TIP FROM THE GATE";
            _body.Text = TheDataManager.Required.TIP_MANAGER.GetRandomTips() ?? "";
            _picture.Sprite = EnemyArt.For("enemy_wofl_horn_blue").Move.Frames[0];
        }
        else
        {
            ShowComingNext(next, level);
        }

        _countdown.Text = "";
        _countdown.Owner.SetActive(false);
        Open(closeVisible: false);
    }

    /// <summary>The next level as its file reads, or none when there is no such level or it does not read.</summary>
    private LevelDefinition? NextLevel(int number)
    {
        if (number < 1 || number > LevelFiles.Count(Host.Content))
        {
            return null;
        }

        try
        {
            return LevelFiles.Load(Host.Content, number);
        }
        catch (GameDataException)
        {
            return null;
        }
    }

    /// <summary>The next level's name and map; its boss, with its picture, only when the level has one.</summary>
    private void ShowComingNext(int number, LevelDefinition level)
    {
        _heading.Text = "COMING NEXT: LEVEL " + number.ToString(CultureInfo.InvariantCulture);
        var boss = level.Boss is { } kind && Enum.TryParse<TheEnumManager.ENEMY>(kind, out var member)
            ? TheDataManager.Required.ENEMY_DATA_MANAGER.Get(member)?.strName ?? kind
            : null;
        if (boss is not null)
        {
            _body.Text = level.Name + ": new roads, new waves, and at the end of them the " + boss + ". Build early, upgrade often, and keep your freeze for it.";
            _picture.Sprite = EnemyArt.For(level.Boss!).Move.Frames[0];
            return;
        }

        _body.Text = level.Name + ": new roads, new waves. Build early and upgrade often.";
        _picture.Sprite = AdsManager.Instance?.Art?.LevelThumbnail(number, level.Map, level.Roads, level.BuildSpots);
    }

    /// <summary>When the interstitial card now showing was opened (real time), or null when none shows: a replay of a
    /// level loaded under the card starts under it too.</summary>
    public double? InterstitialShownAt => IsShowing && _finished is null ? _shownAt : null;

    /// <summary>Shows the interstitial card as a recording had it when its level began: opened at
    /// <paramref name="shownAt"/>, its close button already out or not, holding the clock until it is closed.</summary>
    public void ResumeInterstitial(double shownAt, bool closeVisible)
    {
        _finished = null;
        _closed = null;
        _heading.Text = "A TIP FROM THE GATE";
        _body.Text = "";
        _countdown.Owner.SetActive(false);
        Open(closeVisible);
        _shownAt = shownAt;
    }

    public void ShowRewarded(Action<bool> finished)
    {
        _closed = null;
        _finished = finished;
        RewardedShown++;
        _heading.Text = "YOUR GIFT IS ON ITS WAY";
        _body.Text = "Hold tight while the gatekeepers pack it up.";
        _picture.Sprite = UiArt.Gem();
        _countdown.Text = RewardedSeconds.ToString(CultureInfo.InvariantCulture);
        _countdown.Owner.SetActive(true);
        Open(closeVisible: false);
    }

    public void ShowBanner(bool shown) => _banner.SetActive(shown);

    protected override void OnUpdate()
    {
        if (!IsShowing)
        {
            return;
        }

        var elapsed = Clock.RealTime - _shownAt;
        if (_finished is not null)
        {
            var left = RewardedSeconds - (int)Math.Floor(elapsed);
            if (left != _lastSecond)
            {
                _lastSecond = left;
                _countdown.Text = Math.Max(left, 1).ToString(CultureInfo.InvariantCulture);
            }

            if (elapsed >= RewardedSeconds)
            {
                var done = _finished;
                _finished = null;
                _card.SetActive(false);
                ReleaseClock();
                done(true);
            }

            return;
        }

        if (!IsCloseVisible && elapsed >= CloseAfterSeconds)
        {
            _close.Owner.SetActive(true);
        }
    }

    private void Open(bool closeVisible)
    {
        _shownAt = Clock.RealTime;
        _lastSecond = -1;
        _close.Owner.SetActive(closeVisible);
        _card.SetActive(true);
        _clockHold ??= Host.Clock.Hold("advert card");
    }

    private void ReleaseClock()
    {
        _clockHold?.Dispose();
        _clockHold = null;
    }

    protected override void OnDestroy() => ReleaseClock();

    private void CloseInterstitial()
    {
        if (_finished is not null)
        {
            return;
        }

        _card.SetActive(false);
        ReleaseClock();
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    private void Build(World world, SceneObject root)
    {
        _card = world.Create("Card", root);
        _card.Add(new UiPanel { Style = HollowgateTheme.Backdrop, Stretch = true });
        world.Create("Dusk", _card).Add(new UiImage { Sprite = TitleBackdropPainter.Paint(), Stretch = true, Tint = new Engine.Graphics.Color(150, 140, 160) });
        var column = world.Create("Column", _card);
        column.Add(new UiStack { Spacing = 18f, Background = HollowgateTheme.Card, Padding = new UiInsets(60f, 40f) });
        world.Create("Name", column).Add(new UiText { Style = HollowgateTheme.Display, Text = "HOLLOWGATE", FitContent = true });
        _heading = world.Create("Heading", column).Add(new UiText { Style = HollowgateTheme.Heading, FitContent = true });
        _picture = world.Create("Picture", column).Add(new UiImage { Size = new Vector2(180f, 180f), PreserveAspect = true });
        _body = world.Create("Body", column).Add(new UiText { Style = UiTheme.Body, Wrap = true, FitContent = true, Size = new Vector2(760f, 40f) });
        _countdown = world.Create("Countdown", column).Add(new UiText { Style = UiTheme.Title, FitContent = true });
        world.Create("Note", column).Add(new UiText { Style = HollowgateTheme.Caption, Text = "A card from the game itself: nothing is fetched or sent.", FitContent = true });

        _close = world.Create("Close", _card).Add(new UiButton
        {
            Style = HollowgateTheme.Close,
            Icon = PopupFrameWidget.CloseIcon,
            Anchor = new Vector2(1f, 0f),
            Pivot = new Vector2(1f, 0f),
            Offset = new Vector2(-28f, 28f),
            Size = new Vector2(72f, 72f),
            IconShare = 0.5f,
        });
        _close.Clicked += _ => CloseInterstitial();
        _card.SetActive(false);

        _banner = world.Create("Banner", root);
        _banner.Add(new UiStack { Direction = UiDirection.Horizontal, Background = HollowgateTheme.Card, Padding = new UiInsets(24f, 6f), Anchor = new Vector2(0.5f, 1f), Pivot = new Vector2(0.5f, 1f) });
        world.Create("Text", _banner).Add(new UiText { Style = HollowgateTheme.Caption, Text = "HOLLOWGATE  -  hold the gate until the last wave", FitContent = true });
        _banner.SetActive(false);
    }
}
