using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>Asks before a large gem spend: names what is bought and its price. Buy closes it and makes the purchase,
/// once; Cancel, the close button or Escape close it and nothing is spent.</summary>
public sealed class ConfirmGemSpend : PopUp
{
    public UiText? txtContent;
    public UiButton? buBuy;
    public UiButton? buCancel;

    private Action? _buy;

    public override UiButton? MainButton => buBuy;

    /// <summary>What the open question is about, for the player's eye and the tests.</summary>
    public string Question => txtContent?.Text ?? "";

    public static string TextOf(string what, int gems) => "Buy " + what + " for " + gems + " gems?";

    /// <summary>Shows the question; <paramref name="buy"/> runs only on Buy.</summary>
    public void Ask(string what, int gems, Action buy)
    {
        _buy = buy;
        if (txtContent is not null)
        {
            txtContent.Text = TextOf(what, gems);
        }
    }

    protected override void SetUp()
    {
        base.SetUp();
        Wire(buBuy);
        Wire(buCancel);
    }

    public override void SetButton(UiButton _bu)
    {
        if (_bu == buBuy)
        {
            // Taken before the hide, which forgets it, so a second click cannot buy twice.
            var buy = _buy;
            _buy = null;
            ThePopupManager.Required.Hide(ePopUp);
            buy?.Invoke();
            return;
        }

        if (_bu == buCancel)
        {
            ThePopupManager.Required.Hide(ePopUp);
            return;
        }

        base.SetButton(_bu);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _buy = null;
    }
}
