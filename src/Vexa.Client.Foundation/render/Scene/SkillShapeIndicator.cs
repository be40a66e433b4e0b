using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A material-driven ground shape (the ring fan): shown and hidden by scaling its first child; its sizes, opening,
/// middle ring, fill and alpha go to the materials of the ground indicators below it, and from there to what each
/// indicator draws: a rectangle indicator draws a strip of the range's width and the length's length, any other a fan.
/// The glow type picks where the fill starts through the materials' keywords. Ground indicators are built each draw and
/// never culled, so the range and length need no bounds.
/// </summary>
[TemplateComponent]
public sealed class SkillShapeIndicator : Component
{
    public const string GlowRangeKey = "_GlowRange";
    public const string RangeKey = "_Range";
    public const string RingAlphaKey = "_RingAlpha";
    public const string AngleKey = "_Angle";
    public const string MiddleRingSizeKey = "_MiddleRingSize";
    public const string LengthKey = "_Length";

    private static readonly string[] Keys = [GlowRangeKey, RangeKey, RingAlphaKey, AngleKey, MiddleRingSizeKey, LengthKey];

    /// <summary>The ground indicators that draw the shape, found when the component is made.</summary>
    public readonly List<GroundIndicatorRenderer> shaders = [];

    private readonly MaterialPropertyBlock _block = new();

    /// <summary>The object's first child; null when it has none.</summary>
    public SceneObject? Shape;

    /// <summary>For each shader float, the materials that take it.</summary>
    public readonly Dictionary<string, List<Material>> key2Materials = new(StringComparer.Ordinal);

    /// <summary>The materials of the ground indicators of the shape.</summary>
    public IReadOnlyList<Material> Materials => key2Materials[GlowRangeKey];

    /// <summary>The shape's scale becomes one when shown, zero when hidden.</summary>
    public void SetShapeActive(bool isShow)
    {
        if (Shape is { IsDestroyed: false })
        {
            Shape.Transform.LocalScale = isShow ? Vector3.One : Vector3.Zero;
        }
    }

    public void SetGlowRange(float value) => SetMaterialFloat(GlowRangeKey, value, false);

    public void SetCircleGlowRange(float value) => SetGlowRange(value);

    public void SetSectorGlowRange(float value) => SetGlowRange(value);

    public void SetRingFanGlowRange(float value) => SetGlowRange(value);

    public void SetRectGlowRange(float value) => SetGlowRange(value);

    public void SetRingFanRange(float value) => SetMaterialFloat(RangeKey, value, false);

    public void SetSectorRange(float value) => SetMaterialFloat(RangeKey, value, false);

    /// <summary>A circle of that radius; none at all only hides the shape.</summary>
    public void SetCircleRange(float value)
    {
        if (value <= 0f)
        {
            SetShapeActive(false);
            return;
        }
        SetMaterialFloat(RangeKey, value, false);
    }

    public void SetRingFanAngle(float value) => SetMaterialFloat(AngleKey, value, false);

    public void SetSectorAngle(float value) => SetMaterialFloat(AngleKey, value, false);

    public void SetRingFanMiddleRingSize(float value) => SetMaterialFloat(MiddleRingSizeKey, value, false);

    public void SetCircleRingAlpha(float value) => SetRingAlpha(value);

    public void SetSectorRingAlpha(float value) => SetRingAlpha(value);

    public void SetRingFanRingAlpha(float value) => SetRingAlpha(value);

    public void SetRectRingAlpha(float value) => SetRingAlpha(value);

    public void SetRectRange(float value) => SetMaterialFloat(RangeKey, value, true);

    public void SetWarningRectRange(float value) => SetMaterialFloat(RangeKey, value, true);

    public void SetRectLength(float value) => SetMaterialFloat(LengthKey, value, false);

    public void SetWarningRectLength(float value) => SetMaterialFloat(LengthKey, value, false);

    /// <summary>
    /// The glow opens from the middle (true) or closes in from the sides; the other keyword is left as it is, and while
    /// both are on the glow comes from the middle.
    /// </summary>
    public void SetGlowType(bool middle)
    {
        foreach (var indicator in shaders)
        {
            indicator.Material.EnableKeyword(middle ? GroundIndicatorRenderer.GlowFromMiddle : GroundIndicatorRenderer.GlowFromSide);
        }
    }

    /// <summary>
    /// Sets a float on the key's materials in order, only on the first when asked, and updates what the indicators
    /// draw from them; an unknown key does nothing.
    /// </summary>
    public void SetMaterialFloat(string key, float value, bool firstOnly)
    {
        if (!key2Materials.TryGetValue(key, out var materials))
        {
            return;
        }
        foreach (var material in materials)
        {
            material.SetFloat(key, value);
            if (firstOnly)
            {
                break;
            }
        }
        foreach (var indicator in shaders)
        {
            indicator.GetPropertyBlock(_block);
            GroundShapeValues.DeriveFromMaterial(indicator, _block);
            indicator.SetPropertyBlock(_block);
        }
    }

    /// <summary>Collects the materials each key reaches.</summary>
    public void InsMaterial()
    {
        key2Materials.Clear();
        foreach (string key in Keys)
        {
            key2Materials[key] = [];
        }
        foreach (var indicator in shaders)
        {
            var material = indicator.Material;
            foreach (var list in key2Materials.Values)
            {
                if (!list.Contains(material))
                {
                    list.Add(material);
                }
            }
        }
    }

    protected override void OnCreate()
    {
        Shape = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        CollectIndicators(Transform);
        InsMaterial();
    }

    private void SetRingAlpha(float value)
    {
        SetMaterialFloat(RingAlphaKey, value, false);
        Shape?.SetActive(value > 0f);
    }

    private void CollectIndicators(Transform transform)
    {
        shaders.AddRange(transform.SceneObject.GetComponents<GroundIndicatorRenderer>());
        for (int i = 0; i < transform.ChildCount; i++)
        {
            CollectIndicators(transform.GetChild(i));
        }
    }
}
