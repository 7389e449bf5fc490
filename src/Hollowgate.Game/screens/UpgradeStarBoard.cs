using System.Globalization;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using Hollowgate.Game.level;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>A star board of one colour: the stars its bought nodes hold over the stars earned in its mode
/// ("3/12"), redrawn when the board information changes.</summary>
public sealed class UpgradeStarBoard : Behaviour
{
    public STAR_TYPE eStarType;
    public UiText? txtText;

    protected override void OnEnable()
    {
        TheEventManager.OnUpdateBoardInfo += Redraw;
        Redraw();
    }

    protected override void OnDisable() => TheEventManager.OnUpdateBoardInfo -= Redraw;

    public static string TextFor(STAR_TYPE type)
    {
        var data = TheDataManager.Instance;
        if (data is null || services.art.MenuArt.ModeOf(type) is not { } mode)
        {
            return "0/0";
        }

        var used = data.UPGRADE_DATA_MANAGER.GetTotalStarWasUsed(type);
        var earned = data.THE_PLAYER_DATA.GetTotalStar(mode);
        return used.ToString(CultureInfo.InvariantCulture) + "/" + earned.ToString(CultureInfo.InvariantCulture);
    }

    private void Redraw()
    {
        if (txtText is not null)
        {
            txtText.Text = TextFor(eStarType);
        }
    }
}
