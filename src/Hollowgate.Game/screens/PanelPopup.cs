using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>A dialog whose own screen is not in the game yet: its board, its title and a line saying so, closed with
/// its close button. It opens and closes like every other popup, so each flow that shows it already works.</summary>
public class PanelPopup : PopUp
{
    public UiText? txtMessage;
}
