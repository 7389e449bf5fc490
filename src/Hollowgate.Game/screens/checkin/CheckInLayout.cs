/*
 * Creates the object tree of the check-in popup under the given content object and hands the
 * working parts over through the popup's public fields. Tabs and days are appended to the popup's
 * lists from left to right, and CheckIn addresses both by position, so the order of creation here
 * is part of its logic. Day titles, amounts and pictures stay unset: ButtonWeek gives each day its
 * index, and Init then fills them in. Build appends without clearing the lists, so a second run on
 * the same popup would double them.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;

namespace Hollowgate.Game.screens.checkin;

/// <summary>Lays the calendar out: five week tabs, each with its red mark, seven day cards, the result text.</summary>
internal static class CheckInLayout
{
    private const float DayWidth = 124f;
    private const float DayHeight = 190f;

    public static void Build(CheckIn popup, World world, SceneObject content)
    {
        var daySize = new Vector2(DayWidth, DayHeight);
        var tabs = world.Create("Weeks", content);
        tabs.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 8f });
        // Tab i stands for gifts i * 7 to i * 7 + 6, so five tabs reach gift index 34. With 35
        // gifts taken, ShowRedNote looks for tab 5 and every mark stays off.
        for (var i = 0; i < 5; i++)
        {
            var tab = world.Create("Week" + (i + 1), tabs).Add(new UiButton { Label = "WEEK " + (i + 1), Style = TabStripWidget.TabStyle, Size = new Vector2(160f, 58f) });
            // The red mark is the tab's first child: the week that holds the next gift.
            var mark = world.Create("RedMark", tab.Owner);
            mark.Add(new UiImage { Sprite = CheckInArt.RedMark, Size = new Vector2(26f, 26f), Anchor = new Vector2(1f, 0f), Offset = new Vector2(-8f, 8f) });
            mark.SetActive(false);
            popup.LIST_BUTTON_WEEK.Add(tab);
        }

        var days = world.Create("Days", content);
        days.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 10f });
        for (var i = 0; i < 7; i++)
        {
            // Each day stands in a slot of its own size: the next gift's pulse grows into the gaps and never moves
            // the row, nor the panel round it.
            var slot = world.Create("Slot" + (i + 1), days);
            slot.Add(new UiSpacer { Size = daySize });
            // Anchor and pivot in the middle keep the button centred in its slot. At the pulse's
            // peak of 1.05 the card is 130.2 wide, about 3 units over on each side, well inside
            // the gap of 10.
            var button = world.Create("Day" + (i + 1), slot).Add(new UiButton { Style = CheckInArt.DayStyle, Size = daySize, Anchor = new Vector2(0.5f, 0.5f), Pivot = new Vector2(0.5f, 0.5f) });
            var day = button.Owner;
            var title = world.Create("Title", day).Add(new UiText { Style = HollowgateTheme.CardTitleDark, FitContent = true, Anchor = new Vector2(0.5f, 0.13f) });
            var icon = world.Create("Icon", day).Add(new UiImage { Size = new Vector2(78f, 78f), PreserveAspect = true, Anchor = new Vector2(0.5f, 0.5f) });
            var number = world.Create("Number", day).Add(new UiText { Style = UiTheme.Number, FitContent = true, Anchor = new Vector2(0.5f, 0.85f) });
            var glow = world.Create("Glow", day);
            glow.Add(new UiImage { Sprite = Hollowgate.Game.assets.art.CheckInArt.Glow, Stretch = true, Margin = -4f });
            glow.SetActive(false);
            var tick = world.Create("Tick", day);
            tick.Add(new UiImage { Sprite = CheckInArt.Tick, Size = new Vector2(84f, 84f), Anchor = new Vector2(0.5f, 0.52f) });
            tick.SetActive(false);
            // The references are set before the component is added because its OnCreate subscribes
            // to buButton.Clicked.
            popup.LIST_BUTTON_DAY.Add(day.Add(new CheckIn_ButtonDay { m_CheckIn = popup, buButton = button, txtTitle = title, imaIcon = icon, txtNumber = number, objTick = tick, objGlow = glow }));
        }

        var hint = world.Create("Hint", content).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = CheckIn.DueHint, FitContent = true });
        popup.txtHint = hint;
        // The text hangs under the hint but outside its layout, so it can rise over the cards
        // without moving them. CheckIn.DayOffset measures from the hint's middle for the same
        // reason: the two share that origin. Alpha 0 keeps it unseen until a claim.
        popup.txtTextResuft = world.Create("Result", hint.Owner).Add(new UiText { Style = HollowgateTheme.Display, FitContent = true, IgnoreLayout = true, Anchor = new Vector2(0.5f, -5.5f), Alpha = 0f });
    }
}
