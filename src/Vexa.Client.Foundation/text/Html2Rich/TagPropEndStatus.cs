namespace Html2Rich;

/// <summary>After the tag's name and attributes: the rest of the tag text is ignored.</summary>
public sealed class TagPropEndStatus(TagPropMachine machine) : TagPropStatus(machine)
{
    public override void ApendChar(char c)
    {
    }
}
