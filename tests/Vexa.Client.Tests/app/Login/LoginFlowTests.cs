using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Net.Loopback;
using VexaProject.Module;
using VexaProject.Service.SDK;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.App.Login;

public sealed class LoginFlowTests
{
    [Fact]
    public async Task From_the_sdk_login_to_the_verify_the_role_reaches_the_game_server_with_a_token_the_login_service_issued()
    {
        await using var bed = await LoginBed.StartAsync();
        var module = bed.ShowLoginModule();
        bed.Ui.OnRoleWindow = pick => module.CreateAccount("勇者", 1, 20, null);

        SDKManager.Instance.Login();
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        module.SelectServiceId(1);
        bed.Host.Until(() => bed.GameServer.Peers.Count > 0 && bed.GameServer.Latest.Received.Count > 0);

        var (pid, token) = bed.GameServer.Latest.Received[0].ReadVerify();
        Assert.Equal(GameLoginInfo.M_ChooseHeroReq!.PID, pid);
        Assert.NotNull(bed.Storage.Tokens.VerifyGameToken(pid, token));
        Assert.Equal(pid, UserManager.Instance.MainUserData!.playerRoleId);
        Assert.Null(ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule));
        Assert.Equal(["page", "fade out", "roles", "fade"], bed.Ui.Opened.Where(step => !step.StartsWith("spinner", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task The_login_records_are_written_only_when_the_choice_succeeds()
    {
        await using var bed = await LoginBed.StartAsync();
        var module = bed.ShowLoginModule();
        SDKManager.Instance.Login();
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        module.SelectServiceId(2);
        bed.Host.Until(() => GameLoginInfo.M_PickSrvAck is not null);
        bool? answered = null;

        module.ChoseHeroAck(987654, ok => answered = ok);
        bed.Host.Until(() => answered is not null);

        Assert.False(answered);
        Assert.False(SaveManager.Instance.KeyExists("RecordLoginPID_" + module.GameServerIpAddress + "_10001_2", "LoginModule", "data"));
        Assert.False(SaveManager.Instance.KeyExists("RecordLoginID_" + module.GameServerIpAddress, "LoginModule", "data"));
        Assert.NotNull(ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule));
    }

    [Fact]
    public async Task A_group_list_refresh_that_gets_no_reply_does_not_end_the_refreshing()
    {
        await using var bed = await LoginBed.StartAsync();
        var module = bed.ShowLoginModule();
        SDKManager.Instance.Login();
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        var refreshes = 0;
        module.RegisterRefreshGroupListAction(() => refreshes++);
        var liveAddress = module.GameServerIpAddress;

        module.GameServerIpAddress = "http://127.0.0.1:1/";
        bed.Host.Advance(21f);
        bed.Host.Idle(300);
        module.GameServerIpAddress = liveAddress;
        bed.Host.Advance(21f);
        bed.Host.Until(() => refreshes > 0);

        Assert.Equal(1, refreshes);
    }
}
