namespace Html2Rich;

/// <summary>
/// Splits an HTML text into text runs, start tags, single tags and end tags and hands them to the tree builder.
/// A '/' outside quotes in a start tag makes it a single tag; a '>' inside quotes does not end a tag.
/// </summary>
public sealed class HtmlMachine : CharMachine<HtmlStatus>
{
    public readonly HtmlTagAnalyer htmlTagAnalyer = new();
    public readonly HtmlStatus htmlDefaultStatus;
    public readonly HtmlStatus htmlStartOrEndStatus;
    public readonly HtmlStatus htmlStartTagStatus;
    public readonly HtmlStatus htmlStartTagWriteValueStatus;
    public readonly HtmlStatus htmlEndTagStatus;
    public readonly HtmlStatus htmlSingleTagStatus;

    public HtmlMachine()
    {
        htmlDefaultStatus = new HtmlDefaultStatus(this);
        htmlStartOrEndStatus = new HtmlStartOrEndStatus(this);
        htmlStartTagStatus = new HtmlStartTagStatus(this);
        htmlStartTagWriteValueStatus = new HtmlStartTagWriteValueStatus(this);
        htmlEndTagStatus = new HtmlEndTagStatus(this);
        htmlSingleTagStatus = new HtmlSingleTagStatus(this);
        EnterStats(htmlDefaultStatus);
    }

    /// <summary>Ends the input: what is still collected (an unfinished tag, say) becomes text.</summary>
    public void EndApend()
    {
        CurrentStatus.EndApend();
        if (HasCollected)
        {
            htmlTagAnalyer.AddTextNode(MergeChar());
        }
    }

    protected override void Enter(HtmlStatus status) => status.Enter();

    protected override void Exit(HtmlStatus status) => status.Exit();
}
