using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.assets.looks;

/// <summary>The looks the two boards ask the theme for, by role, and the boards' few measures.</summary>
public static class BoardStyle
{
    public const string Panel = HollowgateTheme.Card;
    public const string BuyButton = UiTheme.Secondary;
    public const string UpgradeButton = UiTheme.Primary;
    public const string SellButton = UiTheme.Secondary;
    public const string Price = HollowgateTheme.Price;
    public const string Tooltip = HollowgateTheme.Card;
    public const string TipTitle = HollowgateTheme.Heading;
    public const string TipBody = HollowgateTheme.Caption;

    /// <summary>The round chip that takes back the last build or sell, and its arrow.</summary>
    public const string UndoChip = UiTheme.Secondary;
    public const string UndoIcon = "undo";
    public const float UndoChipSide = 44f;

    /// <summary>A locked kind, and the upgrade of a top-level tower, are drawn greyed but stay clickable (a locked
    /// kind answers with a sound, the top-level upgrade refreshes the board).</summary>
    public const ButtonState Greyed = ButtonState.Disabled;

    /// <summary>A locked kind's picture: dark and see-through, so the lock over it reads first.</summary>
    public static readonly Color LockedIconTint = new(110, 110, 120, 170);

    /// <summary>World units a board keeps above and below its spot: clear of the marker over a spot (1.0 up), and
    /// of the marker over a tower (1.5 up) and a top-level tower's roof (2.1 up).</summary>
    public const float AboveSpot = 1.65f;

    public const float AboveTower = 2.15f;

    public const float BelowSpot = 0.55f;

    public const float ButtonWidth = 88f;
    public const float ButtonHeight = 112f;
    public const float ActionWidth = 116f;
    public const float ActionHeight = 96f;
    public const float Gap = 10f;
    public const int BuyColumns = 4;

    /// <summary>The buy board's size in design units for <paramref name="kinds"/> buttons: rows of
    /// <see cref="BuyColumns"/>, a gap round each.</summary>
    public static Vector2 BuyBoardSize(int kinds)
    {
        var rows = (kinds + BuyColumns - 1) / BuyColumns;
        var cols = Math.Min(kinds, BuyColumns);
        return new Vector2((cols * ButtonWidth) + ((cols + 1) * Gap), (rows * ButtonHeight) + ((rows + 1) * Gap));
    }

    /// <summary>The top-left corner of buy button <paramref name="index"/> of <paramref name="kinds"/> on its board,
    /// in design units; the last row is centred when it is short.</summary>
    public static Vector2 BuyButtonAt(int index, int kinds)
    {
        var row = index / BuyColumns;
        var col = index % BuyColumns;
        var cols = Math.Min(kinds, BuyColumns);
        var inRow = Math.Min(BuyColumns, kinds - (row * BuyColumns));
        var shift = (cols - inRow) * (ButtonWidth + Gap) / 2f;
        return new Vector2(Gap + shift + (col * (ButtonWidth + Gap)), Gap + (row * (ButtonHeight + Gap)));
    }
}
