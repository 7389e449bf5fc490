/*
 * Tests the daily gift calendar: when a gift is due, what a claim changes, and how the week and
 * day buttons show progress. The harness's backend supplies today's date, while Player holds the
 * number of gifts taken and the year and day of year of the last claim. The number of gifts taken
 * picks the next gift, and the dates decide whether it may be claimed yet. Some tests let the menu
 * open the calendar by itself and tap it; others show the popup and call GetGift directly.
 */
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.checkin;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.Tests.meta.MetaGame;

namespace Hollowgate.Game.Tests.meta;

/// <summary>The daily check-in: the due test on the local date, claims clicked on the calendar, weeks and marks.</summary>
public sealed class CheckInTests
{
    /// <summary>
    /// Columns are today, the stored year, the stored day of year and whether a gift is due. An
    /// earlier stored year is enough by itself; otherwise today's day of year must be greater than
    /// the stored one. 10 February is day 31 + 10 = 41, so with 41 stored nothing is due until the
    /// 11th, day 42. In the last row 1 March is day 60, which is greater than 10, so the gift is
    /// due even though the stored year is later.
    /// </summary>
    public static TheoryData<string, int, int, bool> DueCases => new()
    {
        { "2027-01-01", 2026, 365, true },   // 31 December, then 1 January: a later year
        { "2027-02-04", 2026, 40, true },    // clock set back to day 35, but of the next year
        { "2026-02-04", 2026, 40, false },   // clock set back to day 35 of the same year
        { "2026-02-09", 2026, 40, false },   // the day of the last claim
        { "2026-02-10", 2026, 41, false },
        { "2026-02-11", 2026, 41, true },
        { "2026-01-01", 0, 0, true },        // a new record
        { "2026-03-01", 2027, 10, true },    // a stored year ahead falls through to the day of year
    };

    [Theory]
    [MemberData(nameof(DueCases))]
    public void A_gift_is_due_on_a_later_local_date_than_the_last_claim(string today, int storedYear, int storedDay, bool due)
    {
        using var game = GameHarness.Start();
        game.Backend.Today = DateOnly.Parse(today, System.Globalization.CultureInfo.InvariantCulture);
        Player.iCurrentYear = storedYear;
        Player.iCurrentDayOfYear = storedDay;

        Assert.Equal(due, Calendar.CheckToShowCheckInPopup());
    }

    [Fact]
    public void The_first_menu_visit_of_a_new_record_opens_the_calendar_on_day_1_and_a_click_claims_it()
    {
        using var game = GameHarness.Start();
        // The last day of a year without a leap day, so the claim must store day 365.
        game.Backend.Today = new DateOnly(2026, 12, 31);
        Assert.True(game.Host.RunUntil(() => Calendar.IS_SHOWING, 120));
        var day1 = Calendar.LIST_BUTTON_DAY[0];
        Assert.Equal(1, Calendar.iIndexOfWeek);
        Assert.True(day1.m_animator);
        Assert.Equal("DAY 1", day1.txtTitle.Text);
        Assert.Equal(0, Calendar.RedMarkWeek);
        // Read before the claim, so the check below measures the gift and not the starting stock.
        var fire = Player.GetNumberOfSkill(POWER_UP.fire_of_lord);

        // A tap at the button's place on screen takes the whole input path; the frames after it
        // let the click be handled.
        game.Backend.Tap(day1.buButton.ScreenRect.Center);
        game.Host.RunFrames(3);

        Assert.True(day1.IsTicked);
        Assert.False(day1.m_animator);
        // The pulse marks the next gift in line, so it moves to day 2 at once, although that gift
        // is not due until tomorrow.
        Assert.True(Calendar.LIST_BUTTON_DAY[1].m_animator);
        Assert.Equal(1, Player.iNumberOfGiftsReceived);
        Assert.Equal((2026, 365), (Player.iCurrentYear, Player.iCurrentDayOfYear));
        Assert.Equal(fire + 2, Player.GetNumberOfSkill(POWER_UP.fire_of_lord));
        Assert.Equal("+2", Calendar.txtTextResuft.Text);
        // Read back from the save without saving here, so the claim itself must have written it.
        var saved = game.Data.DeserialzerPlayerData()!;
        Assert.Equal((1, 2026, 365, fire + 2), (saved.iNumberOfGiftsReceived, saved.iCurrentYear, saved.iCurrentDayOfYear, saved.iSkillBoomFromSky));

        // The same day again gives nothing; day 2 is not claimable before tomorrow.
        Calendar.LIST_BUTTON_DAY[1].GetGift();
        Assert.Equal(1, Player.iNumberOfGiftsReceived);
    }

