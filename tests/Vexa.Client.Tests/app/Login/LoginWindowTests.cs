using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.SDK;
using VexaProject.UI.Login;
using VexaProjectDef;

namespace Vexa.Client.Tests.App.Login;

/// <summary>
/// A player's clicks in a real window, on the local login service: the login page, the consent, the group list, a
/// group, the role window's create button and the name's confirmation, up to the game server's verify.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class LoginWindowTests : IDisposable
{
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";

    // The whole road by the clock, not by frames: a loaded machine draws fewer frames in the same time.
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexa-login-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            foreach (var picture in Directory.GetFiles(_folder))
            {
                TestArtefacts.Keep(picture, Path.GetFileName(picture));
            }

            Directory.Delete(_folder, recursive: true);
        }
    }

    [WindowFact]
    public void Clicks_through_the_login_page_the_group_list_and_the_role_window_reach_the_verify()
    {
        using var host = new WindowHost(new WindowOptions("login", [], 1060, 540));
        using var bed = LoginBed.Start(window: true);
        var module = bed.ShowLoginModule();
        UILoginPage? Page() => LoginBed.Panel<UILoginPage>(LoginModule.LoginPagePath);
        AreaListWindow? Areas() => LoginBed.Panel<AreaListWindow>(AreaListWindow.AssetPath);
        CreateRoleWindow? Roles() => LoginBed.Panel<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        // The job's floor texture has arrived on the 3D background behind the preview.
        bool BackgroundTextured() => Roles()?.Background?.Transform.Find("CreateRoleRoot/CreateRoleBg/Front")?.SceneObject
            .GetComponent<MeshRenderer>()?.sharedMaterial?.GetTexture(CreateRoleWindow.MainTex) is not null;
        bool LoggedIn() => Page()?.Transform.Find(Ui + "LoginInfoPanel")?.SceneObject.ActiveInHierarchy == true && module.RecommendGroupInfo is not null;
        ItemGroup? FirstGroup() => Areas()?.M_GroupRoot?.Content?.Transform is { ChildCount: > 0 } list
            ? list.GetChild(0).SceneObject.GetComponent<ItemGroup>() : null;
        var steps = new ClickScript(
        [
            new("the login page", () => Page() is { IsOpen: true } && SDKManager.Instance.IsInit, () => Page()!.PrivacyToggle!.SceneObject),
            // The page's own SDK login, 2 s after it opened, may come first; then there is no login button to press.
            new("the consent", () => Page()?.PrivacyToggle?.IsOn == true || LoggedIn(),
                () => LoggedIn() ? null : Page()!.Transform.Find(Ui + "BtnLogin")!.SceneObject),
            // The consent given before the SDK login stays with the player it logged in.
            new("the logged-in page", () => LoggedIn() && Page()!.PrivacyToggle!.IsOn, () => Page()!.Transform.Find(Ui + "LoginInfoPanel/DefaultArea")!.SceneObject,
                Path.Combine(_folder, "login-page.png")),
            new("the group list", () => Areas() is { IsOpen: true, Tabs.Count: > 1 }, () => Areas()!.Tabs[1].SceneObject),
            new("an area's groups", () => FirstGroup() is { M_GroupInfo: not null } group && group.SceneObject.ActiveInHierarchy, () => FirstGroup()!.SceneObject,
                Path.Combine(_folder, "group-list.png")),
            new("the role window", () => Roles() is { IsOpen: true, CurrentJob: not null } && BackgroundTextured(), () => Roles()!.Transform.Find(Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate")!.SceneObject,
                Path.Combine(_folder, "role-window.png")),
            new("the name", () => UIManager.Instance.GetUIPanel(UIDef.BenameWidget) is BenameWidget { IsOpen: true },
                () => UIManager.Instance.GetUIPanel(UIDef.BenameWidget)!.Transform.Find(Ui + "Content/BtnOk")!.SceneObject),
            // The first verify the game server got: a reconnect after it brings a newer peer that has not spoken yet.
            new("the verify", () => bed.GameServer.Peers.Any(peer => peer.Received.Count > 0), null),
        ], Limit);
        host.PointerScript = steps.Frame;
        host.FrameCapture = steps.Capture;

        Assert.Equal(0, host.Run());

        Assert.True(steps.Done, $"stopped before {steps.Waiting}; {steps.Story}; {LastWords(bed.Log)}");
        var (pid, token) = bed.GameServer.Peers.First(peer => peer.Received.Count > 0).Received[0].ReadVerify();
        Assert.Equal(GameLoginInfo.M_ChooseHeroReq!.PID, pid);
        Assert.NotNull(bed.Storage.Tokens.VerifyGameToken(pid, token));
        var login = Vexa.Engine.Tests.Support.PngPixels.Read(Path.Combine(_folder, "login-page.png"));
        var groups = Vexa.Engine.Tests.Support.PngPixels.Read(Path.Combine(_folder, "group-list.png"));
        var roles = Vexa.Engine.Tests.Support.PngPixels.Read(Path.Combine(_folder, "role-window.png"));
        Assert.Equal(0x17_20_2Eu, login.Pixels[10 * login.Width + 10]); // the page's backdrop
        Assert.True(login.Pixels.Count(p => p == 0x46_96_F0u) > 1000, "the page's buttons were not drawn");
        // The plain backdrop of the tab column, drawn after the close button's sprite, in its own colour to its corner.
        Assert.Equal(0x14_1C_28u, groups.Pixels[440 * groups.Width + 300]);
        Assert.Equal(0x0E_14_1Eu, roles.Pixels[10 * roles.Width + 10]); // the role window's backdrop
        Assert.True(roles.Pixels.Count(p => p == 0xC8_9B_3Cu) > 1000, "the selected job tab was not drawn");
        // The floor of the preview's background in the job's front texture, not in its own colour.
        Assert.True(roles.Pixels.Count(p => p == 0x19_28_55u) > 5000, "the background's floor texture was not drawn");
    }

    // What the client said last, for a run that stopped on the way: its last warnings and errors and its last lines.
    private static string LastWords(Vexa.Client.Tests.Support.LogCapture log)
    {
        var lines = log.Lines;
        return "warnings and errors: " + string.Join(" | ", lines.Where(line => line.Level != LogLevel.Info).TakeLast(8).Select(line => line.Text))
            + "; last lines: " + string.Join(" | ", lines.TakeLast(12).Select(line => line.Text));
    }

    /// <summary>
    /// Clicks one target after another: each once its moment has shown for a few frames, with a picture of that frame when
    /// asked; a step without a target only waits for its moment. A click after which nothing comes for a while, while its
    /// moment still shows, is given again, as a player would (it may have landed on a cover that has gone since). The
    /// road ends when its last step is reached or when its time is up.
    /// </summary>
    private sealed class ClickScript(IReadOnlyList<ClickStep> steps, TimeSpan limit)
    {
        private const int SettleFrames = 6;
        private static readonly TimeSpan AgainAfter = TimeSpan.FromSeconds(10);
        private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
        private readonly List<string> _story = [];
        private int _index;
        private int _readySince = -1;
        private int _releaseAt = -1;
        private int _clicked = -1;
        private int _told = -1;
        private TimeSpan _clickedAt;
        private int _frames;
        private string? _capture;

        public bool Done => _index >= steps.Count;

        public string Waiting => Done ? "nothing" : steps[_index].Name;

        /// <summary>When each step was reached and clicked, the time spent and the frames drawn.</summary>
        public string Story => string.Join(", ", _story) + $"; {_frames} frames in {_clock.Elapsed.TotalSeconds:F1} s";

        public void Frame(int frame)
        {
            _frames = frame;
            if (_releaseAt == frame)
            {
                Pointer.IsPressed = false;
                _releaseAt = -1;
                _clicked = _index;
                _clickedAt = _clock.Elapsed;
                _index++;
                return;
            }

            if (Done || _releaseAt >= 0)
            {
                return;
            }

            if (_clock.Elapsed > limit)
            {
                Tell("time up");
                QuitRequest.Request();
                return;
            }

            var step = steps[_index];
            if (!step.Ready())
            {
                _readySince = -1;
                Pointer.Position = new Vector2(-10, -10);
                ClickAgainWhenNothingCame();
                return;
            }

            if (_readySince < 0)
            {
                _readySince = frame;
            }

            if (_told != _index)
            {
                _told = _index;
                Tell(step.Name);
            }

            if (frame - _readySince < SettleFrames)
            {
                return;
            }

            _readySince = -1;
            _capture = step.Capture;
            if (step.Target?.Invoke()?.GetComponent<RectTransform>() is not { } rect)
            {
                _index++;
                if (Done)
                {
                    QuitRequest.Request();
                }

                return;
            }

            var r = rect.ScreenRect;
            Pointer.Position = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            Pointer.IsPressed = true;
            _releaseAt = frame + 1;
            Tell("click");
        }

        public string? Capture(int frame)
        {
            var path = _capture;
            _capture = null;
            return path;
        }

        private void ClickAgainWhenNothingCame()
        {
            if (_clicked < 0 || _clicked != _index - 1 || _clock.Elapsed - _clickedAt < AgainAfter || !steps[_clicked].Ready())
            {
                return;
            }

            _index = _clicked;
            _clicked = -1;
            _told = -1;
            Tell("again");
        }

        private void Tell(string what) => _story.Add($"{what} {_clock.Elapsed.TotalSeconds:F1} s");
    }

    private sealed record ClickStep(string Name, Func<bool> Ready, Func<SceneObject?>? Target, string? Capture = null);
}
