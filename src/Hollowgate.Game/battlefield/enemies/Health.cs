/*
 * Keeps one enemy's hit points and scales its bar to match. Enemy calls Init at the start of each
 * life, which must come before any damage, since ReduceHp does nothing without an enemy. A hit
 * that takes the points below zero shows the death effects and then moves the enemy to its Die
 * status.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.level;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>An enemy's hit points and hit-point bar; every kind of damage goes through <see cref="ReduceHp"/>.</summary>
public sealed class Health
{
    public Enemy? m_Enemy;
    public Transform? TranHpBar;
    public int iOriginalHp;
    public int iCurrentHp;
    public SceneObject? objBloodMark;
    public Vector3 vHpBar = new(1f, 0.9f, 0f);

    public void Init(Enemy _ene)
    {
        m_Enemy = _ene;
        TranHpBar = _ene.tranHPBar;
        var level = TheLevel.Instance;
        // Waves count from zero, so wave index 4 asks for the points of wave 5. An enemy with no
        // record gets 1.
        var hp = _ene.DATA?.GetHp((level?.iCurrentWave ?? -1) + 1, level?.iMAX_WAVE_CONFIG ?? 0) ?? 1;
        iOriginalHp = hp;
        iCurrentHp = hp;
        ShowHpBar(1.0f);
    }

    public void ReduceHp(int _hp)
    {
        var enemy = m_Enemy;
        // Hits on a dead enemy, or on one outside the battlefield bounds, are dropped here.
        if (enemy is null || !enemy.isInGameplay() || enemy.m_tranBodyPoint is null)
        {
            return;
        }

        PoolEffects.Show(ITEMS_POOLING.BloodOfEnemy, enemy.m_tranBodyPoint.Position);

        iCurrentHp -= _hp;
        if (iCurrentHp < 0)
        {
            iCurrentHp = 0;
            // Must come before the Die status, which parks the enemy: the effects are placed at
            // its current position.
            ShowMarkOfBlood();
            enemy.SetStatus(Enemy.STATUS.Die);
        }

        // The cast keeps the division from truncating: 30 of 120 gives 0.25.
        ShowHpBar(iOriginalHp > 0 ? (float)iCurrentHp / iOriginalHp : 0f);
    }

    public void ShowHpBar(float _factorHp)
    {
        vHpBar.X = _factorHp;
        if (TranHpBar is not null)
        {
            TranHpBar.LocalScale = vHpBar;
        }
    }

    public void ShowMarkOfBlood()
    {
        var enemy = m_Enemy;
        if (enemy is null || TheObjPoolingManager.Instance is null)
        {
            return;
        }

        var p = enemy.GetCurrentPos();
        var at = new Vector3(p.X, p.Y, 0f);
        if (enemy.DATA is { bIsBoss: true })
        {
            objBloodMark = PoolEffects.Show(ITEMS_POOLING.Explosion_of_mine, at);
            return;
        }

        objBloodMark = PoolEffects.Show(ITEMS_POOLING.EffEnemyText, at);
        if (enemy.DATA is { bIsInfantry: true })
        {
            objBloodMark = PoolEffects.Show(ITEMS_POOLING.BloodMark, at);
        }
    }
}
