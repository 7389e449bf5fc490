using System.Numerics;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text in the element's rectangle, in the theme's text style named by <see cref="Style"/> (its size, colour,
/// shadow and outline), wrapped to the rectangle's width when <see cref="Wrap"/> is set, centred vertically.
/// <see cref="Color"/>, when set, replaces the style's colour (a number turning red). With
/// <see cref="UiElement.FitContent"/> the element is as large as its lines (wrapped texts keep their typed width).
/// </summary>
public sealed class UiText : UiElement
{
    /// <summary>A space that joins the two words round it in a wrapped text (U+00A0): the line never breaks there,
    /// and it is measured and drawn as an ordinary space.</summary>
    public const char NoBreakSpace = '\u00A0';

    private const float LineSpacing = 1.15f;
    private string _text = "";
    private string[] _lines = [""];

    // A counter that changes every few frames is one line: it reuses this array instead of splitting.
    private readonly string[] _oneLine = [""];

    // The last few texts broken into lines, so a text that takes turns with others (a tooltip going from one
    // badge to the next) is not broken again each time it comes back.
    private const int Remembered = 6;
    private readonly string?[] _brokenText = new string?[Remembered];
    private readonly float[] _brokenAt = new float[Remembered];
    private readonly string[][] _brokenLines = new string[Remembered][];
    private int _brokenNext;
    private float _wrappedAt = -1;
    private bool _wrap;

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

    public string Style { get; set; } = UiTheme.Body;

    /// <summary>A colour instead of the style's, or null.</summary>
    public Color? Color { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            _wrappedAt = -1;
        }
    }

    /// <summary>The text's height in design units, from its style.</summary>
    public float FontSize => Theme.Text(Style).Size;

    internal override Vector2 Measure(in UiLayoutContext context)
    {
        var size = context.Theme.Text(Style).Size;
        var px = size * context.Scale;
        Lines(context.Renderer, px, Wrap ? Size.X * context.Scale : float.PositiveInfinity);
        var width = 0f;
        foreach (var line in _lines)
        {
            width = MathF.Max(width, context.MeasureText(line, size).X);
        }

        return new Vector2(Wrap ? Size.X : width, _lines.Length * size * LineSpacing);
    }

    internal override void Draw(IRenderer renderer, float scale)
    {
        var style = Theme.Text(Style);
        var color = Color ?? style.Color;
        if (_text.Length == 0 || color.A == 0)
        {
            return;
        }

        var px = style.Size * scale * Transform.LocalScale.Y;
        var rect = ScreenRect;
        Lines(renderer, px, Wrap ? rect.Width : float.PositiveInfinity);
        var lineHeight = px * LineSpacing;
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
            TextPainter.Line(renderer, line, new Vector2(x, y), px, style, color, DrawAlpha);
            y += lineHeight;
        }
    }

    /// <summary>The lines at this pixel size and width, worked out again only when the text, or for wrapped text the
    /// width in letter heights, changes (measuring and a scaled draw then share one result).</summary>
    private void Lines(IRenderer renderer, float px, float width)
    {
        var key = Wrap ? width / MathF.Max(px, 1e-3f) : 0f;
        if (_wrappedAt >= 0f && MathF.Abs(_wrappedAt - key) < 1e-3f)
        {
            return;
        }

        _lines = Broken(renderer, px, width, key);
        _wrappedAt = key;
    }

    private string[] Broken(IRenderer renderer, float px, float width, float key)
    {
        if (!Wrap && !_text.Contains('\n'))
        {
            return OneLine();
        }

        for (var i = 0; i < Remembered; i++)
        {
            if (ReferenceEquals(_brokenText[i], _text) && MathF.Abs(_brokenAt[i] - key) < 1e-3f)
            {
                return _brokenLines[i];
            }
        }

        var lines = Wrap ? TextLayout.WrapLines(renderer, _text, px, width) : _text.Split('\n');
        _brokenText[_brokenNext] = _text;
        _brokenAt[_brokenNext] = key;
        _brokenLines[_brokenNext] = lines;
        _brokenNext = (_brokenNext + 1) % Remembered;
        return lines;
    }

    private string[] OneLine()
    {
        _oneLine[0] = _text;
        return _oneLine;
    }
}
