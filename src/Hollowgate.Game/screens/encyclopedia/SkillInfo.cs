/*
 * Hands its power-up, icon and button to the controller's ShowSkillInfo, which fills the page and
 * lights this picture, on a click or when ShowPanel opens the power-up panel with this button
 * first.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens.encyclopedia;

/// <summary>A power-up picture button of the encyclopedia.</summary>
public sealed class SkillInfo : Behaviour
{
    public UiButton buThisButton = null!;
    public Sprite? sprIcon;
    public POWER_UP eSkill;

    protected override void OnCreate() => buThisButton.Clicked += _ => ShowSkillinfo();

    public void ShowSkillinfo()
    {
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.ui_click_next);
        MainCode_Encyclopedia.Required.ShowSkillInfo(eSkill, sprIcon, buThisButton);
    }
}
