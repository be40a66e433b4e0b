using System.Numerics;
using Vexa.Engine;

/// <summary>The base of list cells: an overridable content update and size query, and the cell's rectangle.</summary>
[TemplateComponent]
public class UICell : Component
{
    private RectTransform? rectTransform;

    /// <summary>The cell's rectangle, looked up on first use.</summary>
    public RectTransform? RectTransform => rectTransform ??= SceneObject.GetComponent<RectTransform>();

    public virtual void OnCellCreated()
    {
    }

    public virtual void UpdateContent(object? arg)
    {
    }

    /// <summary>The cell's size; (1, 1) unless a cell says otherwise.</summary>
    public virtual Vector2 SetItemSize() => Vector2.One;

    /// <inheritdoc />
    protected override void OnCreate() => OnCellCreated();
}
