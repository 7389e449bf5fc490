using Hollowgate.Engine.Ui;
using Hollowgate.Game.screens;
using Hollowgate.Game.screens.encyclopedia;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>
/// Every labelled button on every screen and popup, each tab opened in turn, keeps its label clear of its edges.
/// The headless renderer's text measure is a rough average, too narrow for capitals; the window draws a bold sans,
/// so the check measures with that face's own letter widths. Buttons fitted to their labels are left out: the
/// window sizes them by its own measure.
/// </summary>
public sealed class LabelRoomTests
{
    /// <summary>Clear room each side of a label, in letter heights.</summary>
    private const float SideRoom = 0.5f;

    public static TheoryData<string, POP_UP[]> Screens => new()
    {
        { MenuScene.SceneName, [POP_UP.Setting, POP_UP.Quit, POP_UP.AboutUs, POP_UP.Rate, POP_UP.CheckIn, POP_UP.Tutorial, POP_UP.Shop] },
        { LevelSelectionScreen.SceneName, [POP_UP.Ready, POP_UP.Shop, POP_UP.RewardedVideo, POP_UP.Setting] },
        { UpgradeScreen.SceneName, [] },
        { EncyclopediaScene.SceneName, [] },
        { GameplayScene.SceneName, [POP_UP.Setting, POP_UP.Shop, POP_UP.Note] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_label_has_room_on_both_sides(string scene, POP_UP[] popups)
    {
        using var game = GameHarness.Start();
        var manager = ThePopupManager.Instance!;
        manager.HideAllPopup();
        game.Host.Scenes.LoadNow(scene);
        game.Host.RunFrames(90);
        var cramped = new List<string>();
        Collect(game, scene, cramped);
        foreach (var popup in popups)
        {
            manager.HideAllPopup();
            game.Host.RunFrames(30);
            manager.Show(popup);
            game.Host.RunFrames(60);
            Collect(game, scene + "/" + popup, cramped);
        }

        Assert.True(cramped.Count == 0, string.Join("\n", cramped));
    }

    /// <summary>Checks what shows now, then opens each tab in sight and checks again.</summary>
    private static void Collect(GameHarness game, string where, List<string> cramped)
    {
        Check(game, where, cramped);
        foreach (var tab in Buttons(game).Where(b => b.Style is TabStripWidget.TabStyle or TabStripWidget.SelectedTabStyle).ToList())
        {
            tab.Click();
            game.Host.RunFrames(20);
            Check(game, where + "/" + tab.Label, cramped);
        }
    }

    private static void Check(GameHarness game, string where, List<string> cramped)
    {
        var theme = game.Host.Ui.Theme;
        foreach (var b in Buttons(game))
        {
            var rect = b.ScreenRect;
            // A button fitted to its label is sized by the real measure in the window: only fixed sizes can cramp.
            if (b.Label.Length == 0 || b.FitContent || rect.Width <= 0f)
            {
                continue;
            }

            var px = theme.Text(theme.Button(b.Style).LabelStyle).Size * rect.Width / MathF.Max(b.DesignRect.Width, 1f);
            var need = BoldSans.Width(b.Label, px) + (2f * SideRoom * px);
            if (need > rect.Width + 0.5f)
            {
                var line = $"{where}: \"{b.Label}\" needs {need:0} px in a {rect.Width:0} px button ({b.Owner.Name})";
                if (!cramped.Contains(line))
                {
                    cramped.Add(line);
                }
            }
        }
    }

    private static List<UiButton> Buttons(GameHarness game)
    {
        var found = new List<UiButton>();
        var all = new List<UiButton>();
        foreach (var root in game.Host.World.Roots)
        {
            all.Clear();
            root.GetAllInChildren(all);
            found.AddRange(all.Where(b => b.IsActiveAndEnabled && b.Owner.ActiveInHierarchy));
        }

        return found;
    }
}
