/*
 * Pushes two strengths and two colours into global shader properties, which belong to no single
 * instance, so the last call from any component decides what shaders read.
 */
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>The scene's baked ambient-occlusion strengths and colours, handed to every shader; nearly off while disabled.</summary>
[TemplateComponent]
public sealed class BakedLightMapAO : Component
{
    private const float DisabledStrength = 0.01f;

    /// <summary>
    /// These four fields are read only inside the lifecycle callbacks, so a change made while
    /// enabled reaches the shaders at the next callback.
    /// </summary>
    public float GlobalAOL = 1f;
    public Color32 colorL = new(0, 0, 0, 255);
    public float GlobalAOD = 1f;
    public Color32 colorD = Color32.White;

    public static void RefreshGlobalAOFactor(float LightMapAOStrengthL, float LightMapAOStrengthD, Color32 ColorL, Color32 ColorD)
    {
        Shader.SetGlobalFloat("_LightMapAOStrengthL", LightMapAOStrengthL);
        Shader.SetGlobalFloat("_LightMapAOStrengthD", LightMapAOStrengthD);
        Shader.SetGlobalColor("_ColorL", ColorL);
        Shader.SetGlobalColor("_ColorD", ColorD);
    }

    protected override void OnCreate() => RefreshOwn();

    protected override void OnEnable() => RefreshOwn();

    /// <summary>
    /// Leaves the fields untouched, so enabling again restores the scene's own values.
    /// </summary>
    protected override void OnDisable() =>
        RefreshGlobalAOFactor(DisabledStrength, DisabledStrength, new Color32(0, 0, 0, 255), Color32.White);

    protected override void OnDestroy() => RefreshOwn();

    private void RefreshOwn() => RefreshGlobalAOFactor(GlobalAOL, GlobalAOD, colorL, colorD);
}
