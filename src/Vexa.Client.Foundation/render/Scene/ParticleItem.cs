using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>One particle system of a <see cref="ParticleHelper"/> and the speed it runs at.</summary>
[TemplateComponent]
public sealed class ParticleItem
{
    public ParticleSystem? particleSystem;
    public float Speed = 1f;
}
