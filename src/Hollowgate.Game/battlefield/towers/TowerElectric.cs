/*
 * Strikes without a projectile: Attack plays the sound, draws the lightning to the enemy, shows
 * the flash there and takes the health in the same call. SetTowerRender chooses which lines Attack
 * uses, so it has to run for a level before that level's lightning can appear. The flash is hidden
 * by EndThunder, which ShowThunder schedules by name.
 */
using Hollowgate.Engine.Core;
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>The thunder tower: an instant hit with one lightning line (two at the top level) and a flash on the
/// struck enemy for 0.2 s.</summary>
public sealed class TowerElectric : Tower
{
    public const float ThunderTime = 0.2f;

    public SceneObject? m_objCricleRange;
    public SceneObject? m_objThunder;
    public TheElectric? m_MainTheElectric1;
    public TheElectric? m_MainTheElectric2;
    public List<SceneObject> LIST_TOWER_LEVEL = [];
    public List<TheElectric> LIST_ELECTRIC_LEVEL = [];

    public override void ShowCircle() => ShowRangeCircle(m_objCricleRange);

    public override void SetTowerRender(TOWER_LEVEL _level)
    {
        ShowLevelObject(LIST_TOWER_LEVEL, _level);
        // Five lines are needed: one for each of the first three levels and two for level_4. With
        // fewer, the lines chosen earlier stay in use, though the tower's look has already
        // changed.
        if (LIST_ELECTRIC_LEVEL.Count < 5)
        {
            return;
        }

        if (_level == TOWER_LEVEL.level_4)
        {
            m_MainTheElectric1 = LIST_ELECTRIC_LEVEL[3];
            m_MainTheElectric2 = LIST_ELECTRIC_LEVEL[4];
        }
        else
        {
            // The level's numeric value is the list index, so the lines must be stored in level
            // order. The second line is cleared because it belongs to level_4 alone.
            m_MainTheElectric1 = LIST_ELECTRIC_LEVEL[(int)_level];
            m_MainTheElectric2 = null;
        }
    }

    public override void Attack(Enemy _enemy)
    {
        if (!IsPlaying || !_enemy.isInGameplay())
        {
            return;
        }

        GameSound.PlaySoundInGame(SOUND_IN_GAME.attack_thunder);
        // Aims at the body point if the enemy has one, else at its root position.
        var p = _enemy.m_tranBodyPoint?.Position ?? _enemy.Transform.Position;
        m_MainTheElectric1?.ShowElectric(p.X, p.Y);
        m_MainTheElectric2?.ShowElectric(p.X, p.Y);
        ShowThunder(p);
        // Without a record the sound, lightning and flash still play, but no health is lost.
        if (TOWER_DATA is not null)
        {
            _enemy.HEALTH.ReduceHp(TOWER_DATA.GetDamage(eTowerLevel));
        }
    }

    public void ShowThunder(Vector3 _pos)
    {
        if (m_objThunder is null)
        {
            return;
        }

        // The flash takes a world position, so it stands on the enemy although it is a child of
        // the tower.
        m_objThunder.Transform.Position = _pos with { Z = _pos.Z - 0.02f };
        // The flash grows with the level, from 2.0 at level_1 to 3.0 at level_4, which falls to
        // the default arm.
        var scale = eTowerLevel switch
        {
            TOWER_LEVEL.level_1 => 2.0f,
            TOWER_LEVEL.level_2 => 2.3f,
            TOWER_LEVEL.level_3 => 2.6f,
            _ => 3.0f,
        };
        m_objThunder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        m_objThunder.SetActive(true);
        CallLater(nameof(EndThunder), ThunderTime);
    }

    public void EndThunder() => m_objThunder?.SetActive(false);
}
