/*
 * Runs the title screen and the gallery of widgets headless, and checks what they show and what
 * their buttons lead to, down to the save written on quitting. Each test starts the game, takes
 * the active scene and either taps the centre of a button on the screen or reads the widgets.
 * Looks are checked in both directions: AssertKnownLooks walks the whole object tree and fails on
 * a style the theme lacks, while the gallery test fails on a theme name that no widget shows. A
 * new look in the theme therefore needs a sample in the gallery too.
 */
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.screens;

namespace Hollowgate.Game.Tests.screens;

/// <summary>The title screen and the gallery, run headless through the game's own start-up.</summary>
public sealed class ScreenTests
{
    [Fact]
    public void The_menu_shows_the_record_and_its_start_button_opens_the_map()
    {
        using var game = GameHarness.Start();
        var menu = Assert.IsType<MenuScene>(game.Host.Scenes.Active);
        game.Data.THE_PLAYER_DATA.iPlayerGem = 123;
        game.Data.THE_PLAYER_DATA.LIST_STAR_NORMAL.AddRange([3, 2]);
        // The labels follow the player data on the next frame. The star total is the sum over the
        // levels, so 3 and 2 show as 5.
        game.Host.RunFrames(1);
        Assert.Equal(["123", "5"], new[] { menu.Gems.Text.Text, menu.Stars.Text.Text });

        game.Backend.Tap(menu.Controller.buStart!.ScreenRect.Center);
        game.Host.RunSeconds(1f);

        Assert.Equal(LevelSelectionScreen.SceneName, game.Host.Scenes.Current);
    }

    [Fact]
    public void The_menu_quit_button_asks_first_and_its_ok_saves_what_changed_and_stops_the_loop()
    {
        using var game = GameHarness.Start();
        var menu = Assert.IsType<MenuScene>(game.Host.Scenes.Active);
        var quit = ThePopupManager.Instance!.GetPopup<Quit>()!;
        // Lets the curtain open on the menu before the first tap.
        game.Host.RunSeconds(0.5f);

        game.Backend.Tap(menu.Controller.buQuit!.ScreenRect.Center);
        game.Host.RunFrames(20);
        Assert.True(quit.IS_SHOWING);
        Assert.False(game.Host.QuitRequested);

        // A change no operation saved (the level chosen last) is kept by the quit's save.
        game.Data.THE_PLAYER_DATA.iCurrentLevel = 3;
        // Counted after the change and just before OK, so the one extra save can only be the
        // quit's own.
        var saves = game.SaveCount();
        game.Backend.Tap(quit.buOk!.ScreenRect.Center);
        // 200 is only an upper limit: a loop that ignored the quit would use up all of it and fail
        // the range below.
        var frames = game.Host.Run(200);

        Assert.True(game.Host.QuitRequested);
        Assert.Equal(saves + 1, game.SaveCount());
        Assert.Equal(3, game.Data.DeserialzerPlayerData()!.iCurrentLevel);
        // Half a second of real time at 60 frames a second, and a frame or two for the press.
        Assert.InRange(frames, 30, 34);
    }

    [Fact]
    public void The_menu_uses_only_looks_the_theme_knows()
    {
        using var game = GameHarness.Start();
        game.Host.RunFrames(1);
        AssertKnownLooks(game);
    }

