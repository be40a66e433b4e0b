/*
 * Collects a start tag's characters until one of them decides how the tag goes on: into a quoted
 * value, to its end, or into a single tag.
 */
namespace Html2Rich;

/// <summary>Inside a start tag, outside quotes.</summary>
public sealed class HtmlStartTagStatus(HtmlMachine machine) : HtmlStatus(machine)
{
    public override void ApendChar(char c)
    {
        machine.AddChar(c);
        switch (c)
        {
            case '"':
                machine.EnterStats(machine.htmlStartTagWriteValueStatus);
                break;
            case '>':
                machine.htmlTagAnalyer.AddTagNode(machine.MergeChar());
                machine.EnterStats(machine.htmlDefaultStatus);
                break;
            case '/':
                // Nothing is handed over here: the text collected so far stays in the machine, and
                // the single-tag state completes it.
                machine.EnterStats(machine.htmlSingleTagStatus);
                break;
        }
    }
}
