/*
 * Fixed colours and layout numbers, with no logic and no state that changes. The colours are set
 * once at run time, while the const sizes are compiled into the code that uses them.
 */
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.towers;

/// <summary>The look of the two boards in one place: panel, button faces and text colours by role.</summary>
public static class BoardStyle
{
    public static readonly Color Panel = new(40, 30, 26, 228);
    public static readonly Color PanelBorder = new(214, 172, 96);
    public static readonly Color BuyFace = new(92, 120, 84);
    public static readonly Color LockedFace = new(88, 86, 84);
    public static readonly Color UpgradeFace = new(70, 118, 170);
    public static readonly Color SellFace = new(168, 92, 56);
    public static readonly Color Price = new(255, 228, 120);
    public static readonly Color Text = new(246, 236, 214);
    public static readonly Color TipText = new(214, 204, 186);

    public const float ButtonWidth = 88f;
    public const float ButtonHeight = 104f;
    public const float Gap = 8f;
    /// <summary>
    /// Four buttons of 88 with three gaps of 8 between them come to 376 across, so the three
    /// numbers have to be changed with each other in mind.
    /// </summary>
    public const int BuyColumns = 4;
    public const float PriceFont = 24f;
    public const float TipFont = 21f;
}
