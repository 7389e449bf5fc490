/*
 * Builds small scenes in a TestHost and checks the physics in two ways. Point queries are asked
 * directly, without running a frame, and cover draw depth, skipped colliders, scale and offset.
 * Trigger contacts are found while frames run, so those tests place colliders, call RunFrames and
 * then compare the names collected by a ContactLog on the object. Circle makes most of the
 * colliders, with a radius of 0.5 unless told otherwise.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Physics;

namespace Hollowgate.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own world, and objects of
    /// one case cannot touch those of another.
    /// </summary>
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Keeps enter and exit in one list, so a test can check their order and not just their number.
    /// It hears the contacts of the object it is added to.
    /// </summary>
    private sealed class ContactLog : Behaviour, ITriggerListener
    {
        public List<string> Events { get; } = [];

        public void OnTriggerEnter(Collider other) => Events.Add("enter:" + other.Owner.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit:" + other.Owner.Name);
    }

    /// <summary>
    /// Returns the collider, not the object; tests reach the object through Owner to add a log,
    /// switch it off or destroy it.
    /// </summary>
    private CircleCollider Circle(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var obj = _t.World.Create(name);
        obj.Transform.LocalPosition = position;
        return obj.Add(new CircleCollider { Radius = radius, IsTrigger = trigger });
    }

    /// <summary>
    /// With equal z the later one wins (0 and 0 give "second"); otherwise the smaller z does, as 0
    /// against 1 gives "first" although it was added earlier.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "second")]
    [InlineData(1f, 0f, "second")]
    [InlineData(0f, 1f, "first")]
    [InlineData(-1f, 0f, "first")]
    public void Point_query_picks_the_least_z_and_among_equals_the_later_added(float firstZ, float secondZ, string expected)
    {
        Circle("first", new Vector3(0, 0, firstZ));
        Circle("second", new Vector3(0.2f, 0, secondZ));

        // The point is 0.1 from both centres, well inside both radii, so only the order decides.
        Assert.Equal(expected, _t.Host.Physics.OverlapPoint(new Vector2(0.1f, 0))?.Owner.Name);

        var all = new List<Collider>();
        _t.Host.Physics.OverlapPointAll(new Vector2(0.1f, 0), all);
        // The list must start with the same collider the single query picks, and still hold the
        // one behind it.
        Assert.Equal(expected, all[0].Owner.Name);
        Assert.Equal(2, all.Count);
    }

    [Fact]
    public void Point_query_skips_inactive_and_disabled_colliders_and_finds_nothing_over_empty_ground()
    {
        var inactive = Circle("inactive", Vector3.Zero);
        var disabled = Circle("disabled", Vector3.Zero);
        // Placed at z 5, behind the other two, so it can be the answer only if both of them are
        // skipped.
        var below = Circle("below", new Vector3(0, 0, 5));
        inactive.Owner.SetActive(false);
        disabled.Enabled = false;

        Assert.Same(below, _t.Host.Physics.OverlapPoint(Vector2.Zero));
        Assert.Null(_t.Host.Physics.OverlapPoint(new Vector2(3, 3)));
    }

    /// <summary>
    /// Worked cases: a circle of radius 0.5 under scale (2, 1) reaches 0.9 along y, so its radius
    /// follows the larger axis and becomes 1. The offset is scaled too: (1, 0) under scale 2 puts
    /// the centre at x = 2, so 2.9 is a hit and 0.9, being 1.1 away, is a miss. A box scales by
    /// axis: width 3 gives a half width of 1.5, while its half height stays 0.5. A negative scale
    /// mirrors the box without turning its size negative.
    /// </summary>
    public static TheoryData<string, Vector3, Vector2, Vector2, bool> ShapeCases => new()
    {
        // shape, object scale, collider offset, world point, hit
        { "circle", Vector3.One, Vector2.Zero, new Vector2(0.45f, 0), true },
        { "circle", Vector3.One, Vector2.Zero, new Vector2(0.9f, 0), false },
        { "circle", new Vector3(2, 2, 1), Vector2.Zero, new Vector2(0.9f, 0), true },
        { "circle", new Vector3(2, 1, 1), Vector2.Zero, new Vector2(0, 0.9f), true },
        { "circle", new Vector3(2, 2, 1), new Vector2(1, 0), new Vector2(2.9f, 0), true },
        { "circle", new Vector3(2, 2, 1), new Vector2(1, 0), new Vector2(0.9f, 0), false },
        { "box", Vector3.One, Vector2.Zero, new Vector2(0.45f, 0.45f), true },
        { "box", Vector3.One, Vector2.Zero, new Vector2(0.55f, 0), false },
        { "box", new Vector3(3, 1, 1), Vector2.Zero, new Vector2(1.4f, 0), true },
        { "box", new Vector3(3, 1, 1), Vector2.Zero, new Vector2(0, 0.6f), false },
        { "box", new Vector3(-2, 2, 1), Vector2.Zero, new Vector2(-0.9f, 0.9f), true },
        { "box", new Vector3(2, 2, 1), new Vector2(0, 1), new Vector2(0, 2.9f), true },
        // The edge belongs to the shape.
        { "circle", Vector3.One, Vector2.Zero, new Vector2(0, -0.5f), true },
        { "box", Vector3.One, Vector2.Zero, new Vector2(0.5f, -0.5f), true },
        { "box", Vector3.One, Vector2.Zero, new Vector2(-0.5f, 0.5f), true },
    };

    [Theory]
    [MemberData(nameof(ShapeCases))]
    public void Shapes_scale_with_their_object(string shape, Vector3 scale, Vector2 offset, Vector2 point, bool hit)
    {
        var obj = _t.World.Create("shape");
        obj.Transform.LocalScale = scale;
        Collider c = shape == "circle"
            ? obj.Add(new CircleCollider { Radius = 0.5f, Offset = offset })
            : obj.Add(new BoxCollider { Size = Vector2.One, Offset = offset });

        Assert.Equal(hit, c.ContainsPoint(point));
        // The shape's own test and the world query must agree, and a miss must give null.
        Assert.Equal(hit ? c : null, _t.Host.Physics.OverlapPoint(point));
    }

    [Fact]
    public void Shape_under_a_scaled_moved_parent_is_placed_and_sized_through_the_parent()
    {
        var parent = _t.World.Create("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = _t.World.Create("child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var c = child.Add(new CircleCollider { Radius = 0.5f });

        // 10 + 2 × 1 = 12 for the centre, and the radius doubles to 1. The point at 12.9 is 0.9
        // away and inside; (11, 0.5) is about 1.12 away and outside.
        Assert.Equal(new Vector2(12, 0), c.WorldCenter);
        Assert.True(c.ContainsPoint(new Vector2(12.9f, 0)));
        Assert.False(c.ContainsPoint(new Vector2(11, 0.5f)));
    }

    [Fact]
    public void Trigger_enter_fires_once_per_contact_and_again_after_separation_with_exit_between()
    {
        var zone = Circle("zone", Vector3.Zero, radius: 1f, trigger: true);
        var zoneLog = zone.Owner.Add(new ContactLog());
        var mover = Circle("mover", new Vector3(5, 0, 0));
        var moverLog = mover.Owner.Add(new ContactLog());
        _t.Host.RunFrames(3);
        // Frames have already run with the two 5 apart, so a contact reported merely for being
        // created would show here.
        Assert.Empty(zoneLog.Events);

        // The radii add up to 1.5, so 1.2 apart is a contact. Ten frames of overlap must still
        // give a single enter.
        mover.Transform.LocalPosition = new Vector3(1.2f, 0, 0);
        _t.Host.RunFrames(10);
        Assert.Equal(["enter:mover"], zoneLog.Events);
        // The mover is no trigger itself, yet it hears of the contact as well: one trigger in the
        // pair is enough for both sides.
        Assert.Equal(["enter:zone"], moverLog.Events);

        // Leaving needs frames of its own before the return; the exit is noticed while frames run,
        // not when the position is set.
        mover.Transform.LocalPosition = new Vector3(5, 0, 0);
        _t.Host.RunFrames(5);
        mover.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        _t.Host.RunFrames(5);

        Assert.Equal(["enter:mover", "exit:mover", "enter:mover"], zoneLog.Events);
        Assert.Equal(["enter:zone", "exit:zone", "enter:zone"], moverLog.Events);
    }

    [Fact]
    public void Two_triggers_meet_once_each_way_and_a_pooled_one_meets_again_when_reactivated()
    {
        var a = Circle("a", Vector3.Zero, trigger: true);
        var aLog = a.Owner.Add(new ContactLog());
        var b = Circle("b", new Vector3(0.5f, 0, 0), trigger: true);
        var bLog = b.Owner.Add(new ContactLog());
        _t.Host.RunFrames(3);

        // Switching b off ends the contact for a, which hears an exit. The inactive b hears none,
        // so its log goes from enter to enter.
        b.Owner.SetActive(false);
        _t.Host.RunFrames(2);
        b.Owner.SetActive(true);
        _t.Host.RunFrames(2);

        Assert.Equal(["enter:b", "exit:b", "enter:b"], aLog.Events);
        Assert.Equal(["enter:a", "enter:a"], bLog.Events);
    }

    [Fact]
    public void Trigger_and_box_pair_meet_on_the_box_edge()
    {
        var zone = Circle("zone", Vector3.Zero, radius: 1f, trigger: true);
        var zoneLog = zone.Owner.Add(new ContactLog());
        var wall = _t.World.Create("wall");
        // The box's nearest corner is at (1.3, 1.3), about 1.84 from the centre and beyond the
        // radius of 1.
        wall.Transform.LocalPosition = new Vector3(1.8f, 1.8f, 0);
        wall.Add(new BoxCollider { Size = Vector2.One });
        _t.Host.RunFrames(1);
        Assert.Empty(zoneLog.Events);

        // The box now starts at x = 1.4 - 0.5 = 0.9, inside the radius, and one frame is enough to
        // report it.
        wall.Transform.LocalPosition = new Vector3(1.4f, 0, 0);
        _t.Host.RunFrames(1);
        Assert.Equal(["enter:wall"], zoneLog.Events);
    }

    // Corners are where a circle and a box part from their bounds: radius 2 reaches a box whose nearest corner is
    // 1.7 away; radius 0.5 misses one whose corner is 0.64 away, though the bounds overlap in both.
    // The last two rows touch exactly: the edge counts.
    [Theory]
    [InlineData(2f, 1.7f, 1.7f, true, true)]
    [InlineData(2f, 1.7f, 1.7f, false, true)]
    [InlineData(0.5f, 0.95f, 0.95f, true, false)]
    [InlineData(0.5f, 0.95f, 0.95f, false, false)]
    [InlineData(2f, 2.1f, 2.1f, true, false)]
    [InlineData(1f, 1.5f, 0f, true, true)]
    [InlineData(1f, 0f, -1.5f, false, true)]
    public void Circle_and_box_meet_by_the_circle_radius(float radius, float boxX, float boxY, bool circleFirst, bool meet)
    {
        // The circle is made before or after the box, since the pair must meet the same way in
        // either order of creation.
        CircleCollider? zone = circleFirst ? Circle("zone", Vector3.Zero, radius, trigger: true) : null;
        var wall = _t.World.Create("wall");
        wall.Transform.LocalPosition = new Vector3(boxX, boxY, 0);
        wall.Add(new BoxCollider { Size = Vector2.One });
        zone ??= Circle("zone", Vector3.Zero, radius, trigger: true);
        var zoneLog = zone.Owner.Add(new ContactLog());
        _t.Host.RunFrames(2);

        // The box is a plain collider of half size 0.5. For example, at (2.1, 2.1) its corner is
        // at (1.6, 1.6), about 2.26 away, so a radius of 2 misses.
        Assert.Equal(meet ? ["enter:wall"] : [], zoneLog.Events);
    }

    /// <summary>
    /// 0.5 + 0.5 = 1, so touching at exactly 1.0 counts and 1.01 does not.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.01f, false)]
    public void Two_circles_meet_up_to_the_sum_of_their_radii(float apart, bool meet)
    {
        var zone = Circle("zone", Vector3.Zero, radius: 0.5f, trigger: true);
        var zoneLog = zone.Owner.Add(new ContactLog());
        Circle("other", new Vector3(0, apart, 0), radius: 0.5f);
        _t.Host.RunFrames(2);

        Assert.Equal(meet ? ["enter:other"] : [], zoneLog.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Contact_ends_with_exit_when_the_other_object_is_destroyed_or_deactivated(bool destroy)
    {
        var zone = Circle("zone", Vector3.Zero, radius: 1f, trigger: true);
        var zoneLog = zone.Owner.Add(new ContactLog());
        var mover = Circle("mover", new Vector3(0.5f, 0, 0));
        _t.Host.RunFrames(2);

        // Both ways of vanishing must end the contact like moving away does. The exit reads
        // other.Owner.Name, so the name must still be readable after Destroy.
        if (destroy)
        {
            mover.Owner.Destroy();
        }
        else
        {
            mover.Owner.SetActive(false);
        }

        _t.Host.RunFrames(3);
        Assert.Equal(["enter:mover", "exit:mover"], zoneLog.Events);
    }

    [Fact]
    public void Two_colliders_without_a_trigger_report_nothing_and_neither_do_parts_of_one_object()
    {
        var a = Circle("a", Vector3.Zero);
        var aLog = a.Owner.Add(new ContactLog());
        // A second collider on the same object, with radius 2 around the plain one of 0.5: they
        // overlap fully but share an owner, so no contact is reported between them.
        a.Owner.Add(new CircleCollider { Radius = 2f, IsTrigger = true });
        // The plain circles of a and b overlap too, 0.2 apart; a report for that pair would show
        // as a second enter in both logs.
        Circle("b", new Vector3(0.2f, 0, 0));
        var bLog = _t.World.Find("b")!.Add(new ContactLog());
        _t.Host.RunFrames(2);

        // Only the trigger of a meets b; a's own plain circle never meets a's trigger.
        Assert.Equal(["enter:b"], aLog.Events);
        Assert.Equal(["enter:a"], bLog.Events);
    }

}
