using Hollowgate.Engine.Core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

/// <summary>The fixed numbers of one enemy kind, shared by every enemy of that kind.</summary>
public class EnemiesData
{
    public ENEMY eEnemy;
    public ObjectTemplate? objPrefab;
    public string strName = "";
    public string strContent = "";
    public int iHeart;
    public int iConfig_Damage;
    public float fConfig_RangeToAttack;
    public float fConfig_AttackSpeed;
    public float fConfig_MoveSpeed;
    public int iConfig_BaseHp;
    public int iConfigCoin;
    public bool bIsInfantry;
    public bool bIsAirForece;
    public bool bIsBoss;

    // Scratch values, overwritten by every call: one record serves all enemies of its kind.
    public int _currentHP;
    public float _currentSpeed;

    /// <summary>Starting hit points for wave <paramref name="iCurrentWave"/> (from 1) of <paramref name="iMaxWave"/>,
    /// in the mode and level of the player record.</summary>
    public int GetHp(int iCurrentWave, int iMaxWave)
    {
        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        return GetHp(iCurrentWave, iMaxWave, player?.GAME_DIFFICUFT ?? DIFFICUFT.Normal, player?.iCurrentLevel ?? 0);
    }

    internal int GetHp(int iCurrentWave, int iMaxWave, DIFFICUFT mode, int levelIndex)
    {
        _currentHP = iConfig_BaseHp + (PerWaveIncrement(iCurrentWave, iMaxWave, mode) * iCurrentWave);
        if (levelIndex <= 2)
        {
            // The first three levels are gentler.
            _currentHP = (int)(_currentHP * 0.8f);
        }

        return _currentHP;
    }

    public float GetSpeed()
    {
        _currentSpeed = fConfig_MoveSpeed;
        return _currentSpeed;
    }

    private static int PerWaveIncrement(int wave, int maxWave, DIFFICUFT mode)
    {
        if (wave <= 10)
        {
            return mode switch
            {
                DIFFICUFT.Normal => 5,
                DIFFICUFT.Hard => 6,
                DIFFICUFT.Nightmate => 7,
                _ => 0,
            };
        }

        if (mode == DIFFICUFT.Normal)
        {
            return 5;
        }

        // Single precision on purpose: 14 / 20 must equal the constant 0.7f and fall in the middle band.
        var ratio = (float)wave / maxWave;
        var band = ratio < 0.5f ? 0 : ratio <= 0.7f ? 1 : 2;
        return mode switch
        {
            DIFFICUFT.Hard => 5 + band,
            DIFFICUFT.Nightmate => 6 + (2 * band),
            _ => 0,
        };
    }
}
