/*
 * Collects an end tag's characters up to the first '>', quoted or not, then has the innermost open
 * node closed.
 */
namespace Html2Rich;

/// <summary>Inside an end tag.</summary>
public sealed class HtmlEndTagStatus(HtmlMachine machine) : HtmlStatus(machine)
{
    public override void ApendChar(char c)
    {
        machine.AddChar(c);
        if (c == '>')
        {
            machine.htmlTagAnalyer.AppendEnd(machine.MergeChar());
            machine.EnterStats(machine.htmlDefaultStatus);
        }
    }
}
