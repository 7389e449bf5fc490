using Hollowgate.Game.data;

namespace Hollowgate.Game.screens.SHOP;

public sealed class PowerUpUIManager : TheGeneric<PowerUpTrackUI>
{
    public void Init() => MY_LIST.ForEach(t => t.Init());

    /// <summary>The counts may have changed since the shop last showed (a level used some, a gift gave some).</summary>
    public void Show() => MY_LIST.ForEach(t => t.UpdateUIStatus());
}
