using System.Text;

namespace Html2Rich;

/// <summary>
/// Splits an HTML text into text runs, start tags, single tags and end tags and hands them to the tree builder.
/// A '/' outside quotes in a start tag makes it a single tag; a '>' inside quotes does not end a tag.
/// </summary>
public sealed class HtmlMachine
{
    public readonly HtmlTagAnalyer htmlTagAnalyer = new();
    public readonly HtmlStatus htmlDefaultStatus;
    public readonly HtmlStatus htmlStartOrEndStatus;
    public readonly HtmlStatus htmlStartTagStatus;
    public readonly HtmlStatus htmlStartTagWriteValueStatus;
    public readonly HtmlStatus htmlEndTagStatus;
    public readonly HtmlStatus htmlSingleTagStatus;
    private readonly StringBuilder _characterList = new();
    private HtmlStatus? _currentStatus;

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

    public HtmlStatus CurrentStatus => _currentStatus!;

    public void EnterStats(HtmlStatus? status)
    {
        if (status is null && _currentStatus is null)
        {
            return;
        }

        _currentStatus?.Exit();
        _currentStatus = status;
        _currentStatus?.Enter();
    }

    public void AddChar(char c) => _characterList.Append(c);

    /// <summary>The characters collected since the last hand-over, as one text; the collection starts again.</summary>
    public string MergeChar()
    {
        var text = _characterList.ToString();
        _characterList.Clear();
        return text;
    }

    /// <summary>Ends the input: what is still collected (an unfinished tag, say) becomes text.</summary>
    public void EndApend()
    {
        _currentStatus?.EndApend();
        if (_characterList.Length > 0)
        {
            htmlTagAnalyer.AddTextNode(MergeChar());
        }
    }
}
