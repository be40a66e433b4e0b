namespace Vexa.Engine;

/// <summary>Puts the children in a column from top to bottom.</summary>
[TemplateComponent]
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override int LineAxis => 1;
}
