/*
 * Lobs one stone through FireBullet at an enemy in play and does no damage itself, while the range
 * circle and level looks go through the shared Tower helpers.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The cannon: one lobbed stone per attack.</summary>
public sealed class TowerStone : Tower
{
    public SceneObject? _bullet;
    public Transform? m_StartBullet;
    public SceneObject? m_objCricleRange;
    public List<SceneObject> LIST_TOWER_LEVEL = [];

    public override void ShowCircle() => ShowRangeCircle(m_objCricleRange);

    public override void SetTowerRender(TOWER_LEVEL _level) => ShowLevelObject(LIST_TOWER_LEVEL, _level);

    public override void Attack(Enemy _enemy)
    {
        if (IsPlaying && _enemy.isInGameplay())
        {
            // If FireBullet returns null, _bullet still refers to the stone fired before it.
            _bullet = FireBullet(ITEMS_POOLING.Bullet_TowerStone, m_StartBullet, _enemy, SOUND_IN_GAME.attack_cannonner) ?? _bullet;
        }
    }
}
