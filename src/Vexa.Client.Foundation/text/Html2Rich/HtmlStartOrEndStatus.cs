namespace Html2Rich;

/// <summary>Just after '&lt;': a '/' makes an end tag, anything else a start tag.</summary>
public sealed class HtmlStartOrEndStatus(HtmlMachine machine) : HtmlStatus(machine)
{
    public override void ApendChar(char c)
    {
        machine.AddChar(c);
        machine.EnterStats(c == '/' ? machine.htmlEndTagStatus : machine.htmlStartTagStatus);
    }
}