    /// <summary>After a claim the next day is not lit as claimable (the gold edge, the raised look) while the hint
    /// says to come back tomorrow; on a later day it is.</summary>
    [Fact]
    public void After_a_claim_the_next_day_wears_the_claim_look_only_once_it_is_due()
    {
        using var game = GameHarness.Start();
        game.Backend.Today = new DateOnly(2026, 3, 1);
        Popups.Show(ThePopupManager.POP_UP.CheckIn);
        var (day1, day2) = (Calendar.LIST_BUTTON_DAY[0], Calendar.LIST_BUTTON_DAY[1]);
        Assert.True(Lit(day1));

        day1.GetGift();

        Assert.False(Lit(day2));
        // Pulse and claim look are separate: the pulse follows the order of gifts, the claim look
        // follows the date.
        Assert.True(day2.m_animator);
        Assert.StartsWith("Come back tomorrow", Calendar.txtHint!.Text, StringComparison.Ordinal);
        // Leaving the week and coming back sets the seven buttons again, which must not light day
        // 2 early.
        Calendar.LIST_BUTTON_WEEK[1].Click();
        Calendar.LIST_BUTTON_WEEK[0].Click();
        Assert.False(Lit(day2));

        Popups.Hide(ThePopupManager.POP_UP.CheckIn);
        // The date changes while the popup is hidden; showing it again is what refreshes the look.
        game.Backend.Today = new DateOnly(2026, 3, 2);
        Popups.Show(ThePopupManager.POP_UP.CheckIn);
        Assert.True(Lit(day2));
        Assert.Equal(CheckIn.DueHint, Calendar.txtHint.Text);
    }

    /// <summary>
    /// Lit means both signs together, the glow and the forced hover state; one alone does not
    /// count.
    /// </summary>
    private static bool Lit(CheckIn_ButtonDay day) => day.objGlow!.ActiveSelf && day.buButton.ForcedState == Engine.Ui.ButtonState.Hover;

    /// <summary>The calendar keeps its place and size while the next day pulses and when a claim moves the pulse
    /// to the next day: nothing on it jumps.</summary>
    [Fact]
    public void The_calendar_stands_still_while_the_next_day_pulses_and_across_a_claim()
    {
        using var game = GameHarness.Start();
        Assert.True(game.Host.RunUntil(() => Calendar.IS_SHOWING, 120));
        // Lets the opening pass before the first rectangle is taken, since the later ones are
        // compared with that one.
        game.Host.RunFrames(60);
        var frame = Calendar.txtHint!.Owner.Parent!.Parent!.Get<Engine.Ui.UiElement>()!;
        var rects = new List<(string When, Engine.Graphics.RectF Frame, Engine.Graphics.RectF Hint, Engine.Graphics.RectF Last)>();
        // Steps one frame at a time and records each, so a jump lasting a single frame is caught.
        void Watch(string when, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Host.RunFrames(1);
                rects.Add((when, frame.DesignRect, Calendar.txtHint!.DesignRect, Calendar.LIST_BUTTON_DAY[6].buButton.DesignRect));
            }
        }

