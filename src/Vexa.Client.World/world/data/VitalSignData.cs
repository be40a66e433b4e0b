using ProtoMsg;
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.World;

/// <summary>The data of a living unit: its server data, its skills by job skill id, its skill slots and its view data.</summary>
public sealed class VitalSignData : EntityBaseData
{
    /// <summary>The unit is the player's own hero.</summary>
    public bool isMainPlayer;
    public bool IsGVEBoss;
    public bool IsRobot;

    /// <summary>The unit shows a model.</summary>
    public bool hasModel = true;

    /// <summary>The unit object that owns this data.</summary>
    public NPCEntityBase? myOwnerNtt;

    /// <summary>The unit's controller.</summary>
    public EntityCtrlBase? myOwnerNttGroup;

    public bool M_is_JoySitckMoving { get; set; }

    public bool M_Is_Moveing { get; set; }

    public uint userId;

    /// <summary>The unit's skills by job skill id (the skill record's database id).</summary>
    public Dictionary<int, SingleSkillInfo> skillListMap => _skillsByJobSkill ??= [];

    // Made at the first skill list: a monster never receives one.
    private Dictionary<int, SingleSkillInfo>? _skillsByJobSkill;

    public readonly List<SkillPos> skillPosList = [];

    public string name = string.Empty;

    public VitalSignViewShowData? viewEnityData = new();

    public int teamId;

    public int ai;

    public Action<IList<CDData>>? ActionOnAllCDNotice;
    public Action<IList<CDData>>? ActionOnRoleAllCDListNtf;

    /// <summary>Called after the skill map and slot list were refilled from a full skill notice.</summary>
    public Action<object?>? ActionOnAllSkillNotice;

    /// <summary>Called with the replaced skill slots, or none when the replacement ends.</summary>
    public Action<List<TalentAndSlot>?>? ActionOnChangeSkillSlot;

    public Action<CDData>? ActionOnCDUpdateNotice;

    /// <summary>The skill slots currently replaced by a buff.</summary>
    public readonly List<TalentAndSlot> changeSkillSlots = [];

    public bool hasChangeSkillSlot;

    public bool HasChangeSkillSlot => hasChangeSkillSlot;

    public override void Create() => throw new NotImplementedException("Unit data is created with an entity id.");

    // Every form of Create comes here, so each life gets one new view data.
    public override void Create(ulong entityId)
    {
        base.Create(entityId);
        viewEnityData = new VitalSignViewShowData();
    }

    /// <summary>
    /// The base release, then the view data, the boss and robot flags, the skills, slots and replaced slots and the five
    /// callbacks; the main-player flag, the owners, the movement flags, the ids and the name stay.
    /// </summary>
    public override void Release()
    {
        base.Release();
        viewEnityData = null;
        IsGVEBoss = false;
        IsRobot = false;
        hasModel = true;
        hasChangeSkillSlot = false;
        _skillsByJobSkill?.Clear();
        skillPosList.Clear();
        changeSkillSlots.Clear();
        ActionOnAllCDNotice = null;
        ActionOnRoleAllCDListNtf = null;
        ActionOnAllSkillNotice = null;
        ActionOnChangeSkillSlot = null;
        ActionOnCDUpdateNotice = null;
    }

    public SingleSkillInfo? GetSingleSkillInfo(int jobSkillId) => _skillsByJobSkill?.GetValueOrDefault(jobSkillId);

    /// <summary>Puts a buff's skill-slot replacement in force (the given slots) or ends it (none), and reports it.</summary>
    public void UpdateChangeSlots(bool hasReplacement, IEnumerable<TalentAndSlot>? slots)
    {
        hasChangeSkillSlot = hasReplacement;
        changeSkillSlots.Clear();
        if (hasReplacement && slots is not null)
        {
            changeSkillSlots.AddRange(slots);
        }

        ActionOnChangeSkillSlot?.Invoke(hasReplacement ? changeSkillSlots : null);
    }

    public bool IsChangeSkillSlot(int slotId) => hasChangeSkillSlot && changeSkillSlots.Exists(slot => slot.SlotID == slotId);
}
