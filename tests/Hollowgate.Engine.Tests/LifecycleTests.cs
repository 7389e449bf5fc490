/*
 * Pins the order in which components get their create, enable, start, update, disable and destroy
 * calls as objects are added, switched, destroyed or swapped with a scene. Probe components write
 * "label:event" into a list, and the tests run frames on a TestHost and compare that list, often
 * entry by entry. Create and enable come as soon as an object is active in the world, start and
 * update come with frames, and removal by Destroy waits for the end of the frame. The order is the
 * contract, so a change in the frame loop that reorders calls shows here.
 */
using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _t = new();
    /// <summary>
    /// Shared by the probes of a test, so that the order between objects can be seen and not just
    /// within one. Some tests clear it to leave out the set-up.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Add runs on an object already in the active world, so create and enable are logged before
    /// this returns.
    /// </summary>
    private Probe Spawn(string name, SceneObject? parent = null)
    {
        var obj = _t.World.Create(name, parent);
        return obj.Add(new Probe { Log = _log });
    }

    /// <summary>
    /// The second frame adds an update but no start, which shows that start comes once.
    /// </summary>
    [Fact]
    public void Active_object_is_created_and_enabled_at_once_then_starts_and_updates_in_the_next_frame()
    {
        Spawn("a");
        Assert.Equal(["a:create", "a:enable"], _log);

        _t.Host.RunFrames(2);

        Assert.Equal(["a:create", "a:enable", "a:start", "a:update", "a:update"], _log);
    }

    [Fact]
    public void Object_created_inactive_gets_no_call_until_first_activated()
    {
        var obj = new SceneObject("a");
        obj.Add(new Probe { Log = _log });
        var child = obj.AddChild(new SceneObject("c"));
        child.Add(new Probe { Log = _log });
        // Switched off before it joins the world; added while active, it would get create and
        // enable at once.
        obj.SetActive(false);
        _t.World.Add(obj);
        _t.Host.RunFrames(3);
        Assert.Empty(_log);

        obj.SetActive(true);
        // Activation walks the tree object by object, so a is enabled before c is created.
        // Instantiating a template differs: there the whole tree is created first.
        Assert.Equal(["a:create", "a:enable", "c:create", "c:enable"], _log);

        _t.Host.RunFrames(1);
        // Both starts come before the first update, so an update can count on the other object
        // having started.
        Assert.Equal(["a:start", "c:start", "a:update", "c:update"], _log[4..]);
    }

    /// <summary>
    /// Stands for a pool that hands the same object out again and again: switching it must not
    /// repeat the one-time calls.
    /// </summary>
    [Fact]
    public void Pooled_object_enabled_and_disabled_again_and_again_is_created_and_started_once()
    {
        var probe = Spawn("p");
        for (var i = 0; i < 3; i++)
        {
            _t.Host.RunFrames(1);
            probe.Owner.SetActive(false);
            _t.Host.RunFrames(2);
            probe.Owner.SetActive(true);
        }

        _t.Host.RunFrames(1);
        probe.Enabled = false;
        probe.Enabled = true;

        Assert.Equal(1, _log.Count(e => e == "p:create"));
        Assert.Equal(1, _log.Count(e => e == "p:start"));
        // One enable from the spawn, three from the loop and one from switching the component
        // itself make five; three loop rounds and that switch make four disables.
        Assert.Equal(5, _log.Count(e => e == "p:enable"));
        Assert.Equal(4, _log.Count(e => e == "p:disable"));
        // One update in each of the three loop rounds and one in the frame after; the two frames
        // run while inactive add none.
        Assert.Equal(4, probe.Updates);
    }

    /// <summary>
    /// Create follows the object being active, while enable and what comes after also need the
    /// component's own switch.
    /// </summary>
    [Fact]
    public void Disabled_component_of_an_active_object_is_created_but_not_enabled_or_updated()
    {
        var obj = new SceneObject("a");
        obj.Add(new Probe { Log = _log, Enabled = false });
        _t.World.Add(obj);
        _t.Host.RunFrames(2);

        Assert.Equal(["a:create"], _log);
    }

    [Fact]
    public void Object_created_during_a_frame_starts_and_first_updates_in_the_next_frame()
    {
        var spawner = Spawn("a");
        spawner.WhenUpdated = p =>
        {
            // Probes keep updating, so without this check a new object would be spawned in each
            // frame.
            if (p.Updates == 1)
            {
                Spawn("b");
            }
        };

        _t.Host.RunFrames(1);
        // The new object is created and enabled inside a's update, yet gets no start or update in
        // that frame.
        Assert.Equal(["a:create", "a:enable", "a:start", "a:update", "b:create", "b:enable"], _log);

        _t.Host.RunFrames(1);
        // The newcomer's start comes before a's update, since starts are run ahead of the frame's
        // updates.
        Assert.Equal(["b:start", "a:update", "b:update"], _log[6..]);
    }

    [Fact]
    public void Object_destroyed_during_a_frame_is_disabled_then_destroyed_at_the_end_of_that_frame()
    {
        var victim = Spawn("v");
        victim.WhenUpdated = p =>
        {
            // Destroy marks the object at once, but the log still ends with the update: disable
            // and destroy have not been called yet.
            p.Owner.Destroy();
            Assert.True(p.Owner.IsDestroyed);
            Assert.Equal("v:update", _log[^1]);
        };
        Spawn("later").WhenUpdated = p =>
        {
            if (p.Updates == 1)
            {
                // This probe's own update is already the last entry, so the one before it shows
                // that nothing was called for the victim in between.
                Assert.Equal("v:update", _log[^2]);
            }
        };

        _t.Host.RunFrames(1);
        // The victim's last calls come after the other object's update, at the end of the frame.
        Assert.Equal(["later:update", "v:disable", "v:destroy"], _log[^3..]);
        Assert.DoesNotContain(victim.Owner, _t.World.Roots);
        Assert.Null(victim.Owner.World);

        // Taken after the victim is gone, so the slice below would show any late call to it.
        var count = _log.Count;
        _t.Host.RunFrames(2);
        Assert.Equal(["later:update", "later:update"], _log[count..]);
    }

    [Fact]
    public void Destroying_an_inactive_object_calls_only_on_destroy_and_never_created_components_get_nothing()
    {
        var created = Spawn("was-active");
        // This object has had create, enable and now disable, so destroy is the one call it is
        // still owed.
        created.Owner.SetActive(false);
        var never = new SceneObject("never");
        never.Add(new Probe { Log = _log });
        // Inactive before it joins the world, so its component is not created and must not get a
        // destroy it has no matching create for.
        never.SetActive(false);
        _t.World.Add(never);
        _log.Clear();

        created.Owner.Destroy();
        never.Destroy();
        _t.Host.RunFrames(1);

        Assert.Equal(["was-active:destroy"], _log);
    }

    [Fact]
    public void Destroying_a_parent_removes_its_children_with_it()
    {
        var parent = Spawn("parent");
        Spawn("child", parent.Owner);
        _t.Host.RunFrames(1);
        _log.Clear();

        parent.Owner.Destroy();
        // The mark reaches the children at once, while they can still be found under the parent;
        // they are removed during the frame that follows.
        Assert.True(parent.Owner.FindChild("child")!.IsDestroyed);
        _t.Host.RunFrames(1);

        // The test asks that both are destroyed, not in which order.
        Assert.Contains("child:destroy", _log);
        Assert.Contains("parent:destroy", _log);
        Assert.Empty(_t.World.Roots);
    }

    /// <summary>
    /// The removed child must leave the count, the index and the lookup by name alike, with the
    /// remaining sibling moved to index 0.
    /// </summary>
    [Fact]
    public void A_destroyed_child_leaves_its_parent_at_the_end_of_the_frame()
    {
        var parent = Spawn("parent");
        var gone = Spawn("gone", parent.Owner);
        var kept = Spawn("kept", parent.Owner);
        _t.Host.RunFrames(1);

        gone.Owner.Destroy();
        _t.Host.RunFrames(1);

        Assert.Equal(1, parent.Owner.ChildCount);
        Assert.Same(kept.Owner, parent.Owner.GetChild(0));
        Assert.Equal([kept.Owner], parent.Owner.Children);
        Assert.Null(parent.Owner.FindChild("gone"));
    }

    /// <summary>
    /// Component a, added first, switches the object off in the named callback; b stands second, to
    /// show which calls are cut off. The lists are complete, so an extra call fails the test.
    /// </summary>
    public static TheoryData<string, string[]> DeactivationCases => new()
    {
        // Deactivated in OnEnable: the second component is never enabled, nothing starts.
        { "enable", ["a:create", "b:create", "a:enable", "a:disable"] },

        // Deactivated in OnStart: OnDisable at once for both; the second one's OnStart is skipped.
        { "start", ["a:create", "b:create", "a:enable", "b:enable", "a:start", "a:disable", "b:disable"] },

        // Deactivated in OnUpdate: the second component's OnUpdate of that frame is skipped.
        { "update", ["a:create", "b:create", "a:enable", "b:enable", "a:start", "b:start", "a:update", "a:disable", "b:disable"] },
    };

    [Theory]
    [MemberData(nameof(DeactivationCases))]
    public void Object_deactivated_inside_its_own_callback_is_disabled_at_once_and_skips_the_rest_of_the_frame(string when, string[] expected)
    {
        var obj = new SceneObject("obj");
        var deactivate = (Probe p) => p.Owner.SetActive(false);
        // Both probes sit on one object, so they carry labels to tell their entries apart.
        var a = obj.Add(new Probe { Log = _log, Label = "a" });
        obj.Add(new Probe { Log = _log, Label = "b" });
        switch (when)
        {
            case "enable": a.WhenEnabled = deactivate; break;
            case "start": a.WhenStarted = deactivate; break;
            default: a.WhenUpdated = deactivate; break;
        }

        // The callback is set before this, since adding the object already runs create and enable;
        // set later, it would miss the enable case.
        _t.World.Add(obj);
        // The second frame shows that an object switched off gets nothing more.
        _t.Host.RunFrames(2);

        Assert.Equal(expected, _log);
    }

    [Fact]
    public void Reactivated_after_deactivating_itself_in_on_start_the_skipped_component_starts_then()
    {
        var obj = new SceneObject("obj");
        var a = obj.Add(new Probe { Log = _log, Label = "a", WhenStarted = p => p.Owner.SetActive(false) });
        obj.Add(new Probe { Log = _log, Label = "b" });
        _t.World.Add(obj);
        // In this frame a starts and switches the object off, so b is created and enabled but its
        // start is still owed.
        _t.Host.RunFrames(1);
        a.WhenStarted = null;
        _log.Clear();

        obj.SetActive(true);
        _t.Host.RunFrames(1);

        // There is no second start for a, while b gets its missing one before the first updates.
        Assert.Equal(["a:enable", "b:enable", "b:start", "a:update", "b:update"], _log);
    }

    /// <summary>
    /// The factory sets values and builds the tree before any component is created, so a create
    /// callback may read its own settings and look up its children.
    /// </summary>
    [Fact]
    public void Template_instance_creates_every_component_of_the_tree_before_enabling_any_with_authored_values()
    {
        var childrenSeenInCreate = new List<Probe?>();
        var template = new ObjectTemplate("Tower", () =>
        {
            var root = new SceneObject("root");
            // Looks up the child during the root's create, which works because the tree is
            // complete by then.
            root.Add(new Probe { Log = _log, Value = 7, WhenCreated = p => childrenSeenInCreate.Add(p.Owner.FindChild("child")!.Get<Probe>()) });
            var child = root.AddChild(new SceneObject("child"));
            child.Add(new Probe { Log = _log, Value = 9 });
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
            return root;
        });

        var a = _t.World.Instantiate(template, new Vector3(3, 4, 0));
        var b = _t.World.Instantiate(template, new Vector3(-3, 0, 0));

        // The second instance logs its own entries later, so just the first four belong to this
        // one.
        Assert.Equal(["root:create", "child:create", "root:enable", "child:enable"], _log[..4]);
        Assert.Equal(7, a.Get<Probe>()!.ValueAtCreate);
        Assert.Equal(9, a.FindChild("child")!.Get<Probe>()!.ValueAtCreate);
        Assert.Same(a.FindChild("child")!.Get<Probe>(), childrenSeenInCreate[0]);
        // The instance's position plus the child's local (1, 0, 0): (3, 4, 0) gives (4, 4, 0), and
        // (-3, 0, 0) gives (-2, 0, 0) below.
        Assert.Equal(new Vector3(4, 4, 0), a.FindChild("child")!.Transform.Position);
        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(-2, 0, 0), b.FindChild("child")!.Transform.Position);
    }

    [Fact]
    public void Scene_load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_objects_marked_to_survive()
    {
        _t.Host.Scenes.Register("one", () => new BuiltScene(h => h.World.Create("in-one").Add(new Probe { Log = _log })));
        _t.Host.Scenes.Register("two", () => new BuiltScene(h => h.World.Create("in-two").Add(new Probe { Log = _log })));
        _t.Host.Scenes.LoadNow("one");
        var keeper = Spawn("keeper");
        // Marks the root, and its child survives along with it.
        keeper.Owner.KeepAcrossScenes();
        var keptChild = Spawn("kept-child", keeper.Owner);
        _t.Host.RunFrames(1);
        _log.Clear();

        // Load is a request: the updates after it in this frame still run, and the swap comes once
        // they are done.
        keeper.WhenUpdated = p => p.Host.Scenes.Load("two");
        _t.Host.RunFrames(1);
        keeper.WhenUpdated = null;

        Assert.Equal("two", _t.Host.Scenes.Current);
        // The old scene is disabled and destroyed before the new one is built, so the two do not
        // overlap.
        Assert.Equal(["in-one:update", "keeper:update", "kept-child:update", "in-one:disable", "in-one:destroy", "in-two:create", "in-two:enable"], _log);
        Assert.Null(_t.World.Find("in-one"));
        Assert.NotNull(_t.World.Find("in-two"));
        Assert.Same(keeper.Owner, _t.World.Find("keeper"));
        Assert.Same(keptChild.Owner, _t.World.Find("keeper/kept-child"));

        _t.Host.RunFrames(1);
        Assert.Contains("in-two:start", _log);
        // One update before the load, one in the frame that asks for it and one after: surviving
        // costs the keeper no frame.
        Assert.Equal(3, keeper.Updates);
    }

    [Fact]
    public void Scene_replaced_at_once_from_inside_an_update_leaves_the_rest_of_the_frame_safe()
    {
        _t.Host.Scenes.Register("one", () => new BuiltScene(h =>
        {
            // LoadNow swaps in the middle of the update pass, while second is still waiting for
            // its turn.
            h.World.Create("first").Add(new Probe { Log = _log, WhenUpdated = p => p.Host.Scenes.LoadNow("two") });
            h.World.Create("second").Add(new Probe { Log = _log });
        }));
        _t.Host.Scenes.Register("two", () => new BuiltScene(h => h.World.Create("fresh").Add(new Probe { Log = _log })));
        _t.Host.Scenes.LoadNow("one");

        _t.Host.RunFrames(2);

        Assert.Equal("two", _t.Host.Scenes.Current);
        // It was removed before its turn came, so the pass must skip it and not call a destroyed
        // object.
        Assert.DoesNotContain("second:update", _log);
        // The first frame does the swap, and the second brings the new scene's start and update.
        Assert.Equal(["fresh:create", "fresh:enable", "fresh:start", "fresh:update"], _log.Where(e => e.StartsWith("fresh", StringComparison.Ordinal)));
    }

    [Fact]
    public void Only_a_root_object_can_survive_scene_loads()
    {
        var parent = _t.World.Create("parent");
        var child = _t.World.Create("child", parent);

        Assert.Throws<InvalidOperationException>(child.KeepAcrossScenes);
    }

    [Fact]
    public void Tearing_down_the_host_raises_tearing_down_then_disables_and_destroys_everything()
    {
        // A host of its own, because the test disposes it as the step under test; _t is left for
        // Dispose.
        var t = new TestHost();
        var log = new List<string>();
        t.World.Create("a").Add(new Probe { Log = log });
        t.Host.TearingDown += _ => log.Add("tearing-down");

        t.Dispose();

        // The event comes first, so its handlers still find the objects enabled. No frame was run,
        // so there is no start.
        Assert.Equal(["a:create", "a:enable", "tearing-down", "a:disable", "a:destroy"], log);
    }
}
