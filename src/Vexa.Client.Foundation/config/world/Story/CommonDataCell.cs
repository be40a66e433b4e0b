using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Common table, an older dialogue line in plain text. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CommonDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Dialog_type;

    [Key(2)]
    public List<int>? Next_dialog_id = new();

    [Key(3)]
    public string? Spine_id;

    [Key(4)]
    public string? Offset;

    [Key(5)]
    public string? Name;

    [Key(6)]
    public string? Dialog_desc;

    [Key(7)]
    public string? Dialog_option;

    [Key(8)]
    public int Voice_id;

    [Key(9)]
    public int Is_skip;

    [Key(10)]
    public int Show_time;

    public int GetId() => Id;

    public int GetDialog_type() => Dialog_type;

    public int GetVoice_id() => Voice_id;

    public int GetIs_skip() => Is_skip;

    public int GetShow_time() => Show_time;
}
