using System.Collections;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Time;
using Hollowgate.Game.services;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens.checkin;

/// <summary>The menu's check-in routine: once the popups and the gifts are there, a second of real time has passed and
/// no unfinished level is being offered, opens the calendar when a gift is due and some are left.</summary>
public sealed class MenuCheckIn : Behaviour
{
    public bool Opened { get; private set; }

    protected override void OnStart() => StartRoutine(Open());

    private IEnumerator Open()
    {
        yield return Wait.Until(() => ThePopupManager.Instance is not null);
        yield return Wait.Until(() => TheCheckInGiftManager.Instance is not null);
        yield return Wait.RealSeconds(1f);
        // An unfinished level's question comes first; the calendar waits until it is answered (and goes if it is resumed).
        yield return Wait.Until(() => ThePopupManager.Instance?.Get(POP_UP.ResumeLevel) is not { IS_SHOWING: true });
        var popups = ThePopupManager.Instance!;
        var gifts = TheCheckInGiftManager.Instance!;
        var player = data.TheDataManager.Required.THE_PLAYER_DATA;
        if (popups.Get(POP_UP.CheckIn) is CheckIn checkIn && checkIn.CheckToShowCheckInPopup()
            && player is not null && player.iNumberOfGiftsReceived < gifts.LIST_GIFT.Count)
        {
            popups.Show(POP_UP.CheckIn);
            Opened = true;
        }
    }
}
