using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A material-driven ground shape (the ring fan, and the warning rings): shown and hidden by scaling its first child;
/// its sizes, opening, middle ring, fill and alpha go to the materials of the lines below it, and its range to the
/// lines' bounds.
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

    /// <summary>The lines that draw the shape, found when the component is made.</summary>
    public readonly List<LineRenderer> shaders = [];

    /// <summary>The object's first child; null when it has none.</summary>
    public SceneObject? Shape;

    /// <summary>For each shader float, the materials that take it.</summary>
    public readonly Dictionary<string, List<Material>> key2Materials = new(StringComparer.Ordinal);

    /// <summary>The materials of the lines of the shape.</summary>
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

    public void SetRingFanRange(float value) => SetRangeWithBounds(value);

    public void SetSectorRange(float value) => SetRangeWithBounds(value);

    /// <summary>A circle of that radius; none at all only hides the shape.</summary>
    public void SetCircleRange(float value)
    {
        if (value <= 0f)
        {
            SetShapeActive(false);
            return;
        }
        SetMaterialFloat(RangeKey, value, false);
        SetFirstExtents(new Vector3(value));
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
        SetFirstExtents(new Vector3(value * 0.5f / 100f, 0f, 0f));
    }

    public void SetWarningRectRange(float value)
    {
        SetMaterialFloat(RangeKey, value, true);
        SetFirstExtents(new Vector3(0f, 0f, value * 0.5f / 100f));
    }

    public void SetRectLength(float value)
    {
        SetMaterialFloat(LengthKey, value, false);
        if (shaders.Count > 0)
        {
            float half = value * 0.5f / 100f;
            var bounds = shaders[0].Bounds;
            shaders[0].Bounds = new Bounds(new Vector3(0f, 0f, -half), new Vector3(bounds.Extents.X, 0f, half));
        }
    }

    public void SetWarningRectLength(float value)
    {
        SetMaterialFloat(LengthKey, value, false);
        if (shaders.Count > 0)
        {
            float half = value * 0.5f / 100f;
            var bounds = shaders[0].Bounds;
            shaders[0].Bounds = new Bounds(new Vector3(half - 0.05f, 0f, 0f), new Vector3(half, 0f, bounds.Extents.Z));
        }
    }

    /// <summary>Fills from the middle (true) or from the sides; the other keyword is left as it is.</summary>
    public void SetGlowType(bool middle)
    {
        foreach (var line in shaders)
        {
            line.Material?.EnableKeyword(middle ? "_FROMMIDDLE" : "_FROMSIDE");
        }
    }

    /// <summary>Sets a float on the key's materials in order, only on the first when asked; an unknown key does nothing.</summary>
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
                return;
            }
        }
    }

    /// <summary>Collects the lines of the shape and the materials each key reaches.</summary>
    public void InsMaterial()
    {
        key2Materials.Clear();
        foreach (string key in Keys)
        {
            key2Materials[key] = [];
        }
        foreach (var line in shaders)
        {
            if (line.Material is not { } material)
            {
                continue;
            }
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
        CollectLines(Transform);
        InsMaterial();
    }

    private void SetRangeWithBounds(float value)
    {
        SetMaterialFloat(RangeKey, value, false);
        foreach (var line in shaders)
        {
            line.Bounds = line.Bounds with { Extents = new Vector3(value / 100f) };
        }
    }

    private void SetFirstExtents(Vector3 extents)
    {
        if (shaders.Count > 0)
        {
            shaders[0].Bounds = shaders[0].Bounds with { Extents = extents };
        }
    }

    private void SetRingAlpha(float value)
    {
        SetMaterialFloat(RingAlphaKey, value, false);
        Shape?.SetActive(value > 0f);
    }

    private void CollectLines(Transform transform)
    {
        shaders.AddRange(transform.SceneObject.GetComponents<LineRenderer>());
        for (int i = 0; i < transform.ChildCount; i++)
        {
            CollectLines(transform.GetChild(i));
        }
    }
}
