/*
 * Binds one upgrade value to its button, icon, star and price, and passes clicks on to the upgrade
 * screen. OnStart looks up the upgrade's config, draws the node from it and hooks the button. From
 * then on a click runs ThisButton, which hands this node to MainCode_Upgrade, while Upgrade writes
 * a new bought state to the config and redraws the icon and tick.
 */
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// One node of the upgrade tree: its picture in colour when bought and grey when not, a tick when bought, and the
/// star of its colour with its price. A click selects it on the screen's controller.
/// </summary>
public sealed class ButtonUpgrade : Behaviour
{
    public const float FirstSelectionDelay = 0.1f;

    public UPGRADE eUpgrade;
    public Sprite? sprIconImageWhite;
    public Sprite? sprIconImageGray;
    public UpgradeConfig? m_UpgradeConfig;
    public UiButton? buButton;
    public UiImage? imaIcon;
    public UiImage? imaIconStar;
    public UiText? txtPrice;
    public SceneObject? objTick;

    public bool IsBought => m_UpgradeConfig?.bActived ?? false;

    protected override void OnStart()
    {
        buButton ??= Owner.Get<UiButton>();
        if (buButton is not null)
        {
            buButton.Clicked += _ => ThisButton();
        }

        // Looked up before the drawing below, because the price, the star and IsBought read it;
        // while it is null, IsBought is false and the price shows "?".
        m_UpgradeConfig = TheDataManager.Required.UPGRADE_DATA_MANAGER.Get(eUpgrade);
        if (txtPrice is not null)
        {
            txtPrice.Text = m_UpgradeConfig?.iStarPrice.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "?";
        }

        SetStatus(IsBought);
        if (imaIconStar is not null && MainCode_Upgrade.Instance is { } screen && m_UpgradeConfig is not null)
        {
            imaIconStar.Sprite = screen.StarSprite(m_UpgradeConfig.eStarType) ?? imaIconStar.Sprite;
        }

        // This one node selects itself, so a selection is made without a click; the delay puts it
        // after this OnStart has returned.
        if (eUpgrade == UPGRADE.Skill_MoreRangeForFireFromSky)
        {
            CallLater(ThisButton, FirstSelectionDelay);
        }
    }

    public void ThisButton() => MainCode_Upgrade.Required.SetUpgrade(this);

    public void Upgrade(bool _active)
    {
        if (m_UpgradeConfig is not null)
        {
            m_UpgradeConfig.ACTIVED = _active;
        }

        SetStatus(_active);
    }

    /// <summary>
    /// Changes the look only; the config is left as it is, unlike in Upgrade.
    /// </summary>
    public void SetStatus(bool _active)
    {
        if (imaIcon is not null)
        {
            imaIcon.Sprite = _active ? sprIconImageWhite : sprIconImageGray;
        }

        objTick?.SetActive(_active);
    }

    public UiButton? GetButton() => buButton;
}
