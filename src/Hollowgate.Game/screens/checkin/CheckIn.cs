using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.services;

namespace Hollowgate.Game.screens.checkin;

/// <summary>
/// The daily check-in calendar: five week tabs over seven day buttons. The next gift is claimable on any local
/// date later than the date of the last claim; claimed days wear a tick, the next one bobs, and the tab of the
/// week holding the next gift carries a red mark.
/// </summary>
public sealed class CheckIn : PopUp
{
    public List<UiButton> LIST_BUTTON_WEEK = [];
    public List<CheckIn_ButtonDay> LIST_BUTTON_DAY = [];
    public int iIndexOfWeek = 1;
    public int iNumberOfGiftsReceived;
    public int iCurrentYear;
    public int iCurrentDayOfYear;
    public UiText txtTextResuft = null!;
    public UiText? txtHint;

    public const string DueHint = "One gift a day: tap the glowing day to claim it.";

    private double _resultShownAt = double.NegativeInfinity;

    /// <summary>Whether the next gift can be taken now (from the due test of the last opening; false once it is
    /// claimed): only then does its day wear the gold look that asks for a tap.</summary>
    public bool NextGiftDue { get; private set; }

    /// <summary>Where the result rises, across the row of days: over the day just claimed.</summary>
    private float _resultX;

    private static ThePlayerData? Player => TheDataManager.Required.THE_PLAYER_DATA;

    /// <summary>Whether a gift is due today, on the device's local date. A stored year later than today's (a clock
    /// set back) falls through to the day-of-year test.</summary>
    public bool CheckToShowCheckInPopup()
    {
        var player = Player;
        if (player is null)
        {
            return false;
        }

        iNumberOfGiftsReceived = player.iNumberOfGiftsReceived;
        iCurrentYear = player.iCurrentYear;
        iCurrentDayOfYear = player.iCurrentDayOfYear;
        var today = GetToday();
        var inv = CultureInfo.InvariantCulture;
        Host.Log.Info("TIME HE THONG: " + today.Year.ToString(inv) + "/DayOfYear: " + today.DayOfYear.ToString(inv));
        Host.Log.Info("CURRENT: " + iCurrentYear.ToString(inv) + "/DayOfYear: " + iCurrentDayOfYear.ToString(inv));
        NextGiftDue = IsDue(today, iCurrentYear, iCurrentDayOfYear);
        return NextGiftDue;
    }

    public static bool IsDue(DateOnly today, int storedYear, int storedDayOfYear) =>
        today.Year > storedYear || today.DayOfYear > storedDayOfYear;

    public DateOnly GetToday() => Host.Today;

    /// <summary>Claims the gift of a day button: only the next gift, and only when it is due.</summary>
    public void GetGiftCheckIn(int _indexOfGift)
    {
        var player = Player;
        var gifts = TheCheckInGiftManager.Instance;
        if (player is null || gifts is null)
        {
            return;
        }

        iCurrentYear = player.iCurrentYear;
        iCurrentDayOfYear = player.iCurrentDayOfYear;
        var inv = CultureInfo.InvariantCulture;
        Host.Log.Info("_indexOfGift - iNumberOfGiftsReceived: " + _indexOfGift.ToString(inv) + "/" + iNumberOfGiftsReceived.ToString(inv));
        if (_indexOfGift != iNumberOfGiftsReceived)
        {
            GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_can_not);
            Host.Log.Info("Chưa dến ngày!");
            return;
        }

