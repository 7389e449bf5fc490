using Hollowgate.Engine.Audio;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// What a host needs from a platform: a renderer, an audio device, input, and the length of each frame.
/// The window backend and the headless backend both implement it; the game loop is the same for both.
/// </summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    IRenderer Renderer { get; }

    IAudioDevice Audio { get; }

    /// <summary>The window was asked to close.</summary>
    bool CloseRequested { get; }

    /// <summary>Sets the window's title; a backend without a window keeps nothing.</summary>
    void SetTitle(string title)
    {
    }

    /// <summary>Frames a second the backend paces to; 0 leaves frames unpaced (or paced by <see cref="VSync"/> alone).</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Each frame waits for the screen's refresh. Backends without a screen only remember it.</summary>
    bool VSync { get; set; }

    bool KeepAwake { get; set; }

    /// <summary>The window covers the whole screen, without borders. Backends without a window only remember it.</summary>
    bool Fullscreen { get; set; }

    /// <summary>Asks for a window of that size in pixels (ignored while fullscreen).</summary>
    void ResizeWindow(int width, int height);

    /// <summary>Reads input for the frame about to run into <paramref name="input"/> and returns its length in real
    /// seconds.</summary>
    float BeginFrame(InputWriter input);

    /// <summary>After the frame is drawn: present it (and wait for the frame rate).</summary>
    void EndFrame();

    /// <summary>Writes the last drawn frame to a PNG file; false when this backend cannot.</summary>
    bool SaveScreenshot(string path);

    /// <summary>The device's local calendar date.</summary>
    DateOnly Today { get; }

    /// <summary>The device's local date and time of day (journal stamps; never used for timing).</summary>
    DateTime LocalNow { get; }

    /// <summary>The game is in the background: its window lost the focus or was minimised.</summary>
    bool InBackground => false;
}
