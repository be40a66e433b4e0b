using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the personsecret.proto messages.</summary>
internal static class PersonsecretCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (6300, global::ProtoMsg.PersonSecretMD.Descriptor),
        (6301, global::ProtoMsg.PSStateModel.Descriptor),
        (6302, global::ProtoMsg.PSInstanceData.Descriptor),
        (6310, global::ProtoMsg.PSRewardNtf.Descriptor),
        (6311, global::ProtoMsg.PersonSecretDataRet.Descriptor),
        (6312, global::ProtoMsg.PersonSecretDayAwardReq.Descriptor),
        (6313, global::ProtoMsg.PersonSecretDayAwardRet.Descriptor),
        (6314, global::ProtoMsg.PersonSecretAchieveAwardReq.Descriptor),
        (6315, global::ProtoMsg.PersonSecretAchieveAwardRet.Descriptor),
        (6316, global::ProtoMsg.PersonSecretProgressDirtyAchieveRet.Descriptor),
        (6317, global::ProtoMsg.PersonSecretStateDirtyAchieveRet.Descriptor),
        (6318, global::ProtoMsg.PersonSecretSeasonDirtyRet.Descriptor),
        (6330, global::ProtoMsg.EnterPersonSercetReq.Descriptor),
        (6331, global::ProtoMsg.EnterPersonSercetRet.Descriptor),
        (6332, global::ProtoMsg.PersonSecretLevelDataRet.Descriptor),
        (6333, global::ProtoMsg.GameEndPersonSecretRet.Descriptor),
        (6334, global::ProtoMsg.PersonSecretReviveReq.Descriptor),
        (6335, global::ProtoMsg.PersonSecretReviveRet.Descriptor),
        (6336, global::ProtoMsg.PersonSecretRankMD.Descriptor),
        (6337, global::ProtoMsg.PersonSecretRankReq.Descriptor),
        (6338, global::ProtoMsg.PersonSecretRankRet.Descriptor),
        (6339, global::ProtoMsg.PersonSecretLastRankReq.Descriptor),
        (6340, global::ProtoMsg.PersonSecretLastRankRet.Descriptor),
        (6341, global::ProtoMsg.PersonSecretLastRewardReq.Descriptor),
        (6342, global::ProtoMsg.PersonSecretLastRewardRet.Descriptor),
        (6343, global::ProtoMsg.PersonSecretGMNtf.Descriptor),
        (6344, global::ProtoMsg.PSGetDailyRewardReq.Descriptor),
        (6345, global::ProtoMsg.PSGetDailyRewardRet.Descriptor),
        (6346, global::ProtoMsg.PSPassGameParams.Descriptor),
        (6347, global::ProtoMsg.PSResetMonsterReq.Descriptor),
        (6348, global::ProtoMsg.PSResetMonsterRet.Descriptor),
    ];
}
