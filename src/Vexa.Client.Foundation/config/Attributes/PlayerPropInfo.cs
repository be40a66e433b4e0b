/*
 * Holds the definitions of the player attributes and lists them in a fixed order for filling the
 * index map. A property carries an index, type, save and desc text, not the player's live value.
 * PlayerInfo pairs this object with a startIndex, and the synchronised index is that start plus
 * the entry's own index, so it does not depend on the place in the list. Attributes() reads the
 * properties as it is advanced, so a second enumeration sees entries that were replaced after the
 * first. Keep each property and its yield together, or the attribute drops out of the list.
 */
namespace Vexa.Client.Config;

/// <summary>The entries of the "Player" attribute document (the player role's own data), one per attribute; null where the document has none.</summary>
public class PlayerPropInfo
{
    /// <summary>
    /// An attribute that is itself called "Name": an entry like the others, not the name of the
    /// document or of a definition.
    /// </summary>
    public VitalSignAOIAttrs? Name { get; set; }
    public VitalSignAOIAttrs? RoleModel { get; set; }
    public VitalSignAOIAttrs? LoginTime { get; set; }
    public VitalSignAOIAttrs? LogoutTime { get; set; }
    public VitalSignAOIAttrs? TodayOnlineTime { get; set; }
    public VitalSignAOIAttrs? OnlineTime { get; set; }
    /// <summary>
    /// Only describes the attribute: the entry type has a number and three texts, and no member for
    /// the token's value.
    /// </summary>
    public VitalSignAOIAttrs? AccessToken { get; set; }
    public VitalSignAOIAttrs? RoleModelFrame { get; set; }
    public VitalSignAOIAttrs? Coin { get; set; }
    public VitalSignAOIAttrs? Silver { get; set; }
    public VitalSignAOIAttrs? ChargeDiamond { get; set; }
    public VitalSignAOIAttrs? BindDiamond { get; set; }
    public VitalSignAOIAttrs? SceneFlag { get; set; }
    /// <summary>
    /// Position, Rot and CreateTime are also attributes of TinyEntityPropInfo, so a name identifies
    /// an entry only together with its document.
    /// </summary>
    public VitalSignAOIAttrs? Position { get; set; }
    public VitalSignAOIAttrs? Rot { get; set; }
    public VitalSignAOIAttrs? MoveState { get; set; }
    public VitalSignAOIAttrs? RobotState { get; set; }
    public VitalSignAOIAttrs? Rocker { get; set; }
    public VitalSignAOIAttrs? RiderState { get; set; }
    public VitalSignAOIAttrs? RegionID { get; set; }
    public VitalSignAOIAttrs? OfflineMapID { get; set; }
    public VitalSignAOIAttrs? OfflinePosition { get; set; }
    public VitalSignAOIAttrs? CurrParIndex { get; set; }
    public VitalSignAOIAttrs? StorageHP { get; set; }
    public VitalSignAOIAttrs? StorageMP { get; set; }
    public VitalSignAOIAttrs? ReplyHpPre { get; set; }
    public VitalSignAOIAttrs? StorageDrugs { get; set; }
    public VitalSignAOIAttrs? ReviveMapID { get; set; }
    public VitalSignAOIAttrs? RevivePosition { get; set; }
    public VitalSignAOIAttrs? CurMapID { get; set; }
    /// <summary>
    /// Stands apart from OfflineMapID and OfflinePosition, with RevivePosition and others between
    /// them. Grouping the three here and in Attributes() would look tidier but would change the
    /// order in which the index map is filled.
    /// </summary>
    public VitalSignAOIAttrs? OfflineRot { get; set; }
    public VitalSignAOIAttrs? TeamID { get; set; }
    public VitalSignAOIAttrs? ExAmuletInfo { get; set; }
    public VitalSignAOIAttrs? OutGuildTime { get; set; }
    public VitalSignAOIAttrs? PlayerGuildInfo { get; set; }
    public VitalSignAOIAttrs? CreateTime { get; set; }
    public VitalSignAOIAttrs? PlayerLevel { get; set; }
    public VitalSignAOIAttrs? PlayerExp { get; set; }
    public VitalSignAOIAttrs? RiskInfo { get; set; }
    public VitalSignAOIAttrs? WantTaskInfo { get; set; }
    public VitalSignAOIAttrs? ReceMaxGlobalMailID { get; set; }
    public VitalSignAOIAttrs? RecoverTime { get; set; }
    public VitalSignAOIAttrs? InteractID { get; set; }
    public VitalSignAOIAttrs? SkillPoint { get; set; }
    public VitalSignAOIAttrs? DialogID { get; set; }
    public VitalSignAOIAttrs? CurState { get; set; }
    public VitalSignAOIAttrs? UserID { get; set; }
    /// <summary>
    /// Independent of SkillPoint, with an entry and index of its own; either one can be null while
    /// the other is set.
    /// </summary>
    public VitalSignAOIAttrs? SkillPointUsed { get; set; }
    public VitalSignAOIAttrs? CurTreasure { get; set; }
    public VitalSignAOIAttrs? GVEBonus { get; set; }
    public VitalSignAOIAttrs? TreasureMonid { get; set; }
    public VitalSignAOIAttrs? GNGData { get; set; }
    /// <summary>
    /// Tweeter1 and Tweeter2 are two separate attributes, not the items of a list, so another one
    /// would need its own property and yield.
    /// </summary>
    public VitalSignAOIAttrs? Tweeter1 { get; set; }
    public VitalSignAOIAttrs? Tweeter2 { get; set; }
    public VitalSignAOIAttrs? PVPState { get; set; }
    public VitalSignAOIAttrs? PayData { get; set; }
    public VitalSignAOIAttrs? CollectEnergy { get; set; }
    public VitalSignAOIAttrs? CollectEnergyTime { get; set; }
    public VitalSignAOIAttrs? LastParIndex { get; set; }
    public VitalSignAOIAttrs? WorldLineRewardData { get; set; }

