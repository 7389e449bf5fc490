using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Game.level.simulation;

namespace Hollowgate;

/// <summary>A bot's keys and clicks in the window: scripted into the next frame, as --key and --click are.</summary>
internal sealed class WindowHands(RaylibBackend window, GameHost host) : IPlayerHands
{
    public void PressKey(Key key) => window.ScriptKey(key, host.Clock.Frame + 1);

    public void Tap(Vector2 windowPoint) => window.ScriptClick(windowPoint, host.Clock.Frame + 1);
}
