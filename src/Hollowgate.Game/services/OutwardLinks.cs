using Hollowgate.Engine.Core;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;

namespace Hollowgate.Game.services;

/// <summary>
/// The ways out of the game several screens share: the bug-report and contact e-mails, the web links, and the
/// store's leaderboard and achievements, each click reported. A link that cannot open is told to the player with
/// where it points, so they can go there alone.
/// </summary>
public sealed class OutwardLinks(Behaviour owner, Action<string> tellPlayer)
{
    public const string EmailBody = "Hi! \n Continue your email...";

    private static InfoGame? Info => ThePlatformManager.Instance?.GAME_INFO;

    public static string EmailLink(string address, string version, string subjectEnd) =>
        "mailto:" + address + "?subject=" + "[Hollowgate -v" + version + "] " + subjectEnd + "&body=" + EmailBody;

    /// <summary>The note of a link that did not open: why, and where it points.</summary>
    public static string LinkNotOpened(string link) =>
        (UrlOpener.IsReserved(link)
            ? "This build has no real address for this link yet."
            : "This link cannot open here: no web browser or mail program answered.")
        + "\nIt points to:\n" + LinkTarget(link);

    /// <summary>Where a link points, as a player would type it: a mail link's address, a web link as it is.</summary>
    public static string LinkTarget(string link)
    {
        if (!link.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
        {
            return link;
        }

        var address = link["mailto:".Length..];
        var query = address.IndexOf('?', StringComparison.Ordinal);
        return query >= 0 ? address[..query] : address;
    }

    public void SentBugEmail()
    {
        Reach(EmailLink(Info?.strEmailReport ?? "", owner.Host.Version, "Bug Report"));
        ClickReport.Post(owner.Host, "report_email");
    }

    public void SentContactEmail()
    {
        Reach(EmailLink(Info?.strEmailUser ?? "", owner.Host.Version, "Contact"));
        ClickReport.Post(owner.Host, "contact_email");
    }

    /// <summary>Reports which of the game's known links was opened, then opens it, known or not.</summary>
    public void OpenLink(string link)
    {
        if (Info is { } info)
        {
            if (string.Equals(link, info.strFacebook, StringComparison.Ordinal))
            {
                ClickReport.Post(owner.Host, "facebook");
            }
            else if (string.Equals(link, info.strLinkLike, StringComparison.Ordinal))
            {
                ClickReport.Post(owner.Host, "like_us");
            }
            else if (string.Equals(link, info.strLinkMoreGame, StringComparison.Ordinal))
            {
                ClickReport.Post(owner.Host, "more_game");
            }
        }

        Reach(link);
    }

    public void OpenLeaderboardUI()
    {
        TheStoreServicesManager.Instance?.ShowLeaderboardUI();
        ClickReport.Post(owner.Host, "leaderboard");
    }

    public void OpenAchievementUI()
    {
        TheStoreServicesManager.Instance?.ShowAchievementUI();
        ClickReport.Post(owner.Host, "Archivement");
    }

    /// <summary>An opener that started but found no browser or mail program behind it ends a moment later.</summary>
    public void Update()
    {
        if (owner.Host.Links.TakeFailure() is { } failed)
        {
            tellPlayer(LinkNotOpened(failed));
        }
    }

    /// <summary>Hands a link to the desktop; one that cannot open says so on screen at once.</summary>
    private void Reach(string link)
    {
        if (!owner.Host.Links.Open(link))
        {
            tellPlayer(LinkNotOpened(link));
        }
    }
}
