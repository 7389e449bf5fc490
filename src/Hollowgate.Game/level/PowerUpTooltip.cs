/*
 * Polls the pointer each update, finds the badge under it and fills one reused hover panel from
 * that power-up's stock and cooldown. Hovered supplies the entry and its button; OnUpdate compares
 * them with the remembered state and calls Show only on a difference. Without a hovered badge, the
 * panel is hidden and the remembered power-up reset.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.powerups;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.level;

/// <summary>Under the mouse, a power-up badge of the open board shows its name, stock and effect above the board.</summary>
public sealed class PowerUpTooltip : Behaviour
{
    public const float PanelWidth = 330f;

    private HoverPanel? _panel;
    private POWER_UP _shown = POWER_UP.Null;
    private int _shownStock = -1;
    private bool _shownCooling;

    /// <summary>The power-up whose tooltip is up, or <c>Null</c>.</summary>
    public POWER_UP Showing => _panel is { Visible: true } ? _shown : POWER_UP.Null;

    public string Text => _panel is null ? "" : _panel.Title + "\n" + _panel.Body;

    protected override void OnCreate() => _panel = new HoverPanel(World, Owner, "Panel", PanelWidth);

    protected override void OnUpdate()
    {
        var hovered = Hovered(out var button);
        if (hovered is null || button is null || _panel is null)
        {
            _panel?.Hide();
            _shown = POWER_UP.Null;
            return;
        }

        var stock = hovered.iCurrentValue;
        // A missing timer counts as ready, so such a power-up is not shown as cooling.
        var cooling = !(hovered.thisCircleTime?.IsReady() ?? true);
        // Visible is part of the test so that a hidden panel is shown again even if nothing else
        // differs.
        if (hovered.ePowerUp == _shown && stock == _shownStock && cooling == _shownCooling && _panel.Visible)
        {
            return;
        }

        // Made only when what the tooltip says changes.
        _shown = hovered.ePowerUp;
        _shownStock = stock;
        _shownCooling = cooling;
        var text = PowerUpTexts.Tooltip(hovered.ePowerUp, stock, cooling);
        // The first line becomes the title and the rest the body: "A\nB\nC" splits into "A" and
        // "B\nC". The text must contain a line break, as an index of -1 makes the slice throw.
        var split = text.IndexOf('\n', StringComparison.Ordinal);
        var rect = button.DesignRect;
        var design = UiSystem.Fit(Host.ScreenWidth, Host.ScreenHeight).Design;
        _panel.Show(text[..split], text[(split + 1)..], new Vector2(rect.X, rect.Y - 10f), design);
    }

    private TheSkillManager.PowerUpUI? Hovered(out UiButton? button)
    {
        button = null;
        var skills = TheSkillManager.Instance;
        if (skills is null || UIGameplay.Instance is not { IsBoardOpen: true })
        {
            return null;
        }

        var pointer = Host.Input.PointerPosition;
        foreach (var entry in skills.POWER_UI_MANAGER.MY_LIST)
        {
            // Hit testing uses screen coordinates like the pointer, while the panel is placed from
            // the button's design rectangle.
            if (entry.buCall is { IsActiveAndEnabled: true } b && b.ScreenRect.Contains(pointer))
            {
                button = b;
                return entry;
            }
        }

        return null;
    }
}
