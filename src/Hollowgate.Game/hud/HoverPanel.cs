using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;

namespace Hollowgate.Game.hud;

/// <summary>A parchment card with a title, an optional status row (a number and the words after it, so a changing
/// count needs no new text) and a wrapped body, placed by a design point, shown and hidden on hover.</summary>
internal sealed class HoverPanel
{
    private readonly UiStack _card;
    private readonly UiText _title;
    private readonly UiText? _number;
    private readonly UiText? _words;
    private readonly UiText _body;

    public HoverPanel(World world, SceneObject parent, string name, float width, bool statusRow = false)
    {
        var obj = world.Create(name, parent);
        _card = obj.Add(new UiStack
        {
            Background = UiTheme.Dialog, Padding = new UiInsets(26f, 18f), Spacing = 4f, CrossAlign = UiAlign.Start,
            Anchor = Vector2.Zero, Pivot = new Vector2(0f, 1f),
        });
        _title = world.Create("Title", obj).Add(new UiText { Style = HudLooks.TipTitle, Align = TextAlign.Left, FitContent = true });
        if (statusRow)
        {
            var row = world.Create("Status", obj);
            row.Add(new UiStack { Direction = UiDirection.Horizontal, CrossAlign = UiAlign.Center });
            _number = world.Create("Number", row).Add(new UiText { Style = HudLooks.TipBody, Align = TextAlign.Left, FitContent = true });
            _words = world.Create("Words", row).Add(new UiText { Style = HudLooks.TipBody, Align = TextAlign.Left, FitContent = true });
        }

        _body = world.Create("Body", obj).Add(new UiText { Style = HudLooks.TipBody, Align = TextAlign.Left, Wrap = true, FitContent = true, Size = new Vector2(width, 0f) });
        Width = width + _card.Padding.Horizontal;
        obj.SetActive(false);
    }

    /// <summary>The card's width in design units.</summary>
    public float Width { get; }

    public bool Visible => _card.Owner.ActiveSelf;

    public string Title => _title.Text;

    public string Body => _body.Text;

    /// <summary>The status row as one line ("" without one).</summary>
    public string Status => _number is null || _words is null ? "" : _number.Text + _words.Text;

    /// <summary>Shows the card with its bottom-left corner at <paramref name="bottomLeft"/> (design units), kept inside
    /// <paramref name="design"/> as far as its size is known.</summary>
    public void Show(string title, string body, Vector2 bottomLeft, RectF design) => Show(title, "", "", body, bottomLeft, design);

    /// <summary>Shows the card with a status row of <paramref name="number"/> followed by <paramref name="words"/>.</summary>
    public void Show(string title, string number, string words, string body, Vector2 bottomLeft, RectF design)
    {
        _title.Text = title;
        if (_number is not null && _words is not null)
        {
            _number.Text = number;
            _words.Text = words;
        }

        _body.Text = body;
        var height = MathF.Max(_card.DesignRect.Height, 80f);
        var x = Math.Clamp(bottomLeft.X, design.X + 4f, MathF.Max(design.X + 4f, design.Right - Width - 4f));
        var y = Math.Clamp(bottomLeft.Y, design.Y + height + 4f, MathF.Max(design.Y + height + 4f, design.Bottom - 4f));
        _card.Offset = new Vector2(x, y);
        _card.Owner.SetActive(true);
    }

    public void Hide()
    {
        if (_card.Owner.ActiveSelf)
        {
            _card.Owner.SetActive(false);
        }
    }
}
