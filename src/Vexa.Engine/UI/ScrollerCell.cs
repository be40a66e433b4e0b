namespace Vexa.Engine;

/// <summary>
/// A cell of a scroller view, which lays its cells out by a normalised scroll position: the view initialises each cell
/// it makes, gives it an item to show, and tells it its position along the view whenever the scroll position changes.
/// </summary>
public abstract class ScrollerCell<TItem> : Component
{
    /// <summary>The index of the item the cell shows.</summary>
    public int Index { get; set; } = -1;

    public virtual bool IsVisible => SceneObject.ActiveSelf;

    /// <summary>Called once when the view makes the cell.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void SetVisible(bool visible) => SceneObject.SetActive(visible);

    /// <summary>Shows an item.</summary>
    public abstract void UpdateContent(TItem itemData);

    /// <summary>The cell's position along the view, 0 to 1 while it is inside.</summary>
    public abstract void UpdatePosition(float position);
}
