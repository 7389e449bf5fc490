/*
 * Creates the texts, buttons, pictures and rows of a popup layout, each as a new named child of
 * the given parent, and returns the new part so that the caller can store it in a popup field;
 * clicks are connected elsewhere.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>The small parts the dialogs are built from, each in one of the theme's named looks.</summary>
public static class PopupParts
{
    /// <summary>
    /// The size decides the behaviour: with one, the text wraps inside that box; without one, it
    /// does not set wrapping and fits its box to the words.
    /// </summary>
    public static UiText Text(World world, SceneObject parent, string name, string text, string style, Vector2? size = null, TextAlign align = TextAlign.Center)
    {
        var t = world.Create(name, parent).Add(new UiText { Text = text, Style = style, Align = align });
        if (size is { } s)
        {
            t.Size = s;
            t.Wrap = true;
        }
        else
        {
            t.FitContent = true;
        }

        return t;
    }

    public static UiButton Button(World world, SceneObject parent, string name, string label, string style, float width = 230f, float height = 80f) =>
        world.Create(name, parent).Add(new UiButton { Label = label, Style = style, Size = new Vector2(width, height) });

    /// <summary>
    /// The picture comes from a sprite or from a named icon, and either may be null. The box is
    /// square, and PreserveAspect keeps an oblong sprite from being stretched to fill it.
    /// </summary>
    public static UiImage Image(World world, SceneObject parent, string name, Sprite? sprite, float size, string? icon = null) =>
        world.Create(name, parent).Add(new UiImage { Sprite = sprite, Icon = icon, Size = new Vector2(size), PreserveAspect = true });

    public static SceneObject Row(World world, SceneObject parent, string name, float spacing)
    {
        var row = world.Create(name, parent);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = spacing });
        return row;
    }
}
