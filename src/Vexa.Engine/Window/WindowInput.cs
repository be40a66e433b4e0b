using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>Reads the window's mouse and keyboard into <see cref="Pointer"/> and <see cref="Keyboard"/> at the start of a frame.</summary>
internal static class WindowInput
{
    private static readonly (KeyboardKey Key, TextKey As)[] EditingKeys =
    [
        (KeyboardKey.Backspace, TextKey.Backspace),
        (KeyboardKey.Delete, TextKey.Delete),
        (KeyboardKey.Enter, TextKey.Enter),
        (KeyboardKey.KpEnter, TextKey.Enter),
        (KeyboardKey.Left, TextKey.Left),
        (KeyboardKey.Right, TextKey.Right),
        (KeyboardKey.Home, TextKey.Home),
        (KeyboardKey.End, TextKey.End),
        (KeyboardKey.Escape, TextKey.Escape),
    ];

    public static void ReadPointer()
    {
        Pointer.Position = new Vector2(Raylib.GetMouseX(), Screen.Height - Raylib.GetMouseY());
        Pointer.IsPressed = Raylib.IsMouseButtonDown(MouseButton.Left);
        Pointer.ScrollDelta = Raylib.GetMouseWheelMoveV();
    }

    public static void ReadKeyboard()
    {
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0xFFFF)
            {
                Keyboard.Type((char)c);
            }
            else
            {
                Keyboard.Type(char.ConvertFromUtf32(c));
            }
        }
        foreach (var (key, textKey) in EditingKeys)
        {
            if (Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key))
            {
                Keyboard.Press(textKey);
            }
        }
    }
}
