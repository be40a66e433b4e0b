using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the ModuleEvalue table, the evaluation of a module from a least progress on. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class ModuleEvalueDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int ModuleID;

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

    public int GetModuleID() => ModuleID;

    public int GetPercent() => Percent;

    public int GetShowQuality() => ShowQuality;
}
