namespace Vexa.Engine;

/// <summary>
/// Overrides the sizes a layout group gives its object: a minimum and a preferred width or height (below 0: not
/// overridden), and whether the group leaves the object out altogether. A layout never makes the object smaller
/// than its minimum.
/// </summary>
[TemplateComponent]
public sealed class LayoutElement : Component
{
    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of the spare room the object takes when its group spreads its children out; 0 takes none.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    /// <summary>The group neither places nor counts the object.</summary>
    public bool IgnoreLayout { get; set; }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var element = (LayoutElement)copy;
        element.MinWidth = MinWidth;
        element.MinHeight = MinHeight;
        element.PreferredWidth = PreferredWidth;
        element.PreferredHeight = PreferredHeight;
        element.FlexibleWidth = FlexibleWidth;
        element.FlexibleHeight = FlexibleHeight;
        element.IgnoreLayout = IgnoreLayout;
    }
}
