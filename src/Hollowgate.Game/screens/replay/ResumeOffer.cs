using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;

namespace Hollowgate.Game.screens.replay;

/// <summary>Offers the level a crash, a kill or a closed window cut off: Resume rebuilds it from its replay and hands
/// it over paused; Discard (or the close button, or Escape) keeps nothing of it to resume.</summary>
public sealed class ResumeOffer : PopUp
{
    public UiText? txtContent;
    public UiButton? buResume;
    public UiButton? buDiscard;

    private bool _answered;

    public override UiButton? MainButton => buResume;

    public string Question => txtContent?.Text ?? "";

    public static string TextOf(int level, int wave) => $"Resume level {level}, wave {wave}?";

    public void Build(World world, SceneObject content)
    {
        txtContent = world.Create("Content", content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(480f, 40f) });
        var row = PopupParts.Row(world, content, "Buttons", 20f);
        buDiscard = PopupParts.Button(world, row, "Discard", "Discard", UiTheme.Secondary, 200f);
        buResume = PopupParts.Button(world, row, "Resume", "Resume", UiTheme.Primary, 200f);
    }

    public void Ask(int level, int wave)
    {
        if (txtContent is not null)
        {
            txtContent.Text = TextOf(level, wave);
        }
    }

    protected override void SetUp()
    {
        base.SetUp();
        Wire(buResume);
        Wire(buDiscard);
    }

    public override void SetButton(UiButton _bu)
    {
        if (_bu == buResume)
        {
            _answered = true;
            ThePopupManager.Required.Hide(ePopUp);
            ReplaySession.Required.Resume();
            _answered = false;
            return;
        }

        if (_bu == buDiscard)
        {
            _answered = true;
            ThePopupManager.Required.Hide(ePopUp);
            ReplaySession.Required.Decline();
            _answered = false;
            return;
        }

        base.SetButton(_bu);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Closed without an answer (the close button, Escape): the same as Discard, so it is not asked again and again.
        if (!_answered)
        {
            ReplaySession.Instance?.Decline();
        }

        _answered = false;
    }
}
