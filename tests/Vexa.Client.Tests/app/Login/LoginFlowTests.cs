/*
 * Runs the login from the page's SDK login to the game server hand-over, in one process, against
 * LoginBed's login service and loopback game server. Game time moves only as the tests run the
 * host's frames, so they advance it past the page's delayed login and then wait for a reply to
 * land in GameLoginInfo or the module before taking the next step. Beside the full click path, the
 * tests cover refused choices, requests to an address where nobody answers, and the state that
 * entering or showing the login sets up.
 */
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.SDK;
using VexaProject.Service.User;
using VexaProject.UI.Login;

namespace Vexa.Client.Tests.App.Login;

[Collection(SharedStateCollection.Name)]
public sealed class LoginFlowTests
{
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";

    [Fact]
    public void Clicking_through_the_page_the_group_list_and_the_role_window_brings_the_new_role_to_the_game_servers_verify()
    {
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        bed.Host.Advance(2.1f); // the page starts the SDK login 2 s after it opened
        bed.Host.Until(() => module.RecommendGroupInfo is not null);
        page.PrivacyToggle!.IsOn = true; // the consent of the player the SDK logged in
        Assert.True(page.Transform.Find(Ui + "LoginInfoPanel")!.SceneObject.ActiveSelf);
        LoginBed.Click(page.Transform, Ui + "LoginInfoPanel/DefaultArea");
        var areas = bed.Open<AreaListWindow>(AreaListWindow.AssetPath);
        Assert.Equal(0f, page.SceneObject.GetComponent<CanvasGroup>()!.Alpha); // the window hides the page
        LoginBed.Click(areas.Tabs[1].M_Btn);
        var listed = areas.M_GroupRoot!.Content!.Transform;
        // An entry may carry no group data, hence the null-conditional; First throws if group 1 is
        // not under the chosen tab.
        var group = Enumerable.Range(0, listed.ChildCount).Select(i => listed.GetChild(i).SceneObject.GetComponent<ItemGroup>()!)
            .First(entry => entry.M_GroupInfo?.groupID == 1);
        LoginBed.Click(group.M_Btn);
        var roles = bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        Assert.False(roles.IsSelectRolePanel); // a new account has no role on the group
        LoginBed.Click(roles.Transform, Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate");
        var naming = bed.Open<BenameWidget>(VexaProjectDef.UIDef.BenameWidget);
        LoginBed.Click(naming.Transform, Ui + "Content/BtnOk");
        // A connected peer is not enough: the verify message is read below, so the wait also asks
        // for a first received message.
        bed.Host.Until(() => bed.GameServer.Peers.Count > 0 && bed.GameServer.Latest.Received.Count > 0);

        // The verify has to be the first message on the connection. Its role id must match the
        // request, the stored role and the local user data, and its token must be one the login
        // service's own store accepts for that role.
        var (pid, token) = bed.GameServer.Latest.Received[0].ReadVerify();
        Assert.Equal(GameLoginInfo.M_ChooseHeroReq!.PID, pid);
        Assert.Equal(roles.CurrentJob!.M_CharacterDataCell!.JobID, bed.Storage.Roles.Find(pid)!.JobId);
        Assert.NotNull(bed.Storage.Tokens.VerifyGameToken(pid, token));
        Assert.Equal(pid, UserManager.Instance.MainUserData!.playerRoleId);
        // A completed hand-over releases the login module; after a refused choice it stays, as the
        // next test asserts.
        Assert.Null(ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule));
    }

