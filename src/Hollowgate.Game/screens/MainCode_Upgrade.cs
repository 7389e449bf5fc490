using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.core.TheSound;

namespace Hollowgate.Game.screens;

/// <summary>
/// The star-upgrade screen's controller. Stars are never spent from a counter: the stars free in a colour are
/// always those earned in its mode (white: Normal, blue: Hard, yellow: Nightmare) minus the prices of the bought
/// nodes of that colour, so buying and resetting only flip a node's bought flag.
/// </summary>
public sealed class MainCode_Upgrade : SceneSingleton<MainCode_Upgrade>
{
    public const float MarkLift = 4f;

    public UiButton? buBack;
    public UiButton? buReset;
    public UiButton? buUpgrade;
    public ButtonUpgrade? m_ButtonUpgrade;
    public UiElement? objMark;
    public UiText? txtName;
    public UiText? txtContent;
    public UiImage? imaPriceStar;
    public UiText? txtPrice;
    public UiImage? imaMainIcon;

    /// <summary>The stars free in the selected node's colour, and that colour's star.</summary>
    public UiText? txtFreeStars;
    public UiImage? imaFreeStar;
    public Sprite? sprStar_Normal;
    public Sprite? sprStar_Hard;
    public Sprite? sprStar_Nightmate;

    protected override void OnCreated() => core.FrameRateSetting.Apply(Host);

    protected override void OnStart()
    {
        if (buBack is not null)
        {
            buBack.Clicked += _ => Back();
        }

        if (buReset is not null)
        {
            buReset.Clicked += _ => ButtonReset();
        }

        if (buUpgrade is not null)
        {
            buUpgrade.Clicked += _ => ButtonUpgrade();
        }

        foreach (var text in new[] { txtName, txtContent, txtPrice, txtFreeStars })
        {
            if (text is not null)
            {
                text.Text = "";
            }
        }

        objMark?.Owner.SetActive(false);
        SetStatus();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    protected override void OnUpdate()
    {
        if (core.TheKeyBindings.Pressed(Host.Input, core.GameAction.Back) && ThePopupManager.Instance is { BackKeyTaken: false, IsShowing: false })
        {
            Back();
        }
        else if (core.TheKeyBindings.Pressed(Host.Input, core.GameAction.Confirm) && ThePopupManager.Instance is { IsShowing: false })
        {
            ButtonUpgrade();
        }
    }

    /// <summary>Stars of colour <paramref name="type"/> that no bought node holds.</summary>
    public static int Available(STAR_TYPE type)
    {
        var data = TheDataManager.Instance;
        if (data is null || MenuModeOf(type) is not { } mode)
        {
            return 0;
        }

        return data.THE_PLAYER_DATA.GetTotalStar(mode) - data.UPGRADE_DATA_MANAGER.GetTotalStarWasUsed(type);
    }

    public Sprite? StarSprite(STAR_TYPE type) => type switch
    {
        STAR_TYPE.white => sprStar_Normal,
        STAR_TYPE.blue => sprStar_Hard,
        STAR_TYPE.yellow => sprStar_Nightmate,
        _ => null,
    };

    public void SetUpgrade(ButtonUpgrade b)
    {
        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_click_next);
        m_ButtonUpgrade = b;
        SetStatus();
        if (objMark is not null && b.buButton is { } button)
        {
            // The marker rides on the selected node, a little above its middle.
            objMark.Owner.SetParent(button.Owner);
            objMark.Owner.SetActive(true);
            objMark.Offset = new Vector2(0f, -10f - MarkLift);
            // The tick of a bought node stays on top of the ring.
            b.objTick?.SetAsLastSibling();
        }

        var config = b.m_UpgradeConfig;
        if (config is null)
        {
            return;
        }

        if (txtName is not null)
        {
            txtName.Text = config.strName.ToUpperInvariant();
        }

        if (txtContent is not null)
        {
            txtContent.Text = config.strContent;
        }

        if (txtPrice is not null)
        {
            txtPrice.Text = config.iStarPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (imaPriceStar is not null && StarSprite(config.eStarType) is { } star)
        {
            imaPriceStar.Sprite = star;
        }

        ShowFreeStars();
    }

    /// <summary>Buys the selected node when enough stars of its colour are free (in a testing build, always).</summary>
    public void ButtonUpgrade()
    {
        if (m_ButtonUpgrade?.m_UpgradeConfig is not { } config || !CanAfford(m_ButtonUpgrade))
        {
            return;
        }

        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_upgrade_upgrade);
        using var change = TheDataManager.Change();
        config.ACTIVED = true;
        m_ButtonUpgrade.Upgrade(true);
        SetStatus();
        ShowFreeStars();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    public void ButtonReset()
    {
        if (m_ButtonUpgrade is not { IsBought: true } node)
        {
            return;
        }

        GameSound.PlaySoundInGame(SOUND_IN_GAME.ui_upgrade_reset);
        using var change = TheDataManager.Change();
        node.Upgrade(false);
        SetStatus();
        ShowFreeStars();
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
    }

    /// <summary>Greys whichever of buy and reset does not apply to the selection; both stay clickable.</summary>
    public void SetStatus()
    {
        var node = m_ButtonUpgrade;
        Dim(buReset, node is null || !node.IsBought);
        Dim(buUpgrade, node is null || node.IsBought || !CanAfford(node));
        if (node is not null && imaMainIcon is not null && node.imaIcon is { } icon)
        {
            imaMainIcon.Sprite = icon.Sprite;
        }
    }

    /// <summary>The free stars of the selected node's colour, as a number beside that colour's star.</summary>
    private void ShowFreeStars()
    {
        if (m_ButtonUpgrade?.m_UpgradeConfig is not { } config)
        {
            return;
        }

        if (txtFreeStars is not null)
        {
            txtFreeStars.Text = Math.Max(0, Available(config.eStarType)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (imaFreeStar is not null && StarSprite(config.eStarType) is { } star)
        {
            imaFreeStar.Sprite = star;
        }
    }

    private static bool CanAfford(ButtonUpgrade node) =>
        node.m_UpgradeConfig is { } c && (Available(c.eStarType) >= c.iStarPrice || TheDataManager.Required.THE_PLAYER_DATA.TESTING_MODE);

    private static DIFFICUFT? MenuModeOf(STAR_TYPE type) => assets.art.MenuArt.ModeOf(type);

    private static void Dim(UiButton? button, bool dim)
    {
        if (button is not null)
        {
            button.ForcedState = dim ? ButtonState.Disabled : null;
        }
    }

    private static void Back() => ThePopupManager.Required.SCENE_MANAGER.LoadScene(SCENE.LevelSelection, true);
}
