/*
 * Moves a queued pointer over a running level and reads what the hover helpers say about the spot
 * under it. Every test builds its own PowerUpField, looks up the tooltip or preview component in
 * the world, queues a pointer position and runs two frames before reading the result. Badges are
 * found by their screen rectangle, so the board is opened first; a wave mark is found by
 * projecting its world position through the gameplay camera.
 */
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.powerups;
using Hollowgate.Game.data;
using Hollowgate.Game.hud;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.powerups;

/// <summary>The desktop's hover help: a badge's tooltip and a wave mark's plan of the next wave on its road.</summary>
public sealed class HoverTests
{
    [Fact]
    public void A_badge_under_the_mouse_tells_its_name_stock_and_effect()
    {
        using var field = new PowerUpField();
        field.Hud.buShowBoardSkill!.Click();
        field.Game.Host.RunFrames(1);
        var freeze = field.Button(POWER_UP.freeze).buCall!;
        var tooltip = field.Game.Host.World.FindComponent<PowerUpTooltip>()!;

        field.Game.Backend.QueuePointer(freeze.ScreenRect.Center, false);
        field.Game.Host.RunFrames(2);

        Assert.Equal(POWER_UP.freeze, tooltip.Showing);
        Assert.Contains("Freeze  [2]", tooltip.Text, StringComparison.Ordinal);
        Assert.Contains("2 left", tooltip.Text, StringComparison.Ordinal);
        Assert.Contains("within 3 of the click stops for 3 s", tooltip.Text, StringComparison.Ordinal);

        // This point lies off the badges, so the tooltip has to fall back to Null, its value for
        // showing nothing.
        field.Game.Backend.QueuePointer(new System.Numerics.Vector2(640f, 300f), false);
        field.Game.Host.RunFrames(2);
        Assert.Equal(POWER_UP.Null, tooltip.Showing);
    }

    [Theory]
    [InlineData(POWER_UP.poison, 7, false, "7 left")]
    [InlineData(POWER_UP.poison, 7, true, "7 left  -  recharging")]
    [InlineData(POWER_UP.mine_on_road, 0, false, "None left: buy more in the shop.")]
    [InlineData(POWER_UP.guardian, 12_345, true, "12345 left  -  recharging")]
    public void A_tooltip_says_the_stock_and_the_cooldown_it_has_now_and_keeps_up_as_they_change(POWER_UP powerUp, int stock, bool cooling, string status)
    {
        using var field = new PowerUpField();
        field.Hud.buShowBoardSkill!.Click();
        field.Game.Host.RunFrames(1);
        var tooltip = field.Game.Host.World.FindComponent<PowerUpTooltip>()!;
        var button = field.Button(powerUp);
        field.Game.Backend.QueuePointer(button.buCall!.ScreenRect.Center, false);
        field.Game.Host.RunFrames(2);
        // Pins the text at the starting stock, so the later check proves that the tooltip changed
        // while the pointer stayed still.
        Assert.Equal(PowerUpTexts.Tooltip(powerUp, button.iCurrentValue, false), tooltip.Text);

        button.iCurrentValue = stock;
        if (cooling)
        {
            button.thisCircleTime!.StartCount();
        }

        field.Game.Host.RunFrames(2);
        Assert.Equal(PowerUpTexts.Tooltip(powerUp, stock, cooling), tooltip.Text);
        // The newlines on both sides make the status a whole line: a plain "7 left" cannot pass
        // when the tooltip reads "7 left  -  recharging".
        Assert.Contains("\n" + status + "\n", tooltip.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_wave_mark_under_the_mouse_shows_what_the_next_wave_sends_down_its_road()
    {
        using var field = new PowerUpField();
        var mark = field.Game.WaitForMark();
        var preview = field.Game.Host.World.FindComponent<WaveMarkPreview>()!;
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        // The mark stands in world units while the pointer is queued in screen positions, hence
        // the projection.
        var screen = camera.WorldToScreen(mark.Transform.Position2D, field.Game.Host.ScreenWidth, field.Game.Host.ScreenHeight);

        field.Game.Backend.QueuePointer(screen, false);
        field.Game.Host.RunFrames(2);

        Assert.Same(mark, preview.Showing);
        // Waves are indexed from zero, so GetWave(0) is the one announced as "WAVE 1 OF 2".
        // Assert.Single also fails if that wave holds more than one unit.
        var wave = field.Game.Level.GetWave(0)!;
        var unit = Assert.Single(wave.LIST_UNIT_WAVE);
        var record = TheDataManager.Instance!.ENEMY_DATA_MANAGER.Get(unit.eEnemy)!;
        Assert.StartsWith("NEXT: WAVE 1 OF 2\n", preview.Text, StringComparison.Ordinal);
        // One space between words, and "(on foot)" joined, so a long name wraps before it and never inside it.
        Assert.Contains($"{unit.GetTotalZombie()} x {record.strName} ({(record.bIsAirForece ? "flying" : "on\u00A0foot")})", preview.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("  ", preview.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("BOSS", preview.Text, StringComparison.Ordinal);
    }
}
