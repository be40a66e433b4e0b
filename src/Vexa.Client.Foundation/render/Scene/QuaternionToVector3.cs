using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The object's direction as three numbers for animation tools: minus the forward's x and y, its z.</summary>
[TemplateComponent]
public sealed class QuaternionToVector3 : Component
{
    public float DirectionX;
    public float DirectionY;
    public float DirectionZ;

    protected override void OnUpdate()
    {
        var forward = Transform.Forward;
        (DirectionX, DirectionY, DirectionZ) = (-forward.X, -forward.Y, forward.Z);
    }
}
