/*
 * Checks what single tower kinds do in an attack: the spacing of volleys, the choice of muzzle
 * flash, the thunder tower's lines and the witch's turn. Each test builds one real tower in a
 * TowerRig, sets its level or bullet counts where needed, runs to just past a known moment and
 * reads the tower's public state or the launch times of its projectiles.
 */
using System.Numerics;
using Hollowgate.Game.battlefield.towers;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

public sealed class VolleyAndFlashTests
{
    /// <summary>
    /// Counts from the first launch, so the wait before a tower's first attack drops out. An empty
    /// list gives an empty result.
    /// </summary>
    private static List<double> FromFirst(List<double> times) => times.Select(t => Math.Round(t - times[0], 1)).ToList();

    [Fact]
    public void A_level_3_archer_with_three_arrows_looses_them_at_0_0_2_and_0_4_s_and_its_volley_ends_at_0_6()
    {
        using var rig = new TowerRig();
        rig.Enemy(new Vector2(1.5f, 0f));
        var archer = rig.Build<TowerArcher>(TOWER.tower_archer, Vector2.Zero);
        // The four numbers are the arrow counts for levels 1 to 4, so level_3 shoots three.
        archer.TOWER_DATA = TowerRig.WithBullets(TOWER.tower_archer, 1, 1, 3, 3);
        archer.eTowerLevel = TOWER_LEVEL.level_3;
        var launches = rig.LaunchTimes(ITEMS_POOLING.Bullet_TowerArcher, 1.0);
        Assert.Equal([0.0, 0.2, 0.4], FromFirst(launches));
        Assert.True(archer.IsCallScheduled(nameof(TowerArcher.NextArrow)), "the wait after the last arrow is still running");
        // Runs on to 0.62 s after the first launch, however much of that LaunchTimes has used.
        // Three waits of 0.2 s end at 0.6.
        rig.Run(0.62 - (rig.Now - launches[0]));
        Assert.False(archer.IsCallScheduled(nameof(TowerArcher.NextArrow)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_top_level_rocket_launcher_fires_three_rockets_whatever_the_count(int configured)
    {
        using var rig = new TowerRig();
        rig.Enemy(new Vector2(1.5f, 0f));
        var launcher = rig.Build<TowerRocketLaucher>(TOWER.tower_rocket_laucher, Vector2.Zero);
        // Both 1 and 7 must still give three rockets, so the count in the data has no say at this
        // level.
        launcher.TOWER_DATA = TowerRig.WithBullets(TOWER.tower_rocket_laucher, 1, 1, configured, configured);
        launcher.eTowerLevel = TOWER_LEVEL.level_4;
        Assert.Equal([0.0, 0.2, 0.4], FromFirst(rig.LaunchTimes(ITEMS_POOLING.Bullet_RocketLaucher, 1.5)));
    }

    public static TheoryData<float, float, string> FlashCases => new()
    {
        { 0f, 1f, "Fire_180" },   // straight above
        { 1f, 0f, "Fire_45" },    // level with it, to the right: 1 <= 0 is false
        { 0f, -1f, "Fire_90" },   // straight below
        { -2f, -1f, "Fire_135" },
        { 2f, 1f, "Fire_0" },
    };

    [Theory]
    [MemberData(nameof(FlashCases))]
    public void The_gunner_flashes_toward_the_enemy(float x, float y, string flash)
    {
        using var rig = new TowerRig();
        var gunner = rig.Build<TowerGunner>(TOWER.tower_gunmen, new Vector2(1f, -1f));
        rig.Game.Host.Step();
        // The case's offset is added to the gunner's own place at (1, -1): (0, 1) puts the enemy
        // at (1, 0). A choice made from raw coordinates instead of the difference would fail.
        Assert.Equal(flash, gunner.FlashFor(new Vector2(1f + x, -1f + y))!.Name);
    }

    [Fact]
    public void A_top_level_thunder_tower_strikes_with_two_lines_from_two_places_to_the_same_point()
    {
        using var rig = new TowerRig();
        var enemy = rig.Enemy(new Vector2(1.2f, 0f));
        var thunder = rig.Build<TowerElectric>(TOWER.tower_thunder, Vector2.Zero);
        thunder.eTowerLevel = TOWER_LEVEL.level_4;
        // Just past the first attack at 0.5 s, while the lines are still shown.
        rig.Run(0.55);
        var lines = thunder.LIST_ELECTRIC_LEVEL;
        // The last two of the five lines belong to the top level; the first three stay unused.
        Assert.Equal([0, 0, 0, 1, 1], lines.Select(l => l.ShowCount));
        Assert.Equal(lines[3].LIST_POS[1], lines[4].LIST_POS[1]);
        Assert.NotEqual(lines[3].LIST_POS[0], lines[4].LIST_POS[0]);
        Assert.Equal(enemy.m_tranBodyPoint!.Position2D, lines[3].LIST_POS[1]);
        Assert.True(lines[3].Owner.ActiveSelf);
        // At 0.7 s in all, the strike is over and its line is switched off.
        rig.Run(0.15);
        Assert.False(lines[3].Owner.ActiveSelf);
    }

    [Fact]
    public void The_witch_turns_toward_an_enemy_on_her_right_only_after_her_attack_pose()
    {
        using var rig = new TowerRig();
        rig.Enemy(new Vector2(1.5f, 0.2f));
        var magic = rig.Build<TowerMagic>(TOWER.tower_magic, Vector2.Zero);
        rig.Run(0.55);
        var witch = magic.m_WitchSpriterRenderer!;
        Assert.Same(magic.m_spriteWitch_attack, witch.Sprite);
        Assert.Equal(0f, witch.Transform.LocalEulerAngles.Y, 3);
        // At 0.85 s the attack pose has ended, and only now is she turned, by 180 degrees about Y.
        rig.Run(0.3);
        Assert.Same(magic.m_spriteWitch_normal, witch.Sprite);
        Assert.Equal(180f, witch.Transform.LocalEulerAngles.Y, 3);
    }
}
