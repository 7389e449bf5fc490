using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>The shop dialog, as a board with its tab named until the shelves of the shop are built.</summary>
public sealed class Shop : PanelPopup
{
    public enum PANEL
    {
        Gems,
        PowerUps,
        Coins,
        Towers,
    }

    /// <summary>The shop popup (the name is spelled so in the rest of the game).</summary>
    public static Shop? Instane { get; internal set; }

    public PANEL eCurrentPanel = PANEL.Gems;
    public UiText? txtPanel;

    public void ShowPanel(PANEL _panel)
    {
        eCurrentPanel = _panel;
        if (txtPanel is not null)
        {
            txtPanel.Text = _panel switch
            {
                PANEL.Gems => "Gems",
                PANEL.PowerUps => "Power-ups",
                PANEL.Coins => "Coins",
                _ => "Towers",
            };
        }
    }

    protected override void SetUp()
    {
        Instane ??= this;
        base.SetUp();
    }

    protected override void OnDestroy()
    {
        if (Instane == this)
        {
            Instane = null;
        }
    }
}
