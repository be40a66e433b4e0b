using Vexa.Client.App;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.UI.Common;
using VexaProject.UI.Login;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The settings window's account buttons in the running game, pressed as the desktop's mouse presses them: binding
/// goes through the platform service, which answers with its tip; logging out logs the platform account out and
/// brings the login page back. No press on the window reaches the world under it.
/// </summary>
public sealed class SettingsAccountWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-settings-account-" + Guid.NewGuid().ToString("N")))
{
    // The world's own warning while a press held on it rather than on a window lasts.
    private const string WorldPress = "点击滑动 中";

    protected override bool PointerIsMouseButton => true;

    [WindowFact]
    public void The_bind_button_answers_with_the_platforms_tip_and_the_logout_button_brings_the_login_page_back() =>
        RunInAFreshProcess(nameof(Account_buttons_in_their_own_process));

    [RestartFact]
    public void Account_buttons_in_their_own_process()
    {
        string log = RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            CreateWarrior(roles);
            var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
            int before = GroundPixels(Shot("settings-world-before.png"));
            // A press on the bare world right of the player is the world's; the game's log is the console.
            ClickAt(new System.Numerics.Vector2(Screen.Width * 0.62f, Screen.Height * 0.5f));
            var window = OpenTheSettings(page);
            Console.WriteLine(SettingsOpen);

            Click(window.Transform.Find("Buttons/BindID")!);
            var bound = LanguageManager.Instance.GetLanguageByKey("SDKBindFailed");
            RunUntil(() => SystemTipsShower.Instance.Shown.FirstOrDefault(tip => tip.M_text?.Value == bound), $"the binding's tip '{bound}'",
                () => string.Join(" | ", SystemTipsShower.Instance.Shown.Select(tip => tip.M_text?.Value)));
            Shot("settings-bind.png");

            Click(window.Transform.Find("Buttons/LoginOut")!);
            // The relogin's loading cover fades out over the page for a second after it opens: a press before it
            // has gone is lost, and the login press after it would then meet the consent box instead.
            var login = RunUntil(() => UIManager.Instance.M_Current_UIPage as UILoginPage is { IsOpen: true } shown && !LoadingCoversTheScreen ? shown : null,
                "the login page after the logout, clear of the loading cover",
                () => $"the page {UIManager.Instance.M_Current_UIPage?.GetType().Name}, the loading cover {(LoadingCoversTheScreen ? "up" : "gone")}");
            RunFrames(2);
            AssertMoreThanTheGround(Shot("settings-logged-out.png"), Rect(login.Transform.Find(Ui + "BtnLogin")!), "the login page after the logout");

            // The logout asks for the agreement again; then the login button logs the platform account in anew.
            if (!login.PrivacyToggle!.IsOn)
            {
                Click(login.PrivacyToggle.Transform);
            }
            Click(login.Transform.Find(Ui + "BtnLogin")!);
            RunUntil(() => login.Transform.Find(Ui + "LoginInfoPanel/DefaultArea") is { SceneObject.ActiveInHierarchy: true } area ? area : null, "the account's group after the new login");
            Shot("settings-logged-in-again.png");

            // The role comes back into the town as it left it: its ground is drawn as before.
            var roles2 = LogInAndPickGroup();
            var start = RunUntil(() => roles2.Transform.Find(Ui + "SelectRolePanel/RightBottom/BtnStartGame") is { SceneObject.ActiveInHierarchy: true } b ? b : null, "the role's start button");
            Click(start);
            TheWorld();
            RunFrames(30);
            int after = GroundPixels(Shot("settings-back-in-the-world.png"));
            Assert.True(after > before / 2, $"{after} pixels of the town's ground back in the world, {before} before the logout");
            BothPlayerPanelsFollowTheRoleBackInTheWorld();
        });

        int open = log.IndexOf(SettingsOpen, StringComparison.Ordinal);
        Assert.True(open > 0, "the road did not mark the settings window's opening");
        Assert.Contains(WorldPress, log[..open], StringComparison.Ordinal);
        Assert.DoesNotContain(WorldPress, log[open..], StringComparison.Ordinal);
    }

    private const string SettingsOpen = "-- the settings window is open --";

    // The world page is kept across the relogin: its status panel and the experience strip at the bottom both show
    // the role that came back, and both follow what the server sends for it.
    private void BothPlayerPanelsFollowTheRoleBackInTheWorld()
    {
        var data = Assert.IsAssignableFrom<Vexa.Client.World.VitalSignData>(Vexa.Client.World.GameManager.Instance.M_MainPlayerCtrlBase?.Data);
        var panels = new[] { VexaWorldPage.PlayerInfoWidgetPath, VexaWorldPage.PlayerInfoWidget2Path }
            .Select(path => RunUntil(() => UIManager.Instance.GetUIPanel(path)?.SceneObject.GetComponentInChildren<VexaPlayerInfoPanel>(), "the panel " + path))
            .ToArray();
        int level = data.Attrs!.GetIntValue("PlayerLevel");
        var sync = new ProtoMsg.PropBaseSyncList();
        sync.Prop.Add(new ProtoMsg.SyncBaseInfo { Index = VexaProject.Service.LocalData.LocalDataManager.Instance.GetAttrPropIdxByName("PlayerExp"), Int32Value = 37 });
        data.UpdateWithAttr(sync, false);
        RunFrames(2);

        foreach (var panel in panels)
        {
            Assert.True(panel.M_EXPText!.Value.StartsWith("37/", StringComparison.Ordinal),
                $"'{panel.M_EXPText.Value}' on the panel under {panel.Transform.Parent?.SceneObject.Name}, the role's experience {data.Attrs.GetIntValue("PlayerExp")}");
            Assert.Contains(level.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.M_Level!.Value, StringComparison.Ordinal);
        }
        Shot("settings-panels-after-the-relogin.png");
    }

    // The town's ground in the upper right of the screen, clear of the HUD's panels.
    private static int GroundPixels(Vexa.Engine.Tests.Support.PngPixels shot) =>
        AreaPixels(shot, new System.Drawing.RectangleF(Screen.Width * 0.55f, Screen.Height * 0.3f, Screen.Width * 0.25f, Screen.Height * 0.3f)).Count(IsTownGround);
}
