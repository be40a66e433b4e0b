namespace Vexa.Engine;

/// <summary>The sky a camera on the same object clears to instead of the scene's: its material.</summary>
[TemplateComponent]
public sealed class Skybox : Component
{
    public Material? material { get; set; }
}
