using Hollowgate.Engine.Core;
using Hollowgate.Engine.Physics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>
/// A mine on the road or a poison pond, met by enemies through trigger contacts. The mine goes off at the first
/// enemy that touches it; the pond poisons each enemy that walks in and dries up 10 s after it was placed.
/// </summary>
public sealed class Supporter : Behaviour, ITriggerListener
{
    public enum SUPPORTER
    {
        PondOfWater,
        MineOnTheRoad,
    }

    public const float PondLife = 10f;

    public SUPPORTER eSupporter;
    public float fTimelife = 30f;

    private bool _spent;

    protected override void OnEnable()
    {
        _spent = false;
        if (eSupporter == SUPPORTER.PondOfWater)
        {
            fTimelife = PondLife;
            CallLater(nameof(DryUp), fTimelife);
        }
    }

    protected override void OnDisable() => CancelCall(nameof(DryUp));

    /// <summary>The pond's end: it leaves the field (and waits to be placed again).</summary>
    public void DryUp() => Owner.SetActive(false);

    public void OnTriggerEnter(Collider other)
    {
        var enemy = other.Get<Enemy>();
        if (enemy is null || _spent)
        {
            return;
        }

        if (eSupporter == SUPPORTER.PondOfWater)
        {
            enemy.HitPondOfPoison();
            return;
        }

        // One mine goes off once, even when several enemies reach it in the same frame.
        _spent = true;
        var at = Transform.Position2D;
        TheSkillManager.Required.PostPowerUpEvent(POWER_UP.mine_on_road, at);
        PowerUpEffects.ShowExplosion(at);
        GameSound.PlaySoundInGame(TheSound.SOUND_IN_GAME.explosion_mine_on_road);
        Owner.SetActive(false);
    }
}
