using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.powerups;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Window.Tests;

/// <summary>
/// Level 2 in a real window with its HUD: a fire power-up armed by its key and fired by a click, a freeze armed by a
/// click on its badge, and the plan of the next wave under the mouse at the wave mark. Each is a screenshot held
/// against the same run without it; where the HUD, the badges and the mark stand comes from level 2 laid out headless.
/// </summary>
public sealed class PowerUpWindowTests : IDisposable
{
    private const int Shot = 346;

    // Level 2's battlefield: a point on its lowest stretch of road, and one under its top stretch, clear of the mark.
    private static readonly Vector2 LowerRoad = new(0.83f, -3.33f);
    private static readonly Vector2 TopRoad = new(-5.7f, 2.9f);

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-powerups-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_hud_shows_and_power_ups_fire_by_key_and_by_click()
    {
        var hud = Layout();
        var plain = Shoot("plain.png", Shot, "--bot", "none");
        // The HUD's plank across the top centre and the power-up button at the bottom left.
        Assert.True(ScreenRegions.Count(plain, hud.Plank, ScreenColours.Wood) is var wood && wood > 6000, $"no HUD plank at the top: {wood} wood pixels");
        Assert.True(ScreenRegions.Count(plain, hud.PowerUpButton, ScreenColours.Violet) is var violet && violet > 1500, $"no power-up button at the bottom left: {violet} violet pixels");

        // Key 3 arms the fire; a click on the lower road drops it: fireballs are falling when the shot is taken.
        var fire = Shoot("fire.png", Shot, "--bot", "none", "--key", "Digit3@300", "--click", $"{hud.LowerRoad}@320");
        var flames = ScreenRegions.Count(fire, hud.AroundLowerRoad, ScreenColours.Flame) - ScreenRegions.Count(plain, hud.AroundLowerRoad, ScreenColours.Flame);
        Assert.True(flames > 400, $"only {flames} more flame pixels with the fire power-up falling");

        // A click opens the board, one on the freeze badge arms it, one on the top road fires it.
        var freeze = Shoot("freeze.png", Shot, "--bot", "none", "--click", $"{hud.PowerUpButtonCentre}@280", "--click", $"{hud.FreezeBadge}@290", "--click", $"{hud.TopRoad}@300");
        var ice = ScreenRegions.Count(freeze, hud.AroundTopRoad, ScreenColours.Ice) - ScreenRegions.Count(plain, hud.AroundTopRoad, ScreenColours.Ice);
        Assert.True(ice > 1500, $"only {ice} more ice pixels after the freeze");
    }

    [WindowFact]
    public void The_wave_mark_under_the_mouse_shows_the_next_wave()
    {
        // No bot: the mark waits to be pressed.
        var hud = Layout();
        var still = Shoot("still.png", 120);
        var hovered = Shoot("hovered.png", 120, "--hover", $"{hud.Mark}@60");

        var card = ScreenRegions.Count(hovered, hud.WavePlan, ScreenColours.Parchment) - ScreenRegions.Count(still, hud.WavePlan, ScreenColours.Parchment);
        Assert.True(card > 8000, $"only {card} more parchment pixels with the mouse on the mark");
    }

    /// <summary>Window points as --click and --hover take them.</summary>
    private readonly record struct Point(int X, int Y)
    {
        public static Point Of(Vector2 p) => new((int)p.X, (int)p.Y);

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y}");
    }

    private sealed record HudLayout(RectF Plank, RectF PowerUpButton, Point PowerUpButtonCentre, Point FreezeBadge, Point Mark, RectF WavePlan,
                                    Point LowerRoad, RectF AroundLowerRoad, Point TopRoad, RectF AroundTopRoad);

    /// <summary>Level 2 laid out headless as the window lays it out: the HUD's plank and power-up button, the freeze
    /// badge once the board is open, the wave mark and the plan card the mouse on it opens, and the two targets.</summary>
    private HudLayout Layout()
    {
        using var walk = new HeadlessWalk(Path.Combine(_dir, "layout"), ContentLibrary.FindDefaultRoot(), 1, null);
        walk.OpenLevel(2);
        walk.StepTo(59);
        var mark = walk.ToScreen(TheLevel.Instance!.LIST_STARTING_MARK[0].Transform.Position2D);
        walk.Hover(mark, 60);
        walk.StepTo(120);
        var hud = UIGameplay.Instance!;
        var plan = hud.Owner.FindPath("WavePreview/Panel")!.Get<UiElement>()!.ScreenRect;
        walk.Click(hud.buShowBoardSkill!, 280);
        walk.StepTo(289);
        var badge = TheSkillManager.Instance!.Button(POWER_UP.freeze)!.buCall!.ScreenRect.Center;

        // The fire falls round its target and the freeze spreads round its own: the field a few units about each.
        RectF Around(Vector2 world, float left, float up, float right, float down)
        {
            var (a, b) = (walk.ToScreen(world + new Vector2(-left, up)), walk.ToScreen(world + new Vector2(right, -down)));
            return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        }

        return new HudLayout(
            hud.txtHeart!.Owner.Parent!.Parent!.Get<UiElement>()!.ScreenRect,
            hud.buShowBoardSkill!.ScreenRect,
            Point.Of(hud.buShowBoardSkill.ScreenRect.Center),
            Point.Of(badge),
            Point.Of(mark),
            plan,
            Point.Of(walk.ToScreen(LowerRoad)),
            Around(LowerRoad, 2f, 6.2f, 5.5f, 0.6f),
            Point.Of(walk.ToScreen(TopRoad)),
            Around(TopRoad, 3.2f, 2.1f, 4.1f, 3.2f));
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
