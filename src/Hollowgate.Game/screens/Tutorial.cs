/*
 * Keeps the pages as a list of sprites with captions matched by index, and shows one page at a
 * time. SetUp paints the missing pages and wires the two arrows; each showing then goes back to
 * page 0. The arrows move iIndexOfSprite first and pass it to ShowImage, which only draws and
 * never changes the index.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.screens;

/// <summary>A picture book of how to play, paged left and right (wrapping at both ends); it opens on page one.</summary>
public sealed class Tutorial : PopUp
{
    public UiButton? buLeft;
    public UiButton? buRight;
    public UiImage? imaMain;
    public List<Sprite> LIST_SPRITE = [];

    /// <summary>The caption under each page, in page order.</summary>
    public List<string> LIST_CAPTION = [];
    public UiText? txtCaption;
    public UiText? txtPage;
    public int iIndexOfSprite;

    /// <summary>Paints page i; the pages are painted the first time the book opens, not at start-up.</summary>
    public Func<int, Sprite>? PagePainter { get; set; }

    public int PageCount { get; set; }

    public override UiButton? MainButton => buRight;

    protected override void SetUp()
    {
        base.SetUp();
        // Counting starts at the sprites already in the list, so pages supplied beforehand keep
        // their places: with 2 sprites and a PageCount of 5, PagePainter is called for 2, 3 and 4.
        for (var i = LIST_SPRITE.Count; i < PageCount && PagePainter is not null; i++)
        {
            LIST_SPRITE.Add(PagePainter(i));
        }

        if (buLeft is not null)
        {
            buLeft.Clicked += _ => ButtonLeft();
        }

        if (buRight is not null)
        {
            buRight.Clicked += _ => ButtonRight();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        iIndexOfSprite = 0;
        ShowImage(0);
    }

    public void ShowImage(int _index)
    {
        // An index outside the list leaves the last page drawn as it was; with an empty list that
        // is the case for every index.
        if (_index < 0 || _index >= LIST_SPRITE.Count)
        {
            return;
        }

        if (imaMain is not null)
        {
            imaMain.Sprite = LIST_SPRITE[_index];
        }

        if (txtCaption is not null)
        {
            txtCaption.Text = _index < LIST_CAPTION.Count ? LIST_CAPTION[_index] : "";
        }

        if (txtPage is not null)
        {
            txtPage.Text = $"{_index + 1} / {LIST_SPRITE.Count}";
        }
    }

    public void ButtonLeft()
    {
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_back);
        // Of 5 pages, page 0 wraps to 4. An empty list gives -1, which ShowImage ignores.
        iIndexOfSprite = iIndexOfSprite <= 0 ? LIST_SPRITE.Count - 1 : iIndexOfSprite - 1;
        ShowImage(iIndexOfSprite);
    }

    public void ButtonRight()
    {
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        iIndexOfSprite = iIndexOfSprite >= LIST_SPRITE.Count - 1 ? 0 : iIndexOfSprite + 1;
        ShowImage(iIndexOfSprite);
    }
}
