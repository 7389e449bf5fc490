/*
 * Checks how the player's palette choice is read at start, applied while the game runs, and
 * written back to the settings. Each test starts a game through GameHarness and then reads
 * PaletteSetting.Instance, which belongs to the game started last. A pick is followed by a frame
 * before the pictures are compared, and two starts on one data folder show what is kept. A palette
 * given to the game for one run must change the value in use but not the stored text.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.battlefield;
using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.settings;

/// <summary>The palette the player picks: read from the settings, kept for the next start, and carried at once to
/// what is on screen (the stars painted so far, the health bars and range circles, the hatching of disabled buttons).</summary>
public sealed class PaletteSettingTests
{
    /// <summary>
    /// Case and surrounding blanks are ignored, so " SAFE " gives Safe, while a missing, empty or
    /// unknown word falls back to Default.
    /// </summary>
    [Theory]
    [InlineData(null, Palette.Default)]
    [InlineData("default", Palette.Default)]
    [InlineData("safe", Palette.Safe)]
    [InlineData(" SAFE ", Palette.Safe)]
    [InlineData("colourblind", Palette.Default)]
    [InlineData("", Palette.Default)]
    public void A_start_uses_the_stored_palette_or_the_default(string? stored, Palette expected)
    {
        using var game = GameHarness.Start(settingsText: stored is null ? null : PaletteSetting.Key + "=" + stored + "\n");

        Assert.Equal(expected, PaletteSetting.Instance!.Value);
        Assert.Equal(expected == Palette.Safe, game.Host.Ui.Theme.HatchDisabled);
    }

    [Fact]
    public void A_pick_repaints_the_stars_on_screen_swaps_the_bars_and_hatches_and_is_kept()
    {
        var folder = GameHarness.NewFolder();
        using (var game = GameHarness.Start(folder))
        {
            var art = ThePopupManager.Instance!.MENU_ART;
            var star = art.Star(DIFFICUFT.Hard);
            var popupStar = ThePopupManager.Instance.ART.Star(DIFFICUFT.Hard, 64);
            ThePopupManager.Instance.ART.Realize(popupStar);
            // The pixels are cloned because a repaint may write into the same array; without
            // copies, before and after could be one object and the comparison would prove nothing.
            var (before, popupBefore) = ((byte[])star.Image.Pixels.Clone(), (byte[])popupStar.Image.Pixels.Clone());
            var bar = game.Host.World.Create("Bar");
            var renderer = bar.Add(new SpriteRenderer { Sprite = HitPointBarArt.FillIn(Palette.Default) });
            bar.Add(new PaletteSprite { SpriteFor = HitPointBarArt.FillIn });
            game.Host.RunFrames(1);
            Assert.Same(HitPointBarArt.FillIn(Palette.Default), renderer.Sprite);

            Assert.True(PaletteSetting.Instance!.Set(Palette.Safe));
            game.Host.RunFrames(1);

            Assert.NotEqual(before, star.Image.Pixels);
            Assert.NotEqual(popupBefore, popupStar.Image.Pixels);
            // The star must be the same object after the pick: sprites already handed out change
            // in place, so their holders need no new reference.
            Assert.Same(star, art.Star(DIFFICUFT.Hard));
            Assert.Same(HitPointBarArt.FillIn(Palette.Safe), renderer.Sprite);
            Assert.True(game.Host.Ui.Theme.HatchDisabled);
            Assert.Equal("safe", game.Host.Settings.Get(PaletteSetting.Key));

            // And back: the very pixels of the default.
            PaletteSetting.Instance.Set(Palette.Default);
            game.Host.RunFrames(1);
            Assert.Equal(before, star.Image.Pixels);
            Assert.Same(HitPointBarArt.FillIn(Palette.Default), renderer.Sprite);
            Assert.False(game.Host.Ui.Theme.HatchDisabled);
            // Ends on Safe so that the restart below has a value to find that differs from the
            // default.
            PaletteSetting.Instance.Set(Palette.Safe);
        }

        // The first game is disposed at the brace above, before a second one opens the same
        // folder.
        using var again = GameHarness.Start(folder);
        Assert.Equal(Palette.Safe, PaletteSetting.Instance!.Value);
    }

    [Fact]
    public void A_palette_for_one_run_wins_over_the_stored_one_and_leaves_it_as_it_is()
    {
        var folder = GameHarness.NewFolder();
        File.WriteAllText(Path.Combine(folder, "settings.txt"), PaletteSetting.Key + "=default\n");
        using var game = GameHarness.Bare(folder);

        // The harness is opened bare so that the game can be started here with its own Palette,
        // against a stored value that says otherwise.
        new HollowgateGame { Palette = Palette.Safe }.Start(game.Host);

        Assert.Equal(Palette.Safe, PaletteSetting.Instance!.Value);
        Assert.Equal("default", game.Host.Settings.Get(PaletteSetting.Key));
    }

    [Fact]
    public void A_value_that_is_no_palette_is_refused()
    {
        using var game = GameHarness.Start();

        // An enum cast accepts 7 without complaint, so Set itself has to refuse it, leaving both
        // the value in use and the settings untouched.
        Assert.False(PaletteSetting.Instance!.Set((Palette)7));

        Assert.Equal(Palette.Default, PaletteSetting.Instance.Value);
        Assert.Null(game.Host.Settings.Get(PaletteSetting.Key));
    }
}
