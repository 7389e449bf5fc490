/*
 * Copies Raylib's keyboard state into an InputWriter, overwriting the state of each key it knows
 * and replacing the typed characters on every call.
 */
using Hollowgate.Engine.Platform;
using Raylib_cs;

namespace Hollowgate.Engine.RaylibBackend;

internal static class RaylibKeys
{
    /// <summary>
    /// One physical key per entry; a Key missing here and not set by hand in Read is never
    /// reported.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Raylib)[] Map =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Space, KeyboardKey.Space),
        (Key.F1, KeyboardKey.F1),
        (Key.F2, KeyboardKey.F2),
        (Key.F3, KeyboardKey.F3),
        (Key.F11, KeyboardKey.F11),
        (Key.Digit1, KeyboardKey.One),
        (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four),
        (Key.Digit5, KeyboardKey.Five),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.F, KeyboardKey.F),
        (Key.Delete, KeyboardKey.Delete),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.F5, KeyboardKey.F5),
        (Key.S, KeyboardKey.S),
        (Key.Y, KeyboardKey.Y),
        (Key.Z, KeyboardKey.Z),
    ];

    public static void Read(InputWriter input)
    {
        foreach (var (key, raylib) in Map)
        {
            input.SetKey(key, Raylib.IsKeyDown(raylib));
        }

        // Either side counts, joined in one call: as two Map entries, a released right key would
        // overwrite a held left one.
        input.SetKey(Key.Alt, Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
        input.SetKey(Key.Control, Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        input.ClearTyped();
        // Each call takes one code point off Raylib's queue and 0 means empty, so typing "ab"
        // between two reads gives 97, 98, then 0.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            input.Type(c);
        }
    }
}
