using ProtoMsg;
using Vexa.LocalServer.Game;

namespace Vexa.LocalServer.Tests.Support;

/// <summary>The sample instance's way in: a role kept beside the mirror gate, and a client's interaction with it to its end.</summary>
internal static class MirrorGateWalk
{
    public static readonly ulong Gate = SampleWorld.SceneObjectId(305);

    /// <summary>Keeps the fixture's role a step from the gate, where its next entry puts it.</summary>
    public static void StandBy(GameServerFixture fixture)
    {
        var gate = fixture.Server.World.Resident(Gate)!.Position;
        fixture.Storage.Roles.SavePosition(fixture.Role.Pid, SampleWorld.MapId, gate.X + 1, gate.Y, gate.Z);
    }

    /// <summary>Interacts with the gate until the server asks the client to enter the instance.</summary>
    public static Task<List<GameFrame>> PassAsync(GameTestClient client)
    {
        client.SendRpc(GameCommand.ClientInsReadyReq, new ClientInsReadyReq());
        client.SendRpc(GameCommand.LobbyServiceReq, new LobbyServiceReq { UID = Gate, ObjID = SampleWorld.MirrorGate, ObjType = ServiceObjEnum.ObjInteract });
        return client.ReadUntilAsync(GameCommand.UserCurEffNotify, f => UserCurEffNotify.Parser.ParseFrom(f.Payload).EffectID == SampleEffects.EnterInstanceEffectId);
    }
}
