using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>
/// The objects a power-up leaves on the field (mines, ponds, soldier groups, the markers of each use), kept per template and
/// reused: an object that is done deactivates itself and waits here for the next use, so firing a power-up in a
/// busy wave allocates nothing once each kind has been placed.
/// </summary>
internal sealed class PlacedObjects
{
    private readonly List<(ObjectTemplate Template, SceneObject Object)> _made = [];

    /// <summary>An idle copy of <paramref name="template"/> (a new one when all are out), shown at (pos, 0).</summary>
    public SceneObject Place(ObjectTemplate template, Vector2 pos, World world)
    {
        SceneObject? obj = null;
        for (var i = 0; i < _made.Count; i++)
        {
            var (t, o) = _made[i];
            if (ReferenceEquals(t, template) && !o.ActiveSelf && !o.IsDestroyed)
            {
                obj = o;
                break;
            }
        }

        if (obj is null)
        {
            obj = template.Build();
            obj.SetActive(false);
            world.Add(obj);
            _made.Add((template, obj));
        }

        obj.Transform.Position = new Vector3(pos, 0f);
        obj.SetActive(true);
        return obj;
    }

    public int Count => _made.Count;
}
