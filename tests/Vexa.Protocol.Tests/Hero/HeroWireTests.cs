/*
 * Pins the byte form of the hero messages, from the stored record through battle info to skill,
 * talent and job transfer requests, and their order in hero.proto. Encodings gives a message and
 * its expected bytes, Readings gives byte forms a reader must accept together with the message
 * they mean, and Positions gives descriptors with their index. The inherited checks from
 * SchemaWireTests take the cases; the class declares no test of its own. Row, Position and Minus1
 * come from WireCase through the static using, so they appear below without a qualifier.
 */
using ProtoMsg;
using static Vexa.Protocol.Tests.Support.WireCase;

namespace Vexa.Protocol.Tests.Hero;

/// <summary>
/// To cover another hero message, add a row with its bytes and, where its place in the schema
/// matters, a position. Work the bytes out by hand from field numbers and wire types; copying them
/// from the output would make the row confirm whatever the code does.
/// </summary>
public sealed class HeroWireTests : Support.SchemaWireTests
{
    /// <summary>
    /// Builds a talent tree with a single node, used in both tables to keep nested rows readable.
    /// Tree(5, 2) is written as 0a 04 08 05 10 02: one map entry of 4 bytes with key 5 and value 2.
    /// Each call gives a new object, so rows do not share a tree.
    /// </summary>
    private static HeroTalentTree Tree(int node, int level) => new() { Tree = { [node] = level } };

