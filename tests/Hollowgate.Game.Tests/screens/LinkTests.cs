/*
 * Checks the addresses the popup manager hands to the host when a player follows a link or writes
 * a mail, and what is said when a link leads nowhere. A test starts a game, calls the popup
 * manager directly, then reads the last requested link, the recent log or the note's text.
 * Expected addresses are mostly read from the running game's own information, so these tests hold
 * when that data changes; the test of the on-screen notice spells its addresses out.
 */
using Hollowgate.Game.screens;
using Hollowgate.Game.services;

namespace Hollowgate.Game.Tests.screens;

public sealed class LinkTests
{
    [Fact]
    public void The_bug_report_link_for_version_1_2_is_built_piece_by_piece_without_encoding()
    {
        using var game = GameHarness.StartAs("1.2");
        var address = ThePlatformManager.Instance!.GAME_INFO!.strEmailReport;
        ThePopupManager.Instance!.SentBugEmail();
        var link = game.Host.Links.LastRequested!;
        string[] pieces = ["mailto:", address, "?subject=", "[Hollowgate -v", "1.2", "] Bug Report", "&body=", "Hi! \n Continue your email..."];
        // The offset walks through the link piece by piece, so a failure names the first piece
        // that differs. Ending exactly at the link's length shows that nothing follows the body.
        // Spaces, brackets and the line break are expected raw, not percent-encoded.
        var at = 0;
        foreach (var piece in pieces)
        {
            Assert.Equal(piece, link.Substring(at, piece.Length));
            at += piece.Length;
        }

        Assert.Equal(link.Length, at);
        Assert.Contains("CLICK_BUTTON: report_email", game.Host.Log.Recent);
    }

    [Fact]
    public void The_contact_link_uses_the_players_address_and_its_own_subject()
    {
        using var game = GameHarness.StartAs("1.2");
        var info = ThePlatformManager.Instance!.GAME_INFO!;
        ThePopupManager.Instance!.SentContactEmail();
        Assert.Equal("mailto:" + info.strEmailUser + "?subject=[Hollowgate -v1.2] Contact&body=Hi! \n Continue your email...", game.Host.Links.LastRequested);
        Assert.Contains("CLICK_BUTTON: contact_email", game.Host.Log.Recent);
    }

    /// <summary>
    /// The null row stands for an address that is not in the game information: it must still be
    /// opened, but no click line may be logged for it.
    /// </summary>
    [Theory]
    [InlineData("facebook")]
    [InlineData("like_us")]
    [InlineData("more_game")]
    [InlineData(null)]
    public void A_known_link_is_reported_by_name_and_every_link_is_opened(string? report)
    {
        using var game = GameHarness.Start();
        var info = ThePlatformManager.Instance!.GAME_INFO!;
        var link = report switch
        {
            "facebook" => info.strFacebook,
            "like_us" => info.strLinkLike,
            "more_game" => info.strLinkMoreGame,
            _ => "https://hollowgate-game.net/somewhere-else",
        };
        ThePopupManager.Instance!.OpenLink(link);
        Assert.Equal(link, game.Host.Links.LastRequested);
        // The whole list of click lines is compared, so a link reported twice or under a second
        // name fails too.
        var clicks = game.Host.Log.Recent.Where(l => l.StartsWith("CLICK_BUTTON", StringComparison.Ordinal)).ToList();
        Assert.Equal(report is null ? [] : [$"CLICK_BUTTON: {report}"], clicks);
    }

    /// <summary>The shipped game information carries the example addresses a release replaces.</summary>
    [Theory]
    [InlineData("rate", "https://hollowgate.example/rate/android")]
    [InlineData("community", "https://hollowgate.example/community")]
    [InlineData("more games", "https://hollowgate.example/more-games")]
    [InlineData("bug report", "bugs@hollowgate.example")]
    public void A_link_that_reaches_nobody_says_so_on_screen_and_shows_where_it_points(string button, string shown)
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;
        var info = ThePlatformManager.Instance!.GAME_INFO!;
        switch (button)
        {
            case "rate": popups.OpenLink(info.strLinkLike); break;
            case "community": popups.OpenLink(info.strFacebook); break;
            case "more games": popups.OpenLink(info.strLinkMoreGame); break;
            default: popups.SentBugEmail(); break;
        }

        // The note is looked at after two frames, not straight after the call.
        game.Host.RunFrames(2);
        Assert.True(popups.Get(ThePopupManager.POP_UP.Note)!.IS_SHOWING);
        // For the bug report the note shows the bare mail address, without the mailto prefix,
        // subject or body that the requested link carries.
        Assert.Equal("This build has no real address for this link yet.\nIt points to:\n" + shown, Note.Instance!.txtContent!.Text);
    }

    [Fact]
    public void A_link_that_opens_shows_no_note_and_one_that_no_program_takes_says_why()
    {
        using var game = GameHarness.Start();
        var popups = ThePopupManager.Instance!;

        popups.OpenLink("https://hollowgate-game.net/rate");
        game.Host.RunFrames(2);
        Assert.False(popups.Get(ThePopupManager.POP_UP.Note)!.IS_SHOWING);

        // The message is built by a static method, so it is checked without making a link fail.
        // Everything from the question mark on is cut along with the mailto prefix, leaving only
        // the address.
        Assert.Equal("This link cannot open here: no web browser or mail program answered.\nIt points to:\nbugs@hollowgate-game.net",
            ThePopupManager.LinkNotOpened("mailto:bugs@hollowgate-game.net?subject=[Hollowgate -v1.2] Bug Report&body=Hi!"));
    }
}
