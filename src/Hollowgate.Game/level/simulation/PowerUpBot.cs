using Hollowgate.Engine.Core;

namespace Hollowgate.Game.level.simulation;

/// <summary>Lets a watched level's bot fire the power-ups the player owns (the same tactics the simulation uses).</summary>
public sealed class PowerUpBot : Behaviour
{
    public IPlayerHands? Hands { get; init; }

    public PowerUpTactics? Tactics { get; private set; }

    protected override void OnStart()
    {
        if (Hands is not null)
        {
            Tactics = new PowerUpTactics(Host, Hands);
        }
    }

    protected override void OnUpdate() => Tactics?.BeforeFrame();
}
