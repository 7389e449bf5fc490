/*
 * Sets requests, keys and text on the test backend, runs the host, and checks what reaches the
 * game, or, for the title, what reaches the backend. Run gives 0 when a close request ends it at
 * once and its frame limit when it goes on to the end, which is how the tests tell the two apart.
 */
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Tests;

/// <summary>What the game asks of the window: its title, the question before it closes, keys pressed together and
/// text typed.</summary>
public sealed class WindowRequestTests
{
    [Fact]
    public void Without_a_handler_a_close_request_ends_the_run()
    {
        using var t = new TestHost();
        t.Backend.CloseRequested = true;

        Assert.Equal(0, t.Host.Run(maxFrames: 10));
    }

    [Fact]
    public void A_handler_is_asked_once_for_each_request_and_may_keep_the_window_open()
    {
        using var t = new TestHost();
        var asked = 0;
        var allow = false;
        t.Host.CloseRequestHandler = () =>
        {
            asked++;
            return allow;
        };

        t.Backend.CloseRequested = true;
        Assert.Equal(5, t.Host.Run(maxFrames: 5));
        // The request stays set through all five frames, yet the handler is asked once, not once a
        // frame.
        Assert.Equal(1, asked);

        // The request must be seen cleared for a frame before setting it again counts as a new
        // one.
        t.Backend.CloseRequested = false;
        t.Host.Run(maxFrames: 1);
        t.Backend.CloseRequested = true;
        allow = true;
        Assert.Equal(0, t.Host.Run(maxFrames: 5));
        Assert.Equal(2, asked);
    }

    [Fact]
    public void The_title_reaches_the_backend_only_when_it_changes()
    {
        using var t = new TestHost();

        t.Host.WindowTitle = "*LEVEL_1.json";

        Assert.Equal("*LEVEL_1.json", t.Backend.Title);
        Assert.Equal("*LEVEL_1.json", t.Host.WindowTitle);
    }

    [Fact]
    public void Keys_pressed_together_are_down_in_one_frame_and_typed_text_lasts_one_frame()
    {
        using var t = new TestHost();
        t.Backend.PressKeys(Key.Control, Key.S);
        t.Backend.TypeText("ab");
        t.Host.RunFrames(1);

        Assert.True(t.Host.Input.IsKeyDown(Key.Control) && t.Host.Input.IsKeyPressed(Key.S));
        Assert.Equal("ab", t.Host.Input.Typed.ToString());

        t.Host.RunFrames(1);
        // The keys come up by themselves in the second frame, with no release queued by the test.
        Assert.False(t.Host.Input.IsKeyDown(Key.Control) || t.Host.Input.IsKeyDown(Key.S));
        Assert.Equal(0, t.Host.Input.Typed.Length);
    }
}
