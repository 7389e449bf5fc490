using System.Globalization;
using System.Text;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Reads the last layout pass for the two faults a change of size or scale brings: a button or a text that leaves
/// the window (or the scroll view that shows it), and two of them on the same canvas that overlap, neither holding
/// the other. Texts count by the lines they draw, not the room they were given. Anything wholly under a later
/// element that takes the pointer (a dialog's scrim) is out of sight and not checked; an element marked
/// <see cref="UiElement.MayOverlap"/> is one a screen lays over others on purpose (a badge, a number on an icon);
/// one parked wholly outside the window shows nothing and is not checked.
/// </summary>
public static class UiLayoutAudit
{
    /// <summary>Pixels an edge may stray before it counts: rounding, the outline of a look.</summary>
    public const float Tolerance = 2f;

    public readonly record struct Finding(string What, UiElement Element, UiElement? Other);

    public static List<Finding> Check(UiSystem ui, int width, int height)
    {
        var found = new List<Finding>();
        var shown = new List<(UiElement Element, RectF Ink)>();
        var drawn = ui.LaidOut;
        var window = new RectF(0f, 0f, width, height);
        for (var i = 0; i < drawn.Count; i++)
        {
            var e = drawn[i];
            if (!Checked(e) || Ink(e) is not { } ink || Covered(drawn, i, ink))
            {
                continue;
            }

            if (!Overlaps(window, ink))
            {
                // Parked wholly outside the window (a board slid away): nothing of it shows.
                continue;
            }

            var within = e.ClipRect is { } clip ? clip.Intersect(window) : window;
            if (e.ClipRect is { } c && !Overlaps(c, ink))
            {
                continue;
            }

            var visible = e.ClipRect is { } cl ? cl.Intersect(ink) : ink;
            if (!Inside(visible, within) || !Inside(e.ClipRect ?? window, window))
            {
                found.Add(new Finding("leaves the screen", e, null));
            }

            shown.Add((e, visible));
        }

        for (var a = 0; a < shown.Count; a++)
        {
            for (var b = a + 1; b < shown.Count; b++)
            {
                var (ea, ra) = shown[a];
                var (eb, rb) = shown[b];
                if (ea.MayOverlap || eb.MayOverlap || CanvasOf(ea) != CanvasOf(eb) || Holds(ea, eb) || Holds(eb, ea))
                {
                    continue;
                }

                var w = MathF.Min(ra.Right, rb.Right) - MathF.Max(ra.X, rb.X);
                var h = MathF.Min(ra.Bottom, rb.Bottom) - MathF.Max(ra.Y, rb.Y);
                if (w > Tolerance && h > Tolerance)
                {
                    found.Add(new Finding("overlaps", ea, eb));
                }
            }
        }

        return found;
    }

    /// <summary>The check as text: a first line with the count of elements checked, then one line per finding.</summary>
    public static string Report(UiSystem ui, int width, int height)
    {
        var findings = Check(ui, width, height);
        var checkedCount = 0;
        foreach (var e in ui.LaidOut)
        {
            checkedCount += Checked(e) && Ink(e) is not null ? 1 : 0;
        }

        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"checked {checkedCount} buttons and texts at {ui.Scale:0.###} pixels a unit\n");
        foreach (var f in findings)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{f.What}: {Describe(f.Element)}");
            if (f.Other is { } other)
            {
                sb.Append(CultureInfo.InvariantCulture, $" and {Describe(other)}");
            }

            sb.Append('\n');
        }

        return sb.ToString();
    }

    private static string Describe(UiElement e)
    {
        var r = e.ScreenRect;
        var name = e is UiText t ? $"{Path(e)} \"{t.Text}\"" : e is UiButton b && b.Label.Length > 0 ? $"{Path(e)} \"{b.Label}\"" : Path(e);
        return string.Create(CultureInfo.InvariantCulture, $"{name} at {r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}");
    }

    private static string Path(UiElement e)
    {
        var parts = new List<string>();
        for (var o = e.Owner; o is not null; o = o.Parent)
        {
            parts.Add(o.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }

    private static bool Checked(UiElement e) =>
        e.IsActiveAndEnabled && e.DrawAlpha > 0.05f && (e is UiButton || e is UiText { Text.Length: > 0 });

    /// <summary>What the element paints: a button its whole face, a text its lines as aligned in its rectangle.</summary>
    private static RectF? Ink(UiElement e)
    {
        var r = e.ScreenRect;
        if (r.Width <= 0.5f || r.Height <= 0.5f)
        {
            return null;
        }

        if (e is not UiText text)
        {
            return r;
        }

        var scale = e.DrawScale * e.Transform.LocalScale.Y;
        var w = MathF.Min(text.DesiredSize.X * scale, r.Width);
        var h = MathF.Min(text.DesiredSize.Y * scale, r.Height);
        if (text.Wrap)
        {
            // Wrapped lines take the typed width; the widest line is not kept, so the room counts.
            w = r.Width;
        }

        var x = text.Align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.Right - w,
            _ => r.Center.X - (w / 2f),
        };
        return new RectF(x, r.Center.Y - (h / 2f), w, h);
    }

    private static bool Covered(IReadOnlyList<UiElement> drawn, int index, RectF ink)
    {
        var e = drawn[index];
        var canvas = CanvasOf(e);
        for (var j = index + 1; j < drawn.Count; j++)
        {
            var over = drawn[j];
            if (over.BlocksPointer && over.IsActiveAndEnabled && over.DrawAlpha > 0.5f && !Holds(e, over) && Contains(over.ScreenRect, ink)
                && (over.Stretch || CanvasOf(over) != canvas))
            {
                return true;
            }
        }

        return false;
    }

    private static Core.SceneObject? CanvasOf(UiElement e)
    {
        for (var o = e.Owner; o is not null; o = o.Parent)
        {
            if (o.Get<UiCanvas>() is not null)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="outer"/>'s object holds <paramref name="inner"/>'s.</summary>
    private static bool Holds(UiElement outer, UiElement inner)
    {
        for (var o = inner.Owner.Parent; o is not null; o = o.Parent)
        {
            if (o == outer.Owner)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside(RectF r, RectF within) =>
        r.X >= within.X - Tolerance && r.Y >= within.Y - Tolerance && r.Right <= within.Right + Tolerance && r.Bottom <= within.Bottom + Tolerance;

    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    private static bool Overlaps(RectF a, RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
