/*
 * Turns a stored JsonConditon into a typed condition that can be edited or tested. The constructor
 * picks the class by kind, puts the instance in the matching field and lets it read its own
 * arguments; GetMCondition later fetches it by the same kind. TaskSubContionGroup builds holders
 * after a JSON read and makes records from them before a write, while ConditionKinds.Create uses
 * one briefly to get a CMCondition from argument texts. The fields, both switches and the
 * ShouldSerialize methods must pair the same kinds with the same fields.
 */
namespace Vexa.Client.Tasks.Task;

/// <summary>
/// The editing holder of one condition: its kind and, in the field of that kind, the typed object. At most the field
/// of the current kind is filled, and a writer writes only that one. A kind without a class (guild membership) or
/// one the kinds do not define has no object and keeps only its kind.
/// </summary>
public sealed class ConditionSerialize
{
    /// <summary>
    /// Selects which field counts. The constructor replaces this initial value with the record's
    /// kind. Assigning another kind later creates no object: after a change from LevelLimit to
    /// CheckBuff, GetMCondition returns null until the CheckBuff field is filled, and the old
    /// LeveLimit object stays in place but is ignored.
    /// </summary>
    public ConditionType ConditionType = ConditionType.LevelLimit;

    /// <summary>
    /// The spelling of this field is also part of ShouldSerializeLeveLimit, so the two can only be
    /// renamed together.
    /// </summary>
    public LevelCondition? LeveLimit;

    public TaskFinishCondition? TaskFinish;

    public TaskRunningCondition? TaskRunning;

    public TaskEventFinishCondition? TaskEvent;

    public TaskCommitCondition? TaskCommit;

    public ItemLimitCondition? ItemLimit;

    /// <summary>
    /// Holds the kind's stored data only as far as ConditionKinds is concerned: its checker for
    /// TeamCheck answers true without calling this object's Test.
    /// </summary>
    public TeamCheckCondition? TeamCheck;

    /// <summary>
    /// Belongs to GuildLevelLimit. Guild membership, GuidExisted, is a separate kind that has no
    /// field here.
    /// </summary>
    public GuildLevelLimitCondition? GuildLevel;

    public TreasureActivedCondition? TreasureActived;

    public ServerOpendDayCondition? ServerOpendDay;

    public FinishLevelCondition? FinishLevel;

    public RiskLevelLimitCondition? RiskLevelLimit;

    public PlayerJobCondition? PlayerJob;

    public CheckBuffCondition? CheckBuff;

    public TeamLevelLimtCondition? TeamLevelLimt;

    public WantedAcceptedCondition? WantedAccepted;

    public EquipIntensifyCondition? EquipIntensify;

    public PartnerCountCondition? PartnerCount;

    public AmuletPolishingCondition? AmuletPolishing;

    /// <summary>
    /// Named after the kind EquipQualityCount, while the class is EquipQualityCondition.
    /// </summary>
    public EquipQualityCondition? EquipQualityCount;

    public JobSkillLevelCountCondition? JobSkillLevelCount;

    public PersonDailyPassCondition? PersonDailyPass;

    public TeamDailyPassCondition? TeamDailyPass;

    public AppointSystemOpenCondition? AppointSystemOpen;

    public CheckBlackBoardCondition? CheckBlackBoard;

    public PowerModuleCheckCondition? PowerModuleCheck;

    public SkillDotTotalCondition? SkillDotTotal;

    /// <summary>
    /// AdventureCheck is also the upper end of the loop that fills ConditionKinds.Checkers. A kind
    /// numbered above it needs that bound moved, besides a field, an arm in both switches and a
    /// ShouldSerialize method here.
    /// </summary>
    public AdventureCheckCondition? AdventureCheck;

