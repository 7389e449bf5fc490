using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.editor;

namespace Hollowgate.Window.Tests;

/// <summary>
/// "Hollowgate edit" in a real window: level 2 with a build spot moved onto its road opens with the spot marked in
/// red on the field and the check's message in the strip under it; the same level unbroken shows neither. Where the
/// spot is drawn is found headless, where the editor lays the same field out.
/// </summary>
public sealed class EditorWindowTests : IDisposable
{
    /// <summary>The spot the broken copy moves, and where it goes: onto the road's top stretch.</summary>
    private const string GoodSpot = "[-4.0, 1.75]";
    private const string BrokenSpot = "[-4.0, 2.5]";

    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-editor-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_broken_level_shows_its_fault_marked_on_the_field_and_listed_under_it()
    {
        WindowEnvironment.Require();
        var good = Path.Combine(_dir, "good");
        var broken = Path.Combine(_dir, "broken");
        ContentCopy.Folder(ContentCopy.CheckoutContent, good);
        ContentCopy.Folder(ContentCopy.CheckoutContent, broken);
        var level = Path.Combine(broken, "Levels", "LEVEL_2.json");
        var text = File.ReadAllText(level);
        Assert.Contains(GoodSpot, text, StringComparison.Ordinal);
        File.WriteAllText(level, text.Replace(GoodSpot, BrokenSpot, StringComparison.Ordinal));

        Vector2 spot, goodSpot;
        RectF strip;
        using (var walk = new HeadlessWalk(Path.Combine(_dir, "walk"), broken, 1, null))
        {
            walk.StepTo(1);
            EditorEntry.Open(walk.Host, 2);
            walk.StepTo(3);
            var scene = Assert.IsType<EditorScene>(walk.Host.Scenes.Active);
            Assert.Equal("buildSpots[0]", Assert.Single(scene.Controller.Session.Faults).Part.Field);
            spot = scene.Controller.Camera.WorldToScreen(new Vector2(-4.0f, 2.5f), 1280, 720);
            goodSpot = scene.Controller.Camera.WorldToScreen(new Vector2(-4.0f, 1.75f), 1280, 720);
            strip = scene.Strip.Faults[0].ScreenRect;
        }

        var shots = new Dictionary<string, PngImage>();
        foreach (var (name, content) in new[] { ("good", good), ("broken", broken) })
        {
            var png = Path.Combine(_dir, name + ".png");
            var run = GameRun.Start(["--content", content, "edit", "--level", "2", "--frames", "30", "--fixed-step", "--data-dir", Path.Combine(_dir, "data-" + name), "--seed", "1", "--screenshot", png], window: true);
            Assert.True(run.ExitCode == 0, run.ToString());
            shots[name] = PngImage.Load(png);
        }

        var around = new RectF(spot.X - 10f, spot.Y - 10f, 20f, 20f);
        var (r, g, b) = ScreenRegions.Mean(shots["broken"], around);
        Assert.True(r > g + 60 && r > b + 60, $"the faulty spot at {spot} is not marked red: mean ({r:0}, {g:0}, {b:0})");
        var (gr, gg, gb) = ScreenRegions.Mean(shots["good"], new RectF(goodSpot.X - 10f, goodSpot.Y - 10f, 20f, 20f));
        Assert.True(Math.Abs(gr - gg) < 40, $"the good spot is tinted: mean ({gr:0}, {gg:0}, {gb:0})");
        Assert.True(ScreenRegions.Changed(shots["good"], shots["broken"], strip) > 0.02, "no message under the field");
    }
}
