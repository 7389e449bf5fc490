using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.gameplay;

/// <summary>The HUD keeps off every wave mark of every shipped level: the first wave waits for its mark's tap, so a
/// mark under the power-up button (level 22's bottom-left road) holds the level at wave 0 for good.</summary>
public sealed class HudOverMarksTests
{
    public static TheoryData<int> ShippedLevels()
    {
        var data = new TheoryData<int>();
        for (var n = 1; n <= LevelFiles.Count(new Engine.Platform.ContentLibrary(GameHarness.ContentRoot)); n++)
        {
            data.Add(n);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryWaveMarkTakesItsTap(int number)
    {
        var json = File.ReadAllText(Path.Combine(GameHarness.ContentRoot, LevelFiles.Folder, LevelFiles.FileName(number)));
        using var game = new GameplayHarness(json);
        game.Host.RunFrames(5);

        var camera = MainCode_Gameplay.Required.m_CameraMain!;
        var marks = game.Level.GROUP_STARTING_MARK!;
        Assert.True(marks.ChildCount > 0, "the level has no wave marks");
        for (var i = 0; i < marks.ChildCount; i++)
        {
            var at = marks.GetChild(i).Transform.Position2D;
            var over = game.Host.Ui.HitTest(camera.WorldToScreen(at, game.Host.ScreenWidth, game.Host.ScreenHeight));
            Assert.True(over is null, $"level {number}: mark {i + 1} at {at} is under the HUD's '{over?.Owner.Name}'");
        }
    }
}
