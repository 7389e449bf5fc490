/*
 * Looks up its tower's data and passes it with its level and button to the controller, which reads
 * sprIcon back from here; runs on a click or as the tower panel's first picture.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.encyclopedia;

/// <summary>A tower picture button of the encyclopedia: one kind at one tower level.</summary>
public sealed class TowerInfo : Behaviour
{
    public UiButton buThisButton = null!;
    public TOWER eTower;
    public TOWER_LEVEL eTowerLevel;
    public Sprite? sprIcon;

    protected override void OnCreate() => buThisButton.Clicked += _ => ShowTowerInfo();

    public void ShowTowerInfo()
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        var data = TheDataManager.Required.TOWER_DATA_MANAGER.Get(eTower);
        // A tower without data leaves the page as it was, though the click has sounded.
        if (data is not null)
        {
            MainCode_Encyclopedia.Required.ShowTowerInfo(data, eTowerLevel, buThisButton);
        }
    }
}
