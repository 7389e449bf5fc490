/*
 * Checks which colours a themed button or text is drawn with, reading them back from the draw
 * commands the headless backend records. Setup builds a host, a canvas and one button. A test then
 * queues pointer input or changes a property, runs frames, and compares the last recorded frame
 * with the expected colours. Frames must run between a change and its check, because both the
 * button's state and the recording are read after a frame has gone through. The host theme and the
 * canvas theme define the same style name with different colours, so the drawn colour tells which
 * theme was used.
 */
using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests.Ui;

/// <summary>Buttons and texts take their looks from the canvas's theme, by name, and follow the real pointer.</summary>
public sealed class ThemeTests
{
    /// <summary>
    /// The colours differ from one another, so a drawn face identifies exactly one state or theme.
    /// </summary>
    private static readonly Color Normal = new(200, 10, 10);
    private static readonly Color Hover = new(10, 200, 10);
    private static readonly Color Pressed = new(10, 10, 200);
    private static readonly Color Disabled = new(90, 90, 90);
    private static readonly Color FromHostTheme = new(1, 2, 3);

    private static UiTheme Theme()
    {
        // The label colour is derived from the face colour, halfway to white, so a label can also
        // be traced to its state. Normal (200, 10, 10) gives roughly (228, 133, 133).
        static ButtonLook Look(Color c) => new() { Face = new UiLook { Color = c }, LabelColor = Color.Lerp(c, Color.White, 0.5f) };
        return new UiTheme("test").SetButton("go", new ButtonStyle { Normal = Look(Normal), Hover = Look(Hover), Pressed = Look(Pressed), Disabled = Look(Disabled) });
    }

    /// <summary>
    /// With canvasTheme false the canvas has a null theme and the host's "go" style is the one left
    /// to find. One frame is run before returning, so callers can read ScreenRect and the recording
    /// at once.
    /// </summary>
    private static (TestHost Host, UiButton Button) Setup(bool canvasTheme = true)
    {
        var t = new TestHost();
        // The Normal look is replaced by a flat face, so the colour to expect is exactly
        // FromHostTheme, whatever PlainButton makes of its argument.
        t.Host.Ui.Theme = new UiTheme("host").SetButton("go", UiTheme.PlainButton(FromHostTheme) with
        {
            Normal = new ButtonLook { Face = new UiLook { Color = FromHostTheme } },
        });
        var canvas = t.World.Create("Canvas");
        canvas.Add(new UiCanvas { Theme = canvasTheme ? Theme() : null });
        var button = t.World.Create("Button", canvas).Add(new UiButton { Style = "go", Label = "Go", Size = new Vector2(200f, 100f) });
        t.Host.RunFrames(1);
        return (t, button);
    }

    /// <summary>
    /// Takes the last rectangle whose centre lies inside the button, since other rectangles may be
    /// recorded before it. Last throws if there is none, so a button that is not drawn fails the
    /// test too.
    /// </summary>
    private static Color Face(TestHost t, UiButton button) =>
        t.Backend.Recorder.LastFrame.Last(c => c.Kind == DrawKind.Rectangle && button.ScreenRect.Contains(c.Rect.Center)).Color;

