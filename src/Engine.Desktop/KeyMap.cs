/*
 * Builds one table, when the type is initialised, that pairs engine keys with MonoGame keys: runs
 * by offset, the rest by name.
 */
using Microsoft.Xna.Framework.Input;

namespace IdleBrawler.Engine.Desktop;

/// <summary>Our keys and the MonoGame keys they are read from.</summary>
internal static class KeyMap
{
    public static readonly (Key Key, Keys Xna)[] Pairs = Build();

    private static (Key, Keys)[] Build()
    {
        var pairs = new List<(Key, Keys)>();
        // The distance from A carries over: Key.C is two past Key.A, so it pairs with Keys.A + 2,
        // Keys.C. This and the next two loops need both enums to keep each run unbroken and in the
        // same order.
        for (var k = Key.A; k <= Key.Z; k++) pairs.Add((k, Keys.A + (k - Key.A)));
        for (var k = Key.D0; k <= Key.D9; k++) pairs.Add((k, Keys.D0 + (k - Key.D0)));
        for (var k = Key.F1; k <= Key.F12; k++) pairs.Add((k, Keys.F1 + (k - Key.F1)));
        // Paired singly, since no offset is relied on here; a key added to the enum outside the
        // runs above needs its own line.
        pairs.Add((Key.Space, Keys.Space));
        pairs.Add((Key.Enter, Keys.Enter));
        pairs.Add((Key.Escape, Keys.Escape));
        pairs.Add((Key.Tab, Keys.Tab));
        pairs.Add((Key.Backspace, Keys.Back));
        pairs.Add((Key.Left, Keys.Left));
        pairs.Add((Key.Right, Keys.Right));
        pairs.Add((Key.Up, Keys.Up));
        pairs.Add((Key.Down, Keys.Down));
        pairs.Add((Key.LeftShift, Keys.LeftShift));
        pairs.Add((Key.RightShift, Keys.RightShift));
        pairs.Add((Key.LeftControl, Keys.LeftControl));
        pairs.Add((Key.RightControl, Keys.RightControl));
        return [.. pairs];
    }
}
