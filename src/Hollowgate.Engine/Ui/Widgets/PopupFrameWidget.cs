using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A popup's frame: a scrim over the screen that takes every press, a dialog panel sized to what it holds, its
/// title, the <see cref="Content"/> stack a popup fills, and a close button on the top-right corner that hides
/// the popup (unless the caller routes its clicks itself). Showing and hiding fade on real time
/// (<see cref="Transition"/>). The frame starts hidden.
/// </summary>
public sealed class PopupFrameWidget
{
    public const string ScrimStyle = "scrim";
    public const string CloseStyle = "close";
    public const string CloseIcon = "close";

    private PopupFrameWidget(SceneObject root, UiPanel scrim, UiStack frame, UiText title, SceneObject content, UiButton close, UiTransition transition)
    {
        Root = root;
        Scrim = scrim;
        Frame = frame;
        Title = title;
        Content = content;
        CloseButton = close;
        Transition = transition;
    }

    public SceneObject Root { get; }

    public UiPanel Scrim { get; }

    public UiStack Frame { get; }

    public UiText Title { get; }

    /// <summary>The stack under the title that holds the popup's own parts.</summary>
    public SceneObject Content { get; }

    public UiButton CloseButton { get; }

    public UiTransition Transition { get; }

    public bool IsShown => Transition.IsShown;

    public void Show() => Transition.Show();

    public void Hide() => Transition.Hide();

    public static PopupFrameWidget Create(World world, SceneObject parent, string name, string title, string panelStyle = UiTheme.Dialog, float minWidth = 520f, bool closeHides = true)
    {
        var root = world.Create(name, parent);
        var scrim = root.Add(new UiPanel { Style = ScrimStyle, Stretch = true });

        var frameObject = world.Create("Frame", root);
        // At a large interface scale a dialog too large for the screen shrinks to fit it, its corner close button
        // (16 units past the frame) still inside.
        var frame = frameObject.Add(new UiStack { Background = panelStyle, Padding = new UiInsets(40f, 30f, 40f, 36f), Spacing = 20f, FitInside = true, FitMargin = 16f });
        var titleText = world.Create("Title", frameObject).Add(new UiText { Style = UiTheme.Title, Text = title, FitContent = true });
        var contentObject = world.Create("Content", frameObject);
        contentObject.Add(new UiStack { Spacing = 14f });
        // An empty strut keeps narrow popups from looking pinched.
        world.Create("Width", frameObject).Add(new UiSpacer { Size = new Vector2(minWidth - 80f, 0f) });

        var close = world.Create("Close", frameObject).Add(new UiButton
        {
            Style = CloseStyle,
            Icon = CloseIcon,
            IgnoreLayout = true,
            Anchor = new Vector2(1f, 0f),
            Pivot = new Vector2(0.5f, 0.5f),
            Offset = new Vector2(-14f, 14f),
            Size = new Vector2(60f, 60f),
            IconShare = 0.5f,
        });

        var transition = root.Add(new UiTransition { Target = scrim, Lifted = frame });
        var popup = new PopupFrameWidget(root, scrim, frame, titleText, contentObject, close, transition);
        if (closeHides)
        {
            close.Clicked += _ => popup.Hide();
        }

        root.SetActive(false);
        return popup;
    }
}
