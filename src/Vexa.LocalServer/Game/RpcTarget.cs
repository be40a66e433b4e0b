using Google.Protobuf;
using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>The entity a skill answer is addressed to: a bullet's messages go to the bullet's own entity.</summary>
public static class RpcTarget
{
    public static ulong Of(IMessage message, ulong owner) => message switch
    {
        BulletCreateRet created => created.OwnerEntityID,
        BulletEndRet ended => ended.OwnerEntityID,
        RunStageRet { RuntimeType: RuntimeEnumType.Bullet } report => report.OwnerEntityID,
        _ => owner,
    };
}
