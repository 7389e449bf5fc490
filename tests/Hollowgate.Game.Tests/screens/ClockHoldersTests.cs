using System.Globalization;
using Hollowgate.Game.hud;
using Hollowgate.Game.screens.loading;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests.gameplay;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>Popups, advert cards and scene loads each stop the level's clock on their own account; the speed the
/// player chose comes back once the last of them lets go, in whatever order they open and close.</summary>
public sealed class ClockHoldersTests
{
    /// <summary>
    /// Steps, separated by spaces: "x2" presses the HUD's speed button; "P+"/"P-" open and close the settings,
    /// "S+"/"S-" the shop; "C+" shows an advert card, "C-" closes it with its button; "L" starts the level again
    /// through the loader, "l" runs until the load is done. After each step the clock runs at the matching speed.
    /// </summary>
    [Theory]
    [InlineData("x2 P+ P-", "2 0 2")]
    [InlineData("x2 C+ C-", "2 0 2")]
    [InlineData("x2 P+ C+ P- C-", "2 0 0 0 2")]
    [InlineData("x2 P+ C+ C- P-", "2 0 0 0 2")]
    [InlineData("x2 C+ P+ C- P-", "2 0 0 0 2")]
    [InlineData("x2 C+ P+ P- C-", "2 0 0 0 2")]
    [InlineData("x2 P+ S+ C+ S- C- P-", "2 0 0 0 0 0 2")]
    [InlineData("x2 L l", "2 0 1")]
    [InlineData("x2 P+ L l", "2 0 0 1")]
    [InlineData("x2 P+ L C+ l C-", "2 0 0 0 0 1")]
    [InlineData("x2 C+ L l C-", "2 0 0 0 1")]
    [InlineData("x2 P+ L l x2 P+ P-", "2 0 0 1 2 0 2")]
    public void The_players_speed_comes_back_once_popups_cards_and_loads_have_all_let_go(string steps, string speeds)
    {
        using var game = new GameplayHarness(TestLevel.Short);
        // The map's once-per-run advert has had its turn; the cards here are shown by the steps.
        AdsManager.bShowOneTime = true;
        MetaGameAdverts(game);
        var popups = ThePopupManager.Instance!;
        var cards = AdsManager.Instance!.Cards!;
        Assert.False(cards.IsShowing);
        var script = steps.Split(' ');
        var expected = speeds.Split(' ').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(script.Length, expected.Length);

        for (var i = 0; i < script.Length; i++)
        {
            switch (script[i])
            {
                case "x2":
                    UIGameplay.Instance!.buFaster!.Click();
                    break;
                case "P+":
                    popups.Show(POP_UP.Setting);
                    break;
                case "P-":
                    popups.Hide(POP_UP.Setting);
                    break;
                case "S+":
                    popups.Show(POP_UP.Shop);
                    break;
                case "S-":
                    popups.Hide(POP_UP.Shop);
                    break;
                case "C+":
                    cards.ShowInterstitial(() => { });
                    break;
                case "C-":
                    GameHarness.CloseAdvertCard(game.Host, game.Backend);
                    break;
                case "L":
                    popups.SCENE_MANAGER.LoadScene(SCENE.Gameplay);
                    break;
                default:
                    Assert.True(game.Host.RunUntil(() => !popups.SCENE_MANAGER.IsLoading, 120), "the load did not finish");
                    break;
            }

            var where = $"after \"{script[i]}\" (step {i + 1} of \"{steps}\")";
            Assert.True(expected[i] == game.Host.Clock.Speed, $"{where} the clock runs at {game.Host.Clock.Speed}, not {expected[i]}");
            // The level behind advances by exactly that much.
            var time = game.Host.Clock.Time;
            game.Host.RunFrames(6);
            Assert.True(Math.Abs(game.Host.Clock.Time - time - (0.1 * expected[i])) < 1e-6, $"{where} the level moved {game.Host.Clock.Time - time} s in 0.1 s");
        }

        Assert.False(game.Host.Clock.IsHeld, "a hold outlived its holder: " + string.Join(", ", game.Host.Clock.Holds));
    }

    [Fact]
    public void A_level_left_from_its_settings_does_not_play_on_under_the_curtain()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        game.WaitForMark().OnPressed();
        var level = game.Level;
        Assert.True(game.Host.RunUntil(() => level.iCurrentWave == 0, 120));
        game.Host.RunSeconds(1f);
        var popups = ThePopupManager.Instance!;
        UIGameplay.Instance!.buFaster!.Click();
        popups.Show(POP_UP.Setting);
        var time = game.Host.Clock.Time;

        popups.SCENE_MANAGER.LoadScene(SCENE.LevelSelection);
        game.Host.RunSeconds(CurtainIn);

        Assert.Equal("Gameplay", game.Host.Scenes.Current);
        Assert.Equal(time, game.Host.Clock.Time);
    }

    /// <summary>Just short of the curtain's close, while the level is still the scene.</summary>
    private const float CurtainIn = MySceneManager.CurtainInSeconds - 0.05f;

    private static void MetaGameAdverts(GameplayHarness game) => meta.MetaGame.LoadAdverts(game.Host);
}