    /// <summary>Reads the record into the typed object of its kind.</summary>
    public ConditionSerialize(JsonConditon record)
    {
        // Must come before the switch, which selects on this field and not on the record.
        ConditionType = record.ConditionType;
        // Each arm assigns the new object to its field and also yields it, so typed and the field
        // are the same instance. For a CheckBuff record whose argument 1 is "12", the CheckBuff
        // field gets a new object here, and the read below sets its BuffID to 12.
        CMCondition? typed = ConditionType switch
        {
            ConditionType.LevelLimit => LeveLimit = new LevelCondition(),
            ConditionType.TaskIsFinish => TaskFinish = new TaskFinishCondition(),
            ConditionType.TaskIsRunning => TaskRunning = new TaskRunningCondition(),
            ConditionType.TaskEventIsFinish => TaskEvent = new TaskEventFinishCondition(),
            ConditionType.TaskIsCommit => TaskCommit = new TaskCommitCondition(),
            ConditionType.ItemLimit => ItemLimit = new ItemLimitCondition(),
            ConditionType.TeamCheck => TeamCheck = new TeamCheckCondition(),
            ConditionType.GuildLevelLimit => GuildLevel = new GuildLevelLimitCondition(),
            ConditionType.TreasureActived => TreasureActived = new TreasureActivedCondition(),
            ConditionType.ServerOpendDay => ServerOpendDay = new ServerOpendDayCondition(),
            ConditionType.FinishLevel => FinishLevel = new FinishLevelCondition(),
            ConditionType.RiskLevelLimit => RiskLevelLimit = new RiskLevelLimitCondition(),
            ConditionType.PlayerJob => PlayerJob = new PlayerJobCondition(),
            ConditionType.CheckBuff => CheckBuff = new CheckBuffCondition(),
            ConditionType.TeamLevelLimt => TeamLevelLimt = new TeamLevelLimtCondition(),
            ConditionType.WantedAccepted => WantedAccepted = new WantedAcceptedCondition(),
            ConditionType.EquipIntensify => EquipIntensify = new EquipIntensifyCondition(),
            ConditionType.PartnerCount => PartnerCount = new PartnerCountCondition(),
            ConditionType.AmuletPolishing => AmuletPolishing = new AmuletPolishingCondition(),
            ConditionType.EquipQualityCount => EquipQualityCount = new EquipQualityCondition(),
            ConditionType.JobSkillLevelCount => JobSkillLevelCount = new JobSkillLevelCountCondition(),
            ConditionType.PersonDailyPass => PersonDailyPass = new PersonDailyPassCondition(),
            ConditionType.TeamDailyPass => TeamDailyPass = new TeamDailyPassCondition(),
            ConditionType.AppointSystemOpen => AppointSystemOpen = new AppointSystemOpenCondition(),
            ConditionType.CheckBlackBoard => CheckBlackBoard = new CheckBlackBoardCondition(),
            ConditionType.PowerModuleCheck => PowerModuleCheck = new PowerModuleCheckCondition(),
            ConditionType.SkillDotTotal => SkillDotTotal = new SkillDotTotalCondition(),
            ConditionType.AdventureCheck => AdventureCheck = new AdventureCheckCondition(),
            _ => null,
        };
        // Filling the object through the base type fills the field too. For a kind that fell to
        // the last arm nothing is read, so the record's arguments are not kept in this holder.
        typed?.OnDeSerializd(record);
    }

    /// <summary>The typed object of the current kind; none for a kind without a class or when its field is empty.</summary>
    public CMCondition? GetMCondition() => ConditionType switch
    {
        ConditionType.LevelLimit => LeveLimit,
        ConditionType.TaskIsFinish => TaskFinish,
        ConditionType.TaskIsRunning => TaskRunning,
        ConditionType.TaskEventIsFinish => TaskEvent,
        ConditionType.TaskIsCommit => TaskCommit,
        ConditionType.ItemLimit => ItemLimit,
        ConditionType.TeamCheck => TeamCheck,
        ConditionType.GuildLevelLimit => GuildLevel,
        ConditionType.TreasureActived => TreasureActived,
        ConditionType.ServerOpendDay => ServerOpendDay,
        ConditionType.FinishLevel => FinishLevel,
        ConditionType.RiskLevelLimit => RiskLevelLimit,
        ConditionType.PlayerJob => PlayerJob,
        ConditionType.CheckBuff => CheckBuff,
        ConditionType.TeamLevelLimt => TeamLevelLimt,
        ConditionType.WantedAccepted => WantedAccepted,
        ConditionType.EquipIntensify => EquipIntensify,
        ConditionType.PartnerCount => PartnerCount,
        ConditionType.AmuletPolishing => AmuletPolishing,
        ConditionType.EquipQualityCount => EquipQualityCount,
        ConditionType.JobSkillLevelCount => JobSkillLevelCount,
        ConditionType.PersonDailyPass => PersonDailyPass,
        ConditionType.TeamDailyPass => TeamDailyPass,
        ConditionType.AppointSystemOpen => AppointSystemOpen,
        ConditionType.CheckBlackBoard => CheckBlackBoard,
        ConditionType.PowerModuleCheck => PowerModuleCheck,
        ConditionType.SkillDotTotal => SkillDotTotal,
        ConditionType.AdventureCheck => AdventureCheck,
        _ => null,
    };

