/*
 * Draws sprites from the art painters onto contact sheets and saves them as PNG files, so that a
 * person can judge the style by eye. Each test builds its own ContactSheet, works out pixel
 * positions for a grid or a mock battlefield, places the sprites and saves the result through the
 * shared path helper. The assertions cover only that the picture file exists; layout and looks are
 * left to the viewer.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;
using Hollowgate.Game.assets.art;

namespace Hollowgate.Game.Tests.Art;

/// <summary>Paints the preview sheets into the test output's art folder (look at them after a change of style).</summary>
public class ArtPreviewTests
{
    private static string OutPath(string file) => Path.Combine(AppContext.BaseDirectory, "art", file);

    [Fact]
    public void Enemy_sheet_shows_every_kind_walking_and_striking()
    {
        var names = EnemyArt.Names.ToList();
        const int Cols = 10;
        const int CellW = 200;
        const int CellH = 190;
        // The row count is rounded up so that a partly filled last row still gets a full cell
        // height: 50 names give (50 + 9) / 10 = 5 rows, 51 would give 6.
        var sheet = new ContactSheet(Cols * CellW, ((names.Count + Cols - 1) / Cols) * CellH, new Color(96, 150, 70));
        for (var i = 0; i < names.Count; i++)
        {
            var look = EnemyArt.For(names[i]);
            var origin = new Vector2((i % Cols) * CellW, (i / Cols) * CellH);
            // Bosses are drawn at two thirds of the scale of the others, so sizes on this sheet
            // compare only among bosses or among plain kinds.
            var ppu = look.IsBoss ? 60f : 90f;

            // Lift each kind so its frame (a flyer's shadow included) ends just inside the cell.
            var frame = look.Move.Frames[0];
            // Pivot.Y is a share of the height counted from the top, so 1 - Pivot.Y is the part
            // under the pivot. Dividing by the frame's own density gives world units, and ppu
            // turns those into sheet pixels. A frame 200 pixels high at 100 a unit with pivot 0.9
            // leaves 0.1 * 200 / 100 * 90 = 18 pixels, so baseY in the top row is 190 - 6 - 18 =
            // 166.
            var belowPivot = (1f - frame.Pivot.Y) * frame.Source.Height / frame.PixelsPerUnit * ppu;
            var baseY = origin.Y + CellH - 6 - belowPivot;
            sheet.Place(look.Move.Frames[0], new Vector2(origin.X + 55, baseY), ppu);
            // The strike reuses the walking frame's baseY, which keeps both pivots on one line.
            sheet.Place(look.Attack.Frames[1], new Vector2(origin.X + 150, baseY), ppu);
        }

        PngEncoder.Save(sheet.Image, OutPath("enemies.png"));
        Assert.True(File.Exists(OutPath("enemies.png")));
    }

    [Fact]
    public void Tower_sheet_shows_every_kind_at_its_four_levels_and_the_projectiles_soldier_and_effects()
    {
        var kinds = Enum.GetValues<TowerPainter.Kind>();
        const int CellW = 170;
        const int CellH = 250;
        // Four level columns take 680 pixels and the other 340 hold the extras. The height follows
        // the number of tower kinds alone, so a longer extras list does not enlarge the sheet.
        var sheet = new ContactSheet(4 * CellW + 340, (kinds.Length * CellH) + 10, new Color(96, 150, 70));
        for (var k = 0; k < kinds.Length; k++)
        {
            for (var level = 0; level < 4; level++)
            {
                // Counting from k + 1 measures up from the cell's bottom edge: kind 0 at level 2
                // has its pivot at (425, 205).
                sheet.Place(TowerPainter.Body(kinds[k], level), new Vector2((level * CellW) + (CellW / 2), ((k + 1) * CellH) - 45), 90f);
            }
        }

        Sprite[] extras =
        [
            TowerPartsPainter.WitchNormal, TowerPartsPainter.WitchAttack, TowerPartsPainter.MuzzleFlash, TowerPartsPainter.ThunderFlash,
            ProjectilePainter.Arrow(), ProjectilePainter.Stone, ProjectilePainter.Flask, ProjectilePainter.Rocket, ProjectilePainter.MagicBolt,
            ProjectilePainter.ArrowInGround, ProjectilePainter.CrackHole, ProjectilePainter.PoisonSplash, TowerPartsPainter.MagicCircle,
            SoldierPainter.Frame(SoldierPainter.Pose.Idle), SoldierPainter.Frame(SoldierPainter.Pose.Walk1), SoldierPainter.Frame(SoldierPainter.Pose.Strike1),
            SoldierPainter.Frame(SoldierPainter.Pose.Strike2), SoldierPainter.Frame(SoldierPainter.Pose.Dead), TowerPartsPainter.LockIcon, TowerPartsPainter.UpgradeIcon,
            TowerPartsPainter.SellIcon,
        ];
        for (var i = 0; i < extras.Length; i++)
        {
            // The extras run in pairs, i % 2 choosing x = 760 or 930 and i / 2 the row, so i = 3
            // lands at (930, 250).
            sheet.Place(extras[i], new Vector2((4 * CellW) + 80 + ((i % 2) * 170), 90 + ((i / 2) * 160)), 120f);
        }

        PngEncoder.Save(sheet.Image, OutPath("towers.png"));
        Assert.True(File.Exists(OutPath("towers.png")));
    }

    [Fact]
    public void Flyer_sheet_shows_every_frame_of_each_flyer_to_check_the_wing_beat()
    {
        var flyers = EnemyArt.Names.Where(n => EnemyArt.For(n).Flies).ToList();
        const int CellW = 170;
        const int CellH = 190;
        // Six columns hold four move frames and two attack frames; a seventh frame would have its
        // pivot at x = 1105, beyond the 1020 pixel width.
        var sheet = new ContactSheet(6 * CellW, flyers.Count * CellH, new Color(96, 150, 70));
        for (var i = 0; i < flyers.Count; i++)
        {
            var look = EnemyArt.For(flyers[i]);
            var frames = look.Move.Frames.Concat(look.Attack.Frames).ToList();
            var ppu = look.IsBoss ? 70f : 110f;
            for (var f = 0; f < frames.Count; f++)
            {
                sheet.Place(frames[f], new Vector2((f * CellW) + (CellW / 2), ((i + 1) * CellH) - 70), ppu);
            }
        }

        PngEncoder.Save(sheet.Image, OutPath("flyers.png"));
        Assert.True(File.Exists(OutPath("flyers.png")));
    }

    [Theory]
    [InlineData(MapLook.GlassMap)]
    [InlineData(MapLook.RedLand)]
    [InlineData(MapLook.SnowLand)]
    public void Battlefield_sample_is_painted_at_window_size(MapLook look)
    {
        // The fixed seed keeps the ground the same from run to run, so a changed picture points to
        // changed painting or layout.
        var ground = BattlefieldArt.PaintGround(look, SampleField.Roads, SampleField.Spots, 7);
        var shot = new ContactSheet(1280, 720, Color.Black);
        const float Ppu = 72f;
        // World y grows upwards and picture y downwards, hence the minus sign. The world origin is
        // the picture's centre, so (1.5, -0.6) becomes (748, 403.2).
        Vector2 Screen(Vector2 w) => new(640 + (w.X * Ppu), 360 - (w.Y * Ppu));
        shot.Place(ground, Screen(Vector2.Zero), Ppu);
        foreach (var spot in SampleField.Spots)
        {
            shot.Place(BattlefieldArt.BuildSpot(look), Screen(spot), Ppu);
        }

        shot.Place(BattlefieldArt.SelectedSpotMarker(), Screen(SampleField.Spots[4] + new Vector2(0, 0.8f)), Ppu);
        shot.Place(BattlefieldArt.CallWaveSkull(), Screen(new Vector2(-8.1f, 3.4f)), Ppu);
        shot.Place(BattlefieldArt.CallWaveEmpty(), Screen(new Vector2(-8.1f, -2.0f)), Ppu);
        string[] walkers = ["enemy_bandit_with_axe", "enemy_wofl_horn_blue", "enemy_spide_red", "boss_kingkong", "enemy_airship", "enemy_soldier_sword", "enemy_red_bull", "enemy_flying_wood"];
        // Positions pair with walkers by index, so both lists must grow together.
        Vector2[] at = [new(-6.5f, 2.5f), new(-4.6f, 2.2f), new(-3.1f, 1.1f), new(-0.4f, 0.8f), new(1.6f, 0.4f), new(-6f, -2.7f), new(-3.6f, -3.3f), new(4.5f, -1.0f)];
        for (var i = 0; i < walkers.Length; i++)
        {
            var enemy = EnemyArt.For(walkers[i]);
            var pos = at[i];
            // Cycling through frames 0 to 3 shows different walking phases side by side, and
            // relies on each kind having at least four move frames.
            shot.Place(enemy.Move.Frames[i % 4], Screen(pos), Ppu);
            shot.Place(HitPointBarArt.Background, Screen(pos + enemy.HpBarOffset), Ppu);
            // The fill is placed half its width left of the point the background uses, so it must
            // be drawn after the background and with the same offset.
            shot.Place(HitPointBarArt.Fill, Screen(pos + enemy.HpBarOffset + new Vector2(-HitPointBarArt.FillWidth / 2f, 0)), Ppu);
        }

        shot.Place(EffectArt.BloodMarks[0], Screen(new Vector2(-1.5f, 0.4f)), Ppu);
        shot.Place(EffectArt.Explosion[2], Screen(new Vector2(3.6f, -1.3f)), Ppu);
        shot.Place(EffectArt.SmokePuff, Screen(new Vector2(2.6f, -1.1f)), Ppu);
        shot.Place(EffectArt.CoinGift, Screen(new Vector2(-7.2f, 3.6f)), Ppu);
        // The look is part of the file name, so the three cases do not overwrite each other's
        // picture.
        PngEncoder.Save(shot.Image, OutPath($"battlefield_{look}.png"));
        Assert.True(File.Exists(OutPath($"battlefield_{look}.png")));
    }

    [Fact]
    public void Effect_sheet_shows_marks_spots_bars_and_explosion_frames()
    {
        var sheet = new ContactSheet(1400, 300, new Color(150, 120, 90));
        const float Ppu = 100f;
        var x = 80f;
        foreach (var s in EffectArt.BloodSplats.Concat(EffectArt.BloodMarks).Concat(EffectArt.Explosion).Append(EffectArt.SmokePuff).Append(EffectArt.CoinGift))
        {
            sheet.Place(s, new Vector2(x, 90), Ppu);
            x += 100f;
        }

        x = 80f;
        foreach (var s in new[] { BattlefieldArt.BuildSpot(MapLook.GlassMap), BattlefieldArt.BuildSpot(MapLook.SnowLand), BattlefieldArt.SelectedSpotMarker(), BattlefieldArt.CallWaveSkull(), BattlefieldArt.CallWaveEmpty(), HitPointBarArt.Background })
        {
            sheet.Place(s, new Vector2(x, 220), Ppu);
            x += 150f;
        }

        // The loop has already stepped past the last item, so x - 150 = 830 is the bar
        // background's position. At 100 pixels a unit, FillWidth * 50 is half the fill's width.
        sheet.Place(HitPointBarArt.Fill, new Vector2(x - 150 - (HitPointBarArt.FillWidth * 50f), 220), Ppu);
        PngEncoder.Save(sheet.Image, OutPath("effects.png"));
        Assert.True(File.Exists(OutPath("effects.png")));
    }
}
