/*
 * Pairs raylib's keyboard keys with engine key codes in one array, built once when the class is
 * first used. Keys without a regular order are listed by hand, and the letters, digits and
 * function keys are appended by loops.
 */
using Raylib_cs;

namespace Lullabun.Engine.Desktop;

/// <summary>The window's keys and the engine key each one reports.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey native, KeyCode key)[] Keys = Build();

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        };
        // These loops step both enums together, so they need each run to be consecutive in both: i
        // = 2 pairs KeyboardKey.C with KeyCode.C.
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }
}
