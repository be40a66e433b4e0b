using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>While the right mouse button is held, shows as a red line where a ray through the mouse meets the ground or a wall.</summary>
[TemplateComponent]
public sealed class TestGroundRay : Component
{
    public const float MaxDistance = 150f;
    public const int RightButton = 1;

    private static readonly Color32 Red = new(255, 0, 0, 255);

    protected override void OnUpdate()
    {
        if (!Input.GetMouseButton(RightButton) || Camera.Main is not { } camera)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, MaxDistance, LayerMask.GetMask("Ground", "Wall")))
        {
            DebugLines.DrawLine(ray.Origin, ray.Origin + ray.Direction * hit.Distance, Red);
        }
    }
}
