/*
 * Plays a new hero's meetings with the Elder in two scenarios, each started by a window test in a
 * fresh process over an empty data folder. The first walks to the Elder, counts how often his
 * cutscene starts, watches the hero's health while it plays, and then earns, drinks and cools down
 * a potion; its log is checked once the program has returned it. The second takes the Elder's next
 * task and talks to him again while he has nothing to offer. Cutscene starts are found by polling,
 * so each stretch that could start one must pass its last seen state through CountTheStart.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.UI.Common;

namespace Vexa.Desktop.Tests;

public sealed partial class RoadInTheWindowTests
{
    /// <summary>
    /// Bounds the watching of the cutscene; when it runs out the loop merely ends, and the
    /// assertion after it fails the test.
    /// </summary>
    private const int CutsceneLimitMs = 90_000;
    /// <summary>
    /// The health one potion restores, before the cap at full health.
    /// </summary>
    private const long PotionHeal = 800;
    private const int FirstTaskDoneGuide = 1003;
    /// <summary>
    /// Compared for equality with a tip's whole text; the bag scenario uses it too, to prove that
    /// this tip does not appear.
    /// </summary>
    private const string AbsentTip = "示例中没有这个功能";

    [WindowFact]
    public void A_new_hero_meets_the_Elders_cutscene_once_unhurt_and_his_reward_potion_drinks_and_heals() =>
        RunWithAFreshDataFolder(nameof(The_Elders_cutscene_and_potion_in_a_fresh_program), "vexa-elder");

    [RestartFact]
    public void The_Elders_cutscene_and_potion_in_a_fresh_program()
    {
        // Shared by the local walk and the loops below: plays counts the starts, and playing holds
        // the state at the last poll, without which one long cutscene would count many times.
        int plays = 0;
        bool playing = false;
        string log = RunTheProgram(() =>
        {
            var hero = CreateWarrior(LogInAndPickGroup());
            var attributes = hero.EntityData!.Attrs!;
            long full = attributes.GetLongValue("TruthHp");

            // Walks a frame at a time and counts each start of a cutscene on the way.
            void WalkTo(Vector3 place, float reach, Func<bool>? stop = null)
            {
                // Ends within reach, when stop says so, or at the time limit. The limit raises no
                // error here, so callers must check what they came for. Without a stop the
                // comparison is null != true, and the walk goes on.
                for (var walking = Stopwatch.StartNew(); Flat(place - hero.EntityData!.Pos) > reach && stop?.Invoke() != true
                    && walking.ElapsedMilliseconds < StepLimitMs;)
                {
                    StepAlongThePath(hero, place, reach);
                    playing = CountTheStart(playing, ref plays);
                }
                // Lets go of the keys the steps held, or the hero would walk on after the loop.
                _held.Clear();
            }

            // The road from the spawn to the Elder is free of monsters: he is reached unhurt, and his scene holds the hero.
            WalkTo(ElderScene.Place, 2f, () => playing);
            // The walk may already have seen the start. Then playing is true on entry,
            // CountTheStart adds nothing, and plays stays at 1.
            RunUntil(() => (playing = CountTheStart(playing, ref plays)) ? hero : null, "the Elder's cutscene");
            Shot("elder-cutscene.png");
            for (var watching = Stopwatch.StartNew(); playing && watching.ElapsedMilliseconds < CutsceneLimitMs;)
            {
                RunFrames(5);
                playing = CountTheStart(playing, ref plays);
                // Checked at each poll, not only at the end, so a wound that healed before the
                // scene was over can still be noticed.
                Assert.True(attributes.GetLongValue("curHp") == full, $"the hero held by the cutscene has {attributes.GetLongValue("curHp")} of {full} health");
            }
            Assert.False(playing, "the Elder's cutscene did not end");
            RunFrames(30);
            Shot("elder-after-cutscene.png");
            Assert.Equal(full, attributes.GetLongValue("curHp"));

            // Out of his reach and back again: the scene does not play a second time.
            WalkTo(ElderScene.Place + new Vector3(0, 0, -12), 1.5f);
            // The walk away ends within 1.5 of a point 12 off, so at least 10.5 from the Elder's
            // place. Neither walk has a stop: a second cutscene would be counted on the way.
            WalkTo(ElderScene.Place, 2f);
            // Keeps polling after the arrival, so that a scene starting a little late is counted
            // before the total is judged.
            for (int frame = 0; frame < 120; frame++)
            {
                RunFrames(1);
                playing = CountTheStart(playing, ref plays);
            }
            Assert.Equal(1, plays);

            // The mail's module is not in the sample: its button says so when pressed.
            Click(RunUntil(() => SceneObject.Find("JBtnMail")?.Transform, "the mail button"));
            RunUntil(() => SystemTipsShower.Instance.Shown.FirstOrDefault(shown => shown.M_text?.Value == AbsentTip), "the tip of the mail button",
                () => string.Join(" | ", SystemTipsShower.Instance.Shown.Select(shown => shown.M_text?.Value)));
            Shot("mail-button-tip.png");

            DrinkTheRewardedPotion(hero, full);
        });

        Assert.Contains("his cutscene plays", log, StringComparison.Ordinal);
        // The server hears of the cutscene's end once.
        string ended = string.Create(CultureInfo.InvariantCulture, $"effect {ElderScene.EffectId} ended with option 0");
        // Splitting at a text that occurs n times gives n + 1 pieces, so the one expected message
        // gives 2 - 1 = 1.
        Assert.Equal(1, log.Split(ended).Length - 1);
        Assert.Contains("potion drunk", log, StringComparison.Ordinal);
        AssertTheLogNamesNoGapOfTheSample(log);
    }

    [WindowFact]
    public void A_talk_with_the_Elder_who_has_nothing_to_offer_answers_with_his_line() =>
        RunWithAFreshDataFolder(nameof(The_Elders_talk_with_nothing_to_offer_in_a_fresh_program), "vexa-elder-talk");

    [RestartFact]
    public void The_Elders_talk_with_nothing_to_offer_in_a_fresh_program()
    {
        RunTheProgram(() =>
        {
            var (hero, talk) = HandInTheElderTalk();
            TalkToTheElderAndPick(hero, talk, SampleTasks.TownMonsters);
            // The talk below must find the task running; until then the Elder could still be
            // offering it.
            RunUntil(() => TaskHelper.GetRunningTask(SampleTasks.TownMonsters) is { } task ? task : null, "the Elder's second task running");

            // The second task waits for its kills: the Elder has no offer and no hand-in, and his talk says his line.
            var line = LanguageManager.Instance.GetLanguageByKey("CommonDialog_Desc_1").Replace("{0}", GameManager.Instance.GetPlayerName(), StringComparison.Ordinal);
            var elder = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr is AOIEntityObject { ConfigIndex: SampleTasks.Elder }), "the Elder");
            // The condition also moves the hero: each poll takes one step after the Elder, who may
            // be walking, until the talk button shows.
            var press = RunUntil(() =>
            {
                FaceAndReach(hero, elder.GetPosition(), 1.5f, frames: 1);
                return talk.TalkButton is { SceneObject.ActiveInHierarchy: true } shown ? shown : null;
            }, "the Elder's talk button");
            Click(press.Transform);
            // Offers need some frames to open after the press; checked at once, the list could be
            // empty merely because it was too early.
            RunFrames(6);
            Assert.Empty(talk.ShownOffers());
            RunUntil(() => SystemTipsShower.Instance.Shown.FirstOrDefault(tip => tip.M_text?.Value == line), $"the Elder's line '{line}'",
                () => string.Join(" | ", SystemTipsShower.Instance.Shown.Select(tip => tip.M_text?.Value)));
            Shot("elder-talk-line.png");
        });
    }

    /// <summary>
    /// Adds one only when a cutscene plays now and did not at the last poll: false, true, true,
    /// false, true counts 2. The caller must store the result and pass it back next time. A scene
    /// that starts and ends between two polls is missed.
    /// </summary>
    private static bool CountTheStart(bool wasPlaying, ref int plays)
    {
        bool now = TimelineManager.Instance.IsPlayTimeLine;
        plays += now && !wasPlaying ? 1 : 0;
        return now;
    }

    // The first task's reward gives three potions, which the potion button shows; the wolf's bites hurt the hero, and a
    // press on the button drinks one: one fewer shows, and the health comes back.
    private void DrinkTheRewardedPotion(EntityCtrlBase hero, long full)
    {
        var talk = TalkPrompt();
        TalkToTheElderAndPick(hero, talk, SampleTasks.ElderTalk);
        // The talk only takes the task; its reward comes with the hand-in below, which talks to
        // the Elder again.
        RunUntil(() => TaskHelper.GetRunningTask(SampleTasks.ElderTalk) is { } task ? task : null, "the Elder's first task running");
        // The tracker names the task's class.
        var tracker = RunUntil(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<TaskTrackerView>(), "the task tracker");
        RunUntil(() => tracker.Text.StartsWith("[主线] ", StringComparison.Ordinal) ? tracker : null, "the task's class on the tracker", () => tracker.Text);
        HandIn(hero, talk, SampleTasks.ElderTalk, "the first task handed in");
        var input = RunUntil(() => GameInput.Instance, "the combat input");
        RunUntil(() => input.NumText is { SceneObject.ActiveInHierarchy: true, Value: "3" } ? input : null, "the potion button's count of three",
            () => $"count '{input.NumText?.Value}' shown {input.NumText?.SceneObject.ActiveInHierarchy}, bag {BagCount(PotionBook.SlottedPotion)}");
        AssertMoreThanTheGround(Shot("potion-three.png"), Rect(input.MedicineJB!.Transform), "the potion button");

        // Round what stands between the Elder and the wolf first; the fight itself steps straight up to it.
        var byTheWolf = SampleWorld.NearWolfSpawn - WestOfTheWolf;
        // Stops within 2 of a point 1.5 from the wolf's spawn along X. Running out of time is not
        // reported here; the fight then walks the rest itself.
        for (var walking = Stopwatch.StartNew(); Flat(byTheWolf - hero.EntityData!.Pos) > 2f && walking.ElapsedMilliseconds < StepLimitMs;)
        {
            StepAlongThePath(hero, byTheWolf, 2f);
        }
        FightTheNearWolf(hero);
        var attributes = hero.EntityData!.Attrs!;
        long hurt = attributes.GetLongValue("curHp");
        // The fight returns only once the wolf is dead. A hero at full health would make the next
        // checks meaningless, since the potion could raise nothing.
        Assert.True(hurt < full, $"the wolf's fight left the hero with {hurt} of {full} health");

        Click(input.MedicineJB.Transform);
        RunUntil(() => attributes.GetLongValue("curHp") > hurt ? hero : null, "the potion's health",
            () => $"health {attributes.GetLongValue("curHp")} of {full}, count '{input.NumText?.Value}'");
        // The gain is capped. With a full health of 1000, a hero at 100 must reach 900, and one at
        // 900 must reach 1000, not 1700.
        Assert.Equal(Math.Min(full, hurt + PotionHeal), attributes.GetLongValue("curHp"));
        RunUntil(() => input.NumText is { Value: "2" } ? input : null, "the potion button's count of two", () => $"count '{input.NumText?.Value}'");
        // The button's label has already fallen to two; this reads the bag's own item table, so
        // label and bag must agree.
        Assert.Equal(2, BagCount(PotionBook.SlottedPotion));
        Shot("potion-drunk.png");

        // The server tells the potion's cooldown of 10 s: the button counts it down to nothing.
        string first = RunUntil(() => input.CountDownObj is { ActiveInHierarchy: true } ? input.CountDownText?.Value : null, "the potion's countdown on its button",
            () => $"countdown shown {input.CountDownObj?.ActiveInHierarchy}, text '{input.CountDownText?.Value}'");
        // The first number seen may already be below 10, as frames and a screenshot lie between
        // the press and this reading, so a range is accepted. It also becomes the mark the next
        // wait must see undercut.
        int seconds = int.Parse(first, CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 1, 10);
        AssertMoreThanTheGround(Shot("potion-cooling.png"), Rect(input.MedicineJB.Transform), "the cooling potion button");
        RunUntil(() => input.CountDownText?.Value is { } left && int.Parse(left, CultureInfo.InvariantCulture) < seconds ? left : null, "the countdown falling",
            () => $"text '{input.CountDownText?.Value}'");
        // The countdown object must still exist and be inactive; a missing one does not match and
        // keeps the wait going.
        RunUntil(() => input.CountDownObj is { ActiveInHierarchy: false } ? input : null, "the countdown's end",
            () => $"text '{input.CountDownText?.Value}'");
        // The hand-in's guide line has gone by itself meanwhile.
        var guides = (TutorialModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule)!;
        // Waits for the guide step to stop running and does not end it itself, so a step that
        // stays open fails the scenario.
        RunUntil(() => guides.IsRuningGuide(FirstTaskDoneGuide) ? null : guides, "the end of the hand-in's guide line");
        Output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the potion gave back {attributes.GetLongValue("curHp") - hurt} health"));
    }
}
