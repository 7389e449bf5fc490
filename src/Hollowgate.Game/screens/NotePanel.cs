/*
 * Builds a text and an OK button inside a KitPopup and drives both from the current NoteKind.
 * MetaPopups.ShowNote opens the panel and then calls ShowPopupNote, which stores the kind and
 * rewrites the text. Ok acts on that same kind and closes through MetaPopups, and OnHidden pays
 * the free gems.
 */
using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.level;

namespace Hollowgate.Game.screens;

/// <summary>The message popup of the meta screens: a text and an OK button whose action depends on the message.
/// The free gems of a watched video are granted when this note closes, however it closes.</summary>
public sealed class NotePanel : KitPopup
{
    public NoteKind eNote = NoteKind.NotEnoughtGem;
    public string m_strContent = "";

    /// <summary>
    /// Null until Build has run, so ShowPopupNote and TextContent must not be called before then.
    /// </summary>
    public UiText txtContent { get; private set; } = null!;

    public UiButton buOk { get; private set; } = null!;

    public override MetaPopups.POP_UP ePOPUP => MetaPopups.POP_UP.Note;

    public static string TextOf(NoteKind note, string content)
    {
        var gems = (TheDataManager.Instance?.iGemFormWatchingAds ?? 0).ToString(CultureInfo.InvariantCulture);
        // AddContent reaches the default arm, as would any kind added without its own text, and
        // shows the stored free text.
        return note switch
        {
            NoteKind.NotEnoughtGem => "Woop! Not enghout gem! \n Do you wan't more?",
            NoteKind.GetFreeGem => "Perfect! You get " + gems + " GEMS!",
            NoteKind.RewardedVideo => "Congratulations, you got the gift!",
            NoteKind.TowerIsReady => "This Tower is ready to use!",
            _ => content,
        };
    }

    public void ShowPopupNote(NoteKind note)
    {
        eNote = note;
        TextContent();
    }

    public void ShowPopupNote(string content)
    {
        eNote = NoteKind.AddContent;
        m_strContent = content;
        TextContent();
    }

    public void TextContent() => txtContent.Text = TextOf(eNote, m_strContent);

    protected override void Build(World world, SceneObject content)
    {
        txtContent = world.Create("Text", content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(560f, 40f) });
        buOk = world.Create("ButtonOk", content).Add(new UiButton { Style = UiTheme.Primary, Label = "OK", Size = new Vector2(200f, 70f) });
        buOk.Clicked += _ => Ok();
    }

    /// <summary>
    /// MetaPopups.ShowNote opens the panel before setting the kind, so the text written here can be
    /// the previous message until ShowPopupNote replaces it.
    /// </summary>
    protected override void OnShown() => TextContent();

    protected override void OnHidden()
    {
        // GetFreeGem takes the default path in Ok, so this is the one place its gems are added;
        // without a data manager nothing is paid.
        if (eNote == NoteKind.GetFreeGem && TheDataManager.Instance is { } data)
        {
            data.THE_PLAYER_DATA.GEM = data.THE_PLAYER_DATA.GEM + data.iGemFormWatchingAds;
            TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        }
    }

    private void Ok()
    {
        var popups = MetaPopups.Instance;
        switch (eNote)
        {
            case NoteKind.NotEnoughtGem:
                popups?.Show(MetaPopups.POP_UP.Shop);
                SHOP.Shop.Instane?.ShowPanel(SHOP.Shop.PANEL.Gems);
                break;
            case NoteKind.RewardedVideo:
                popups?.Hide(MetaPopups.POP_UP.Note);
                popups?.Hide(MetaPopups.POP_UP.RewardedVideo);
                // Returns because the note is already hidden: MetaPopups.Hide plays its click even
                // when nothing is open, so falling through would sound it a third time.
                return;
            default:
                break;
        }

        popups?.Hide(MetaPopups.POP_UP.Note);
    }
}
