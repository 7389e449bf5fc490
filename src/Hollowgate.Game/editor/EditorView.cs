using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>
/// Where the editor shows the battlefield: the field with the margin a road may start in (1.0 beyond each edge),
/// at the window's top left, with room to its right for the side panel and under it for the check's messages.
/// World units, on the 16:9 view.
/// </summary>
public static class EditorView
{
    /// <summary>The side panel's width in design units.</summary>
    public const float PanelWidth = 270f;

    /// <summary>Half the width and half the height shown of the field: the battlefield and the margin entries start in.</summary>
    public static Vector2 FieldHalf => new(LevelRules.HalfWidth + LevelRules.MaxEntryBeyondEdge + 0.1f, LevelRules.HalfHeight + LevelRules.MaxEntryBeyondEdge);

    /// <summary>The share of the view's width, from the left, that the field takes.</summary>
    public static float FieldShare => (UiCanvas.DesignWidth - PanelWidth) / UiCanvas.DesignWidth;

    /// <summary>Half the camera's height: the field as wide as its share allows, the rest under it for messages.</summary>
    public static float CameraSize => FieldHalf.X / FieldShare * 9f / 16f;

    /// <summary>The share of the view's height, from the top, that the field takes.</summary>
    public static float FieldHeightShare => FieldHalf.Y / CameraSize;

    /// <summary>The camera's centre: the field's left and top edges at the window's.</summary>
    public static Vector2 CameraCentre => new((CameraSize * 16f / 9f) - FieldHalf.X, FieldHalf.Y - CameraSize);

    public static Camera NewCamera() => new() { OrthographicSize = CameraSize, Background = new Color(28, 26, 34) };
}
