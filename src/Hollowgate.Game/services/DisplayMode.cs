using System.Globalization;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.core;

namespace Hollowgate.Game.services;

/// <summary>
/// The desktop window's mode: F11 or Alt+Enter toggles fullscreen, and the choice and the window's size are kept
/// in the stored settings, so the next start opens the same way. A stored size that makes no sense is ignored.
/// </summary>
public sealed class DisplayMode : LongLivedSingleton<DisplayMode>
{
    public const string FullscreenKey = "fullscreen";
    public const string WindowKey = "window";
    public const string On = "on";
    public const string Off = "off";

    public const int MinWidth = 640;
    public const int MinHeight = 360;
    public const int MaxSide = 16384;

    private int _lastWidth;
    private int _lastHeight;

    public bool Fullscreen => Host.Fullscreen;

    protected override void OnCreated()
    {
        if (!IsInstance)
        {
            return;
        }

        if (ParseSize(Host.Settings.Get(WindowKey)) is { } size)
        {
            Host.ResizeWindow(size.Width, size.Height);
        }

        if (Host.Settings.Get(FullscreenKey) == On)
        {
            Host.Fullscreen = true;
        }

        _lastWidth = Host.ScreenWidth;
        _lastHeight = Host.ScreenHeight;
    }

    protected override void OnUpdate()
    {
        var input = Host.Input;
        // Alt+Enter stays fixed beside the bound key, as on every desktop; not while the options wait for a key.
        if (TheKeyBindings.Pressed(input, GameAction.Fullscreen) || (input.IsKeyPressed(Key.Enter) && input.IsKeyDown(Key.Alt) && TheKeyBindings.Instance is not { KeysLive: false }))
        {
            Toggle();
        }

        // Remember a window the player resized (the file is written when the game closes).
        if (!Host.Fullscreen && (Host.ScreenWidth != _lastWidth || Host.ScreenHeight != _lastHeight))
        {
            _lastWidth = Host.ScreenWidth;
            _lastHeight = Host.ScreenHeight;
            if (ParseSize(Format(_lastWidth, _lastHeight)) is not null)
            {
                Host.Settings.Set(WindowKey, Format(_lastWidth, _lastHeight));
            }
        }
    }

    public void Toggle()
    {
        Host.Fullscreen = !Host.Fullscreen;
        Host.Settings.Set(FullscreenKey, Host.Fullscreen ? On : Off);
        Host.Settings.Flush();
    }

    public static string Format(int width, int height) => width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture);

    /// <summary>"1280x720" as a size within sensible bounds, else null.</summary>
    public static (int Width, int Height)? ParseSize(string? text)
    {
        var parts = text?.Split('x');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
        {
            return null;
        }

        return (w, h);
    }
}
