using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>Places a copy of a UI particle effect where the left mouse button goes down.</summary>
[TemplateComponent]
public sealed class ParticleOnTouch : Component
{
    public UIParticle? m_particleEmitter;

    protected override void OnUpdate()
    {
        if (!Input.GetMouseButtonDown(0) || m_particleEmitter is null)
        {
            return;
        }
        var copy = SceneObject.Instantiate(m_particleEmitter.SceneObject, Transform);
        copy.Transform.Position = new Vector3(Input.MousePosition, 0f);
        copy.Transform.Rotation = Quaternion.Identity;
    }
}
