using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the other.proto messages.</summary>
internal static class OtherCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (9000, global::ProtoMsg.UserSundryMD.Descriptor),
        (9001, global::ProtoMsg.OfflineUserMD.Descriptor),
        (9002, global::ProtoMsg.RiskLevelMD.Descriptor),
        (9003, global::ProtoMsg.GloAuntionMD.Descriptor),
        (9004, global::ProtoMsg.GloRiskInfoMD.Descriptor),
        (9005, global::ProtoMsg.GloInfoSrvRet.Descriptor),
        (9006, global::ProtoMsg.UserSettingReq.Descriptor),
        (9007, global::ProtoMsg.UserSettingBatchReq.Descriptor),
        (9008, global::ProtoMsg.UserSettingBatchRet.Descriptor),
        (9009, global::ProtoMsg.UserSundryNtf.Descriptor),
        (9010, global::ProtoMsg.UpReplyHpReq.Descriptor),
        (9011, global::ProtoMsg.TickNtf.Descriptor),
        (9012, global::ProtoMsg.OfflineUserMDSrvNtf.Descriptor),
        (9013, global::ProtoMsg.CraftingTreasureMapReq.Descriptor),
        (9014, global::ProtoMsg.CraftingTreasureMapRet.Descriptor),
        (9015, global::ProtoMsg.OpenTreasureMapReq.Descriptor),
        (9016, global::ProtoMsg.OpenTreasureMapRet.Descriptor),
        (9017, global::ProtoMsg.DigTreasureEndNtf.Descriptor),
        (9018, global::ProtoMsg.BreakDigTreasureReq.Descriptor),
        (9019, global::ProtoMsg.RiskLevelUpReq.Descriptor),
        (9020, global::ProtoMsg.RiskLevelUpRet.Descriptor),
        (9021, global::ProtoMsg.GloInfoSrvReq.Descriptor),
        (9022, global::ProtoMsg.ChangeSrvRiskInfoReq.Descriptor),
        (9023, global::ProtoMsg.UpRiskLevelSrvNtf.Descriptor),
        (9024, global::ProtoMsg.TreMonID.Descriptor),
        (9025, global::ProtoMsg.GuideSignSetReq.Descriptor),
        (9026, global::ProtoMsg.GuideSignSetRet.Descriptor),
        (9027, global::ProtoMsg.ServerSignNtf.Descriptor),
        (9028, global::ProtoMsg.GetUserOfflineEntrysSrvReq.Descriptor),
        (9029, global::ProtoMsg.GetUserOfflineEntrysSrvRet.Descriptor),
        (9030, global::ProtoMsg.CreateOfflineRobotSrvReq.Descriptor),
        (9031, global::ProtoMsg.CreateOfflineRobotSrvRet.Descriptor),
        (9032, global::ProtoMsg.GetSystemOpenRewardReq.Descriptor),
        (9033, global::ProtoMsg.GetSystemOpenRewardRet.Descriptor),
        (9034, global::ProtoMsg.GoodsExchangeReq.Descriptor),
        (9035, global::ProtoMsg.GoodsExchangeRet.Descriptor),
        (9040, global::ProtoMsg.PlayerNameplateMD.Descriptor),
        (9041, global::ProtoMsg.GetOtherPlayerNameplateReq.Descriptor),
        (9042, global::ProtoMsg.GetOtherPlayerNameplateRet.Descriptor),
        (9043, global::ProtoMsg.FightPowerModel.Descriptor),
        (9044, global::ProtoMsg.ArrayItemModel.Descriptor),
        (9045, global::ProtoMsg.ArrayPartnerModel.Descriptor),
        (9046, global::ProtoMsg.ArraySlotModel.Descriptor),
        (9050, global::ProtoMsg.ServerRedPointNtf.Descriptor),
        (9051, global::ProtoMsg.GlobalGameRecordMD.Descriptor),
    ];
}
