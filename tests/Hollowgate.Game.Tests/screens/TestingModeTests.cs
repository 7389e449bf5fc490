using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>
/// Testing mode is asked for by the start-up (--testing), never by the configuration the program was built in: an
/// ordinary start keeps progress and shows nothing of testing; a testing session says so and leaves the save as it was.
/// </summary>
public sealed class TestingModeTests
{
    private static void WriteSave(string folder, ThePlayerData record) =>
        File.WriteAllText(Path.Combine(folder, TheDataManager.FileName), TheEncryptionManager.EncryptData(PlayerDataXml.Write(record)));

    private static string Greeting(GameHarness game) => game.Host.World.FindComponent<MainCode_Menu>()!.txtPlayerName!.Text;

    private static bool LabelShown(GameHarness game) => ThePopupManager.Instance!.TEXT_TEST_MODE!.ActiveInHierarchy;

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a save an older testing session wrote with the flag set
    public void An_ordinary_start_keeps_progress_and_says_nothing_of_testing(bool savedAsTesting)
    {
        var folder = GameHarness.NewFolder();
        WriteSave(folder, new ThePlayerData { TESTING_MODE = savedAsTesting });

        using var game = GameHarness.Start(folder);

        Assert.Equal(ThePlatformManager.MODE.Release, ThePlatformManager.Instance!.CHOOSING_MODE);
        Assert.False(game.Data.THE_PLAYER_DATA.TESTING_MODE);
        Assert.Equal("", Greeting(game));
        game.Host.RunSeconds(1.2f);
        Assert.False(game.Data.THE_PLAYER_DATA.TESTING_MODE);
        Assert.False(LabelShown(game));
        Assert.Equal("", Greeting(game));

        game.Data.THE_PLAYER_DATA.SetStar(0, 3, DIFFICUFT.Normal);
        game.Data.THE_PLAYER_DATA.SetNumberOfSkill(POWER_UP.freeze, 1);
        var saved = game.Data.DeserialzerPlayerData()!;
        Assert.Equal(3, saved.GetStar(0, DIFFICUFT.Normal));
        Assert.Equal(1, saved.iSkillFreeze);
        Assert.False(saved.TESTING_MODE);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Testing_mode_says_so_on_screen_and_leaves_the_save_exactly_as_it_was(bool withSave)
    {
        var folder = GameHarness.NewFolder();
        var save = Path.Combine(folder, TheDataManager.FileName);
        if (withSave)
        {
            var record = new ThePlayerData { iPlayerGem = 321 };
            record.SetStar(0, 2, DIFFICUFT.Normal);
            WriteSave(folder, record);
        }

        var before = withSave ? File.ReadAllBytes(save) : null;

        using var game = GameHarness.StartTesting(folder);
        var player = game.Data.THE_PLAYER_DATA;
        Assert.True(player.TESTING_MODE);
        Assert.Equal(withSave ? 321 : 80, player.iPlayerGem);
        Assert.Equal(MainCode_Menu.TestingGreeting, Greeting(game));
        game.Host.RunSeconds(1.2f);
        Assert.True(LabelShown(game));
        Assert.Equal(PopupCatalog.TestModeText, ThePopupManager.Instance!.TEXT_TEST_MODE!.Get<UiText>()!.Text);
        Assert.Contains(game.Host.Log.Recent, l => l.Contains("TESTING MODE: every level is open and nothing is saved", StringComparison.Ordinal));

        // What a tester does plays on in memory and never reaches the file: gems, stock, a node, a win, a reset.
        player.GEM = 5;
        player.SetNumberOfSkill(POWER_UP.guardian, 0);
        player.SetActiveOfUpgradeSystem("any_node", true);
        player.SetStar(3, 3, DIFFICUFT.Hard);
        game.Data.SerialzerPlayerData();
        Assert.Equal(0, player.iSkillGuardian);
        game.Data.ResetGame();
        game.Host.RunFrames(3);
        Assert.True(game.Data.THE_PLAYER_DATA.TESTING_MODE);
        game.Data.THE_PLAYER_DATA.GEM = 7;
        game.Host.Run(5); // and the game ends, saving as it quits

        Assert.Equal(0, game.SaveCount());
        if (withSave)
        {
            Assert.Equal(before, File.ReadAllBytes(save));
        }
        else
        {
            Assert.False(File.Exists(save));
        }
    }
}
