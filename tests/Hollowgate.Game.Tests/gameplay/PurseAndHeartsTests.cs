/*
 * Checks that coins and hearts, the HUD's figures and LevelTally stay in step. The main test takes
 * a named case from Case as two steps, a setup and an act: it runs the setup, notes the purse,
 * hearts and tally, then counts OnUpdateBoardInfo during the act alone. The act returns how many
 * redraws it expects and leaves the expected sums in Run, which are compared with the differences
 * from the noted values. Two further tests look at the start of a level, where filling the purse
 * must not be booked, and at a whole level played by a bot.
 */
using System.Globalization;
using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.towers;
using Hollowgate.Game.core;
using Hollowgate.Game.hud;
using Hollowgate.Game.screens;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.gameplay;

/// <summary>
/// The purse and the hearts tell their own changes: every writer's change redraws the boards exactly once (a change
/// of nothing not at all), and the tally books it as it happens, earned apart from spent, so its figures add up to
/// how far the purse and the hearts moved.
/// </summary>
public sealed class PurseAndHeartsTests
{
    // A rich purse, and an enemy worth two hearts beside the one-heart bandit.
    private static readonly TestLevel Field = towers.TowerRig.Level with { Enemies = ["enemy_bandit_with_knife", "enemy_fat_man"] };

    /// <summary>
    /// A world point, tapped to open the board on which towers are bought.
    /// </summary>
    private static readonly Vector2 Spot = new(-6f, 1.75f);

    /// <summary>
    /// Carries the harness into a case and the expected sums back out. A sum the act does not set
    /// stays 0, so the test also proves that nothing was booked there.
    /// </summary>
    private sealed class Run(GameplayHarness game)
    {
        public int Earned;
        public int Spent;
        public int Lost;

        public GameplayHarness Game => game;

        public TheLevel Level => game.Level;

        /// <summary>
        /// Puts a tower on the field straight from its template, without going through the buying
        /// board, and steps one frame so that it is set up before a case reads its data.
        /// </summary>
        public Tower Tower(TOWER kind = TOWER.tower_archer)
        {
            var template = TheObjPoolingManager.Instance!.GetTowerPrefab(kind)!;
            var tower = game.Host.World.Instantiate(template, new Vector3(0f, -2.5f, 0f)).Get<Tower>()!;
            game.Host.Step();
            return tower;
        }

        public Enemy Enemy(ENEMY kind)
        {
            // Standing still on the field, where it can be hit.
            var enemy = game.PutOnRoad(kind);
            // Done after PutOnRoad has stepped a frame, because the enemy's setup in that first
            // frame could undo a change made earlier.
            enemy.m_EnemyMove!.Enabled = false;
            enemy.Transform.Position = new Vector3(-4f, 0f, 0f);
            return enemy;
        }
    }

