/*
 * Checks the order of scene calls by having the scenes and the probes they create write to one
 * shared list, so the list shows how their calls interleave. Scenes are registered as factories
 * under a name, and Change swaps them either at once or through a queued load that the next frame
 * carries out. Both ways must leave the same sequence in the list once start and update entries
 * are filtered out.
 */
using Hollowgate.Engine.Hosting;

namespace Hollowgate.Engine.Tests;

/// <summary>Scenes as objects: build, enter and exit, in order, on every change, and a fresh object each time.</summary>
public sealed class SceneTests
{
    private sealed class Logged(string name, List<string> log) : Scene
    {
        public Probe? Part { get; private set; }

        protected internal override void Build()
        {
            // Written before the object is created, so the build entry comes ahead of the probe's
            // create and enable.
            log.Add($"{name}.build");
            Part = Host.World.Create(name + "-part").Add(new Probe { Log = log });
        }

        protected internal override void Enter() => log.Add($"{name}.enter");

        // Exit runs while the scene's objects are still there (a scene saves or stops what it started here).
        protected internal override void Exit() => log.Add($"{name}.exit, part {(Host.World.Find(name + "-part") is null ? "gone" : "there")}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_exits_the_old_scene_before_its_objects_go_and_builds_then_enters_the_new_one(bool atOnce)
    {
        var log = new List<string>();
        var t = new TestHost();
        t.Host.Scenes.Register("a", () => new Logged("a", log));
        t.Host.Scenes.Register("b", () => new Logged("b", log));
        t.Host.Scenes.LoadNow("a");
        var firstA = t.Host.Scenes.Active;
        t.Host.RunFrames(1);

        Change(t, "b", atOnce);
        Change(t, "a", atOnce);
        var secondA = t.Host.Scenes.Active;
        // Disposed by hand, not with using, because closing the host exits the active scene and
        // the last three expected entries come from that.
        t.Dispose();

        // Start and update entries are dropped because a queued change runs one frame more than an
        // immediate one.
        Assert.Equal(
            ["a.build", "a-part:create", "a-part:enable", "a.enter",
             "a.exit, part there", "a-part:disable", "a-part:destroy", "b.build", "b-part:create", "b-part:enable", "b.enter",
             "b.exit, part there", "b-part:disable", "b-part:destroy", "a.build", "a-part:create", "a-part:enable", "a.enter",
             "a.exit, part there", "a-part:disable", "a-part:destroy"],
            log.Where(e => !e.EndsWith(":start", StringComparison.Ordinal) && !e.EndsWith(":update", StringComparison.Ordinal)));
        Assert.NotSame(firstA, secondA);
        Assert.IsType<Logged>(secondA);
        Assert.Equal("a", secondA!.Name);
    }

    [Fact]
    public void Typed_parts_of_the_active_scene_are_reachable_and_an_unknown_scene_is_refused()
    {
        var log = new List<string>();
        using var t = new TestHost();
        t.Host.Scenes.Register("a", () => new Logged("a", log));
        t.Host.Scenes.LoadNow("a");

        var scene = Assert.IsType<Logged>(t.Host.Scenes.Active);
        Assert.Same(t.World.Find("a-part")!.Get<Probe>(), scene.Part);
        // The refusal comes from Load itself, before another frame runs, and leaves the current
        // scene as it was.
        Assert.Throws<ArgumentException>(() => t.Host.Scenes.Load("nowhere"));
        Assert.Equal("a", t.Host.Scenes.Current);
    }

    private static void Change(TestHost t, string name, bool atOnce)
    {
        if (atOnce)
        {
            t.Host.Scenes.LoadNow(name);
        }
        else
        {
            t.Host.Scenes.Load(name);
            // Load only queues the change: the old scene stays current until the next frame.
            Assert.NotEqual(name, t.Host.Scenes.Current);
            t.Host.RunFrames(1);
        }

        Assert.Equal(name, t.Host.Scenes.Current);
        t.Host.RunFrames(1);
    }
}
