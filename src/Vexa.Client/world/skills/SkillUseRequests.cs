using Google.Protobuf;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Net;

namespace Vexa.Client.Skills;

/// <summary>
/// Where a unit's accepted skill requests go: the game connection's scene service by default; tests and tools may
/// put another sink in its place.
/// </summary>
public static class SkillUseRequests
{
    public static Action<IMessage> Send { get; set; } = SendToScene;

    private static void SendToScene(IMessage request) =>
        NetworkManager.Instance.gameSocket.SendRPCMsg(ServerType.ServerTypeScene, request, false, 0, true, true);

    /// <summary>The use kind of a cast method at a moment of the press: 1 use, 2 release a charge, 0 nothing.</summary>
    public static int UseKind(CastMethodType castMethod, E_BtnInputType inputType) => (castMethod, inputType) switch
    {
        (CastMethodType.DirectCast, E_BtnInputType.PointerDown) => 1,
        (CastMethodType.DirectCastOnLoosen or CastMethodType.WheelCast, E_BtnInputType.PointerUp) => 1,
        (CastMethodType.GatherWheelCast or CastMethodType.GatherWheelCastNoIndicator, E_BtnInputType.PointerDown) => 1,
        (CastMethodType.GatherWheelCast or CastMethodType.GatherWheelCastNoIndicator, E_BtnInputType.PointerUp) => 2,
        _ => 0,
    };

    /// <summary>The cast checks of the client: a press that makes no use fails, a dead or forbidden unit or a cooling slot is refused.</summary>
    internal static E_UseSkillResult Check(SkillContainer? slot, CastMethodType castMethod, E_BtnInputType inputType, World.VitalSignData? data)
    {
        int kind = UseKind(castMethod, inputType);
        if (kind == 0)
        {
            return E_UseSkillResult.Failed;
        }
        if (data is { IsDead: true })
        {
            return E_UseSkillResult.Status_Error;
        }
        if (slot is not null && (slot.IsNormalSkill ? data?.IsForbidAttack == true : data?.IsForbidSkill == true))
        {
            return E_UseSkillResult.ForbidAttack;
        }
        // A charge is released whatever the cooldown, which started with its press.
        if (kind == 1 && slot is { IsCD: true })
        {
            return E_UseSkillResult.CD_Not_Enough;
        }
        return E_UseSkillResult.Succeed;
    }
}
