using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// The root of a group of soldiers set down together. A fallen soldier parks itself instead of going; once every
/// soldier of the group is parked the group parks too and waits in its pool, and the next use sets it down again
/// with every soldier back in its place, fresh. So dropping soldiers in a busy wave builds nothing new.
/// </summary>
public sealed class SoldierGroup : Behaviour
{
    private readonly List<Soldier> _soldiers = [];
    private readonly List<Vector3> _places = [];

    public int Count => _soldiers.Count;

    protected override void OnCreate()
    {
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Get<Soldier>() is { } soldier)
            {
                _soldiers.Add(soldier);
                _places.Add(child.Transform.LocalPosition);
            }
        }
    }

    protected override void OnEnable()
    {
        // A group out of its pool: every soldier parked at the last use stands again in its place.
        for (var i = 0; i < _soldiers.Count; i++)
        {
            var man = _soldiers[i].Owner;
            if (!man.ActiveSelf)
            {
                man.Transform.LocalPosition = _places[i];
                man.SetActive(true);
            }
        }
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < _soldiers.Count; i++)
        {
            if (_soldiers[i].Owner.ActiveSelf)
            {
                return;
            }
        }

        Owner.SetActive(false);
    }
}
