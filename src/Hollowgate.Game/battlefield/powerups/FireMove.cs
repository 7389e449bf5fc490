using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>A pooled fireball falling from the sky onto its landing point, where it blasts every enemy near it.</summary>
public sealed class FireMove : Behaviour
{
    /// <summary>Where a fall starts, from the landing point: up and to the right, off the top of the field.</summary>
    public static readonly Vector2 StartOffset = new(5f, 8f);

    public Vector2 vStartPos;
    public Vector2 vTargetPos;
    public float fSpeed = 16f;
    public Vector2 vCurrentPos;
    public bool bPlay;
    public Transform? m_transform;

    protected override void OnCreate() => m_transform = Transform;

    public void Play(Vector2 _targetPos)
    {
        vTargetPos = _targetPos;
        vStartPos = _targetPos + StartOffset;
        var t = m_transform ?? Transform;
        t.Position = new Vector3(vStartPos, 0f);
        var angle = (MathF.Atan((vStartPos.Y - vTargetPos.Y) / (vStartPos.X - vTargetPos.X)) * 180f / MathF.PI) - 90f;
        t.LocalEulerAngles = new Vector3(0f, 0f, angle);
        vCurrentPos = vStartPos;
        bPlay = true;
    }

    protected override void OnUpdate()
    {
        if (!bPlay)
        {
            return;
        }

        vCurrentPos = Stepping.Toward(vCurrentPos, vTargetPos, fSpeed * Clock.DeltaTime);
        if (Vector2.DistanceSquared(vCurrentPos, vTargetPos) < 1e-10f)
        {
            Land();
            return;
        }

        (m_transform ?? Transform).Position = new Vector3(vCurrentPos, 0f);
    }

    private void Land()
    {
        bPlay = false;
        PowerUpEffects.ShowExplosion(vCurrentPos);
        TheSkillManager.Required.PostPowerUpEvent(POWER_UP.fire_of_lord, vCurrentPos);
        Owner.SetActive(false);
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.explosion);
    }
}
