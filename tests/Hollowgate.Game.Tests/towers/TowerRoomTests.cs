/*
 * Ties the limits used by the level check to what is really drawn. One test samples spots on both
 * sides of those limits, one scans the pixels of the tower sprites through Painted, and one turns
 * the laid-out HUD rectangles into world coordinates. Art or HUD elements that outgrow the
 * constants therefore fail here.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.Tests.powerups;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.towers;

/// <summary>The room a build spot's tower needs, and the measures the level check takes it from: the towers' own
/// pictures and the HUD as it is laid out.</summary>
public sealed class TowerRoomTests
{
    /// <summary>
    /// Problem returns null for a spot with room. The rows bracket the limits: y = 1.8 fits and
    /// 1.85 does not, and at x = 7 a spot at y = -3.4 is refused while -2.9 is accepted.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.8f, true)]
    [InlineData(0f, 1.85f, false)]
    [InlineData(7.9f, 0f, true)]
    [InlineData(-7.95f, 0f, false)]
    [InlineData(-6.4f, -3.4f, true)]
    [InlineData(-7.0f, -3.4f, false)]
    [InlineData(7.0f, -3.4f, false)]
    [InlineData(7.0f, -2.9f, true)]
    public void A_spot_has_room_for_its_tower_only_inside_the_field_and_clear_of_the_hud(float x, float y, bool fits)
    {
        Assert.Equal(fits, TowerRoomCheck.Problem(new Vector2(x, y)) is null);
    }

    /// <summary>Every kind at every level, the witch on the mage tower included, is painted within the box the check
    /// allows for it.</summary>
    [Fact]
    public void Every_tower_picture_stands_within_the_checked_height_and_width()
    {
        foreach (var kind in BuyBoardKinds.All)
        {
            foreach (var level in Enum.GetValues<TOWER_LEVEL>())
            {
                var (top, half) = Painted(TowerLook.Body(kind, level));
                if (kind == TOWER.tower_magic)
                {
                    // The witch is a separate sprite standing WitchHeight above the tower's pivot,
                    // so her top is that height plus her own. Both poses are measured because
                    // either may be the taller.
                    top = MathF.Max(top, TowerLook.WitchHeight + Painted(TowerLook.WitchNormal).Top);
                    top = MathF.Max(top, TowerLook.WitchHeight + Painted(TowerLook.WitchAttack).Top);
                }

                Assert.True(top <= TowerLook.TallestTop, $"{kind} at {level} reaches {top:0.00} above its spot");
                Assert.True(half <= TowerLook.HalfWidth, $"{kind} at {level} reaches {half:0.00} to the side");
            }
        }
    }

    [Fact]
    public void The_hud_stands_within_the_bands_the_level_check_keeps_towers_out_of()
    {
        using var field = new PowerUpField();
        field.Game.Host.RunFrames(2);
        var hud = field.Hud;
        // The plank is found two parents above the heart label, so a change in the HUD's nesting
        // breaks this line.
        var plank = hud.txtHeart!.Owner.Parent!.Parent!.Get<UiElement>()!.ScreenRect;
        var button = hud.buShowBoardSkill!.ScreenRect;
        var camera = MainCode_Gameplay.Instance!.m_CameraMain!;
        Vector2 World(Vector2 screen) => camera.ScreenToWorld(screen, field.Game.Host.ScreenWidth, field.Game.Host.ScreenHeight);

        // The world edges depend on the screen's shape, so the comparisons below hold only for a
        // 16:9 view.
        Assert.Equal(16f / 9f, field.Game.Host.ScreenWidth / (float)field.Game.Host.ScreenHeight, 3);
        Assert.True(World(new Vector2(plank.X, plank.Bottom)).Y >= TowerRoomCheck.PlankBottom - 0.01f, $"the plank reaches down to {World(new Vector2(plank.X, plank.Bottom)).Y}");
        // Screen y grows downwards, so Right and Y give the button's upper right corner, the one
        // reaching furthest into the field from the lower left.
        var corner = World(new Vector2(button.Right, button.Y));
        Assert.True(corner.X <= -TowerRoomCheck.ViewHalfWidth + TowerRoomCheck.CornerReach + 0.01f, $"the power-up button reaches x = {corner.X}");
        Assert.True(corner.Y <= -GameplayScene.CameraSize + TowerRoomCheck.CornerReach + 0.01f, $"the power-up button reaches y = {corner.Y}");
    }

    /// <summary>How far above its pivot, and to the wider side, a sprite is painted (alpha above 8), world units.</summary>
    private static (float Top, float Half) Painted(Sprite sprite)
    {
        var src = sprite.Source;
        var ppu = sprite.PixelsPerUnit;
        var pivotX = sprite.Pivot.X * src.Width;
        // The pivot is a fraction of the source size, with its height counted from the top like
        // the pixel rows.
        var pivotFromTop = sprite.Pivot.Y * src.Height;
        var topRow = int.MaxValue;
        var half = 0f;
        for (var y = 0; y < (int)src.Height; y++)
        {
            for (var x = 0; x < (int)src.Width; x++)
            {
                if (sprite.Image.GetPixel((int)src.X + x, (int)src.Y + y).A > 8)
                {
                    topRow = Math.Min(topRow, y);
                    // Adding 0.5 measures from the pixel's centre: with the pivot at 16 and 32
                    // pixels per unit, column 0 gives 15.5 / 32, about 0.48.
                    half = MathF.Max(half, MathF.Abs(x + 0.5f - pivotX) / ppu);
                }
            }
        }

        // A pivot 60 rows down and a first painted row of 10 give 50 rows, or 1 unit at 50 pixels
        // per unit.
        return ((pivotFromTop - topRow) / ppu, half);
    }
}
