namespace Hollowgate.Engine.Graphics.Painting;

/// <summary>An outline drawn around a filled shape, <see cref="Width"/> canvas units wide; the default draws none.</summary>
public readonly record struct Stroke(Color Color, float Width)
{
    public bool IsVisible => Width > 0f && Color.A > 0;
}
