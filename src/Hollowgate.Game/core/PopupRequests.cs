using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>A note the play or a service asks the popup layer to show.</summary>
public enum PopupNote
{
    NotEnoughCoin,
    RewardedVideo,
    FreeGem,
}

/// <summary>The shelf of the shop a HUD button opens it on.</summary>
public enum ShopShelf
{
    Coins,
    Gems,
}

/// <summary>The popup layer, as the layers below it see it.</summary>
public interface IPopupLayer
{
    /// <summary>A dialog is open.</summary>
    bool IsShowing { get; }

    /// <summary>A scene load is under way.</summary>
    bool IsLoading { get; }

    /// <summary>The back key's press for a screen's own back action: false while a dialog or a card takes it, or
    /// once it was used this frame; null without a popup manager.</summary>
    bool? TakeBackKey();

    void ShowTutorial(float delay);

    /// <summary>The end-of-level popup: the victory or the defeat.</summary>
    void ShowLevelEnd(bool won);

    void ShowSettings();

    void ShowShop(ShopShelf shelf);

    void ShowNote(PopupNote note);

    /// <summary>The popups are drawn through the scene's main camera.</summary>
    void SetCameraForPopupCanvas(Camera camera);
}

/// <summary>
/// What the battlefield, the HUD and the services ask of the popup layer above them, so that none of them names it.
/// The popup layer answers from the moment it is created; without it (a world built for a test of the play alone)
/// nothing opens, nothing is showing and the back key is the input's own.
/// </summary>
public static class PopupRequests
{
    public static IPopupLayer? Layer { get; private set; }

    /// <summary>The popup layer where a call cannot do without it: a note the player must see is a fault to lose.</summary>
    public static IPopupLayer Required => Layer
        ?? throw new InvalidOperationException("The popup layer (ThePopupManager) is not running: it answers from the moment the game starts.");

    public static bool IsShowing => Layer?.IsShowing ?? false;

    public static bool IsLoading => Layer?.IsLoading ?? false;

    public static void Answer(IPopupLayer layer) => Layer = layer;

    public static bool TakeBackKey(InputState input) => Layer?.TakeBackKey() ?? TheKeyBindings.Pressed(input, GameAction.Back);

    public static void Reset() => Layer = null;
}
