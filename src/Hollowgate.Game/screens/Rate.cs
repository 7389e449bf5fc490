/*
 * Runs the dialog as a small state machine. eTyle holds the current question, ShowText writes its
 * text and both button labels, and the two click handlers either move to another question or act
 * and hide the dialog. Changing eTyle alone repaints nothing, so each move is followed by
 * ShowText.
 */
using Hollowgate.Engine.Ui;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The three-step rating dialog: enjoying the game? Yes leads to a rating (stored as "like" = "done" and the
/// store link opened); no leads to an offer of feedback by e-mail. It always reopens at the first question.
/// </summary>
public sealed class Rate : PopUp
{
    public const string LikeKey = "like";
    public const string LikeDone = "done";

    public enum TYLE
    {
        EnjoyingThisGame = 0,
        WouldYouMindGivingUsSomeFeedback = 1,
        HowAboutARating = 2,
    }

    public TYLE eTyle;
    public UiButton? buYes;
    public UiButton? buNot;
    public UiText? txtContent;

    public override UiButton? MainButton => buYes;

    /// <summary>
    /// Handlers are added, not replaced, so this must run once per dialog: with two, a single Yes
    /// would pass the first question and at once accept the rating.
    /// </summary>
    protected override void SetUp()
    {
        base.SetUp();
        if (buYes is not null)
        {
            buYes.Clicked += _ => ButtonYes();
        }

        if (buNot is not null)
        {
            buNot.Clicked += _ => ButtonNot();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        eTyle = TYLE.EnjoyingThisGame;
        ShowText();
    }

    public void ShowText()
    {
        var (content, yes, not) = eTyle switch
        {
            TYLE.WouldYouMindGivingUsSomeFeedback => ("Would you mind giving us some feedback?", "OK, SURE", "NO, THANKS"),
            TYLE.HowAboutARating => ("How about a rating on store, then?", "OK, SURE", "NO, THANKS"),
            _ => ("Enjoying this game?", "YES", "NO REALLY"),
        };
        if (txtContent is not null)
        {
            txtContent.Text = content;
        }

        if (buYes is not null)
        {
            buYes.Label = yes;
        }

        if (buNot is not null)
        {
            buNot.Label = not;
        }
    }

    public void ButtonYes()
    {
        var popups = ThePopupManager.Instance;
        switch (eTyle)
        {
            case TYLE.EnjoyingThisGame:
                eTyle = TYLE.HowAboutARating;
                ShowText();
                break;
            case TYLE.WouldYouMindGivingUsSomeFeedback:
                popups?.SentBugEmail();
                popups?.Hide(POP_UP.Rate);
                break;
            case TYLE.HowAboutARating:
                // Stored and flushed before the link opens, so the answer is kept even if the game
                // is left for the store. It records the agreement, not a rating actually given.
                Host.Settings.Set(LikeKey, LikeDone);
                Host.Settings.Flush();
                popups?.OpenLink(popups.GAME_INFO.strLinkLike);
                popups?.Hide(POP_UP.Rate);
                break;
        }
    }

    public void ButtonNot()
    {
        // Only the first No asks something more; a No to either later question closes the dialog
        // and stores nothing.
        if (eTyle == TYLE.EnjoyingThisGame)
        {
            eTyle = TYLE.WouldYouMindGivingUsSomeFeedback;
            ShowText();
        }
        else
        {
            ThePopupManager.Required.Hide(POP_UP.Rate);
        }
    }
}
