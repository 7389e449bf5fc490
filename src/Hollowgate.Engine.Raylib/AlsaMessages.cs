using System.Runtime.InteropServices;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// On a machine without a sound card ALSA prints a screenful of configuration errors while the audio device
/// is probed. The game already says in one line that it runs silently, so ALSA's own messages are dropped.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        // The library stays loaded: ALSA keeps calling the handler for as long as the process runs.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            _ = ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        }
    }

    // ALSA's handler is variadic; the extra arguments are never read, which every Linux calling convention allows.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
