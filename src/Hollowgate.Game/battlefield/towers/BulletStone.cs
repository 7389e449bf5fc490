using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;

using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The cannon's stone: an arc that never turns, a hit on landing and a crack in the ground.</summary>
public sealed class BulletStone : BulletBezier
{
    public bool bAllowShowCrackHole;

    protected override void OnEnable() => CallLater(nameof(AllowShowCrackHole), BulletArcher.DetailDelay);

    public void AllowShowCrackHole() => bAllowShowCrackHole = true;

    protected override void Arrived()
    {
        if (!bAllowShowCrackHole)
        {
            return;
        }

        HitEnemy();
        GameSound.PlaySoundInGame(SOUND_IN_GAME.stone_crack);
        PoolEffects.Show(ITEMS_POOLING.CrackHole, Transform.Position);
    }
}
