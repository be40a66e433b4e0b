using System.Numerics;

namespace Vexa.Client.UI;

/// <summary>
/// What the combat controls use of the input service: a press goes out as a virtual key and acts only when the
/// key comes back, so touch, keyboard and scripted presses share one road.
/// </summary>
public interface IVirtualKeyInput
{
    /// <summary>Sends a key out; false when the service refused it.</summary>
    bool DispatchVKey(int vkey, float value, bool isForce);

    void AddVirtualInputListener(Action<int, float> listener);

    void RemoveVirtualInputListener(Action<int, float> listener);

    /// <summary>The joystick's direction (x right, z forward, length at most 1).</summary>
    void OnJoystickMove(Vector3 direction);

    /// <summary>Tells the service the joystick knob's reach in screen pixels.</summary>
    void SetAnalogStickRadius(float radius);
}
