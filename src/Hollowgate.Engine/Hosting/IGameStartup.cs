namespace Hollowgate.Engine.Hosting;

/// <summary>The game's entry point: registers its scenes and loads the first one. Both backends start the game
/// through this one call.</summary>
public interface IGameStartup
{
    void Start(GameHost host);
}
