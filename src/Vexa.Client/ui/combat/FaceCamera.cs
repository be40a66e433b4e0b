using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Keeps a piece of world-space UI facing the way the game camera looks, after the frame's own moves.</summary>
[TemplateComponent]
public sealed class FaceCamera : Component
{
    protected override void OnCreate() => Enabled = true;

    protected override void OnLateUpdate()
    {
        if (GameManager.Instance.M_GameCamera is { IsDestroyed: false } camera)
        {
            Transform.Rotation = EulerMath.ToQuaternion(MathUtilities.CalculateDirection2EulerAngles(camera.Transform.Forward));
        }
    }
}