    [Fact]
    public void The_login_records_are_written_at_the_choice_and_kept_when_it_is_refused()
    {
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        bed.Host.Advance(2.1f); // the login page starts the SDK login
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        module.SelectServiceId(2);
        bed.Host.Until(() => GameLoginInfo.M_PickSrvAck is not null);
        bool? answered = null;

        // No role with this id was created in the bed's fresh database, so the service refuses the
        // choice. The nullable answer tells a refusal, false, from a callback that has not run
        // yet, null.
        module.ChoseHeroAck(987654, ok => answered = ok);
        bed.Host.Until(() => answered is not null);

        Assert.False(answered);
        Assert.Equal(module.GameServerIpAddress, GameLoginInfo.GameServerIpAddress);
        // The records go under the configured address, not under the port the service inside the program got this run.
        string address = GlobalDataConfig.Instance.GetUrl()!;
        Assert.NotEqual(address, module.GameServerIpAddress);
        // The role record is keyed by configured address, login id and group, the final 2 being
        // the group picked above; the login id record is keyed by address alone.
        Assert.Equal(987654UL, SaveManager.Instance.Load<ulong>("RecordLoginPID_" + address + "_" + module.M_RecordLoginID + "_2", "LoginModule", "data"));
        Assert.Equal(module.M_RecordLoginID, SaveManager.Instance.Load<string>("RecordLoginID_" + address, "LoginModule", "data"));
        Assert.True(SaveManager.Instance.KeyExists("RecordGroupInfo_" + address + "_" + module.M_RecordLoginID, "LoginModule", "data"));
        Assert.NotNull(ModuleManager.Instance.GetModule(ModuleDef.Name.LoginModule));

        // After a restart the service answers on another port; the role window still finds the role chosen last.
        ModuleManager.Instance.ReleaseAll();
        // Changed while no login module exists, so the new one starts with the new address. The
        // role id can be found again only because the record's key does not contain that address.
        LoginAddress.EmbeddedServiceAddress = "http://127.0.0.1:1/";
        var again = bed.ShowLoginModule();
        Assert.Equal(987654UL, again.M_RecordLoginPID);
    }

    [Fact]
    public void A_group_list_refresh_that_fails_in_transport_ends_the_refreshing()
    {
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        bed.Host.Advance(2.1f); // the login page starts the SDK login
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        var refreshes = 0;
        module.RegisterRefreshGroupListAction(() => refreshes++);
        var liveAddress = module.GameServerIpAddress;

        // Only the address changes, so the refresh already under way fails in transport instead of
        // getting an error reply.
        module.GameServerIpAddress = "http://127.0.0.1:1/";
        bed.Host.Advance(21f);
        bed.Host.Until(() => bed.Log.TextsAt(LogLevel.Error).Any(line => line.Contains("127.0.0.1:1/loginAfter/getGroupList", StringComparison.Ordinal)));
        bed.Host.Idle(100);
        // The working address comes back before counting: if refreshing were still going on, its
        // next request would go there and raise the count during the 45 s that follow.
        module.GameServerIpAddress = liveAddress;
        var sentBefore = ListRequestsTo(bed, liveAddress);
        bed.Host.Advance(45f);
        bed.Host.Idle(300);

        Assert.Equal(0, refreshes);
        Assert.Equal(sentBefore, ListRequestsTo(bed, liveAddress));
    }

    /// <summary>
    /// Counts the group list requests sent to one address by the line HttpUtils logs for each; the
    /// text here must stay in step with that line.
    /// </summary>
    private static int ListRequestsTo(LoginBed bed, string address) =>
        bed.Log.TextsAt(LogLevel.Warning).Count(line => line.Contains("[HttpUtils] SendHttp url: " + address + "loginAfter/getGroupList method: Post body:", StringComparison.Ordinal));

    [Fact]
    public void A_group_pick_from_the_owned_list_that_fails_in_transport_calls_the_list_nothing_back_and_shows_no_tip()
    {
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        bed.Host.Advance(2.1f); // the login page starts the SDK login
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        // Set up after the login, so that the check at the end concerns the tips of the group
        // pick.
        using var tips = new SystemMessageRecorder();
        bool? answered = null;

        module.GameServerIpAddress = "http://127.0.0.1:1/";
        module.LoginGroupId(1, ok => answered = ok);
        bed.Host.Until(() => bed.Log.TextsAt(LogLevel.Error).Any(line => line.Contains("127.0.0.1:1/loginAfter/pickGroup error:", StringComparison.Ordinal)), timeoutMs: 15_000);
        // A request spinner opens 1 s after sending and runs for 20 s, so by 21 s a time-out tip
        // would have appeared if this pick had such a spinner.
        bed.Host.Advance(21f);

        Assert.Null(answered);
        Assert.Null(GameLoginInfo.M_PickSrvAck);
        Assert.Empty(tips.SystemMessages);
    }

