using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.battlefield.enemies;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The witch's tower: a homing bolt per attack; the witch raises her staff for 0.3 s, then turns to
/// the side she last struck.</summary>
public sealed class TowerMagic : SpriteLevelTower
{
    public const float AttackPoseTime = 0.3f;

    public SpriteRenderer? m_WitchSpriterRenderer;
    public Sprite? m_spriteWitch_normal;
    public Sprite? m_spriteWitch_attack;
    public Transform? m_tranStartBullet;
    public SceneObject? _bullet;

    // The facing of each pose still held, oldest first; all last the same time, so they end in this order.
    private readonly float[] _angles = new float[VolleyQueue.Capacity];
    private int _angleHead;
    private int _angleCount;

    public override void Attack(Enemy _enemy)
    {
        if (!IsPlaying || !_enemy.isInGameplay())
        {
            return;
        }

        var angle = _enemy.GetCurrentPos().X <= vCurrentPos.X ? 0f : 180f;
        AnimationWitch(angle);
        _bullet = FireBullet(ITEMS_POOLING.Bullet_TowerMagic, m_tranStartBullet, _enemy, SOUND_IN_GAME.attack_magic) ?? _bullet;
    }

    public void AnimationWitch(float _angle)
    {
        if (m_WitchSpriterRenderer is not null)
        {
            m_WitchSpriterRenderer.Sprite = m_spriteWitch_attack;
        }

        if (_angleCount < _angles.Length)
        {
            _angles[(_angleHead + _angleCount) % _angles.Length] = _angle;
            _angleCount++;
            CallLater(nameof(EndWitchPose), AttackPoseTime);
        }
    }

    public void EndWitchPose()
    {
        if (_angleCount == 0)
        {
            return;
        }

        var angle = _angles[_angleHead];
        _angleHead = (_angleHead + 1) % _angles.Length;
        _angleCount--;
        if (m_WitchSpriterRenderer is not null)
        {
            m_WitchSpriterRenderer.Sprite = m_spriteWitch_normal;
            m_WitchSpriterRenderer.Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
        }
    }
}
