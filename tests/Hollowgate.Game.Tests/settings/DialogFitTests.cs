using Hollowgate.Game.core;
using Hollowgate.Game.screens;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.settings;

/// <summary>Every dialog at each interface scale: at 100 % none is shrunk (the game looks as it always has), and at
/// every scale each shows wholly inside the screen, shrunk where it must be.</summary>
public sealed class DialogFitTests
{
    public static TheoryData<int, POP_UP> Cases()
    {
        var cases = new TheoryData<int, POP_UP>();
        foreach (var scale in InterfaceScaleSetting.Choices)
        {
            foreach (var kind in Enum.GetValues<POP_UP>())
            {
                cases.Add(scale, kind);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_dialog_shows_inside_the_screen_and_is_shrunk_only_when_it_must_be(int scale, POP_UP kind)
    {
        using var game = GameHarness.Start(settingsText: InterfaceScaleSetting.Key + "=" + scale + "\n");
        game.GiftTakenToday();
        var popups = ThePopupManager.Instance!;
        popups.HideAllPopup();
        popups.Show(kind);
        game.Host.RunFrames(30);
        var frame = popups.Get(kind)!.FRAME!.Frame;
        var host = game.Host;

        var shown = frame.ScreenRect;
        Assert.InRange(shown.X, 0f, host.ScreenWidth);
        Assert.InRange(shown.Right, 0f, host.ScreenWidth);
        Assert.InRange(shown.Y, 0f, host.ScreenHeight);
        Assert.InRange(shown.Bottom, 0f, host.ScreenHeight);
        if (scale == 100)
        {
            Assert.Equal(frame.DesignRect.Width, frame.VisibleRect.Width, precision: 2);
            Assert.Equal(frame.DesignRect.X, frame.VisibleRect.X, precision: 2);
        }
    }
}
