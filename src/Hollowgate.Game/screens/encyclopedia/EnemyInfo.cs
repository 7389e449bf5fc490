using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.encyclopedia;

/// <summary>An enemy picture button of the encyclopedia; its index is the enemy kind it shows.</summary>
public sealed class EnemyInfo : Behaviour
{
    public int iIndex;
    public UiButton buThisButton = null!;

    protected override void OnCreate() => buThisButton.Clicked += _ => ShowEnemyInfo();

    /// <summary>Hides a button past the last enemy kind.</summary>
    public void Init() => Owner.SetActive(iIndex < Enum.GetValues<ENEMY>().Length);

    public void ShowEnemyInfo()
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        // Looked up by kind, so a configuration listed in another order still opens the right page.
        var data = TheDataManager.Required.ENEMY_DATA_MANAGER.Get((ENEMY)iIndex);
        if (data is not null)
        {
            MainCode_Encyclopedia.Required.ShowEnemyInfo(data, buThisButton);
        }
    }
}
