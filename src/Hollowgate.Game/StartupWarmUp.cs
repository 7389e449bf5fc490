using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.assets.sound;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;

namespace Hollowgate.Game;

/// <summary>
/// What a start-up can make before its host exists, on other cores while the main thread opens the window (which
/// takes it a good part of the start): the sound bank, the theme's pictures, the shop's icons, the content's
/// configuration and the save's XML code. The theme and the configuration are taken once, by the next start with that content; a start
/// with nothing prepared makes its own.
/// </summary>
internal static class StartupWarmUp
{
    private static Task<UiTheme>? s_theme;
    private static Prepared? s_config;

    public static void Begin(ContentLibrary? content, bool paintTheme = true)
    {
        SoundBank.Prepare();
        _ = Task.Run(PlayerDataXml.Prepare);
        // The shop's cards show them, and the shop is built with the popups at the start.
        _ = Task.Run(TowerIcons.Prepare);
        _ = Task.Run(PowerUpIcons.Prepare);
        s_theme ??= MakeTheme(paintTheme);
        if (content is not null && s_config is null)
        {
            s_config = new Prepared(content.Root, Task.Run(() => GameConfigLoader.Load(content)));
        }
    }

    /// <summary>A theme of its own for each host: its pictures carry that host's textures.</summary>
    public static Task<UiTheme> TakeTheme(bool paintTheme = true)
    {
        var theme = s_theme ?? MakeTheme(paintTheme);
        s_theme = null;
        return theme;
    }

    /// <summary>The configuration of <paramref name="content"/>; a broken file throws its <see cref="GameDataException"/> here.</summary>
    public static GameConfig TakeConfig(ContentLibrary content)
    {
        var prepared = s_config;
        s_config = null;
        return prepared is not null && prepared.Root == content.Root
            ? prepared.Config.GetAwaiter().GetResult()
            : GameConfigLoader.Load(content);
    }

    private static Task<UiTheme> MakeTheme(bool paint) => Task.Run(() =>
    {
        var made = HollowgateTheme.Create();
        if (paint)
        {
            made.PaintPictures();
        }

        return made;
    });

    /// <summary>Drops what was prepared and not taken.</summary>
    public static void Release()
    {
        s_theme = null;
        s_config = null;
    }

    private sealed record Prepared(string Root, Task<GameConfig> Config);
}
