using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data;

namespace Hollowgate.Game.Tests.Art;

/// <summary>The tutorial's pages show the game as it is, whole inside their frame.</summary>
public sealed class TutorialPageTests
{
    private static readonly RectF Inside = new(
        TutorialPainter.Margin, TutorialPainter.Margin, TutorialPainter.Width - (2f * TutorialPainter.Margin), TutorialPainter.Height - (2f * TutorialPainter.Margin));

    [Fact]
    public void Nothing_on_any_page_is_cut_by_the_frame()
    {
        var painter = new TutorialPainter();
        var cut = new List<string>();
        for (var page = 0; page < TutorialPainter.Pages; page++)
        {
            painter.Paint(page);
            Assert.NotEmpty(painter.Placed);
            foreach (var (what, r) in painter.Placed)
            {
                if (r.X < Inside.X || r.Y < Inside.Y || r.Right > Inside.Right || r.Bottom > Inside.Bottom)
                {
                    cut.Add($"page {page + 1}: {what} at {r}");
                }
            }
        }

        Assert.Empty(cut);
    }

    /// <summary>Page one pictures the buy board the game opens over a tapped pad: one tile per kind the board offers,
    /// in its rows (a short last row centred), on a board standing above the pad.</summary>
    [Fact]
    public void The_first_page_shows_the_buy_board_with_the_games_tiles_in_its_rows_above_the_pad()
    {
        var painter = new TutorialPainter();
        painter.Paint(0);
        var tiles = painter.Placed.Where(p => p.What == "tile").Select(p => p.Rect).ToList();
        var board = Assert.Single(painter.Placed, p => p.What == "board").Rect;
        var marker = Assert.Single(painter.Placed, p => p.What == "marker").Rect;

        Assert.Equal(BuyBoardKinds.All.Length, tiles.Count);
        var rows = tiles.GroupBy(t => MathF.Round(t.Y)).OrderBy(g => g.Key).Select(g => g.OrderBy(t => t.X).ToList()).ToList();
        var expected = Enumerable.Range(0, rows.Count).Select(r => Math.Min(BoardStyle.BuyColumns, tiles.Count - (r * BoardStyle.BuyColumns)));
        Assert.Equal(expected, rows.Select(r => r.Count));
        var middle = (rows[0][0].X + rows[0][^1].Right) / 2f;
        Assert.All(rows, row => Assert.Equal(middle, (row[0].X + row[^1].Right) / 2f, 1f));
        Assert.All(tiles, t => Assert.True(t.X >= board.X && t.Right <= board.Right && t.Y >= board.Y && t.Bottom <= board.Bottom, $"tile {t} is off the board {board}"));
        // The tiles keep the game's proportions.
        Assert.All(tiles, t => Assert.Equal(BoardStyle.ButtonHeight / BoardStyle.ButtonWidth, t.Height / t.Width, 2));
        Assert.True(board.Bottom < marker.Y, $"the board {board} does not stand above the tapped pad's marker {marker}");
        Assert.Equal(marker.Center.X, board.Center.X, 1f);
    }
}
