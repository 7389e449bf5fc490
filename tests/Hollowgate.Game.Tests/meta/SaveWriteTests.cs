/*
 * Counts replacements of the save file around single actions. One theory makes a real change of
 * progress through a Session and expects exactly one more write, holding the whole record; the
 * other performs actions that leave the record as it was and expects none. Session starts either a
 * menu or a level, sets up what the change needs, notes the write count just before the action,
 * and returns a check to run on the record read back from disk. The order matters: set-up may
 * write as well, so the count has to be taken after it.
 */
using Hollowgate.Engine;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.Tests.meta.MetaGame;
using Shop = Hollowgate.Game.screens.SHOP.Shop;

namespace Hollowgate.Game.Tests.meta;

/// <summary>
/// How many times the save file is replaced: a change of progress is written once, whole, so a kill can never keep
/// half of it (the gems taken and no pack); what changes nothing writes nothing.
/// </summary>
public sealed class SaveWriteTests
{
    /// <summary>
    /// Each value needs a row in the theory and, as a rule, a case in Session.Run; one without a
    /// case falls to the default there, which plays a level and expects a defeat. Session.For must
    /// also start the right kind of game for it.
    /// </summary>
    public enum Change
    {
        PowerUpPack,
        TowerWithGems,
        CoinPack,
        StarUpgradeBought,
        StarUpgradeReset,
        CheckInGift,
        RewardedGiftPack,
        FreeGems,
        Victory,
        Defeat,
        ResetGame,
    }

    /// <summary>
    /// The count belongs to the running host and begins at zero with each start, which the
    /// StartOverASave case relies on.
    /// </summary>
    private static int Writes(GameHost host) => host.Storage.WritesOf(TheDataManager.FileName);

    [Theory]
    [InlineData(Change.PowerUpPack)]
    [InlineData(Change.TowerWithGems)]
    [InlineData(Change.CoinPack)]
    [InlineData(Change.StarUpgradeBought)]
    [InlineData(Change.StarUpgradeReset)]
    [InlineData(Change.CheckInGift)]
    [InlineData(Change.RewardedGiftPack)]
    [InlineData(Change.FreeGems)]
    [InlineData(Change.Victory)]
    [InlineData(Change.Defeat)]
    [InlineData(Change.ResetGame)]
    public void A_change_of_progress_is_one_write_of_the_whole_record(Change change)
    {
        using var session = Session.For(change);
        // Run both makes the change and fills in WritesBefore, so that property is meaningful only
        // after this call.
        var expected = session.Run(change);

        Assert.Equal(session.WritesBefore + 1, Writes(session.Host));
        // The one write holds the whole change.
        var saved = TheDataManager.Instance!.DeserialzerPlayerData()!;
        // Comparing the full XML of memory and file shows any field the write left out. It would
        // not notice a change that never happened at all, which is why the change's own check
        // follows.
        Assert.Equal(PlayerDataXml.Write(Player), PlayerDataXml.Write(saved));
        expected(saved);
    }

    [Fact]
    public void A_new_players_first_start_writes_the_new_record_once_with_every_node_and_tower_in_it()
    {
        using var game = GameHarness.Start();
        // One write covers the whole start: creating the record and filling in its upgrade nodes
        // must not save separately.
        Assert.Equal(1, Writes(game.Host));
        var saved = game.Data.DeserialzerPlayerData()!;
        // Compares order as well as names, so the saved list has to follow the order of the enum.
        Assert.Equal(Enum.GetNames<UPGRADE>(), saved.LIST_ID_OF_UPGRADE_SYSTEM);
        Assert.Equal(PlayerDataXml.Write(Player), PlayerDataXml.Write(saved));
    }

    /// <summary>
    /// Each value needs a row in the theory and a case in the switch, since a value without a case
    /// would run no action and pass.
    /// </summary>
    public enum Nothing
    {
        SameGems,
        SameStock,
        NoPowerUp,
        SameUnlock,
        SameNode,
        OwnedTowerAgain,
        PackTooDear,
        OpenAndLeaveUpgradeScreen,
        Quit,
        StartOverASave,
    }

