using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PartEvalue table, the evaluation of a part from a least progress on. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PartEvalueDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int PartID;

    /// <summary>Ten-thousandths for a sub-part, thousandths for a top-level part.</summary>
    [Key(2)]
    public int Percent;

    [Key(3)]
    [JsonInclude]
    private string? _Evalue;

    [Key(4)]
    public int ShowQuality;

    /// <summary>The text of the language key <see cref="_Evalue"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Evalue
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Evalue);
        set => _Evalue = value;
    }

    public int GetID() => ID;

    public int GetPartID() => PartID;

    public int GetPercent() => Percent;

    public int GetShowQuality() => ShowQuality;
}
