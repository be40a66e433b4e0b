/*
 * Gathers the character, job, partner and growth tables behind one object and answers questions
 * that need more than a lookup by row key. The constructor asks the slot factory for one slot per
 * table, then builds the derived indexes from delegates that reach the tables through those slots.
 * Queries either scan a table's rows by column values or go through the shared partner-skill
 * pairs. The two maximum powers are kept in fields after a successful scan, and open assist seats
 * depend on a condition check that is supplied from outside.
 */
using VexaProjectDef;

namespace Vexa.Client.Config.Characters;

/// <summary>
/// The character, job, partner and growth tables of the configuration service with the lookups and
/// indexes derived from them.
/// </summary>
internal sealed class CharacterTables
{
    /// <summary>
    /// Zero doubles as "not found yet", so a scan that ends at 0 is repeated on the next call.
    /// Nothing in this class resets the two fields, so a value above 0 stays for the life of the
    /// instance, even if the table behind it changes.
    /// </summary>
    private long _levelExpMaxPower;
    private long _advGradeExpMaxPower;

    /// <summary>
    /// Each slot made with WhileEmpty gets a selector for its table's row dictionary, which must
    /// name the dictionary of that same table. The index delegates capture this instance and read
    /// the slot's Table when they run, so they see the table present then, not one fixed at
    /// construction.
    /// </summary>
    public CharacterTables(TableSlotFactory slots)
    {
        Job = slots.WhileEmpty<JobData>(t => t.StaticJobDatas);
        CharacterCreate = slots.WhileEmpty<CharacterCreateData>(t => t.StaticCharacterCreateDatas);
        Character = slots.WhileEmpty<CharacterData>(t => t.StaticCharacterDatas);
        FirstName = slots.WhileEmpty<FirstNameData>(t => t.StaticFirstNameDatas);
        LastName = slots.WhileEmpty<LastNameData>(t => t.StaticLastNameDatas);
        LevelExp = slots.WhileEmpty<LevelExpData>(t => t.StaticLevelExpDatas);
        AdvGradeExp = slots.WhileEmpty<AdvGradeExpData>(t => t.StaticAdvGradeExpDatas);
        Talent = slots.WhileEmpty<TalentData>(t => t.StaticTalentDatas);
        AttriTTNode = slots.WhileEmpty<AttriTTNodeData>(t => t.StaticAttriTTNodeDatas);
        Partner = slots.WhileEmpty<PartnerData>(t => t.StaticPartnerDatas);
        PartnerExp = slots.WhileEmpty<PartnerExpData>(t => t.StaticPartnerExpDatas);
        PartnerEquip = slots.WhileEmpty<PartnerEquipData>(t => t.StaticPartnerEquipDatas);
        PartnerNature = slots.WhileEmpty<PartnerNatureData>(t => t.StaticPartnerNatureDatas);
        ParConversion = slots.WhileEmpty<ParConversionData>(t => t.StaticParConversionDatas);
        ParSkill = slots.WhileEmpty<ParSkillData>(t => t.StaticParSkillDatas);
        PartnerSkillDesc = slots.WhileEmpty<PartnerSkillDescData>(t => t.StaticPartnerSkillDescDatas);
        PartnerAssistSlot = slots.WhileEmpty<PartnerAssistSlotData>(t => t.StaticPartnerAssistSlotDatas);
        Assist = slots.WhileEmpty<AssistData>(t => t.StaticAssistDatas);
        PowerPart = slots.WhileEmpty<PowerPartData>(t => t.StaticPowerPartDatas);
        PartUpperLimit = slots.WhileEmpty<PartUpperLimitData>(t => t.StaticPartUpperLimitDatas);
        PartEvalue = slots.WhileEmpty<PartEvalueData>(t => t.StaticPartEvalueDatas);
        // These two slots are made with WhileNull and pass no row selector, so the factory is not
        // told where their rows are, unlike for the tables above.
        Qualifications = slots.WhileNull<QualificationsData>();
        QualificationsExpend = slots.WhileNull<QualificationsExpendData>();
        // Groups by BelongSkill, so the key is a job skill and not a talent's own id. A table that
        // is null reaches the index builder as null rows.
        TalentsOfJobSkill = new(() => RowIndexes.Groups(Talent.Table?.StaticTalentDatas, row => row.BelongSkill));
        // Both partner-skill queries read this one pair list. Its rows may be null, so each query
        // filters them out itself.
        ParSkillPairs = new(() => RowIndexes.Pairs(ParSkill.Table?.StaticParSkillDatas));
        // The outer key is SkillID and the inner key is Level: the description of skill 301 at
        // level 2 is found under 301, then 2.
        PartnerSkillDescByLevel = new(() => RowIndexes.ByPair(PartnerSkillDesc.Table?.StaticPartnerSkillDescDatas, row => row.SkillID, row => row.Level));
        Conversions = new ParConversionLadders(() => ParConversion.Table);
        // Takes three table delegates because the module index draws on the parts, their upper
        // limits and their evaluations together.
        PowerModules = new PowerModuleIndex(() => PowerPart.Table, () => PartUpperLimit.Table, () => PartEvalue.Table);
    }

