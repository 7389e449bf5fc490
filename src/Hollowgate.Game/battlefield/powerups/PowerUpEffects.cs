using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>The pooled blast shown where a fireball lands or a mine goes off; skipped when the pool is out.</summary>
internal static class PowerUpEffects
{
    public static void ShowExplosion(Vector2 at)
    {
        var blast = TheObjPoolingManager.Required.GetObj(ITEMS_POOLING.Explosion_of_mine).GetItem();
        if (blast is null)
        {
            return;
        }

        blast.Transform.Position = new Vector3(at, 0f);
        blast.Transform.LocalScale = Vector3.One;
        blast.SetActive(true);
    }
}