    /// <summary>
    /// Each name must match a label in Case exactly. A name without one ends in the
    /// ArgumentException of its default branch.
    /// </summary>
    public static TheoryData<string> Writers => new()
    {
        "a tower bought on its board",
        "a tower upgraded",
        "a tower sold",
        "a wave called early",
        "an enemy killed",
        "an enemy through",
        "the last heart lost to a two-heart enemy",
        "an upgrade short of coins",
        "an upgrade, a sale and an early call in one frame",
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void Each_change_redraws_the_boards_once_and_the_tally_books_it_as_earned_spent_or_lost(string writer)
    {
        using var game = new GameplayHarness(Field);
        var run = new Run(game);
        var mark = game.WaitForMark();
        var level = game.Level;
        // Case only builds the two steps and runs neither, so nothing has happened to the purse or
        // the hearts yet.
        var (prepare, act) = Case(writer, run, mark);
        prepare?.Invoke();

        var tally = LevelTally.Instance!;
        // Noted after the setup, so what the setup itself spent or changed drops out of the
        // differences below.
        var (coins, hearts) = (level.iOriginalCoin, level.iCurrentHeart);
        var (earned, spent, lost) = (tally.iCoinsEarned, tally.iCoinsSpent, tally.iHeartsLost);
        var posts = 0;
        // Kept in a variable so that the very same delegate can be taken off again once the act is
        // over.
        TheEventManager.GameEvent counted = () => posts++;
        TheEventManager.OnUpdateBoardInfo += counted;
        // No act steps the host, so a redraw must come from the change itself and not from a later
        // frame.
        var changes = act();
        TheEventManager.OnUpdateBoardInfo -= counted;

        Assert.Equal(changes, posts);
        // Earned and spent are compared apart: a sale of 40 and a purchase of 40 would leave the
        // purse as it was, yet both must be booked.
        Assert.Equal((run.Earned, run.Spent, run.Lost), (tally.iCoinsEarned - earned, tally.iCoinsSpent - spent, tally.iHeartsLost - lost));
        Assert.Equal(coins + run.Earned - run.Spent, level.iOriginalCoin);
        Assert.Equal(hearts - run.Lost, level.iCurrentHeart);
        var hud = UIGameplay.Instance!;
        // No frame has run since the act, so the boards must already show the new figures.
        Assert.Equal(level.iOriginalCoin.ToString(CultureInfo.InvariantCulture), hud.txtCoin!.Text);
        Assert.Equal(level.iCurrentHeart.ToString(CultureInfo.InvariantCulture), hud.txtHeart!.Text);
    }

    /// <summary>What to set up first (not counted), and the writer's act, which gives the number of changes it makes
    /// and leaves in <see cref="Run"/> what it should have earned, spent and lost.</summary>
    private static (Action? Prepare, Func<int> Act) Case(string writer, Run run, TheStartingWaveMark mark)
    {
        // Shared by the two steps of a case: the setup fills these in and the act uses them later.
        Tower? tower = null;
        Enemy? enemy = null;
        switch (writer)
        {
            case "a tower bought on its board":
                TheButtonTower.ClassBuyTowerUI? archer = null;
                return (() =>
                {
                    // The tap opens the board at the spot, and only then can the archer's entry be
                    // looked up in it.
                    run.Game.Tap(Spot);
                    run.Game.Host.RunFrames(2);
                    archer = TheButtonTower.Instance!.LIST_BUY_TOWER_UI.First(b => b.eTowerKind == TOWER.tower_archer);
                }, () =>
                {
                    run.Spent = archer!.Price;
                    archer.buButtonBuyTower!.Click();
                    return 1;
                });
            case "a tower upgraded":
                return (() => tower = run.Tower(), () =>
                {
                    // The price depends on the tower's level, so it is read before the upgrade can
                    // raise that level.
                    run.Spent = tower!.TOWER_DATA!.GetPriceToUpgrade(tower.eTowerLevel);
                    tower.UpgradeTower();
                    return 1;
                });
            case "a tower sold":
                return (() => tower = run.Tower(), () =>
                {
                    // Read before the sale, while the tower and its level are still there to ask.
                    run.Earned = Tower.RefundOf(tower!.TOWER_DATA!, tower.eTowerLevel);
                    tower.SellTower();
                    return 1;
                });
            case "a wave called early":
                return (null, () =>
                {
                    run.Earned = TheLevel.EarlyCallBonus;
                    // Called directly, because the harness's Tap would also run two frames in
                    // which other things could change.
                    run.Level.HandleTouchWaveMark(mark);
                    return 1;
                });
            case "an enemy killed":
                return (() => enemy = run.Enemy(ENEMY.enemy_bandit_with_knife), () =>
                {
                    run.Earned = enemy!.DATA!.iConfigCoin;
                    // One more than the enemy has left, so the hit surely kills it and pays its
                    // coins.
                    enemy.HEALTH.ReduceHp(enemy.HEALTH.iCurrentHp + 1);
                    return 1;
                });
            case "an enemy through":
                return (() => enemy = run.Enemy(ENEMY.enemy_fat_man), () =>
                {
                    run.Lost = enemy!.DATA!.iHeart;
                    // Set directly in place of walking the road, so the arrival and its loss of
                    // hearts fall inside the act.
                    enemy.SetStatus(Enemy.STATUS.CompleteMission);
                    return 1;
                });
            case "the last heart lost to a two-heart enemy":
                return (() =>
                {
                    enemy = run.Enemy(ENEMY.enemy_fat_man);
                    // This redraws the boards as well, but the counter is not attached until the
                    // setup is done.
                    run.Level.iCurrentHeart = 1;
                }, () =>
                {
                    // Hearts stop at 0 in one step: one redraw, and only the heart there was is lost.
                    run.Lost = 1;
                    enemy!.SetStatus(Enemy.STATUS.CompleteMission);
                    // The level must be lost within the same call, not a frame later.
                    Assert.True(TheGameStatusManager.CurrentStatus(TheGameStatusManager.GAME_STATUS.Gameover));
                    return 1;
                });
            case "an upgrade short of coins":
                return (() =>
                {
                    tower = run.Tower();
                    run.Level.iOriginalCoin = 1;
                }, () =>
                {
                    // With one coin the upgrade must be refused, leaving purse, tally and boards
                    // alone.
                    tower!.UpgradeTower();
                    // Writes the purse its own value: a change of nothing, which must not redraw
                    // either, so the case expects 0.
                    run.Level.iOriginalCoin = run.Level.iOriginalCoin;
                    return 0;
                });
            case "an upgrade, a sale and an early call in one frame":
                Tower? other = null;
                return (() =>
                {
                    tower = run.Tower();
                    other = run.Tower(TOWER.tower_magic);
                }, () =>
                {
                    run.Spent = tower!.TOWER_DATA!.GetPriceToUpgrade(tower.eTowerLevel);
                    // Both incomes add up here while the upgrade's price stays in Spent. The three
                    // changes redraw three times, as redraws are not merged within a frame.
                    run.Earned = Tower.RefundOf(other!.TOWER_DATA!, other.eTowerLevel) + TheLevel.EarlyCallBonus;
                    tower.UpgradeTower();
                    other.SellTower();
                    run.Level.HandleTouchWaveMark(mark);
                    return 3;
                });
            default:
                throw new ArgumentException(writer, nameof(writer));
        }
    }

    [Fact]
    public void A_level_start_redraws_the_boards_once_with_the_starting_purse_and_hearts()
    {
        // The game is left unopened so that the counter is attached before the start, then started
        // by hand with the same steps the harness would take.
        using var game = new GameplayHarness(TestLevel.Short, open: false);
        var posts = 0;
        TheEventManager.OnUpdateBoardInfo += () => posts++;
        new HollowgateGame().Start(game.Host);
        game.Host.Step();
        game.Host.Scenes.LoadNow(GameplayScene.SceneName);
        // Past the building of the wave plan and the showing of the first marks, which redraw nothing.
        game.WaitForMark();
        game.Host.RunFrames(5);

        // Purse and hearts are both filled at the start, yet they share a single redraw.
        Assert.Equal(1, posts);
        var hud = UIGameplay.Instance!;
        Assert.Equal(("50", "100"), (hud.txtCoin!.Text, hud.txtHeart!.Text));
        // Filling the purse and the hearts is neither earned, spent nor lost.
        Assert.Equal(default, LevelTally.Instance!.Summary() with { SecondsPlayed = 0f });
    }

    [Fact]
    public void Over_a_played_level_the_tallys_coins_and_hearts_are_how_far_the_purse_and_the_hearts_moved()
    {
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate",
            DataFolder = GameHarness.NewFolder(),
            ContentRoot = GameHarness.ContentRoot,
            Seed = 3,
            EchoLog = false,
            WriteLogFile = false,
            OpenLinks = false,
        });
        // A hard level with few hearts, so the builder buys, upgrades and earns, and lets enemies through as well.
        const int hearts = 3;
        // Three hearts replace the level's own number, so the losses are measured from 3 below.
        var result = new LevelSimulation(host, backend) { HeartsOverride = hearts }.Run(5, DIFFICUFT.Nightmate, BuilderBot.Name);
        var level = TheLevel.Instance!;
        var s = result.Summary;

        // Comes first because the sums that follow would hold trivially if nothing had been
        // bought, earned or lost. The full result is the message on failure.
        Assert.True(s.CoinsSpent > 0 && s.CoinsEarned > 0 && s.TowersBuilt > 0 && s.HeartsLost > 0, result.ToJson());
        // Starting purse plus earned minus spent must give the coins at the end; a change the
        // tally missed or booked twice would break the sum.
        Assert.Equal(level.CalculationCoinForLevel() + s.CoinsEarned - s.CoinsSpent, result.Coins);
        Assert.Equal(hearts - result.Hearts, s.HeartsLost);
        // The comma closes the number, so a 3 cannot be matched by the start of a longer figure
        // such as 30.
        Assert.Contains($"\"heartsLost\":{s.HeartsLost},", result.ToJson(), StringComparison.Ordinal);
    }
}
