/*
 * Checks how the save key is chosen and what the choice does to the save file. The first two tests
 * call SaveKeySetting.Resolve on the settings of a bare game, with an environment lookup of their
 * own in place of the real one. The other two go through HollowgateGame.Start and look at what is
 * left in the data folder.
 */
using Hollowgate.Game.data;

namespace Hollowgate.Game.Tests;

public class SaveKeyTests
{
    [Theory]
    [InlineData(null, null, TheEncryptionManager.DefaultKey)]
    [InlineData(null, "a stored key of our own", "a stored key of our own")]
    [InlineData("from the environment!", "a stored key of our own", "from the environment!")]
    [InlineData("sixteen-bytes-ok", null, "sixteen-bytes-ok")]
    [InlineData("ééééééééé", null, "ééééééééé")] // 9 characters, 18 UTF-8 bytes
    public void The_key_comes_from_the_environment_then_the_stored_setting_then_the_default(string? env, string? stored, string expected)
    {
        using var game = GameHarness.Bare();
        if (stored is not null)
        {
            game.Host.Settings.Set(SaveKeySetting.SettingKey, stored);
        }

        // The lookup answers for one variable name; a request under another name gets null and
        // would fall through to the stored key.
        Assert.Equal(expected, SaveKeySetting.Resolve(game.Host.Settings, name => name == SaveKeySetting.EnvironmentVariable ? env : null));
    }

    /// <summary>
    /// The second key is 15 bytes, one under the limit, and each message must say which source held
    /// the short key.
    /// </summary>
    [Theory]
    [InlineData("short key", null, "environment variable HOLLOWGATE_SAVE_KEY is 9 bytes long")]
    [InlineData(null, "fifteen-bytes!!", "stored setting 'save_key' is 15 bytes long")]
    public void A_key_under_sixteen_bytes_is_refused(string? env, string? stored, string expected)
    {
        using var game = GameHarness.Bare();
        if (stored is not null)
        {
            game.Host.Settings.Set(SaveKeySetting.SettingKey, stored);
        }

        var error = Assert.Throws<GameDataException>(() =>
            SaveKeySetting.Resolve(game.Host.Settings, name => name == SaveKeySetting.EnvironmentVariable ? env : null));
        Assert.Contains(expected, error.Message);
        Assert.Contains("at least 16 bytes", error.Message);
    }

    [Fact]
    public void Start_up_stops_on_a_short_stored_key_before_touching_the_save()
    {
        using var game = GameHarness.Bare();
        game.Host.Settings.Set(SaveKeySetting.SettingKey, "tiny");
        Assert.Throws<GameDataException>(() => new HollowgateGame().Start(game.Host));
        Assert.False(File.Exists(game.SavePath));
    }

    [Fact]
    public void A_save_made_with_a_configured_key_opens_only_with_that_key()
    {
        var folder = GameHarness.NewFolder();
        using (var game = GameHarness.Bare(folder))
        {
            game.Host.Settings.Set(SaveKeySetting.SettingKey, "our own longer save key");
            new HollowgateGame().Start(game.Host);
            game.Host.RunFrames(1);
            game.Data.THE_PLAYER_DATA.GEM = 555;
            // Puts the key into settings.txt before this game closes, because the next one has to
            // find it there.
            game.Host.Settings.Flush();
        }

        using (var again = GameHarness.Start(folder))
        {
            Assert.Equal(555, again.Data.THE_PLAYER_DATA.GEM);
        }

        // Without settings.txt the stored key is gone, so the default key cannot open the save.
        // The game then begins anew with 80 gems and keeps the unreadable file under a corrupt
        // name.
        File.Delete(Path.Combine(folder, "settings.txt"));
        using var withDefault = GameHarness.Start(folder);
        Assert.Equal(80, withDefault.Data.THE_PLAYER_DATA.GEM);
        Assert.Single(Directory.GetFiles(folder, "PlayerData.xml.corrupt-*"));
    }
}
