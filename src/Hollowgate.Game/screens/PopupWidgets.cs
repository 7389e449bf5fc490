/*
 * Builds popup parts that are placed by anchor and offset instead of by a layout stack, with their
 * sprites painted by PopupArt. Frame comes first and returns the root and the board; the other
 * methods then hang their parts on the board or on any other parent they are given. A button here
 * is two components on one object, a UiButton for the click and a ButtonLook holding one sprite
 * for each of four states. The root is returned without a parent, so the caller has to attach it.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.services.art.PopupArt;

namespace Hollowgate.Game.screens;

/// <summary>The parts every popup is made of: the dimmed backdrop, the wooden board with its ribbon and close
/// button, painted buttons and texts. Built here alone, so the look of all dialogs changes in one place.</summary>
public static class PopupWidgets
{
    /// <summary>
    /// The last number is the opacity, 150 of 255 or about 59 percent, so the scene behind stays
    /// visible but dim.
    /// </summary>
    public static readonly Color Backdrop = new(10, 8, 16, 150);
    /// <summary>
    /// Shared by the ribbon's title and the button labels, so changing it recolours both.
    /// </summary>
    public static readonly Color RibbonText = new(255, 244, 220);

    /// <summary>A popup's object tree: a dimmed full-screen backdrop that takes every tap, and the board on it.</summary>
    public static (SceneObject Root, SceneObject Board) Frame(PopupArt art, string name, string title, Vector2 size, Color ribbon)
    {
        var root = new SceneObject(name);
        root.Add(new UiPanel { Stretch = true, Color = Backdrop, BlocksPointer = true });
        var board = root.AddChild(new SceneObject("Board"));
        board.Add(new UiImage { Sprite = art.Panel((int)size.X, (int)size.Y), Size = size });
        // PopIn moves the element it finds on its own object, so it belongs on the board, beside
        // the image; on the root it would move the backdrop too. It rewrites the board's Offset
        // while it runs and leaves it at zero, so an offset set on the board is lost.
        board.Add(new PopIn());

        // The ribbon takes 78 percent of the board's width up to 560: a board of 600 gets 468, and
        // one of 800 would get 624 and is held at 560.
        var ribbonWidth = MathF.Min(size.X * 0.78f, 560f);
        var band = board.AddChild(new SceneObject("Ribbon"));
        band.Add(new UiImage { Sprite = art.Ribbon((int)ribbonWidth, 96, ribbon), Size = new Vector2(ribbonWidth, 96), Anchor = new Vector2(0.5f, 0f), Offset = new Vector2(0, -14f) });
        var text = band.AddChild(new SceneObject("Title"));
        // The title box is 150 narrower than the ribbon, so a ribbon of 560 leaves 410 for the
        // words.
        text.Add(new UiText { Text = title, FontSize = 40, Color = RibbonText, Shadow = new Color(60, 10, 10, 170), Size = new Vector2(ribbonWidth - 150f, 56f), Offset = new Vector2(0, -8f) });
        return (root, board);
    }

    /// <summary>
    /// Sits at the board's top-right corner, moved 20 left and 22 down. It has no handler yet: it
    /// closes a popup only once it is stored in buClose before SetUp runs.
    /// </summary>
    public static UiButton CloseButton(PopupArt art, SceneObject board)
    {
        var obj = board.AddChild(new SceneObject("Close"));
        var button = obj.Add(new UiButton { Size = new Vector2(66, 66), Anchor = new Vector2(1f, 0f), Offset = new Vector2(-20f, 22f) });
        obj.Add(new ButtonLook
        {
            sprNormal = art.CloseButton(66, ButtonFace.Normal),
            sprHover = art.CloseButton(66, ButtonFace.Hover),
            sprPressed = art.CloseButton(66, ButtonFace.Pressed),
            sprDisabled = art.CloseButton(66, ButtonFace.Disabled),
        });
        return button;
    }

    /// <summary>
    /// Without a size the button is 230 by 80. The four sprites are painted for exactly that size,
    /// so a later change of the button's Size would not repaint them.
    /// </summary>
    public static UiButton Button(PopupArt art, SceneObject parent, string name, string label, Color face, Vector2 anchor, Vector2 offset, Vector2? size = null)
    {
        var s = size ?? new Vector2(230, 80);
        var obj = parent.AddChild(new SceneObject(name));
        var button = obj.Add(new UiButton { Label = label, FontSize = 32, LabelColor = RibbonText, Size = s, Anchor = anchor, Offset = offset });
        // The sprites need whole numbers, so a fraction in the size is cut off for them while the
        // button itself keeps it.
        var (w, h) = ((int)s.X, (int)s.Y);
        obj.Add(new ButtonLook
        {
            sprNormal = art.Button(w, h, face, ButtonFace.Normal),
            sprHover = art.Button(w, h, face, ButtonFace.Hover),
            sprPressed = art.Button(w, h, face, ButtonFace.Pressed),
            sprDisabled = art.Button(w, h, face, ButtonFace.Disabled),
        });
        return button;
    }

    /// <summary>
    /// Unlike PopupParts.Text, this needs a size and wraps inside it; a null colour falls back to
    /// PopupArt's InkText.
    /// </summary>
    public static UiText Text(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 offset, Vector2 size, Color? colour = null, TextAlign align = TextAlign.Center)
    {
        var obj = parent.AddChild(new SceneObject(name));
        return obj.Add(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = colour ?? InkText,
            Shadow = new Color(255, 250, 230, 90),
            Anchor = anchor,
            Offset = offset,
            Size = size,
            Align = align,
            Wrap = true,
        });
    }

    /// <summary>
    /// The size is a box to fit into: PreserveAspect keeps the sprite's proportions, so the picture
    /// may fill only part of it.
    /// </summary>
    public static UiImage Image(SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = parent.AddChild(new SceneObject(name));
        return obj.Add(new UiImage { Sprite = sprite, Anchor = anchor, Offset = offset, Size = size, PreserveAspect = true });
    }
}
