namespace Vexa.Engine;

/// <summary>A light of the scene; the desktop host keeps its settings but draws without lighting.</summary>
[TemplateComponent]
public sealed class Light : Component
{
    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        ((Light)copy).Shadows = Shadows;
    }
}
