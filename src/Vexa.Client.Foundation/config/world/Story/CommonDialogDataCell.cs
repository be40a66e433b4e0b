using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the CommonDialog table, a dialogue line. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CommonDialogDataCell
{
    /// <summary>Dialogue id.</summary>
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Dialog_type;

    [Key(2)]
    public List<int>? Next_dialog_id = new();

    [Key(3)]
    public List<int>? Select_condition = new();

    [Key(4)]
    public int Loop;

    [Key(5)]
    public int Select_type;

    [Key(6)]
    public string? Spine_id;

    [Key(7)]
    public int Face_id;

    [Key(8)]
    public string? Site;

    [Key(9)]
    public string? Offset;

    [Key(10)]
    public string? _Name;

    [Key(11)]
    public string? _Dialog_desc;

    [Key(12)]
    public string? _Dialog_option;

    [Key(13)]
    public string? Voice_id;

    [Key(14)]
    public string? Image;

    [Key(15)]
    public int Is_skip;

    /// <summary>Milliseconds.</summary>
    [Key(16)]
    public int Show_time;

    [Key(17)]
    public List<int>? Common_effect = new();

    [Key(18)]
    public string? Dialog_background;

    [Key(19)]
    public int Delay_time;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    /// <summary>The text of the language key <see cref="_Dialog_desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Dialog_desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Dialog_desc);
        set => _Dialog_desc = value;
    }

    /// <summary>The text of the language key <see cref="_Dialog_option"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Dialog_option
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Dialog_option);
        set => _Dialog_option = value;
    }

    public int GetId() => Id;

    public int GetDialog_type() => Dialog_type;

    public int GetLoop() => Loop;

    public int GetSelect_type() => Select_type;

    public int GetFace_id() => Face_id;

    public int GetIs_skip() => Is_skip;

    public int GetShow_time() => Show_time;

    public int GetDelay_time() => Delay_time;
}
