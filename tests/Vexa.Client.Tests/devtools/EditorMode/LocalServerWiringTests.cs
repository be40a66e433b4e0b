/*
 * Checks when the client's own traffic is passed on to the local test server. Start hooks up only
 * if both the GM switch and the local server setting are on. Once it has, a received main player
 * notice creates the player there and a sent move updates its position. The switches are
 * process-wide, so Dispose stops the wiring and puts them back before the bed goes.
 */
using EditorModeTest;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;

namespace Vexa.Client.Tests.DevTools.EditorMode;

[Collection(SharedStateCollection.Name)]
public sealed class LocalServerWiringTests : IDisposable
{
    private readonly bool _previousSwitch = GMSwitch.IsOn;
    private readonly LocalServerBed _bed = new();

    public void Dispose()
    {
        LocalServerWiring.Stop();
        DeveloperSwitches.SetLocalServer(null);
        DeveloperSwitches.SetGm(_previousSwitch);
        _bed.Dispose();
    }

    private static void Deliver(UserMainDataNotify notice)
    {
        // The notice takes the same path as a received message: it is queued and handled by the
        // update below, so its effects are in place when this method returns.
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)MsgIDEnum.UserMainDataNotifyID, data = notice, messageName = nameof(UserMainDataNotify) });
        NetworkManager.Instance.OnMyUpdate();
    }

    private static UserMainDataNotify Notice() => new() { EntityID = LocalServerBed.PlayerID, Prop = new PropBaseSyncList() };

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_the_GM_switch_or_the_setting_nothing_is_hooked_up(bool gm, bool setting)
    {
        DeveloperSwitches.SetGm(gm);
        DeveloperSwitches.SetLocalServer(setting);

        LocalServerWiring.Start();
        Deliver(Notice());

        Assert.False(LocalServerWiring.IsStarted);
        Assert.Null(_bed.Server.localEntityManager.MainPlayer);
    }

    [Fact]
    public void With_the_setting_the_main_players_data_and_moves_reach_the_local_server()
    {
        DeveloperSwitches.SetGm(true);
        DeveloperSwitches.SetLocalServer(true);
        LocalServerWiring.Start();

        Deliver(Notice());
        var move = new MoveMsg2 { Pos = new ProtoMsg.Vector3 { X = 3, Z = 4 }, Rot = 9 };
        MessageMirror.OnRpcSent(ServerType.ServerTypeScene, (int)MsgIDEnum.MoveMsg2ID, move, false, 0, true);
        // The message is changed after it was mirrored. The position must stay at 3, so the local
        // server may not go on reading the caller's object.
        move.Pos.X = 100;

        var player = _bed.Server.localEntityManager.MainPlayer;
        Assert.Equal(LocalServerBed.PlayerID, player?.EntityID);
        Assert.Equal(3, player!.Pos!.X);
    }
}
