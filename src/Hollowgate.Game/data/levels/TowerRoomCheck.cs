using System.Numerics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.hud;

namespace Hollowgate.Game.data.levels;

/// <summary>
/// Room for the tower a build spot will carry: at its top level (the tallest picture of every kind) it must stand
/// whole inside the battlefield and clear of the HUD, or its roof is cut at the window's edge or hidden under the
/// coins and hearts. The HUD is measured on the 16:9 view the levels are laid out for. Its top plank slides along
/// the top edge to keep off the wave marks, so the whole band it may take counts; the power-up button may stand in
/// either bottom corner.
/// </summary>
public static class TowerRoomCheck
{
    /// <summary>Design units to a world unit: the design height over the camera's height.</summary>
    public const float DesignPerWorld = UiCanvas.DesignHeight / (2f * LevelRules.ViewHalfHeight);

    /// <summary>Half the width of the view, world units.</summary>
    public const float ViewHalfWidth = UiCanvas.DesignWidth / DesignPerWorld / 2f;

    /// <summary>The lowest the top plank reaches, world y.</summary>
    public const float PlankBottom = LevelRules.ViewHalfHeight - ((GameplayHud.TopBarOffset + HudPlacement.TopBarHeight) / DesignPerWorld);

    /// <summary>How far the power-up button reaches from its corner, across and up, world units.</summary>
    public const float CornerReach = (GameplayHud.Edge + GameplayHud.MainButtonSize) / DesignPerWorld;

    /// <summary>The box a top-level tower takes on <paramref name="spot"/>: its picture frame, from its pad's
    /// lower edge to the tallest roof.</summary>
    public static (Vector2 Min, Vector2 Max) TowerBox(Vector2 spot) =>
        (new Vector2(spot.X - TowerLook.HalfWidth, spot.Y - LevelRules.SpotPadHalf.Y), new Vector2(spot.X + TowerLook.HalfWidth, spot.Y + TowerLook.TallestTop));

    /// <summary>Leeway for the file's decimals: a spot written at a limit the message names passes.</summary>
    private const float Leeway = 1e-4f;

    /// <summary>Why a top-level tower on <paramref name="spot"/> does not fit, or null when it does.</summary>
    public static string? Problem(Vector2 spot)
    {
        var (min, max) = TowerBox(spot);
        var side = LevelRules.HalfWidth - TowerLook.HalfWidth;
        static string f(float v) => LevelFileReader.Format(v);
        if (MathF.Abs(spot.X) > side + Leeway)
        {
            return $"its tower reaches x = {f(spot.X < 0 ? min.X : max.X)}, beyond the battlefield's {(spot.X < 0 ? "left" : "right")} edge; spots need -{f(side)} <= x <= {f(side)}";
        }

        if (max.Y > PlankBottom + Leeway)
        {
            var where = max.Y > LevelRules.HalfHeight
                ? $"above the battlefield's top edge ({f(LevelRules.HalfHeight)}), where the window cuts its roof"
                : $"under the HUD's plank of hearts and coins along the top edge (down to y = {f(PlankBottom)})";
            return $"its tower at the top level reaches y = {f(max.Y)}, {where}; spots need y <= {f(PlankBottom - TowerLook.TallestTop)}";
        }

        var corner = ViewHalfWidth - CornerReach;
        var cornerTop = -LevelRules.ViewHalfHeight + CornerReach;
        if (MathF.Abs(spot.X) + TowerLook.HalfWidth > corner + Leeway && min.Y < cornerTop - Leeway)
        {
            return $"its tower stands under the power-up button in the bottom {(spot.X < 0 ? "left" : "right")} corner (|x| > {f(corner)}, y < {f(cornerTop)})";
        }

        return null;
    }

    public static void Check(string file, LevelDefinition level, List<string> errors)
    {
        for (var i = 0; i < level.BuildSpots.Count; i++)
        {
            if (Problem(level.BuildSpots[i]) is { } problem)
            {
                errors.Add($"{file}: buildSpots[{i}]: spot {LevelFileReader.Format(level.BuildSpots[i])}: {problem}");
            }
        }
    }
}
