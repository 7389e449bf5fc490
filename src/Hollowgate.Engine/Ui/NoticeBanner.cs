using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Draws the <see cref="PlayerNotices"/> at the top of the window, over every scene, each for
/// <see cref="ShowSeconds"/> of real time (so a paused game still counts them down). Lives on its own canvas that
/// survives scene loads and ignores the pointer, so a notice never blocks play.
/// </summary>
public sealed class NoticeBanner : Behaviour
{
    public const string ObjectName = "Notices";
    public const float ShowSeconds = 8f;
    public const int SortOrder = 10_000;

    private const float Width = 980f;
    private const float LineHeight = 30f;
    private const float Padding = 14f;
    private const float Gap = 8f;

    private const string Look = "notice";

    private static readonly Color Backing = new(24, 20, 16, 235);
    private static readonly Color Edge = new(236, 176, 72);
    private static readonly Color Ink = new(250, 238, 214);

    // Its own look, the same whatever theme the game sets: a warning must stay readable over any scene.
    private static UiTheme NoticeTheme() => new UiTheme(Look)
        .SetPanel(Look, new UiLook { Color = Backing, BorderColor = Edge, BorderWidth = 3f })
        .SetText(Look, new TextStyle { Size = 24f, Color = Ink });

    private readonly List<(SceneObject Panel, double Until)> _shown = [];

    /// <summary>The texts on screen now, oldest first.</summary>
    public IEnumerable<string> Showing => _shown.Select(s => s.Panel.GetInChildren<UiText>()!.Text);

    /// <summary>Makes the banner object once, on its own top canvas.</summary>
    internal static NoticeBanner Create(World world)
    {
        var root = world.Create(ObjectName);
        root.Add(new UiCanvas { SortOrder = SortOrder, Interactive = false, Theme = NoticeTheme() });
        root.KeepAcrossScenes();
        return root.Add(new NoticeBanner());
    }

    protected override void OnUpdate()
    {
        var changed = false;
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (Clock.RealTime >= _shown[i].Until)
            {
                _shown[i].Panel.Destroy();
                _shown.RemoveAt(i);
                changed = true;
            }
        }

        while (Host.Notices.TryTake(out var text))
        {
            _shown.Add((MakePanel(text), Clock.RealTime + ShowSeconds));
            changed = true;
        }

        if (changed)
        {
            Stack();
        }
    }

    private SceneObject MakePanel(string text)
    {
        // About 70 characters fit a line at this size; reckon on fewer, since the text is centred in what is left.
        var lines = MathF.Ceiling(text.Length / 62f);
        var height = (lines * LineHeight) + (2 * Padding);
        var panel = World.Create("Notice", Owner);
        panel.Add(new UiPanel
        {
            Anchor = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            Size = new Vector2(Width, height),
            Style = Look,
            BlocksPointer = false,
        });
        var label = World.Create("Text", panel);
        label.Add(new UiText
        {
            Text = text,
            Stretch = true,
            Margin = Padding,
            Style = Look,
            Wrap = true,
        });
        return panel;
    }

    // Newest at the bottom of the pile, all of it hanging from the top edge.
    private void Stack()
    {
        var y = Gap * 2;
        foreach (var (panel, _) in _shown)
        {
            var element = panel.Get<UiPanel>()!;
            element.Offset = new Vector2(0f, y);
            y += element.Size.Y + Gap;
        }
    }
}
