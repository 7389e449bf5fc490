using Hollowgate.Engine;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using Hollowgate.Game.level;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;

namespace Hollowgate.Game;

/// <summary>The game's single entry point, shared by the window and the headless runs.</summary>
public sealed class HollowgateGame : IGameStartup
{
    /// <summary>Builds the long-lived data holder, then the first scene. Broken content or a refused save key
    /// stops here with a <see cref="GameDataException"/> carrying the one message to show.</summary>
    public void Start(GameHost host)
    {
        // First, so that even a start-up that stops half-way leaves nothing behind for the next host.
        GameStatics.ResetOnTearDown(host);
        var config = GameConfigLoader.Load(host.Content);
        TheEncryptionManager.KEY_FOR_ENCRYPTION = SaveKeySetting.Resolve(host.Settings);

        var holder = new TheDataManager();
        config.ApplyTo(holder);
        host.World.Create(nameof(TheDataManager)).Add(holder);
        AudioServices.Start(host);
        GameServices.Start(host);
        MetaServices.Start(host);

        host.Ui.Theme = HollowgateTheme.Create();
        host.Scenes.Register<TitleScreen>(TitleScreen.SceneName);
        host.Scenes.Register<GalleryScreen>(GalleryScreen.SceneName);
        host.Scenes.Register<screens.encyclopedia.EncyclopediaScene>(screens.encyclopedia.EncyclopediaScene.SceneName);
        GameplayScene.Register(host);
        host.Scenes.Register<EndGameScene>(EndGameScene.SceneName);
        host.Scenes.Register<LevelSelectionScene>(LevelSelectionScene.SceneName);
        host.Scenes.LoadNow(TitleScreen.SceneName);
    }
}