    /// <summary>
    /// Negative numbers are sign-extended to 64 bits and take ten bytes: FailUnknown is -100 and
    /// starts with 9c, FailNoTalent is -2 and starts with fe. Minus1 is the ten-byte form of -1,
    /// hence the length 0a before it in the packed reward list. An id of 2^63 also needs ten bytes,
    /// nine of 80 and a final 01. A map value that is false is left out, so the team-daily entry is
    /// just 08 03, while an empty record as value would still be written. Lengths nest: tree 1
    /// wraps the 6 bytes of Tree(5, 2) in an entry of 10.
    /// </summary>
    public static IEnumerable<object[]> Encodings() =>
    [
        // Records.
        Row("hero record at defaults", new HeroMD(), ""),
        Row("hero record", new HeroMD { PID = 1, Job = 10, UsedTalentPoint = 1, TransJobRewardList = new TransJobRewardList { List = { 3 } } },
            "08 01 50 0a 80 01 01 8a 01 03 0a 01 03"),
        Row("negative job", new HeroMD { Job = -1 }, "50 " + Minus1),
        Row("present empty job skills", new HeroMD { JobSkillModel = new HeroJobSkillModel() }, "6a 00"),
        Row("talent tree and points", new HeroMD { TalentTree = new HeroTalentModel(), TalentPoint = 2 }, "72 00 78 02"),
        Row("locked position 2", new SkillPos { PosID = 2, Islocked = true }, "08 02 18 01"),
        Row("position at defaults", new SkillPos(), ""),
        Row("talent tree node 5 at level 2", Tree(5, 2), "0a 04 08 05 10 02"),
        Row("tree 1 in the talent model", new HeroTalentModel { AllTree = { [1] = Tree(5, 2) } }, "0a 0a 08 01 12 06 0a 04 08 05 10 02"),
        Row("job skills and cases", new HeroJobSkillModel
        {
            AllSkill = { new SingleSkillInfo { SkillDBID = 1, SkillLevel = 2, TalentID = 3 } }, CurSkillCaseID = 1,
            SkillCases = { new HeroSkillCaseData { CaseID = 1, PosList = { new SkillPos { PosID = 7 } } } },
        }, "0a 06 08 01 10 02 18 03 10 01 1a 06 08 01 1a 02 08 07"),
        Row("unnamed case", new HeroSkillCaseData { CaseID = 2 }, "08 02"),
        Row("offline battle save", new OfflineBattleSave(), ""),
        // Battle info, instances and world level.
        Row("world-level request", new WorldLevelReq(), ""),
        Row("world-level report", new WorldLevelConfirmReport(), ""),
        Row("offline battle data", new OfflineBattleData(), ""),
        Row("world level at defaults", new WorldLevelRet(), ""),
        Row("world level confirmed", new WorldLevelRet { IsConfirm = true }, "20 01"),
        Row("world level", new WorldLevelRet { SrvOpenDay = 1, LevelLimitId = 2, WorldMaxLevel = 3 }, "08 01 10 02 18 03"),
        Row("battle info with empty instance data", new HeroBattleInfo { InstanceData = new HeroInstanceData() }, "42 00"),
        Row("battle info", new HeroBattleInfo
        {
            Base = new HeroBaseInfo { Job = 1 }, SkillList = { new SingleSkillInfo() }, Skillposlist = { new SkillPos() },
            TaskList = new BrieflyTaskData(), GrowLineProps = { new EntityPropEntryMD { ID = 1 } },
        }, "0a 02 08 01 1a 00 22 00 32 00 3a 02 08 01"),
        Row("success rewards packed", new HeroDailyInstanceData { SuccessReward = { 1, 2 } }, "0a 02 01 02"),
        Row("success reward -1", new HeroDailyInstanceData { SuccessReward = { -1 } }, "0a 0a " + Minus1),
        Row("first-success rewards", new HeroDailyInstanceData { FirstSuccessReward = new BaseData { Data = { [1] = 1 } } }, "12 06 0a 04 08 01 10 01"),
        Row("person-secret progress", new HeroPersonSecretData { FloorID = 1, ExtraCount = 2, FirstPassRecords = { [3] = true } },
            "08 01 10 02 1a 04 08 03 10 01"),
        Row("team-daily progress", new HeroTeamDailyData { CanGet = true, FirstPassRecords = { [3] = false } }, "08 01 12 02 08 03"),
        Row("instance records", new HeroInstanceData { Daily = new(), Secret = new(), TD = new() }, "0a 00 12 00 1a 00"),
        Row("offline partner", new OfflinePartnerData { Data = new CreatePartnerSrv(), CurHP = 5, ReviveTime = 6 }, "0a 00 10 05 18 06"),
        Row("lobby hero wrapper", new LobbyHeroInfo { Hero = new HeroBattleInfo() }, "0a 00"),
        Row("battle-info list request", new GetHeroBattleInfoList { IdList = { 1, 2 }, LevelID = 3 }, "0a 02 01 02 10 03"),
        Row("level notice with id 2^63", new NotifyLeveChangeSrv { CurLevel = 1, PID = 1UL << 63 }, "08 01 10 80 80 80 80 80 80 80 80 80 01"),
        // Skill loadout and upgrades.
        Row("skill notice at defaults", new AllSkillNotice(), ""),
        Row("case 1 named abc", new AllSkillNotice { CaseID = 1, CaseName = "abc" }, "20 01 2a 03 61 62 63"),
        Row("skill notice lists", new AllSkillNotice { Skilllist = { new SingleSkillInfo { SkillDBID = 1 } }, Skillposlist = { new SkillPos { PosID = 2 } } },
            "0a 02 08 01 12 02 08 02"),
        Row("switch failed, unknown", new SwitchSkillPosRet { RetValue = SwitchSkillPosRet.Types.SwitchResult.FailUnknown },
            "08 9c ff ff ff ff ff ff ff ff 01"),
        Row("switch failed in battle", new SwitchSkillPosRet { RetValue = SwitchSkillPosRet.Types.SwitchResult.FailBattleState }, "08 06"),
        Row("switch request", new SwitchSkillPosReq { CaseID = 2, List = { [3] = 105 } }, "08 02 12 04 08 03 10 69"),
        Row("switch reply list", new SwitchSkillPosRet { CaseID = 2, List = { [3] = 105 } }, "10 02 1a 04 08 03 10 69"),
        Row("case renamed", new UpSkillCaseDataRet { Success = true }, "18 01"),
        Row("rename request", new UpSkillCaseDataReq { CaseID = 1, CaseName = "a" }, "08 01 12 01 61"),
        Row("upgrade request", new UpdateJobSkillReq { JobSkillID = 4 }, "08 04"),
        Row("upgrade in battle", new UpdateJobSkillRet { RetValue = UpdateJobSkillRet.Types.UpdateResult.FailInBattle, SkillDBID = 4, SkillLevel = 2 },
            "08 0b 10 04 18 02"),
        Row("upgrade notice without record", new UpdateJobSkillNotice(), ""),
        Row("reset request", new ResetJobSkillPointReq(), ""),
        Row("reset reply", new ResetJobSkillPointRet(), ""),
        Row("server slot switch", new SwitchSkillPosSrvReq { OldJobSkillID = 1, NewJobSkillID = 2, NewJobSkillLv = 3 }, "08 01 10 02 18 03"),
        Row("server slot switch failed", new SwitchSkillPosSrvRet { Ret = SwitchSkillPosSrvRet.Types.SwitchResult.FailUnknown },
            "08 9c ff ff ff ff ff ff ff ff 01"),
        Row("server upgrade failed in battle", new SkillUpgradeSrvRet { JobSkillID = 1, NewJobSkillLv = 2, Ret = SkillUpgradeSrvRet.Types.UpgradeResult.FailBattleState },
            "08 01 10 02 18 " + Minus1),
        Row("server upgrade", new SkillUpgradeSrvReq { JobSkillID = 1, NewJobSkillLv = 2 }, "08 01 10 02"),
        // Talents and job transfer.
        Row("talent switched", new SwitchTalentRet(), ""),
        Row("talent missing", new SwitchTalentRet { RetValue = SwitchTalentRet.Types.SwitchResult.FailNoTalent }, "08 fe ff ff ff ff ff ff ff ff 01"),
        Row("same talent", new SwitchTalentRet { RetValue = SwitchTalentRet.Types.SwitchResult.FailSameTalent }, "08 " + Minus1),
        Row("talent switch in battle", new SwitchTalentRet { RetValue = SwitchTalentRet.Types.SwitchResult.FailInBattle }, "08 fa ff ff ff ff ff ff ff ff 01"),
        Row("talent switch request", new SwitchTalentReq { JobSkillID = 1, TalentID = 2 }, "08 01 10 02"),
        Row("talent notice", new SwitchTalentNotice { SkillInfo = new SingleSkillInfo() }, "0a 00"),
        Row("transfer done, job 0", new TransJobRet { Success = true }, "10 01"),
        Row("transfer refused", new TransJobRet { Job = 2 }, "08 02"),
        Row("transfer request", new TransJobReq { Job = 2 }, "08 02"),
        Row("tree reset, clear", new TalentTreeResetReq { IsClear = true }, "10 01"),
        Row("tree reset reply", new TalentTreeResetRet { TreeID = 1, IsClear = true }, "08 01 10 01"),
        Row("node activation", new TalentNodeActiveReq { NodeID = 9 }, "08 09"),
        Row("node activation reply", new TalentNodeActiveRet { NodeID = 9 }, "08 09"),
        Row("automatic activation reply", new TalentNodeAutoRet { TreeID = 1, IsAll = true }, "08 01 10 01"),
        Row("condition reward", new TransJobCondRewardReq { ConfigID = 3 }, "08 03"),
        Row("condition reward reply", new TransJobCondRewardRet { ConfigID = 3 }, "08 03"),
    ];

