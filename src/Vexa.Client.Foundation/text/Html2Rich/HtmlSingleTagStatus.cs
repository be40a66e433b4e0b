namespace Html2Rich;

/// <summary>A start tag that has met a '/': it holds no children.</summary>
public sealed class HtmlSingleTagStatus(HtmlMachine machine) : HtmlStatus(machine)
{
    public override void ApendChar(char c)
    {
        machine.AddChar(c);
        if (c == '>')
        {
            machine.htmlTagAnalyer.AddSingleNode(machine.MergeChar());
            machine.EnterStats(machine.htmlDefaultStatus);
        }
    }
}
