using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A client-made treasure box in the window: its model stands on the ground beside the player, the player's tap on the
/// interaction prompt opens it, and it is gone 1.8 s of game time later. The box the sample scripts drop ahead of the
/// start opens the same way, with its effect and no drop, since the sample gives nothing for it.
/// </summary>
public sealed class TreasureBoxWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-treasure-box-" + Guid.NewGuid().ToString("N")))
{
    private const int ChestRow = 40001;
    private const int LootItem = 50001;
    private const uint BoxSide = 0xE6B83A;
    private const uint PromptColour = 0x3CAA6E;

    [WindowFact]
    public void A_box_dropped_beside_the_player_stands_as_a_model_opens_at_the_prompts_tap_and_is_gone_1_8_s_later() =>
        RunInAFreshProcess(nameof(Treasure_box_in_its_own_process));

    [RestartFact]
    public void Treasure_box_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);

            // Dropped as the gameplay scripts drop a fight's box, with one drop, within its trigger range of the player.
            var rewards = new LocalDropList();
            rewards.AddData(LootItem, 2, player.EntityData!.M_EntityID);
            var spot = player.EntityData.Pos + new Vector3(1.5f, 0, 0);
            GlobalEvent.onCreateLocalEntity.Invoke((int)E_LocalEntityType.TreasureBox, ChestRow, LocalEntitySources.SecretArea, spot, rewards, false, -1);
            var box = RunUntil(() => GameManager.Instance.M_LocalEntitys.OfType<TreasureBoxEntity>().FirstOrDefault(b => Flat(b.Position() - spot) < 0.01f),
                "the dropped treasure box");
            RunUntil(() => box.Container is { } container && container.Transform.ChildCount > 0 ? box : null, "the box's model");
            RunFrames(30);
            var shot = Shot("treasure-box-model.png");
            // The box's shaded faces on its ground row, on its own side of the player where the world camera projects
            // it, and not in the mirror image of that place across the player. The lid, the prompt over the box and
            // the hero's blade, which moves with its idle, cover part of them.
            var at = ScreenPointOf(spot);
            float mirrored = 2f * ScreenPointOf(player.EntityData.Pos).X - at.X;
            int faces = Near(shot, new System.Drawing.RectangleF(at.X - 100, at.Y - 60, 200, 120), BoxSide, 16);
            int opposite = Near(shot, new System.Drawing.RectangleF(mirrored - 100, at.Y - 60, 200, 120), BoxSide, 16);
            Assert.True(faces > 300, $"{faces} pixels of the box's faces around where the camera puts it");
            Assert.True(opposite < faces / 10, $"{opposite} pixels of the box's faces across the player, against {faces} on its side");

            // The player stands inside the box's trigger: the HUD's interaction prompt shows, and pressing it opens the box.
            RunUntil(() => box.IsEntryTrigger ? box : null, "the player inside the box's trigger");
            var prompt = RunUntil(() => LocalInteractPrompt.Shown is { IsShown: true } p ? p : null, "the HUD's interaction prompt");
            RunFrames(10);
            var promptShot = Shot("treasure-box-prompt.png");
            var promptArea = Rect(prompt.button!.Transform);
            int promptPixels = Near(promptShot, promptArea, PromptColour, 8);
            Assert.True(promptPixels > promptArea.Width * promptArea.Height * 0.5f, $"{promptPixels} pixels of the prompt in its area");
            // The box opens in one of the click's frames, which can be long on a loaded machine: the time before the
            // click bounds the wait from below, the time after it from above.
            float beforeClick = GameTime.Time;
            Click(prompt.button.Transform);
            float afterClick = GameTime.Time;
            RunUntil(() => box.IsEntryTrigger ? null : box, "the box opened");
            Shot("treasure-box-opened.png");
            RunUntil(() => GameManager.Instance.M_LocalEntitys.Contains(box) ? null : box, "the opened box gone");

            float sinceBefore = GameTime.Time - beforeClick, sinceAfter = GameTime.Time - afterClick;
            Assert.True(sinceBefore >= TreasureBoxEntity.RemoveDelaySeconds - 0.05f, $"gone {sinceBefore} s after the click began");
            Assert.True(sinceAfter <= TreasureBoxEntity.RemoveDelaySeconds + 0.5f, $"gone {sinceAfter} s after the click ended");
        });
    }

    [WindowFact]
    public void The_sample_box_ahead_of_the_start_opens_at_the_prompts_tap_with_its_effect_and_is_gone() =>
        RunInAFreshProcess(nameof(Sample_box_in_its_own_process));

    [RestartFact]
    public void Sample_box_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            var box = RunUntil(() => GameManager.Instance.M_LocalEntitys.OfType<TreasureBoxEntity>().FirstOrDefault(), "the sample treasure box");
            var rewards = Assert.IsType<LocalDropList>(box.RewardList);
            Assert.Empty(rewards.drops);

            var prompt = RunUntil(() =>
            {
                if (box.IsEntryTrigger && LocalInteractPrompt.Shown is { IsShown: true } shown)
                {
                    return shown;
                }
                FaceAndReach(player, box.Position(), 0.5f);
                return null;
            }, "the prompt at the sample box", () => $"the player at {player.EntityData!.Pos}, the box at {box.Position()}");
            RunFrames(10);
            Shot("sample-box-prompt.png");
            Click(prompt.button!.Transform);
            RunUntil(() => box.Container?.Transform.Find(TreasureBoxEntity.OpenEffect) is not null ? box : null, "the box's opening effect");
            Shot("sample-box-opened.png");
            RunUntil(() => GameManager.Instance.M_LocalEntitys.Contains(box) ? null : box, "the opened sample box gone");
            Assert.False(LocalInteractPrompt.Shown is { IsShown: true }, "the prompt stays after the box is gone");
        });
    }
}
