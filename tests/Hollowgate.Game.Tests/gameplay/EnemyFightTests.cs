/*
 * Checks that an enemy leaving play drops what it was doing: its blows at a soldier and its frozen
 * state. Both tests start a real wave through FirstEnemyInPlay and act on the first enemy inside
 * the field. The enemy objects are pooled, so anything left over would show up in the next life of
 * the same body.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.enemies;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.gameplay;

public sealed class EnemyFightTests
{
    /// <summary>A soldier that always stands on its enemy and counts the blows it takes.</summary>
    private sealed class Dummy(Enemy enemy) : IEnemyOpponent
    {
        public int Blows { get; private set; }

        public bool IsGone => false;

        /// <summary>
        /// Returns the enemy's own position, so the soldier is in reach wherever the enemy walks.
        /// </summary>
        public Vector2 GetPosition() => enemy.GetCurrentPos();

        /// <summary>
        /// The damage is only counted and IsGone stays false, so the soldier never ends the fight;
        /// only the enemy's leaving can.
        /// </summary>
        public void ReduceHP(int _damage) => Blows++;
    }

    /// <summary>
    /// Taps the wave mark to call the wave, then waits up to 30 seconds of frames until an enemy is
    /// inside the field.
    /// </summary>
    private static Enemy FirstEnemyInPlay(GameplayHarness game)
    {
        game.Tap(game.WaitForMark().Transform.Position2D);
        Assert.True(game.Host.RunUntil(() => TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Any(e => e.isInGameplay()), 60 * 30));
        return TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.First(e => e.isInGameplay());
    }

    public static TheoryData<string> WaysOut => new() { "killed", "reached the gate" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void An_enemy_that_leaves_play_stops_striking_its_soldier(string way)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var enemy = FirstEnemyInPlay(game);
        var soldier = new Dummy(enemy);
        enemy.SetSoldierAttack(soldier);
        game.Host.RunFrames(60 * 3);
        Assert.True(soldier.Blows > 0, "the fight never started");

        if (way == "killed")
        {
            // One point more than it has, because an enemy brought to exactly zero is still alive.
            enemy.HEALTH.ReduceHp(enemy.HEALTH.iCurrentHp + 1);
        }
        else
        {
            enemy.SetStatus(Enemy.STATUS.CompleteMission);
        }

        // Counted after the enemy has left, so a single blow in the next three seconds fails the
        // test.
        var blows = soldier.Blows;
        game.Host.RunFrames(60 * 3);

        Assert.Equal(blows, soldier.Blows);
        Assert.False(enemy.IsCallScheduled(nameof(Enemy.AttackSoldier)));
        Assert.Null(enemy.CURRENT_SOLDIER_TARGET);
    }

    [Fact]
    public void An_enemy_killed_while_frozen_stays_dead_and_its_next_life_is_not_frozen()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var enemy = FirstEnemyInPlay(game);
        enemy.HandlePowerUp(POWER_UP.freeze, enemy.GetCurrentPos());
        Assert.True(enemy.bIsFreeze);

        enemy.HEALTH.ReduceHp(enemy.HEALTH.iCurrentHp + 1);

        // The pool may send the same body out again before the thaw would have come: watch every frame.
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            game.Host.Step();
            // An active body here means a new life, which ends the test; until then the enemy must
            // stay dead and unfrozen.
            if (enemy.Owner.ActiveSelf)
            {
                Assert.False(enemy.bIsFreeze, "the next life started frozen");
                return;
            }

            Assert.Equal(Enemy.STATUS.Die, enemy.eStatus);
            Assert.False(enemy.bIsFreeze);
        }
    }
}
