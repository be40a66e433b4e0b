/*
 * Drives the role selection and creation window end to end against a local login service. A test
 * starts a LoginBed, logs in through the page, puts roles straight into the bed's storage, selects
 * group 1 and opens the window; the login has to come first because it supplies the account's UID.
 * From there a test clicks controls and runs the host until an awaited state appears, then checks
 * the window, the storage, the log or the game server. Login data, table rows and the screen size
 * live in statics shared between tests, so a test that changes a table row or the screen size puts
 * it back in a finally block.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Client.UI;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.UI.Login;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Login;

/// <summary>The role window on a group where the account has roles, against the local login service.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CreateRoleWindowTests
{
    /// <summary>
    /// Path prefix below a panel's own transform. The role window and the delete confirmation are
    /// both addressed through it, so a change in either hierarchy breaks the lookups here.
    /// </summary>
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";

    /// <summary>
    /// No host call stands between the two clicks, so the second arrives before the test has run
    /// the host to carry the first choice any further.
    /// </summary>
    [Fact]
    public void Two_quick_clicks_on_start_send_one_choice_for_the_first_role_of_the_list()
    {
        using var bed = LoginBed.Start();
        var (roles, first) = OpenOnGroupWithRoles(bed);
        Assert.True(roles.IsSelectRolePanel);
        Assert.Equal(first, roles.CheckPlayerData!.PID);

        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/RightBottom/BtnStartGame");
        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/RightBottom/BtnStartGame");
        // Peers is tested first so that Latest is read only once a peer has connected.
        bed.Host.Until(() => bed.GameServer.Peers.Count > 0 && bed.GameServer.Latest.Received.Count > 0);

        Assert.Equal(first, bed.GameServer.Latest.Received[0].ReadVerify().Pid);
        // The packet proves which role was chosen. The log proves the request went out once, as
        // Single fails on a second matching line as well as on none.
        Assert.Single(bed.Log.Lines, line => line.Text.Contains("ChooseHeroHandler method: Post body", StringComparison.Ordinal));
    }

    /// <summary>
    /// The same button has two meanings: on the create panel it steps back to the role list with
    /// the selection kept, and on the role list it closes the window.
    /// </summary>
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
        // The login page stays loaded behind the role window with an alpha of 0, and the last
        // close brings it back to 1.
        Assert.Equal(0f, page.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        LoginBed.Click(roles.Transform, Ui + "BtnClose");

        Assert.False(roles.IsOpen);
        Assert.Equal(1f, page.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// The confirm button alone is not enough: an empty text and a wrong text both leave the role
    /// in place, and only the exact phrase deletes it.
    /// </summary>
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
            // The deletion has come through once the window's selection has moved off the deleted
            // role.
            bed.Host.Until(() => roles.CheckPlayerData?.PID != first);
        }
        else
        {
            // A refused confirmation is closed with Cancel, so the confirmation ends up closed in
            // every case. The half second that follows gives a deletion sent by mistake time to
            // reach the storage before the counts are read.
            LoginBed.Click(confirm.Transform, Ui + "Content/BtnCancel");
            bed.Host.Advance(0.5f);
        }

        Assert.Equal(deleted ? 1 : 2, bed.Storage.Roles.OfAccountOnGroup(account, 1).Count);
        Assert.Equal(deleted, bed.Storage.Roles.Find(first) is null);
        Assert.Equal(deleted ? 1 : 2, roles.MyPlayerCount);
        Assert.False(confirm.IsOpen);
        Assert.True(roles.IsSelectRolePanel);
        // Reads as two rules: after a deletion the selection is no longer the first role, and
        // after a refusal it still is.
        Assert.NotEqual(deleted, roles.CheckPlayerData?.PID == first);
    }

    [Fact]
    public void The_developer_button_is_hidden_in_a_player_build_and_deletes_every_listed_role_then_leaves()
    {
        using var bed = LoginBed.Start();
        var (roles, _) = OpenOnGroupWithRoles(bed);
        var account = GameLoginInfo.M_UserLoginNAck!.UID;
        var button = roles.Transform.Find(Ui + "SelectRolePanel/LeftBottom/BtnDelAllRole")!.SceneObject;
        Assert.False(button.ActiveSelf);

        // The button object is inactive, so the click is given to its component directly to
        // exercise the handler behind it.
        LoginBed.Click(button.GetComponent<JButton>());
        bed.Host.Until(() => bed.Storage.Roles.OfAccountOnGroup(account, 1).Count == 0);

        Assert.False(roles.IsOpen);
        // The roles are deleted by separate requests, one for each of the two seeded roles, not by
        // one request for the group.
        Assert.Equal(2, bed.Log.Lines.Count(line => line.Text.Contains("DeleteHeroHandler method: Post body", StringComparison.Ordinal)));
    }

    // The preview stage stands between the job's picture and the job's information, on a wide phone, a 16:9 window and a tablet.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    [InlineData(1600, 1200)]
    public void The_creation_panels_stage_stands_clear_of_the_jobs_picture_and_its_information(int width, int height)
    {
        // The screen size is static, so it is saved here and restored in the finally block. It is
        // set before the bed starts, so the panels are built at the tested size.
        var screen = (Screen.Width, Screen.Height);
        (Screen.Width, Screen.Height) = (width, height);
        try
        {
            // Declared inside the try so that the bed is disposed before the old screen size comes
            // back.
            using var bed = LoginBed.Start();
            var (roles, _) = OpenOnGroupWithRoles(bed);
            LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/LeftCenter/TabContext1/Scroll View/Viewport/ContentRoot/CreatRoleRoot/BtnCreateNewRole");
            // Runs one frame on the newly shown create panel before its rectangles are measured.
            bed.Host.RunFrames(1);
            // Screen rectangles are used because the compared objects have different parents, and
            // local rectangles could not be set against each other.
            System.Drawing.RectangleF Area(string path) => roles.Transform.Find(Ui + path)!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;

            var stage = Area("Stage");
            // IntersectsWith is false for rectangles that only share an edge, so touching is
            // accepted and real overlap is not.
            Assert.False(stage.IntersectsWith(Area("CreatorRolePanel/RoleInfoContent")), $"the stage {stage} runs under the job's information");
            Assert.False(stage.IntersectsWith(Area("CreatorRolePanel/JobBackIcon")), $"the stage {stage} runs under the job's picture");
        }
        finally
        {
            (Screen.Width, Screen.Height) = screen;
        }
    }

    [Fact]
    public void The_preview_shows_the_selected_roles_model_then_the_chosen_jobs_and_goes_when_the_window_closes()
    {
        using var bed = LoginBed.Start();
        var (roles, _) = OpenOnGroupWithRoles(bed);
        // The model is not there as soon as the window opens, so the host has to run until it
        // arrives.
        bed.Host.Until(() => roles.Preview?.Model is not null);
        var roleModel = roles.Preview!.ModelPath;
        Assert.Equal(roleModel, ModelPathOfJob(101));
        Assert.NotNull(roles.M_Rawimg!.RenderTexture);
        Assert.True(roles.M_Rawimg.SceneObject.ActiveSelf);

        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/LeftCenter/TabContext1/Scroll View/Viewport/ContentRoot/CreatRoleRoot/BtnCreateNewRole");
        var jobModel = ModelPathOfJob(roles.CurrentJob!.M_JobDataCell!.ID);
        // Both conditions are needed: the model left from the role list also satisfies the null
        // check, and the path alone does not show that a model has loaded.
        bed.Host.Until(() => roles.Preview.Model is not null && roles.Preview.ModelPath == jobModel);
        // Kept in a local because the preview's own reference is null after the window closes.
        var shown = roles.Preview.Model!;
        LoginBed.Click(roles.Transform, Ui + "BtnClose");
        LoginBed.Click(roles.Transform, Ui + "BtnClose");

        // Guards the test itself: if both jobs used one model path, the wait above could pass
        // without any change of model.
        Assert.NotEqual(roleModel, jobModel);
        Assert.Null(roles.Preview.Model);
        // Accepts either way of taking the model off the stage: it may be inactive, or it may no
        // longer hang under the preview object. It fails only for a model that is still active
        // there.
        Assert.False(shown.ActiveSelf && shown.Transform.Parent?.SceneObject.Name == "CreateRolePreview");
    }

    /// <summary>
    /// Checks where the preview puts things: the role's model hangs under the view's ModelRoot
    /// inside a Display_Model instance, on the Entity layer, and plays the clip show_01.
    /// </summary>
    [Fact]
    public void The_preview_plays_the_creation_rows_presentation_clip_on_the_roles_model_in_the_display_model()
    {
        using var bed = LoginBed.Start();
        var (roles, _) = OpenOnGroupWithRoles(bed);
        bed.Host.Until(() => roles.Preview?.Model is not null);
        var view = roles.Preview!.View!;

        Assert.Equal("show_01", view.StateMachine.CurrentState?.Clip?.Name);
        // An instance carries the suffix "(Clone)", which is removed before the name is compared.
        Assert.Equal("Display_Model", view.SceneObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
        Assert.Same(view.ModelRoot, roles.Preview.Model!.Transform.Parent);
        Assert.Equal((int)E_LayerType.Entity, roles.Preview.Model.Layer);
        Assert.Equal(UIAsyncLoadState.LoadFinish, roles.Preview.LoadState);
    }

    /// <summary>
    /// Null, empty and blank clip names are treated alike: the preview falls back to idle_01, and
    /// the log line reads "null" in all three cases.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void A_creation_row_without_a_presentation_clip_plays_idle_01_and_says_so(string? clip)
    {
        using var bed = LoginBed.Start();
        var (roles, _) = OpenOnGroupWithRoles(bed);
        bed.Host.Until(() => roles.Preview?.Model is not null);
        var preview = roles.Preview!;
        var mage = VexaProject.Service.LocalData.LocalDataManager.Instance.M_CharacterCreateData!.StaticCharacterCreateDatas!.Values.First(row => row!.JobID == 201)!;
        // The row belongs to the shared table data, so its value is kept and restored in the
        // finally block. Without that, later tests would see the changed clip.
        var kept = mage.AppreaceAnim;
        mage.AppreaceAnim = clip;
        try
        {
            // The second entry is the role with job 201. Its row is changed before this click,
            // while the preview still shows job 101, so the new value is read when the model
            // switches.
            LoginBed.Click(Entries(roles)[1].M_Btn);
            bed.Host.Until(() => preview.Model is not null && preview.ModelPath == ModelPathOfJob(201));

            Assert.Equal("idle_01", preview.View!.StateMachine.CurrentState?.Clip?.Name);
            Assert.Contains(bed.Log.Lines, line => line.Text.Contains("[CreateRoleWindow] SetModel() Jobid=201,AppreaceAnim=null", StringComparison.Ordinal));
        }
        finally
        {
            mage.AppreaceAnim = kept;
        }
    }

    /// <summary>
    /// A player's name must be shown literally. If the marks were parsed, characters would be
    /// missing, the glyph size would change or a link would appear, and each of these is checked.
    /// </summary>
    [Fact]
    public void A_role_name_holding_tag_marks_shows_them_as_text_in_its_entry_and_its_delete_confirmation()
    {
        // Short enough for the entry's label to show whole.
        const string name = "<size=9><link=gm>晨</link>";
        using var bed = LoginBed.Start();
        var entry = Assert.Single(Entries(OpenWithRole(bed, name)));
        LoginBed.Click(entry.M_DeleteRole);
        var confirm = bed.Open<DeleteHeroWidget>(UIDef.DeleteHeroWidget);

        foreach (var label in new[] { LoginParts.Find<Label>(entry.Transform, "Selected/NickName")!, confirm.M_NickName! })
        {
            // Zero-width spaces (U+200B) are dropped so that invisible glyphs do not count as a
            // difference from the name.
            var shown = label.Glyphs.Where(glyph => glyph.Codepoint != 0x200B).ToList();
            Assert.Equal(name, string.Concat(shown.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint))));
            // One size for every glyph, the label's own (fitted to the entry): the size mark is not applied.
            Assert.All(shown, glyph => Assert.Equal(label.FontSizeUsed, glyph.FontSize));
            Assert.Empty(label.Links);
        }
    }

    /// <summary>
    /// Tries a run of wide Latin letters and a run of Chinese characters, since the two fill the
    /// label differently.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWWWWWWWWWWWWWWWW")]
    [InlineData("晨曦之城的守望者")]
    public void A_roles_longest_name_stays_clear_of_its_delete_button_and_inside_its_entry(string name)
    {
        using var bed = LoginBed.Start();
        var entry = Assert.Single(Entries(OpenWithRole(bed, name)));
        var delete = entry.M_DeleteRole!.SceneObject.GetComponent<RectTransform>()!.CanvasRect;
        var box = entry.SceneObject.GetComponent<RectTransform>()!.CanvasRect;

        // Both labels are measured, because an entry has one for its selected and one for its
        // normal look.
        foreach (var path in new[] { "Selected/NickName", "Normal/NickName" })
        {
            var label = LoginParts.Find<Label>(entry.Transform, path)!;
            var toCanvas = label.RectTransform!.LocalToCanvas;
            // Also protects the next step, as Max throws on an empty sequence.
            Assert.NotEmpty(label.Glyphs);
            // Glyph cells are in the label's own space, so the right edge is carried into canvas
            // space, where the button and the entry are measured. Only X is used from the result.
            float right = label.Glyphs.Max(glyph => Vector2.Transform(new Vector2(glyph.Cell.Right, 0), toCanvas).X);
            Assert.True(right < delete.Left && right <= box.Right, $"{path} ends at {right}, the delete button begins at {delete.Left}");
        }
    }

    // The role window of the first group, once the player's only role there is the one named.
    private static CreateRoleWindow OpenWithRole(LoginBed bed, string name)
    {
        var (module, _) = bed.LogInByThePage();
        // Created after the login, which supplies the UID, and before the group is selected, so
        // that the window opens with the role in its list.
        bed.Storage.Roles.Create(GameLoginInfo.M_UserLoginNAck!.UID, 1, name, 1, 101, "255;255;255", "255;255;255");
        module.SelectServiceId(1);
        return bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
    }

    /// <summary>
    /// The delete button follows the selection, and pressing it acts on the entry it belongs to.
    /// The name in the confirmation and the two storage lookups show that the second role was
    /// meant, not the first.
    /// </summary>
    [Fact]
    public void Only_the_selected_entry_shows_its_delete_button_and_it_deletes_that_role()
    {
        using var bed = LoginBed.Start();
        var (roles, first) = OpenOnGroupWithRoles(bed);
        var entries = Entries(roles);
        Assert.Equal([true, false], entries.Select(e => e.M_DeleteRole!.SceneObject.ActiveSelf));

        LoginBed.Click(entries[1].M_Btn);
        Assert.Equal([false, true], entries.Select(e => e.M_DeleteRole!.SceneObject.ActiveSelf));
        // Read before the deletion, since the entry may no longer hold this role afterwards.
        var second = entries[1].M_PlayerLoginData!.PID;
        LoginBed.Click(entries[1].M_DeleteRole);
        var confirm = bed.Open<DeleteHeroWidget>(UIDef.DeleteHeroWidget);
        Assert.Equal("暮雨", confirm.M_NickName!.Value);
        confirm.M_Input!.Field!.Text = "确认删除";
        LoginBed.Click(confirm.Transform, DeleteHeroWidget.OkPath);
        bed.Host.Until(() => roles.MyPlayerCount == 1);

        Assert.Null(bed.Storage.Roles.Find(second));
        Assert.NotNull(bed.Storage.Roles.Find(first));
        // With the selected role gone, the selection falls back to the one that remains.
        Assert.Equal(first, roles.CheckPlayerData!.PID);
    }

    [Fact]
    public void The_background_shows_the_root_of_each_panel_and_the_create_root_takes_the_jobs_textures_and_picture()
    {
        using var bed = LoginBed.Start();
        var (roles, _) = OpenOnGroupWithRoles(bed);
        bed.Host.Until(() => roles.Background is not null);
        var background = roles.Background!;
        SceneObject Root(string name) => background.Transform.Find(name)!.SceneObject;
        Assert.Equal((true, false), (Root("SelectRoleRoot").ActiveSelf, Root("CreateRoleRoot").ActiveSelf));

        LoginBed.Click(roles.Transform, Ui + "SelectRolePanel/LeftCenter/TabContext1/Scroll View/Viewport/ContentRoot/CreatRoleRoot/BtnCreateNewRole");
        var job = roles.CurrentJob!.M_CharacterDataCell!;
        Material Mat(string path) => Root("CreateRoleRoot").Transform.Find(path)!.SceneObject.GetComponent<MeshRenderer>()!.sharedMaterial!;
        // The two background textures and the job picture arrive separately, so all three are
        // awaited before any address is compared.
        bed.Host.Until(() => Mat("CreateRoleBg/Bg").GetTexture(CreateRoleWindow.MainTex) is not null
            && Mat("CreateRoleBg/Front").GetTexture(CreateRoleWindow.MainTex) is not null && roles.M_SelectJobBackIcon!.Sprite is not null);

        Assert.Equal((false, true), (Root("SelectRoleRoot").ActiveSelf, Root("CreateRoleRoot").ActiveSelf));
        // Loaded assets carry their address in lower case, while the table's path may hold
        // capitals.
        Assert.Equal(job.BgPath!.ToLowerInvariant(), Mat("CreateRoleBg/Bg").GetTexture(CreateRoleWindow.MainTex)!.Address);
        Assert.Equal(job.FgPath!.ToLowerInvariant(), Mat("CreateRoleBg/Front").GetTexture(CreateRoleWindow.MainTex)!.Address);
        // The picture is numbered by the job ID divided by ten as integers: job 201 gives
        // login_logochara20.
        Assert.EndsWith("login_logochara" + job.JobID / 10, roles.M_SelectJobBackIcon!.Sprite!.Address, StringComparison.Ordinal);

        LoginBed.Click(roles.Transform, Ui + "BtnClose");
        LoginBed.Click(roles.Transform, Ui + "BtnClose");
        // The background is an object of its own, so closing the window has to destroy it too.
        Assert.True(background.IsDestroyed);
    }

    [Fact]
    public void Dragging_the_preview_turns_the_model_and_a_new_model_starts_unturned()
    {
        using var bed = LoginBed.Start();
        var (roles, _) = OpenOnGroupWithRoles(bed);
        bed.Host.Until(() => roles.Preview?.Model is not null);
        var turner = roles.M_Rawimg!.SceneObject.GetComponent<DisplayRawimg>()!;
        var model = roles.Preview!.Model!;

        turner.OnPointerDown(new PointerEventData(null) { Position = new System.Numerics.Vector2(100f, 50f) });
        turner.OnDrag(new PointerEventData(null) { Position = new System.Numerics.Vector2(160f, 80f) });
        turner.OnEndDrag(new PointerEventData(null));
        // Comes after the drag has ended and must change nothing. If it counted, the pointer would
        // have moved 300 units and the yaw would be -150.
        turner.OnDrag(new PointerEventData(null) { Position = new System.Numerics.Vector2(400f, 80f) });

        // The pointer moved from x 100 to 160, and 60 units to the right at half a degree each
        // give -30. The tolerance is one decimal place.
        Assert.Equal(-30f, NormalisedYaw(model), 1);
        LoginBed.Click(Entries(roles)[1].M_Btn);
        // Waits for a different object, because the old model would satisfy a null check at once.
        bed.Host.Until(() => roles.Preview.Model is not null && roles.Preview.Model != model);
        Assert.Equal((0f, 0f), (turner.x, turner.y));
        Assert.Same(roles.Preview.Model, turner.m_ModelViewDisplay);
    }

    /// <summary>
    /// The saved record decides the selection at once, while the scrolling starts later: there is
    /// no tween right after opening, and there is one after 0.15 seconds.
    /// </summary>
    [Fact]
    public void The_role_last_entered_is_selected_and_the_list_scrolls_to_it_a_tenth_of_a_second_later()
    {
        using var bed = LoginBed.Start();
        var (roles, first) = OpenOnGroupWithRoles(bed, lastEntered: true);
        var scroll = roles.M_SelectRoleScrollView!;
        Assert.NotEqual(first, roles.CheckPlayerData!.PID);
        Assert.Equal("暮雨", roles.CheckPlayerData.NickName);
        Assert.Null(scroll.dotweener);

        bed.Host.Advance(0.15f);

        Assert.NotNull(scroll.dotweener);
    }

    /// <summary>
    /// Job 999 is one the window cannot show. Its role comes first in the list, so its release of
    /// the preview must not take away the model of the role shown after it.
    /// </summary>
    [Fact]
    public void A_role_that_cannot_be_shown_before_the_first_shown_one_releases_the_preview_and_the_shown_one_keeps_its_model()
    {
        using var bed = LoginBed.Start();
        var (module, _) = bed.LogInByThePage();
        var account = GameLoginInfo.M_UserLoginNAck!.UID;
        bed.Storage.Roles.Create(account, 1, "无名", 1, 999, "255;255;255", "255;255;255");
        var shown = bed.Storage.Roles.Create(account, 1, "晨星", 1, 101, "255;255;255", "255;255;255")!;
        module.SelectServiceId(1);

        var roles = bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        bed.Host.Until(() => roles.Preview?.Model is not null);

        // Single also proves that the preview is not released again once the role of job 101 is
        // shown.
        Assert.Single(bed.Log.Lines, line => line.Text.Contains("----------------------------- 删除创角的模型", StringComparison.Ordinal));
        Assert.True(roles.IsSelectRolePanel);
        Assert.Equal(shown.Pid, roles.CheckPlayerData!.PID);
        Assert.Equal(ModelPathOfJob(101), roles.Preview!.ModelPath);
    }

    /// <summary>
    /// When no role on the group can be shown, the window acts as it does for a group without roles
    /// and opens the create panel.
    /// </summary>
    [Fact]
    public void A_group_whose_roles_cannot_be_shown_releases_the_preview_and_opens_the_create_panel()
    {
        using var bed = LoginBed.Start();
        var (module, _) = bed.LogInByThePage();
        bed.Storage.Roles.Create(GameLoginInfo.M_UserLoginNAck!.UID, 1, "无名", 1, 999, "255;255;255", "255;255;255");
        module.SelectServiceId(1);

        var roles = bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);

        Assert.False(roles.IsSelectRolePanel);
        Assert.Contains(bed.Log.Lines, line => line.Text.Contains("----------------------------- 删除创角的模型", StringComparison.Ordinal));
    }

    [Fact]
    public void A_group_without_roles_opens_the_create_panel_on_the_second_buildable_job_with_its_sex_and_capacities()
    {
        using var bed = LoginBed.Start();
        var (module, _) = bed.LogInByThePage();
        module.SelectServiceId(1);
        var roles = bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        var job = roles.CurrentJob!.M_CharacterDataCell!;
        bed.Host.Until(() => roles.Preview?.Model is not null);

        Assert.False(roles.IsSelectRolePanel);
        Assert.Equal(VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey("CreateRoleTitle2"), roles.M_Title!.Value);
        Assert.Equal(201, job.JobID);
        Assert.Equal(ModelPathOfJob(201), roles.Preview!.ModelPath);
        // The man button is dimmed to 0.3 for this job, and the click at the end of the test shows
        // that pressing it does not move the selection away from the woman button.
        Assert.Equal((0.3f, 1f), (roles.JBtnMan!.SceneObject.GetComponent<CanvasGroup>()!.Alpha, roles.JBtnWoman!.SceneObject.GetComponent<CanvasGroup>()!.Alpha));
        Assert.True(roles.JBtnWoman.Transform.Find("selected")!.SceneObject.ActiveSelf);
        Assert.False(roles.JBtnMan.Transform.Find("selected")!.SceneObject.ActiveSelf);
        // Bars that are not in use stay as inactive children, so they are filtered out before the
        // comparison.
        var bars = Enumerable.Range(0, roles.M_JobCapacityRoot!.ChildCount)
            .Select(i => roles.M_JobCapacityRoot.GetChild(i).SceneObject).Where(bar => bar.ActiveSelf)
            .Select(bar => bar.Transform.Find("Bar")!.SceneObject.GetComponent<RectTransform>()!.SizeDelta).ToArray();
        // A power of 100 fills the 320 unit width: a power of 50 gives a bar of 160 by 8. The
        // number of bars and their order must match the row too.
        Assert.Equal(job.Power_Value!.Select(power => new System.Numerics.Vector2(power / 100f * 320f, 8f)), bars);

        LoginBed.Click(roles.JBtnMan);
        Assert.True(roles.JBtnWoman.Transform.Find("selected")!.SceneObject.ActiveSelf);
    }

    // Jobs 10 to 19 cannot be created in this window: their tab shows the mark in place of the create button.
    [Theory]
    [InlineData(10, false)]
    [InlineData(19, false)]
    [InlineData(9, true)]
    [InlineData(20, true)]
    public void A_job_from_10_to_19_shows_the_uncreatable_mark_in_place_of_the_create_button(int jobId, bool creatable)
    {
        using var bed = LoginBed.Start();
        var (module, _) = bed.LogInByThePage();
        module.SelectServiceId(1);
        var roles = bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        var tab = roles.CurrentJob!;

        // Feeds the current tab a row made up here, so the tested IDs need not exist in the
        // tables. The IDs 9, 10, 19 and 20 lie on both sides of each end of the range.
        tab.InitItemJobInfo(new CharacterCreateDataCell { JobID = jobId, SexSelect = [2] });
        roles.HandleJobItem(tab);

        Assert.Equal(creatable, roles.BtnCreateGo!.ActiveSelf);
        Assert.Equal(!creatable, roles.UnCreateGo!.ActiveSelf);
    }

    /// <summary>
    /// Brings a yaw above 180 into the negative range so that it can be compared with a signed
    /// turn: 330 becomes -30, while 180 stays 180.
    /// </summary>
    private static float NormalisedYaw(SceneObject model)
    {
        float yaw = EulerMath.FromQuaternion(model.Transform.Rotation).Y;
        return yaw > 180f ? yaw - 360f : yaw;
    }

    /// <summary>
    /// Lists the entries in child order and leaves out those not marked as shown. The array is a
    /// snapshot, so call this again after the list has changed.
    /// </summary>
    private static ItemMyPlayer[] Entries(CreateRoleWindow roles) =>
        Enumerable.Range(0, roles.M_SelectRoleRoot!.ChildCount)
            .Select(i => roles.M_SelectRoleRoot.GetChild(i).SceneObject.GetComponent<ItemMyPlayer>()!)
            .Where(e => e.isShow).ToArray();

    /// <summary>
    /// Works out the expected path from the tables themselves, going from job to high avatar to
    /// high model, so the tests follow the data. A missing row on the way throws.
    /// </summary>
    private static string ModelPathOfJob(int jobId)
    {
        var tables = VexaProject.Service.LocalData.LocalDataManager.Instance;
        var avatar = tables.GetAvatarDataCell(tables.GetJobDataCell(jobId)!.HighAvatarID)!;
        return tables.GetModelDataCell(avatar.HighModelId)!.ModelsPath!;
    }

    /// <param name="lastEntered">Record the second role as the one last entered on the group.</param>
    private static (CreateRoleWindow Window, ulong FirstRole) OpenOnGroupWithRoles(LoginBed bed, bool lastEntered = false)
    {
        var (module, _) = bed.LogInByThePage();
        var account = GameLoginInfo.M_UserLoginNAck!.UID;
        // The order of creation matters: tests take the first entry to be this role with job 101
        // and the second to be the one with job 201.
        var first = bed.Storage.Roles.Create(account, 1, "晨星", 1, 101, "255;255;255", "255;255;255")!;
        var second = bed.Storage.Roles.Create(account, 1, "暮雨", 1, 201, "255;255;255", "255;255;255")!;
        if (lastEntered)
        {
            // As an earlier run left it: under the configured address, whatever port the service has now.
            Vexa.Client.Framework.SaveManager.Instance.Save("RecordLoginPID_" + Vexa.Client.App.GlobalDataConfig.Instance.GetUrl() + "_10001_1", second.Pid, "LoginModule", "data");
        }

        // Selecting the group comes after the roles and the optional record are stored, so that
        // the window finds both when it opens.
        module.SelectServiceId(1);
        return (bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath), first.Pid);
    }
}
