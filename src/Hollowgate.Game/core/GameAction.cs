namespace Hollowgate.Game.core;

/// <summary>What a desktop key does in the game. The first five follow the power-ups' order.</summary>
public enum GameAction
{
    PowerUp1,
    PowerUp2,
    PowerUp3,
    PowerUp4,
    PowerUp5,

    /// <summary>Switches between 1x and 2x speed in a level.</summary>
    Speed,

    /// <summary>Closes the dialog on top, or goes back; in a level it pauses.</summary>
    Back,

    /// <summary>Presses the main button of the dialog on top.</summary>
    Confirm,

    /// <summary>Switches the window between fullscreen and a window (Alt+Enter does too, whatever this is).</summary>
    Fullscreen,
}
