/*
 * Shows a replay in a window and lets the viewer control its pace. Run builds the window, host and
 * playback, begins the playback, hooks DrawBar to the host's overlay and enters Loop. Each pass of
 * Loop polls the device, lets ReadControls change the pause and speed, turns the real time passed
 * into steps of the tape, and draws once. DrawBar and ReadControls share the same rectangles, so
 * what is drawn is what can be clicked. A divergence noted in Loop changes both the bar's text and
 * the exit status.
 */
using System.Globalization;
using System.Numerics;
using Hollowgate.Engine;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.RaylibBackend;
using Hollowgate.Engine.Replay;
using Hollowgate.Game.simulation;

namespace Hollowgate;

/// <summary>
/// The replay window: the level played again from its tape, at 1x to 8x, paused or a frame at a time, under a bar
/// with its controls and the waves along the tape. The game sees only the tape; the viewer's own keys and clicks go
/// to the bar. Space pauses, the right arrow steps a frame, 1 to 4 (or the up and down arrows) pick the speed.
/// </summary>
internal sealed class ReplayViewer
{
    /// <summary>
    /// The digit keys and speed buttons follow this list by index. Four buttons end at x = 222 + 3
    /// * 52 + 46 = 424, just before the track at 440; a fifth would overlap it.
    /// </summary>
    private static readonly int[] Speeds = [1, 2, 4, 8];
    private static readonly Color Bar = new(16, 18, 24, 220);
    private static readonly Color Face = new(58, 64, 80);
    private static readonly Color Lit = new(214, 170, 70);
    private static readonly Color Track = new(40, 44, 56);
    private static readonly Color Played = new(120, 170, 110);
    private static readonly Color Ink = new(236, 232, 220);

    private readonly GameHost _host;
    private readonly ReplayPlayback _playback;
    private readonly TapePlayer _tape;
    private bool _paused;
    /// <summary>
    /// An index into Speeds, not the factor itself: 0 means 1x and 3 means 8x.
    /// </summary>
    private int _speed;
    /// <summary>
    /// Game time in seconds that is due but not yet played; a remainder too short for a step
    /// carries over to the next pass.
    /// </summary>
    private double _owed;
    private string? _astray;

    private ReplayViewer(GameHost host, ReplayPlayback playback, TapePlayer tape)
    {
        _host = host;
        _playback = playback;
        _tape = tape;
    }

    public static int Run(ReplayHeader header, TapePlayer tape, string root, string dataFolder, CommandLine options)
    {
        var width = (int)header.Long(Game.screens.replay.ReplayKeys.Width, 1280);
        var height = (int)header.Long(Game.screens.replay.ReplayKeys.Height, 720);
        using var backend = new RaylibBackend(width, height, GameName.Value + " replay") { FixedStep = options.FixedStep };
        foreach (var key in options.Keys)
        {
            backend.ScriptKey(key.Key, key.Frame);
        }

        foreach (var click in options.Clicks)
        {
            backend.ScriptClick(click.Point, click.Frame);
        }

        using var host = new GameHost(backend, ReplayCommand.HostFor(header, root, dataFolder, options.Verbose));
        var playback = new ReplayPlayback(host, header, tape) { Resize = backend.ResizeWindow };
        var viewer = new ReplayViewer(host, playback, tape);
        playback.Begin();
        host.DrawingOverlay += viewer.DrawBar;
        var status = viewer.Loop(backend, options.Frames);
        // Taken once the loop has ended. A picture that fails returns 1 whatever status the loop
        // gave.
        if (options.Screenshot is not null && !backend.SaveScreenshot(options.Screenshot))
        {
            Console.Error.WriteLine($"Hollowgate: {options.Screenshot} was not written.");
            return 1;
        }

        return status;
    }

    /// <summary>
    /// The limit counts pictures drawn, not tape frames, and zero or less means none. The end of
    /// the tape does not end the loop, so the last state stays on screen until the window closes or
    /// the limit is reached.
    /// </summary>
    private int Loop(IBackend backend, long maxFrames)
    {
        long drawn = 0;
        while (!backend.CloseRequested && (maxFrames <= 0 || drawn < maxFrames))
        {
            var real = _host.PollDevice();
            var step = ReadControls(_host.DeviceInput);
            if (!_paused)
            {
                // At 4x, a pass of 1/60 s adds 4/60 s, enough for about four recorded steps of
                // 1/60 s. Nothing is added while paused, so resuming does not leap ahead.
                _owed += real * Speeds[_speed];
                // A slow frame is not made up for in one burst: the picture would freeze, then leap.
                var burst = 0;
                while (!_playback.Done && burst < 8 * Speeds[_speed] && _owed >= NextStep())
                {
                    // Paid before stepping, because NextStep reads the price at the tape's current
                    // position.
                    _owed -= NextStep();
                    _playback.Step(draw: false);
                    burst++;
                }

                // Drops what the burst limit left unpaid. After a 2 s stall at 1x, eight steps of
                // 1/60 s leave about 1.87 s, which is cut to 0.25 s.
                _owed = Math.Min(_owed, 0.25);
            }
            else if (step)
            {
                _playback.Step(draw: false);
            }

            // Looked at only when the playback is done; the null check makes the message print
            // once.
            if (_playback.Done && _astray is null && Game.screens.replay.ReplaySession.Instance?.Divergence is { } d)
            {
                _astray = $"went astray of its recording at frame {d.Frame}, wave {d.Wave + 1}";
                Console.Error.WriteLine($"The replay {_astray}.");
            }

            _host.Draw();
            drawn++;
        }

        return _astray is null ? 0 : ReplayCommand.WentAstray;
    }

