using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// The input service: virtual keys for the main player and the events that gestures will raise (nothing raises
/// them yet). Virtual key 11 is the horizontal movement axis (A and D), 12 the vertical one (S and W). Main
/// thread only.
/// </summary>
public sealed class InputManager : ServiceModule<InputManager>
{
    public const int HorizontalAxis = 11;
    public const int VerticalAxis = 12;

    /// <summary>Movement keys by code: true while down. A key that is absent is up.</summary>
    public readonly Dictionary<KeyCode, bool> m_MapKeyState = [];

    /// <summary>The opposite movement key of each movement key.</summary>
    public readonly Dictionary<KeyCode, KeyCode> m_InversionKeyDic = new()
    {
        [KeyCode.A] = KeyCode.D,
        [KeyCode.D] = KeyCode.A,
        [KeyCode.S] = KeyCode.W,
        [KeyCode.W] = KeyCode.S,
    };

    /// <summary>A movement key is down.</summary>
    public bool isKeyDown;

    /// <summary>The receiver of virtual keys: the key and its value.</summary>
    public Action<int, float>? OnVirtualInput;

    public event SwipeEndHandler? On_Swipe_End;

    public event OnDoubleFingersEndHandler? On_DoubleFingersEnd;

    /// <summary>
    /// Ends a running swipe and two-finger gesture at the zero point and releases every held movement key,
    /// each with a forced value 0 on its axis, then forgets the held keys.
    /// </summary>
    public void ClearMoveCommand()
    {
        On_Swipe_End?.Invoke(Vector3.Zero);
        On_DoubleFingersEnd?.Invoke(Vector3.Zero, Vector3.Zero);
        foreach (var key in m_MapKeyState.Keys.ToArray())
        {
            var axis = key is KeyCode.A or KeyCode.D ? HorizontalAxis : VerticalAxis;
            OnBoardKeyUp(key, axis, 0f);
        }

        m_MapKeyState.Clear();
    }

    /// <summary>All movement keys are up.</summary>
    public bool GetAllKeyUp() => !m_MapKeyState.ContainsValue(true);

    /// <summary>
    /// Records a held movement key as released. While its opposite key is still down, movement resumes towards
    /// that key (the value negated), otherwise the axis returns to 0. The release is forced: it passes the
    /// main player's admission tests, so a key is never left pressed.
    /// </summary>
    private void OnBoardKeyUp(KeyCode key, int axis, float value)
    {
        if (!m_MapKeyState.GetValueOrDefault(key))
        {
            return;
        }

        m_MapKeyState[key] = false;
        var opposite = m_InversionKeyDic.GetValueOrDefault(key);

        // 0 - value rather than -value, so that a released axis reads 0 and never negative zero.
        OnVirtualInput?.Invoke(axis, m_MapKeyState.GetValueOrDefault(opposite) ? 0f - value : 0f);
        if (isKeyDown)
        {
            isKeyDown = !GetAllKeyUp();
        }
    }
}
