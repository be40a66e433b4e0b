namespace Html2Rich;

/// <summary>Blanks between attributes.</summary>
public sealed class TagPropSpaceStatus(TagPropMachine machine) : TagPropStatus(machine)
{
    public override void ApendChar(char c)
    {
        if (c == ' ')
        {
            return;
        }

        if (IsEnd(c))
        {
            machine.EnterStats(machine.tagPropEndStatus);
            return;
        }

        machine.AddChar(c);
        machine.EnterStats(machine.tagPropKeyStatus);
    }
}
