using Hollowgate.Engine;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.assets.sound;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;

namespace Hollowgate.Game;

/// <summary>The game's single entry point, shared by the window and the headless runs.</summary>
public sealed class HollowgateGame : IGameStartup
{
    /// <summary>Release keeps progress; Testting opens every level and never writes the save (--testing).</summary>
    public ThePlatformManager.MODE Mode { get; init; } = ThePlatformManager.MODE.Release;

    /// <summary>Starts making what every host of the process shares and needs no window (the synthesised sounds) on
    /// other threads, so that a start-up can open its window meanwhile. Safe to call more than once, or never.</summary>
    public static void WarmUp() => SoundBank.Prepare();

    /// <summary>Builds the long-lived data holder, then the first scene. Broken content or a refused save key
    /// stops here with a <see cref="GameDataException"/> carrying the one message to show.</summary>
    public void Start(GameHost host)
    {
        // First, so that even a start-up that stops half-way leaves nothing behind for the next host.
        GameStatics.ResetOnTearDown(host);
        WarmUp();
        // The theme's pictures are painted on another core while the content loads; a host that shows no pixels
        // (headless) leaves them to be painted on a first show that never comes.
        var paintTheme = host.ShowsPixels;
        var theme = Task.Run(() =>
        {
            var made = HollowgateTheme.Create();
            if (paintTheme)
            {
                made.PaintPictures();
            }

            return made;
        });
        var config = GameConfigLoader.Load(host.Content);
        TheEncryptionManager.KEY_FOR_ENCRYPTION = SaveKeySetting.Resolve(host.Settings);

        var holder = new TheDataManager { bKeepProgress = Mode == ThePlatformManager.MODE.Release };
        config.ApplyTo(holder);
        host.World.Create(nameof(TheDataManager)).Add(holder);
        // Before the sounds: the popup layer's art starts painting the menu's backdrop at once.
        GameServices.Start(host);
        ThePlatformManager.Instance!.CHOOSING_MODE = Mode;
        AudioServices.Start(host);
        MetaServices.Start(host);

        host.World.Create(nameof(DisplayMode)).Add(new DisplayMode());
        host.World.Create(nameof(core.TheKeyBindings)).Add(new core.TheKeyBindings());
        host.Ui.Theme = theme.GetAwaiter().GetResult();
        host.Scenes.Register<MenuScene>(MenuScene.SceneName);
        host.Scenes.Register<LevelSelectionScreen>(LevelSelectionScreen.SceneName);
        host.Scenes.Register<UpgradeScreen>(UpgradeScreen.SceneName);
        host.Scenes.Register<GalleryScreen>(GalleryScreen.SceneName);
        host.Scenes.Register<screens.encyclopedia.EncyclopediaScene>(screens.encyclopedia.EncyclopediaScene.SceneName);
        GameplayScene.Register(host);
        host.Scenes.Register<EndGameScene>(EndGameScene.SceneName);
        host.Scenes.LoadNow(MenuScene.SceneName);
    }
}
