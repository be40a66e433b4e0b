using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the BlackMovie table, a line of a black-screen movie. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BlackMovieDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Next_id;

    [Key(2)]
    public int Show_type;

    [Key(3)]
    public int Time;

    [Key(4)]
    public string? _Desc;

    [Key(5)]
    public int Voice;

    [Key(6)]
    public int Align;

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetId() => Id;

    public int GetNext_id() => Next_id;

    public int GetShow_type() => Show_type;

    public int GetTime() => Time;

    public int GetVoice() => Voice;

    public int GetAlign() => Align;
}