    public TableSlot<JobData> Job { get; }
    public TableSlot<CharacterCreateData> CharacterCreate { get; }
    public TableSlot<CharacterData> Character { get; }
    public TableSlot<FirstNameData> FirstName { get; }
    public TableSlot<LastNameData> LastName { get; }
    public TableSlot<LevelExpData> LevelExp { get; }
    public TableSlot<AdvGradeExpData> AdvGradeExp { get; }
    public TableSlot<TalentData> Talent { get; }
    public TableSlot<AttriTTNodeData> AttriTTNode { get; }
    public TableSlot<PartnerData> Partner { get; }
    public TableSlot<PartnerExpData> PartnerExp { get; }
    public TableSlot<PartnerEquipData> PartnerEquip { get; }
    public TableSlot<PartnerNatureData> PartnerNature { get; }
    public TableSlot<ParConversionData> ParConversion { get; }
    public TableSlot<ParSkillData> ParSkill { get; }
    public TableSlot<PartnerSkillDescData> PartnerSkillDesc { get; }
    public TableSlot<PartnerAssistSlotData> PartnerAssistSlot { get; }
    public TableSlot<AssistData> Assist { get; }
    public TableSlot<PowerPartData> PowerPart { get; }
    public TableSlot<PartUpperLimitData> PartUpperLimit { get; }
    public TableSlot<PartEvalueData> PartEvalue { get; }
    public TableSlot<QualificationsData> Qualifications { get; }
    public TableSlot<QualificationsExpendData> QualificationsExpend { get; }

    /// <summary>The talents of each job skill, in table order.</summary>
    public LazyIndex<Dictionary<int, List<TalentDataCell>>> TalentsOfJobSkill { get; }

    /// <summary>The partner-skill rows as key and row pairs in table order.</summary>
    public LazyIndex<List<KeyValuePair<int, ParSkillDataCell?>>> ParSkillPairs { get; }

    /// <summary>Partner-skill descriptions by skill id, then level.</summary>
    public LazyIndex<Dictionary<int, Dictionary<int, PartnerSkillDescDataCell>>> PartnerSkillDescByLevel { get; }

    public ParConversionLadders Conversions { get; }

    public PowerModuleIndex PowerModules { get; }

    /// <summary>How a condition group other than 0 and −1 is evaluated for the main player; unset, such a group is not met.</summary>
    public Func<int, bool>? ConditionGroupCheck { get; set; }

    /// <summary>
    /// Matches the JobID column rather than the dictionary key, so the rows have to be searched;
    /// the result is null when no row fits, and callers must handle that.
    /// </summary>
    public CharacterCreateDataCell? CreationOfJob(int jobId) =>
        RowIndexes.First(CharacterCreate.Table?.StaticCharacterCreateDatas, row => row.JobID == jobId);

