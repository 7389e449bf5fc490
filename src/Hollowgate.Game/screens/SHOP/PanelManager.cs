/*
 * Wires each listed tab so a click opens its panel.
 */
using Hollowgate.Game.data;

namespace Hollowgate.Game.screens.SHOP;

public sealed class PanelManager : TheGeneric<PanelElement>
{
    public void Init()
    {
        foreach (var e in MY_LIST)
        {
            e.Init();
        }
    }
}
