/*
 * Maps ids between 5200 and 5271 to the descriptors of the combat messages. The ids fall into
 * three unbroken runs: data pieces from 5200 to 5218, skill requests from 5230 to 5235, and mostly
 * results and notices from 5250 to 5271.
 */
using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the battle.proto messages.</summary>
internal static class BattleCommands
{
    /// <summary>
    /// Requests and replies are mostly far apart here: SkillUseReq is 5230 and SkillUseRet 5255,
    /// PreSkillUseInputReq is 5232 and its Ret 5264. Only GetMoveBuffReq and GetMoveBuffRet (5270,
    /// 5271) are neighbours. Start and end results do sit together, as with BuffCreateRet and
    /// BuffEndRet at 5257 and 5258, yet RunStageForceEndRet (5263) is ten ids after RunStageRet
    /// (5253). PartnerAllCDListNtf (5267) and AllPartnerCDListNtf (5268) are two distinct messages
    /// whose names are easily swapped.
    /// </summary>
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (5200, global::ProtoMsg.BlackBoardNode.Descriptor),
        (5201, global::ProtoMsg.ArrayUint64.Descriptor),
        (5202, global::ProtoMsg.ArrayInt32.Descriptor),
        (5203, global::ProtoMsg.MapInt64.Descriptor),
        (5204, global::ProtoMsg.HurtNodeMsg.Descriptor),
        (5205, global::ProtoMsg.HurtData.Descriptor),
        (5206, global::ProtoMsg.CureNodeMsg.Descriptor),
        (5207, global::ProtoMsg.CureData.Descriptor),
        (5208, global::ProtoMsg.ManaNodeMsg.Descriptor),
        (5209, global::ProtoMsg.ManaData.Descriptor),
        (5210, global::ProtoMsg.SkillTarsMsg.Descriptor),
        (5211, global::ProtoMsg.SkillTarData.Descriptor),
        (5212, global::ProtoMsg.PosArray.Descriptor),
        (5213, global::ProtoMsg.OffsetNodeMsg.Descriptor),
        (5214, global::ProtoMsg.OffsetData.Descriptor),
        (5215, global::ProtoMsg.UpRotaNodeMsg.Descriptor),
        (5216, global::ProtoMsg.UpRotaData.Descriptor),
        (5217, global::ProtoMsg.BlackHoleNodeMsg.Descriptor),
        (5218, global::ProtoMsg.PreUserInputData.Descriptor),
        (5230, global::ProtoMsg.SkillUseReq.Descriptor),
        (5231, global::ProtoMsg.PreSkillUseReq.Descriptor),
        (5232, global::ProtoMsg.PreSkillUseInputReq.Descriptor),
        (5233, global::ProtoMsg.PreSkillUseInputCancelReq.Descriptor),
        (5234, global::ProtoMsg.PreSkillCancelReq.Descriptor),
        (5235, global::ProtoMsg.SkillQuitReq.Descriptor),
        (5250, global::ProtoMsg.CDUpdateNotice.Descriptor),
        (5251, global::ProtoMsg.CDData.Descriptor),
        (5252, global::ProtoMsg.RunLineData.Descriptor),
        (5253, global::ProtoMsg.RunStageRet.Descriptor),
        (5254, global::ProtoMsg.RuntimeSyncRet.Descriptor),
        (5255, global::ProtoMsg.SkillUseRet.Descriptor),
        (5256, global::ProtoMsg.SkillEndRet.Descriptor),
        (5257, global::ProtoMsg.BuffCreateRet.Descriptor),
        (5258, global::ProtoMsg.BuffEndRet.Descriptor),
        (5259, global::ProtoMsg.BulletCreateRet.Descriptor),
        (5260, global::ProtoMsg.BulletEndRet.Descriptor),
        (5261, global::ProtoMsg.PassiveSkillUseRet.Descriptor),
        (5262, global::ProtoMsg.PassiveSkillEndRet.Descriptor),
        (5263, global::ProtoMsg.RunStageForceEndRet.Descriptor),
        (5264, global::ProtoMsg.PreSkillUseInputRet.Descriptor),
        (5265, global::ProtoMsg.ReadyDeadNtf.Descriptor),
        (5266, global::ProtoMsg.RoleAllCDListNtf.Descriptor),
        (5267, global::ProtoMsg.PartnerAllCDListNtf.Descriptor),
        (5268, global::ProtoMsg.AllPartnerCDListNtf.Descriptor),
        (5269, global::ProtoMsg.PartnerSwitchEndTimeNtf.Descriptor),
        (5270, global::ProtoMsg.GetMoveBuffReq.Descriptor),
        (5271, global::ProtoMsg.GetMoveBuffRet.Descriptor),
    ];
}
