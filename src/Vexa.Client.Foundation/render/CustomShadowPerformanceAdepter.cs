namespace Vexa.Client.Render;

/// <summary>The factor the custom shadow caster pass puts on every dynamic caster layer mask; the quality tiers set it.</summary>
public static class CustomShadowPerformanceAdepter
{
    /// <summary>1 or 0: 0 leaves the dynamic shadow map without casters.</summary>
    public static int dyanamicLayer { get; private set; } = 1;

    public static void SetDynamicLayer(int value) => dyanamicLayer = value;
}
