namespace Html2Rich;

/// <summary>Inside a quoted value.</summary>
public sealed class TagPropValStartStatus(TagPropMachine machine) : TagPropStatus(machine)
{
    public override void ApendChar(char c)
    {
        if (c == '"')
        {
            machine.PropVal = machine.MergeChar();
            machine.SavePropKV();
            machine.EnterStats(machine.tagPropValEndStatus);
            return;
        }

        machine.AddChar(c);
    }
}
