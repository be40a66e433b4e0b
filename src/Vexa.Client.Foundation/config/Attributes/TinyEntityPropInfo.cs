/*
 * Describes the attributes of world entities and hands them out as pairs of name and entry.
 * TinyEntityInfo supplies the startIndex that is added to each entry's index, and the sum is kept
 * to 16 bits: a start of 65530 and an index of 10 give 65540, which becomes 4. Attributes() does
 * no filtering or sorting, so absent entries come out as null and the order is that of the yields.
 * A change to the set has to be made both in the properties and in the iterator.
 */
namespace Vexa.Client.Config;

/// <summary>The entries of the "TinyEntity" attribute document (world entities such as monsters, summons and interactive objects), one per attribute; null where the document has none.</summary>
public class TinyEntityPropInfo
{
    /// <summary>
    /// An attribute called "Index", not to be confused with the lower-case index inside each entry,
    /// which is the number used for synchronisation.
    /// </summary>
    public VitalSignAOIAttrs? Index { get; set; }
    public VitalSignAOIAttrs? Position { get; set; }
    public VitalSignAOIAttrs? Rot { get; set; }
    public VitalSignAOIAttrs? AIState { get; set; }
    public VitalSignAOIAttrs? ShowLimit { get; set; }
    public VitalSignAOIAttrs? TargetId { get; set; }
    public VitalSignAOIAttrs? InfluenceID { get; set; }
    public VitalSignAOIAttrs? TinyEntityFlag { get; set; }
    public VitalSignAOIAttrs? DropCount { get; set; }
    public VitalSignAOIAttrs? SpawnInfluenceID { get; set; }
    public VitalSignAOIAttrs? MonsterAIState { get; set; }
    public VitalSignAOIAttrs? CreateTime { get; set; }
    public VitalSignAOIAttrs? IsInteract { get; set; }
    public VitalSignAOIAttrs? InteractUseList { get; set; }
    public VitalSignAOIAttrs? SummonHostID { get; set; }
    /// <summary>
    /// The spelling matters: nameof passes it on exactly as declared, so correcting it here would
    /// also change the attribute name that the index map receives.
    /// </summary>
    public VitalSignAOIAttrs? OffestRota { get; set; }
    public VitalSignAOIAttrs? BelongTeamID { get; set; }
    public VitalSignAOIAttrs? Alias { get; set; }
    public VitalSignAOIAttrs? AvatarID { get; set; }
    public VitalSignAOIAttrs? EntityLevel { get; set; }
    public VitalSignAOIAttrs? SpaceIndex { get; set; }
    public VitalSignAOIAttrs? Title { get; set; }
    public VitalSignAOIAttrs? ControlID { get; set; }
    public VitalSignAOIAttrs? ActMark { get; set; }
    public VitalSignAOIAttrs? ShowLevel { get; set; }

    /// <summary>Every attribute with its entry, in declaration order: the order in which the index map is filled.</summary>
    internal IEnumerable<(string Name, VitalSignAOIAttrs? Entry)> Attributes()
    {
        // Nothing runs until the caller starts enumerating; calling Attributes() alone reads no
        // property.
        yield return (nameof(Index), Index);
        yield return (nameof(Position), Position);
        yield return (nameof(Rot), Rot);
        yield return (nameof(AIState), AIState);
        yield return (nameof(ShowLimit), ShowLimit);
        yield return (nameof(TargetId), TargetId);
        yield return (nameof(InfluenceID), InfluenceID);
        yield return (nameof(TinyEntityFlag), TinyEntityFlag);
        yield return (nameof(DropCount), DropCount);
        yield return (nameof(SpawnInfluenceID), SpawnInfluenceID);
        yield return (nameof(MonsterAIState), MonsterAIState);
        yield return (nameof(CreateTime), CreateTime);
        yield return (nameof(IsInteract), IsInteract);
        yield return (nameof(InteractUseList), InteractUseList);
        yield return (nameof(SummonHostID), SummonHostID);
        yield return (nameof(OffestRota), OffestRota);
        yield return (nameof(BelongTeamID), BelongTeamID);
        yield return (nameof(Alias), Alias);
        yield return (nameof(AvatarID), AvatarID);
        yield return (nameof(EntityLevel), EntityLevel);
        yield return (nameof(SpaceIndex), SpaceIndex);
        yield return (nameof(Title), Title);
        yield return (nameof(ControlID), ControlID);
        yield return (nameof(ActMark), ActMark);
        // The last pair; its entry's index, not this position, decides its synchronised index.
        yield return (nameof(ShowLevel), ShowLevel);
    }
}
