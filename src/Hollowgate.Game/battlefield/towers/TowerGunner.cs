using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The musketeers: an instant hit and a muzzle flash toward one of five directions. Each flash object
/// switches itself off.</summary>
public sealed class TowerGunner : SpriteLevelTower
{
    public SceneObject? objFire_0;
    public SceneObject? objFire_45;
    public SceneObject? objFire_90;
    public SceneObject? objFire_135;
    public SceneObject? objFire_180;

    public override void Attack(Enemy _enemy)
    {
        if (!IsPlaying || _enemy.eStatus == Enemy.STATUS.Die)
        {
            return;
        }

        GameSound.PlaySoundInGame(SOUND_IN_GAME.attack_gunmen);
        if (TOWER_DATA is not null)
        {
            _enemy.HEALTH.ReduceHp(TOWER_DATA.GetDamage(eTowerLevel));
        }

        ShowFire(_enemy.GetCurrentPos());
    }

    public void ShowFire(Vector2 _enemyPos) => FlashFor(_enemyPos)?.SetActive(true);

    /// <summary>Which of the five flashes points at an enemy there.</summary>
    public SceneObject? FlashFor(Vector2 e)
    {
        var t = new Vector2(vCurrentPos.X, vCurrentPos.Y);
        if (e.X <= t.X)
        {
            if (e.Y > t.Y)
            {
                return objFire_180;
            }

            return t.X - e.X <= t.Y - e.Y ? objFire_90 : objFire_135;
        }

        if (e.Y > t.Y)
        {
            return objFire_0;
        }

        return e.X - t.X <= t.Y - e.Y ? objFire_90 : objFire_45;
    }
}
