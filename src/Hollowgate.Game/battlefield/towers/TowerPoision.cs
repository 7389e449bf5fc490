/*
 * Throws one flask through FireBullet at an enemy in play and does no damage itself, while the
 * range circle and level looks go through the shared Tower helpers.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The alchemist: one poison flask per attack, which splashes a moment after it lands.</summary>
public sealed class TowerPoision : Tower
{
    public SceneObject? _bullet;
    public SceneObject? m_objCricleRange;
    public Transform? m_tranBulletPos;
    public List<SceneObject> LIST_TOWER_LEVEL = [];

    public override void ShowCircle() => ShowRangeCircle(m_objCricleRange);

    public override void SetTowerRender(TOWER_LEVEL _level) => ShowLevelObject(LIST_TOWER_LEVEL, _level);

    public override void Attack(Enemy _enemy)
    {
        if (IsPlaying && _enemy.isInGameplay())
        {
            // FireBullet can return null; _bullet then keeps the previous flask instead of being
            // cleared.
            _bullet = FireBullet(ITEMS_POOLING.Bullet_Posion, m_tranBulletPos, _enemy, SOUND_IN_GAME.attack_poison) ?? _bullet;
        }
    }
}