    [Theory]
    [InlineData(Nothing.SameGems)]
    [InlineData(Nothing.SameStock)]
    [InlineData(Nothing.NoPowerUp)]
    [InlineData(Nothing.SameUnlock)]
    [InlineData(Nothing.SameNode)]
    [InlineData(Nothing.OwnedTowerAgain)]
    [InlineData(Nothing.PackTooDear)]
    [InlineData(Nothing.OpenAndLeaveUpgradeScreen)]
    [InlineData(Nothing.Quit)]
    [InlineData(Nothing.StartOverASave)]
    public void What_changes_nothing_writes_nothing(Nothing what)
    {
        // Both starts of the StartOverASave case share this folder, so the second one opens the
        // save the first left behind.
        var folder = GameHarness.NewFolder();
        if (what == Nothing.StartOverASave)
        {
            // A save as the game leaves it after a first start: starting again changes nothing in it.
            using (var first = GameHarness.Start(folder))
            {
                first.GiftTakenToday();
                // Stores the gift mark before the first game is disposed, so that setting the same
                // mark after the second start changes nothing.
                first.Data.SerialzerPlayerData();
            }
        }

        using var game = GameHarness.Start(folder);
        game.GiftTakenToday();
        var p = game.Data.THE_PLAYER_DATA;
        if (what == Nothing.OwnedTowerAgain)
        {
            // Done before the save below, so that the unlock is part of the starting record and
            // not counted as a change.
            p.SetUnlockTower(TOWER.tower_archer, true);
        }

        // Writes out the set-up so that the count starts from a settled file. In the
        // StartOverASave case the record already equals the file, and this call must write
        // nothing.
        game.Data.SerialzerPlayerData();
        // Zero makes the whole second run count, its start and the explicit save above included;
        // the other cases count from here on.
        var before = what == Nothing.StartOverASave ? 0 : Writes(game.Host);
        switch (what)
        {
            case Nothing.SameGems:
                p.GEM = p.GEM;
                break;
            case Nothing.SameStock:
                p.SetNumberOfSkill(POWER_UP.freeze, p.GetNumberOfSkill(POWER_UP.freeze));
                break;
            case Nothing.NoPowerUp:
                // Null is no real power-up, so a stock of 9 for it has to be ignored and must not
                // mark the record as changed.
                p.SetNumberOfSkill(POWER_UP.Null, 9);
                break;
            case Nothing.SameUnlock:
                p.SetUnlockTower(TOWER.tower_archer, p.CheckUnlockTower(TOWER.tower_archer));
                // Unlocking the soldier tower counts as no change because a new record already has
                // it unlocked.
                p.SetUnlockTower(TOWER.tower_soldier, true);
                // The same unlock set through the tower data, a second way in that must also
                // notice an equal value.
                game.Data.TOWER_DATA_MANAGER.Get(TOWER.tower_archer)!.IsUnlocked = p.CheckUnlockTower(TOWER.tower_archer);
                break;
            case Nothing.SameNode:
                var node = game.Data.UPGRADE_DATA_MANAGER.Get(UPGRADE.TowerMagic_MoreDamage)!;
                node.ACTIVED = node.ACTIVED;
                break;
            case Nothing.OwnedTowerAgain:
            {
                var shop = OpenShop(game.Host, Shop.PANEL.Towers);
                var track = shop.TOWER_UI_MANAGER.MY_LIST.First(t => t.thisTowerData!.IsUnlocked);
                track.buBuy.Click();
                Assert.True(NoteShowing);
                break;
            }

            case Nothing.PackTooDear:
            {
                var shop = OpenShop(game.Host, Shop.PANEL.PowerUps);
                var track = shop.POWERUP_UI_MANAGER.MY_LIST.First(t => t.eSkill == POWER_UP.guardian);
                // One gem short of the price. Lowering the gems is itself a change, so it is saved
                // and the count taken again before the click.
                p.iPlayerGem = (int)track.thisData!.fPriceGem - 1;
                game.Data.SerialzerPlayerData();
                before = Writes(game.Host);
                track.buBuy.Click();
                Assert.True(NoteShowing);
                break;
            }

            case Nothing.OpenAndLeaveUpgradeScreen:
                // Loads the upgrade scene, lets it run for half a second and returns to the menu,
                // so a save on entering or on leaving would be counted.
                game.Host.Scenes.LoadNow(UpgradeScreen.SceneName);
                game.Host.RunSeconds(0.5f);
                game.Host.Scenes.LoadNow(MenuScene.SceneName);
                break;
            case Nothing.Quit:
                game.Host.Quit();
                game.Host.Run(1); // the quit's own save
                break;
            case Nothing.StartOverASave:
                break;
        }

        // Gives a save put off to a later frame time to happen before the count is compared.
        game.Host.RunSeconds(0.5f);
        Assert.Equal(before, Writes(game.Host));
    }

