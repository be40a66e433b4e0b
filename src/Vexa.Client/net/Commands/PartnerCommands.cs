using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the partner.proto messages.</summary>
internal static class PartnerCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (5800, global::ProtoMsg.PartnerMD.Descriptor),
        (5801, global::ProtoMsg.PartnerAptitudeMD.Descriptor),
        (5802, global::ProtoMsg.PartnerAptitudesMD.Descriptor),
        (5803, global::ProtoMsg.PartnerCDs.Descriptor),
        (5804, global::ProtoMsg.PartnerBattleReq.Descriptor),
        (5805, global::ProtoMsg.PartnerBattleRet.Descriptor),
        (5806, global::ProtoMsg.PartnerAssistReq.Descriptor),
        (5807, global::ProtoMsg.PartnerAssistRet.Descriptor),
        (5808, global::ProtoMsg.PartnerFallReq.Descriptor),
        (5809, global::ProtoMsg.PartnerFallRet.Descriptor),
        (5810, global::ProtoMsg.AllPartnerList.Descriptor),
        (5811, global::ProtoMsg.NoticePartnerList.Descriptor),
        (5812, global::ProtoMsg.PartnerSkillUseReq.Descriptor),
        (5813, global::ProtoMsg.PartnerConcretizeReq.Descriptor),
        (5814, global::ProtoMsg.PartnerConcretizeRet.Descriptor),
        (5815, global::ProtoMsg.PartnerSelectCDReq.Descriptor),
        (5816, global::ProtoMsg.PartnerSelectCDRet.Descriptor),
        (5817, global::ProtoMsg.PartnerUpgradeReq.Descriptor),
        (5818, global::ProtoMsg.PartnerUpgradeRet.Descriptor),
        (5819, global::ProtoMsg.PartnerChristenReq.Descriptor),
        (5820, global::ProtoMsg.PartnerChristenRet.Descriptor),
        (5821, global::ProtoMsg.PartnerChristenSaveReq.Descriptor),
        (5822, global::ProtoMsg.PartnerChristenSaveRet.Descriptor),
        (5823, global::ProtoMsg.PartnerLimitBreakReq.Descriptor),
        (5824, global::ProtoMsg.PartnerLimitBreakRet.Descriptor),
        (5825, global::ProtoMsg.PartnerUpStarReq.Descriptor),
        (5826, global::ProtoMsg.PartnerUpStarRet.Descriptor),
        (5827, global::ProtoMsg.CreatePartnerSrv.Descriptor),
        (5828, global::ProtoMsg.AskCreatePartnerSrv.Descriptor),
        (5829, global::ProtoMsg.PartnerCurPropUpdate.Descriptor),
        (5830, global::ProtoMsg.PartnerEquipUPReq.Descriptor),
        (5831, global::ProtoMsg.PartnerEquipUPRet.Descriptor),
        (5832, global::ProtoMsg.PartnerCallStateNtf.Descriptor),
        (5833, global::ProtoMsg.PartnerSystemMD.Descriptor),
        (5834, global::ProtoMsg.PartnerTeamCaseModel.Descriptor),
        (5835, global::ProtoMsg.PartnerUpdateTeamCaseReq.Descriptor),
        (5836, global::ProtoMsg.PartnerUpdateTeamCaseRet.Descriptor),
        (5837, global::ProtoMsg.PartnerUpgradeNewReq.Descriptor),
        (5838, global::ProtoMsg.PartnerUpgradeNewRet.Descriptor),
        (5839, global::ProtoMsg.TempPartnerCreateNtf.Descriptor),
        (5840, global::ProtoMsg.AddFirstSpacePartnerNtf.Descriptor),
    ];
}
