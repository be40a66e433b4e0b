namespace Vexa.Engine;

/// <summary>A light of the scene; the desktop host keeps its settings but draws without lighting.</summary>
[TemplateComponent]
public sealed class Light : Component
{
    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    public LightType Type { get; set; } = LightType.Directional;

    /// <summary>The full opening of a spot light's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>How far a spot or point light reaches.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The layers the light shines on.</summary>
    public int CullingMask { get; set; } = ~0;

    private static readonly List<Light> EnabledLights = [];

    /// <summary>The lights active and enabled now, in the order they were enabled: the lights a camera sees.</summary>
    public static IReadOnlyList<Light> VisibleLights => EnabledLights;

    protected override void OnEnable() => EnabledLights.Add(this);

    protected override void OnDisable() => EnabledLights.Remove(this);

    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var light = (Light)copy;
        light.Shadows = Shadows;
        light.Type = Type;
        light.SpotAngle = SpotAngle;
        light.Range = Range;
        light.CullingMask = CullingMask;
    }
}
