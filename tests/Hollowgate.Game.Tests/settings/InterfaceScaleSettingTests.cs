/*
 * Follows the interface scale from the settings text, through InterfaceScaleSetting, to the scale
 * of the UI kit. A size can come from the stored text at the start, from Set during play, or from
 * HollowgateGame.InterfaceScale for one run. The setting is kept in percent and the kit's scale as
 * a factor, so 125 is checked as 1.25. InterfaceScaleSetting.Instance is read again after each
 * start.
 */
using Hollowgate.Game.core;

namespace Hollowgate.Game.Tests.settings;

/// <summary>The interface scale the player picks: read from the settings, applied to the UI kit at once, kept for the
/// next start; a value that is not one of the three is refused or read as 100.</summary>
public sealed class InterfaceScaleSettingTests
{
    private static string Stored(string value) => InterfaceScaleSetting.Key + "=" + value + "\n";

    [Theory]
    [InlineData(null, 100)]
    [InlineData("100", 100)]
    [InlineData("125", 125)]
    [InlineData(" 150 ", 150)]
    [InlineData("110", 100)] // not a choice
    [InlineData("1.5", 100)]
    [InlineData("-125", 100)]
    [InlineData("large", 100)]
    [InlineData("", 100)]
    public void A_start_applies_the_stored_size_or_100(string? stored, int expected)
    {
        // A null case passes no settings text, while the empty string stores the key with nothing
        // after it; both must end at 100.
        using var game = GameHarness.Start(settingsText: stored is null ? null : Stored(stored));

        Assert.Equal(expected, InterfaceScaleSetting.Instance!.Value);
        Assert.Equal(expected / 100f, game.Host.Ui.InterfaceScale);
        Assert.Equal(expected / 100f, game.Host.Ui.Scale, precision: 4);
    }

    [Fact]
    public void A_pick_applies_at_once_tells_its_watchers_and_is_there_at_the_next_start()
    {
        var folder = GameHarness.NewFolder();
        using (var game = GameHarness.Start(folder))
        {
            var setting = InterfaceScaleSetting.Instance!;
            var heard = new List<(int, int)>();
            // Watched before the pick, so the list shows a single change with its old and new
            // values.
            setting.Percent.Watch((before, after) => heard.Add((before, after)));

            Assert.True(setting.Set(150));
            game.Host.RunFrames(1);

            Assert.Equal([(100, 150)], heard);
            Assert.Equal(1.5f, game.Host.Ui.Scale, precision: 4);
            // A larger scale leaves fewer design units across the screen: 853.33 * 1.5 = 1280.
            Assert.Equal(853.33f, game.Host.Ui.FitScreen(game.Host.ScreenWidth, game.Host.ScreenHeight).Design.Width, precision: 1);
        }

        using var again = GameHarness.Start(folder);
        Assert.Equal(150, InterfaceScaleSetting.Instance!.Value);
        Assert.Equal(1.5f, again.Host.Ui.InterfaceScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(110)]
    [InlineData(200)]
    [InlineData(-100)]
    public void A_size_that_is_not_a_choice_is_refused_and_changes_nothing(int percent)
    {
        // Starting from 125 instead of the default shows that a refusal keeps the current size and
        // does not fall back to 100.
        using var game = GameHarness.Start(settingsText: Stored("125"));
        var setting = InterfaceScaleSetting.Instance!;

        Assert.False(setting.Set(percent));

        Assert.Equal(125, setting.Value);
        Assert.Equal(1.25f, game.Host.Ui.InterfaceScale);
        Assert.Equal("125", game.Host.Settings.Get(InterfaceScaleSetting.Key));
    }

    [Fact]
    public void A_size_for_one_run_wins_over_the_stored_one_and_leaves_it_as_it_is()
    {
        var folder = GameHarness.NewFolder();
        // The file must exist before the harness is built, and Start is called by hand so the
        // one-run size can be passed in.
        File.WriteAllText(Path.Combine(folder, "settings.txt"), Stored("125"));
        using var game = GameHarness.Bare(folder);

        new HollowgateGame { InterfaceScale = 150 }.Start(game.Host);

        Assert.Equal(150, InterfaceScaleSetting.Instance!.Value);
        Assert.Equal(1.5f, game.Host.Ui.InterfaceScale);
        Assert.Equal("125", game.Host.Settings.Get(InterfaceScaleSetting.Key));
    }
}
