using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>A screen that routes every one of its buttons to one handler, which tells them apart by field.</summary>
public interface IButton
{
    void SetButton(UiButton _bu);
}
