/*
 * Takes an idle object from the pool of the given kind, places it and switches it on.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>Shows a pooled effect at a point; an exhausted pool simply shows nothing.</summary>
internal static class PoolEffects
{
    public static SceneObject? Show(ITEMS_POOLING kind, Vector3 at, Vector3? rotation = null)
    {
        var effect = TheObjPoolingManager.Required.GetObj(kind).GetItem();
        if (effect is null)
        {
            return null;
        }

        effect.Transform.Position = at;
        if (rotation is { } r)
        {
            effect.Transform.LocalEulerAngles = r;
        }

        // Activated last, so whatever runs on enabling already finds the effect in its place.
        // Without a rotation argument its angles are left untouched.
        effect.SetActive(true);
        return effect;
    }
}
