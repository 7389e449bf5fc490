using System.Globalization;

namespace Hollowgate.Window.Tests;

/// <summary>
/// Level 2 in a real window with its HUD: a fire power-up armed by its key and fired by a click, a freeze armed by a
/// click on its badge, and the plan of the next wave under the mouse at the wave mark. Each is a screenshot held
/// against the same run without it.
/// </summary>
public sealed class PowerUpWindowTests : IDisposable
{
    private const int Shot = 346;

    // The second badge of the board (freeze) and the power-up button, as laid out at 1280×720.
    private const string PowerUpButton = "64,656";
    private const string FreezeBadge = "286,654";

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-powerups-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_hud_shows_and_power_ups_fire_by_key_and_by_click()
    {
        var plain = Shoot("plain.png", Shot, "--bot", "none");
        // The HUD's plank across the top centre and the power-up button at the bottom left.
        Assert.True(Count(plain, 300, 8, 1000, 76, Wood) > 6000, "no HUD plank at the top");
        Assert.True(Count(plain, 16, 610, 112, 704, Violet) > 1500, "no power-up button at the bottom left");

        // Key 3 arms the fire; a click on the lower road drops it: fireballs are falling when the shot is taken.
        var fire = Shoot("fire.png", Shot, "--bot", "none", "--key", "Digit3@300", "--click", "700,600@320");
        var flames = Count(fire, 560, 150, 1100, 640, Flame) - Count(plain, 560, 150, 1100, 640, Flame);
        Assert.True(flames > 400, $"only {flames} more flame pixels with the fire power-up falling");

        // A click opens the board, one on the freeze badge arms it, one on the top road fires it.
        var freeze = Shoot("freeze.png", Shot, "--bot", "none", "--click", PowerUpButton + "@280", "--click", FreezeBadge + "@290", "--click", "230,150@300");
        var ice = Count(freeze, 0, 0, 520, 380, Ice) - Count(plain, 0, 0, 520, 380, Ice);
        Assert.True(ice > 1500, $"only {ice} more ice pixels after the freeze");
    }

    [WindowFact]
    public void The_wave_mark_under_the_mouse_shows_the_next_wave()
    {
        // No bot: the mark waits to be pressed. It stands at (-7.3, 4.1), 114,66 on screen.
        var still = Shoot("still.png", 120);
        var hovered = Shoot("hovered.png", 120, "--hover", "114,66@60");

        var card = Count(hovered, 150, 0, 560, 160, Parchment) - Count(still, 150, 0, 560, 160, Parchment);
        Assert.True(card > 8000, $"only {card} more parchment pixels with the mouse on the mark");
    }

    private static bool Wood(byte r, byte g, byte b) => r is > 110 and < 200 && g is > 65 and < 140 && b is > 30 and < 100 && r > g + 25;

    private static bool Violet(byte r, byte g, byte b) => b > 110 && r > 80 && g < 110 && b > g + 40;

    private static bool Flame(byte r, byte g, byte b) => r > 230 && g is > 110 and < 240 && b < 130;

    private static bool Ice(byte r, byte g, byte b) => b > 200 && g > 170 && b > r + 35;

    private static bool Parchment(byte r, byte g, byte b) => r > 220 && g is > 200 and < 240 && b is > 150 and < 215;

    private static int Count(PngImage image, int x0, int y0, int x1, int y1, Func<byte, byte, byte, bool> test)
    {
        var n = 0;
        for (var y = y0; y < Math.Min(y1, image.Height); y++)
        {
            for (var x = x0; x < Math.Min(x1, image.Width); x++)
            {
                var (r, g, b, _) = image[x, y];
                if (test(r, g, b))
                {
                    n++;
                }
            }
        }

        return n;
    }

    private PngImage Shoot(string name, int frames, params string[] extra)
    {
        WindowEnvironment.Require();

        var png = Path.Combine(_dir, name);
        string[] args =
        [
            "--fixed-step", "--level", "2", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(_dir, "data-" + name), "--seed", "1", "--screenshot", png, .. extra,
        ];
        var run = GameRun.Start(args, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        File.Copy(png, Path.Combine(Path.GetTempPath(), "hollowgate-powerups-" + name), overwrite: true);
        return PngImage.Load(png);
    }
}
