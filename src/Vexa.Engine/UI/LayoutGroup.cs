using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Places the active children of its object (those with a rectangle and not ignored by a <see cref="LayoutElement"/>)
/// inside its rectangle minus <see cref="Padding"/>; the layout step of the loop runs it every frame, after the late
/// update. The children's anchors and pivot are set to the upper-left corner, so their anchored positions count from it.
/// </summary>
public abstract class LayoutGroup : Component
{
    public RectOffset Padding { get; set; }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size the group needs for its children and padding.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Sets the children's places and, where the group controls them, sizes.</summary>
    public abstract void Arrange();

    /// <summary>Puts a child's upper-left corner at (x, y) below and right of the group's upper-left corner, with that size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.Pivot = new Vector2(0f, 1f);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x, -y);
    }

    /// <summary>The group's own rectangle size.</summary>
    protected Vector2 OwnSize => SceneObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var group = (LayoutGroup)copy;
        group.Padding = Padding;
        group.ChildAlignment = ChildAlignment;
    }
}
