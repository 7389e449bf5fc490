using System.Text.Json;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.encyclopedia;
using Hollowgate.Game.screens.SHOP;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Window.Tests;

/// <summary>
/// The meta screens in a real window, driven by injected clicks as a player clicks: the check-in on a first start,
/// a power-up pack bought in the shop, the encyclopedia's three panels, a gift pack earned with a rewarded video.
/// What the clicks did is read back with the stats command; the screenshots are kept beside the test run.
/// </summary>
public sealed class MetaWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-meta-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Data => Path.Combine(_dir, "data");

    private static string Kept(string name) => Path.Combine(Path.GetTempPath(), "hollowgate-screens", name);

    private PngImage Play(string shot, int frames, params string[] clicks)
    {
        WindowEnvironment.Require();

        var png = Path.Combine(_dir, shot);
        var args = new List<string> { "--fixed-step", "--seed", "1", "--data-dir", Data, "--frames", frames.ToString(), "--screenshot", png };
        foreach (var c in clicks)
        {
            args.AddRange(["--click", c]);
        }

        var run = GameRun.Start(args, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        Directory.CreateDirectory(Path.GetDirectoryName(Kept(shot))!);
        File.Copy(png, Kept(shot), overwrite: true);
        return PngImage.Load(png);
    }

    private JsonElement Stats()
    {
        var run = GameRun.Start(["stats", "--json", "--data-dir", Data], window: false);
        Assert.True(run.ExitCode == 0, run.ToString());
        return JsonDocument.Parse(run.Output).RootElement;
    }

    /// <summary>Plays the rehearsed clicks in the window and ends a little after the last one.</summary>
    private PngImage Play(string shot, MetaLayout layout, int after = 10) =>
        Play(shot, layout.Frame + after, [.. layout.Clicks]);

    [WindowFact]
    public void A_first_start_opens_the_calendar_and_a_click_on_day_1_claims_it_with_its_tick()
    {
        using var layout = new MetaLayout();
        var day1 = MetaLayout.Calendar.LIST_BUTTON_DAY[0];
        layout.Click(() => day1.buButton, 40);

        var image = Play("checkin-claimed.png", layout);

        var stats = Stats();
        Assert.Equal(1, stats.GetProperty("dailyGiftsClaimed").GetInt32());
        Assert.Equal(4, stats.GetProperty("powerUps").GetProperty(nameof(POWER_UP.fire_of_lord)).GetInt32());
        // The tick is bright green over day 1 and nowhere on day 2.
        Assert.True(Green(image, day1.buButton.ScreenRect) > 150, "no tick on day 1");
        Assert.True(Green(image, MetaLayout.Calendar.LIST_BUTTON_DAY[1].buButton.ScreenRect) < 10, "a tick on day 2");
    }

    [WindowFact]
    public void The_shop_sells_a_power_up_pack_for_gems()
    {
        using var layout = new MetaLayout();
        layout.ToTheMap();
        layout.Click(() => layout.Map.buShop!);
        var track = Shop.Instane!.POWERUP_UI_MANAGER.MY_LIST.First(t => t.eSkill == POWER_UP.freeze);
        layout.Click(() => track.buBuy, 30);

        // The pack costs 50 gems, the default from which a spend asks first: nothing is spent while it asks.
        var confirm = ThePopupManager.Instance!.GetPopup<ConfirmGemSpend>()!;
        Assert.True(confirm.IS_SHOWING, "a 50-gem pack did not ask first");
        Play("shop-confirm.png", layout);
        Assert.Equal(80, Stats().GetProperty("gems").GetInt32());

        layout.Click(() => confirm.buBuy!, 30);
        Play("shop-bought.png", layout);

        var stats = Stats();
        Assert.Equal(80 - (int)track.thisData!.fPriceGem, stats.GetProperty("gems").GetInt32());
        Assert.Equal(2 + track.thisData.iValueToAdd, stats.GetProperty("powerUps").GetProperty(nameof(POWER_UP.freeze)).GetInt32());
    }

    [WindowFact]
    public void An_owned_tower_card_in_the_shop_says_ready_where_the_price_stood()
    {
        // A player who owns the archers, from a save written before the game starts.
        var save = MetaLayout.Save(Path.Combine(_dir, "owner"), () => TheDataManager.Instance!.TOWER_DATA_MANAGER.Get(TOWER.tower_archer)!.IsUnlocked = true);
        Directory.CreateDirectory(Data);
        File.Copy(save, Path.Combine(Data, MetaLayout.SaveName));
        using var layout = new MetaLayout(save);
        layout.ToTheMap();
        layout.Click(() => layout.Map.buShop!);
        var shop = Shop.Instane!;
        layout.Click(() => shop.PANEL_MANAGER.MY_LIST[(int)Shop.PANEL.Towers].buButton, 30);
        var tracks = shop.TOWER_UI_MANAGER.MY_LIST;
        var owned = tracks.Single(t => t.eTower == TOWER.tower_archer);
        var other = tracks.First(t => !t.thisTowerData!.IsUnlocked);
        var image = Play("shop-owned-tower.png", layout, 20);

        // The card of a tower still to buy shows its gem and price on the orange button; the owned card shows
        // neither (no gem, no orange), only its word, and the tick on its picture.
        Assert.True(Gem(image, other.buBuy.ScreenRect) > 20, "no gem on a price button: the picture is not the shop");
        Assert.True(Orange(image, other.buBuy.ScreenRect) > 400, "the price button of a tower to buy is not orange");
        Assert.True(Gem(image, owned.buBuy.ScreenRect) < 5, "a gem shows on the owned card's button");
        Assert.True(Orange(image, owned.buBuy.ScreenRect) < 20, "the owned card's button still looks like a price");
        Assert.True(Green(image, owned.imaReadyMask.Get<Hollowgate.Engine.Ui.UiElement>()!.ScreenRect) > 40, "no tick on the owned tower");
        Assert.True(Colours(image, owned.buBuy.ScreenRect) > 40, "the owned card's button shows no word");
    }

    [WindowTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_encyclopedia_shows_each_of_its_three_panels(int panel)
    {
        using var layout = new MetaLayout();
        layout.ToTheMap();
        layout.Click(() => layout.Map.buBook!);
        Assert.Equal(EncyclopediaScene.SceneName, layout.Host.Scenes.Current);
        var book = MainCode_Encyclopedia.Instance!;
        layout.Click(() => book.LIST_BUTTON_GROUP[panel], 30);
        Assert.Equal(panel, book.CurrentPanel);
        var firstPicture = panel switch
        {
            0 => book.LIST_IMAGE_BUTTON_TOWERS[0],
            1 => book.LIST_IMAGE_BUTTON_ENEMIES[0],
            _ => book.LIST_IMAGE_BUTTON_SKILL[0],
        };

        var image = Play($"encyclopedia-{panel}.png", layout);

        // The panel's first picture is drawn where the headless layout put it, and differs from the empty card.
        var rect = firstPicture.ScreenRect;
        Assert.True(Colours(image, rect) > 60, $"panel {panel}: its first picture is not drawn");
    }

    [WindowFact]
    public void A_rewarded_video_grants_the_first_gift_pack()
    {
        using var layout = new MetaLayout();
        layout.ToTheMap();
        Assert.True(layout.PlayUntil(() => AdsManager.Instance!.isReadyRewardedVideoAd(), 600), "no video came ready");
        layout.Click(() => layout.Map.buRewardedVideo!);
        layout.Click(() => ThePopupManager.Instance!.GetPopup<RewardedVideo>()!.ARRAY_BUTTON[0], 20);

        // The countdown card runs 5 s, the gift comes a second later with its note.
        Play("gift-pack-1.png", layout, 390);

        var powerUps = Stats().GetProperty("powerUps");
        Assert.Equal(3, powerUps.GetProperty(nameof(POWER_UP.freeze)).GetInt32());
        Assert.Equal(3, powerUps.GetProperty(nameof(POWER_UP.fire_of_lord)).GetInt32());
        Assert.Equal(2, powerUps.GetProperty(nameof(POWER_UP.guardian)).GetInt32());
    }

    [WindowFact]
    public void The_ready_board_shows_level_ones_own_map_and_a_tip_with_no_boss_advice()
    {
        using var layout = new MetaLayout();
        layout.ToTheMap();
        layout.Click(() => ((LevelSelectionScreen)layout.Host.Scenes.Active!).Stations[0].buThis!);
        var ready = ThePopupManager.Instance!.GetPopup<Ready>()!;
        Assert.True(ready.IS_SHOWING, "the ready board did not open");
        Assert.DoesNotContain("boss", ready.txtContentOfTips!.Text, StringComparison.OrdinalIgnoreCase);
        var picture = ready.imaIconMap!.ScreenRect;

        var image = Play("ready-level-1.png", layout);

        // Level 1's roads, in the grass map's road colour, run across its picture.
        Assert.True(ScreenRegions.Count(image, picture, c => ScreenRegions.Near(c, ScreenColours.GrassRoad)) > 80, "no road on level 1's map picture");
    }

    [WindowFact]
    public void A_link_that_cannot_open_says_so_over_the_settings_and_shows_where_it_points()
    {
        using var layout = new MetaLayout();
        layout.ToTheMap();
        layout.Click(() => layout.Map.buSetting!);
        var setting = ThePopupManager.Instance!.GetPopup<Setting>()!;
        layout.Click(() => setting.buRateUs!, 20);
        var note = ThePopupManager.Instance.GetPopup<Note>()!;
        Assert.True(note.IS_SHOWING, "no note after the rate link");
        Assert.EndsWith("https://hollowgate.example/rate/android", note.txtContent!.Text, StringComparison.Ordinal);
        var text = note.txtContent.ScreenRect;

        var image = Play("link-not-opened.png", layout);

        // The note's lines are drawn where the headless layout put them: dark ink on the light board.
        Assert.True(Colours(image, text) > 20, "the note's text is not drawn");
    }

    private static int Green(PngImage image, Engine.Graphics.RectF r) => ScreenRegions.Count(image, r, ScreenColours.Tick);

    private static int Gem(PngImage image, Engine.Graphics.RectF r) => ScreenRegions.Count(image, r, ScreenColours.Gem);

    private static int Orange(PngImage image, Engine.Graphics.RectF r) => ScreenRegions.Count(image, r, ScreenColours.Orange);

    private static int Colours(PngImage image, Engine.Graphics.RectF r) => ScreenRegions.Colours(image, r);
}
