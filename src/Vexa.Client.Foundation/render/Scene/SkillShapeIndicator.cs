using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A material-driven ground shape (the ring fan): shown and hidden by scaling its first child; its sizes, opening,
/// middle ring, fill and alpha go to the materials of the ground indicators below it, and from there to what each
/// indicator draws: a rectangle indicator draws a strip of the range's width and the length's length, any other a fan.
/// The glow type picks where the fill starts through the materials' keywords. The range and length also set the local
/// bounds of the body renderer on an indicator's object, where there is one.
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

    /// <summary>For each shader float, the materials that have it.</summary>
    public readonly Dictionary<string, List<Material>> key2Materials = new(StringComparer.Ordinal);

    /// <summary>The body renderers found on the indicators' objects, by object name.</summary>
    public readonly Dictionary<string, SkinnedMeshRenderer> m_SkinnedMeshRenderers = new(StringComparer.Ordinal);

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

    public void SetRingFanRange(float value) => SetFanRange(value);

    public void SetSectorRange(float value) => SetFanRange(value);

    /// <summary>A circle of that radius; none at all only hides the shape.</summary>
    public void SetCircleRange(float value)
    {
        if (value <= 0f)
        {
            SetShapeActive(false);
            return;
        }
        SetMaterialFloat(RangeKey, value, false);
        if (FirstBody is { } body)
        {
            SetExtents(body, new Vector3(value));
        }
    }

    public void SetRingFanAngle(float value) => SetMaterialFloat(AngleKey, value, false);

    public void SetSectorAngle(float value) => SetMaterialFloat(AngleKey, value, false);

    public void SetRingFanMiddleRingSize(float value) => SetMaterialFloat(MiddleRingSizeKey, value, false);

    public void SetCircleRingAlpha(float value) => SetRingAlpha(value);

    public void SetSectorRingAlpha(float value) => SetRingAlpha(value);

    public void SetRingFanRingAlpha(float value) => SetRingAlpha(value);

    public void SetRectRingAlpha(float value) => SetRingAlpha(value);

    public void SetRectRange(float value)
    {
        SetMaterialFloat(RangeKey, value, true);
        if (FirstBody is { } body)
        {
            SetExtents(body, new Vector3(HalfInMetres(value), 0f, 0f));
        }
    }

    public void SetWarningRectRange(float value)
    {
        SetMaterialFloat(RangeKey, value, true);
        if (FirstBody is { } body)
        {
            SetExtents(body, new Vector3(0f, 0f, HalfInMetres(value)));
        }
    }

    public void SetRectLength(float value)
    {
        SetMaterialFloat(LengthKey, value, false);
        if (FirstBody is { } body)
        {
            SetExtents(body, new Vector3(body.Size.X / 2f, 0f, HalfInMetres(value)));
            body.Center = new Vector3(0f, 0f, -HalfInMetres(value));
        }
    }

    public void SetWarningRectLength(float value)
    {
        SetMaterialFloat(LengthKey, value, false);
        if (FirstBody is { } body)
        {
            SetExtents(body, new Vector3(HalfInMetres(value), 0f, body.Size.Z / 2f));
            body.Center = new Vector3(HalfInMetres(value) - 0.05f, 0f, 0f);
        }
    }

    /// <summary>The body renderer cached under an object name; null when none is.</summary>
    public SkinnedMeshRenderer? GetSkinnedMeshRendererByName(string name) => m_SkinnedMeshRenderers.GetValueOrDefault(name);

    /// <summary>Caches a body renderer under an object name; a name already cached keeps its renderer.</summary>
    public void AddSkinnedMeshRenderer(string name, SkinnedMeshRenderer renderer) => m_SkinnedMeshRenderers.TryAdd(name, renderer);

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
    public void InsMaterial() => CollectMaterials(indicator => indicator.Material);

    /// <summary>Collects the materials as <see cref="InsMaterial"/> does, each indicator first given a copy of its own.</summary>
    public void InsEditorMaterial() => CollectMaterials(indicator => indicator.Material = new Material(indicator.Material));

    private void CollectMaterials(Func<GroundIndicatorRenderer, Material> materialOf)
    {
        key2Materials.Clear();
        foreach (string key in Keys)
        {
            key2Materials[key] = [];
        }
        foreach (var indicator in shaders)
        {
            var material = materialOf(indicator);
            foreach (var (key, list) in key2Materials)
            {
                if (material.HasFloat(key) && !list.Contains(material))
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

    // Ranges and lengths come in centimetres; half of one is the bounds' extent in metres.
    private static float HalfInMetres(float value) => value * 0.5f / 100f;

    private void SetFanRange(float value)
    {
        SetMaterialFloat(RangeKey, value, false);
        foreach (var indicator in shaders)
        {
            if (SkinnedRendererOf(indicator) is { } body)
            {
                SetExtents(body, new Vector3(value / 100f));
            }
        }
    }

    // The body renderer of the first indicator, whose bounds the circle and strip operations set.
    private SkinnedMeshRenderer? FirstBody => shaders.Count == 0 ? null : SkinnedRendererOf(shaders[0]);

    private static void SetExtents(SkinnedMeshRenderer body, Vector3 extents) => body.Size = extents * 2f;

    private SkinnedMeshRenderer? SkinnedRendererOf(GroundIndicatorRenderer indicator)
    {
        string name = indicator.SceneObject.Name;
        if (GetSkinnedMeshRendererByName(name) is { } cached)
        {
            return cached;
        }
        if (indicator.SceneObject.GetComponent<SkinnedMeshRenderer>() is not { } found)
        {
            return null;
        }
        AddSkinnedMeshRenderer(name, found);
        return found;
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