        Watch("pulsing", 40);
        game.Backend.Tap(Calendar.LIST_BUTTON_DAY[0].buButton.ScreenRect.Center);
        Watch("after the claim", 80);

        // Comparing with the first frame instead of the previous one also catches a slow drift.
        var first = rects[0];
        foreach (var r in rects)
        {
            Assert.True(Same(first.Frame, r.Frame) && Same(first.Last, r.Last), $"{r.When}: the panel moved from {first.Frame} to {r.Frame}");
            // The hint's wording changes with the claim, so only its height on the panel is held
            // fixed.
            Assert.True(MathF.Abs(first.Hint.Y - r.Hint.Y) < 0.01f, $"{r.When}: the hint moved from {first.Hint} to {r.Hint}");
        }
    }

    private static bool Same(Engine.Graphics.RectF a, Engine.Graphics.RectF b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;

    [Fact]
    public void No_calendar_opens_when_no_gift_is_due()
    {
        using var game = GameHarness.Start();
        var today = game.Backend.Today;
        // Today is stored as the day of the last claim, so the due test says no.
        Player.iCurrentYear = today.Year;
        Player.iCurrentDayOfYear = today.DayOfYear;
        game.Host.RunFrames(120);
        Assert.False(Calendar.IS_SHOWING);
    }

    [Fact]
    public void Ten_days_away_give_the_next_single_gift_and_the_one_after_waits_for_another_day()
    {
        using var game = GameHarness.Start();
        game.Backend.Today = new DateOnly(2026, 3, 1);
        Popups.Show(ThePopupManager.POP_UP.CheckIn);
        Calendar.LIST_BUTTON_DAY[0].GetGift();
        Assert.Equal(1, Player.iNumberOfGiftsReceived);

        // Ten days later still only one gift is due. The first call takes day 2's 20 gems and
        // stores today's date, so the repeat and the call for day 3 are refused.
        game.Backend.Today = new DateOnly(2026, 3, 11);
        var gems = Player.iPlayerGem;
        Calendar.LIST_BUTTON_DAY[1].GetGift();
        Calendar.LIST_BUTTON_DAY[1].GetGift();
        Calendar.LIST_BUTTON_DAY[2].GetGift();

        Assert.Equal(2, Player.iNumberOfGiftsReceived);
        Assert.Equal(gems + 20, Player.iPlayerGem);
        Assert.True(Calendar.LIST_BUTTON_DAY[1].IsTicked);
        Assert.False(Calendar.LIST_BUTTON_DAY[2].IsTicked);
    }

    [Fact]
    public void After_seven_claims_the_calendar_opens_on_week_2_with_its_mark_and_week_1_all_ticked()
    {
        using var game = GameHarness.Start();
        // Seven gifts fill week 1, so the next has index 7, the first of week 2. The shown week
        // counts from 1 and the marked week from 0, hence 2 and 1 below.
        Player.iNumberOfGiftsReceived = 7;
        Popups.Show(ThePopupManager.POP_UP.CheckIn);

        Assert.Equal(2, Calendar.iIndexOfWeek);
        Assert.Equal(1, Calendar.RedMarkWeek);
        Assert.Equal("DAY 8", Calendar.LIST_BUTTON_DAY[0].txtTitle.Text);
        Assert.True(Calendar.LIST_BUTTON_DAY[0].m_animator);

        // Browsing changes the days shown but not the mark, which stays on the week of the next
        // gift.
        Calendar.LIST_BUTTON_WEEK[0].Click();
        Assert.All(Calendar.LIST_BUTTON_DAY, d => Assert.True(d.IsTicked));
        Assert.Equal(1, Calendar.RedMarkWeek);
    }

    [Fact]
    public void Browsing_to_week_5_after_three_claims_shows_days_29_to_35_untouched()
    {
        using var game = GameHarness.Start();
        Player.iNumberOfGiftsReceived = 3;
        Popups.Show(ThePopupManager.POP_UP.CheckIn);

        // The fifth week begins after 4 x 7 = 28 days, so its buttons read 29 to 35.
        Calendar.LIST_BUTTON_WEEK[4].Click();

        Assert.Equal(Enumerable.Range(29, 7).Select(d => "DAY " + d), Calendar.LIST_BUTTON_DAY.Select(d => d.txtTitle.Text));
        Assert.All(Calendar.LIST_BUTTON_DAY, d => Assert.False(d.IsTicked || d.m_animator));
        Assert.Equal(0, Calendar.RedMarkWeek);
        Assert.Equal("200", Calendar.LIST_BUTTON_DAY[6].txtNumber.Text);
    }

    [Fact]
    public void Every_day_shows_its_gifts_amount_as_a_bare_number_power_ups_and_gems_alike()
    {
        using var game = GameHarness.Start();
        Popups.Show(ThePopupManager.POP_UP.CheckIn);
        var gifts = TheCheckInGiftManager.Instance!.LIST_GIFT;

        for (var week = 0; week < 5; week++)
        {
            Calendar.LIST_BUTTON_WEEK[week].Click();
            foreach (var day in Calendar.LIST_BUTTON_DAY)
            {
                // The seven buttons are reused for all five weeks, and iIndex is the gift's place
                // in the whole list, not in the week.
                Assert.Equal(gifts[day.iIndex].iValue.ToString(System.Globalization.CultureInfo.InvariantCulture), day.txtNumber.Text);
            }
        }

        // Makes sure power-up gifts were among those compared.
        Assert.Contains(gifts, g => g.eKindOfGift == TheCheckInGiftManager.KIND_OF_GIFT.Gifl_Is_Skill);
    }

    [Fact]
    public void The_35_gifts_read_as_their_names()
    {
        var list = TheCheckInGiftManager.DefaultList();
        Assert.Equal(35, list.Count);
        // The list follows the enum's order, which is what allows a Gift value to serve as an
        // index further down.
        Assert.Equal(Enum.GetValues<TheCheckInGiftManager.Gift>(), list.Select(e => e.eGift));
        var gem = list.Where(e => e.eKindOfGift == TheCheckInGiftManager.KIND_OF_GIFT.Gift_Is_Gem).Select(e => e.iValue);
        Assert.Equal([20, 30, 40, 50, 60, 70, 75, 80, 90, 120, 200], gem);
        Assert.All(list.Where(e => e.eKindOfGift == TheCheckInGiftManager.KIND_OF_GIFT.Gifl_Is_Skill), e => Assert.Equal(2, e.iValue));
        Assert.Equal(POWER_UP.poison, list[(int)TheCheckInGiftManager.Gift.Gift_AddBlood_2_3].eSkill);
        Assert.Equal(POWER_UP.mine_on_road, list[(int)TheCheckInGiftManager.Gift.Gift_MineOnRoadSkill_2_4].eSkill);
        Assert.Equal(POWER_UP.guardian, list[(int)TheCheckInGiftManager.Gift.Gift_GuardiaSkill_2_1].eSkill);
    }

    [Fact]
    public void After_the_35th_gift_the_menu_opens_no_calendar()
    {
        using var game = GameHarness.Start();
        // The date alone would still call a gift due on this record; the full count is what keeps
        // the calendar closed.
        Player.iNumberOfGiftsReceived = 35;
        game.Host.RunFrames(120);
        Assert.False(Calendar.IS_SHOWING);
    }

    /// <summary>A save keeps at most the calendar's gifts as taken, so a gift list longer than that bound would trim
    /// a player's progress on every load.</summary>
    [Fact]
    public void The_saved_progress_can_hold_every_gift_of_the_list() =>
        Assert.Equal(PlayerRecordBounds.CalendarGifts, Enum.GetValues<TheCheckInGiftManager.Gift>().Length);
}
