/*
 * Greedy word wrap: each word joins the current line while the measured result still fits,
 * otherwise it starts the next one.
 */
using System.Text;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

internal static class TextLayout
{
    /// <summary>Breaks text into lines no wider than <paramref name="width"/> pixels, at spaces and at newlines.</summary>
    public static string[] WrapLines(IRenderer renderer, string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // An empty line takes any word, so one wider than the limit overflows on its own
                // line instead of being split.
                if (line.Length > 0 && renderer.MeasureText(candidate, size).X > width)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }

            // Runs for an empty paragraph too, so a blank line in the text is kept.
            lines.Add(line.ToString());
        }

        return [.. lines];
    }
}
