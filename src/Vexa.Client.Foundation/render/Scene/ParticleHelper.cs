using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>Sets the listed particle systems' initial particle speed and simulation speed when it wakes.</summary>
[TemplateComponent]
public sealed class ParticleHelper : Component
{
    public List<ParticleItem> ParticleItems = [];

    protected override void OnCreate()
    {
        foreach (var item in ParticleItems)
        {
            if (item.particleSystem is { } system)
            {
                system.StartSpeed = item.Speed;
                system.SimulationSpeed = item.Speed;
            }
        }
    }
}
