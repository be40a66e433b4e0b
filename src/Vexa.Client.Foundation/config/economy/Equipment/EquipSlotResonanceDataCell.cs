using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the EquipSlotResonance table, a resonance level of the equipment slots and its power. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipSlotResonanceDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int ResonanceLv;

    [Key(2)]
    public string? _Desc;

    /// <summary>Jobs the row applies to.</summary>
    [Key(3)]
    public List<int>? Job_id = new();

    /// <summary>Upgrade level every slot 1 to 8 must have reached.</summary>
    [Key(4)]
    public int Level;

    [Key(5)]
    public List<int>? Nature = new();

    [Key(6)]
    public List<int>? Value = new();

    [Key(7)]
    public long Power;

    [Key(8)]
    public string? Icon;

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetId() => Id;

    public int GetResonanceLv() => ResonanceLv;

    public int GetLevel() => Level;

    public long GetPower() => Power;
}
