using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>The shader floats, keywords and ground-indicator lookups that the ground-shape components share.</summary>
internal static class ShapeProperty
{
    public const string OutsideRingRadious = "_OutsideRingRadious";
    public const string InsideRingRadious = "_InsideRingRadious";
    public const string FillAngle = "_FillAngle";
    public const string Expand = "_Expand";
    public const string ScaleTop = "_ScaleTop";
    public const string ScaleLeftAndRight = "_ScaleLeftAndRight";

    /// <summary>The ground indicator of a part, or null for a missing part. Indicators are built each draw and never culled.</summary>
    public static GroundIndicatorRenderer? FindRenderer(SceneObject? part) => part?.GetComponent<GroundIndicatorRenderer>();

    /// <summary>
    /// Reads the indicator's block, sets one float and what the indicator draws from it, and writes it back; nothing
    /// without an indicator or block.
    /// </summary>
    public static void Write(GroundIndicatorRenderer? renderer, MaterialPropertyBlock? block, string name, float value)
    {
        if (renderer is null || block is null)
        {
            return;
        }

        renderer.GetPropertyBlock(block);
        block.SetFloat(name, value);
        GroundShapeValues.Derive(renderer, block);
        renderer.SetPropertyBlock(block);
    }

    /// <summary>Enables the chosen keyword on the renderer's own material and disables the others of the set.</summary>
    public static void SelectKeyword(GroundIndicatorRenderer? renderer, string chosen, ReadOnlySpan<string> all)
    {
        if (renderer?.Material is not { } material)
        {
            return;
        }

        foreach (var keyword in all)
        {
            if (keyword != chosen)
            {
                material.DisableKeyword(keyword);
            }
        }
        material.EnableKeyword(chosen);
    }

    public static void Keyword(GroundIndicatorRenderer? renderer, string keyword, bool enabled)
    {
        if (renderer?.Material is not { } material)
        {
            return;
        }

        if (enabled)
        {
            material.EnableKeyword(keyword);
        }
        else
        {
            material.DisableKeyword(keyword);
        }
    }

    /// <summary>A share of a whole, clamped to 0..1; 0 when the whole is 0.</summary>
    public static float Clamp01(float portion, float max) => max == 0f ? 0f : Math.Clamp(portion / max, 0f, 1f);
}
