using System.Globalization;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.core;

namespace Hollowgate.Window.Tests;

/// <summary>
/// The palette page in a real window: the default and the colour-safe looks side by side, every text and button on
/// screen and apart, and in the greyscale of the very picture drawn the three stars of each column apart by at least
/// the step the game holds its star colours to. The picture is kept beside the test run (hollowgate-screens/palettes.png).
/// </summary>
[Collection(LookWindowRuns.Name)]
public sealed class PaletteWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-palettes-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_palette_page_shows_both_palettes_with_stars_apart_in_greyscale()
    {
        WindowEnvironment.Require();
        var png = Path.Combine(_dir, "palettes.png");
        var run = GameRun.Start(["gallery", "--palettes", "--fixed-step", "--seed", "1", "--data-dir", Path.Combine(_dir, "data"), "--frames", "20", "--layout-report", "--screenshot", png], window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        var kept = Path.Combine(Path.GetTempPath(), "hollowgate-screens");
        Directory.CreateDirectory(kept);
        File.Copy(png, Path.Combine(kept, "palettes.png"), overwrite: true);

        var report = File.ReadAllLines(Path.ChangeExtension(png, ".layout.txt"));
        Assert.True(report.Length == 1, string.Join('\n', report));

        var image = PngImage.Load(png);
        // The columns start at x 24 and 652; each star is 104 wide, centred at 110, 300 and 490 from its column, y 130.
        foreach (var (palette, left) in new[] { (Palette.Default, 24), (Palette.Safe, 652) })
        {
            var l = new[] { 110, 300, 490 }.Select(x => MedianLightness(image, left + x, 130)).ToArray();
            for (var i = 0; i < 3; i++)
            {
                for (var j = i + 1; j < 3; j++)
                {
                    Assert.True(MathF.Abs(l[i] - l[j]) >= SignalLooks.StarLightnessStep,
                        string.Create(CultureInfo.InvariantCulture, $"{palette}: stars {i} and {j} drawn at L* {l[i]:0} and {l[j]:0}"));
                }
            }
        }
    }

    /// <summary>The median lightness of the star-coloured pixels (not the dark card, the ink or the glint) in a square
    /// round a star's centre.</summary>
    private static float MedianLightness(PngImage image, int cx, int cy)
    {
        var values = new List<float>();
        for (var y = cy - 24; y <= cy + 24; y++)
        {
            for (var x = cx - 24; x <= cx + 24; x++)
            {
                var (r, g, b, _) = image[x, y];
                var lightness = SignalLooks.Lightness(new Color(r, g, b));
                if (lightness > 35f)
                {
                    values.Add(lightness);
                }
            }
        }

        values.Sort();
        Assert.True(values.Count > 100, $"no star at {cx},{cy}");
        return values[values.Count / 2];
    }
}
