using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the CMeffect table: common effects with their follow-up effects. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CMeffectDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<int>? NextID = new();

    [Key(2)]
    public string? _Name;

    [Key(3)]
    public bool WaitEnd;

    [Key(4)]
    public int Outtime;

    [Key(5)]
    public int Effecttype;

    [Key(6)]
    public string? Args1;

    [Key(7)]
    public string? Args2;

    [Key(8)]
    public string? Args3;

    [Key(9)]
    public string? Args4;

    [Key(10)]
    public string? Args5;

    [Key(11)]
    public string? Args6;

    [Key(12)]
    public string? Args7;

    [Key(13)]
    public string? Args8;

    [Key(14)]
    public string? Args9;

    [Key(15)]
    public string? Args10;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetID() => ID;

    public bool GetWaitEnd() => WaitEnd;

    public int GetOuttime() => Outtime;

    public int GetEffecttype() => Effecttype;
}
