/*
 * Adds up its own angle in vEuler and writes it whole on each update, replacing any turn set
 * elsewhere on that transform.
 */
using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>Spins a decoration about the view axis at a steady rate.</summary>
public sealed class Rotation : Behaviour
{
    public Transform? m_trannRotation;
    public float fSpeed = 30f;
    public bool bRightToLeft;
    public Vector3 vEuler;

    /// <summary>
    /// A transform assigned beforehand is kept; otherwise the owner's own one spins.
    /// </summary>
    protected override void OnCreate() => m_trannRotation ??= Transform;

    protected override void OnUpdate()
    {
        vEuler.Z += bRightToLeft ? fSpeed * Clock.DeltaTime : -fSpeed * Clock.DeltaTime;
        if (m_trannRotation is not null)
        {
            m_trannRotation.LocalEulerAngles = vEuler;
        }
    }
}
