using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new mage and a new archer each enter with the health and mana of their job on the player panel, and find their
/// own attack, skill and ultimate on the skill buttons: the skill key casts the job's own skill, which the game server
/// plays, and the forty mana it costs leave the panel's mana bar.
/// </summary>
public sealed class JobSkillsWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-job-skills-" + Guid.NewGuid().ToString("N")))
{
    // The controls' places of the attack, the skill and the ultimate.
    private static readonly int[] Places = [2, 3, 7];
    private const long SkillMana = 40;

    [WindowFact]
    public void A_new_mage_plays_frost_nova_and_meteor_with_her_own_health_and_mana() =>
        RunInAFreshProcess(nameof(A_job_in_its_own_process), RestartVariable, "201");

    [WindowFact]
    public void A_new_archer_plays_multi_shot_and_arrow_rain_with_her_own_health_and_mana() =>
        RunInAFreshProcess(nameof(A_job_in_its_own_process), RestartVariable, "301");

    [RestartFact]
    public void A_job_in_its_own_process()
    {
        // The fresh process is told which job to make.
        int job = int.Parse(Environment.GetEnvironmentVariable(RestartVariable)!, System.Globalization.CultureInfo.InvariantCulture);
        var (health, mana, skills) = job == 201 ? (700L, 200L, new[] { 2001, 2002, 2003 }) : (850L, 130L, new[] { 3001, 3002, 3003 });
        var uses = new List<int>();
        Action<ServerType, int, IMessage, bool, ulong, bool> onSent = (_, _, message, _, _, _) =>
        {
            if (message is PreSkillUseReq use)
            {
                uses.Add(use.Msg.SkillID);
            }
        };
        MessageMirror.RpcSent += onSent;
        try
        {
            RunTheProgram(() =>
            {
                var hero = CreateRole(LogInAndPickGroup(), job);
                var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.PlayerInfoWidgetPath)?.SceneObject
                    .GetComponentInChildren<VexaPlayerInfoPanel>() is { HPSum: > 0 } shown ? shown : null, "the player panel");
                Assert.Equal((health, health, mana), (panel.HPSum, panel.HPCur, panel.MPSum));
                Assert.Equal((health.ToString(System.Globalization.CultureInfo.InvariantCulture), mana.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                    (panel.M_HPText!.Value, panel.M_MPText!.Value));

                var buttons = RunUntil(() => Places.Select(GameInput.GetSkillBtn).ToArray() is var shown && shown.All(b => b?.skillUnit?.CurSkillId > 0) ? shown : null,
                    "the attack, skill and ultimate buttons");
                Assert.Equal(skills, buttons.Select(b => b!.skillUnit!.CurSkillId));
                var picture = RunUntil(() => buttons[1]!.M_SkillIcon?.Sprite is { Name: not "skill_empty.png" } sprite ? sprite : null, "the skill button's picture");
                Assert.StartsWith("skill_" + skills[1], picture.Name, StringComparison.Ordinal);

                Press(KeyCode.E);
                Assert.Equal([skills[1]], uses);
                var controller = ((NPCEntityBase)hero.M_Curr!).skillController!;
                RunUntil(() => controller.HasRunningSkill() ? controller : null, "the skill's cast");
                RunUntil(() => panel.MPCur < mana ? panel : null, "the skill's mana spent");
                // The server's regain may already have given a point or so back.
                Assert.InRange(panel.MPCur, mana - SkillMana, mana - SkillMana + 3);
                RunFrames(10);
                Shot($"job-{job}-skill.png");
            });
        }
        finally
        {
            MessageMirror.RpcSent -= onSent;
        }
    }
}
