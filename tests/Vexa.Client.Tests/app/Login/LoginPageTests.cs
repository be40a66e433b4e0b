using System.Numerics;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.SDK;
using VexaProject.Service.User;
using VexaProject.UI.Common;
using VexaProject.UI.Login;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Login;

/// <summary>The login page's consent gate and its own SDK login, against the local login service.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LoginPageTests
{
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";

    [Fact]
    public void Without_consent_the_login_button_asks_in_box_73_and_sure_records_the_consent_and_logs_in()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        Assert.False(page.PrivacyToggle!.IsOn);

        LoginBed.Click(page.Transform, Ui + "BtnLogin");
        var box = bed.Open<CommonBoxWidget>(UIDef.UICommonMsgBox + "2");
        Assert.False(SDKManager.Instance.IsLogined);
        box.ButtonAt(0)!.m_button!.OnClick.Invoke(); // "SURE"
        Assert.True(page.PrivacyToggle.IsOn);
        Assert.Contains(bed.Log.Lines, line => line.Text.Contains("\"stepId\":\"140\"", StringComparison.Ordinal));
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);

        Assert.True(SDKManager.Instance.IsLogined);
        // The consent given before anyone logged in is the player's who logged in: the box stays ticked and the
        // info panel's enter button is not asked again.
        Assert.True(page.PrivacyToggle.IsOn);
        LoginBed.Click(page.Transform, Ui + "LoginInfoPanel/BtnLoginArea");
        bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        Assert.False(LoginBed.Panel<CommonBoxWidget>(UIDef.UICommonMsgBox + "2") is { IsOpen: true });
    }

    // The page's own logout button: the box unticks with the logout, so the base look's enter button asks first, and
    // the consent given there stays with the account that logs in.
    [Fact]
    public void After_the_page_s_logout_the_box_unticks_and_a_consent_given_then_stays_past_the_login()
    {
        using var bed = LoginBed.Start();
        var (_, page) = bed.LogInByThePage();
        page.PrivacyToggle!.IsOn = true;

        Assert.True(SDKManager.Instance.IsLogined);
        LoginBed.Click(page.Transform, Ui + "LoginInfoPanel/BtnLogout");
        bed.Host.Until(() => page.Transform.Find(Ui + "BtnLogin") is { SceneObject.ActiveInHierarchy: true });
        Assert.False(page.PrivacyToggle.IsOn);

        LoginBed.Click(page.Transform, Ui + "BtnLogin");
        bed.Open<CommonBoxWidget>(UIDef.UICommonMsgBox + "2").ButtonAt(0)!.m_button!.OnClick.Invoke(); // "SURE"
        bed.Host.Until(() => SDKManager.Instance.IsLogined);
        bed.Host.Idle(100);
        Assert.True(page.PrivacyToggle.IsOn);
    }

    // The logout from the world's settings, while a role is logged in: the same account logging in again on the
    // login page is asked for its consent again, and the box says so before and after that login.
    [Fact]
    public void After_a_logout_from_the_world_the_box_stays_unticked_and_the_enter_button_asks_again()
    {
        using var bed = LoginBed.Start();
        var page = LogOutFromTheWorldAfterATick(bed);
        UserManager.Instance.Clear();

        SDKManager.Instance.Login();
        bed.Host.Until(() => SDKManager.Instance.IsLogined);
        bed.Host.Idle(100);

        Assert.False(page.PrivacyToggle!.IsOn);
        LoginBed.Click(page.Transform, Ui + "LoginInfoPanel/BtnLoginArea");
        bed.Open<CommonBoxWidget>(UIDef.UICommonMsgBox + "2");
        Assert.Null(LoginBed.Panel<CreateRoleWindow>(CreateRoleWindow.AssetPath));
    }

    // Back from the world's settings, the page shows through the cover as it fades out: a player who ticks the box
    // then, half a second in, ticks the box, and the enter button passes once the page's own login has come.
    [Fact]
    public void A_tick_pressed_while_the_cover_fades_out_after_a_logout_from_the_world_takes_and_the_enter_button_passes()
    {
        using var bed = LoginBed.Start();
        var page = LogOutFromTheWorldAfterATick(bed);
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.LoginModule, null);
        UIManager.Instance.ReLogin(AgainLoginType.AgainLogin);
        bed.Host.Advance(0.2f); // the cover fades to black, then the login module is shown again
        for (int frame = 0; frame < 100 && UIManager.Instance.M_Current_UIPage is not UILoginPage { IsOpen: true }; frame++)
        {
            bed.Host.Step(1f / 30f);
        }

        var again = (UILoginPage)UIManager.Instance.M_Current_UIPage!;
        Assert.False(again.PrivacyToggle!.IsOn);

        bed.Host.Advance(0.5f);
        var box = again.PrivacyToggle.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        Pointer.Position = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        Pointer.IsPressed = true;
        bed.Host.Step(1f / 60f);
        Pointer.IsPressed = false;
        bed.Host.Step(1f / 60f);
        Assert.True(again.PrivacyToggle.IsOn);

        bed.Host.Advance(2f);
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        bed.Host.Idle(100);
        Assert.True(again.PrivacyToggle.IsOn);
        LoginBed.Click(again.Transform, Ui + "LoginInfoPanel/BtnLoginArea");
        bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        Assert.False(LoginBed.Panel<CommonBoxWidget>(UIDef.UICommonMsgBox + "2") is { IsOpen: true });
    }

    // A hide counter below zero would leave the page showing under the next window that opens over it.
    [Fact]
    public void A_show_more_than_the_hides_does_not_keep_the_next_window_from_hiding_the_page()
    {
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        module.SetPageActive(true, false);
        module.SetPageActive(true, false);
        module.SetPageActive(false, false);

        Assert.Equal(0f, page.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, module.M_HidePageCount);
    }

    [Fact]
    public void Any_other_answer_leaves_the_page_as_it_was()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        LoginBed.Click(page.Transform, Ui + "BtnLogin");
        bed.Open<CommonBoxWidget>(UIDef.UICommonMsgBox + "2").ButtonAt(1)!.m_button!.OnClick.Invoke(); // "CANCEL"
        bed.Host.Idle(400);

        Assert.False(page.PrivacyToggle!.IsOn);
        Assert.False(SDKManager.Instance.IsLogined);
        Assert.Null(GameLoginInfo.M_UserLoginNAck);
    }

    // Each link of the consent text, and of the box that asks for the consent, opens its own page: the privacy policy
    // first, then the user agreement, as the two texts name them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_consent_text_s_two_links_open_the_privacy_page_and_the_agreement_page(bool inTheBox)
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var app = GameApp.Instance;
        (string? privacy, string? agreement) = (app.PrivacyPolicyUrl, app.UserAgreementUrl);
        var webView = UrlOpener.WebView;
        var opened = new List<string>();
        try
        {
            (app.PrivacyPolicyUrl, app.UserAgreementUrl) = ("https://pages.test/privacy", "https://pages.test/agreement");
            UrlOpener.WebView = (url, _, _, _) => opened.Add(url);
            var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
            Transform text;
            if (inTheBox)
            {
                LoginBed.Click(page.Transform, Ui + "BtnLogin");
                text = bed.Open<CommonBoxWidget>(UIDef.UICommonMsgBox + "2").m_Content!.Transform;
            }
            else
            {
                text = page.Transform.Find(Ui + "Content/PrivacyText")!;
            }
            var label = text.SceneObject.GetComponent<Label>()!;
            bed.Host.Idle(50);

            Span<Vector2> corners = stackalloc Vector2[4];
            text.SceneObject.GetComponent<RectTransform>()!.GetCanvasCorners(corners);
            float scale = text.SceneObject.GetComponent<RectTransform>()!.ScaleFactor;
            // Each link tapped once, in reading order: top line first, left to right.
            var seen = new HashSet<string>();
            for (float y = corners[1].Y - 1f; y > corners[0].Y; y -= 2f)
            {
                for (float x = corners[0].X; x < corners[3].X; x += 2f)
                {
                    var point = new Vector2(x, y) * scale;
                    if (label.FindLink(point) is { } id && seen.Add(id))
                    {
                        Pointer.Position = point;
                        Pointer.IsPressed = true;
                        bed.Host.Step(1f / 60f);
                        Pointer.IsPressed = false;
                        bed.Host.Step(1f / 60f);
                    }
                }
            }

            Assert.Equal(["https://pages.test/privacy", "https://pages.test/agreement"], opened);
            Assert.True(label.Value.IndexOf("隐私政策", StringComparison.Ordinal) < label.Value.IndexOf("用户协议", StringComparison.Ordinal),
                $"the text names the agreement before the privacy policy: {label.Value}");
        }
        finally
        {
            (app.PrivacyPolicyUrl, app.UserAgreementUrl) = (privacy, agreement);
            UrlOpener.WebView = webView;
        }
    }

    // The info panel's buttons sit inside its backdrop, none of them across its edges.
    [Fact]
    public void Every_button_of_the_info_panel_lies_inside_the_panel()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        var panel = page.Transform.Find(Ui + "LoginInfoPanel")!;
        var outer = Bounds(panel);

        var buttons = 0;
        for (int i = 0; i < panel.ChildCount; i++)
        {
            var child = panel.GetChild(i);
            if (child.SceneObject.GetComponent<JButton>() is null && child.SceneObject.GetComponent<Button>() is null)
            {
                continue;
            }
            buttons++;
            var inner = Bounds(child);
            Assert.True(inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y,
                $"{child.SceneObject.Name} spans {inner.Min}..{inner.Max}, the panel {outer.Min}..{outer.Max}");
        }

        Assert.True(buttons >= 3, $"only {buttons} buttons in the info panel");
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Transform at)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        at.SceneObject.GetComponent<RectTransform>()!.GetCanvasCorners(corners);
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    // The sample ships no announcement module script: its button shows greyed and a press says the function is not in
    // the game, where it would otherwise answer nothing.
    [Theory]
    [InlineData("BtnNotice")]
    public void A_page_button_whose_module_or_window_the_sample_lacks_is_greyed_and_says_so(string path)
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        var button = page.Transform.Find(Ui + path)!.SceneObject.GetComponent<JButton>();
        var tips = DisplayProcessDispenser.Instance;
        while (tips.TakeSystemMessage() is not null)
        {
        }

        LoginBed.Click(button);

        Assert.True(button!.NormalColor.R < 128 && button.NormalColor.G < 128, $"{path} is drawn in {button.NormalColor}, not greyed");
        Assert.Equal("示例中没有这个功能", tips.TakeSystemMessage());
    }

    [Fact]
    public void The_age_button_opens_the_gameplay_info_window_with_the_age_tip_and_its_close_button_closes_it()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        LoginBed.Click(page.Transform, Ui + "JBtnAgeTips");
        var window = bed.Open<UIWindow>(UIAPI.GamePlayInfoWindow);

        Assert.Equal(100, window.m_openArg);
        var labels = new List<Label>();
        window.SceneObject.GetComponentsInChildren(false, labels);
        var texts = labels.Select(label => label.Value).ToList();
        Assert.Contains("适龄提示", texts);
        Assert.Contains(texts, text => text.Contains("12", StringComparison.Ordinal));
        window.m_btnClose!.OnClick.Invoke();
        bed.Host.Until(() => LoginBed.Panel<UIWindow>(UIAPI.GamePlayInfoWindow) is not { IsOpen: true });
    }

    // The tips live on the dynamic root, whose canvas lies beneath the page's: they must still be drawn over the page.
    [Fact]
    public void A_tip_on_the_login_page_is_drawn_over_the_page()
    {
        using var bed = LoginBed.Start();
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        DisplayProcessDispenser.Instance.Init();
        SystemTipsShower.Instance.Init();
        try
        {
            bed.ShowLoginModule();
            var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);

            LoginBed.Click(page.Transform, Ui + "BtnNotice");
            bed.Host.Advance(0.6f); // the next fixed step shows the tip, which has risen in by then
            Assert.NotEmpty(SystemTipsShower.Instance.Shown);
            var painter = new GlyphOrderPainter();
            new UIPaintWalker().Paint(painter);

            Assert.Contains("欢迎", painter.Drawn, StringComparison.Ordinal);
            Assert.EndsWith("示例中没有这个功能", painter.Drawn, StringComparison.Ordinal);
        }
        finally
        {
            SystemTipsShower.Instance.Release();
            Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        }
    }

    // The page logs the player in by itself 2 s after it opens, unless the player's own login came first: a second
    // login would take the place of the first, and the login service would refuse the requests that carry its token.
    [Fact]
    public void A_player_who_logs_in_by_the_button_keeps_that_login_after_the_page_s_own_moment()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        page.PrivacyToggle!.IsOn = true;

        LoginBed.Click(page.Transform, Ui + "BtnLogin");
        AssertTheFirstLoginStaysPastThePagesMoment(bed);
    }

    [Fact]
    public void A_player_who_waits_is_logged_in_by_the_page_once()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        bed.Host.Advance(2.1f);
        AssertTheFirstLoginStaysPastThePagesMoment(bed);
    }

    // The login service keeps one login per account: a second login started while the first is under way would void
    // the first one's token, which the role window still carries.
    [Fact]
    public void A_second_press_while_the_login_is_under_way_does_nothing()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        page.PrivacyToggle!.IsOn = true;

        LoginBed.Click(page.Transform, Ui + "BtnLogin");
        LoginBed.Click(page.Transform, Ui + "BtnLogin");
        bed.Host.Until(() => SDKManager.Instance.IsLogined);
        LoginBed.Click(page.Transform, Ui + "BtnLogin");

        AssertTheFirstLoginStaysPastThePagesMoment(bed);
    }

    [Fact]
    public void A_press_while_the_login_of_an_sdk_logged_in_at_the_opening_is_under_way_does_nothing()
    {
        using var bed = LoginBed.Start();
        SDKManager.Instance.Login();
        bed.Host.Until(() => SDKManager.Instance.IsLogined);
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        page.PrivacyToggle!.IsOn = true;

        LoginBed.Click(page.Transform, Ui + "BtnLogin");
        LoginBed.Click(page.Transform, Ui + "BtnLogin");

        AssertTheFirstLoginStaysPastThePagesMoment(bed);
    }

    [Fact]
    public void An_sdk_logged_in_at_the_opening_is_logged_in_once_past_the_page_s_moment()
    {
        using var bed = LoginBed.Start();
        SDKManager.Instance.Login();
        bed.Host.Until(() => SDKManager.Instance.IsLogined);
        bed.ShowLoginModule();
        bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        AssertTheFirstLoginStaysPastThePagesMoment(bed);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    public void The_consent_shows_only_when_it_was_recorded_for_the_current_sdk_user(bool? forCurrentUser, bool shown)
    {
        using var bed = LoginBed.Start();
        if (forCurrentUser is { } current)
        {
            var consenter = current ? SDKManager.Instance.SdkUserID : "someone-else";
            VexaProject.Service.LocalCache.LocalCacheManager.Instance.SetValueType(UILoginPage.PrivacyKey, consenter, VexaProject.Service.LocalCache.CacheType.Normal);
        }

        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        Assert.Equal(shown, page.PrivacyToggle!.IsOn);
    }

    [Fact]
    public void An_id_of_blanks_logs_in_by_a_random_id_from_1_to_999998()
    {
        var wasDeveloperBuild = GameApp.Instance.IsDeveloperBuild;
        using var bed = LoginBed.Start();
        try
        {
            GameApp.Instance.IsDeveloperBuild = true;
            var module = bed.ShowLoginModule();
            var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
            page.PrivacyToggle!.IsOn = true;
            page.ShowLoginPanel();

            page.M_InputId!.Text = "   ";
            LoginBed.Click(page.Transform, Ui + "LoginPanel/BtnLoginID");

            Assert.InRange(int.Parse(module.M_RecordLoginID, System.Globalization.CultureInfo.InvariantCulture), 1, 999998);
            Assert.Equal(module.M_RecordLoginID, GameLoginInfo.M_UserLoginReq.Openid);
        }
        finally
        {
            GameApp.Instance.IsDeveloperBuild = wasDeveloperBuild;
        }
    }

    [Fact]
    public void Without_any_group_the_default_group_reads_the_recommended_group_text()
    {
        using var bed = LoginBed.Start();
        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        Assert.Equal(VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey("DefaultRecommondGroup"), page.M_LastGroupName!.Value);
    }

    [Theory]
    [InlineData(-1, UILoginPage.MaintenanceSprite, false)]
    [InlineData(5, UILoginPage.FluentSprite, true)]
    public void The_default_groups_mark_follows_its_load_and_only_an_open_one_is_entered(int load, string mark, bool entered)
    {
        using var bed = LoginBed.Start();
        var (module, page) = bed.LogInByThePage();
        page.PrivacyToggle!.IsOn = true; // the consent of the player the SDK logged in
        var group = module.RecommendGroupInfo!;
        group.groupLoad = load;
        module.M_GroupInfo = group;

        page.SetDefaultAreaStateIcon();
        bed.Host.Until(() => page.M_LastGroupLoadState!.Sprite?.Name == mark + ".png"); // the layout shows the open mark until the asked one arrives
        GameLoginInfo.M_PickGroupReq.GroupID = 0; // the pick record outlives every login module
        LoginBed.Click(page.Transform, Ui + "LoginInfoPanel/BtnLoginArea");
        if (entered)
        {
            bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        }
        else
        {
            bed.Host.Idle(500);
        }

        Assert.Equal(mark + ".png", page.M_LastGroupLoadState!.Sprite!.Name);
        Assert.Equal(group.groupName, page.M_LastGroupName!.Value);
        Assert.Equal(entered ? group.groupID : 0u, GameLoginInfo.M_PickGroupReq.GroupID);
        Assert.Equal(entered, LoginBed.Panel<CreateRoleWindow>(CreateRoleWindow.AssetPath) is not null);
    }

    [Theory]
    [InlineData(AgainLoginType.BacktrackSelectRole, false)]
    [InlineData(AgainLoginType.ChangeLanguage, true)]
    [InlineData(AgainLoginType.AgainLogin, true)]
    public void After_a_relogin_the_page_starts_the_sdk_login_unless_it_went_back_to_the_role_choice(AgainLoginType kind, bool starts)
    {
        using var bed = LoginBed.Start();
        ModuleManager.Instance.CreateModule(ModuleDef.Name.LoginModule, null);
        ModuleManager.Instance.ShowModule(ModuleDef.Name.LoginModule, kind);
        bed.Open<UILoginPage>(LoginModule.LoginPagePath);

        bed.Host.Advance(2.1f);
        if (starts)
        {
            bed.Host.Until(() => SDKManager.Instance.IsLogined);
        }
        else
        {
            bed.Host.Idle(1000);
        }

        Assert.Equal(starts, SDKManager.Instance.IsLogined);
    }

    // A player relaunching after a logout ticks the box before the page's own login is done: the account that logs
    // in then holds no consent or a voided one, yet the player's tick is that account's consent. A consent given
    // before a login in an earlier run is voided by the logout as well, so the box opens empty and the tick sets it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_tick_before_the_page_s_own_login_stays_and_the_enter_button_passes(bool voidedBefore, bool tickedBeforeThatLogin)
    {
        using var bed = LoginBed.Start();
        if (tickedBeforeThatLogin)
        {
            VexaProject.Service.LocalCache.LocalCacheManager.Instance.SetValueType(UILoginPage.PrivacyKey, SDKManager.Instance.SdkUserID, VexaProject.Service.LocalCache.CacheType.Normal);
        }

        if (voidedBefore)
        {
            SDKManager.Instance.Login();
            bed.Host.Until(() => SDKManager.Instance.IsLogined);
            SDKManager.Instance.LoginOut();
            bed.Host.Until(() => !SDKManager.Instance.IsLogined);
        }

        bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        Assert.False(page.PrivacyToggle!.IsOn);
        page.PrivacyToggle.IsOn = true;

        bed.Host.Advance(2.1f);
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        bed.Host.Idle(100);

        Assert.True(page.PrivacyToggle.IsOn);
        LoginBed.Click(page.Transform, Ui + "LoginInfoPanel/BtnLoginArea");
        bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        Assert.False(LoginBed.Panel<CommonBoxWidget>(UIDef.UICommonMsgBox + "2") is { IsOpen: true });
    }

    // The first login reply, once it came, is still the player's after the page's moment has passed, and its token
    // is still good at the login service.
    private static void AssertTheFirstLoginStaysPastThePagesMoment(LoginBed bed)
    {
        bed.Host.Until(() => GameLoginInfo.M_UserLoginNAck is not null);
        var login = GameLoginInfo.M_UserLoginNAck!;
        bed.Host.Advance(2.5f);
        bed.Host.Idle(1500);

        Assert.Same(login, GameLoginInfo.M_UserLoginNAck);
        Assert.True(bed.Storage.Tokens.VerifyLoginToken(login.UID, login.AccessToken));
    }

    // A player who ticked the box and then logged out from the world's settings, with a role in the world.
    private static UILoginPage LogOutFromTheWorldAfterATick(LoginBed bed)
    {
        var (_, page) = bed.LogInByThePage();
        page.PrivacyToggle!.IsOn = true;
        UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = 4242 });
        SDKManager.Instance.LoginOut();
        bed.Host.Until(() => !SDKManager.Instance.IsLogined);
        return page;
    }
}
