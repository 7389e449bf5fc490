/*
 * Compares a window screenshot of the gallery with button positions taken from a headless run of
 * the same scene. The window run comes first and yields the picture; Samples then lays the gallery
 * out in this process and returns each button's kind, state and rectangle. Those rectangles pick
 * the pixels to average, so both runs must use the same layout size for the comparison to mean
 * anything.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.screens;

namespace Hollowgate.Window.Tests;

/// <summary>"Hollowgate gallery" in a real window: the screenshot shows every button kind in all four of its states.</summary>
public sealed class GalleryWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-gallery-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_gallery_screenshot_shows_every_button_state_and_is_not_blank()
    {
        WindowEnvironment.Require();

        var png = Path.Combine(_dir, "gallery.png");
        var run = GameRun.Start(["gallery", "--frames", "20", "--data-dir", Path.Combine(_dir, "data"), "--seed", "1", "--screenshot", png], window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Load(png);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var (colours, _) = ScreenRegions.ColourStats(image);
        // A blank or nearly flat picture has few colours, so this fails early with a clearer
        // message than the button comparisons would.
        Assert.True(colours > 2000, $"only {colours} colours in the gallery");

        // Where each sample is: the matrix has fixed cells, so the headless layout puts them where the window does.
        foreach (var kind in Samples().GroupBy(s => s.Kind))
        {
            // Each state is reduced to one mean colour from a patch that avoids the label: a 200
            // by 50 button is sampled over 40 by 6 pixels, starting 80 in and 6 down.
            var faces = kind.Select(s => (s.State, Colour: UpperFace(image, s.Rect))).ToList();
            for (var a = 0; a < faces.Count; a++)
            {
                // The background is taken beside the kind's first button and serves for its other
                // states too.
                Assert.True(ScreenRegions.Distance(faces[a].Colour, Background(image, kind.First().Rect)) > 20, $"{kind.Key} {faces[a].State} is not drawn");
                // Starting at a + 1 compares each pair once; four states give six comparisons.
                for (var b = a + 1; b < faces.Count; b++)
                {
                    Assert.True(ScreenRegions.Distance(faces[a].Colour, faces[b].Colour) > 6, $"{kind.Key}: {faces[a].State} and {faces[b].State} look the same ({faces[a].Colour}, {faces[b].Colour})");
                }
            }
        }
    }

    private List<(string Kind, ButtonState State, RectF Rect)> Samples()
    {
        using var walk = new HeadlessWalk(Path.Combine(_dir, "headless"), ContentLibrary.FindDefaultRoot(), seed: 1, bot: null);
        var host = walk.Host;
        host.Scenes.LoadNow(GalleryScreen.SceneName);
        host.RunFrames(2);
        var gallery = Assert.IsType<GalleryScreen>(host.Scenes.Active);
        // The list is filled before the walk is disposed, so the rectangles are read while the
        // scene is still alive.
        return [.. gallery.ButtonSamples.Select(s => (s.Kind, s.State, s.Button.ScreenRect))];
    }

    /// <summary>The mean colour of the face above the label.</summary>
    private static (double R, double G, double B) UpperFace(PngImage image, RectF r) =>
        ScreenRegions.Mean(image, new RectF(r.X + (r.Width * 0.4f), r.Y + (r.Height * 0.12f), r.Width * 0.2f, r.Height * 0.12f));

    /// <summary>The card just left of the button's cell.</summary>
    private static (double R, double G, double B) Background(PngImage image, RectF r) =>
        ScreenRegions.Mean(image, new RectF(r.X - 4f, r.Bottom + 1f, 3f, 2f));
}