    [Theory]
    [InlineData("away", ButtonState.Normal)]
    [InlineData("over", ButtonState.Hover)]
    [InlineData("held", ButtonState.Pressed)]
    [InlineData("held then dragged off", ButtonState.Normal)]
    [InlineData("disabled, pointer over", ButtonState.Disabled)]
    [InlineData("over, then the mouse leaves the window", ButtonState.Normal)]
    public void A_button_wears_the_theme_look_of_its_state(string pointer, ButtonState expected)
    {
        var (t, button) = Setup();
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the host when the test ends.
        using var _ = t;
        var over = new Vector2(640f, 360f);
        var away = new Vector2(50f, 50f);
        switch (pointer)
        {
            case "away":
                t.Backend.QueuePointer(away, held: false);
                break;
            case "over":
                t.Backend.QueuePointer(over, held: false);
                break;
            case "held":
                t.Backend.QueuePointer(over, held: true);
                break;
            case "over, then the mouse leaves the window":
                t.Backend.QueuePointer(over, held: false);
                // The hover has to be taken up in a frame of its own first; then the test shows
                // that it is dropped once the pointer is gone.
                t.Host.RunFrames(1);
                t.Backend.PointerPresent = false;
                break;
            case "held then dragged off":
                // Still held at the second position: leaving the button is enough to end the
                // pressed look, without a release.
                t.Backend.QueuePointer(over, held: true);
                t.Backend.QueuePointer(away, held: true);
                break;
            default:
                button.Interactable = false;
                t.Backend.QueuePointer(over, held: false);
                break;
        }

        // Two frames, because the drag case has two queued pointer positions to work through.
        t.Host.RunFrames(2);

        Assert.Equal(expected, button.State);
        var colour = expected switch
        {
            ButtonState.Hover => Hover,
            ButtonState.Pressed => Pressed,
            ButtonState.Disabled => Disabled,
            _ => Normal,
        };
        Assert.Equal(colour, Face(t, button));
        var label = t.Backend.Recorder.LastFrame.Last(c => c.Name == "Go");
        Assert.Equal(Color.Lerp(colour, Color.White, 0.5f), label.Color);
    }

    [Theory]
    [InlineData(ButtonState.Normal)]
    [InlineData(ButtonState.Hover)]
    [InlineData(ButtonState.Pressed)]
    [InlineData(ButtonState.Disabled)]
    public void A_forced_state_shows_its_look_whatever_the_pointer_does(ButtonState state)
    {
        var (t, button) = Setup();
        using var _ = t;
        button.ForcedState = state;
        // A pointer held over the button would give Pressed by itself, so the Normal, Hover and
        // Disabled rows show the forced state winning.
        t.Backend.QueuePointer(new Vector2(640f, 360f), held: true);
        t.Host.RunFrames(2);

        Assert.Equal(state, button.State);
        Assert.Equal(Theme().Button("go").For(state).Face.Color, Face(t, button));
    }

    [Fact]
    public void A_canvas_without_a_theme_uses_the_host_theme_and_an_unknown_name_the_fallback()
    {
        var (t, button) = Setup(canvasTheme: false);
        using var _ = t;
        Assert.Equal(FromHostTheme, Face(t, button));

        // The name is missing from the host theme as well, so the lookup ends at that theme's
        // FallbackButton.
        button.Style = "no such kind";
        t.Host.RunFrames(1);

        Assert.Equal(t.Host.Ui.Theme.FallbackButton.Normal.Face.Color, Face(t, button));
    }

    [Fact]
    public void A_text_style_gives_size_colour_and_outline_and_a_colour_of_its_own_wins()
    {
        using var t = new TestHost();
        // The transparent shadow adds no draw, which keeps the count below at five.
        t.Host.Ui.Theme = UiTheme.Plain().SetText("sign", new TextStyle { Size = 40f, Color = Normal, Shadow = Color.Transparent, Outline = Color.Black });
        var canvas = t.World.Create("Canvas");
        canvas.Add(new UiCanvas());
        var text = t.World.Create("Sign", canvas).Add(new UiText { Style = "sign", Text = "Gate", Size = new Vector2(400f, 100f) });
        t.Host.RunFrames(1);

        var drawn = t.Backend.Recorder.LastFrame.Where(c => c.Name == "Gate").ToList();
        Assert.Equal(5, drawn.Count); // four outline strokes, then the letters
        Assert.All(drawn, c => Assert.Equal(40f, c.Extra));
        // The letters are drawn after their outline, so the last command holds the text's own
        // colour.
        Assert.Equal(Normal, drawn[^1].Color);

        text.Color = Hover;
        t.Host.RunFrames(1);
        Assert.Equal(Hover, t.Backend.Recorder.LastFrame.Last(c => c.Name == "Gate").Color);
    }
}
