namespace Hollowgate.Game.data.config;

/// <summary>
/// The longest texts the content may give, in characters. The screens lay texts out every time they change and
/// draw them whole, so a name of 100,000 letters made the shop crawl; each bound is a little above the longest
/// shipped text of its kind and within what its narrowest box on screen holds.
/// </summary>
public static class TextLimits
{
    /// <summary>Names of enemies, star upgrades, levels and the game: one line in capitals across the encyclopedia's
    /// and the upgrade screen's panel holds 24 (the longest shipped name, an enemy's, is 24).</summary>
    public const int Name = 24;

    /// <summary>Tower names: the encyclopedia adds the tower level ("IV") and the unlock board asks "UNLOCK ...?" in
    /// capitals on one line, which holds 20 (the longest shipped, 15).</summary>
    public const int TowerName = 20;

    /// <summary>Names on the shop's power-up and coin cards, which hold two lines of about ten letters (the longest
    /// shipped, 17).</summary>
    public const int CardName = 18;

    /// <summary>Descriptions and tips, wrapped in the encyclopedia, the upgrade panel and the tips board: 120 fit
    /// above the numbers below them (the longest shipped, 111).</summary>
    public const int Content = 120;

    /// <summary>A power-up's description on its shop card: seven lines of about seventeen letters fit between its
    /// two-line name and its stock, and 90 letters of words fill at most seven (the longest shipped, 81).</summary>
    public const int CardContent = 90;

    /// <summary>The unit after an upgrade's number (shipped: "%").</summary>
    public const int Unit = 4;

    /// <summary>Links, addresses and service identifiers, never laid out in a box (the longest shipped, 39).</summary>
    public const int Link = 200;

    /// <summary>Member names of the game's lists, as the content spells them (the longest is 40).</summary>
    public const int MemberName = 64;

    /// <summary>How much of a refused text an error message repeats.</summary>
    public const int Quoted = 40;

    /// <summary>The text cut to <see cref="Quoted"/> characters for a message.</summary>
    public static string Quote(string text) => text.Length <= Quoted ? text : text[..(Quoted - 3)] + "...";
}
