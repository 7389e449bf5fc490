/*
 * Follows the player record between memory and disk during start-up and quitting. The tests start
 * a game over a data folder, read the save back through DecryptSave and PlayerDataXml.Read, and
 * compare it with THE_PLAYER_DATA or with known numbers. The last test decrypts the same file with
 * the openssl command line and expects the same text.
 */
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests;

public class StartupTests
{
    [Fact]
    public void Thirty_headless_frames_on_an_empty_data_folder_write_the_first_start_save()
    {
        using var game = GameHarness.Bare();
        new HollowgateGame().Start(game.Host);
        game.Host.Run(30);

        var p = PlayerDataXml.Read(game.DecryptSave());
        Assert.Equal(80, p.iPlayerGem);
        Assert.Equal([2, 2, 2, 2, 2], new[] { p.iSkillGuardian, p.iSkillFreeze, p.iSkillBoomFromSky, p.iSkillMineOnRoad, p.iSkillPoison });
        // Both sides are sorted, so the names must agree but their order is left open.
        Assert.Equal(Enum.GetNames<UPGRADE>().Order(), p.LIST_ID_OF_UPGRADE_SYSTEM.Order());
        Assert.Equal(p.LIST_ID_OF_UPGRADE_SYSTEM.Count, p.LIST_VALUE_OF_UPGRADE_SYSTEM.Count);
        Assert.Empty(p.LIST_STAR_NORMAL);

        // The holder outlives scene loads and is let go when the host is torn down.
        var holder = game.Data;
        Assert.True(holder.Owner.Persistent);
        game.Host.Scenes.LoadNow("Menu");
        Assert.Same(holder, TheDataManager.Instance);
        // Disposes early to see the instance emptied; the using statement disposes again at the
        // end, so a second call must do no harm.
        game.Dispose();
        Assert.Null(TheDataManager.Instance);
    }

    [Fact]
    public void Quitting_writes_the_record_even_when_nothing_saved_it_before()
    {
        using var game = GameHarness.Start();
        game.Data.THE_PLAYER_DATA.AddPlayerScore(42); // the score is kept in memory until the next save
        // The file still says 0, so the 42 read later must have been written on quitting.
        Assert.Equal(0, PlayerDataXml.Read(game.DecryptSave()).iPlayerScore);

        game.Host.Quit();
        // Run has no frame count here; it returns because Quit was called first.
        game.Host.Run();

        Assert.Equal(42, PlayerDataXml.Read(game.DecryptSave()).iPlayerScore);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_record_is_there_as_soon_as_the_holder_is_claimed_without_a_frame(bool saveExists)
    {
        var folder = GameHarness.NewFolder();
        if (saveExists)
        {
            // 321 differs from the 80 gems of a first start, so the number tells whether the save
            // was read.
            var record = new ThePlayerData { iPlayerGem = 321 };
            File.WriteAllText(Path.Combine(folder, TheDataManager.FileName), TheEncryptionManager.EncryptData(PlayerDataXml.Write(record)));
        }

        using var game = GameHarness.Bare(folder);
        new HollowgateGame().Start(game.Host);

        // Frame 0 proves that Start alone loaded the record.
        Assert.Equal(0, game.Host.Clock.Frame);
        Assert.Equal(saveExists ? 321 : 80, game.Data.THE_PLAYER_DATA.iPlayerGem);
        // The first start's record is written at once too.
        Assert.Equal(game.Data.THE_PLAYER_DATA.iPlayerGem, PlayerDataXml.Read(game.DecryptSave()).iPlayerGem);
        Assert.Contains(saveExists ? "SERIALZER: GET PLAYER DATA DONE!" : GameHarness.SaveDone, game.Host.Log.Recent);
    }

    [Fact]
    public void The_save_decrypts_with_the_openssl_command_line()
    {
        using var game = GameHarness.Start();
        var output = OpensslSave.Decrypt(game.SavePath);
        if (output is null)
        {
            return; // no shell, base64 or openssl here: nothing to compare against
        }

        Assert.Equal(game.DecryptSave(), output);
        // Ties the text to a known value, so two results that are equal but wrong would not pass.
        Assert.Contains("<iPlayerGem>80</iPlayerGem>", output);
    }
}
