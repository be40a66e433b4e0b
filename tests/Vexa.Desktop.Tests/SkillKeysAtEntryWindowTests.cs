using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.UI.Login;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A warrior's skill keys: the attack's key held down strikes again and again, as the held button does, and keys
/// pressed while the loading screen of a return into the world still covers it cast nothing, the skill buttons hidden
/// under it.
/// </summary>
public sealed class SkillKeysAtEntryWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-keys-entry-" + Guid.NewGuid().ToString("N")))
{
    private const int Attack = 1001;

    private bool _hammering;
    private int _framesIntoTheWorld;
    private float? _controlsFirstUnderTheCover;
    private float _controlsLastShownUnderTheCover;

    protected override void AfterFrame()
    {
        if (!_hammering)
        {
            return;
        }
        if (GameManager.Instance.M_MainPlayerCtrlBase is not null)
        {
            _framesIntoTheWorld++;
        }
        if (LoadingCoversTheScreen && GameInput.Instance?.RightGroup?.GetComponent<CanvasGroup>() is { } controls)
        {
            _controlsFirstUnderTheCover ??= GameTime.Time;
            if (controls.Alpha > 0f)
            {
                _controlsLastShownUnderTheCover = GameTime.Time;
            }
        }
        bool e = _held.Remove(KeyCode.E);
        _held.Remove(KeyCode.Q);
        _held.Add(e ? KeyCode.Q : KeyCode.E);
    }

    [WindowFact]
    public void Keys_pressed_under_the_loading_screen_cast_nothing_and_the_attack_key_held_repeats() =>
        RunInAFreshProcess(nameof(Keys_at_the_entry_in_their_own_process));

    [RestartFact]
    public void Keys_at_the_entry_in_their_own_process()
    {
        var uses = new List<int>();
        var usesUnderTheLoadingScreen = new List<int>();
        Action<ServerType, int, IMessage, bool, ulong, bool> onSent = (_, _, message, _, _, _) =>
        {
            if (message is PreSkillUseReq use)
            {
                uses.Add(use.Msg.SkillID);
                if (LoadingCoversTheScreen)
                {
                    usesUnderTheLoadingScreen.Add(use.Msg.SkillID);
                }
            }
        };
        MessageMirror.RpcSent += onSent;
        try
        {
            RunTheProgram(() =>
            {
                var roles = LogInAndPickGroup();
                SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
                CreateWarrior(roles);
                var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);

                // The attack's key held down strikes again and again, as the held button does; let go, it stops.
                var attack = RunUntil(() => Enumerable.Range(0, 10).Select(GameInput.GetSkillBtn).FirstOrDefault(b => b?.skillUnit?.CurSkillId == Attack), "the attack button");
                RunFrames(30);
                uses.Clear();
                _held.Add(KeyCode.Q);
                var holding = System.Diagnostics.Stopwatch.StartNew();
                RunUntil(() => uses.Count(id => id == Attack) >= 2 || holding.ElapsedMilliseconds > 4000 ? attack : null, "the held attack key");
                _held.Remove(KeyCode.Q);
                RunFrames(4);
                Assert.True(uses.Count(id => id == Attack) >= 2, $"the attack key held {holding.ElapsedMilliseconds} ms sent {uses.Count(id => id == Attack)} attacks");
                int sent = uses.Count;
                RunFrames(30);
                Assert.Equal(sent, uses.Count);

                // Back to the login and into the world again by the role's start button.
                Click(OpenTheSettings(page).Transform.Find("Buttons/LoginOut")!);
                var login = RunUntil(() => UIManager.Instance.M_Current_UIPage as UILoginPage is { IsOpen: true } shown && !LoadingCoversTheScreen ? shown : null,
                    "the login page after the logout, clear of the loading cover");
                RunFrames(2);
                if (!login.PrivacyToggle!.IsOn)
                {
                    Click(login.PrivacyToggle.Transform);
                }
                Click(login.Transform.Find(Ui + "BtnLogin")!);
                RunUntil(() => login.Transform.Find(Ui + "LoginInfoPanel/DefaultArea") is { SceneObject.ActiveInHierarchy: true } area ? area : null, "the account's group after the new login");
                var again = LogInAndPickGroup();
                var start = RunUntil(() => again.Transform.Find(Ui + "SelectRolePanel/RightBottom/BtnStartGame") is { SceneObject.ActiveInHierarchy: true } b ? b : null, "the role's start button");
                Click(start);

                // An impatient player hammers the skill keys from the moment the loading screen comes up until it is gone:
                // each frame one key goes down and the other up.
                RunUntil(() => LoadingCoversTheScreen ? again : null, "the loading screen");
                _hammering = true;
                RunUntil(() => LoadingCoversTheScreen ? null : again, "the loading screen gone");
                _hammering = false;
                _held.Clear();
                Assert.True(_framesIntoTheWorld > 0, "the world never started under the loading screen, so no key was pressed into it");
                // The skill buttons came with the world under the loading screen and stepped aside at once (their fade
                // takes 0.2 s).
                Assert.True(_controlsFirstUnderTheCover is not null, "the skill buttons never came under the loading screen");
                float shown = _controlsLastShownUnderTheCover - _controlsFirstUnderTheCover.Value;
                Assert.True(shown < 0.5f, $"the skill buttons showed over the loading screen for {shown} s");
                Assert.True(usesUnderTheLoadingScreen.Count == 0,
                    $"keys held over {_framesIntoTheWorld} frames of the world under the loading screen sent the use requests {string.Join(", ", usesUnderTheLoadingScreen)}");
            });
        }
        finally
        {
            MessageMirror.RpcSent -= onSent;
        }
    }
}
