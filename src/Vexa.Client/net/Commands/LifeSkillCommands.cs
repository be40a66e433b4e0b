using Google.Protobuf.Reflection;

namespace Vexa.Client.Net;

/// <summary>The command ids of the lifeSkill.proto messages.</summary>
internal static class LifeSkillCommands
{
    public static readonly (int Cmd, MessageDescriptor Message)[] Pairs =
    [
        (7600, global::ProtoMsg.LifeSkillUserDataMD.Descriptor),
        (7601, global::ProtoMsg.UserSceneLogicDataMD.Descriptor),
        (7610, global::ProtoMsg.LifeSkillMapMineDataField.Descriptor),
        (7611, global::ProtoMsg.LifeSkillOneMapMineData.Descriptor),
        (7612, global::ProtoMsg.LifeSkillOneMineData.Descriptor),
        (7613, global::ProtoMsg.LifeSkillFormulationField.Descriptor),
        (7614, global::ProtoMsg.LifeSkillQTEItemInfo.Descriptor),
        (7615, global::ProtoMsg.MapNpcOrInterShowHideDataField.Descriptor),
        (7616, global::ProtoMsg.MapNpcOrInterHideData.Descriptor),
        (7620, global::ProtoMsg.LifeSkillCollectNtfSrv.Descriptor),
        (7621, global::ProtoMsg.LifeSkillProduceItemReq.Descriptor),
        (7622, global::ProtoMsg.LifeSkillQTEInfoNtf.Descriptor),
        (7623, global::ProtoMsg.LifeSkillQTEGameResultReq.Descriptor),
        (7624, global::ProtoMsg.LifeSkillQueryMapGatherObjInfoReq.Descriptor),
        (7625, global::ProtoMsg.LifeSkillQueryMapGatherMapInfoRet.Descriptor),
        (7626, global::ProtoMsg.LifeSkillUnlockFormulationReq.Descriptor),
    ];
}