    /// <summary>
    /// Repetition means different things by field kind. A repeated map key replaces the earlier
    /// value whole, so tree 1 ends with node 6 alone, and an entry without a value resets key 3 to
    /// false. A sub-record given twice is merged instead: level 3 from the first and talent 4 from
    /// the second. A varint is cut to 32 bits for an enumeration, so ff ff ff ff 0f is -1 just like
    /// the ten-byte form. Any non-zero varint makes a flag true, and an unlisted result is kept as
    /// its number 7.
    /// </summary>
    public static IEnumerable<object[]> Readings() =>
    [
        Row("reward list unpacked", new TransJobRewardList { List = { 3, 4 } }, "08 03 08 04"),
        Row("tree entry without value", new HeroTalentModel { AllTree = { [1] = new HeroTalentTree() } }, "0a 02 08 01"),
        Row("repeated tree key keeps the second", new HeroTalentModel { AllTree = { [1] = Tree(6, 1) } },
            "0a 0a 08 01 12 06 0a 04 08 05 10 02 0a 0a 08 01 12 06 0a 04 08 06 10 01"),
        Row("success rewards unpacked", new HeroDailyInstanceData { SuccessReward = { 1, 2 } }, "08 01 08 02"),
        Row("repeated first-pass key keeps the later", new HeroPersonSecretData { FirstPassRecords = { [3] = false } },
            "1a 04 08 03 10 01 1a 02 08 03"),
        Row("repeated slot key keeps the last", new SwitchSkillPosReq { List = { [3] = 7 } }, "12 04 08 03 10 69 12 04 08 03 10 07"),
        Row("five-byte varint result", new SwitchTalentRet { RetValue = SwitchTalentRet.Types.SwitchResult.FailSameTalent }, "08 ff ff ff ff 0f"),
        Row("unlisted result", new SwitchTalentRet { RetValue = (SwitchTalentRet.Types.SwitchResult)7 }, "08 07"),
        Row("flag from 2", new TalentNodeAutoReq { IsAll = true }, "10 02"),
        Row("notice record given twice", new SwitchTalentNotice { SkillInfo = new SingleSkillInfo { SkillLevel = 3, TalentID = 4 } },
            "0a 02 10 03 0a 02 18 04"),
    ];

    /// <summary>
    /// Indexes are zero-based over the fifty top-level messages, so the last entry is 49. The
    /// samples are spread from the first to the last, so a message inserted or dropped shifts the
    /// entries behind it and leaves those before it passing, which narrows down where the schema
    /// changed. Nested types such as the result enumerations do not take up an index.
    /// </summary>
    public static IEnumerable<object[]> Positions() =>
    [
        Position(HeroMD.Descriptor, "hero.proto", 0),
        Position(TransJobRewardList.Descriptor, "hero.proto", 1),
        Position(HeroJobSkillModel.Descriptor, "hero.proto", 2),
        Position(HeroBaseInfo.Descriptor, "hero.proto", 5),
        Position(SkillPos.Descriptor, "hero.proto", 8),
        Position(HeroSkillCaseData.Descriptor, "hero.proto", 14),
        Position(LobbyHeroInfo.Descriptor, "hero.proto", 15),
        Position(AllSkillNotice.Descriptor, "hero.proto", 16),
        Position(SwitchTalentReq.Descriptor, "hero.proto", 19),
        Position(UpSkillCaseDataRet.Descriptor, "hero.proto", 25),
        Position(HeroBattleInfo.Descriptor, "hero.proto", 27),
        Position(NotifyLeveChangeSrv.Descriptor, "hero.proto", 32),
        Position(SwitchTalentNotice.Descriptor, "hero.proto", 33),
        Position(TransJobCondRewardRet.Descriptor, "hero.proto", 43),
        Position(ResetJobSkillPointReq.Descriptor, "hero.proto", 45),
        Position(WorldLevelConfirmReport.Descriptor, "hero.proto", 49),
    ];
}
