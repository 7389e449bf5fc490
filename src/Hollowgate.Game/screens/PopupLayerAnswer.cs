/*
 * Hands each request to the current ThePopupManager instance, turning the callers' flags, shelves
 * and note kinds into the manager's own popup, panel and note values. While no manager exists, the
 * yes/no queries answer false, TakeBackKey answers null and the commands do nothing.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.core;
using Hollowgate.Game.screens.SHOP;

namespace Hollowgate.Game.screens;

/// <summary>The popup manager's answer to what the layers below ask of the popup layer (<see cref="PopupRequests"/>).</summary>
public sealed class PopupLayerAnswer : IPopupLayer
{
    public bool IsShowing => ThePopupManager.Instance?.IsShowing ?? false;

    public bool IsLoading => ThePopupManager.Instance is { SCENE_MANAGER.IsLoading: true };

    /// <summary>
    /// Null means there was no manager to ask, so a caller can tell it from false, the manager's
    /// refusal.
    /// </summary>
    public bool? TakeBackKey() => ThePopupManager.Instance?.TakeBackKey();

    public void ShowTutorial(float delay) => ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Tutorial, delay);

    public void ShowLevelEnd(bool won) => ThePopupManager.Instance?.Show(won ? ThePopupManager.POP_UP.Victory : ThePopupManager.POP_UP.Gameover);

    public void ShowSettings() => ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Setting);

    public void ShowShop(ShopShelf shelf)
    {
        ThePopupManager.Instance?.Show(ThePopupManager.POP_UP.Shop);
        // The panel is picked after Show has been called; a shelf other than Gems lands on Coins.
        Shop.Instane?.ShowPanel(shelf == ShopShelf.Gems ? Shop.PANEL.Gems : Shop.PANEL.Coins);
    }

    public void ShowNote(PopupNote note) => ThePopupManager.Instance?.ShowNote(note switch
    {
        PopupNote.RewardedVideo => Note.NOTE.RewardedVideo,
        PopupNote.FreeGem => Note.NOTE.GetFreeGem,
        _ => Note.NOTE.NotEnoughtCoin,
    });

    public void SetCameraForPopupCanvas(Camera camera) => ThePopupManager.Instance?.SetCameraForPopupCanvas(camera);
}
