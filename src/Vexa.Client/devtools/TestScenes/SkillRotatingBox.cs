/*
 * Spins, shrinks and grounds its own transform each frame until the scale passes a threshold, then
 * destroys its scene object.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>A box that spins about its up axis, shrinks, stands on the ground and removes itself once nearly gone.</summary>
[TemplateComponent]
public sealed class SkillRotatingBox : Component
{
    private const float GoneSize = 0.01f;

    public float rotationSpeed;
    public float size0;
    public float sizeDecaySpeed;
    public float boxHeight;

    protected override void OnStart() => Transform.LocalScale = new Vector3(size0);

    protected override void OnUpdate()
    {
        float dt = GameTime.DeltaTime;
        // The speed is in degrees per second, turned into radians here.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Transform.Up, rotationSpeed * dt * MathF.PI / 180f) * Transform.Rotation;
        Transform.LocalScale -= new Vector3(sizeDecaySpeed * dt);
        boxHeight = Transform.LocalScale.Y / 2;
        var position = Transform.Position;
        // Half the height as Y keeps the base of a unit-high box at 0 while it shrinks: scale 2
        // gives 1.
        Transform.Position = position with { Y = boxHeight };
        if (Transform.LocalScale.X < GoneSize)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
