namespace Vexa.Engine;

/// <summary>A post-processing volume: its profile applies while the component is enabled.</summary>
[TemplateComponent]
public sealed class Volume : Component
{
    public VolumeProfile? Profile { get; set; }
}
