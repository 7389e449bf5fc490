using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.battlefield.powerups;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.hud;

/// <summary>Under the mouse, a power-up badge of the open board shows its name, stock and effect above the board.
/// Each kind's name and effect are worded once a level, and the stock is a number from the HUD's table beside fixed
/// words, so hovering, firing and the cooldown ending make no new text.</summary>
public sealed class PowerUpTooltip : Behaviour
{
    public const float PanelWidth = 330f;

    private const string Left = " left";
    private const string LeftRecharging = " left  -  recharging";
    private const string NoneLeft = "None left: buy more in the shop.";

    private readonly string?[] _titles = new string?[(int)POWER_UP.Null];
    private readonly string?[] _effects = new string?[(int)POWER_UP.Null];
    private HoverPanel? _panel;
    private POWER_UP _shown = POWER_UP.Null;
    private int _shownStock = -1;
    private bool _shownCooling;

    /// <summary>The power-up whose tooltip is up, or <c>Null</c>.</summary>
    public POWER_UP Showing => _panel is { Visible: true } ? _shown : POWER_UP.Null;

    public string Text => _panel is null ? "" : _panel.Title + "\n" + _panel.Status + "\n" + _panel.Body;

    protected override void OnCreate() => _panel = new HoverPanel(World, Owner, "Panel", PanelWidth, statusRow: true);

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
        var cooling = !(hovered.thisCircleTime?.IsReady() ?? true);
        if (hovered.ePowerUp == _shown && stock == _shownStock && cooling == _shownCooling && _panel.Visible)
        {
            return;
        }

        // Made only when what the tooltip says changes.
        _shown = hovered.ePowerUp;
        _shownStock = stock;
        _shownCooling = cooling;
        var kind = (int)hovered.ePowerUp;
        var title = _titles[kind] ??= PowerUpTexts.Title(hovered.ePowerUp);
        var effect = _effects[kind] ??= PowerUpTexts.Effect(hovered.ePowerUp);
        var rect = button.DesignRect;
        var design = Host.Ui.FitScreen(Host.ScreenWidth, Host.ScreenHeight).Design;
        var (number, words) = stock == 0 ? ("", NoneLeft) : (NumberTexts.Of(stock), cooling ? LeftRecharging : Left);
        _panel.Show(title, number, words, effect, new Vector2(rect.X, rect.Y - 10f), design);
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
            if (entry.buCall is { IsActiveAndEnabled: true } b && b.ScreenRect.Contains(pointer))
            {
                button = b;
                return entry;
            }
        }

        return null;
    }
}
