namespace Vexa.Client.Render;

/// <summary>The switch the custom shadow caster pass reads before it draws its dynamic shadow map.</summary>
public static class CustomShadowPerformanceAdepter
{
    /// <summary>Whether the pass draws the dynamic shadow map.</summary>
    public static bool DynamicLayer { get; private set; } = true;

    public static void SetDynamicLayer(bool on) => DynamicLayer = on;
}
