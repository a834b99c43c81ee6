/*
 * Holds one table of key pairs that is read in two ways: callers walk Pairs to ask after each
 * physical key, or use Find to translate a single key that was reported.
 */
using Raylib_cs;

namespace Dravo.Desktop;

/// <summary>Which engine key each physical key stands for.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Several physical keys may share an engine key, as both Shifts do, but each physical key
    /// appears once, so the first match in Find is the only one.
    /// </summary>
    private static readonly (KeyboardKey Physical, Key Key)[] s_pairs =
    [
        .. Run(KeyboardKey.A, Key.A, 26),
        .. Run(KeyboardKey.Zero, Key.Digit0, 10),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control),
    ];

    public static ReadOnlySpan<(KeyboardKey Physical, Key Key)> Pairs => s_pairs;

    public static Key? Find(KeyboardKey wanted)
    {
        foreach ((KeyboardKey physical, Key key) in Pairs)
        {
            if (physical == wanted)
            {
                return key;
            }
        }

        // A key outside the table gives null, and the caller passes over it.
        return null;
    }

    /// <summary>
    /// Both enums must number the run consecutively: offset 2 from A has to be C in each.
    /// </summary>
    private static IEnumerable<(KeyboardKey, Key)> Run(KeyboardKey firstPhysical, Key first, int count) =>
        Enumerable.Range(0, count).Select(offset => (firstPhysical + offset, first + offset));
}
