using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Keys, mouse buttons, the mouse wheel and touches as the game reads them in a frame. The host sets the
/// state before it runs a frame (the window host from the desktop, tests directly); a key or button pressed or
/// released before frame N counts as pressed or released during frame N only, except that one pressed and released
/// again before frame N is held in frame N and released in frame N + 1, so that a quick tap is seen as held at all.
/// The wheel and the touches hold for the one frame they were set for. The mouse position is <see cref="Pointer.Position"/>.
/// </summary>
public static class Input
{
    /// <summary>The axis name of the mouse wheel, as <see cref="GetAxis"/> knows it.</summary>
    public const string ScrollWheelAxis = "Mouse ScrollWheel";

    /// <summary>The axis names of the mouse's movement, a tenth of its pixels per frame (y up).</summary>
    public const string MouseXAxis = "Mouse X";

    /// <summary>The sideways movement axis of the keys, −1 to 1.</summary>
    public const string HorizontalAxis = "Horizontal";

    /// <summary>The forward movement axis of the keys, −1 to 1.</summary>
    public const string VerticalAxis = "Vertical";

    public const string MouseYAxis = "Mouse Y";

    private const int MouseButtons = 3;

    private static readonly Dictionary<KeyCode, ButtonState> Keys = [];
    private static readonly ButtonState[] Buttons = new ButtonState[MouseButtons];
    private static readonly List<Touch> Touches = [];
    private static int _touchFrame = -1;
    private static float _scroll;
    private static int _scrollFrame = -1;
    private static Vector2 _mouseMove;
    private static int _mouseMoveFrame = -1;

    /// <summary>The mouse position in pixels from the lower-left corner of the screen.</summary>
    public static Vector2 MousePosition => Pointer.Position;

    /// <summary>The wheel's movement in this frame, in notches (positive away from the player).</summary>
    public static Vector2 MouseScrollDelta => new(0f, CurrentScroll);

    /// <summary>How many fingers touch the screen in this frame.</summary>
    public static int TouchCount => _touchFrame == CurrentFrame ? Touches.Count : 0;

    public static bool GetKey(KeyCode key) => Keys.TryGetValue(key, out var state) && state.HeldIn(CurrentFrame);

    public static bool GetKeyDown(KeyCode key) => Keys.TryGetValue(key, out var state) && state.WentDownIn(CurrentFrame);

    public static bool GetKeyUp(KeyCode key) => Keys.TryGetValue(key, out var state) && state.WentUpIn(CurrentFrame);

    /// <summary>Whether a mouse button is held: 0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => IsButton(button) && Buttons[button].HeldIn(CurrentFrame);

    public static bool GetMouseButtonDown(int button) => IsButton(button) && Buttons[button].WentDownIn(CurrentFrame);

    public static bool GetMouseButtonUp(int button) => IsButton(button) && Buttons[button].WentUpIn(CurrentFrame);

    /// <summary>
    /// The value of a named axis in this frame: the wheel, the mouse moves and the movement keys (D or right less A or
    /// left, W or up less S or down); other names read 0.
    /// </summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        ScrollWheelAxis => CurrentScroll * 0.1f,
        HorizontalAxis => KeyAxis(KeyCode.D, KeyCode.RightArrow) - KeyAxis(KeyCode.A, KeyCode.LeftArrow),
        VerticalAxis => KeyAxis(KeyCode.W, KeyCode.UpArrow) - KeyAxis(KeyCode.S, KeyCode.DownArrow),
        MouseXAxis => CurrentMouseMove.X * 0.1f,
        MouseYAxis => CurrentMouseMove.Y * 0.1f,
        _ => 0f,
    };

    /// <summary>The finger at <paramref name="index"/> (0 to <see cref="TouchCount"/> − 1) in this frame.</summary>
    public static Touch GetTouch(int index) =>
        index >= 0 && index < TouchCount ? Touches[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "No such touch in this frame.");

    private static float KeyAxis(KeyCode key, KeyCode other) => GetKey(key) || GetKey(other) ? 1f : 0f;

    /// <summary>Sets whether a key is held from the next frame on.</summary>
    public static void SetKey(KeyCode key, bool held)
    {
        Keys.TryGetValue(key, out var state);
        Keys[key] = state.Set(held, NextFrame);
    }

    /// <summary>Sets whether a mouse button is held from the next frame on; unknown buttons are ignored.</summary>
    public static void SetMouseButton(int button, bool held)
    {
        if (IsButton(button))
        {
            Buttons[button] = Buttons[button].Set(held, NextFrame);
        }
    }

    /// <summary>Sets the wheel's movement of the next frame, in notches.</summary>
    public static void SetScroll(float notches)
    {
        _scroll = notches;
        _scrollFrame = NextFrame;
    }

    /// <summary>Sets the mouse's movement of the next frame, in pixels (y up).</summary>
    public static void SetMouseMove(Vector2 pixels)
    {
        _mouseMove = pixels;
        _mouseMoveFrame = NextFrame;
    }

    /// <summary>Sets the fingers of the next frame.</summary>
    public static void SetTouches(ReadOnlySpan<Touch> touches)
    {
        Touches.Clear();
        foreach (var touch in touches)
        {
            Touches.Add(touch);
        }

        _touchFrame = NextFrame;
    }

    /// <summary>Forgets every key, button, wheel movement and touch; each host does so when it starts and ends.</summary>
    internal static void Reset()
    {
        Keys.Clear();
        Array.Clear(Buttons);
        Touches.Clear();
        _touchFrame = -1;
        _scroll = 0f;
        _scrollFrame = -1;
        _mouseMove = Vector2.Zero;
        _mouseMoveFrame = -1;
    }

    private static int CurrentFrame => GameTime.FrameCount;

    // State set between frames belongs to the frame that runs next.
    private static int NextFrame => GameTime.FrameCount + 1;

    private static float CurrentScroll => _scrollFrame == CurrentFrame ? _scroll : 0f;

    private static Vector2 CurrentMouseMove => _mouseMoveFrame == CurrentFrame ? _mouseMove : Vector2.Zero;

    private static bool IsButton(int button) => button is >= 0 and < MouseButtons;

    // ReleaseFrame, when not 0, is the frame a release waits for: it came before the frame that shows the press ran.
    private readonly record struct ButtonState(bool Held, int DownFrame, int UpFrame, int ReleaseFrame)
    {
        public bool HeldIn(int frame) => Held && (ReleaseFrame == 0 || frame < ReleaseFrame);

        public bool WentDownIn(int frame) => DownFrame == frame;

        public bool WentUpIn(int frame) => UpFrame == frame || ReleaseFrame == frame;

        public ButtonState Set(bool held, int frame)
        {
            var state = ReleaseFrame != 0 && frame >= ReleaseFrame
                ? this with { Held = false, UpFrame = ReleaseFrame, ReleaseFrame = 0 }
                : this;
            if (held)
            {
                // A press that comes while a release still waits keeps the key held instead.
                return state.Held ? state with { ReleaseFrame = 0 } : state with { Held = true, DownFrame = frame };
            }

            if (!state.Held || state.ReleaseFrame != 0)
            {
                return state;
            }

            return state.DownFrame == frame ? state with { ReleaseFrame = frame + 1 } : state with { Held = false, UpFrame = frame };
        }
    }
}
