using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the ParConversion table, a step of the ladder that turns an aptitude value into combat power. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class ParConversionDataCell
{
    [Key(0)]
    public int ID;

    /// <summary>Aptitude id.</summary>
    [Key(1)]
    public int QualificationID;

    [Key(2)]
    [JsonInclude]
    private string? _Name;

    /// <summary>The ladder within the aptitude.</summary>
    [Key(3)]
    public int Nature;

    /// <summary>Aptitude value at which the step begins.</summary>
    [Key(4)]
    public int Range;

    [Key(5)]
    public int Ratio;

    [Key(6)]
    public long Power;

    /// <summary>Power added per 10,000 points above Range.</summary>
    [Key(7)]
    public long PowerCo;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetID() => ID;

    public int GetQualificationID() => QualificationID;

    public int GetNature() => Nature;

    public int GetRange() => Range;

    public int GetRatio() => Ratio;

    public long GetPower() => Power;

    public long GetPowerCo() => PowerCo;
}
