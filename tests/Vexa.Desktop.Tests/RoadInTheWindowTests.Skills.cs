using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Desktop.Tests;

// The skill keys of the world page, pressed through the engine's input layer against the embedded game server.
public sealed partial class RoadInTheWindowTests
{
    // Started by SkillKeysWindowTests, so that it runs beside the road's other parts.
    [RestartFact]
    public void The_skill_keys_in_a_fresh_program()
    {
        var uses = new List<(int SkillId, ulong RuntimeId)>();
        Action<ServerType, int, IMessage, bool, ulong, bool> onSent = (_, _, message, _, _, _) =>
        {
            if (message is PreSkillUseReq use)
            {
                uses.Add((use.Msg.SkillID, use.Msg.RuntimeID));
            }
        };
        MessageMirror.RpcSent += onSent;
        try
        {
            RunTheProgram(() =>
            {
                var walker = CreateWarrior(LogInAndPickGroup());
                var skills = ((NPCEntityBase)walker.M_Curr!).skillController!;
                var buttons = RunUntil(() => new[] { 3, 7 }.Select(GameInput.GetSkillBtn).ToArray() is var shown
                    && shown.All(b => b?.skillUnit?.CurSkillId > 0) ? shown : null, "the sweep and charge buttons");
                var (sweep, charge) = (buttons[0]!, buttons[1]!);

                Press(KeyCode.E);
                Assert.Equal([(1002, 200001UL)], uses);

                // The sweep's buff on the warrior shows the seeker on the same key.
                RunUntil(() => sweep.skillUnit!.CurSkillId == 1004 ? sweep : null, "the seeker on the sweep's key", () => $"the key shows {sweep.skillUnit!.CurSkillId}");
                RunUntil(() => skills.HasRunningSkill() ? null : skills, "the end of the sweep's cast");

                Press(KeyCode.E);
                Assert.Equal([(1002, 200001UL), (1004, 200002UL)], uses);
                var countdown = RunUntil(() => sweep.M_Countdown is { Value.Length: > 0 } label ? label : null, "the seeker's countdown on its button");
                float seconds = float.Parse(countdown.Value, CultureInfo.InvariantCulture);
                Assert.InRange(seconds, 0.1f, 3f);
                var cooled = GameTime.Time + seconds;

                // While it cools, neither the seeker's key nor the locked charge's key sends anything. A frame lasts as
                // long as the machine takes to draw it, so under load the presses can outlast the cooldown: the seeker's
                // checks hold for presses made while it cooled.
                Press(KeyCode.E);
                Press(KeyCode.R);
                bool cooling = GameTime.Time < cooled;
                var shown = sweep.M_Countdown!.Value;
                RunFrames(10);
                Assert.DoesNotContain(uses, use => use.SkillId == 1003);
                Assert.True(!cooling || (uses.Count == 2 && shown.Length > 0), $"while the seeker cooled: {uses.Count} use requests, its countdown '{shown}'");
                Assert.Equal(1003, charge.skillUnit!.CurSkillId);
                Assert.True(charge.M_Lock is { ActiveSelf: true }, "the charge's button shows its lock");

                // The attack's key still goes out meanwhile, under the next id.
                int sent = uses.Count;
                Press(KeyCode.Q);
                RunUntil(() => uses.Count == sent + 1 ? uses : null, "the attack's use request");
                Assert.Equal((1001, 200001UL + (ulong)sent), uses[sent]);

                AssertMoreThanTheGround(Shot("road-skill-cooling.png"), Rect(sweep.Transform), "the cooling seeker's button");
            }, breakTheBolt: false);
        }
        finally
        {
            MessageMirror.RpcSent -= onSent;
        }
    }
}
