namespace Html2Rich;

/// <summary>Just after '=': a value must open with a double quote.</summary>
public sealed class TagPropValStatus(TagPropMachine machine) : TagPropStatus(machine)
{
    public override void ApendChar(char c)
    {
        if (c != '"')
        {
            throw new FormatException("TagPropValStartStatus语法错误，意料之外的字符" + c);
        }

        machine.EnterStats(machine.tagPropValStartStatus);
    }
}
