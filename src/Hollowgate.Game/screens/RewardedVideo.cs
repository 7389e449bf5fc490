/*
 * Offers the gift packs and starts the video for the one currently on offer. Build creates one
 * card per entry of Packs and keeps the buttons in the same order, OnUpdate lights the button
 * whose pack matches the ads manager's CURRENT_GIFT, and a click goes through GetGift, which
 * checks that match again before asking for the video.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using Pack = Hollowgate.Game.services.AdsManager.REWARED_VIDEO;

namespace Hollowgate.Game.screens;

/// <summary>The three chained gift packs, each for one rewarded video: only the pack offered now lights up and
/// plays; after the third nothing lights up again this run.</summary>
public sealed class RewardedVideo : PopUp
{
    /// <summary>
    /// The order matters: position i here is card i and ARRAY_BUTTON[i]. A new pack also needs its
    /// own case in Contents, or its card shows no icons.
    /// </summary>
    public static readonly Pack[] Packs = [Pack.GetGift_Pack1, Pack.GetGift_Pack2, Pack.GetGift_Pack3];

    public UiButton[] ARRAY_BUTTON = [];

    public static POWER_UP[] Contents(Pack pack) => pack switch
    {
        Pack.GetGift_Pack1 => [POWER_UP.freeze, POWER_UP.fire_of_lord],
        Pack.GetGift_Pack2 => [POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.guardian],
        Pack.GetGift_Pack3 => [POWER_UP.freeze, POWER_UP.fire_of_lord, POWER_UP.guardian, POWER_UP.poison],
        _ => [],
    };

    public void GetGift(Pack pack)
    {
        // A click on a pack that is not on offer, or without an ads manager, does nothing.
        if (AdsManager.Instance is { } ads && pack == ads.CURRENT_GIFT)
        {
            // The pack is passed by its enum name, so renaming a member changes the text sent.
            ads.WatchRewardedVideo(pack.ToString());
        }
    }

    /// <summary>Lays the three pack cards out in the frame's content.</summary>
    public void Build(World world, SceneObject content)
    {
        var row = world.Create("Packs", content);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 18f });
        var buttons = new List<UiButton>();
        for (var i = 0; i < Packs.Length; i++)
        {
            // Each click handler captures its own pack. Capturing i instead would leave them all
            // with 3, past the end of Packs.
            var pack = Packs[i];
            var card = world.Create("Pack" + (i + 1), row);
            card.Add(new UiStack { Background = HollowgateTheme.Card, Padding = new UiInsets(16f, 16f), Spacing = 10f, Size = new Vector2(250f, 330f), FitContent = false });
            world.Create("Title", card).Add(new UiText { Style = HollowgateTheme.CardTitle, Text = "GIFT PACK " + (i + 1), FitContent = true });
            var icons = world.Create("Icons", card);
            // Room for two rows whatever the pack holds, so the three WATCH buttons line up.
            icons.Add(new UiGrid { Columns = 2, CellSize = new Vector2(74f, 74f), Spacing = new Vector2(6f, 6f), Size = new Vector2(154f, 154f), FitContent = false });
            foreach (var p in Contents(pack))
            {
                world.Create(p.ToString(), icons).Add(new UiImage { Sprite = PowerUpIcons.For(p), Size = new Vector2(70f, 70f) });
            }

            world.Create("Each", card).Add(new UiText { Style = HollowgateTheme.CardBody, Text = "+1 of each", FitContent = true });
            var button = world.Create("ButtonWatch", card).Add(new UiButton { Style = UiTheme.Primary, Label = "WATCH", Size = new Vector2(180f, 62f) });
            button.Clicked += _ => GetGift(pack);
            buttons.Add(button);
        }

        // Empty until Build has run, so OnUpdate has nothing to light before then.
        ARRAY_BUTTON = [.. buttons];
        world.Create("Hint", content).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = "Each pack opens the next one.", FitContent = true });
    }

    /// <summary>
    /// The state is polled on each update, so the light moves to the next card once CURRENT_GIFT
    /// changes, with no event needed.
    /// </summary>
    protected override void OnUpdate()
    {
        var ads = AdsManager.Instance;
        var ready = ads?.isReadyRewardedVideoAd() ?? false;
        for (var i = 0; i < ARRAY_BUTTON.Length; i++)
        {
            // ready is false when there is no ads manager, so ads is not read as null here. The
            // packs differ, so at most one button lights up.
            var lit = ready && ads!.CURRENT_GIFT == Packs[i];
            ARRAY_BUTTON[i].ForcedState = lit ? null : ButtonState.Disabled;
        }
    }
}
