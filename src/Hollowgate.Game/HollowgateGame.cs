using Hollowgate.Engine;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;

namespace Hollowgate.Game;

/// <summary>The game's single entry point, shared by the window and the headless runs.</summary>
public sealed class HollowgateGame : IGameStartup
{
    /// <summary>Release keeps progress; Testting opens every level and never writes the save (--testing).</summary>
    public ThePlatformManager.MODE Mode { get; init; } = ThePlatformManager.MODE.Release;

    /// <summary>An interface scale in per cent for this run (--ui-scale), instead of the stored one; null keeps it.</summary>
    public int? InterfaceScale { get; init; }

    /// <summary>A palette for this run (--palette), instead of the stored one; null keeps it.</summary>
    public core.Palette? Palette { get; init; }

    /// <summary>Starts making what needs no window on other threads (the synthesised sounds, the theme, the
    /// configuration of <paramref name="content"/>), so that a start-up can open its window meanwhile. A start that
    /// shows no pixels (headless) leaves the theme's pictures to be painted on a first show that never comes. Safe to
    /// call more than once, or never.</summary>
    public static void WarmUp(ContentLibrary? content = null, bool paintTheme = true) => StartupWarmUp.Begin(content, paintTheme);

    /// <summary>Builds the long-lived data holder, then the first scene. Broken content or a refused save key
    /// stops here with a <see cref="GameDataException"/> carrying the one message to show.</summary>
    public void Start(GameHost host)
    {
        // First, so that even a start-up that stops half-way leaves nothing behind for the next host.
        GameStatics.ResetOnTearDown(host);
        WarmUp(host.Content, host.ShowsPixels);
        // Before any painting: the palette decides the colours of the pictures that carry signals.
        core.PaletteSetting.Start(host, Palette);
        core.InterfaceScaleSetting.Start(host, InterfaceScale);
        // The theme's pictures are painted on another core while the content loads (or the window opened).
        var theme = StartupWarmUp.TakeTheme(host.ShowsPixels);
        var config = StartupWarmUp.TakeConfig(host.Content);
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
        PaletteLooks.Follow(host);
        host.Scenes.Register<MenuScene>(MenuScene.SceneName);
        host.Scenes.Register<LevelSelectionScreen>(LevelSelectionScreen.SceneName);
        host.Scenes.Register<UpgradeScreen>(UpgradeScreen.SceneName);
        host.Scenes.Register<GalleryScreen>(GalleryScreen.SceneName);
        host.Scenes.Register<PaletteGalleryScreen>(PaletteGalleryScreen.SceneName);
        host.Scenes.Register<screens.encyclopedia.EncyclopediaScene>(screens.encyclopedia.EncyclopediaScene.SceneName);
        GameplayScene.Register(host);
        host.Scenes.Register<EndGameScene>(EndGameScene.SceneName);
        host.Scenes.LoadNow(MenuScene.SceneName);
    }
}