    /// <summary>
    /// Json.NET finds these methods by name: a public parameterless bool method called
    /// ShouldSerialize plus the member's exact name decides whether that member is written. The
    /// suffix therefore follows the field, not the kind. After a rename of only one of them the
    /// code still compiles, but the field is written for every kind, as null when it is empty.
    /// </summary>
    public bool ShouldSerializeLeveLimit() => ConditionType == ConditionType.LevelLimit;

    /// <summary>
    /// Looks at the kind alone, so an empty field of the current kind is still offered to the
    /// writer.
    /// </summary>
    public bool ShouldSerializeTaskFinish() => ConditionType == ConditionType.TaskIsFinish;

    public bool ShouldSerializeTaskRunning() => ConditionType == ConditionType.TaskIsRunning;

    /// <summary>
    /// The field is TaskEvent but the kind is TaskEventIsFinish; the method name has to follow the
    /// field.
    /// </summary>
    public bool ShouldSerializeTaskEvent() => ConditionType == ConditionType.TaskEventIsFinish;

    public bool ShouldSerializeTaskCommit() => ConditionType == ConditionType.TaskIsCommit;

    public bool ShouldSerializeItemLimit() => ConditionType == ConditionType.ItemLimit;

    public bool ShouldSerializeTeamCheck() => ConditionType == ConditionType.TeamCheck;

    /// <summary>
    /// Here too the names differ: field GuildLevel, kind GuildLevelLimit.
    /// </summary>
    public bool ShouldSerializeGuildLevel() => ConditionType == ConditionType.GuildLevelLimit;

    public bool ShouldSerializeTreasureActived() => ConditionType == ConditionType.TreasureActived;

    public bool ShouldSerializeServerOpendDay() => ConditionType == ConditionType.ServerOpendDay;

    public bool ShouldSerializeFinishLevel() => ConditionType == ConditionType.FinishLevel;

    public bool ShouldSerializeRiskLevelLimit() => ConditionType == ConditionType.RiskLevelLimit;

    public bool ShouldSerializePlayerJob() => ConditionType == ConditionType.PlayerJob;

    public bool ShouldSerializeCheckBuff() => ConditionType == ConditionType.CheckBuff;

    public bool ShouldSerializeTeamLevelLimt() => ConditionType == ConditionType.TeamLevelLimt;

    public bool ShouldSerializeWantedAccepted() => ConditionType == ConditionType.WantedAccepted;

    public bool ShouldSerializeEquipIntensify() => ConditionType == ConditionType.EquipIntensify;

    public bool ShouldSerializePartnerCount() => ConditionType == ConditionType.PartnerCount;

    public bool ShouldSerializeAmuletPolishing() => ConditionType == ConditionType.AmuletPolishing;

    public bool ShouldSerializeEquipQualityCount() => ConditionType == ConditionType.EquipQualityCount;

    public bool ShouldSerializeJobSkillLevelCount() => ConditionType == ConditionType.JobSkillLevelCount;

    public bool ShouldSerializePersonDailyPass() => ConditionType == ConditionType.PersonDailyPass;

    public bool ShouldSerializeTeamDailyPass() => ConditionType == ConditionType.TeamDailyPass;

    public bool ShouldSerializeAppointSystemOpen() => ConditionType == ConditionType.AppointSystemOpen;

    public bool ShouldSerializeCheckBlackBoard() => ConditionType == ConditionType.CheckBlackBoard;

    public bool ShouldSerializePowerModuleCheck() => ConditionType == ConditionType.PowerModuleCheck;

    public bool ShouldSerializeSkillDotTotal() => ConditionType == ConditionType.SkillDotTotal;

    /// <summary>
    /// For a kind without a field, such as GuidExisted, this and all the tests above answer false,
    /// which leaves ConditionType as the only member Json.NET writes.
    /// </summary>
    public bool ShouldSerializeAdventureCheck() => ConditionType == ConditionType.AdventureCheck;

    /// <summary>The condition kinds an editing tool offers.</summary>
    public static IReadOnlyList<TaskEnumOption<ConditionType>> GetConditionTypes() => TaskEnumUtils._conditiontypetypes;
}
