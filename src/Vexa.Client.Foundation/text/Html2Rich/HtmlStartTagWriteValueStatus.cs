namespace Html2Rich;

/// <summary>Inside a quoted attribute value of a start tag, where '&gt;' is an ordinary character.</summary>
public sealed class HtmlStartTagWriteValueStatus(HtmlMachine machine) : HtmlStatus(machine)
{
    public override void ApendChar(char c)
    {
        machine.AddChar(c);
        if (c == '"')
        {
            machine.EnterStats(machine.htmlStartTagStatus);
        }
    }
}