    /// <summary>
    /// Searches by the Level column, so the table's int key need not equal the level.
    /// </summary>
    public PartnerExpDataCell? PartnerLevel(int level) =>
        RowIndexes.First(PartnerExp.Table?.StaticPartnerExpDatas, row => row.Level == level);

    /// <summary>
    /// Group and level must both match, since a level alone can occur in several groups.
    /// </summary>
    public PartnerNatureDataCell? Nature(int group, int level) =>
        RowIndexes.First(PartnerNature.Table?.StaticPartnerNatureDatas, row => row.Group == group && row.Level == level);

    /// <summary>
    /// A row is identified by aptitude id and break step together; the matching cost is looked up
    /// in AptitudeCost with the same kind of pair.
    /// </summary>
    public QualificationsDataCell? Aptitudes(int id, int breakStep) =>
        RowIndexes.First(Qualifications.Table?.StaticQualificationsDatas, row => row.QualificationID == id && row.BreakStep == breakStep);

    public QualificationsExpendDataCell? AptitudeCost(int id, int breakStep) =>
        RowIndexes.First(QualificationsExpend.Table?.StaticQualificationsExpendDatas, row => row.QualificationsExpendID == id && row.BreakStep == breakStep);

    /// <summary>The row of the first pair, in table order, of the partner at the star.</summary>
    public ParSkillDataCell? PartnerSkillsAtStar(long partnerId, int star) =>
        ParSkillPairs.Value.Select(pair => pair.Value).FirstOrDefault(row => row is not null && row.Par == partnerId && row.Star == star);

    /// <summary>The partner's skill rows in the order of the pairs, in a new list.</summary>
    public List<ParSkillDataCell> PartnerSkills(long partnerId) =>
        [.. ParSkillPairs.Value.Select(pair => pair.Value).OfType<ParSkillDataCell>().Where(row => row.Par == partnerId)];

    /// <summary>The job's assist seats whose condition is met: 0 always, −1 never, any other group as the condition check says.</summary>
    public int OpenAssistSeats(uint job) =>
        RowIndexes.Where(PartnerAssistSlot.Table?.StaticPartnerAssistSlotDatas, row => row.Job_id == job).Count(row => IsMet(row.Condition));

    /// <summary>
    /// Returns the rows for the job and slot without testing any condition, unlike OpenAssistSeats,
    /// which counts only rows whose condition is met.
    /// </summary>
    public List<AssistDataCell> AssistSteps(int job, int slot) =>
        RowIndexes.Where(Assist.Table?.StaticAssistDatas, row => row.Job_id == job && row.Slot == slot);

    /// <summary>The highest level power, at least 0; kept once it is found above 0.</summary>
    public long LevelExpMaxPower() =>
        _levelExpMaxPower != 0 ? _levelExpMaxPower : _levelExpMaxPower = MaxPower(RowIndexes.Present(LevelExp.Table?.StaticLevelExpDatas).Select(row => row.Power));

    /// <summary>The highest adventure-grade power, at least 0; kept once it is found above 0.</summary>
    public long AdvGradeExpMaxPower() =>
        _advGradeExpMaxPower != 0 ? _advGradeExpMaxPower : _advGradeExpMaxPower = MaxPower(RowIndexes.Present(AdvGradeExp.Table?.StaticAdvGradeExpDatas).Select(row => row.Power));

    /// <summary>
    /// Folds from 0, so no rows, or only negative powers, give 0 instead of an exception. For
    /// example, 5, 12 and 7 give 12, while -3 alone gives 0.
    /// </summary>
    private static long MaxPower(IEnumerable<long> powers) => powers.Aggregate(0L, Math.Max);

    /// <summary>
    /// The fixed groups 0 and -1 are decided before the check is called, so the delegate never
    /// receives them. With no check set, the null result falls back to false: seats with conditions
    /// 0, -1 and 7 then count as one open seat.
    /// </summary>
    private bool IsMet(int conditionGroup) => conditionGroup switch
    {
        0 => true,
        -1 => false,
        _ => ConditionGroupCheck?.Invoke(conditionGroup) ?? false,
    };
}
