using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.level;
using Hollowgate.Game.screens.checkin;
using Hollowgate.Game.services;

namespace Hollowgate.Game.screens;

/// <summary>
/// The popups of the shop, the check-in, the rewarded video and their note, on one canvas that outlives scene
/// loads, opened and closed by kind. Opening and closing are announced on the event bus (the level pauses under a
/// popup); a load of another scene hides them all quietly.
/// </summary>
public sealed class MetaPopups : LongLivedSingleton<MetaPopups>
{
    public const int SortOrder = 5_000;

    public enum POP_UP
    {
        Note,
        Shop,
        CheckIn,
        RewardedVideo,
    }

    public List<KitPopup> LIST_POPUP = [];

    public bool IsShowing => LIST_POPUP.Exists(p => p.isShowing);

    public NotePanel Note => (NotePanel)Get(POP_UP.Note)!;

    /// <summary>Makes the canvas and every popup, hidden, under a root that survives scene loads.</summary>
    public static MetaPopups Create(World world)
    {
        var root = world.Create(nameof(MetaPopups));
        root.Add(new UiCanvas { SortOrder = SortOrder });
        var popups = root.Add(new MetaPopups());
        popups.LIST_POPUP.Add(KitPopup.Create(world, root, new SHOP.Shop(), "SHOP", minWidth: 1100f));
        popups.LIST_POPUP.Add(KitPopup.Create(world, root, new CheckIn(), "DAILY GIFTS", minWidth: 1000f));
        popups.LIST_POPUP.Add(KitPopup.Create(world, root, new RewardedVideo(), "FREE GIFT PACKS", minWidth: 900f));
        popups.LIST_POPUP.Add(KitPopup.Create(world, root, new NotePanel(), "NOTE", minWidth: 640f));
        return popups;
    }

    protected override void OnCreated() => Host.Scenes.Loaded += HideAllPopup;

    protected override void OnReleased() => Host.Scenes.Loaded -= HideAllPopup;

    public KitPopup? Get(POP_UP kind) => LIST_POPUP.Find(p => p.ePOPUP == kind);

    public void Show(POP_UP kind)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        var popup = LIST_POPUP.Find(p => p.ePOPUP == kind && !p.isShowing);
        if (popup is null)
        {
            return;
        }

        // Last child draws on top: the newest popup covers the others.
        popup.Owner.SetAsLastSibling();
        popup.Active(true);
        TheEventManager.PostGameEvent_OnOpenUIPopup();
    }

    public void Hide(POP_UP kind)
    {
        TheSound.Instance?.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_back);
        var popup = LIST_POPUP.Find(p => p.ePOPUP == kind && p.isShowing);
        if (popup is null)
        {
            return;
        }

        popup.Active(false);
        TheEventManager.PostGameEvent_OnCloseUIPopup();
    }

    public void HideAllPopup(string scene = "")
    {
        foreach (var popup in LIST_POPUP)
        {
            if (popup.isShowing)
            {
                popup.Active(false);
            }
        }
    }

    public void ShowNote(NoteKind note)
    {
        Show(POP_UP.Note);
        Note.ShowPopupNote(note);
    }

    public void ShowNote(string text)
    {
        Show(POP_UP.Note);
        Note.ShowPopupNote(text);
    }
}
