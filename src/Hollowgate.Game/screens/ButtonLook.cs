using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>Gives a painted button its four faces: at rest, under the pointer, held down, and switched off.</summary>
public sealed class ButtonLook : Behaviour
{
    public Sprite? sprNormal;
    public Sprite? sprHover;
    public Sprite? sprPressed;
    public Sprite? sprDisabled;

    private UiButton? _button;

    /// <summary>The face shown now, for tests and screenshots to read.</summary>
    public Sprite? Current => _button?.Sprite;

    protected override void OnCreate()
    {
        _button = Get<UiButton>();
        Apply();
    }

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        if (_button is null)
        {
            return;
        }

        var hovered = _button.ScreenRect.Contains(Host.Input.PointerPosition);
        _button.Sprite = !_button.Interactable ? sprDisabled
            : _button.IsPressed ? sprPressed
            : hovered ? sprHover
            : sprNormal;
    }
}
