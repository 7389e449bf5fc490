/*
 * Drives the game's result events, the analytics manager and the popup manager, then reads the
 * journal back from the harness's data folder. Lines turns the file into name, parameter and value
 * triples, so the tests compare whole journals in the order of writing. The last test puts a
 * folder where the journal belongs and checks that play continues with a single log notice.
 */
using System.Text.Json;
using Hollowgate.Game.core;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.Tests.meta.MetaGame;

namespace Hollowgate.Game.Tests.meta;

/// <summary>The analytics journal: one JSON line per event in the data folder.</summary>
public sealed class AnalyticsTests
{
    /// <summary>
    /// A missing file counts as an empty journal. Lines are parsed one by one, so a broken line
    /// makes the test throw. The value goes through ToString, so a JSON number 3 and a JSON string
    /// "3" compare alike.
    /// </summary>
    private static List<(string Name, string Parameter, string Value)> Lines(GameHarness game)
    {
        var path = Path.Combine(game.DataFolder, AnalyticsJournal.FileName);
        return File.Exists(path)
            ? [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).Select(e => (e.GetProperty("name").GetString()!, e.GetProperty("parameter").GetString()!, e.GetProperty("value").ToString()))]
            : [];
    }

    [Fact]
    public void A_start_a_win_and_a_defeat_each_write_the_level_under_total_and_under_the_mode()
    {
        using var game = GameHarness.Start();
        // The stored level counts from 0 and the journal from 1, so 2 is written as 3.
        Player.iCurrentLevel = 2;
        Player.GAME_DIFFICUFT = DIFFICUFT.Nightmate;

        TheEventManager.EventGameStart();
        TheEventManager.EventGameWinning(2);
        // The mode is read when an event is raised: changing it here moves only the defeat to
        // normal_mode.
        Player.GAME_DIFFICUFT = DIFFICUFT.Normal;
        TheEventManager.EventGameDefeat();

        Assert.Equal(
            [
                ("START_LEVEL", "total", "3"), ("START_LEVEL", "nightmare_mode", "3"),
                ("WINNING", "total", "3"), ("WINNING", "nightmare_mode", "3"),
                ("GAMEOVER", "total", "3"), ("GAMEOVER", "normal_mode", "3"),
            ],
            Lines(game));
        var first = JsonDocument.Parse(File.ReadLines(Path.Combine(game.DataFolder, AnalyticsJournal.FileName)).First()).RootElement;
        Assert.Equal("2026-01-01T12:00:00", first.GetProperty("time").GetString());
    }

    [Fact]
    public void A_shop_purchase_is_written_with_the_items_name_and_a_deleted_journal_starts_again()
    {
        using var game = GameHarness.Start();
        TheAnalyticsManager.Instance!.PostEvent_BuyItemInShop("Freeze \"x3\"");
        // The next event has to create the file again, and its line is then the only one in it.
        File.Delete(Path.Combine(game.DataFolder, AnalyticsJournal.FileName));

        TheAnalyticsManager.Instance.PostEvent_ClickButton("facebook");

        Assert.Equal([("CLICK_BUTTON", "button", "facebook")], Lines(game));
    }

    [Fact]
    public void The_popup_managers_link_and_mail_clicks_are_written_as_button_clicks()
    {
        using var game = GameHarness.Start();
        var popups = Game.screens.ThePopupManager.Instance!;
        popups.SentBugEmail();
        popups.OpenLink(popups.GAME_INFO.strLinkMoreGame);

        Assert.Equal([("CLICK_BUTTON", "button", "report_email"), ("CLICK_BUTTON", "button", "more_game")], Lines(game));
    }

    [Fact]
    public void A_journal_that_is_a_folder_is_left_alone_and_play_goes_on()
    {
        using var game = GameHarness.Start();
        // A folder under the journal's own name makes the path impossible to open as a file.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, AnalyticsJournal.FileName));

        TheEventManager.EventGameStart();
        TheEventManager.EventGameStart();

        Assert.True(Directory.Exists(Path.Combine(game.DataFolder, AnalyticsJournal.FileName)));
        // Two events were raised but one notice is expected; Assert.Single fails on none as well
        // as on two.
        Assert.Single(game.Host.Log.Recent, l => l.Contains("nothing more is added", StringComparison.Ordinal));
    }
}
