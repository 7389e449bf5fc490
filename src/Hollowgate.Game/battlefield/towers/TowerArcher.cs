/*
 * Turns an attack into one arrow or a timed volley. Attack hands a live target to Shot, which
 * fires once below level_3 and otherwise starts VolleyStep at zero. Each step may fire, then
 * stores the target and the next shot number in _volleys and schedules NextArrow, which takes the
 * front entry and runs the next step. One CallLater belongs to one successful Enqueue; breaking
 * that pair would leave entries without a timer.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>Arrows: one per attack at the first two levels, then a volley of the record's count, 0.2 s apart.</summary>
public sealed class TowerArcher : SpriteLevelTower
{
    public const float VolleyGap = 0.2f;

    public SceneObject? _bullet;
    public Transform? m_StartBullet1;

    private readonly VolleyQueue _volleys = new();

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
            if (_enemy.isInGameplay() && FireArrow(_enemy) is { } arrow && m_StartBullet1 is not null)
            {
                // Only the single arrow is placed and turned again here; volley arrows keep what
                // FireBullet gave them.
                arrow.Transform.Position = m_StartBullet1.Position;
                arrow.Transform.LocalEulerAngles = BulletBezier.RestRotation;
            }

            return;
        }

        VolleyStep(_enemy, 0);
    }

    /// <summary>One step of a volley: an arrow if the target is still in play, then the 0.2 s wait.</summary>
    private void VolleyStep(Enemy? target, int shotsDone)
    {
        // The count is read at each step for the current level, so a level change alters a running
        // volley. With a count of 3, shotsDone 0, 1 and 2 may fire and 3 ends it.
        if (TOWER_DATA is null || shotsDone >= TOWER_DATA.GetNumberOfBullet(eTowerLevel))
        {
            return;
        }

        if (target is not null && target.isInGameplay())
        {
            FireArrow(target);
        }

        // A target out of play still uses up its step, so the volley keeps its length and doesn't
        // look for another enemy.
        if (_volleys.Enqueue(target, shotsDone + 1))
        {
            CallLater(nameof(NextArrow), VolleyGap);
        }
    }

    public void NextArrow()
    {
        if (_volleys.TryDequeue(out var target, out var shotsDone))
        {
            VolleyStep(target, shotsDone);
        }
    }

    private SceneObject? FireArrow(Enemy target)
    {
        var arrow = FireBullet(ITEMS_POOLING.Bullet_TowerArcher, m_StartBullet1, target, SOUND_IN_GAME.attack_archer);
        _bullet = arrow ?? _bullet;
        return arrow;
    }
}
