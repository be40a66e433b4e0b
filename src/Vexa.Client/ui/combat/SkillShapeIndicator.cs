using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A material-driven ground shape: shown and hidden by scaling its first child, its fill progress passed to the
/// materials of the lines below it as "_GlowRange".
/// </summary>
[TemplateComponent]
public sealed class SkillShapeIndicator : Component
{
    public const string GlowRangeKey = "_GlowRange";

    /// <summary>The object's first child; null when it has none.</summary>
    public SceneObject? Shape;

    /// <summary>The materials of the lines of the shape, found when the component is made.</summary>
    public readonly List<Material> Materials = [];

    /// <summary>The shape's scale becomes one when shown, zero when hidden.</summary>
    public void SetShapeActive(bool isShow)
    {
        if (Shape is { IsDestroyed: false })
        {
            Shape.Transform.LocalScale = isShow ? Vector3.One : Vector3.Zero;
        }
    }

    public void SetGlowRange(float value)
    {
        foreach (var material in Materials)
        {
            material.SetFloat(GlowRangeKey, value);
        }
    }

    protected override void OnCreate()
    {
        Shape = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        CollectMaterials(Transform);
    }

    private void CollectMaterials(Transform transform)
    {
        foreach (var line in transform.SceneObject.GetComponents<LineRenderer>())
        {
            if (line.Material is { } material && !Materials.Contains(material))
            {
                Materials.Add(material);
            }
        }
        for (int i = 0; i < transform.ChildCount; i++)
        {
            CollectMaterials(transform.GetChild(i));
        }
    }
}
