using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the FactionRelation table, which factions are friendly, neutral and hostile to one faction. Column i is element i of the row array.</summary>
[MessagePackObject]
public class FactionRelationDataCell
{
    /// <summary>Faction id.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<int>? FriendlyFaction = new();

    [Key(2)]
    public List<int>? NeutralFaction = new();

    [Key(3)]
    public List<int>? OpposingFaction = new();

    [Key(4)]
    public string? _FactionName;

    /// <summary>The text of the language key <see cref="_FactionName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string FactionName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_FactionName);
        set => _FactionName = value;
    }

    public int GetID() => ID;
}
