using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// The joystick of the desktop: the arrow keys stand in for the combat HUD's stick and report their direction to
/// the input service whenever it changes, as the stick does (x right, z forward).
/// </summary>
public sealed class DesktopJoystick
{
    private Vector3 _reported;

    /// <summary>Reads the arrow keys and reports a changed direction.</summary>
    public void Read()
    {
        var direction = new Vector3(Axis(KeyCode.RightArrow, KeyCode.LeftArrow), 0f, Axis(KeyCode.UpArrow, KeyCode.DownArrow));
        if (direction.LengthSquared() > 1f)
        {
            direction = Vector3.Normalize(direction);
        }

        if (direction != _reported)
        {
            _reported = direction;
            InputManager.Instance.OnJoystickMove(direction);
        }
    }

    private static float Axis(KeyCode positive, KeyCode negative) =>
        (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);
}
