namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>The kinds of <see cref="Paint"/>.</summary>
public enum PaintKind
{
    Solid,
    Linear,
    Radial,
}