    /// <summary>
    /// The recorded length of the frame at the tape's position. The floor gives even a zero-length
    /// frame a cost, and past the last frame 1/60 s stands in, so the list is not read out of
    /// range.
    /// </summary>
    private float NextStep() => _tape.Position < _tape.Frames.Count ? Math.Max(_tape.Frames[_tape.Position].Step, 1e-4f) : 1f / 60f;

    /// <summary>The viewer's own keys and clicks; true when a single frame was asked for.</summary>
    private bool ReadControls(InputState input)
    {
        var stepOnce = false;
        if (input.IsKeyPressed(Key.Space))
        {
            _paused = !_paused;
        }

        if (input.IsKeyPressed(Key.Right))
        {
            // Loop takes a single step only while paused, so asking for one must pause first.
            _paused = true;
            stepOnce = true;
        }

        if (input.IsKeyPressed(Key.Up))
        {
            _speed = Math.Min(_speed + 1, Speeds.Length - 1);
        }

        if (input.IsKeyPressed(Key.Down))
        {
            _speed = Math.Max(_speed - 1, 0);
        }

        for (var i = 0; i < Speeds.Length; i++)
        {
            // Relies on the digit keys having consecutive values in Key.
            if (input.IsKeyPressed(Key.Digit1 + i))
            {
                _speed = i;
            }
        }

        if (input.PointerPressed)
        {
            var p = input.PointerPosition;
            if (PauseButton.Contains(p))
            {
                _paused = !_paused;
            }
            else if (StepButton.Contains(p))
            {
                _paused = true;
                stepOnce = true;
            }

            for (var i = 0; i < Speeds.Length; i++)
            {
                if (SpeedButton(i).Contains(p))
                {
                    _speed = i;
                }
            }
        }

        return stepOnce;
    }

    private float Top => _host.ScreenHeight - 56f;

    private RectF PauseButton => new(10f, Top + 8f, 96f, 40f);

    private RectF StepButton => new(112f, Top + 8f, 96f, 40f);

    private RectF SpeedButton(int i) => new(222f + (i * 52f), Top + 8f, 46f, 40f);

    /// <summary>
    /// Keeps 340 units on the right for the status text: a 1280 wide screen gives a track of 500.
    /// The minimum of 60 stops a narrow screen from making the width negative.
    /// </summary>
    private RectF TrackRect => new(440f, Top + 22f, Math.Max(_host.ScreenWidth - 440f - 340f, 60f), 12f);

    private void DrawBar(IRenderer r)
    {
        var w = _host.ScreenWidth;
        r.DrawRectangle(new RectF(0f, Top, w, 56f), Bar);
        Button(r, PauseButton, _paused ? "Play" : "Pause", _paused);
        Button(r, StepButton, "Step", false);
        for (var i = 0; i < Speeds.Length; i++)
        {
            Button(r, SpeedButton(i), Speeds[i] + "x", i == _speed);
        }

        var track = TrackRect;
        r.DrawRectangle(track, Track);
        // At least 1, so an empty tape does not divide by zero below.
        var total = Math.Max(_tape.Frames.Count, 1);
        r.DrawRectangle(track with { Width = track.Width * _tape.Position / total }, Played);
        foreach (var mark in _tape.Marks)
        {
            // Only marks of real waves get a tick and a number; negative ones and those from
            // EndWave up are passed over.
            if (mark.Wave is < 0 or >= Game.screens.replay.ReplaySession.EndWave)
            {
                continue;
            }

            // The same scale as the played part, so the fill reaches a tick just when its frame
            // does: frame 300 of 1200 on a 500 wide track lies 125 in.
            var x = track.X + (track.Width * mark.Frame / total);
            var passed = _tape.Position >= mark.Frame;
            r.DrawRectangle(new RectF(x - 1.5f, track.Y - 8f, 3f, track.Height + 16f), passed ? Lit : Ink);
            r.DrawText((mark.Wave + 1).ToString(CultureInfo.InvariantCulture), new Vector2(x - 4f, track.Y - 22f), 12f, Ink);
        }

        var waves = _playback.Waves;
        var wave = Math.Max(_playback.Wave + 1, 0);
        var text = _astray is not null
            ? "Went astray: " + _astray
            : string.Create(CultureInfo.InvariantCulture, $"Wave {wave}/{waves}   frame {_tape.Position}/{_tape.Frames.Count}{(_playback.Done ? "   end" : "")}");
        r.DrawText(text, new Vector2(track.Right + 14f, Top + 19f), 16f, _astray is not null ? new Color(240, 110, 90) : Ink);
    }

    private static void Button(IRenderer r, RectF rect, string label, bool on)
    {
        r.DrawRectangle(rect, on ? Lit : Face);
        // Measured at the size it is drawn in, so that half the space left over on each axis
        // centres the label.
        var size = r.MeasureText(label, 18f);
        r.DrawText(label, new Vector2(rect.X + ((rect.Width - size.X) / 2f), rect.Y + ((rect.Height - size.Y) / 2f)), 18f, on ? new Color(30, 24, 10) : Ink);
    }
}
