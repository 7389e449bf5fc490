using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Headless;

/// <summary>
/// A renderer with no device: it keeps the draw calls of the last finished frame so tests can see what would
/// have been drawn, each with the clip it was drawn under. The buffers are reused between frames. Text is measured
/// as a fixed-width font, unless a test gives its own measure.
/// </summary>
public sealed class RecordingRenderer(int width, int height) : IRenderer
{
    private List<DrawCommand> _building = new(1024);
    private List<DrawCommand> _last = new(1024);
    private readonly Stack<RectF> _clips = new();

    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    /// <summary>The recorder keeps the calls, never the pixels.</summary>
    public bool ShowsPixels => false;

    public Color ClearColor { get; private set; }

    /// <summary>The draw calls of the last completed frame, in draw order.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => _last;

    public long FramesDrawn { get; private set; }

    public void BeginFrame(Color clear)
    {
        ClearColor = clear;
        _building.Clear();
        _clips.Clear();
    }

    public void DrawImage(PixelImage image, RectF source, RectF dest, Vector2 origin, float rotation, Color tint, bool flipX) =>
        Record(new DrawCommand(DrawKind.Image, new RectF(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height), tint, image.Name, rotation, flipX));

    public void DrawImageRadial(PixelImage image, RectF source, RectF dest, float fill, Color tint) =>
        Record(new DrawCommand(DrawKind.RadialImage, dest, tint, image.Name, fill, false));

    public void DrawRectangle(RectF rect, Color color) =>
        Record(new DrawCommand(DrawKind.Rectangle, rect, color, null, 0f, false));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Record(new DrawCommand(DrawKind.Line, new RectF(from.X, from.Y, to.X - from.X, to.Y - from.Y), color, null, thickness, false));

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Record(new DrawCommand(DrawKind.Circle, new RectF(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color, null, radius, false));

    public void DrawText(string text, Vector2 position, float size, Color color)
    {
        var m = MeasureText(text, size);
        Record(new DrawCommand(DrawKind.Text, new RectF(position.X, position.Y, m.X, m.Y), color, text, size, false));
    }

    public Vector2 MeasureText(string text, float size) => TextMeasure?.Invoke(text, size) ?? new(text.Length * size * 0.55f, size);

    /// <summary>Measures text in place of the fixed-width rule (text, pixel size, size drawn), so a test can lay a
    /// screen out with a real face's letter widths; null for the fixed width.</summary>
    public Func<string, float, Vector2>? TextMeasure { get; set; }

    /// <summary>Clips nest: the clip in force is the intersection of every open one.</summary>
    public void BeginClip(RectF rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void EndClip()
    {
        if (_clips.Count > 0)
        {
            _clips.Pop();
        }
    }

    private void Record(DrawCommand command) =>
        _building.Add(_clips.Count > 0 ? command with { Clip = _clips.Peek() } : command);

    public void EndFrame()
    {
        (_last, _building) = (_building, _last);
        FramesDrawn++;
    }

    /// <summary>The texts drawn in the last frame.</summary>
    public IEnumerable<string> Texts => _last.Where(c => c.Kind == DrawKind.Text).Select(c => c.Name!);
}
