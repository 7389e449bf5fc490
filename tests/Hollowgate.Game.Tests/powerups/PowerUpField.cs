using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.powerups;
using Hollowgate.Game.data;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.powerups;

/// <summary>
/// The short test level in the gameplay scene with its HUD and power-up board, started and stepped until the
/// pools exist, with helpers to put enemies where a test needs them and to fire power-ups as a player does.
/// </summary>
internal sealed class PowerUpField : IDisposable
{
    /// <summary>The two-wave field with a sturdy walker and a flyer besides the bandit, so pools exist for all three.</summary>
    public static readonly TestLevel Level = TestLevel.Short with
    {
        Name = "Power-up Field",
        Enemies = ["enemy_bandit_with_knife", "enemy_executioner", "enemy_bad"],
    };

    public PowerUpField(TestLevel? level = null)
    {
        Game = new GameplayHarness(level ?? Level);
        Game.Host.RunFrames(3);
    }

    public GameplayHarness Game { get; }

    public TheSkillManager Skills => TheSkillManager.Instance ?? throw new InvalidOperationException("no power-up manager");

    public UIGameplay Hud => UIGameplay.Instance ?? throw new InvalidOperationException("no HUD");

    public ThePlayerData Player => TheDataManager.Instance!.THE_PLAYER_DATA;

    public TheSkillManager.PowerUpUI Button(POWER_UP powerUp) => Skills.Button(powerUp)!;

    /// <summary>An enemy from the pool, alive on the first road and standing still at <paramref name="at"/>.</summary>
    public Enemy Spawn(Vector2 at, ENEMY kind = ENEMY.enemy_bandit_with_knife)
    {
        var enemy = Game.PutOnRoad(kind);
        Hold(enemy, at);
        return enemy;
    }

    /// <summary>Puts an enemy at a point and keeps it there (its walking speed 0).</summary>
    public static void Hold(Enemy enemy, Vector2 at)
    {
        enemy.m_EnemyMove!.fMoveSpeed = 0f;
        enemy.Transform.Position = new Vector3(at, at.Y);
    }

    public void Buy(UPGRADE upgrade) => TheDataManager.Instance!.UPGRADE_DATA_MANAGER.Get(upgrade)!.ACTIVED = true;

    /// <summary>Arms a power-up by its badge and taps the battlefield at <paramref name="at"/>, as a player does.</summary>
    public void Fire(POWER_UP powerUp, Vector2 at)
    {
        if (!Hud.IsBoardOpen)
        {
            Hud.buShowBoardSkill!.Click();
        }

        Button(powerUp).buCall!.Click();
        Game.Tap(at);
    }

    public void Dispose() => Game.Dispose();
}
