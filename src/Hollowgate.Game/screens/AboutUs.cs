using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>About the game: its logo, the contact address and the website, more games, and the reset of all
/// progress (which asks first through the reset note).</summary>
public sealed class AboutUs : PopUp
{
    public UiButton? buResetGame;
    public UiButton? buMoreGame;
    public UiImage? imaLogo;
    public UiText? txtEmail;
    public UiText? txtWebsite;

    protected override void SetUp()
    {
        base.SetUp();
        Wire(buResetGame);
        Wire(buMoreGame);
        var info = ThePopupManager.Required.GAME_INFO;
        if (txtEmail is not null)
        {
            txtEmail.Text = "Email: " + info?.strEmailUser;
        }

        if (txtWebsite is not null)
        {
            txtWebsite.Text = info?.strWebsite ?? "";
        }
    }

    public override void SetButton(UiButton _bu)
    {
        base.SetButton(_bu);
        var popups = ThePopupManager.Instance;
        if (_bu == buResetGame)
        {
            Note.eNote = Note.NOTE.ResetGame;
            popups?.Show(ThePopupManager.POP_UP.Note);
        }
        else if (_bu == buMoreGame && popups is not null)
        {
            popups.OpenLink(popups.GAME_INFO.strLinkMoreGame);
        }
    }
}
