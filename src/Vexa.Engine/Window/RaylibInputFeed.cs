using Raylib_cs;

namespace Vexa.Engine;

/// <summary>Hands the desktop's keyboard, mouse buttons and wheel to <see cref="Input"/> before each frame.</summary>
internal static class RaylibInputFeed
{
    private static readonly (KeyCode Code, KeyboardKey Key)[] Keys =
    [
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.A, KeyboardKey.A),
        (KeyCode.B, KeyboardKey.B),
        (KeyCode.C, KeyboardKey.C),
        (KeyCode.D, KeyboardKey.D),
        (KeyCode.E, KeyboardKey.E),
        (KeyCode.F, KeyboardKey.F),
        (KeyCode.Q, KeyboardKey.Q),
        (KeyCode.R, KeyboardKey.R),
        (KeyCode.S, KeyboardKey.S),
        (KeyCode.T, KeyboardKey.T),
        (KeyCode.W, KeyboardKey.W),
        (KeyCode.X, KeyboardKey.X),
        (KeyCode.Z, KeyboardKey.Z),
        (KeyCode.UpArrow, KeyboardKey.Up),
        (KeyCode.DownArrow, KeyboardKey.Down),
        (KeyCode.RightArrow, KeyboardKey.Right),
        (KeyCode.LeftArrow, KeyboardKey.Left),
        (KeyCode.F2, KeyboardKey.F2),
        (KeyCode.F5, KeyboardKey.F5),
        (KeyCode.F9, KeyboardKey.F9),
        (KeyCode.M, KeyboardKey.M),
        (KeyCode.N, KeyboardKey.N),
        (KeyCode.RightControl, KeyboardKey.RightControl),
        (KeyCode.LeftControl, KeyboardKey.LeftControl),
    ];

    public static void Read()
    {
        foreach (var (code, key) in Keys)
        {
            // A tap that began and ended between two looks is only in the queue of presses: it still reads as a press.
            if (WindowInput.WasKeyPressed(key))
            {
                Input.SetKey(code, true);
            }
            Input.SetKey(code, Raylib.IsKeyDown(key));
        }

        for (int button = 0; button < 3; button++)
        {
            Input.SetMouseButton(button, WindowInput.IsButtonHeld(button));
        }

        // The larger of the wheel's two turns, as the window library answers for a single wheel.
        var turn = WindowInput.WheelTurn;
        Input.SetScroll(MathF.Abs(turn.X) > MathF.Abs(turn.Y) ? turn.X : turn.Y);
        var moved = WindowInput.MouseMotion;
        Input.SetMouseMove(new System.Numerics.Vector2(moved.X, -moved.Y));
    }
}
