namespace Vexa.Engine;

/// <summary>Something drawn in the UI: a colour, an optional material, and whether pointer hits may land on it.</summary>
public abstract class Graphic : Component
{
    public Color32 Color { get; set; } = new(255, 255, 255, 255);

    /// <summary>The material drawn with; null for the default one.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the graphic ray caster reports this graphic under the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The layout rectangle on the same object, when there is one.</summary>
    public RectTransform? RectTransform => SceneObject.GetComponent<RectTransform>();

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var graphic = (Graphic)copy;
        graphic.Color = Color;
        graphic.Material = Material;
        graphic.RaycastTarget = RaycastTarget;
    }
}
