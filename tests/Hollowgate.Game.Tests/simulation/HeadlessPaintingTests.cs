/*
 * Checks that pictures are painted only when their pixels are read. A level is simulated on a
 * headless backend, its ground sprite is caught during the run, and the theme's sprites are
 * fetched afterwards. The order of the checks matters: IsPainted is asked first, because reading
 * Pixels is what triggers the painting.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.simulation;

/// <summary>A level played headless paints none of the per-host pictures it never shows: the ground, the theme's
/// panels and faces, the HUD's plank; yet each is there, whole, the moment its pixels are read.</summary>
public sealed class HeadlessPaintingTests
{
    [Fact]
    public void A_simulated_level_leaves_its_ground_and_the_theme_unpainted_and_reading_them_paints_them()
    {
        var fixture = new BotFixture(TestLevel.Short, copies: 1);
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, fixture.Options(GameHarness.NewFolder(), 1));
        Sprite? ground = null;
        new LevelSimulation(host, backend)
        {
            // The sprite is caught while the level is running, and ??= keeps the first one found
            // and skips the search in later frames.
            AfterFrame = h => ground ??= h.World.Roots.SelectMany(Renderers).Select(r => r.Sprite).FirstOrDefault(s => s?.Name.StartsWith("ground_", StringComparison.Ordinal) == true),
        }.Run(1, DIFFICUFT.Normal, BuilderBot.Name);

        var theme = host.Ui.Theme;
        Sprite[] unshown = [ground!, theme.Panel(UiTheme.Dialog).Sprite!, theme.Button(UiTheme.Primary).Normal.Face.Sprite!, theme.Panel(Game.assets.looks.HudLooks.Plank).Sprite!];
        Assert.All(unshown, s => Assert.False(s.Image.IsPainted, $"{s.Name} was painted"));

        // Reading Pixels paints the image here. Every fourth byte from index 3 is examined, and at
        // least one must be non-zero, so an empty picture fails.
        Assert.All(unshown, s => Assert.Contains(s.Image.Pixels.Where((_, i) => i % 4 == 3), a => a != 0));
        Assert.All(unshown, s => Assert.True(s.Image.IsPainted));
    }

    /// <summary>
    /// Walks the object and then its children, depth first, because the ground's renderer need not
    /// sit on a root.
    /// </summary>
    private static IEnumerable<SpriteRenderer> Renderers(Engine.Core.SceneObject obj)
    {
        foreach (var c in obj.Components.OfType<SpriteRenderer>())
        {
            yield return c;
        }

        foreach (var child in obj.Children)
        {
            foreach (var r in Renderers(child))
            {
                yield return r;
            }
        }
    }
}
