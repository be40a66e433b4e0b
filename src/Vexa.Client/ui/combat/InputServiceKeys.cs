/*
 * Passes the calls of the combat controls straight on to InputManager and keeps no state; the
 * manager is looked up again at each call.
 */
using System.Numerics;
using Vexa.Client.Services;

namespace Vexa.Client.UI;

/// <summary>The input service as the combat controls see it.</summary>
public sealed class InputServiceKeys : IVirtualKeyInput
{
    public static readonly InputServiceKeys Instance = new();

    public bool DispatchVKey(int vkey, float value, bool isForce) => InputManager.Instance.DispatchVKey(vkey, value, isForce);

    public void AddVirtualInputListener(Action<int, float> listener) => InputManager.Instance.OnVirtualInput += listener;

    /// <summary>
    /// Removal matches by delegate equality, so pass the same listener that was added.
    /// </summary>
    public void RemoveVirtualInputListener(Action<int, float> listener) => InputManager.Instance.OnVirtualInput -= listener;

    public void OnJoystickMove(Vector3 direction) => InputManager.Instance.OnJoystickMove(direction);

    public void SetAnalogStickRadius(float radius) => InputManager.Instance.AnalogStickRadius = radius;
}
