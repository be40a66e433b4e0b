/*
 * Plays the mirror gate's instance in the real window, from the town through the gate and back,
 * and checks on each side which HUD buttons show. The window test only starts a fresh process, and
 * the restart part does the playing there. Its steps lean on each other: each RunUntil polls for
 * the state that the next click or assertion needs, so their order matters.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The mirror gate's instance in the window: inside, the HUD offers the leave button beside the settings button; the
/// player presses it, confirms the box that names the level, and stands in the town again with its HUD buttons back.
/// </summary>
public sealed class MirrorGateWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-mirror-gate-" + Guid.NewGuid().ToString("N")))
{
    [WindowFact]
    public void The_leave_button_of_the_mirror_takes_the_player_back_to_the_town() =>
        RunInAFreshProcess(nameof(Mirror_gate_in_its_own_process));

    [RestartFact]
    public void Mirror_gate_in_its_own_process()
    {
        RunAmongTameMonsters(() =>
        {
            var roles = LogInAndPickGroup();
            // Saved before the warrior is created, so the setting is already in place when the new
            // role enters the town.
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            RunFrames(20);
            var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
            Assert.True(page.RightBtnLayout!.SceneObject.ActiveInHierarchy, "the town's HUD buttons are not shown");
            Assert.False(page.Ectype_Btn!.SceneObject.ActiveInHierarchy, "the leave button shows in the town");

            var gate = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr?.ConfigIndex == SampleWorld.MirrorGate), "the mirror gate");
            var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
            // Each pass that finds no button for the gate calls FaceAndReach and returns null, so
            // the approach is repeated until the panel offers it.
            var interact = RunUntil(() =>
            {
                // A visible button is not enough: the panel may be offering another entity, and
                // the click would then go to that one.
                if (panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown && GameManager.Instance.GetEntityCfgID(panel.mInterUID) == SampleWorld.MirrorGate)
                {
                    return shown;
                }
                FaceAndReach(player, gate.EntityData!.Pos, 1f);
                return null;
            }, "the interact button at the mirror gate");
            Click(interact.Transform);
            // The map type is the condition; page is returned only because the wait needs a
            // non-null result.
            RunUntil(() => GameManager.Instance.GetCurMapType() == SpaceType.SpaceMirror ? page : null, "the mirror");

            var leave = RunUntil(() => page.Ectype_Btn is { SceneObject.ActiveInHierarchy: true } shown ? shown : null, "the leave button in the mirror");
            Assert.True(page.BtnSetting!.SceneObject.ActiveInHierarchy, "the settings button is not shown in the mirror");
            RunFrames(10);
            Shot("mirror-leave-button.png");
            Click(leave.Transform);
            var box = RunUntil(() => SceneObject.FindComponents<CommonBoxWidget>().FirstOrDefault(b => b.IsOpen), "the leave box");
            RunFrames(10);
            // Compared before the box is confirmed, while the current scene is still the mirror
            // whose name the box must show.
            Assert.Contains(GameManager.Instance.GetCurSceneLevelName(), box.m_Content!.Value, StringComparison.Ordinal);
            Click(box.m_Buttons!.Transform.GetChild(0));

            RunUntil(() => GameManager.Instance.GetCurMapType() == SpaceType.SpaceScene ? page : null, "the town again",
                () => $"map {GameManager.Instance.GetCurMapId()}");
            // The current page is read again instead of reusing page, and its buttons are waited
            // for, since the map type can change before the HUD is back.
            var town = RunUntil(() => UIManager.Instance.M_Current_UIPage is VexaWorldPage p && p.RightBtnLayout!.SceneObject.ActiveInHierarchy ? p : null,
                "the town's HUD buttons back");
            Assert.False(town.Ectype_Btn!.SceneObject.ActiveInHierarchy, "the leave button stays in the town");
            Assert.Equal(SampleWorld.MapId, GameManager.Instance.GetCurMapId());
        });
    }
}
