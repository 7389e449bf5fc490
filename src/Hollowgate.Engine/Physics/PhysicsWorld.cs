using System.Numerics;

namespace Hollowgate.Engine.Physics;

/// <summary>
/// Point queries and trigger contacts over the live colliders. Contacts are found once a frame after the
/// routines: a pair in which at least one collider is a trigger, overlapping now and not in the previous frame,
/// gets one enter call on each side's listeners; a pair that stops overlapping gets one exit call.
/// </summary>
public sealed class PhysicsWorld
{
    // Room for a busy field from the start (a pond or a mine under a crowd), so a wave that touches more pairs than
    // any before it does not grow the sets in play; the order of the contacts does not depend on the room.
    private const int ContactRoom = 512;

    private readonly List<Collider?> _colliders = [];
    private HashSet<long> _contacts = new(ContactRoom);
    private HashSet<long> _nextContacts = new(ContactRoom);
    private readonly Dictionary<int, Collider> _byId = [];
    private readonly List<long> _ended = new(ContactRoom);
    private int _nextId = 1;
    private int _removed;

    internal void Register(Collider c)
    {
        c.Id = _nextId++;
        _colliders.Add(c);
        _byId[c.Id] = c;
    }

    internal void Unregister(Collider c)
    {
        var i = _colliders.IndexOf(c);
        if (i >= 0)
        {
            _colliders[i] = null;
            _removed++;
        }
    }

    /// <summary>
    /// The topmost live collider under a world point: the one nearest the viewer (least z), and among equals the
    /// one that joined last. Null over empty ground.
    /// </summary>
    public Collider? OverlapPoint(Vector2 point)
    {
        Collider? best = null;
        var bestZ = float.MaxValue;
        foreach (var c in _colliders)
        {
            if (c is null || !c.Live || !c.HitByPointQueries || !c.ContainsPoint(point))
            {
                continue;
            }

            var z = c.Transform.Position.Z;
            if (best is null || z < bestZ || (z == bestZ && c.Id > best.Id))
            {
                best = c;
                bestZ = z;
            }
        }

        return best;
    }

    /// <summary>Every live collider under a point, topmost first, into <paramref name="results"/>.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider> results)
    {
        results.Clear();
        foreach (var c in _colliders)
        {
            if (c is not null && c.Live && c.HitByPointQueries && c.ContainsPoint(point))
            {
                results.Add(c);
            }
        }

        results.Sort(static (a, b) =>
        {
            var z = a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);
            return z != 0 ? z : b.Id.CompareTo(a.Id);
        });
    }

    internal void Step()
    {
        if (_removed > 16)
        {
            _colliders.RemoveAll(static c => c is null);
            _removed = 0;
        }

        _nextContacts.Clear();
        var n = _colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var a = _colliders[i];
            if (a is null || !a.Live || !a.IsTrigger)
            {
                continue;
            }

            var boundsA = a.WorldBounds;
            for (var j = 0; j < n; j++)
            {
                var b = _colliders[j];
                if (b is null || j == i || !b.Live || b.Owner == a.Owner)
                {
                    continue;
                }

                // A trigger pair is met from both sides; count it once.
                if (b.IsTrigger && b.Id < a.Id)
                {
                    continue;
                }

                if (!Overlap(a, boundsA, b))
                {
                    continue;
                }

                var key = Key(a.Id, b.Id);
                _nextContacts.Add(key);
                if (!_contacts.Contains(key))
                {
                    Notify(a, b, enter: true);
                    Notify(b, a, enter: true);
                }
            }
        }

        _ended.Clear();
        foreach (var key in _contacts)
        {
            if (!_nextContacts.Contains(key))
            {
                _ended.Add(key);
            }
        }

        (_contacts, _nextContacts) = (_nextContacts, _contacts);
        foreach (var key in _ended)
        {
            var a = _byId.GetValueOrDefault((int)(key >> 32));
            var b = _byId.GetValueOrDefault((int)(key & 0xffffffff));
            if (a is not null && b is not null)
            {
                Notify(a, b, enter: false);
                Notify(b, a, enter: false);
            }
        }

        PruneIds();
    }

    private void PruneIds()
    {
        if (_byId.Count <= _colliders.Count + 64)
        {
            return;
        }

        _byId.Clear();
        foreach (var c in _colliders)
        {
            if (c is not null)
            {
                _byId[c.Id] = c;
            }
        }
    }

    private static long Key(int a, int b) => ((long)a << 32) | (uint)b;

    private static bool Overlap(Collider a, Bounds2D boundsA, Collider b)
    {
        if (a is CircleCollider ca && b is CircleCollider cb)
        {
            var r = ca.WorldRadius + cb.WorldRadius;
            return Vector2.DistanceSquared(ca.WorldCenter, cb.WorldCenter) <= r * r;
        }

        if (a is CircleCollider circle && b is BoxCollider box)
        {
            return CircleBox(circle, box.WorldBounds);
        }

        if (a is BoxCollider box2 && b is CircleCollider circle2)
        {
            return CircleBox(circle2, box2.WorldBounds);
        }

        return boundsA.Overlaps(b.WorldBounds);
    }

    private static bool CircleBox(CircleCollider c, Bounds2D box)
    {
        var center = c.WorldCenter;
        var nearest = Vector2.Clamp(center, box.Min, box.Max);
        var r = c.WorldRadius;
        return Vector2.DistanceSquared(center, nearest) <= r * r;
    }

    private static void Notify(Collider self, Collider other, bool enter)
    {
        if (!self.Owner.ActiveInHierarchy && enter)
        {
            return;
        }

        var comps = self.Owner.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ITriggerListener listener && comps[i].IsActiveAndEnabled)
            {
                if (enter)
                {
                    listener.OnTriggerEnter(other);
                }
                else
                {
                    listener.OnTriggerExit(other);
                }
            }
        }
    }
}
