/*
 * Rehearses clicks and key presses on the headless MetaLayout, then replays them in a real game
 * window and judges the result. The rehearsal supplies the rectangles of the controls, and those
 * same rectangles say where to look in the window's screenshot. Play hands over the clicks, keys
 * and frame count gathered so far, so a test must finish a rehearsal step before calling it. What
 * the game kept is read from the settings.txt in the window run's own data folder.
 */
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.core;
using Hollowgate.Game.screens;

namespace Hollowgate.Window.Tests;

/// <summary>The options board in a real window, opened from the settings over the map by the player's clicks: it is
/// drawn whole on the screen, its sliders and keys where the layout put them, and a click on a slider's track is
/// heard and kept.</summary>
public sealed class OptionsWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test method, so tests share neither pictures nor
    /// settings.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("hollowgate-options-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Separate from the folder MetaLayout rehearses in, so a settings.txt found here comes from
    /// the window run. Two Play calls in one test share it: the second run starts with what the
    /// first one left.
    /// </summary>
    private string Data => Path.Combine(_dir, "data");

    private PngImage Play(string shot, MetaLayout layout)
    {
        WindowEnvironment.Require();
        var png = Path.Combine(_dir, shot);
        // The fixed step and seed 1 match the rehearsal; without them a click due at a given frame
        // could meet a different screen. The ten extra frames let the last input show before the
        // run ends.
        var args = new List<string> { "--fixed-step", "--seed", "1", "--data-dir", Data, "--frames", (layout.Frame + 10).ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", png };
        foreach (var c in layout.Clicks)
        {
            args.AddRange(["--click", c]);
        }

        foreach (var k in layout.Keys)
        {
            args.AddRange(["--key", k]);
        }

        var run = GameRun.Start(args, window: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        // Dispose deletes the test's folder, so the picture is copied out to outlive it.
        var kept = Path.Combine(Path.GetTempPath(), "hollowgate-screens", shot);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(png, kept, overwrite: true);
        return PngImage.Load(png);
    }

    /// <summary>
    /// Touching edges count as inside, so a board exactly as wide as the screen passes.
    /// </summary>
    private static bool Inside(RectF outer, RectF inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    /// <summary>The theme's slider fill, a light orange.</summary>
    private static readonly (int R, int G, int B) Fill = (240, 170, 70);

    /// <summary>The share of a strip along the middle of a slider's track, from <paramref name="from"/> to <paramref name="to"/>
    /// of its length, painted in the fill's orange.</summary>
    private static double Filled(PngImage image, RectF track, float from, float to)
    {
        // Four pixels high and centred on the track. For a track at X 100, 200 wide, 0.05 to 0.85
        // gives a strip from 110 to 270.
        var strip = new RectF(track.X + (track.Width * from), track.Center.Y - 2f, track.Width * (to - from), 4f);
        return ScreenRegions.Share(image, strip, c => ScreenRegions.Near(c, Fill));
    }

    [WindowFact]
    public void The_settings_open_the_options_drawn_whole_on_screen_and_a_click_on_the_music_slider_is_kept()
    {
        using var layout = new MetaLayout();
        layout.ToTheMap();
        layout.Click(() => layout.Map.buSetting!);
        var popups = ThePopupManager.Instance!;
        layout.Click(() => popups.GetPopup<Setting>()!.buOptions!, 30);
        var options = popups.GetPopup<Options>()!;
        Assert.True(options.IS_SHOWING, "the settings' options button opened nothing");
        var screen = new RectF(0, 0, layout.Host.ScreenWidth, layout.Host.ScreenHeight);
        var board = options.FRAME!.Frame.ScreenRect;
        Assert.True(Inside(screen, board), $"the options board {board} leaves the screen");
        var (music, musicTrack) = (options.sliMusic!, options.sliMusic!.TrackRect);
        Assert.True(Inside(board, music.ScreenRect) && Inside(board, options.buResetKeys!.ScreenRect), "the options' controls leave their board");
        var speedKey = options.KeyButton(GameAction.Speed).ScreenRect;

        // Taken before the slider is clicked. The rehearsal then goes on from here, while the next
        // Play replays the whole list from the first frame.
        var image = Play("options.png", layout);

        // The music slider at 100 is orange all along; the key buttons carry their letters.
        Assert.True(Filled(image, musicTrack, 0.05f, 0.85f) > 0.5, "the music slider's fill is not drawn");
        Assert.True(ScreenRegions.Colours(image, speedKey) > 20, "the speed key's button is not drawn");
        Assert.True(ScreenRegions.Colours(image, ScreenRegions.Middle(board)) > 20, "nothing is drawn in the options board");

        // A click at 40 along the music track, then the speed key's button: it waits for a key.
        layout.ClickAt(() => music.PointAt(40f), 20);
        layout.Click(() => options.KeyButton(GameAction.Speed), 20);
        Assert.Equal((40f, GameAction.Speed), (music.Value, options.Capturing));

        image = Play("options-rebinding.png", layout);

        // At 40 the fill should end at 0.4 of the track. The two strips stop at 0.3 and resume at
        // 0.6, leaving the knob and its surroundings out of both counts.
        Assert.True(Filled(image, musicTrack, 0.05f, 0.3f) > 0.5, "the music slider is not filled up to its knob");
        Assert.True(Filled(image, musicTrack, 0.6f, 0.95f) < 0.1, "the music slider is still filled past 40");
        // The closing newline pins the whole value: 400 would not match.
        Assert.Contains("music_volume=40\n", File.ReadAllText(Path.Combine(Data, "settings.txt")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_key_another_action_has_is_refused_on_the_board_with_its_message_and_a_free_key_is_taken()
    {
        using var layout = new MetaLayout();
        layout.ToTheMap();
        layout.Click(() => layout.Map.buSetting!);
        var popups = ThePopupManager.Instance!;
        layout.Click(() => popups.GetPopup<Setting>()!.buOptions!, 30);
        var options = popups.GetPopup<Options>()!;
        layout.Click(() => options.KeyButton(GameAction.Back), 10);
        // The click before it left the board waiting for a key, so this press binds Back instead
        // of acting as an ordinary key.
        layout.Press(Engine.Platform.Key.Backspace, 10);
        layout.Click(() => options.KeyButton(GameAction.Speed), 10);
        layout.Press(Engine.Platform.Key.Digit1, 20);
        Assert.StartsWith("1 is already Guardians", options.Message, StringComparison.Ordinal);
        var (message, back, speed) = (options.txtMessage!.ScreenRect, options.KeyButton(GameAction.Back).ScreenRect, options.KeyButton(GameAction.Speed).ScreenRect);
        Assert.True(Inside(options.FRAME!.Frame.ScreenRect, message), "the message leaves the board");

        var image = Play("options-refused.png", layout);

        Assert.True(ScreenRegions.Colours(image, message) > 20, "the refusal is not written on the board");
        Assert.True(ScreenRegions.Colours(image, back) > 20 && ScreenRegions.Colours(image, speed) > 20, "the key buttons are not drawn");
        var stored = File.ReadAllText(Path.Combine(Data, "settings.txt"));
        Assert.Contains("key_back=Backspace\n", stored, StringComparison.Ordinal);
        // The refused 1 must leave Speed on F, while the accepted Backspace is stored for Back.
        Assert.Contains("key_speed=F\n", stored, StringComparison.Ordinal);
    }
}