    /// <summary>A started game for one change, set up so the change can be made, and what the change leaves.</summary>
    private sealed class Session : IDisposable
    {
        /// <summary>
        /// Exactly one of these two is set, by Session.For; Host depends on that.
        /// </summary>
        private readonly GameHarness? _menu;
        private readonly GameplayHarness? _level;

        private Session(GameHarness? menu, GameplayHarness? level)
        {
            _menu = menu;
            _level = level;
        }

        public GameHost Host => _menu?.Host ?? _level!.Host;

        public static Session For(Change change)
        {
            // These three need a running level: coins go to the level, and a win or defeat has to
            // be played.
            if (change is Change.CoinPack or Change.Victory or Change.Defeat)
            {
                // With only 10 hearts the level is meant to be lost, with 100 to be survived; Run
                // sets the balance level to match.
                var hearts = change == Change.Defeat ? 10 : 100;
                var level = new GameplayHarness(TestLevel.Short with { Hearts = hearts });
                level.Host.RunFrames(2);
                return new Session(null, level);
            }

            var menu = GameHarness.Start();
            // The gift is left untaken only where the test wants the calendar to open by itself;
            // in the other cases it would come up over the menu.
            if (change != Change.CheckInGift)
            {
                menu.GiftTakenToday();
            }

            return new Session(menu, null);
        }

