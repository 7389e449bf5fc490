/*
 * Init ties this object to an enemy and must run first, since ReduceHp ignores hits until then. An
 * accepted hit shows pooled blood, lowers iCurrentHp and rescales the bar. A killing hit also
 * places the death effects and sets the enemy's status to Die.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.level;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.enemies;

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
        // The wave is passed one higher than iCurrentWave: 4 gives 5, and no level gives 0. An
        // enemy without DATA gets 1 hit point.
        var hp = _ene.DATA?.GetHp((level?.iCurrentWave ?? -1) + 1, level?.iMAX_WAVE_CONFIG ?? 0) ?? 1;
        iOriginalHp = hp;
        iCurrentHp = hp;
        ShowHpBar(1.0f);
    }

    public void ReduceHp(int _hp)
    {
        var enemy = m_Enemy;
        if (enemy is null || !enemy.isInGameplay() || enemy.m_tranBodyPoint is null)
        {
            return;
        }

        var blood = TheObjPoolingManager.Instance?.GetObj(ITEMS_POOLING.BloodOfEnemy).GetItem();
        if (blood is not null)
        {
            blood.Transform.Position = enemy.m_tranBodyPoint.Position;
            blood.SetActive(true);
        }

        iCurrentHp -= _hp;
        if (iCurrentHp < 0)
        {
            iCurrentHp = 0;
            ShowMarkOfBlood();
            enemy.SetStatus(Enemy.STATUS.Die);
        }

        // 30 left of 40 scales the bar to 0.75; the test avoids dividing by zero.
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
        var pools = TheObjPoolingManager.Instance;
        if (enemy is null || pools is null)
        {
            return;
        }

        var p = enemy.GetCurrentPos();
        var at = new Vector3(p.X, p.Y, 0f);
        if (enemy.DATA is { bIsBoss: true })
        {
            objBloodMark = Show(pools.GetObj(ITEMS_POOLING.Explosion_of_mine).GetItem(), at);
            return;
        }

        // A boss has already returned with its explosion alone. Infantry show both effects here,
        // but objBloodMark keeps only the second.
        objBloodMark = Show(pools.GetObj(ITEMS_POOLING.EffEnemyText).GetItem(), at);
        if (enemy.DATA is { bIsInfantry: true })
        {
            objBloodMark = Show(pools.GetObj(ITEMS_POOLING.BloodMark).GetItem(), at);
        }
    }

    private static SceneObject? Show(SceneObject? effect, Vector3 at)
    {
        if (effect is not null)
        {
            // Placed before it is activated, so it never appears at its previous spot.
            effect.Transform.Position = at;
            effect.SetActive(true);
        }

        return effect;
    }
}
