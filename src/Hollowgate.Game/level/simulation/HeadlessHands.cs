using System.Numerics;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.level.simulation;

/// <summary>A bot's keys and clicks on the headless backend: queued for the next frames.</summary>
public sealed class HeadlessHands(HeadlessBackend backend) : IPlayerHands
{
    public void PressKey(Key key) => backend.PressKey(key);

    public void Tap(Vector2 windowPoint) => backend.Tap(windowPoint);
}
