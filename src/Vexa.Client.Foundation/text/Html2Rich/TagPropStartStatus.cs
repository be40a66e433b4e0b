namespace Html2Rich;

/// <summary>The tag's name.</summary>
public sealed class TagPropStartStatus(TagPropMachine machine) : TagPropStatus(machine)
{
    public override void ApendChar(char c)
    {
        if (c == ' ' || IsEnd(c))
        {
            machine.TagName = machine.MergeChar();
            machine.EnterStats(c == ' ' ? machine.tagPropSpaceStatus : machine.tagPropEndStatus);
            return;
        }

        machine.AddChar(c);
    }
}
