using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.core;

/// <summary>A screen that routes all its buttons to one handler, which tells them apart by comparing fields.</summary>
public interface IButton
{
    void SetButton(UiButton _bu);
}
