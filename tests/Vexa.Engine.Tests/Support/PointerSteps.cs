using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.Support;

/// <summary>Drives the pointer frame by frame, as the mouse would.</summary>
internal static class PointerSteps
{
    /// <summary>Puts the pointer at (x, y), pressed or not, and runs one frame.</summary>
    public static void Move(this HeadlessHost host, float x, float y, bool pressed)
    {
        Pointer.Position = new Vector2(x, y);
        Pointer.IsPressed = pressed;
        host.Step(1f / 60f);
    }

    /// <summary>A press and a release at (x, y), one frame each.</summary>
    public static void Click(this HeadlessHost host, float x, float y)
    {
        host.Move(x, y, pressed: true);
        host.Move(x, y, pressed: false);
    }
}
