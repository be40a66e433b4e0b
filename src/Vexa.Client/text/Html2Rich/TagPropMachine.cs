using System.Text;

namespace Html2Rich;

/// <summary>
/// Reads the name and attributes of one tag text. Values are taken exactly as written between double quotes:
/// no single quotes, no unquoted values, no entity decoding; an attribute without a value has the empty value.
/// </summary>
public sealed class TagPropMachine
{
    public readonly TagPropStatus tagPropDefaultStatus;
    public readonly TagPropStatus tagPropStartStatus;
    public readonly TagPropStatus tagPropEndStatus;
    public readonly TagPropStatus tagPropSpaceStatus;
    public readonly TagPropStatus tagPropKeyStatus;
    public readonly TagPropStatus tagPropValStatus;
    public readonly TagPropStatus tagPropValStartStatus;
    public readonly TagPropStatus tagPropValEndStatus;
    private readonly StringBuilder _characterList = new();
    private TagPropStatus? _currentStatus;

    public TagPropMachine()
    {
        tagPropDefaultStatus = new TagPropDefaultStatus(this);
        tagPropStartStatus = new TagPropStartStatus(this);
        tagPropEndStatus = new TagPropEndStatus(this);
        tagPropSpaceStatus = new TagPropSpaceStatus(this);
        tagPropKeyStatus = new TagPropKeyStatus(this);
        tagPropValStatus = new TagPropValStatus(this);
        tagPropValStartStatus = new TagPropValStartStatus(this);
        tagPropValEndStatus = new TagPropValEndStatus(this);
        EnterStats(tagPropDefaultStatus);
    }

    public string? TagName { get; set; }

    public string PropKey { get; set; } = string.Empty;

    public string PropVal { get; set; } = string.Empty;

    public OrderedDictionary<string, string> PropKV { get; } = [];

    public TagPropStatus CurrentStatus => _currentStatus!;

    /// <summary>Runs the machine over a whole tag text.</summary>
    public void Read(string tagText)
    {
        foreach (var c in tagText)
        {
            CurrentStatus.ApendChar(c);
        }

        CurrentStatus.EndApend();
    }

    public void EnterStats(TagPropStatus? status)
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

    public string MergeChar()
    {
        var text = _characterList.ToString();
        _characterList.Clear();
        return text;
    }

    /// <summary>Adds the attribute read; a name given twice in one tag fails.</summary>
    public void SavePropKV() => PropKV.Add(PropKey, PropVal);
}
