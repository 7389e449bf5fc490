using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>
/// Where the editor shows the battlefield: the whole field at the window's top left, with room to its right for
/// the side panel and under it for the check's messages. World units.
/// </summary>
public static class EditorView
{
    /// <summary>Half the camera's height: the field's ten units and the strip of messages under it.</summary>
    public const float CameraSize = 6.4f;

    /// <summary>Half the field's width as drawn (the view of play, a little wider than the battlefield).</summary>
    public const float FieldHalfWidth = 8.9f;

    /// <summary>The camera's centre: the field's left and top edges at the window's.</summary>
    public static Vector2 CameraCentre => new((CameraSize * 16f / 9f) - FieldHalfWidth, LevelRules.ViewHalfHeight - CameraSize);

    /// <summary>The share of the 16:9 view, from the left, that the field takes.</summary>
    public static float FieldShare => FieldHalfWidth / (CameraSize * 16f / 9f);

    /// <summary>The share of the view's height, from the top, that the field takes.</summary>
    public static float FieldHeightShare => LevelRules.ViewHalfHeight / CameraSize;

    public static Camera NewCamera() => new() { OrthographicSize = CameraSize, Background = new Color(28, 26, 34) };
}
