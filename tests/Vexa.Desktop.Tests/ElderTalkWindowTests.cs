using System.Diagnostics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new player who has watched the Elder's cutscene steps up beside him, or walks back to him by path finding as the
/// task tracker does, and stands still: the Elder ambles about his post, but his talk button stays beside the player
/// through his walks and pauses, and a press on it talks with him.
/// </summary>
public sealed class ElderTalkWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-elder-talk-stays-" + Guid.NewGuid().ToString("N")))
{
    // Within this of the Elder's post a player has come up to talk with him.
    private const float BesideThePost = 1.5f;
    // Longer than one walk of his patrol and the longest pause after it.
    private const float WatchSeconds = 14f;
    // Less than his walk at his post, which stays inside the half metre a walk to him leaves of his talk range.
    private const float Amble = 0.2f;
    // South of his post, out of his talk range, where a player turns back to him.
    private static readonly System.Numerics.Vector3 AwayFromThePost = new(4, 0, -6);

    // A new warrior walks to the Elder; the cutscene plays as he comes near the first time, and he waits for its end.
    private (EntityCtrlBase Hero, NpcTalkPanel Talk, EntityCtrlBase Elder) MeetTheElder()
    {
        var hero = CreateWarrior(LogInAndPickGroup());
        var talk = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath)?.SceneObject.GetComponentInChildren<NpcTalkPanel>(), "the talk prompt");
        var elder = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.EntityData?.EntityType == E_EntityType.Npc
            && c.M_Curr is AOIEntityObject { ConfigIndex: SampleTasks.Elder }), "the Elder");
        for (var walking = Stopwatch.StartNew(); !TimelineManager.Instance.IsPlayTimeLine && walking.ElapsedMilliseconds < StepLimitMs;)
        {
            StepAlongThePath(hero, ElderScene.Place, ElderScene.Reach / 2f);
        }
        _held.Clear();
        RunUntil(() => TimelineManager.Instance.IsPlayTimeLine ? null : hero, "the end of the Elder's cutscene");
        return (hero, talk, elder);
    }

    [WindowFact]
    public void The_Elders_talk_button_stays_by_a_player_who_stands_beside_his_post_and_a_press_on_it_talks_with_him() =>
        RunInAFreshProcess(nameof(The_Elders_talk_button_in_its_own_process));

    [RestartFact]
    public void The_Elders_talk_button_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var (hero, talk, elder) = MeetTheElder();
            for (var stepping = Stopwatch.StartNew(); Flat(ElderScene.Place - hero.EntityData!.Pos) > BesideThePost && stepping.ElapsedMilliseconds < StepLimitMs;)
            {
                StepAlongThePath(hero, ElderScene.Place, BesideThePost / 2f);
            }
            // From here the player holds no key.
            _held.Clear();
            WatchTheTalkButtonAndTalk(hero, talk, elder, "elder-talk-stays.png");
        });
    }

    [WindowFact]
    public void After_a_walk_back_to_the_Elder_by_path_finding_his_talk_button_stays_and_a_press_on_it_talks_with_him() =>
        RunInAFreshProcess(nameof(The_Elders_talk_button_after_a_path_in_its_own_process));

    [RestartFact]
    public void The_Elders_talk_button_after_a_path_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var (hero, talk, elder) = MeetTheElder();
            for (var stepping = Stopwatch.StartNew(); Flat(AwayFromThePost - hero.EntityData!.Pos) > 1f && stepping.ElapsedMilliseconds < StepLimitMs;)
            {
                StepAlongThePath(hero, AwayFromThePost, 0.5f);
            }
            _held.Clear();
            // Path finding waits for the keys to be let go.
            RunFrames(10);

            // The walk the tracker takes to an NPC: it stops half a metre inside his talk range.
            string? arrived = null;
            Vexa.Client.Tasks.TaskHelper.FindPathByNpc(SampleWorld.MapId, SampleTasks.Elder, action: done => arrived = done ? "arrived" : "failed");
            Assert.Equal("arrived", RunUntil(() => arrived, "the walk back to the Elder"));
            WatchTheTalkButtonAndTalk(hero, talk, elder, "elder-talk-after-path.png");
        });
    }

    // The player stands still: through the Elder's walks and pauses his talk button stays, and a press lists his offers.
    private void WatchTheTalkButtonAndTalk(EntityCtrlBase hero, NpcTalkPanel talk, EntityCtrlBase elder, string shot)
    {
        var press = RunUntil(() => talk.TalkButton is { SceneObject.ActiveInHierarchy: true } shown ? shown : null, "the Elder's talk button");

        var first = elder.GetPosition();
        float farthest = 0f, from = GameTime.Time;
        while (GameTime.Time - from < WatchSeconds)
        {
            RunFrames(1);
            farthest = Math.Max(farthest, Flat(elder.GetPosition() - first));
            Assert.True(talk.TalkButton is { SceneObject.ActiveInHierarchy: true },
                $"the talk button went {GameTime.Time - from:F1} s on, the Elder at {elder.GetPosition()}, the player at {hero.EntityData!.Pos}");
        }

        Assert.True(farthest > Amble, $"the Elder stood within {farthest} m of {first} while watched");
        Shot(shot);
        Click(press.Transform);
        RunUntil(() => talk.ShownOffers().Any() ? talk : null, "the Elder's offers after the press");
    }
}
