using System.Numerics;
using Vexa.Client.UI;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>An input service that records what the controls send and, unless told to refuse, sends keys straight back.</summary>
internal sealed class FakeKeyInput : IVirtualKeyInput
{
    private Action<int, float>? _listeners;

    public bool Refuse { get; set; }

    public List<string> Sent { get; } = [];

    public List<Vector3> JoystickMoves { get; } = [];

    public float StickRadius { get; private set; }

    public bool DispatchVKey(int vkey, float value, bool isForce)
    {
        Sent.Add($"{vkey}={value}");
        if (Refuse)
        {
            return false;
        }
        _listeners?.Invoke(vkey, value);
        return true;
    }

    /// <summary>A key that comes from elsewhere (the keyboard), straight to the listeners.</summary>
    public void Key(int vkey, float value) => _listeners?.Invoke(vkey, value);

    public void AddVirtualInputListener(Action<int, float> listener) => _listeners += listener;

    public void RemoveVirtualInputListener(Action<int, float> listener) => _listeners -= listener;

    public void OnJoystickMove(Vector3 direction) => JoystickMoves.Add(direction);

    public void SetAnalogStickRadius(float radius) => StickRadius = radius;
}
