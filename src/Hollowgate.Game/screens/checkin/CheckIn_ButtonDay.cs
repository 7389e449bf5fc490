using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.services;

namespace Hollowgate.Game.screens.checkin;

/// <summary>One day of the calendar: its title, its gift's picture and amount, the claimed tick; the next gift
/// gently pulses.</summary>
public sealed class CheckIn_ButtonDay : Behaviour
{
    public CheckIn m_CheckIn = null!;
    public UiButton buButton = null!;
    public UiText txtTitle = null!;
    public UiImage imaIcon = null!;
    public UiText txtNumber = null!;
    public SceneObject objTick = null!;
    public SceneObject? objGlow;
    public int iIndex;

    /// <summary>The animator of the next gift: on only for the day that is claimed next.</summary>
    public bool m_animator;

    public bool IsTicked => objTick.ActiveSelf;

    protected override void OnCreate() => buButton.Clicked += _ => GetGift();

    public void GetGift()
    {
        m_CheckIn.GetGiftCheckIn(iIndex);
        Init();
    }

    public void Init()
    {
        m_animator = false;
        Transform.LocalScale = Vector3.One;
        var gifts = TheCheckInGiftManager.Instance;
        txtTitle.Text = "DAY " + (iIndex + 1).ToString(CultureInfo.InvariantCulture);
        if (gifts is not null && iIndex >= 0 && iIndex < gifts.LIST_GIFT.Count)
        {
            var e = gifts.LIST_GIFT[iIndex];
            txtNumber.Text = e.iValue.ToString(CultureInfo.InvariantCulture);
            imaIcon.Sprite = e.sprIcon;
        }

        if (iIndex < m_CheckIn.iNumberOfGiftsReceived)
        {
            objTick.SetActive(true);
        }
        else if (iIndex == m_CheckIn.iNumberOfGiftsReceived)
        {
            objTick.SetActive(false);
            m_animator = true;
        }
        else
        {
            objTick.SetActive(false);
        }

        // The next gift glows when it can be taken now, claimed days sink back: the calendar reads at a glance, even
        // standing still. A next gift that waits for tomorrow only pulses, without the gold that asks for a tap.
        var claimable = m_animator && m_CheckIn.NextGiftDue;
        objGlow?.SetActive(claimable);
        buButton.ForcedState = claimable ? ButtonState.Hover : iIndex < m_CheckIn.iNumberOfGiftsReceived ? ButtonState.Pressed : null;
    }

    protected override void OnUpdate()
    {
        if (!m_animator)
        {
            return;
        }

        var s = 1f + (0.05f * MathF.Sin((float)Clock.RealTime * 5f));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
