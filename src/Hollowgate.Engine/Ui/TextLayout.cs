/*
 * Wraps text greedily: words join the current line until its width, as the renderer measures it,
 * would pass the limit.
 */
using System.Text;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

internal static class TextLayout
{
    /// <summary>Breaks text into lines no wider than <paramref name="width"/> pixels, at spaces and at newlines (not
    /// at a <see cref="UiText.NoBreakSpace"/>).</summary>
    public static string[] WrapLines(IRenderer renderer, string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                // Swapped only after the split, so the joined words stay on one line.
                var joined = word.Replace(UiText.NoBreakSpace, ' ');
                var candidate = line.Length == 0 ? joined : line + " " + joined;
                // A line's first word is never measured against the limit, so an overlong one
                // overflows instead of leaving an empty line before it.
                if (line.Length > 0 && renderer.MeasureText(candidate, size).X > width)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(joined);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }

            // An empty paragraph adds an empty string here, which keeps blank lines.
            lines.Add(line.ToString());
        }

        return [.. lines];
    }
}
