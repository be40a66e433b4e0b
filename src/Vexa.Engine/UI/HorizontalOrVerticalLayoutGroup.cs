using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Puts the children in a row (horizontal) or a column (vertical), <see cref="Spacing"/> apart, each at its preferred
/// size unless the group controls its size; forced expansion shares the spare room along the line among the children
/// (by their flexible sizes when they have any, else equally) and stretches them across it.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>The group sets its children's widths (to their preferred widths, or the room across a column).</summary>
    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Children come last to first.</summary>
    public bool ReverseArrangement { get; set; }

    private protected abstract int LineAxis { get; }

    /// <inheritdoc />
    public override Vector2 PreferredSize
    {
        get
        {
            int axis = LineAxis;
            float along = 0f;
            float across = 0f;
            int count = 0;
            for (int i = 0; i < Transform.ChildCount; i++)
            {
                SceneObject child = Transform.GetChild(i).SceneObject;
                if (!LayoutSizes.Takes(child))
                {
                    continue;
                }
                Vector2 size = LayoutSizes.Preferred(child);
                along += Component(size, axis);
                across = MathF.Max(across, Component(size, 1 - axis));
                count++;
            }
            along += Spacing * Math.Max(0, count - 1);
            Vector2 content = axis == 0 ? new Vector2(along, across) : new Vector2(across, along);
            return content + new Vector2(Padding.Horizontal, Padding.Vertical);
        }
    }

    /// <inheritdoc />
    public override void Arrange()
    {
        int axis = LineAxis;
        Vector2 own = OwnSize;
        Vector2 inner = own - new Vector2(Padding.Horizontal, Padding.Vertical);
        bool controlAlong = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool controlAcross = axis == 0 ? ChildControlHeight : ChildControlWidth;
        bool expandAlong = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool expandAcross = axis == 0 ? ChildForceExpandHeight : ChildForceExpandWidth;

        float used = 0f;
        float flexible = 0f;
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            SceneObject child = Transform.GetChild(i).SceneObject;
            if (LayoutSizes.Takes(child))
            {
                used += Component(SizeOf(child, controlAlong, controlAcross, axis), axis);
                flexible += LayoutSizes.Flexible(child, axis);
                count++;
            }
        }
        if (count == 0)
        {
            return;
        }

        used += Spacing * (count - 1);
        float spare = MathF.Max(0f, Component(inner, axis) - used);
        bool share = expandAlong && controlAlong;
        float start = share ? 0f : spare * Fraction(axis);
        float at = start;
        for (int k = 0; k < Transform.ChildCount; k++)
        {
            int i = ReverseArrangement ? Transform.ChildCount - 1 - k : k;
            SceneObject child = Transform.GetChild(i).SceneObject;
            if (!LayoutSizes.Takes(child))
            {
                continue;
            }

            Vector2 size = SizeOf(child, controlAlong, controlAcross, axis);
            float grow = !share ? 0f : flexible > 0f ? spare * LayoutSizes.Flexible(child, axis) / flexible : spare / count;
            float alongSize = Component(size, axis) + grow;
            float acrossRoom = Component(inner, 1 - axis);
            float acrossSize = expandAcross && controlAcross ? acrossRoom : Component(size, 1 - axis);
            float acrossAt = (acrossRoom - acrossSize) * Fraction(1 - axis);
            Vector2 finalSize = axis == 0 ? new Vector2(alongSize, acrossSize) : new Vector2(acrossSize, alongSize);
            float x = Padding.Left + (axis == 0 ? at : acrossAt);
            float y = Padding.Top + (axis == 0 ? acrossAt : at);
            Place(child.GetComponent<RectTransform>()!, x, y, finalSize);
            at += alongSize + Spacing;
        }
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var group = (HorizontalOrVerticalLayoutGroup)copy;
        group.Spacing = Spacing;
        group.ChildControlWidth = ChildControlWidth;
        group.ChildControlHeight = ChildControlHeight;
        group.ChildForceExpandWidth = ChildForceExpandWidth;
        group.ChildForceExpandHeight = ChildForceExpandHeight;
        group.ReverseArrangement = ReverseArrangement;
    }

    // A child's size before sharing: its preferred size where the group controls it, else its current size.
    private static Vector2 SizeOf(SceneObject child, bool controlAlong, bool controlAcross, int axis)
    {
        Vector2 current = child.GetComponent<RectTransform>()!.Size;
        if (!controlAlong && !controlAcross)
        {
            return current;
        }
        Vector2 preferred = LayoutSizes.Preferred(child);
        float along = controlAlong ? Component(preferred, axis) : Component(current, axis);
        float across = controlAcross ? Component(preferred, 1 - axis) : Component(current, 1 - axis);
        return axis == 0 ? new Vector2(along, across) : new Vector2(across, along);
    }

    // How far into the spare room the children sit on an axis (0 left or top, 1 right or bottom).
    private float Fraction(int axis) => axis == 0 ? TextAnchors.Horizontal(ChildAlignment) : TextAnchors.FromTop(ChildAlignment);

    private static float Component(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
