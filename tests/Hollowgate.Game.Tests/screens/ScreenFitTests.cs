/*
 * Checks how the 16:9 picture is fitted to screens of another shape. Scene cameras get a reduced
 * viewport, given in fractions of the screen, and CameraBlack covers the rest with bands measured
 * in design units. FixScreen takes the other way and enlarges the camera's view so that the width
 * of the world stays the same.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;

namespace Hollowgate.Game.Tests.screens;

public sealed class ScreenFitTests
{
    /// <summary>
    /// On 1024×768 a 16:9 picture is 576 high: 576 / 768 = 0.75, with 0.125 left above and below.
    /// On 2000×1000 it is 1777.8 wide: 0.8889 of the width, with 0.0556 at each side.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f, false)]
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f, true)]
    [InlineData(2000, 1000, 0.0556f, 0f, 0.8889f, 1f, true)]
    public void A_scene_camera_is_letterboxed_to_16_by_9_and_only_a_band_brings_the_black_camera(int width, int height, float x, float y, float w, float h, bool bands)
    {
        using var game = GameHarness.StartAs("0.1.0", width, height);
        var popups = ThePopupManager.Instance!;
        var camera = game.Host.World.Create("Main Camera").Add(new Camera());
        popups.SetCameraForPopupCanvas(camera);
        // Fitting the same camera twice must neither shrink the viewport again nor add a second
        // black camera, which the count of roots below would show.
        popups.SetCameraForPopupCanvas(camera);
        var vp = camera.Viewport;
        Assert.Equal(x, vp.X, 0.0005f);
        Assert.Equal(y, vp.Y, 0.0005f);
        Assert.Equal(w, vp.Width, 0.0005f);
        Assert.Equal(h, vp.Height, 0.0005f);
        Assert.Equal(bands, popups.bHadBlackCamera);
        game.Host.RunFrames(1);
        Assert.Equal(bands ? 1 : 0, game.Host.World.Roots.Count(o => o.Name == nameof(CameraBlack) && !o.IsDestroyed));
    }

    [Fact]
    public void The_black_bands_cover_exactly_what_the_camera_leaves_and_survive_a_scene_load()
    {
        using var game = GameHarness.StartAs("0.1.0", 1024, 768);
        game.Host.Scenes.LoadNow("LevelSelection");
        game.Host.RunFrames(2);
        var black = CameraBlack.Instance!;
        var bands = black.Owner.Children.Select(c => c.Get<Engine.Ui.UiImage>()!).ToList();
        // 1024×768 shows the 1280×960 design; the 16:9 band is 720 high, so 120 above and 120 below.
        Assert.Equal(new RectF(0, 0, 1280, 120), bands[0].DesignRect);
        Assert.Equal(new RectF(0, 840, 1280, 120), bands[1].DesignRect);
        game.Host.Scenes.LoadNow("Menu");
        game.Host.RunFrames(1);
        Assert.Same(black, CameraBlack.Instance);
    }

    [Theory]
    [InlineData(1280, 720, 1f, 0f)]
    [InlineData(1024, 768, 0.75f, 0.125f)]
    public void A_camera_fitted_to_the_width_keeps_a_centred_band(int width, int height, float h, float y)
    {
        var band = ScreenFit.WidthBand(width, height);
        Assert.Equal(0f, band.X);
        Assert.Equal(1f, band.Width);
        Assert.Equal(h, band.Height, 0.0001f);
        Assert.Equal(y, band.Y, 0.0001f);
    }

    /// <summary>
    /// Half the visible width is size times aspect. At 4:3 the size grows from 5 to 6.667, and
    /// 6.667 × 4/3 = 8.889, the same as 5 × 16/9.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 5f)]
    [InlineData(1024, 768, 5f * 16f / 9f / (4f / 3f))]
    public void Fixing_the_screen_keeps_the_world_as_wide_as_the_design(int width, int height, float size)
    {
        using var game = GameHarness.StartAs("0.1.0", width, height);
        game.Host.Scenes.LoadNow("EndGame");
        var camera = game.Host.World.Find("Main Camera")!;
        Assert.Equal(5f * 16f / 9f, camera.Get<FixScreen>()!._defaulWidth, 0.0001f);
        Assert.Equal(size, camera.Get<Camera>()!.OrthographicSize, 0.0001f);
    }
}
