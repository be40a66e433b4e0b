using System.Text;

namespace Vexa.Engine;

/// <summary>
/// What was typed this frame: the characters, and the editing keys pressed. The window host fills it at the start of
/// each frame and the loop empties it at the end; tests call <see cref="Type"/> and <see cref="Press"/> before a frame.
/// </summary>
public static class Keyboard
{
    private static readonly StringBuilder Typed = new();
    private static readonly List<KeyStroke> Strokes = [];
    private static int _pressed;

    /// <summary>The characters typed this frame, in order.</summary>
    public static int TypedLength => Typed.Length;

    public static char TypedAt(int index) => Typed[index];

    public static bool WasPressed(TextKey key) => (_pressed & (1 << (int)key)) != 0;

    /// <summary>The characters and editing keys of this frame, in the order they were typed.</summary>
    public static int StrokeCount => Strokes.Count;

    public static KeyStroke StrokeAt(int index) => Strokes[index];

    public static void Type(string text)
    {
        foreach (char c in text)
        {
            Type(c);
        }
    }

    public static void Type(char character)
    {
        Typed.Append(character);
        Strokes.Add(new KeyStroke(character, null));
    }

    public static void Press(TextKey key)
    {
        _pressed |= 1 << (int)key;
        Strokes.Add(new KeyStroke('\0', key));
    }

    /// <summary>Forgets this frame's keys (the loop does so at the end of every frame).</summary>
    internal static void EndFrame()
    {
        Typed.Clear();
        Strokes.Clear();
        _pressed = 0;
    }
}
