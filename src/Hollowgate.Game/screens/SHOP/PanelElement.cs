using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens.SHOP;

/// <summary>One tab of the shop and the panel it opens.</summary>
public sealed class PanelElement
{
    public Shop.PANEL ePanel;
    public UiButton buButton = null!;
    public SceneObject objPanel = null!;

    public void Init() => buButton.Clicked += _ => Shop.Instane?.ShowPanel(ePanel);

    /// <summary>Shows or hides the panel; the open panel's tab wears the selected look.</summary>
    public void Active(bool a)
    {
        objPanel.SetActive(a);
        buButton.Style = a ? TabStripWidget.SelectedTabStyle : TabStripWidget.TabStyle;
    }

    public void ShowCallButton(bool shown) => buButton.Owner.SetActive(shown);
}
