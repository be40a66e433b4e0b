using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>The player-record notices and the server's forced placement of the main player. Built by the game; the world manager hands its work to it.</summary>
internal interface IPlayerRecordNotices
{
    void OnFirstPaySignInfoNtf(MessageHandleData data);

    void OnSmallMonthCardInfoNtf(MessageHandleData data);

    void OnBattlePassInfoNtf(MessageHandleData data);

    void OnRechargeInfoNtf(MessageHandleData data);

    void OnQAPlayStartNtf(MessageHandleData data);

    void OnGNGPlayStartI2L(MessageHandleData data);

    void OnGVEStartI2S(MessageHandleData data);

    void OnGVEBossListNtf(MessageHandleData data);

    void OnServerSetPosNTFMsg(MessageHandleData data);

    void OnServerSetRotNTFMsg(MessageHandleData data);
}
