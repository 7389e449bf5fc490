using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;

namespace Hollowgate.Game.hud;

/// <summary>
/// Keeps the power-up corner of the HUD off the level's wave marks and build spots: levels put marks and spots in the
/// field's corners, and one under the HUD could be neither seen nor tapped while the board is open. The button and
/// its board stand bottom left unless the bottom right covers less (a mark counts for ten spots, and one under the
/// button itself for far more: the board can be closed, the button cannot).
/// </summary>
public static class HudPlacement
{
    /// <summary>How far past a mark's tap circle the HUD keeps, in design units.</summary>
    public const float Clearance = 10f;

    /// <summary>What a mark under the button itself adds to its corner's cover: more than a whole corner of marks and spots under the board.</summary>
    public const int MarkUnderButton = 1000;

    /// <summary>The top bar's width in design units (its counters at their widest, speed and settings).</summary>
    public const float TopBarWidth = 730f;

    public const float TopBarHeight = 72f;

    /// <summary>Slides the top bar to the left or right end of the top edge when that covers fewer marks and build
    /// spots than the centre (level 1 has two spots right under the centre); true when it moved.</summary>
    public static bool PlaceTopBarClear(UIGameplay hud)
    {
        if (hud.txtHeart?.Owner.Parent?.Parent?.Get<UiElement>() is not { } bar || Cover(hud) is not { } cover)
        {
            return false;
        }

        var design = hud.Host.Ui.FitScreen(hud.Host.ScreenWidth, hud.Host.ScreenHeight).Design;
        (float X, Vector2 Anchor)[] places =
        [
            (design.Center.X - (TopBarWidth / 2f), new Vector2(0.5f, 0f)),
            (design.X + GameplayHud.Edge, Vector2.Zero),
            (design.Right - GameplayHud.Edge - TopBarWidth, new Vector2(1f, 0f)),
        ];
        var best = 0;
        var bestCover = int.MaxValue;
        for (var i = 0; i < places.Length; i++)
        {
            var n = cover(new RectF(places[i].X, design.Y, TopBarWidth, TopBarHeight));
            if (n < bestCover)
            {
                best = i;
                bestCover = n;
            }
        }

        if (best == 0)
        {
            return false;
        }

        bar.Anchor = places[best].Anchor;
        bar.Pivot = places[best].Anchor;
        bar.Offset = new Vector2(best == 1 ? GameplayHud.Edge : -GameplayHud.Edge, bar.Offset.Y);
        return true;
    }

    /// <summary>A counter of what a design rectangle covers: ten for each wave mark, one for each free build spot.</summary>
    private static Func<RectF, int>? Cover(UIGameplay hud)
    {
        var host = hud.Host;
        if (TheLevel.Instance is not { } level || MainCode_Gameplay.Required.m_CameraMain is not { } cam)
        {
            return null;
        }

        var s = host.Ui.FitScreen(host.ScreenWidth, host.ScreenHeight).Scale;
        var unit = host.ScreenHeight / (2f * cam.OrthographicSize) / s;
        var marks = level.GROUP_STARTING_MARK;
        var spots = level.Owner.FindChild(LevelObjects.BuildSpotGroup);
        return rect =>
        {
            var n = 0;
            n += 10 * Count(marks, LevelObjects.MarkRadius);
            n += Count(spots, LevelObjects.BuildSpotRadius);
            return n;

            int Count(SceneObject? group, float radius)
            {
                var c = 0;
                for (var i = 0; i < (group?.ChildCount ?? 0); i++)
                {
                    var at = cam.WorldToScreen(group!.GetChild(i).Transform.Position2D, host.ScreenWidth, host.ScreenHeight) / s;
                    c += Touches(rect, at, (radius * unit) + Clearance) ? 1 : 0;
                }

                return c;
            }
        };
    }

    /// <summary>True when the power-ups went to the bottom right.</summary>
    public static bool PlaceClearOfMarks(UIGameplay hud)
    {
        var host = hud.Host;
        var level = TheLevel.Instance;
        var camera = MainCode_Gameplay.Required.m_CameraMain;
        if (level?.GROUP_STARTING_MARK is not { } marks || camera is null || hud.buShowBoardSkill is null || hud.objBoardSkill is null)
        {
            return false;
        }

        var design = host.Ui.FitScreen(host.ScreenWidth, host.ScreenHeight).Design;
        var left = Corner(design, right: false);
        var right = Corner(design, right: true);
        var scale = host.Ui.FitScreen(host.ScreenWidth, host.ScreenHeight).Scale;
        var unit = host.ScreenHeight / (2f * camera.OrthographicSize) / scale;
        var leftButton = Button(design, right: false);
        var rightButton = Button(design, right: true);
        var leftCover = 0;
        var rightCover = 0;
        void Count(SceneObject? group, float radius, int weight, int underButton)
        {
            for (var i = 0; i < (group?.ChildCount ?? 0); i++)
            {
                var at = camera.WorldToScreen(group!.GetChild(i).Transform.Position2D, host.ScreenWidth, host.ScreenHeight) / scale;
                var reach = (radius * unit) + Clearance;
                leftCover += Touches(left, at, reach) ? weight : 0;
                rightCover += Touches(right, at, reach) ? weight : 0;
                leftCover += Touches(leftButton, at, reach) ? underButton : 0;
                rightCover += Touches(rightButton, at, reach) ? underButton : 0;
            }
        }

        // The board covers only while it is open, but the button always stands: a mark under it can never be
        // tapped, and a first wave waits for its mark.
        Count(marks, LevelObjects.MarkRadius, 10, MarkUnderButton);
        Count(level.Owner.FindChild(LevelObjects.BuildSpotGroup), LevelObjects.BuildSpotRadius, 1, 0);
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

    /// <summary>The design rectangle the power-up button alone takes in a bottom corner.</summary>
    public static RectF Button(RectF design, bool right)
    {
        var size = GameplayHud.MainButtonSize;
        return new RectF(right ? design.Right - GameplayHud.Edge - size : design.X + GameplayHud.Edge, design.Bottom - GameplayHud.Edge - size, size, size);
    }

    /// <summary>Adds the design rectangles the HUD covers on the battlefield: the top plank, the power-up button and,
    /// while it is open, its board.</summary>
    public static void Areas(UIGameplay hud, List<RectF> into)
    {
        if (hud.txtHeart?.Owner.Parent?.Parent?.Get<UiElement>() is { } plank)
        {
            into.Add(plank.DesignRect);
        }

        if (hud.buShowBoardSkill is { } button)
        {
            into.Add(button.DesignRect);
        }

        if (hud.IsBoardOpen && hud.objBoardSkill is { } board)
        {
            into.Add(board.DesignRect);
        }
    }

    private static bool Touches(RectF rect, Vector2 centre, float radius)
    {
        var nearest = Vector2.Clamp(centre, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Bottom));
        return Vector2.DistanceSquared(nearest, centre) <= radius * radius;
    }
}