    [Fact]
    public void The_gallery_shows_every_button_kind_in_every_state_and_every_look_is_known()
    {
        using var game = GameHarness.Start();
        game.Host.Scenes.LoadNow(GalleryScreen.SceneName);
        game.Host.RunFrames(2);
        var gallery = Assert.IsType<GalleryScreen>(game.Host.Scenes.Active);
        var theme = game.Host.Ui.Theme;

        // Pairs of kind and state are compared, so a kind shown in three of its four states still
        // fails.
        var shown = gallery.ButtonSamples.Select(s => (s.Kind, s.State)).ToHashSet();
        foreach (var kind in theme.ButtonNames)
        {
            foreach (var state in Enum.GetValues<ButtonState>())
            {
                Assert.Contains((kind, state), shown);
            }
        }

        // State is only the sample's label. This ties it to the state the button is really in,
        // without which the pairs above would prove little.
        Assert.All(gallery.ButtonSamples, s => Assert.Equal(s.State, s.Button.State));
        var sliders = gallery.SliderSamples.Select(s => (s.Kind, s.State)).ToHashSet();
        // Assert.All passes on an empty list, so a theme with no sliders has to be caught first.
        Assert.NotEmpty(theme.SliderNames);
        Assert.All(theme.SliderNames.SelectMany(kind => Enum.GetValues<ButtonState>().Select(state => (kind, state))), sample => Assert.Contains(sample, sliders));
        Assert.All(gallery.SliderSamples, s => Assert.Equal(s.State, s.Slider.State));
        // Every face is drawn, inside the matrix, and the four faces of a kind are four different pictures.
        var images = game.Backend.Recorder.LastFrame.Where(c => c.Kind == DrawKind.Image).ToList();
        foreach (var group in gallery.ButtonSamples.GroupBy(s => s.Kind))
        {
            // For each button this takes the first "ui_" image whose centre lies inside it. First
            // throws when there is none, so an undrawn face fails as well, and two states sharing
            // a picture leave fewer than four names.
            var faces = group.Select(s => images.First(c => s.Button.ScreenRect.Contains(c.Rect.Center) && c.Name!.StartsWith("ui_", StringComparison.Ordinal)).Name).ToList();
            Assert.Equal(4, faces.Distinct().Count());
        }

        Assert.All(gallery.ButtonSamples, s => Assert.True(Inside(gallery.ButtonMatrix.ScreenRect, s.Button.ScreenRect), s.Button.Owner.Name));
        Assert.True(gallery.Popup.IsShown);
        // Content larger than its frame is what makes an area scroll: the list must overflow
        // downwards and the row inside it sideways.
        Assert.True(gallery.List.ContentSize.Y > gallery.List.DesignRect.Height, "the gallery's list does not scroll");
        Assert.True(gallery.InnerRow.ContentSize.X > gallery.InnerRow.DesignRect.Width, "the gallery's inner row does not scroll");
        AssertKnownLooks(game);

        // Everything named in the theme is on show somewhere.
        var texts = game.Host.World.Roots.SelectMany(Walk).Select(o => o.Get<UiText>()?.Style).OfType<string>().ToHashSet();
        // Except leaves the theme's names that no widget uses, and that rest must be empty. The
        // icons and panels below are checked the same way.
        Assert.Empty(theme.TextNames.Except(texts));
        var icons = game.Host.World.Roots.SelectMany(Walk).Select(o => o.Get<UiImage>()?.Icon).OfType<string>().ToHashSet();
        Assert.Empty(theme.IconNames.Except(icons));
        var panels = game.Host.World.Roots.SelectMany(Walk).Select(o => o.Get<UiPanel>()?.Style).OfType<string>().ToHashSet();
        Assert.Empty(theme.PanelNames.Except(panels));
    }

    /// <summary>
    /// An object may carry several of these components or none, so each is looked up on its own.
    /// The message names the object and the unknown style.
    /// </summary>
    private static void AssertKnownLooks(GameHarness game)
    {
        var theme = game.Host.Ui.Theme;
        foreach (var obj in game.Host.World.Roots.SelectMany(Walk))
        {
            if (obj.Get<UiButton>() is { } b)
            {
                Assert.True(theme.HasButton(b.Style), $"{obj.Name}: no button kind '{b.Style}'");
            }

            if (obj.Get<UiText>() is { } t)
            {
                Assert.True(theme.HasText(t.Style), $"{obj.Name}: no text style '{t.Style}'");
            }

            if (obj.Get<UiPanel>() is { } p)
            {
                Assert.True(theme.HasPanel(p.Style), $"{obj.Name}: no panel kind '{p.Style}'");
            }
        }
    }

    /// <summary>
    /// The slack of 0.01 on each side absorbs float rounding, so a button that exactly touches the
    /// edge counts as inside.
    /// </summary>
    private static bool Inside(Engine.Graphics.RectF outer, Engine.Graphics.RectF inner) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Bottom <= outer.Bottom + 0.01f;

    /// <summary>
    /// Yields the object itself, then everything below it, depth first. It is lazy, so the tree
    /// must not change while a caller is still going through it.
    /// </summary>
    private static IEnumerable<Engine.Core.SceneObject> Walk(Engine.Core.SceneObject o) => o.Children.SelectMany(Walk).Prepend(o);
}
