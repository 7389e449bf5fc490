/*
 * Turns an enemy's status changes into animator states: Enemy.SetStatus calls Play when it starts
 * moving or attacking, and a freeze calls Stop.
 */
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Core;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>Switches an enemy's walk and attack animations.</summary>
public sealed class EnemyAnimation : Behaviour
{
    public enum ANI
    {
        Move,
        Attack,
    }

    public Animator? m_animator;
    public string? m_aniMove = "Move";
    public string? m_aniAttack;

    protected override void OnCreate() => m_animator ??= GetInChildren<Animator>();

    public void Play(ANI _ani, float _speed = 1.0f)
    {
        if (m_animator is null)
        {
            return;
        }

        // Set before the state is chosen, so the speed changes even when the wanted state has no
        // name and nothing is played.
        m_animator.Speed = _speed;
        switch (_ani)
        {
            case ANI.Move when m_aniMove is not null:
                m_animator.Play(m_aniMove, _speed);
                break;
            case ANI.Attack when m_aniAttack is not null:
                m_animator.Play(m_aniAttack, _speed);
                break;
        }
    }

    public void Stop()
    {
        if (m_animator is not null)
        {
            // Holds the animation at speed zero until the next Play sets a speed again.
            m_animator.Speed = 0f;
        }
    }
}
