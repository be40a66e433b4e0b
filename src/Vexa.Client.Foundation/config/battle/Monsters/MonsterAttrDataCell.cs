/*
 * Holds a monster's attributes as a plain row whose numeric columns are text, each paired with an
 * underscore field that starts at −1. A getter hands both the text and its paired field, by
 * reference, to TextNumber.Read and returns the result, so callers should use the getters and not
 * the paired fields.
 */
using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the MonsterAttr table, monster attributes with their numbers kept as text; no document of it is read.</summary>
public class MonsterAttrDataCell
{
    public string? ID;

    /// <summary>
    /// A long, like the row key of MonsterAttrData; it stays −1 until GetID or outside code writes
    /// it.
    /// </summary>
    public long _ID = -1;

    public string? Appellation;

    public string? Name;

    public string? Level;

    public int _Level = -1;

    public string? MonType;

    public int _MonType = -1;

    public string? FactionID;

    public int _FactionID = -1;

    public string? UseTemplate;

    public long _UseTemplate = -1;

    /// <summary>
    /// Already numeric, so this list and AttrValue have no paired field or getter; either can be
    /// set to null.
    /// </summary>
    public List<int>? AttrID = new();

    public List<int>? AttrValue = new();

    public string? DropExp;

    public long _DropExp = -1;

    public string? Owner;

    public int _Owner = -1;

    public string? DropID;

    public long _DropID = -1;

    public string? HealthBarCount;

    public int _HealthBarCount = -1;

    public string? NameColor;

    public int _NameColor = -1;

    public string? HeadIcon;

    /// <summary>
    /// The ref argument lets this call change the row, and its type must match the field's: long
    /// here, int for Level.
    /// </summary>
    public long GetID() => TextNumber.Read(ID, ref _ID);

    public int GetLevel() => TextNumber.Read(Level, ref _Level);

    public int GetMonType() => TextNumber.Read(MonType, ref _MonType);

    public int GetFactionID() => TextNumber.Read(FactionID, ref _FactionID);

    public long GetUseTemplate() => TextNumber.Read(UseTemplate, ref _UseTemplate);

    public long GetDropExp() => TextNumber.Read(DropExp, ref _DropExp);

    public int GetOwner() => TextNumber.Read(Owner, ref _Owner);

    public long GetDropID() => TextNumber.Read(DropID, ref _DropID);

    public int GetHealthBarCount() => TextNumber.Read(HealthBarCount, ref _HealthBarCount);

    public int GetNameColor() => TextNumber.Read(NameColor, ref _NameColor);
}
