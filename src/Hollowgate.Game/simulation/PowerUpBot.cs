using Hollowgate.Engine.Core;

namespace Hollowgate.Game.simulation;

/// <summary>Fires the power-ups the player owns with the player's own clicks (the tactics the simulation uses), so a
/// person can watch the bot "powerups" in the window.</summary>
public sealed class PowerUpBot : Behaviour
{
    public PowerUpTactics? Tactics { get; private set; }

    protected override void OnStart() => Tactics = new PowerUpTactics(Host);

    protected override void OnUpdate() => Tactics?.BeforeFrame();
}
