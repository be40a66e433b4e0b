using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Reads the window's mouse and keyboard into <see cref="Pointer"/> and <see cref="Keyboard"/> at the start of a frame.
/// The window library keeps only the state at its last poll, so a frame polls again between its long parts
/// (<see cref="PollBetweenParts"/>): what those looks saw (button changes, typed characters, editing keys, wheel turns)
/// reaches the next frame instead of being lost when a press or a key begins and ends within one frame.
/// Ctrl+V and Shift+Insert type the clipboard's text.
/// </summary>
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

    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private static readonly SampledButton[] Buttons = [new(), new(), new()];
    // What was typed, each with how many left-button changes had been seen before it.
    private static readonly List<(int Character, TextKey? Key, int AfterChanges)> Typed = [];
    // The keys the window library's queue of presses brought since the last frame began, and those it brought before.
    private static HashSet<KeyboardKey> _pressesComing = [];
    private static HashSet<KeyboardKey> _pressesOfFrame = [];
    private static int _leftChangesSeen;
    private static int _leftChangesShown;
    private static bool _leftSeenDown;
    private static Vector2 _turned;
    private static Vector2 _lastMouse;
    private static Vector2 _lastDownSpot;
    private static bool _replaying;
    private static bool _closeAsked;

    /// <summary>The wheel's turn since the last frame began.</summary>
    public static Vector2 WheelTurn { get; private set; }

    /// <summary>How far the mouse moved since the last frame began, in window pixels (y down).</summary>
    public static Vector2 MouseMotion { get; private set; }

    /// <summary>
    /// Where the frame sees the mouse, in window pixels (y down): where it is, except while the frames show a click
    /// that was already over when they began, which they see where the left button was last found down.
    /// </summary>
    public static Vector2 PointerSpot { get; private set; }

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held for this frame.</summary>
    public static bool IsButtonHeld(int button) => Buttons[button].Held;

    /// <summary>
    /// Whether the key went down between the last frame's start and this one's, even when it was up again at every
    /// look, as a tap quicker than a frame is.
    /// </summary>
    public static bool WasKeyPressed(KeyboardKey key) => _pressesOfFrame.Contains(key);

    /// <summary>
    /// Whether the window was asked to close (its close button, or the close request a window manager or another
    /// program sends) since the last call. The window library keeps such a request only until its next poll, and a
    /// frame polls more than once: the polls between its parts keep it here, the library the last one's.
    /// </summary>
    public static bool TakeCloseRequest()
    {
        bool asked = _closeAsked || Raylib.WindowShouldClose();
        _closeAsked = false;
        return asked;
    }

    /// <summary>Forgets what an earlier window left behind; the mouse's motion counts from where it is now.</summary>
    public static void Start()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            Buttons[i] = new SampledButton();
        }
        Typed.Clear();
        _pressesComing.Clear();
        _pressesOfFrame.Clear();
        _leftChangesSeen = _leftChangesShown = 0;
        _leftSeenDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        _turned = Vector2.Zero;
        _lastMouse = Raylib.GetMousePosition();
        _replaying = false;
        _closeAsked = false;
    }

    /// <summary>Polls the window library in the middle of a frame and keeps what it brought for the next frame.</summary>
    public static void PollBetweenParts()
    {
        Raylib.PollInputEvents();
        _closeAsked |= Raylib.WindowShouldClose();
        Look();
    }

    /// <summary>Takes what the polls since the last frame brought as this frame's buttons, wheel and motion.</summary>
    public static void BeginFrame()
    {
        Look();
        for (int i = 0; i < Buttons.Length; i++)
        {
            Buttons[i].BeginFrame(Raylib.IsMouseButtonDown(MouseButtons[i]));
        }
        // The frames show a click's release a frame late when the click was over before they began.
        _leftChangesShown = Buttons[0].Held == _leftSeenDown ? _leftChangesSeen : _leftChangesSeen - 1;
        WheelTurn = _turned;
        _turned = Vector2.Zero;
        (_pressesOfFrame, _pressesComing) = (_pressesComing, _pressesOfFrame);
        _pressesComing.Clear();
        Vector2 mouse = Raylib.GetMousePosition();
        MouseMotion = mouse - _lastMouse;
        _lastMouse = mouse;
        // A press that ended before this frame, and the release after it, happen where the press was: the pointer
        // may have left since.
        bool wasReplaying = _replaying;
        _replaying = Buttons[0].Held && !Raylib.IsMouseButtonDown(MouseButton.Left);
        PointerSpot = _replaying || (wasReplaying && !Buttons[0].Held) ? _lastDownSpot : mouse;
    }

    public static void ReadPointer()
    {
        Pointer.Position = new Vector2(MathF.Floor(PointerSpot.X), Screen.Height - MathF.Floor(PointerSpot.Y));
        Pointer.IsPressed = IsButtonHeld(0);
        Pointer.ScrollDelta = WheelTurn;
    }

    /// <summary>
    /// Hands the keys typed since the last frame to <see cref="Keyboard"/> in order; those typed after a click the
    /// frames have not yet shown wait for the frame that shows it, so a field that click focuses gets them.
    /// </summary>
    public static void ReadKeyboard()
    {
        int taken = 0;
        for (; taken < Typed.Count && Typed[taken].AfterChanges <= _leftChangesShown; taken++)
        {
            var (c, key, _) = Typed[taken];
            if (key is { } textKey)
            {
                Keyboard.Press(textKey);
            }
            else if (c <= 0xFFFF)
            {
                Keyboard.Type((char)c);
            }
            else
            {
                Keyboard.Type(char.ConvertFromUtf32(c));
            }
        }
        Typed.RemoveRange(0, taken);
    }

    // Everything the last poll brought that the next one would forget.
    private static void Look()
    {
        for (int i = 0; i < Buttons.Length; i++)
        {
            Buttons[i].Look(Raylib.IsMouseButtonDown(MouseButtons[i]));
        }
        if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _lastDownSpot = Raylib.GetMousePosition();
        }
        bool leftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (leftDown != _leftSeenDown)
        {
            _leftSeenDown = leftDown;
            _leftChangesSeen++;
        }
        // Within one poll the window library keeps characters and keys apart: the characters are taken first.
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            Typed.Add((c, null, _leftChangesSeen));
        }
        // The queue of presses keeps a tap that began and ended between two polls, which the key's state misses.
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (int pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)pressed;
            _pressesComing.Add(key);
            control |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            shift |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            if (EditingKeyOf(key) is { } textKey)
            {
                Typed.Add((0, textKey, _leftChangesSeen));
            }
            else if ((control && key == KeyboardKey.V) || (shift && key == KeyboardKey.Insert))
            {
                TypeClipboard();
            }
        }
        foreach (var (key, textKey) in EditingKeys)
        {
            if (Raylib.IsKeyPressedRepeat(key))
            {
                Typed.Add((0, textKey, _leftChangesSeen));
            }
        }
        _turned += Raylib.GetMouseWheelMoveV();
    }

    // The desktop's paste: the clipboard's text comes as if typed, so a field takes it at its caret under its own rules.
    private static void TypeClipboard()
    {
        string? text = Raylib.GetClipboardText_();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        foreach (Rune rune in text.EnumerateRunes())
        {
            Typed.Add((rune.Value, null, _leftChangesSeen));
        }
    }

    private static TextKey? EditingKeyOf(KeyboardKey key)
    {
        foreach (var (editing, textKey) in EditingKeys)
        {
            if (editing == key)
            {
                return textKey;
            }
        }
        return null;
    }
}
