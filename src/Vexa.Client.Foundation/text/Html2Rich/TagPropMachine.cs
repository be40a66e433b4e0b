namespace Html2Rich;

/// <summary>
/// Reads the name and attributes of one tag text. Values are taken exactly as written between double quotes:
/// no single quotes, no unquoted values, no entity decoding; an attribute without a value has the empty value.
/// </summary>
public sealed class TagPropMachine : CharMachine<TagPropStatus>
{
    public readonly TagPropStatus tagPropDefaultStatus;
    public readonly TagPropStatus tagPropStartStatus;
    public readonly TagPropStatus tagPropEndStatus;
    public readonly TagPropStatus tagPropSpaceStatus;
    public readonly TagPropStatus tagPropKeyStatus;
    public readonly TagPropStatus tagPropValStatus;
    public readonly TagPropStatus tagPropValStartStatus;
    public readonly TagPropStatus tagPropValEndStatus;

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

    /// <summary>Runs the machine over a whole tag text.</summary>
    public void Read(string tagText)
    {
        foreach (var c in tagText)
        {
            CurrentStatus.ApendChar(c);
        }

        CurrentStatus.EndApend();
    }

    /// <summary>Adds the attribute read; a name given twice in one tag fails.</summary>
    public void SavePropKV() => PropKV.Add(PropKey, PropVal);

    protected override void Enter(TagPropStatus status) => status.Enter();

    protected override void Exit(TagPropStatus status) => status.Exit();
}
