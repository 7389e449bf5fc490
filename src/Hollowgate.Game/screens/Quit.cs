using System.Collections;
using Hollowgate.Engine.Time;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>Asks before leaving. OK asks for a full-screen advert (none on the desktop), waits half a second of real
/// time and closes the window; the data holder saves the progress as the game quits.</summary>
public sealed class Quit : PopUp
{
    public const float QuitDelay = 0.5f;

    public UiButton? buOk;

    public override UiButton? MainButton => buOk;

    /// <summary>Asks for a full-screen advert before leaving; left unset in this game, where the card would only flash
    /// for the half second before the window closes.</summary>
    public Action? ShowFullAds { get; set; }

    protected override void SetUp()
    {
        base.SetUp();
        if (buOk is not null)
        {
            buOk.Clicked += _ => ThePopupManager.Required.StartRoutine(IeQuit());
        }
    }

    public IEnumerator IeQuit()
    {
        ShowFullAds?.Invoke();
        yield return Wait.RealSeconds(QuitDelay);
        Host.Quit();
    }
}
