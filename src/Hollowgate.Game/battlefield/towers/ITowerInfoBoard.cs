namespace Hollowgate.Game.battlefield.towers;

/// <summary>The board that tells what a tapped tower does; the gameplay scene gives the controller the screens'
/// one.</summary>
public interface ITowerInfoBoard
{
    void ShowContent(Tower _tower);

    void Hide();
}
