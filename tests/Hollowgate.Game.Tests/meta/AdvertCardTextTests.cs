/*
 * Checks the wording of the cards and tips against the player's progress. The card tests set how
 * many levels are won, then show two cards in a row, because the kind under test comes second; the
 * last test draws tips straight from a manager of its own.
 */
using Hollowgate.Game.data.DATA_CONFIG;
using static Hollowgate.Game.Tests.meta.MetaGame;

namespace Hollowgate.Game.Tests.meta;

/// <summary>What the full-screen cards and the tips say must hold for the level they speak of.</summary>
public sealed class AdvertCardTextTests
{
    /// <summary>Levels won before the card; the card speaks of the level after them (4 is the first with a boss).</summary>
    [Theory]
    [InlineData(0, 1, null)]
    [InlineData(3, 4, "Oak-Club Chief")]
    [InlineData(4, 5, null)]
    public void The_coming_next_card_names_a_boss_only_when_the_next_level_has_one(int won, int next, string? boss)
    {
        using var game = GameHarness.Start();
        // One entry of three stars stands for each level won, so three entries make level 4 the
        // next.
        Player.LIST_STAR_NORMAL.AddRange(Enumerable.Repeat(3, won));
        game.Host.RunSeconds(0.5f);
        var cards = Ads.Cards!;

        // Tip and coming-next cards take turns; the second is the coming-next one.
        cards.ShowInterstitial(() => { });
        // Showing and closing the card directly skips the manager's cooldown and the wait for the
        // close control.
        cards.CloseButton.Click();
        cards.ShowInterstitial(() => { });

        Assert.Equal("COMING NEXT: LEVEL " + next, cards.HeadingText);
        if (boss is null)
        {
            Assert.DoesNotContain("boss", cards.BodyText, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("freeze", cards.BodyText, StringComparison.OrdinalIgnoreCase);
            // Same compares references, so the card must show the very sprite the menu art hands
            // out for that level.
            Assert.Same(Popups.MENU_ART.LevelThumbnail(next, "", [], []), cards.PictureSprite);
        }
        else
        {
            Assert.Contains("the " + boss + ".", cards.BodyText, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void With_every_level_won_the_second_card_is_a_tip_not_a_level_that_does_not_exist()
    {
        using var game = GameHarness.Start();
        // With as many wins as there are level files, the next number would have no level behind
        // it.
        Player.LIST_STAR_NORMAL.AddRange(Enumerable.Repeat(3, Game.data.levels.LevelFiles.Count(game.Host.Content)));
        game.Host.RunSeconds(0.5f);
        var cards = Ads.Cards!;

        cards.ShowInterstitial(() => { });
        cards.CloseButton.Click();
        cards.ShowInterstitial(() => { });

        Assert.Equal("A TIP FROM THE GATE", cards.HeadingText);
    }

    [Fact]
    public void A_level_without_a_boss_draws_every_tip_but_the_boss_ones_and_a_boss_level_draws_them_all()
    {
        using var game = GameHarness.Start();
        var tips = new TipManager { LIST_TIPS = ["a", "boss b", "c", "boss d", "e"], Random = game.Host.Random };
        tips.BossTips.UnionWith([1, 3]);

        // With 200 draws from at most five tips, a tip that can be drawn is all but certain to
        // turn up, so the set shows which ones are allowed.
        var plain = Enumerable.Range(0, 200).Select(_ => tips.GetRandomTips(levelHasBoss: false)).ToHashSet();
        var boss = Enumerable.Range(0, 200).Select(_ => tips.GetRandomTips(levelHasBoss: true)).ToHashSet();

        Assert.Equal(["a", "c", "e"], plain.Order());
        Assert.Equal(tips.LIST_TIPS.Order(), boss.Order());
    }
}
