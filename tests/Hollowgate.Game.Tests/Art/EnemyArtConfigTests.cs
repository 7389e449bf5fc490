/*
 * Compares the enemy records of the shipped configuration with the painted catalogue, by name and
 * by the flying and boss flags. The configuration is loaded once into a static field, which
 * supplies both the name comparison and the theory's rows.
 */
using Hollowgate.Engine.Platform;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.data.config;

namespace Hollowgate.Game.Tests.Art;

/// <summary>The pictures must tell the same story as the shipped configuration: towers aim by the configuration's flags, players judge by the picture.</summary>
public class EnemyArtConfigTests
{
    private static readonly GameConfig s_shipped = GameConfigLoader.Load(new ContentLibrary(GameHarness.ContentRoot));

    /// <summary>
    /// Rows come from the configuration, not the art, so a new record is tested without editing
    /// this class. The enum member's ToString must equal the art's name exactly, as EnemyArt.For is
    /// looked up by that string.
    /// </summary>
    public static TheoryData<string, bool, bool> Records()
    {
        var rows = new TheoryData<string, bool, bool>();
        foreach (var e in s_shipped.Enemies.MY_LIST)
        {
            rows.Add(e.eEnemy.ToString(), e.bIsAirForece, e.bIsBoss);
        }

        return rows;
    }

    [Fact]
    public void The_configuration_and_the_art_name_the_same_fifty_members()
    {
        var configured = s_shipped.Enemies.MY_LIST.Select(e => e.eEnemy.ToString());

        KindListAssert.Same(configured, "content/config/enemies.json", EnemyArt.Names, "EnemyCatalog.All (services/art/EnemyCatalog.cs)");
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void A_member_flies_and_is_a_boss_in_the_picture_exactly_when_the_configuration_says_so(string member, bool flies, bool boss)
    {
        var look = EnemyArt.For(member);

        Assert.Equal(flies, look.Flies);
        Assert.Equal(boss, look.IsBoss);
    }
}
