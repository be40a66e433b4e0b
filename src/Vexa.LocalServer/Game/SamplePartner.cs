using Google.Protobuf;
using ProtoMsg;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The sample partner: a partner of the sample table in the role's battle line-up, pushed at entry, and the answer to
/// a request to call it onto the field.
/// </summary>
public static class SamplePartner
{
    /// <summary>The partner's row in the sample Partner table.</summary>
    public const long PartnerIndex = 70001;

    /// <summary>How long a called partner stays on the field, in milliseconds.</summary>
    public const long FieldMilliseconds = 20_000;

    private const ulong RecordId = 1;
    private const string PartnerRecord = "partner";
    private const long FullHealth = 10_000;

    /// <summary>The level of each partner the sample gives, in its record and over its head on the field.</summary>
    public const int Level = 1;

    /// <summary>The partner the daily ring's first hand-in gives: kept, not in the battle line-up.</summary>
    public const long GivenIndex = 70002;

    private const ulong GivenRecordId = 2;

    /// <summary>The pushed partner record: the sample partner in battle, at full health.</summary>
    public static DBUpUserDatasReq Record(ulong roleId)
    {
        var partner = new PartnerMD { ID = RecordId, PID = roleId, Index = PartnerIndex, CurStar = 1, Level = Level, State = PartnerState.InBattle, CurHp = FullHealth };
        var push = new DBUpUserDatasReq { PID = roleId };
        push.DBList.Add(new DBDataModel { KeyName = PartnerRecord + ":" + RecordId, MsgContent = partner.ToByteString() });
        return push;
    }

    /// <summary>The pushed record of a partner a task gave, outside the battle line-up.</summary>
    public static DBUpUserDatasReq Given(ulong roleId, long index)
    {
        var partner = new PartnerMD { ID = GivenRecordId, PID = roleId, Index = index, CurStar = 1, Level = Level, State = PartnerState.DefaultState, CurHp = FullHealth };
        var push = new DBUpUserDatasReq { PID = roleId };
        push.DBList.Add(new DBDataModel { KeyName = PartnerRecord + ":" + GivenRecordId, MsgContent = partner.ToByteString() });
        return push;
    }

    /// <summary>The announcement that a newly given partner appears; it takes no time on the field.</summary>
    public static PartnerConcretizeRet Appears(long index) => new() { Index = index, Ret = PartnerOperate.OpOk };

    /// <summary>Where a called partner comes, beside its host: a step to the host's right along x.</summary>
    public static readonly Vector3 Beside = new(1.5f, 0, 0);

    private const ulong FieldEntityIds = 0x5000_0000_0000_0000UL;

    /// <summary>The partner a role called, as the space shows it: beside the role, owned by it, at full health.</summary>
    public static WorldUnit OnField(ulong roleId, Vector3 rolePosition) =>
        new(FieldEntityIds + roleId, WorldUnitKind.Partner, (uint)PartnerIndex, "Partner " + PartnerIndex, [rolePosition + Beside],
            FieldPartners.Speed, loops: false, maxHp: FullHealth, hostId: roleId, level: Level);

    /// <summary>The sample partner's skill, which it uses as it comes onto the field.</summary>
    public const int SkillId = 7002;

    /// <summary>The cooldown of the partner's skill from its call at <paramref name="now"/>: as long as it stays on the field.</summary>
    public static CDUpdateNotice SkillCooldown(long now) => SkillCooldownUntil(now + FieldMilliseconds);

    /// <summary>The cooldown of the skill of a partner that leaves the field at <paramref name="leaves"/>: from its call until then.</summary>
    public static CDUpdateNotice SkillCooldownUntil(long leaves) => new()
    {
        CDInfo = new CDData { BattleSkillID = SkillId, CDKey = SkillId, StartCDTime = leaves - FieldMilliseconds, EndCDTime = leaves },
    };

    /// <summary>
    /// A call of the sample partner comes onto the field now, unless it is still on the field from the role's last
    /// call; any other partner is not the role's.
    /// </summary>
    public static PartnerConcretizeRet Concretize(PartnerConcretizeReq request, PartnerField field, long now) => request.Index != PartnerIndex
        ? new PartnerConcretizeRet { Index = request.Index, Ret = PartnerOperate.OpFailNoPar }
        : field.TryCall(now, FieldMilliseconds)
            ? new PartnerConcretizeRet { Index = request.Index, Ret = PartnerOperate.OpOk, Start = now, End = now + FieldMilliseconds }
            : new PartnerConcretizeRet { Index = request.Index, Ret = PartnerOperate.OpFailInCoolDown };
}
