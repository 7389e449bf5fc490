/*
 * Builds its image and two texts once, hidden, and reuses them: Show swaps the texts, moves the
 * panel and activates it, and Hide only deactivates it, so Title and Body keep the last texts
 * shown.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.services.art;

namespace Hollowgate.Game.level;

/// <summary>A parchment panel with a title and a body, placed by design point, shown and hidden on hover.</summary>
internal sealed class HoverPanel
{
    private readonly UiImage _panel;
    private readonly UiText _title;
    private readonly UiText _body;

    public HoverPanel(World world, SceneObject parent, string name, Vector2 size)
    {
        var obj = world.Create(name, parent);
        // With a top-left anchor and a bottom-left pivot, Offset is the position of the panel's
        // bottom-left corner, which Show relies on.
        _panel = obj.Add(new UiImage { Sprite = HudArt.Parchment((int)size.X, (int)size.Y), Size = size, Anchor = Vector2.Zero, Pivot = new Vector2(0f, 1f) });
        _title = world.Create("Title", obj).Add(new UiText
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 12f), Size = new Vector2(size.X - 36f, 28f),
            FontSize = 24f, Color = HudStyle.TitleText, Shadow = default, Align = TextAlign.Left,
        });
        // The body starts 2 below the title, which ends at 12 + 28 = 40, and stops 14 above the
        // panel's bottom.
        _body = world.Create("Body", obj).Add(new UiText
        {
            Anchor = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f), Offset = new Vector2(0f, 42f), Size = new Vector2(size.X - 36f, size.Y - 56f),
            FontSize = HudStyle.BodySize, Color = HudStyle.InkText, Shadow = default, Align = TextAlign.Left, Wrap = true,
        });
        obj.SetActive(false);
    }

    public bool Visible => _panel.Owner.ActiveSelf;

    public string Title => _title.Text;

    public string Body => _body.Text;

    /// <summary>Shows the panel with its bottom-left corner at <paramref name="bottomLeft"/> (design units), kept on screen.</summary>
    public void Show(string title, string body, Vector2 bottomLeft, RectF design)
    {
        _title.Text = title;
        _body.Text = body;
        var size = _panel.Size;
        // Leaves a margin of 4: a panel 300 wide in a design from 0 to 1280 gets x from 4 to 976.
        // Math.Clamp throws when the minimum exceeds the maximum, so the panel must be at least 8
        // smaller than the design both ways.
        var x = Math.Clamp(bottomLeft.X, design.X + 4f, design.Right - size.X - 4f);
        var y = Math.Clamp(bottomLeft.Y, design.Y + size.Y + 4f, design.Bottom - 4f);
        _panel.Offset = new Vector2(x, y);
        _panel.Owner.SetActive(true);
    }

    public void Hide()
    {
        if (_panel.Owner.ActiveSelf)
        {
            _panel.Owner.SetActive(false);
        }
    }
}
