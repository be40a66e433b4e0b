using Vexa.Client.Config;
using Vexa.Client.UI;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.UI.Login;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Login;

/// <summary>The role window on a group where the account has roles, against the local login service.</summary>
public sealed class CreateRoleWindowTests
{
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";

    [Fact]
    public void Two_quick_clicks_on_start_send_one_choice_for_the_first_role_of_the_list()
    {
        using var bed = LoginBed.Start();
        var (roles, first) = OpenOnGroupWithRoles(bed);
        Assert.True(roles.IsSelectRolePanel);
        Assert.Equal(first, roles.CheckPlayerData!.PID);

        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/RightBottom/BtnStartGame");
        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/RightBottom/BtnStartGame");
        bed.Host.Until(() => bed.GameServer.Peers.Count > 0 && bed.GameServer.Latest.Received.Count > 0);

        Assert.Equal(first, bed.GameServer.Latest.Received[0].ReadVerify().Pid);
        Assert.Single(bed.Log.Lines, line => line.Text.Contains("ChooseHeroHandler method: Post body", StringComparison.Ordinal));
    }

    [Fact]
    public void The_close_button_leads_from_the_create_panel_back_to_the_roles_and_then_out_to_the_login_page()
    {
        using var bed = LoginBed.Start();
        var (roles, first) = OpenOnGroupWithRoles(bed);
        var page = LoginBed.Panel<UILoginPage>(LoginModule.LoginPagePath)!;

        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/LeftCenter/TabContext1/Scroll View/Viewport/ContentRoot/CreatRoleRoot/BtnCreateNewRole");
        Assert.False(roles.IsSelectRolePanel);
        Assert.NotNull(roles.CurrentJob);
        LoginBed.Click(roles.Transform, Ui + "BtnClose");
        Assert.True(roles.IsSelectRolePanel);
        Assert.Equal(first, roles.CheckPlayerData!.PID);
        Assert.Equal(0f, page.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        LoginBed.Click(roles.Transform, Ui + "BtnClose");

        Assert.False(roles.IsOpen);
        Assert.Equal(1f, page.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("not the phrase", false)]
    [InlineData("确认删除", true)]
    public void A_role_is_deleted_only_after_the_phrase_is_typed_and_then_leaves_the_list(string typed, bool deleted)
    {
        using var bed = LoginBed.Start();
        var (roles, first) = OpenOnGroupWithRoles(bed);
        var account = GameLoginInfo.M_UserLoginNAck!.UID;

        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/LeftBottom/BtnDelRole(back)");
        var confirm = bed.Open<DeleteHeroWidget>(UIDef.DeleteHeroWidget);
        Assert.Equal("晨星", confirm.M_NickName!.Value);
        confirm.M_Input!.Field!.Text = typed;
        LoginBed.Click(confirm.Transform, Ui + "Content/BtnOk");
        if (deleted)
        {
            bed.Host.Until(() => roles.CheckPlayerData?.PID != first);
        }
        else
        {
            LoginBed.Click(confirm.Transform, Ui + "Content/BtnCancel");
            bed.Host.Advance(0.5f);
        }

        Assert.Equal(deleted ? 1 : 2, bed.Storage.Roles.OfAccountOnGroup(account, 1).Count);
        Assert.Equal(deleted, bed.Storage.Roles.Find(first) is null);
        Assert.Equal(deleted ? 1 : 2, roles.MyPlayerCount);
        Assert.False(confirm.IsOpen);
        Assert.True(roles.IsSelectRolePanel);
        Assert.NotEqual(deleted, roles.CheckPlayerData?.PID == first);
    }

    [Fact]
    public void The_preview_shows_the_selected_roles_model_then_the_chosen_jobs_and_goes_when_the_window_closes()
    {
        using var bed = LoginBed.Start();
        var (roles, _) = OpenOnGroupWithRoles(bed);
        bed.Host.Until(() => roles.Preview?.Model is not null);
        var roleModel = roles.Preview!.ModelPath;
        Assert.Equal(roleModel, ModelPathOfJob(101));
        Assert.NotNull(roles.M_Rawimg!.RenderTexture);
        Assert.True(roles.M_Rawimg.SceneObject.ActiveSelf);

        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/LeftCenter/TabContext1/Scroll View/Viewport/ContentRoot/CreatRoleRoot/BtnCreateNewRole");
        var jobModel = ModelPathOfJob(roles.CurrentJob!.M_JobDataCell!.ID);
        bed.Host.Until(() => roles.Preview.Model is not null && roles.Preview.ModelPath == jobModel);
        var shown = roles.Preview.Model!;
        LoginBed.Click(roles.Transform, Ui + "BtnClose");
        LoginBed.Click(roles.Transform, Ui + "BtnClose");

        Assert.NotEqual(roleModel, jobModel);
        Assert.Null(roles.Preview.Model);
        Assert.False(shown.ActiveSelf && shown.Transform.Parent?.SceneObject.Name == "CreateRolePreview");
    }

    private static string ModelPathOfJob(int jobId)
    {
        var tables = VexaProject.Service.LocalData.LocalDataManager.Instance;
        var avatar = tables.GetAvatarDataCell(tables.GetJobDataCell(jobId)!.HighAvatarID)!;
        return tables.GetModelDataCell(avatar.HighModelId)!.ModelsPath!;
    }

    private static (CreateRoleWindow Window, ulong FirstRole) OpenOnGroupWithRoles(LoginBed bed)
    {
        var module = bed.ShowLoginModule();
        bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        bed.Host.Advance(2.1f); // the login page starts the SDK login
        bed.Host.Until(() => module.RecommendGroupInfo is not null);
        var account = GameLoginInfo.M_UserLoginNAck!.UID;
        var first = bed.Storage.Roles.Create(account, 1, "晨星", 1, 101, "255;255;255", "255;255;255")!;
        bed.Storage.Roles.Create(account, 1, "暮雨", 1, 201, "255;255;255", "255;255;255");

        module.SelectServiceId(1);
        return (bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath), first.Pid);
    }
}
