using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.level;

/// <summary>
/// Keeps the power-up corner of the HUD off the level's wave marks and build spots: levels put marks and spots in the
/// field's corners, and one under the HUD could be neither seen nor tapped while the board is open. The button and
/// its board stand bottom left unless the bottom right covers less (a mark counts for ten spots).
/// </summary>
public static class HudPlacement
{
    /// <summary>How far past a mark's tap circle the HUD keeps, in design units.</summary>
    public const float Clearance = 10f;

    /// <summary>True when the power-ups went to the bottom right.</summary>
    public static bool PlaceClearOfMarks(UIGameplay hud)
    {
        var host = hud.Host;
        var level = TheLevel.Instance;
        var camera = MainCode_Gameplay.Instance?.m_CameraMain;
        if (level?.GROUP_STARTING_MARK is not { } marks || camera is null || hud.buShowBoardSkill is null || hud.objBoardSkill is null)
        {
            return false;
        }

        var design = UiSystem.Fit(host.ScreenWidth, host.ScreenHeight).Design;
        var left = Corner(design, right: false);
        var right = Corner(design, right: true);
        var scale = UiSystem.Fit(host.ScreenWidth, host.ScreenHeight).Scale;
        var unit = host.ScreenHeight / (2f * camera.OrthographicSize) / scale;
        var leftCover = 0;
        var rightCover = 0;
        void Count(SceneObject? group, float radius, int weight)
        {
            for (var i = 0; i < (group?.ChildCount ?? 0); i++)
            {
                var at = camera.WorldToScreen(group!.GetChild(i).Transform.Position2D, host.ScreenWidth, host.ScreenHeight) / scale;
                leftCover += Touches(left, at, (radius * unit) + Clearance) ? weight : 0;
                rightCover += Touches(right, at, (radius * unit) + Clearance) ? weight : 0;
            }
        }

        Count(marks, LevelObjects.MarkRadius, 10);
        Count(level.Owner.FindChild(LevelObjects.BuildSpotGroup), LevelObjects.BuildSpotRadius, 1);
        if (rightCover >= leftCover)
        {
            return false;
        }

        var main = hud.buShowBoardSkill;
        main.Anchor = Vector2.One;
        main.Pivot = Vector2.One;
        main.Offset = new Vector2(-GameplayHud.Edge, -GameplayHud.Edge);
        var board = hud.objBoardSkill;
        board.Anchor = Vector2.One;
        board.Pivot = Vector2.One;
        board.Offset = new Vector2(-(GameplayHud.Edge + GameplayHud.MainButtonSize + GameplayHud.BoardGap), board.Offset.Y);
        return true;
    }

    /// <summary>The design rectangle the power-up button and its open board take in a bottom corner.</summary>
    public static RectF Corner(RectF design, bool right)
    {
        var width = GameplayHud.Edge + GameplayHud.MainButtonSize + GameplayHud.BoardGap + GameplayHud.BoardWidth;
        var height = GameplayHud.Edge + GameplayHud.BoardHeight;
        return new RectF(right ? design.Right - width : design.X, design.Bottom - height, width, height);
    }

    private static bool Touches(RectF rect, Vector2 centre, float radius)
    {
        var nearest = Vector2.Clamp(centre, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Bottom));
        return Vector2.DistanceSquared(nearest, centre) <= radius * radius;
    }
}
