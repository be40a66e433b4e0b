/*
 * Describes the attributes of an item as a fixed set of properties and turns that set into pairs
 * of name and entry. ItemInfo holds this object in props, beside the startIndex from which the
 * entries' own indexes are counted. Attributes() is lazy and reads a property only when the caller
 * asks for the next pair, so fill the document before enumerating it. A new attribute takes two
 * edits, a property and a matching yield, because a property without a yield is not listed.
 */
namespace Vexa.Client.Config;

/// <summary>The entries of the "Item" attribute document (item instances), one per attribute; null where the document has none.</summary>
public class ItemPropInfo
{
    public VitalSignAOIAttrs? BaseID { get; set; }
    public VitalSignAOIAttrs? DBID { get; set; }
    public VitalSignAOIAttrs? Num { get; set; }
    public VitalSignAOIAttrs? SpaceId { get; set; }
    public VitalSignAOIAttrs? Level { get; set; }
    public VitalSignAOIAttrs? Quality { get; set; }
    public VitalSignAOIAttrs? UpdatePoint { get; set; }
    public VitalSignAOIAttrs? CDTime { get; set; }
    public VitalSignAOIAttrs? GetTime { get; set; }
    public VitalSignAOIAttrs? EquipProps { get; set; }
    public VitalSignAOIAttrs? IsBind { get; set; }
    public VitalSignAOIAttrs? Durability { get; set; }
    public VitalSignAOIAttrs? Heroid { get; set; }
    public VitalSignAOIAttrs? CombatSkills { get; set; }
    public VitalSignAOIAttrs? GemSlots { get; set; }
    public VitalSignAOIAttrs? BelongEquipID { get; set; }
    public VitalSignAOIAttrs? ExtractNum { get; set; }
    public VitalSignAOIAttrs? TreasureMapID { get; set; }
    public VitalSignAOIAttrs? TreasureInterID { get; set; }
    public VitalSignAOIAttrs? TreasurePos { get; set; }

    /// <summary>Every attribute with its entry, in declaration order: the order in which the index map is filled.</summary>
    internal IEnumerable<(string Name, VitalSignAOIAttrs? Entry)> Attributes()
    {
        // A missing entry is still yielded with a null Entry, so the caller must check for null
        // before reading index or type.
        yield return (nameof(BaseID), BaseID);
        yield return (nameof(DBID), DBID);
        yield return (nameof(Num), Num);
        yield return (nameof(SpaceId), SpaceId);
        yield return (nameof(Level), Level);
        yield return (nameof(Quality), Quality);
        yield return (nameof(UpdatePoint), UpdatePoint);
        yield return (nameof(CDTime), CDTime);
        yield return (nameof(GetTime), GetTime);
        yield return (nameof(EquipProps), EquipProps);
        yield return (nameof(IsBind), IsBind);
        yield return (nameof(Durability), Durability);
        yield return (nameof(Heroid), Heroid);
        yield return (nameof(CombatSkills), CombatSkills);
        yield return (nameof(GemSlots), GemSlots);
        yield return (nameof(BelongEquipID), BelongEquipID);
        yield return (nameof(ExtractNum), ExtractNum);
        yield return (nameof(TreasureMapID), TreasureMapID);
        yield return (nameof(TreasureInterID), TreasureInterID);
        // The string follows the property through nameof, so a rename also changes the name in the
        // pair, and a lookup by the old text no longer matches.
        yield return (nameof(TreasurePos), TreasurePos);
    }
}
