using Hollowgate.Engine;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;

namespace Hollowgate.Game;

/// <summary>The game's single entry point, shared by the window and the headless runs.</summary>
public sealed class HollowgateGame : IGameStartup
{
    public void Start(GameHost host)
    {
        AudioServices.Start(host);
        host.Scenes.Register(TitleScreen.SceneName, TitleScreen.Build);
        host.Scenes.LoadNow(TitleScreen.SceneName);
    }
}
