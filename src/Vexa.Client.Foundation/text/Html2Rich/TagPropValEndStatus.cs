namespace Html2Rich;

/// <summary>After a closing quote: anything up to the next blank or the end is ignored.</summary>
public sealed class TagPropValEndStatus(TagPropMachine machine) : TagPropStatus(machine)
{
    public override void ApendChar(char c)
    {
        if (c == ' ')
        {
            machine.EnterStats(machine.tagPropSpaceStatus);
        }
        else if (IsEnd(c))
        {
            machine.EnterStats(machine.tagPropEndStatus);
        }
    }
}
