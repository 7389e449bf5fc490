/*
 * Checks the enemy pictures against a hand-kept list of names and against measurable signs of a
 * real painting. The list feeds both the catalogue comparison and the theory that examines each
 * member. Two pixel helpers support the picture checks: coverage shows that a frame is not nearly
 * blank, and hashes show that frames or colour variants differ.
 */
using Hollowgate.Game.assets.art;

namespace Hollowgate.Game.Tests.Art;

public class EnemyArtTests
{
    // Every member of the enemy list, spelled as the game stores them.
    private static readonly string[] s_members =
    [
        "enemy_bad", "enemy_bandit_with_axe", "enemy_bandit_with_knife", "enemy_bandit_with_sword", "enemy_bandit_with_woodden_mace",
        "enemy_bandit_with_woodden_sword", "enemy_bandit_with_mace", "enemy_bone", "enemy_bug", "enemy_executioner", "enemy_fat_man",
        "enemy_mercenary_green", "enemy_mercenary_red_hair", "enemy_red_bull", "enemy_snail", "enemy_spide_blue", "enemy_spide_gray",
        "enemy_spide_red", "enemy_spide_yellow", "enemy_the_dead", "enemy_wofl_blue", "enemy_wofl_gray", "enemy_wofl_green",
        "enemy_wofl_horn_blue", "enemy_wofl_horn_gray", "enemy_wofl_horn_green", "enemy_wofl_soldier_blue", "enemy_wofl_soldier_gray",
        "enemy_wofl_soldier_green", "enemy_soldier_axe", "enemy_soldier_sword", "enemy_flying_wood", "enemy_airship", "boss_bad",
        "boss_bear", "boss_bone", "boss_kingkong", "boss_sung_bo", "boss_toc_vang", "boss_ariship", "boss_bad_black",
        "boss_bandit_with_sword", "boss_bandit_with_woodden_mace", "boss_bug", "boss_flying_wood", "boss_spide_blue", "boss_spide_red",
        "boss_the_dead", "boss_bandit_with_mace", "boss_spide_yellow",
    ];

    public static TheoryData<string> Members => [.. s_members];

    [Fact]
    public void The_catalogue_holds_exactly_the_fifty_members()
    {
        // Counting distinct names catches a name entered twice, which would otherwise hide a
        // missing one.
        Assert.True(s_members.Distinct().Count() == 50, "a new enemy kind also goes in s_members here, and the count goes up");
        KindListAssert.Same(s_members, "EnemyArtTests.s_members", EnemyArt.Names, "EnemyCatalog.All (services/art/EnemyCatalog.cs)");
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_member_gets_a_painted_look_with_both_states(string member)
    {
        var look = EnemyArt.For(member);

        Assert.False(look.IsFallback);
        // The boss_ prefix alone decides the expected flag, so a boss must be named with it and a
        // plain kind without it.
        Assert.Equal(member.StartsWith("boss_", StringComparison.Ordinal), look.IsBoss);
        Assert.Equal("Move", look.Move.Name);
        Assert.Equal("Attack", look.Attack.Name);
        // These minimum counts come before the indexing below, so a short animation fails here and
        // not with an index error.
        Assert.True(look.Move.Frames.Count >= 4);
        Assert.True(look.Attack.Frames.Count >= 2);
        Assert.True(look.HpBarOffset.Y > look.BodyOffset.Y, "the bar sits above where hits land");
        var frame = look.Move.Frames[0];
        Assert.True(CoveredShare(frame) > 0.08, $"{member} frame is almost empty");
        Assert.NotEqual(Hash(look.Move.Frames[0]), Hash(look.Move.Frames[2]));
        Assert.NotEqual(Hash(look.Move.Frames[0]), Hash(look.Attack.Frames[1]));
    }

    [Fact]
    public void Bosses_are_drawn_larger_than_their_plain_kin()
    {
        (string Plain, string Boss)[] pairs = [("enemy_bandit_with_sword", "boss_bandit_with_sword"), ("enemy_spide_red", "boss_spide_red"), ("enemy_airship", "boss_ariship"), ("enemy_bone", "boss_bone"), ("enemy_bad", "boss_bad"), ("enemy_bug", "boss_bug")];
        foreach (var (plain, boss) in pairs)
        {
            // The ratio compares whole-sprite heights in world units: a plain kind 1.2 units high
            // needs a boss between 1.8 and 2.52.
            var ratio = EnemyArt.For(boss).WorldSize.Y / EnemyArt.For(plain).WorldSize.Y;
            Assert.InRange(ratio, 1.5f, 2.1f);
        }
    }

    [Fact]
    public void Colour_variants_of_one_family_differ()
    {
        string[] wolves = ["enemy_wofl_blue", "enemy_wofl_gray", "enemy_wofl_green"];
        Assert.Equal(3, wolves.Select(w => Hash(EnemyArt.For(w).Move.Frames[0])).Distinct().Count());
    }

    /// <summary>
    /// The first name is a near miss of the stored spelling "enemy_wofl_blue", so correcting the
    /// spelling in a caller yields the fallback look.
    /// </summary>
    [Theory]
    [InlineData("enemy_wolf_blue")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unknown_name_gets_the_grey_fallback_instead_of_an_error(string? name)
    {
        var look = EnemyArt.For(name!);

        Assert.True(look.IsFallback);
        Assert.True(CoveredShare(look.Move.Frames[0]) > 0.05);
    }

    /// <summary>
    /// Returns the share of pixels in the sprite's source rectangle with alpha above 128, so faint
    /// shadows and soft edges count as empty. For a 100 by 100 frame, the 0.08 limit needs more
    /// than 800 such pixels. An empty rectangle gives NaN, which fails the callers' comparisons.
    /// </summary>
    internal static double CoveredShare(Engine.Graphics.Sprite s)
    {
        var covered = 0;
        for (var y = (int)s.Source.Y; y < s.Source.Bottom; y++)
        {
            for (var x = (int)s.Source.X; x < s.Source.Right; x++)
            {
                covered += s.Image.GetPixel(x, y).A > 128 ? 1 : 0;
            }
        }

        return covered / (double)(s.Source.Width * s.Source.Height);
    }

    /// <summary>
    /// Feeds the source rectangle's pixels in row order, so position matters as well as colour.
    /// HashCode is seeded per process: compare results within one run and never store them as
    /// expected values.
    /// </summary>
    internal static int Hash(Engine.Graphics.Sprite s)
    {
        var h = new HashCode();
        for (var y = (int)s.Source.Y; y < s.Source.Bottom; y++)
        {
            for (var x = (int)s.Source.X; x < s.Source.Right; x++)
            {
                h.Add(s.Image.GetPixel(x, y));
            }
        }

        return h.ToHashCode();
    }
}