    [Fact]
    public void A_chosen_role_enters_with_its_saved_auto_battle_exclusions_and_its_first_map_load_fades_from_black()
    {
        using var bed = LoginBed.Start();
        try
        {
            var module = bed.ShowLoginModule();
            bed.Host.Advance(2.1f); // the login page starts the SDK login
            bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
            // Put straight into the store for the account just logged in, on group 2, and before
            // that group is picked, so the service already knows the role when it is chosen.
            var role = bed.Storage.Roles.Create(GameLoginInfo.M_UserLoginNAck!.UID, 2, "Rowan", 1, 11, "255;255;255", "255;255;255")!;
            // Saved under the role's own key ahead of the choice, because entering with the role
            // is what loads the list into BattleManager.
            SaveManager.Instance.Save(BattleManager.ForbidSettingKey(role.Pid), new List<int> { 4, 6 }, BattleManager.SettingFolder, "data");
            module.SelectServiceId(2);
            bed.Host.Until(() => GameLoginInfo.M_PickSrvAck is not null);
            bool? answered = null;

            module.ChoseHeroAck(role.Pid, ok => answered = ok);
            bed.Host.Until(() => answered is not null);

            Assert.True(answered);
            Assert.Equal([4, 6], BattleManager.Instance.ForbidSkillPoss);
            Assert.True(BattleManager.Instance.GetIsForbiddeSkillPos(6));
            // Position 3 is not in the saved list, which shows that the check reads the list and
            // does not forbid every position.
            Assert.False(BattleManager.Instance.GetIsForbiddeSkillPos(3));
            Assert.True(VexaScenesManager.Instance.CreateRoleLoadMap);
            var loading = UIManager.Instance.GetLoadingView()!;
            Assert.True(loading.IsToBlack);
            Assert.True(loading.Transform.Find("LoadingLite")!.SceneObject.ActiveSelf);
        }
        finally
        {
            // Both managers are process-wide, so the loaded exclusions and the first-load flag are
            // cleared here for the tests that follow.
            BattleManager.Instance.Release();
            VexaScenesManager.Instance.CreateRoleLoadMap = false;
        }
    }

    [Fact]
    public void Showing_the_login_plays_its_music_and_brings_back_the_world_camera_in_its_login_place_and_the_entity_layers()
    {
        using var bed = LoginBed.Start();
        var camera = new SceneObject("WorldCamera") { Tag = Camera.MainCameraTag };
        try
        {
            camera.AddComponent<Camera>();
            camera.AddComponent<GameCamera>();
            // The camera and the entity layers start switched off, so finding them active
            // afterwards proves that showing the login turned them on.
            camera.SetActive(false);
            DynamicUIRoot.EntityUIRoot?.SetActive(false);
            Vexa.Client.Resources.EntityRoot.Instance.SceneObject.SetActive(false); // as a world left behind may leave them
            SoundManager.Instance.Init(); // the shipped sound-bank index holds the login music

            bed.ShowLoginModule();
            bed.Open<UILoginPage>(LoginModule.LoginPagePath);

            Assert.Equal(LoginModule.LoginMusic, SoundManager.Instance.LastBGMName);
            Assert.True(camera.ActiveSelf);
            Assert.Equal(new System.Numerics.Vector3(0f, 1.2f, -2.7f), camera.Transform.LocalPosition);
            Assert.Equal(5f, camera.Transform.LocalEulerAngles.X, 3);
            Assert.True(Vexa.Client.Resources.EntityRoot.Instance.SceneObject.ActiveSelf);
            // The entity UI root may not exist in this bed; a missing one passes, but an existing
            // one must be active.
            Assert.True(DynamicUIRoot.EntityUIRoot is null or { ActiveSelf: true });
        }
        finally
        {
            // The camera manager outlives the test, so it is cleared before the camera made here
            // is destroyed.
            CameraManager.Instance.Clear();
            SceneObject.Destroy(camera);
        }
    }
}