        var today = GetToday();
        if (!IsDue(today, iCurrentYear, iCurrentDayOfYear) || _indexOfGift >= gifts.LIST_GIFT.Count)
        {
            return;
        }

        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_coin);
        // The date, the gift and the count of gifts taken are one change, written once: a kill never keeps the
        // day as claimed without its gift.
        var gift = (TheCheckInGiftManager.Gift)iNumberOfGiftsReceived;
        using (TheDataManager.Change())
        {
            player.iNumberOfGiftsReceived = iNumberOfGiftsReceived;
            player.iCurrentYear = today.Year;
            player.iCurrentDayOfYear = today.DayOfYear;
            gifts.ReturnGift(gift);
        }

        _resultX = DayOffset(_indexOfGift % 7);
        ShowTextAnimation("+" + gifts.GetGiftValue(gift).ToString(inv));
        iNumberOfGiftsReceived++;
        NextGiftDue = false;
        ShowRedNote();

        // Every day redraws, not only the one clicked: the next gift starts to glow at once.
        foreach (var day in LIST_BUTTON_DAY)
        {
            day.Init();
        }

        ShowHint(due: false);
    }

    /// <summary>How far a day's middle stands from the middle of the row (the row and the hint share their middle).</summary>
    private float DayOffset(int day)
    {
        if (day >= LIST_BUTTON_DAY.Count || LIST_BUTTON_DAY[day].buButton is not { } button || txtHint is null)
        {
            return 0f;
        }

        return button.DesignRect.Center.X - txtHint.DesignRect.Center.X;
    }

    /// <summary>Says whether the glowing day can be taken now or tomorrow.</summary>
    private void ShowHint(bool due)
    {
        if (txtHint is null)
        {
            return;
        }

        var count = TheCheckInGiftManager.Required.LIST_GIFT.Count;
        txtHint.Text = iNumberOfGiftsReceived >= count ? "Every gift is yours. Thank you for coming back!"
            : due ? DueHint
            : "Come back tomorrow for day " + (iNumberOfGiftsReceived + 1).ToString(CultureInfo.InvariantCulture) + ".";
    }

    public void ButtonWeek(int _index)
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        iIndexOfWeek = Math.Clamp(_index, 1, LIST_BUTTON_WEEK.Count);
        for (var i = 0; i < LIST_BUTTON_DAY.Count; i++)
        {
            LIST_BUTTON_DAY[i].iIndex = (iIndexOfWeek * 7) - 7 + i;
            LIST_BUTTON_DAY[i].Init();
        }

        for (var j = 0; j < LIST_BUTTON_WEEK.Count; j++)
        {
            LIST_BUTTON_WEEK[j].Style = j == iIndexOfWeek - 1 ? TabStripWidget.SelectedTabStyle : TabStripWidget.TabStyle;
        }
    }

    /// <summary>The red mark sits on the tab of the week that holds the next gift.</summary>
    public void ShowRedNote()
    {
        iNumberOfGiftsReceived = Player?.iNumberOfGiftsReceived ?? iNumberOfGiftsReceived;
        var w = iNumberOfGiftsReceived / 7;
        for (var j = 0; j < LIST_BUTTON_WEEK.Count; j++)
        {
            LIST_BUTTON_WEEK[j].Owner.GetChild(0).SetActive(j == w);
        }
    }

    /// <summary>Which week tab carries the red mark, or -1.</summary>
    public int RedMarkWeek => LIST_BUTTON_WEEK.FindIndex(b => b.Owner.GetChild(0).ActiveSelf);

    public void ShowTextAnimation(string _text)
    {
        txtTextResuft.Text = _text;
        txtTextResuft.Owner.SetActive(false);
        txtTextResuft.Owner.SetActive(true);
        _resultShownAt = Clock.RealTime;
    }

    protected override void SetUp()
    {
        base.SetUp();
        for (var i = 0; i < LIST_BUTTON_WEEK.Count; i++)
        {
            var week = i + 1;
            LIST_BUTTON_WEEK[i].Clicked += _ => ButtonWeek(week);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowHint(CheckToShowCheckInPopup());
        ButtonWeek((iNumberOfGiftsReceived / 7) + 1);
        ShowRedNote();
    }

    protected override void OnUpdate()
    {
        // The result rises and fades over a second and a half.
        var t = (float)(Clock.RealTime - _resultShownAt);
        if (t > 1.5f)
        {
            txtTextResuft.Alpha = 0f;
            return;
        }

        txtTextResuft.Alpha = 1f - Math.Clamp((t - 0.9f) / 0.6f, 0f, 1f);
        txtTextResuft.Offset = new Vector2(_resultX, -40f * t);
    }
}
