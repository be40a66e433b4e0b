/*
 * Plays a new role into the world in one client run and checks that a second run offers that role
 * and enters where it last stood. Each run has its own `LoginBed` and its own game server, and
 * both work on the same database file. `OpenRoleWindow` takes the login as far as the role window,
 * `Listen` collects the game messages of one command, and `EnterAsTheMapWould` pumps frames until
 * the enter message is in. The first server is stopped before the second one starts.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using VexaProject.Module;
using VexaProject.UI.Login;

namespace Vexa.Client.Tests.App.Login;

/// <summary>Two runs of the client against local servers that keep their store in one data folder between the runs.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RestartTests : IDisposable
{
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";
    /// <summary>
    /// Owner of every handler that `Listen` registers, so one `OffTargetMessage` call in `Dispose`
    /// drops them together.
    /// </summary>
    private static readonly object Listener = new();
    private readonly DataFolderScope _store = new();

    /// <summary>
    /// Both servers, both beds and the test's own storage open this one path; that is how the role
    /// gets from the first run to the second.
    /// </summary>
    private string Database => Path.Combine(_store.Root, "local.db");

    public void Dispose()
    {
        // The network manager is a singleton that outlives the test, so its handlers and its
        // update listener have to go here or they would run on in the next test.
        NetworkManager.Instance.OffTargetMessage(Listener);
        MonoHelper.RemoveUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        // Pooled connections keep the database file open after they are closed, so the pools are
        // emptied before the scope of its folder is disposed.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        _store.Dispose();
    }

    [Fact]
    public void The_role_created_and_moved_in_a_first_run_is_offered_in_the_second_and_enters_at_its_last_position()
    {
        ulong created;
        var game = StartGameServer();
        try
        {
            using (var bed = LoginBed.Start(databasePath: Database, gameServerAddress: game.Address.ToString()))
            {
                var roles = OpenRoleWindow(bed);
                Assert.False(roles.IsSelectRolePanel);
                LoginBed.Click(roles.Transform, Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate");
                LoginBed.Click(bed.Open<BenameWidget>(VexaProjectDef.UIDef.BenameWidget).Transform, Ui + "Content/BtnOk");
                // Registered before the frames that wait for it, so the enter message finds its
                // handler.
                var entered = Listen(4822);
                EnterAsTheMapWould(bed, entered);
                created = GameLoginInfo.M_ChooseHeroReq!.PID;

                var socket = NetworkManager.Instance.gameSocket;
                socket.SendRPCMsg(ServerType.ServerTypeSpace, new ClientInsReadyReq(), false, 0, false, false);
                socket.SendRPCMsg(ServerType.ServerTypeSpace, new MoveMsg2 { IsStart = true, Pos = new Vector3 { X = 4, Z = -12 }, Rot = 90 }, false, 0, false, false);
                var syncs = Listen(4804);
                // The role's PID is also its entity ID in the world, so this waits for a sync
                // about the player's own role before the bed is disposed and the client leaves.
                bed.Host.Until(() => syncs.Any(m => ((PropSyncList)m.data!).EntityID == created));
            }

            // The server saves in its own time, so the row is polled for up to 5 s through a
            // second storage on the same file. Both 4 and -12 are exact as floats, so the pattern
            // can compare them directly.
            var kept = new LocalStorage(Database).Roles;
            Assert.True(SpinWait.SpinUntil(() => kept.Find(created) is { PosX: 4f, PosZ: -12f }, 5000), "the game server did not keep the last position");
        }
        finally
        {
            OffLoop.Dispose(game);
        }

        game = StartGameServer();
        try
        {
            using var bed = LoginBed.Start(databasePath: Database, gameServerAddress: game.Address.ToString());
            var roles = OpenRoleWindow(bed);
            Assert.True(roles.IsSelectRolePanel);
            Assert.Equal(created, roles.CheckPlayerData!.PID);
            // Each `Listen` call fills a list of its own, so `entered[0]` below is the first enter
            // message of this run and not that of the first.
            var entered = Listen(4822);
            LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/RightBottom/BtnStartGame");
            EnterAsTheMapWould(bed, entered);

            var start = ((EnterSpaceNtf)entered[0].data!).StartPos;
            Assert.Equal((created, 4f, -12f), (((EnterSpaceNtf)entered[0].data!).EntityID, start.X, start.Z));
        }
        finally
        {
            OffLoop.Dispose(game);
        }
    }

    private GameServer StartGameServer() =>
        GameServer.Start(new LocalStorage(Database), new GameServerOptions { Step = TimeSpan.FromMilliseconds(20) });

    /// <summary>
    /// Goes from the login page to the role window without clicks: it waits until the login has
    /// brought a recommended group, then picks group 1 directly on the module.
    /// </summary>
    private static CreateRoleWindow OpenRoleWindow(LoginBed bed)
    {
        // The boot pumps the game connection's messages every frame; the bed leaves that to the test that reads them.
        MonoHelper.RemoveUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        // The removal above keeps this to one registration: the helper runs once in each of the
        // two runs, and a listener left from the first would pump the connection twice a frame.
        MonoHelper.AddUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
        var module = bed.ShowLoginModule();
        bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        bed.Host.Advance(2.1f); // the login page starts the SDK login
        bed.Host.Until(() => module.RecommendGroupInfo is not null);
        module.SelectServiceId(1);
        return bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
    }

    /// <summary>
    /// The map change holds the game messages until the map's scene is loaded; the headless bed loads no scene, so the
    /// hold is lifted as the loaded scene would lift it.
    /// </summary>
    private static void EnterAsTheMapWould(LoginBed bed, List<MessageHandleData> entered)
    {
        bed.Host.Until(() =>
        {
            // Lifted again at each poll, because the map change may set its hold at any frame of
            // the wait; lifting it once beforehand could come too early.
            NetworkManager.Instance.LockMessage(false);
            return entered.Count > 0;
        });
    }

    private static List<MessageHandleData> Listen(int cmd)
    {
        var seen = new List<MessageHandleData>();
        NetworkManager.Instance.OnMessageCmd(cmd, data => seen.Add(data), Listener, false);
        return seen;
    }
}
