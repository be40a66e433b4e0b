namespace Vexa.Engine;

/// <summary>Puts the children in a row from left to right.</summary>
[TemplateComponent]
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override int LineAxis => 0;
}
