using System.Text;

namespace Vexa.Engine;

/// <summary>
/// What was typed this frame: the characters, and the editing keys pressed. The window host fills it at the start of
/// each frame and the loop empties it at the end; tests call <see cref="Type"/> and <see cref="Press"/> before a frame.
/// </summary>
public static class Keyboard
{
    private static readonly StringBuilder Typed = new();
    private static int _pressed;

    /// <summary>The characters typed this frame, in order.</summary>
    public static int TypedLength => Typed.Length;

    public static char TypedAt(int index) => Typed[index];

    public static bool WasPressed(TextKey key) => (_pressed & (1 << (int)key)) != 0;

    public static void Type(string text) => Typed.Append(text);

    public static void Type(char character) => Typed.Append(character);

    public static void Press(TextKey key) => _pressed |= 1 << (int)key;

    /// <summary>Forgets this frame's keys (the loop does so at the end of every frame).</summary>
    internal static void EndFrame()
    {
        Typed.Clear();
        _pressed = 0;
    }
}