        /// <summary>Makes the change, a player's clicks where there are any; gives the check of what it left.</summary>
        public Action<ThePlayerData> Run(Change change)
        {
            // Every case follows one pattern: note the old values in locals, call MarkStart, act,
            // and return a check. The check runs later on the record read from disk, so old values
            // must come from the locals and new ones from its parameter.
            var p = Player;
            switch (change)
            {
                case Change.PowerUpPack:
                {
                    var track = OpenShop(Host, Shop.PANEL.PowerUps).POWERUP_UI_MANAGER.MY_LIST.First(t => t.eSkill == POWER_UP.guardian);
                    var (gems, stock) = (p.iPlayerGem, p.iSkillGuardian);
                    MarkStart();
                    // The guardian pack costs 60, above the default threshold of 50, so the
                    // purchase is complete only once the question has been answered.
                    ClickBuy(track.buBuy);
                    return s => Assert.Equal((gems - (int)track.thisData!.fPriceGem, stock + track.thisData.iValueToAdd), (s.iPlayerGem, s.iSkillGuardian));
                }

                case Change.TowerWithGems:
                {
                    var shop = OpenShop(Host, Shop.PANEL.Towers);
                    var track = shop.TOWER_UI_MANAGER.MY_LIST.First(t => !t.thisTowerData!.IsUnlocked);
                    // Seven gems over the price show that the price was subtracted and the purse
                    // not merely emptied. The amount is set in memory only, so the purchase's
                    // single write has to carry it as well.
                    p.iPlayerGem = track.thisSellingTowerData!.fPriceGem + 7;
                    MarkStart();
                    track.buBuy.Click();
                    shop.TOWER_UI_MANAGER.BUYING_POPUP.buBuyWithGem.Click();
                    var tower = track.thisTowerData!.eTower;
                    return s => Assert.Equal((7, true), (s.iPlayerGem, s.CheckUnlockTower(tower)));
                }

                case Change.CoinPack:
                {
                    var track = OpenShop(Host, Shop.PANEL.Coins).COINPACK_UI_MANAGER.MY_LIST[0];
                    var gems = p.iPlayerGem;
                    MarkStart();
                    track.buBuy.Click();
                    // Only the gems are checked, because the coins go to the running level. No
                    // gems are given beforehand, so the starting purse has to cover the first
                    // pack.
                    return s => Assert.Equal(gems - track.thisCoinPackData!.fPriceGem, s.iPlayerGem);
                }

                case Change.StarUpgradeBought or Change.StarUpgradeReset:
                {
                    // Three stars on each of four levels make 12, which is why the node chosen
                    // below may cost at most 12.
                    for (var level = 0; level < 4; level++)
                    {
                        p.SetStar(level, 3, DIFFICUFT.Normal);
                    }

                    Host.Scenes.LoadNow(UpgradeScreen.SceneName);
                    Host.RunSeconds(0.3f);
                    var screen = Assert.IsType<UpgradeScreen>(Host.Scenes.Active);
                    var node = screen.Nodes.First(n => n.m_UpgradeConfig!.eStarType == STAR_TYPE.white && n.m_UpgradeConfig.iStarPrice <= 12);
                    // The buy button acts on the node selected here, so this comes before it in
                    // both cases.
                    screen.Controller.SetUpgrade(node);
                    if (change == Change.StarUpgradeReset)
                    {
                        screen.Controller.ButtonUpgrade();
                        Assert.True(node.IsBought);
                        // Buying the node writes too, so the count is taken after it and only the
                        // reset is measured.
                        MarkStart();
                        screen.Controller.ButtonReset();
                    }
                    else
                    {
                        MarkStart();
                        screen.Controller.ButtonUpgrade();
                    }

                    var bought = change == Change.StarUpgradeBought;
                    return s => Assert.Equal(bought, s.GetActiveOfUpgradeSystem(node.eUpgrade.ToString()));
                }

                case Change.CheckInGift:
                {
                    // The last day of a year without a leap day, which gives the day number 365
                    // expected below.
                    _menu!.Backend.Today = new DateOnly(2026, 12, 31);
                    Assert.True(Host.RunUntil(() => Calendar.IS_SHOWING, 120));
                    var fire = p.iSkillBoomFromSky;
                    MarkStart();
                    // Goes through the backend as a real tap on the first day's button, and the
                    // frames that follow let the game handle it.
                    _menu.Backend.Tap(Calendar.LIST_BUTTON_DAY[0].buButton.ScreenRect.Center);
                    Host.RunFrames(3);
                    return s => Assert.Equal((1, 2026, 365, fire + 2), (s.iNumberOfGiftsReceived, s.iCurrentYear, s.iCurrentDayOfYear, s.iSkillBoomFromSky));
                }

                case Change.RewardedGiftPack:
                {
                    var (freeze, fire, guardian, poison) = (p.iSkillFreeze, p.iSkillBoomFromSky, p.iSkillGuardian, p.iSkillPoison);
                    MarkStart();
                    // Hands over the reward directly, with no video played; the third pack gives
                    // one of each of the four power-ups.
                    Ads.GotGift(AdsManager.REWARED_VIDEO.GetGift_Pack3);
                    return s => Assert.Equal((freeze + 1, fire + 1, guardian + 1, poison + 1), (s.iSkillFreeze, s.iSkillBoomFromSky, s.iSkillGuardian, s.iSkillPoison));
                }

                case Change.ResetGame:
                {
                    // Progress to erase: towers unlocked, nodes bought, stars, gems spent.
                    p.SetUnlockTower(TOWER.tower_archer, true);
                    p.SetUnlockTower(TOWER.tower_magic, true);
                    foreach (var node in TheDataManager.Instance!.UPGRADE_DATA_MANAGER.MY_LIST.Take(5))
                    {
                        node.ACTIVED = true;
                    }

                    p.SetStar(0, 3, DIFFICUFT.Normal);
                    p.GEM = 7;
                    // Whatever the steps above wrote is left out of the count, so the reset alone
                    // must account for one write.
                    MarkStart();
                    TheDataManager.Instance.ResetGame();
                    // Compares the entire record with a new player's, so a field that the reset
                    // forgot shows up even if it is not among those changed above.
                    return s => Assert.Equal(PlayerDataXml.Write(FreshRecord()), PlayerDataXml.Write(s));
                }

                case Change.FreeGems:
                {
                    var gems = p.iPlayerGem;
                    MarkStart();
                    Popups.Show(ThePopupManager.POP_UP.Note);
                    // The kind of note has to be chosen before OK is clicked, since it makes that
                    // click give the 50 gems.
                    Note.Instance!.ShowPopupNote(Note.NOTE.GetFreeGem);
                    Note.Instance.buOk!.Click();
                    return s => Assert.Equal(gems + 50, s.iPlayerGem);
                }

                default:
                {
                    // The level played to its end, and the end popup given time to open and store what it stores.
                    var won = change == Change.Victory;
                    var kind = won ? ThePopupManager.POP_UP.Victory : ThePopupManager.POP_UP.Gameover;
                    var gems = p.iPlayerGem;
                    // A defeat with no win before it also steps the balance down: one more change in the same write.
                    p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = won ? LEVEL_DIFFICIFT.Level_1 : LEVEL_DIFFICIFT.Level_5;
                    Host.World.Create(nameof(WaveCallBot)).Add(new WaveCallBot());
                    // The level stores its result the moment it ends, before its popup opens.
                    MarkStart();
                    // Waits at most 18,000 frames for the level to end, then at most 300 for its
                    // popup, so a stuck game fails the test and does not hang it.
                    Assert.True(Host.RunUntil(() => TheGameStatusManager.CURRENT_STATUS != TheGameStatusManager.GAME_STATUS.Playing, 60 * 300));
                    Assert.True(Host.RunUntil(() => Popups.Get(kind)!.IS_SHOWING, 60 * 5), $"{kind} did not open");
                    // Another second lets the opened popup do its own storing, which must not add
                    // a second write.
                    Host.RunSeconds(1f);
                    // The expected win holds two stars, the popup's gem prize on top of the old
                    // gems, one play, and the balance moved from Level_1 to Level_2.
                    if (won)
                    {
                        // One win of one play steps the balance up as well.
                        return s => Assert.Equal((2, gems + ((Victory)Popups.Get(kind)!).iGemVitory, 1, LEVEL_DIFFICIFT.Level_2), (s.GetStar(0, DIFFICUFT.Normal), s.iPlayerGem, s.iNumberOfTimePlayed_ModeNormal, s.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL));
                    }

                    // A lost level reads -1 stars and pays no gems; the play and the defeat are
                    // each counted once, and the balance drops from Level_5 to Level_4.
                    return s => Assert.Equal((-1, gems, 1, 1, LEVEL_DIFFICIFT.Level_4), (s.GetStar(0, DIFFICUFT.Normal), s.iPlayerGem, s.iNumberOfTimePlayed_ModeNormal, s.iNumberOfDefeat_ModeNormal, s.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL));
                }
            }
        }

        /// <summary>A new player's record as the first start leaves it: every node of the tree listed, none bought.</summary>
        private static ThePlayerData FreshRecord()
        {
            var fresh = new ThePlayerData();
            // The two lists run in parallel, the name at an index belonging to the value at the
            // same index, so both must be filled to equal length.
            fresh.LIST_ID_OF_UPGRADE_SYSTEM.AddRange(Enum.GetNames<UPGRADE>());
            fresh.LIST_VALUE_OF_UPGRADE_SYSTEM.AddRange(Enumerable.Repeat(false, fresh.LIST_ID_OF_UPGRADE_SYSTEM.Count));
            return fresh;
        }

        /// <summary>The writes before the change itself, after any set-up it needs (a node to reset is bought first,
        /// a level is played to its end first).</summary>
        public int WritesBefore { get; private set; }

        /// <summary>
        /// Call this as the last thing before the action. Called earlier it would count set-up
        /// writes, and left out it would leave WritesBefore at zero.
        /// </summary>
        private void MarkStart() => WritesBefore = Writes(Host);

        public void Dispose()
        {
            _menu?.Dispose();
            _level?.Dispose();
        }
    }
}
