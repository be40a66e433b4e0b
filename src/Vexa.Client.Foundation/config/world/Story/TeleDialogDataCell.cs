using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the TeleDialog table, a dialogue line of a call. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TeleDialogDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Dialog_type;

    [Key(2)]
    public List<int>? Next_dialog_id = new();

    [Key(3)]
    public int Dialog_group;

    [Key(4)]
    public bool Can_interrupt;

    [Key(5)]
    public string? Spine_id;

    [Key(6)]
    public string? Site;

    [Key(7)]
    public string? _Name;

    [Key(8)]
    public string? _Dialog_desc;

    [Key(9)]
    public string? _Dialog_option;

    [Key(10)]
    public string? Voice_id;

    [Key(11)]
    public int Send_delay;

    [Key(12)]
    public List<int>? Common_effect = new();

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

    public int GetDialog_group() => Dialog_group;

    public bool GetCan_interrupt() => Can_interrupt;

    public int GetSend_delay() => Send_delay;
}
