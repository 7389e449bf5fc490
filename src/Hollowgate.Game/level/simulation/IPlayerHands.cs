using System.Numerics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.level.simulation;

/// <summary>How a bot acts: as the player's own keys and clicks, handed to the backend to arrive in a coming frame.</summary>
public interface IPlayerHands
{
    /// <summary>Presses a key for one frame.</summary>
    void PressKey(Key key);

    /// <summary>Presses the left button at a window point and lets go in the next frame.</summary>
    void Tap(Vector2 windowPoint);
}
