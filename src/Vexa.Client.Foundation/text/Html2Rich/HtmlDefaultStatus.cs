namespace Html2Rich;

/// <summary>Text between tags; a '&lt;' ends it and starts a tag.</summary>
public sealed class HtmlDefaultStatus(HtmlMachine machine) : HtmlStatus(machine)
{
    public override void ApendChar(char c)
    {
        if (c == '<')
        {
            machine.htmlTagAnalyer.AddTextNode(machine.MergeChar());
            machine.AddChar(c);
            machine.EnterStats(machine.htmlStartOrEndStatus);
            return;
        }

        machine.AddChar(c);
    }
}
