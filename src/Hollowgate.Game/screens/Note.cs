using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The message popup: one of the game's notes (locked mode, reset of progress, ...) or a free text, with an OK
/// button whose action depends on the note (for <see cref="NOTE.ResetGame"/> it erases the progress).
/// </summary>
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

    public static Note? Instance { get; private set; }

    public static NOTE eNote = NOTE.NotEnoughtCoin;
    public static string? m_strContent;

    public UiButton? buOk;
    public UiText? txtContent;

    public override UiButton? MainButton => buOk;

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

    /// <summary>Opens the note with one of the game's messages.</summary>
    public static void Open(NOTE _note)
    {
        eNote = _note;
        ThePopupManager.Instance?.Show(POP_UP.Note);
    }

    public void ShowPopupNote(NOTE _note)
    {
        eNote = _note;
        TextContent();
    }

    public void TextContent()
    {
        if (txtContent is not null)
        {
            txtContent.Text = TextOf(eNote, TheDataManager.Instance?.iGemFormWatchingAds ?? 0, m_strContent);
        }
    }

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        if (_bu != buOk)
        {
            return;
        }

        ThePopupManager.Instance?.Hide(POP_UP.Note);
        if (eNote == NOTE.ResetGame)
        {
            TheDataManager.Instance?.ResetGame();
        }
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

    internal static void ResetStatics()
    {
        Instance = null;
        eNote = NOTE.NotEnoughtCoin;
        m_strContent = null;
    }
}
