/*
 * Checks what StarSpender wishes for and what it buys with the stars a player has earned. The
 * tests set the unlocked towers and the stars directly on the game's data, so no level has to be
 * played.
 */
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.simulation;

/// <summary>The stars a campaign spends between levels: what it wants first, and never more than it has.</summary>
public sealed class StarSpenderTests
{
    [Fact]
    public void The_first_wishes_are_more_damage_for_the_kinds_unlocked_in_the_order_they_came()
    {
        using var game = GameHarness.Start();
        var data = game.Data;
        foreach (var t in data.TOWER_DATA_MANAGER.MY_LIST)
        {
            // Sets every tower, not just the two wanted, so kinds unlocked by default cannot add
            // wishes.
            t.IsUnlocked = t.eTower is TOWER.tower_archer or TOWER.tower_magic;
        }

        var wishes = StarSpender.Wishes(data);

        Assert.Equal([UPGRADE.TowerArcher_MoreDamage, UPGRADE.TowerMagic_MoreDamage], wishes.Take(2).Select(u => u.eUpgrade));
        Assert.DoesNotContain(wishes, u => u.eUpgrade == UPGRADE.TowerCannonner_MoreDamage);
    }

    /// <summary>
    /// Each mode pays in one colour: Normal in white, Hard in blue, Nightmate in yellow.
    /// </summary>
    [Theory]
    [InlineData(DIFFICUFT.Normal, STAR_TYPE.white, 3)]
    [InlineData(DIFFICUFT.Hard, STAR_TYPE.blue, 5)]
    [InlineData(DIFFICUFT.Nightmate, STAR_TYPE.yellow, 2)]
    public void Stars_are_spent_in_their_own_colour_up_to_what_was_earned_and_a_second_spend_buys_nothing(DIFFICUFT mode, STAR_TYPE colour, int stars)
    {
        using var game = GameHarness.Start();
        var data = game.Data;
        foreach (var t in data.TOWER_DATA_MANAGER.MY_LIST)
        {
            t.IsUnlocked = true;
        }

        data.THE_PLAYER_DATA.SetStar(0, stars, mode);

        var bought = StarSpender.Spend(data);
        // Spend returns upgrade ids only, so the nodes are looked up for their colour and price.
        var nodes = data.UPGRADE_DATA_MANAGER.MY_LIST.Where(u => bought.Contains(u.eUpgrade)).ToList();

        Assert.NotEmpty(bought);
        Assert.All(nodes, u => Assert.Equal(colour, u.eStarType));
        Assert.True(nodes.Sum(u => u.iStarPrice) <= stars);
        // The first spend must count against the stars earned; otherwise a repeated call would buy
        // again with the same ones.
        Assert.Empty(StarSpender.Spend(data));
    }
}
