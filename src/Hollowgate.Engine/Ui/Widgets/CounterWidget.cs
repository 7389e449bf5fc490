using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Ui;

/// <summary>A number with its icon before it (coins, hearts, gems), sized to its content. The text is written
/// again only when the number changes.</summary>
public sealed class CounterWidget
{
    private int _value;

    private CounterWidget(SceneObject root, UiStack row, UiImage icon, UiText text, int value)
    {
        Root = root;
        Row = row;
        Icon = icon;
        Text = text;
        _value = value;
    }

    public SceneObject Root { get; }

    public UiStack Row { get; }

    public UiImage Icon { get; }

    public UiText Text { get; }

    public int Value
    {
        get => _value;
        set
        {
            if (_value != value)
            {
                _value = value;
                Text.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Shows <paramref name="read"/>'s answer from now on, read once a frame while the counter is live.</summary>
    public CounterWidget Follow(Func<int> read)
    {
        Value = read();
        Root.Add(new CounterFeed(this, read));
        return this;
    }

    /// <param name="icon">A theme icon.</param>
    /// <param name="iconSize">The icon's side in design units.</param>
    public static CounterWidget Create(World world, SceneObject parent, string name, string icon, int value, float iconSize = 44f, string textStyle = UiTheme.Number)
    {
        var root = world.Create(name, parent);
        var row = root.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = iconSize * 0.2f, Background = null });
        var image = world.Create("Icon", root).Add(new UiImage { Icon = icon, Size = new Vector2(iconSize), PreserveAspect = true });
        var text = world.Create("Value", root).Add(new UiText { Style = textStyle, FitContent = true, Text = value.ToString(CultureInfo.InvariantCulture) });
        return new CounterWidget(root, row, image, text, value);
    }
}

/// <summary>Keeps a counter showing a value read each frame (the player's gems); the text changes only with the value.</summary>
internal sealed class CounterFeed(CounterWidget counter, Func<int> read) : Behaviour
{
    protected override void OnUpdate() => counter.Value = read();
}