    /// <summary>Every attribute with its entry, in declaration order: the order in which the index map is filled.</summary>
    internal IEnumerable<(string Name, VitalSignAOIAttrs? Entry)> Attributes()
    {
        // The text "Name" goes into the tuple's Name element and the property's value into Entry.
        // Entry refers to the same object as the property, so a change made through the pair also
        // shows in the document.
        yield return (nameof(Name), Name);
        yield return (nameof(RoleModel), RoleModel);
        yield return (nameof(LoginTime), LoginTime);
        yield return (nameof(LogoutTime), LogoutTime);
        yield return (nameof(TodayOnlineTime), TodayOnlineTime);
        yield return (nameof(OnlineTime), OnlineTime);
        yield return (nameof(AccessToken), AccessToken);
        yield return (nameof(RoleModelFrame), RoleModelFrame);
        yield return (nameof(Coin), Coin);
        yield return (nameof(Silver), Silver);
        yield return (nameof(ChargeDiamond), ChargeDiamond);
        yield return (nameof(BindDiamond), BindDiamond);
        yield return (nameof(SceneFlag), SceneFlag);
        // Place and index are unrelated: this is the 14th pair, yet with a startIndex of 100 and
        // an entry index of 40 its synchronised index is 140.
        yield return (nameof(Position), Position);
        yield return (nameof(Rot), Rot);
        yield return (nameof(MoveState), MoveState);
        yield return (nameof(RobotState), RobotState);
        yield return (nameof(Rocker), Rocker);
        yield return (nameof(RiderState), RiderState);
        yield return (nameof(RegionID), RegionID);
        yield return (nameof(OfflineMapID), OfflineMapID);
        yield return (nameof(OfflinePosition), OfflinePosition);
        yield return (nameof(CurrParIndex), CurrParIndex);
        yield return (nameof(StorageHP), StorageHP);
        yield return (nameof(StorageMP), StorageMP);
        yield return (nameof(ReplyHpPre), ReplyHpPre);
        yield return (nameof(StorageDrugs), StorageDrugs);
        yield return (nameof(ReviveMapID), ReviveMapID);
        yield return (nameof(RevivePosition), RevivePosition);
        yield return (nameof(CurMapID), CurMapID);
        yield return (nameof(OfflineRot), OfflineRot);
        yield return (nameof(TeamID), TeamID);
        yield return (nameof(ExAmuletInfo), ExAmuletInfo);
        yield return (nameof(OutGuildTime), OutGuildTime);
        yield return (nameof(PlayerGuildInfo), PlayerGuildInfo);
        yield return (nameof(CreateTime), CreateTime);
        yield return (nameof(PlayerLevel), PlayerLevel);
        yield return (nameof(PlayerExp), PlayerExp);
        yield return (nameof(RiskInfo), RiskInfo);
        yield return (nameof(WantTaskInfo), WantTaskInfo);
        yield return (nameof(ReceMaxGlobalMailID), ReceMaxGlobalMailID);
        yield return (nameof(RecoverTime), RecoverTime);
        yield return (nameof(InteractID), InteractID);
        yield return (nameof(SkillPoint), SkillPoint);
        yield return (nameof(DialogID), DialogID);
        yield return (nameof(CurState), CurState);
        yield return (nameof(UserID), UserID);
        yield return (nameof(SkillPointUsed), SkillPointUsed);
        yield return (nameof(CurTreasure), CurTreasure);
        yield return (nameof(GVEBonus), GVEBonus);
        yield return (nameof(TreasureMonid), TreasureMonid);
        yield return (nameof(GNGData), GNGData);
        yield return (nameof(Tweeter1), Tweeter1);
        yield return (nameof(Tweeter2), Tweeter2);
        yield return (nameof(PVPState), PVPState);
        yield return (nameof(PayData), PayData);
        yield return (nameof(CollectEnergy), CollectEnergy);
        yield return (nameof(CollectEnergyTime), CollectEnergyTime);
        yield return (nameof(LastParIndex), LastParIndex);
        // Adding a new attribute after this one keeps the existing pairs in their present order. A
        // caller that stops enumerating early does not read the properties that remain.
        yield return (nameof(WorldLineRewardData), WorldLineRewardData);
    }
}
