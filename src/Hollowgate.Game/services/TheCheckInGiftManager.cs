using System.Globalization;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services;

/// <summary>
/// Holds the check-in's 35 gifts and grants them: gem gifts as their names read, power-up gifts of two uses. The
/// schedule goes by the number already claimed, not by the calendar, so a missed day skips nothing.
/// </summary>
public sealed partial class TheCheckInGiftManager : LongLivedSingleton<TheCheckInGiftManager>
{
    /// <summary>The power-up the "AddBlood" gifts carry: this game has no healing power-up, so they bring poison,
    /// the one power-up no other gift of the schedule gives.</summary>
    public const POWER_UP AddBloodPowerUp = POWER_UP.poison;

    public List<GIFT_ELE> LIST_GIFT = [];

    private static ThePlayerData? Player => TheDataManager.Required.THE_PLAYER_DATA;

    protected override void OnCreated()
    {
        if (LIST_GIFT.Count == 0)
        {
            LIST_GIFT = DefaultList();
        }
    }

    protected override void OnStart()
    {
        if (IsInstance)
        {
            CallLater(nameof(Init), 0.2f);
        }
    }

    /// <summary>The schedule as the gifts' names read.</summary>
    public static List<GIFT_ELE> DefaultList()
    {
        var list = new List<GIFT_ELE>();
        foreach (var gift in Enum.GetValues<Gift>())
        {
            list.Add(Entry(gift));
        }

        return list;
    }

    /// <summary>A gift from its name: "AddGem_N" gives N gems; every other gift two uses of the power-up its name
    /// names.</summary>
    public static GIFT_ELE Entry(Gift gift)
    {
        var name = gift.ToString();
        var e = new GIFT_ELE { eGift = gift };
        if (name.Contains("AddGem", StringComparison.Ordinal))
        {
            e.eKindOfGift = KIND_OF_GIFT.Gift_Is_Gem;
            e.iValue = int.Parse(name[(name.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture);
            e.sprIcon = assets.art.UiArt.Gem();
            return e;
        }

        e.eKindOfGift = KIND_OF_GIFT.Gifl_Is_Skill;
        e.iValue = 2;
        e.eSkill = name.Contains("BoomFromSkySkill", StringComparison.Ordinal) ? POWER_UP.fire_of_lord
            : name.Contains("FreezeSkill", StringComparison.Ordinal) ? POWER_UP.freeze
            : name.Contains("MineOnRoadSkill", StringComparison.Ordinal) ? POWER_UP.mine_on_road
            : name.Contains("GuardiaSkill", StringComparison.Ordinal) ? POWER_UP.guardian
            : AddBloodPowerUp;
        e.sprIcon = assets.art.PowerUpIcons.For(e.eSkill);
        return e;
    }

    public GIFT_ELE GetGift(Gift _Gift) => LIST_GIFT[(int)_Gift];

    public int GetGiftValue(Gift _gift) => GetGift(_gift).iValue;

    /// <summary>Grants gift <paramref name="_gift"/> and counts the claim, saved as a whole with its date.</summary>
    public void ReturnGift(Gift _gift)
    {
        var player = Player;
        if (player is null || (int)_gift < 0 || (int)_gift >= LIST_GIFT.Count)
        {
            return;
        }

        using var change = TheDataManager.Change();
        var e = LIST_GIFT[(int)_gift];
        if (e.eKindOfGift == KIND_OF_GIFT.Gifl_Is_Skill)
        {
            player.SetNumberOfSkill(e.eSkill, Amounts.Add(player.GetNumberOfSkill(e.eSkill), e.iValue));
            Host.Log.Info("GIFT SKILL NOW!");
        }
        else if (e.eKindOfGift == KIND_OF_GIFT.Gift_Is_Gem)
        {
            player.GEM = Amounts.Add(player.GEM, e.iValue);
            Host.Log.Info("GIFT GEM NOW!");
        }

        player.iNumberOfGiftsReceived++;
        TheDataManager.Instance!.SerialzerPlayerData();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    /// <summary>Marks the gifts already claimed.</summary>
    public void Init()
    {
        var count = Player?.iNumberOfGiftsReceived ?? 0;
        for (var i = 0; i < LIST_GIFT.Count && i < count; i++)
        {
            var e = LIST_GIFT[i];
            e.bReceied = true;
            LIST_GIFT[i] = e;
            Host.Log.Info("AAA: " + count.ToString(CultureInfo.InvariantCulture));
        }
    }
}
