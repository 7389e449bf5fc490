/*
 * Runs a message dialog whose wording and OK action both follow the static eNote. The
 * ShowPopupNote overloads set that state and redraw the text, but do not open the dialog; OnShow
 * redraws from the same state when it opens. A press on OK goes through SetButton, which runs the
 * follow-up for the current kind and then asks the popup manager to hide the note. The gem gift is
 * paid in OnHide, not in the OK branch.
 */
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.services;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>The one message popup: a text and an OK button, driven by a kind of message or by free text. Each kind
/// has its own text and its own OK action; OK always ends by closing the note.</summary>
public sealed class Note : PopUp
{
    public enum NOTE
    {
        NotEnoughtCoin,
        NotEnoughtGem,
        WatchAdsToGetFreeGem,
        GetFreeGem,
        Need3StarToUnlock,
        RewardedVideo,
        ResetGame,
        TowerIsReady,
        AddContent,
    }

    /// <summary>
    /// The first note to run SetUp holds this until it is destroyed; a later one does not replace
    /// it.
    /// </summary>
    public static Note? Instance { get; private set; }

    public static NOTE eNote = NOTE.NotEnoughtCoin;
    public static string? m_strContent;

    public UiButton? buOk;
    public UiText? txtContent;

    public override UiButton? MainButton => buOk;

    /// <summary>The text of a kind of message; <see cref="NOTE.AddContent"/> shows the free text as it was given.</summary>
    public static string TextOf(NOTE note, int gems, string? content) => note switch
    {
        NOTE.NotEnoughtCoin => "Woop! Not enghout coin! \n Do you wan't more?",
        NOTE.NotEnoughtGem => "Woop! Not enghout gem! \n Do you wan't more?",
        NOTE.WatchAdsToGetFreeGem => "Watch Ads to get +" + gems + " GEMS now!",
        NOTE.GetFreeGem => "Perfect! You get " + gems + " GEMS!",
        NOTE.Need3StarToUnlock => "Need 3 stars to unlock !",
        NOTE.RewardedVideo => "Congratulations, you got the gift!",
        NOTE.ResetGame => "You will lose all data. \n Are you sure?",
        NOTE.TowerIsReady => "This Tower is ready to use!",
        NOTE.AddContent => content ?? "",
        _ => "",
    };

    /// <summary>
    /// Leaves m_strContent as it was, since TextOf reads it only for AddContent.
    /// </summary>
    public void ShowPopupNote(NOTE _note)
    {
        eNote = _note;
        TextContent();
    }

    public void ShowPopupNote(string _content)
    {
        eNote = NOTE.AddContent;
        m_strContent = _content;
        TextContent();
    }

    public void TextContent()
    {
        if (txtContent is not null)
        {
            // The gem amount is fetched for every kind, even those whose text does not mention it.
            txtContent.Text = TextOf(eNote, TheDataManager.Required.iGemFormWatchingAds, m_strContent);
        }
    }

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        if (_bu != buOk)
        {
            return;
        }

        var manager = ThePopupManager.Instance;
        // Kinds without a case, such as TowerIsReady or AddContent, have no follow-up and go
        // straight to the closing Hide.
        switch (eNote)
        {
            case NOTE.NotEnoughtCoin:
                manager?.Show(POP_UP.Shop);
                SHOP.Shop.Instane?.ShowPanel(SHOP.Shop.PANEL.Coins);
                break;
            case NOTE.NotEnoughtGem:
                manager?.Show(POP_UP.Shop);
                SHOP.Shop.Instane?.ShowPanel(SHOP.Shop.PANEL.Gems);
                break;
            case NOTE.WatchAdsToGetFreeGem:
                AdsManager.Required.WatchRewardedVideo("FreeGem");
                break;
            case NOTE.RewardedVideo:
                manager?.Hide(POP_UP.Note);
                manager?.Hide(POP_UP.RewardedVideo);
                break;
            case NOTE.ResetGame:
                TheDataManager.Required.ResetGame();
                break;
        }

        manager?.Hide(POP_UP.Note);
    }

    protected override void SetUp()
    {
        Instance ??= this;
        base.SetUp();
        Wire(buOk);
    }

    protected override void OnShow()
    {
        base.OnShow();
        TextContent();
    }

    /// <summary>The free gems of a watched video are given when the note closes, however it closes.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        // The kind is read at closing time, so eNote must still be GetFreeGem here for the gift to
        // be paid. With iGemFormWatchingAds at 10, the text promises 10 gems and the same 10 go to
        // Amounts.Add.
        if (eNote == NOTE.GetFreeGem && TheDataManager.Instance is { } data)
        {
            data.THE_PLAYER_DATA.GEM = Amounts.Add(data.THE_PLAYER_DATA.GEM, data.iGemFormWatchingAds);
            // Posted after the balance is written, so a listener that reads it now finds the new
            // total.
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }
    }

    protected override void OnDestroy()
    {
        // The check keeps a second note's destruction from clearing the reference to the first.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// Static values outlive any single note, so this puts all three back to their starting values.
    /// </summary>
    internal static void ResetStatics()
    {
        Instance = null;
        eNote = NOTE.NotEnoughtCoin;
        m_strContent = null;
    }
}
