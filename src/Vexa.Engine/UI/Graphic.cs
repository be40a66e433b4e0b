using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Something drawn in the UI: a colour, an optional material, and whether pointer hits may land on it. The UI is drawn
/// tree by tree in canvas order, each object before its children, so later graphics lie over earlier ones.
/// </summary>
public abstract class Graphic : Component
{
    public Color32 Color { get; set; } = new(255, 255, 255, 255);

    /// <summary>The material drawn with; null for the default one. The shader "UI/Gray" shows the graphic grey.</summary>
    public Material? Material { get; set; }

    private EffectMeshCache? _effectMesh;

    /// <summary>Whether the graphic ray caster reports this graphic under the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether a pointer at this screen point (already inside the rectangle) hits the graphic; all of it by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>The layout rectangle on the same object, when there is one.</summary>
    public RectTransform? RectTransform => SceneObject.GetComponent<RectTransform>();

    /// <summary>The tint of a control's state (pressed, disabled); white unless a control sets it.</summary>
    public Color32 StateTint { get; set; } = Color32.White;

    /// <summary>The colour drawn: <see cref="Color"/> times the state tint, faded by the groups' <paramref name="alpha"/>.</summary>
    public Color32 ColourToDraw(float alpha) => UIColours.WithAlpha(UIColours.Multiply(Color, StateTint), alpha);

    /// <summary>
    /// Marks the graphic's mesh for a rebuild at its next paint: its mesh effects run again even where the graphic's
    /// own mesh did not change (after a change of an effect's settings).
    /// </summary>
    public void SetVerticesDirty()
    {
        if (_effectMesh is { } made)
        {
            made.IsDirty = true;
        }
    }

    /// <summary>The triangles the mesh effects made for this graphic last.</summary>
    internal EffectMeshCache EffectMesh => _effectMesh ??= new EffectMeshCache();

    /// <summary>Draws the graphic; <paramref name="alpha"/> is the opacity of the canvas groups above it.</summary>
    public virtual void Paint(IUIPainter painter, float alpha)
    {
    }

    /// <summary>
    /// Gets ready for the drawing that follows in the same frame: a text lays itself out, which names the characters the
    /// font must hold before anything is drawn.
    /// </summary>
    public virtual void PrepareToPaint()
    {
    }

    /// <summary>The size the graphic would like in a layout: its picture's or its text's; null when it has no preference.</summary>
    public virtual Vector2? PreferredSize => null;

    /// <summary>The rectangle's four corners on the screen in pixels (lower left, upper left, upper right, lower right); false without a rectangle.</summary>
    protected bool GetScreenCorners(Span<Vector2> corners)
    {
        if (RectTransform is not { } rect)
        {
            return false;
        }

        rect.GetCanvasCorners(corners);
        float scale = rect.ScaleFactor;
        for (int i = 0; i < 4; i++)
        {
            corners[i] *= scale;
        }
        return true;
    }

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
