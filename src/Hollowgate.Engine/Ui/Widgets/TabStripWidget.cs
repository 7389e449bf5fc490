/*
 * Builds a row of tab buttons and keeps one selected index for them. Create wires each button's
 * click to the Selected setter, which clamps the index, restyles the tabs and then raises Changed
 * if the index moved. Code that assigns Selected takes the same path, so it raises the event just
 * as a click does.
 */
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Ui;

/// <summary>A row of tabs, one selected: the selected tab wears the theme's "tab-selected" button kind, the others
/// "tab". Clicking a tab selects it and raises <see cref="Changed"/> once.</summary>
public sealed class TabStripWidget
{
    public const string TabStyle = "tab";
    public const string SelectedTabStyle = "tab-selected";

    private readonly UiButton[] _tabs;
    private int _selected;

    private TabStripWidget(SceneObject root, UiStack row, UiButton[] tabs)
    {
        Root = root;
        Row = row;
        _tabs = tabs;
    }

    public event Action<int>? Changed;

    public SceneObject Root { get; }

    public UiStack Row { get; }

    public IReadOnlyList<UiButton> Tabs => _tabs;

    public int Selected
    {
        get => _selected;
        set
        {
            // The inner Max matters for an empty strip: Math.Clamp throws when the maximum is
            // below the minimum, so 0 to -1 would fail.
            var index = Math.Clamp(value, 0, Math.Max(0, _tabs.Length - 1));
            var changed = index != _selected;
            _selected = index;
            for (var i = 0; i < _tabs.Length; i++)
            {
                _tabs[i].Style = i == index ? SelectedTabStyle : TabStyle;
            }

            // Comes last, so handlers find the new index and styles in place.
            if (changed)
            {
                Changed?.Invoke(index);
            }
        }
    }

    public static TabStripWidget Create(World world, SceneObject parent, string name, IReadOnlyList<string> labels, float spacing = 6f)
    {
        var root = world.Create(name, parent);
        var row = root.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = spacing, CrossAlign = UiAlign.End });
        var tabs = new UiButton[labels.Count];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = world.Create("Tab" + (i + 1), root).Add(new UiButton { Label = labels[i], Style = TabStyle, FitContent = true });
        }

        var strip = new TabStripWidget(root, row, tabs);
        for (var i = 0; i < tabs.Length; i++)
        {
            // A copy per pass, because the lambda would otherwise share the loop variable and see
            // its final value.
            var index = i;
            tabs[i].Clicked += _ => strip.Selected = index;
        }

        // The field already holds 0, so this styles the first tab without raising Changed.
        strip.Selected = 0;
        return strip;
    }
}
