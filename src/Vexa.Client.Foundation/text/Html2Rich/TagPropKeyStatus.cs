namespace Html2Rich;

/// <summary>An attribute's name.</summary>
public sealed class TagPropKeyStatus(TagPropMachine machine) : TagPropStatus(machine)
{
    public override void ApendChar(char c)
    {
        if (c == ' ' || IsEnd(c))
        {
            machine.PropKey = machine.MergeChar();
            machine.PropVal = string.Empty;
            machine.SavePropKV();
            machine.EnterStats(c == ' ' ? machine.tagPropSpaceStatus : machine.tagPropEndStatus);
            return;
        }

        if (c == '=')
        {
            machine.PropKey = machine.MergeChar();
            machine.EnterStats(machine.tagPropValStatus);
            return;
        }

        machine.AddChar(c);
    }
}
