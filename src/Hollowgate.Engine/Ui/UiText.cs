using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text in the element's rectangle, <see cref="FontSize"/> design units high, wrapped to its width when
/// <see cref="Wrap"/> is set, centred vertically.</summary>
public sealed class UiText : UiElement
{
    private string _text = "";
    private string[] _lines = [""];
    private float _wrappedAt = -1;
    private float _wrappedSize = -1;

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value)
            {
                return;
            }

            _text = value ?? "";
            _wrappedAt = -1;
        }
    }

    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;

    public Color Shadow { get; set; } = new(0, 0, 0, 140);

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; }

    internal override void Draw(IRenderer renderer, float scale)
    {
        if (_text.Length == 0 || Color.A == 0)
        {
            return;
        }

        var px = FontSize * scale * Transform.LocalScale.Y;
        var rect = ScreenRect;
        if (_wrappedAt != rect.Width || _wrappedSize != px)
        {
            _lines = Wrap ? TextLayout.WrapLines(renderer, _text, px, rect.Width) : _text.Split('\n');
            _wrappedAt = rect.Width;
            _wrappedSize = px;
        }

        var lineHeight = px * 1.15f;
        var y = rect.Center.Y - (_lines.Length * lineHeight / 2f) + ((lineHeight - px) / 2f);
        foreach (var line in _lines)
        {
            var w = renderer.MeasureText(line, px).X;
            var x = Align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.Right - w,
                _ => rect.Center.X - (w / 2f),
            };
            if (Shadow.A > 0)
            {
                var d = MathF.Max(1f, px / 16f);
                renderer.DrawText(line, new Vector2(x + d, y + d), px, Shadow);
            }

            renderer.DrawText(line, new Vector2(x, y), px, Color);
            y += lineHeight;
        }
    }
}
