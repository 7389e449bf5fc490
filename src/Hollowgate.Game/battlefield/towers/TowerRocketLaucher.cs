/*
 * Fires one rocket per attack below level_3 and a timed volley from there on. VolleyStep fires,
 * queues the target with the next shot number and schedules NextRocket, which dequeues the front
 * entry and calls VolleyStep again. The wait must stay the same for all steps, because a timer
 * carries no target and relies on the queue order to find its volley.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>Rockets that blast where they land: one per attack at the first two levels, then always three.</summary>
public sealed class TowerRocketLaucher : Tower
{
    public const int VolleySize = data.TowerShots.RocketVolley;

    public SceneObject? _bullet;
    public SceneObject? m_objCricleRange;
    public Transform? m_tranBulletPos1;
    public List<SceneObject> LIST_TOWER_LEVEL = [];

    private readonly VolleyQueue _volleys = new();

    public override void ShowCircle() => ShowRangeCircle(m_objCricleRange);

    public override void SetTowerRender(TOWER_LEVEL _level) => ShowLevelObject(LIST_TOWER_LEVEL, _level);

    public override void Attack(Enemy _enemy)
    {
        if (IsPlaying && _enemy.isInGameplay())
        {
            Shot(_enemy);
        }
    }

    public void Shot(Enemy _enemy)
    {
        if (eTowerLevel < TOWER_LEVEL.level_3)
        {
            if (_enemy.isInGameplay())
            {
                // The single rocket uses the attack_magic sound; volley rockets use
                // attack_rocket_laucher.
                Fire(_enemy, SOUND_IN_GAME.attack_magic);
            }

            return;
        }

        VolleyStep(_enemy, 0);
    }

    private void VolleyStep(Enemy? target, int shotsDone)
    {
        // Unlike the archer's, this length depends neither on the record nor on the level.
        if (shotsDone >= VolleySize)
        {
            return;
        }

        if (target is not null && target.isInGameplay())
        {
            Fire(target, SOUND_IN_GAME.attack_rocket_laucher);
        }

        // The step is queued even if the target has left play, so the remaining rockets are
        // skipped one by one. If the queue is full, no timer is set and the volley stops.
        if (_volleys.Enqueue(target, shotsDone + 1))
        {
            CallLater(nameof(NextRocket), TowerArcher.VolleyGap);
        }
    }

    public void NextRocket()
    {
        if (_volleys.TryDequeue(out var target, out var shotsDone))
        {
            VolleyStep(target, shotsDone);
        }
    }

    private void Fire(Enemy target, SOUND_IN_GAME sound) =>
        _bullet = FireBullet(ITEMS_POOLING.Bullet_RocketLaucher, m_tranBulletPos1, target, sound) ?? _bullet;
}
