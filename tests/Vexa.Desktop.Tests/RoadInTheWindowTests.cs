using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Numerics;
using System.Runtime.CompilerServices;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Desktop;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vexa.Client.Tasks;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProject.UI.Common;
using VexaProject.UI.Login;
using VexaProjectDef;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The program as a player meets it: its own start-up with the embedded servers of the default configuration, in the
/// window, driven only by the pointer and the keys the window hands to the engine's input layer.
/// </summary>
public sealed partial class RoadInTheWindowTests(ITestOutputHelper output) : WindowRoad(output, DataFolderOfTheRun())
{
    private const float WalkMetres = 1f;
    private const int FightLimitMs = 60_000;
    private const int GuideEndLimitMs = 8_000;
    private const float NearMetres = 15f;
    private const float AutoBattleStartMetres = 6f;
    private const float WestReach = 1f;
    private static readonly Vector3 WestOfTheWolf = new(1.5f, 0, 0);
    private const double RespawnWaitSeconds = GameWorld.RespawnSeconds + 2;
    private const string QualityThree = "<color=#7D9BCD>[";
    private static readonly Color32 QualityThreeColour = new(0x7D, 0x9B, 0xCD, 255);
    private const int ElderGuide = 1001;
    private const int SeekerBolt = 3001;
    // A full warrior takes twenty bites to die: more deaths than this on one road are a fault, not the road's bad luck.
    private const int MostRevives = 3;

    private const string KeptRoleFile = "road-kept-role.txt";

    // The monsters the road itself killed, by id, with how often: a respawned monster keeps its id.
    private readonly Dictionary<ulong, int> _killedByTheRoad = [];
    private int _revives;
    private bool _numberShot;

    // The road's second half runs in a fresh process on the data folder of the first.
    private static string DataFolderOfTheRun() => Environment.GetEnvironmentVariable(RestartVariable) is { Length: > 0 } first
        ? first
        : Path.Combine(Path.GetTempPath(), "vexa-road-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void A_new_warrior_enters_the_world_whose_HUD_reads_right_walks_by_key_and_by_a_chat_link_where_the_server_keeps_it_and_after_a_restart_comes_back_there()
    {
        ulong roleId = 0, killedAlone = 0;
        int level = 0;
        Vector3 walkedFrom = default, walkedTo = default;
        string log = RunTheProgram(BreakSkill1004, () =>
        {
            var walker = CreateWarrior(LogInAndPickGroup());
            level = walker.EntityData!.Attrs!.GetIntValue("PlayerLevel");
            Assert.True(level >= 1, $"the warrior enters at level {level}");
            // The skill buttons show the three skills on their keys; the sweep's talent also names the broken skill,
            // which the road asked for and which stays absent.
            var buttons = RunUntil(() => new[] { 2, 3, 7 }.Select(GameInput.GetSkillBtn).ToArray() is var shown
                && shown.All(b => b?.skillUnit?.CurSkillId > 0) ? shown : null, "the skill buttons of the world page");
            Assert.Equal([(1001, (int)KeyCode.Q), (1002, (int)KeyCode.E), (1003, (int)KeyCode.R)],
                buttons.Select(b => (b!.skillUnit!.CurSkillId, b.m_KeyCode)));
            Assert.Null(LocalDataManager.Instance.GetSkillConfig(1004));

            AssertTheHudReadsRight(buttons);

            var monster = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.EntityData?.EntityType == E_EntityType.Monster),
                "a monster in the area of interest");
            var spawn = walker.EntityData!.Pos;

            // The game's own world camera shows the world and stands off the main player.
            var gameCamera = Assert.IsType<GameCamera>(CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam));
            Assert.Same(gameCamera.Camera, Camera.Main);
            var standOff = gameCamera.Transform.Position - walker.GetPosition();
            Assert.True(standOff.Length() > 3f, $"the world camera stands {standOff} off the main player");
            WalkForwardByKey(walker, spawn);
            (roleId, walkedFrom, walkedTo) = (walker.EntityData.M_EntityID, spawn, walker.EntityData.Pos);

            // The world camera followed the walk: it stands off the player as it did at the spawn.
            RunUntil(() => Vector3.Distance(gameCamera.Transform.Position - walker.GetPosition(), standOff) < 0.2f ? gameCamera : null,
                "the world camera after the main player", () => $"camera at {gameCamera.Transform.Position}, player at {walker.GetPosition()}, stand-off {standOff}");
            // The main player's overhead pendant is placed over it through the world camera.
            var ownPendant = RunUntil(() => walker.m_listCompoent.OfType<UnitPendant>().FirstOrDefault()?.m_unitPendantView
                is UnitPendantViewNew { IsShown: true } shownPendant ? shownPendant : null, "the main player's overhead pendant in view");
            var walk = Shot("road-walk.png");
            AssertMoreThanTheGround(walk, Around(walker.GetPosition()), "where the main player stands");
            var playerOnScreen = ScreenPointOf(walker.GetPosition());
            var pendantArea = Rect(ownPendant.Transform);
            // The name over the main player reads at this window's size.
            var nameHeight = ownPendant.Name!.FontSize * ownPendant.Name.RectTransform!.ScaleFactor;
            Assert.True(nameHeight >= 16f, $"the main player's name is drawn {nameHeight} pixels high");
            Assert.True(Math.Abs(pendantArea.X + pendantArea.Width / 2f - playerOnScreen.X) < 80f && pendantArea.Bottom > playerOnScreen.Y
                && pendantArea.Top < Screen.Height, $"the main player's pendant at {pendantArea}, the main player at {playerOnScreen}");

            // The monster stands far off: the player camera is turned onto a stand-in at its place, as the shake
            // service turns it onto its proxy target, and afterwards back onto the main player.
            var playerView = CameraManager.Instance.VirtualCamera!.Follow;
            var lookout = new SceneObject("Lookout");
            lookout.Transform.Position = monster.EntityData!.Pos;
            CameraManager.Instance.SetPlayerFlowTarget(lookout.Transform);
            RunUntil(() => OnScreen(monster.EntityData.Pos) ? monster : null, "the monster in view", () => $"monster at {monster.EntityData.Pos}, camera at {gameCamera.Transform.Position}");
            var settled = new Vector3(float.MaxValue);
            RunUntil(() => Vector3.Distance(settled, settled = gameCamera.Transform.Position) < 0.001f ? gameCamera : null, "the world camera at rest");
            var world = Shot("road-world.png");
            AssertMoreThanTheGround(world, Around(monster.EntityData.Pos), "where the monster stands");
            AssertMoreThanTheGround(world, Rect(UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath)!.Transform), "the minimap");
            CameraManager.Instance.SetPlayerFlowTarget(playerView);
            SceneObject.Destroy(lookout);

            // The sample scripts drop a treasure box near the start; its overhead pendant, placed through the world
            // camera, names it.
            var box = RunUntil(() => GameManager.Instance.M_LocalEntitys.OfType<TreasureBoxEntity>().FirstOrDefault(), "the sample treasure box");
            var pendant = RunUntil(() => box.m_listCompoent.OfType<ObjectUnitPendant>().FirstOrDefault()?.m_unitPendantView
                is ObjectUnitPendantViewNew { IsShown: true } shown ? shown : null, "the treasure box's pendant in view");
            Assert.NotEqual(string.Empty, pendant.Name!.Value);
            AssertMoreThanTheGround(Shot("road-treasure-box.png"), Rect(pendant.Name.Transform), "the treasure box's name");
            AssertMoreThanTheGround(Shot("road-skill-buttons.png"), Rect(buttons[0]!.Transform), "the attack button");

            // The server keeps where that walk ends, too.
            WalkToTheChatLinesPosition(walker);

            // The chest's prompt beside the near wolf may lie over every number of that fight, so the numbers of the
            // town monsters' fights count too.
            WatchForAFloatingNumber();
            FightTheNearWolf(walker);
            TakeAndHandInTheEldersTasks(walker);
            Assert.True(_numberShot, "no damage number floated over the wolf or the town monsters");
            killedAlone = AutoBattleKillsAMonsterAlone(walker);
            _held.Clear();
            // A revive on the road brings the warrior back to the spawn, where the server's kept place could not be
            // told from the one it starts with: it walks away again.
            if (Flat(walker.EntityData.Pos - walkedFrom) <= WalkMetres)
            {
                Output.WriteLine("the road ended at the spawn; the warrior walks away from it again");
                WalkForwardByKey(walker, walkedFrom);
            }
            RunFrames(10); // the last position reaches the server
            walkedTo = walker.EntityData.Pos;
            // The road's kills and rewards gave more experience than the first level needs.
            int entered = level;
            level = walker.EntityData.Attrs!.GetIntValue("PlayerLevel");
            Assert.True(level > entered, $"the warrior left the road at level {level}, entered at {entered}");
        });

        var named = log.Split('\n').Where(line => line.Contains("skill_1004", StringComparison.OrdinalIgnoreCase)).ToList();
        Assert.True(named.Count == 1, $"the log names Skill_1004 {named.Count} times: {string.Join(" | ", named)}");
        AssertTheHudContentIsWhole(log);
        foreach (var step in new[] { "casts skill 1001", "casts skill 1002", "killed", $"task {SampleTasks.ElderTalk} accepted", $"task {SampleTasks.ElderTalk} done",
            $"task {SampleTasks.TownMonsters} accepted", $"task {SampleTasks.TownMonsters} done" })
        {
            Assert.True(log.Contains(step, StringComparison.Ordinal), $"the log does not name the road's step '{step}'");
        }
        // Auto battle's kill is one more than the road's own kills of that monster.
        var killsOfIt = Regex.Count(log, $@"monster {killedAlone} \(\d+\) killed");
        Assert.True(killsOfIt > _killedByTheRoad.GetValueOrDefault(killedAlone),
            $"the server killed monster {killedAlone} {killsOfIt} times, the road itself {_killedByTheRoad.GetValueOrDefault(killedAlone)} times");
        // The group list is asked for once at login and again only every 20 s after a reply.
        var groupLists = log.Split('\n').Count(l => l.Contains("/loginAfter/getGroupList method: Post body", StringComparison.Ordinal));
        Assert.InRange(groupLists, 1, 1 + (int)(_sinceLogin.Elapsed.TotalSeconds / 20));

        // The game server keeps the last position it was sent when the session ends, so a kept place away from the
        // spawn is the move the server received.
        var kept = new LocalStorage(Path.Combine(DataFolder.Path, "LocalServer", "vexa-local.db")).Roles.Find(roleId);
        Assert.NotNull(kept);
        Assert.Equal(level, kept.Level);
        var keptAt = new Vector3(kept.PosX, kept.PosY, kept.PosZ);
        Assert.True(Flat(keptAt - walkedFrom) > WalkMetres && Flat(keptAt - walkedTo) < 1f, $"the server kept {keptAt}; walked from {walkedFrom} to {walkedTo}");

        // Restart: the program starts again in a fresh process on the same data folder, as a player starts it again.
        File.WriteAllText(Path.Combine(_data, KeptRoleFile), FormattableString.Invariant($"{roleId} {keptAt.X} {keptAt.Y} {keptAt.Z} {level}"));
        RestartInAFreshProcess(nameof(After_a_restart_the_role_comes_back_at_its_last_place_with_its_level_its_tasks_and_its_bag));
    }

    // Started by MarkAndBoltWindowTests, so that it runs beside the road's other parts.
    [RestartFact]
    public void The_mark_and_the_bolt_in_a_fresh_program()
    {
        RunTheProgram(() =>
        {
            var walker = CreateWarrior(LogInAndPickGroup());
            var hero = (NPCEntityBase)walker.M_Curr!;
            var button = RunUntil(() => GameInput.GetSkillBtn(3) is { skillUnit.CurSkillId: 1002 } shown ? shown : null, "the mark on E");
            var wolf = RunUntil(() => GameManager.Instance.GetEntityCtr(Vexa.LocalServer.Game.SampleWorld.NearWolfId), "the wolf in front of the start");

            Press(KeyCode.E);
            var buff = RunUntil(() => hero.skillController?.GetSkillBuffWithBuffID(9001) is { StackCount: 1 } found ? found : null, "the mark on the warrior");
            var pendant = RunUntil(() => walker.m_listCompoent.OfType<UnitPendant>().FirstOrDefault()?.m_unitPendantView
                is UnitPendantViewNew { IsShown: true } shown && shown.Buffs.m_CurSkillBuffs.Contains(buff) ? shown : null, "the mark's icon over the warrior");
            RunUntil(() => button.skillUnit?.CurSkillId == 1004 ? button : null, "the bolt on E");
            AssertMoreThanTheGround(Shot("road-mark.png"), Rect(pendant.Transform), "the warrior's pendant with the mark's icon");
            RunUntil(() => hero.skillController!.CurSkillEntity is null ? hero : null, "the end of the mark's cast");

            // The bolt can appear and land within one frame: its creation and landing are read from what the game
            // received, and its picture is taken only when a frame finds it in flight.
            using var bullets = new ReceivedBullets();
            Press(KeyCode.E);
            var created = RunUntil(() => bullets.CreatedBy(walker.EntityData!.M_EntityID, SeekerBolt), "the bolt's creation");
            bool pictured = false;
            RunUntil(() =>
            {
                if (!pictured && GameManager.Instance.GetEntityCtr(created.OwnerEntityID)?.EntityData is { } flying)
                {
                    pictured = true;
                    Assert.True(OnScreen(flying.Pos), $"the bolt at {flying.Pos} is in view");
                    Shot("road-bolt.png");
                }

                return bullets.Ended(created.OwnerEntityID) ? created : null;
            }, "the bolt's landing");
            RunUntil(() => GameManager.Instance.GetEntityCtr(created.OwnerEntityID) is null ? wolf : null, "the landed bolt taken away");
            RunUntil(() => wolf.EntityData?.Attrs?.GetLongValue("curHp") < 300 ? wolf : null, "the wolf hurt by the bolt");
        }, breakTheBolt: false);
    }

    [RestartFact]
    public void After_a_restart_the_role_comes_back_at_its_last_place_with_its_level_its_tasks_and_its_bag()
    {
        var kept = File.ReadAllText(Path.Combine(_data, KeptRoleFile)).Split(' ');
        ulong roleId = ulong.Parse(kept[0], CultureInfo.InvariantCulture);
        var keptAt = new Vector3(float.Parse(kept[1], CultureInfo.InvariantCulture), float.Parse(kept[2], CultureInfo.InvariantCulture), float.Parse(kept[3], CultureInfo.InvariantCulture));
        int level = int.Parse(kept[4], CultureInfo.InvariantCulture);

        RunTheProgram(() =>
        {
            var back = ContinueWithTheKeptRole(LogInAndPickGroup());
            Assert.Equal(roleId, back.EntityData!.M_EntityID);
            Assert.True(Flat(back.EntityData.Pos - keptAt) < 0.5f, $"the role came back at {back.EntityData.Pos}, kept at {keptAt}");
            Assert.Equal(level, back.EntityData.Attrs!.GetIntValue("PlayerLevel"));
            // The Elder's two tasks come back handed in, and nothing runs on the tracker.
            RunUntil(() => TaskHelper.IsTaskFinsh(SampleTasks.ElderTalk) && TaskHelper.IsTaskFinsh(SampleTasks.TownMonsters) ? back : null, "the handed-in tasks after the restart");
            Assert.Empty(TaskHelper.GetAllTask());
            RunUntil(() => BagCount(50001) == 3 && BagCount(50002) == 1 && Gold() == 1300 ? back : null, "the bag and the gold after the restart");
            Shot("road-restart.png");
        });
    }

    // Q and E on the wolf in front of the start until it dies: the client shows it dead and then takes it away. The
    // player fights from the wolf's west, within the strikes' reach all round, so the wolf and its numbers stand right
    // of the player on the screen, clear of the HUD's chat strip on the left.
    private void FightTheNearWolf(EntityCtrlBase walker)
    {
        var wolf = RunUntil(() => GameManager.Instance.GetEntityCtr(SampleWorld.NearWolfId), "the wolf in front of the start");
        var unit = Assert.IsAssignableFrom<AOIEntityObject>(wolf.M_Curr);
        var full = wolf.EntityData!.Attrs!.GetLongValue("curHp");
        var pendant = RunUntil(() => wolf.m_listCompoent.OfType<UnitPendant>().FirstOrDefault()?.m_unitPendantView as UnitPendantViewNew, "the wolf's overhead pendant");
        bool hurtShot = false;
        var watch = Stopwatch.StartNew();
        // A frame at a time, so a slow frame does not carry the player far past the place it heads for.
        while (Flat(wolf.EntityData.Pos - WestOfTheWolf - walker.EntityData!.Pos) > WestReach && watch.ElapsedMilliseconds < FightLimitMs)
        {
            FaceAndReach(walker, wolf.EntityData.Pos - WestOfTheWolf, WestReach, frames: 1);
        }

        for (int strike = 0; unit.M_IsAlive && watch.ElapsedMilliseconds < FightLimitMs; strike++)
        {
            FaceAndReach(walker, wolf.EntityData.Pos - WestOfTheWolf, WestReach, frames: 1);
            Press(strike % 2 == 0 ? KeyCode.Q : KeyCode.E);
            RunFrames(24);
            if (!hurtShot && unit.M_IsAlive && wolf.EntityData.Attrs.GetLongValue("curHp") < full)
            {
                hurtShot = true;
                Shot("road-fight.png");
                Assert.True(OnScreen(wolf.EntityData.Pos), $"the wolf under attack at {wolf.EntityData.Pos} is in view");
            }
        }

        // A dead wolf's data may already be gone, so the message reads it only for a living one.
        Assert.False(unit.M_IsAlive, unit.M_IsAlive ? $"the wolf still lives with {wolf.EntityData?.Attrs?.GetLongValue("curHp")} of {full} health" : null);
        Assert.True(hurtShot, "the wolf's health never fell");
        CountTheRoadsKill(SampleWorld.NearWolfId);
        Shot("road-wolf-dead.png");
        // The dead wolf's empty health bar fades out over its body, and stays out once the wolf is gone.
        RunUntil(() => pendant.IsShown ? null : pendant, "the dead wolf's pendant faded out");
        RunUntil(() => GameManager.Instance.GetEntityCtr(SampleWorld.NearWolfId) is null ? wolf : null, "the dead wolf taken away");
        RunFrames(10);
        Assert.False(pendant.IsShown && pendant.HealthBg is { SceneObject.ActiveInHierarchy: true }, "the dead wolf's health bar stays in the air");
    }

    // The first number of the player's hits that floats fully shown is kept, its digits checked.
    private void WatchForAFloatingNumber() => ShootTheFirstFrameWith("road-damage-number.png", FloatingNumber, (shot, number) =>
    {
        _numberShot = true;
        AssertTheDigitsShow(shot, number);
    });

    // The Elder's first task is taken, talked through and handed in; the second is taken, its three kills counted on the
    // tracker, and handed in.
    private void TakeAndHandInTheEldersTasks(EntityCtrlBase walker)
    {
        var talk = TalkPrompt();
        var tracker = RunUntil(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<TaskTrackerView>(), "the task tracker");

        TalkToTheElderAndPick(walker, talk, SampleTasks.ElderTalk);
        RunUntil(() => TaskHelper.GetRunningTask(SampleTasks.ElderTalk) is { } task ? task : null, "the Elder's first task running");
        AssertMoreThanTheGround(Shot("road-task-accepted.png"), Rect(tracker.Transform), "the tracker");
        // The stick's press area ends below the tracker, so a press on the tracker reaches the tracker.
        Assert.False(Rect(GameInput.m_AnalogStick!.Transform).IntersectsWith(Rect(tracker.Transform)),
            $"the stick's area at {Rect(GameInput.m_AnalogStick.Transform)} covers the tracker at {Rect(tracker.Transform)}");
        // The talk itself counts for the first task's only step; then it is handed in.
        long gathered = GatheredExperience(walker);
        HandIn(walker, talk, SampleTasks.ElderTalk, "the first task handed in");
        AssertTheExperienceRowShowsTheReward(walker, gathered + RewardedExperience(SampleTasks.ElderTalk));

        TalkToTheElderAndPick(walker, talk, SampleTasks.TownMonsters);
        RunUntil(() => tracker.Text.Contains("(0/3)", StringComparison.Ordinal) ? tracker : null, "the kill count on the tracker", () => tracker.Text);
        // One strike can kill two monsters that stand together, and the tracker counts both.
        for (int counted = 0; counted < 3; counted = KillsOnTheTracker(tracker))
        {
            KillATownMonster(walker);
            int before = counted;
            RunUntil(() => KillsOnTheTracker(tracker) > before ? tracker : null, $"kill {before + 1} on the tracker", () => tracker.Text);
        }
        var counted3 = Shot("road-tracker-3-of-3.png");
        AssertMoreThanTheGround(counted3, Rect(tracker.Transform), "the tracker at three kills");
        var countedStep = tracker.Text.Split('\n').First(line => line.Contains("(3/3)", StringComparison.Ordinal));
        gathered = GatheredExperience(walker);
        HandIn(walker, talk, SampleTasks.TownMonsters, "the second task handed in");
        AssertTheExperienceRowShowsTheReward(walker, gathered + RewardedExperience(SampleTasks.TownMonsters));
        AssertTheRewardNoticeShows(50002, 1);
        AssertTheTipsShownTogetherReadApart();
        // The handed-in task leaves the tracker.
        RunUntil(() => tracker.Text.Contains(countedStep, StringComparison.Ordinal) ? null : tracker, "the handed-in task off the tracker", () => tracker.Text);
        // Both rewards' items are in the bag, and their gold is the role's.
        RunUntil(() => BagCount(50001) == 3 && BagCount(50002) == 1 && Gold() == 1300 ? tracker : null, "the rewards in the bag and the gold",
            () => $"50001 x{BagCount(50001)}, 50002 x{BagCount(50002)}, gold {Gold()}");
        Shot("road-task-done.png");
    }

    // The auto-battle button turns auto battle on; with no key held the hero picks a monster, walks to it and strikes
    // it until it dies, the button lit; a second click turns it off. Gives the id of the monster it killed.
    // Only a revive heals, so a warrior worn down by the road may die in auto battle: it revives, turns auto battle
    // off and starts again from the revive point.
    private ulong AutoBattleKillsAMonsterAlone(EntityCtrlBase walker)
    {
        ulong killed;
        while (!TryAutoBattleKill(walker, out killed))
        {
        }
        return killed;
    }

    private bool TryAutoBattleKill(EntityCtrlBase walker, out ulong struckId)
    {
        // Auto battle looks for enemies within 10 m, so the player first walks towards a living monster.
        ReviveIfKilled(walker);
        var near = NearestTownMonster(walker, "a town monster for auto battle");
        for (var walking = Stopwatch.StartNew(); near.EntityData is { } data && Flat(data.Pos - walker.EntityData!.Pos) > AutoBattleStartMetres
            && walking.ElapsedMilliseconds < FightLimitMs;)
        {
            StepAlongThePath(walker, data.Pos, AutoBattleStartMetres);
        }

        var button = RunUntil(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<AutoBattleBtn>(), "the auto-battle button");
        _held.Clear();
        Click(button.Transform);
        RunUntil(() => BattleManager.Instance.IsAutoBattling && button.ActiveGo is { ActiveInHierarchy: true } ? button : null, "auto battle running",
            () => $"open {BattleManager.Instance.IsOpenAutoBattle}, forbidden {BattleManager.Instance.IsForbid}, lit {button.ActiveGo?.ActiveInHierarchy}");

        AOIEntityObject? struck = null;
        struckId = 0;
        for (var watch = Stopwatch.StartNew(); struck is not { M_IsAlive: false } && watch.ElapsedMilliseconds < FightLimitMs;)
        {
            if (ReviveIfKilled(walker))
            {
                TurnAutoBattleOffAfterTheRevive();
                return false;
            }

            // Auto battle lets go of a target that dies, and may turn to another one while the first still lives.
            if (BattleManager.Instance.curAutoBattleAtkEntity is var id and not 0 && id != struckId
                && GameManager.Instance.GetEntityCtr(id)?.M_Curr is AOIEntityObject { M_IsAlive: true } unit)
            {
                (struck, struckId) = (unit, id);
            }
            RunFrames(1);
        }

        Assert.True(struck is { M_IsAlive: false }, struck is null ? "auto battle struck no monster" : $"monster {struckId} still lives after a minute of auto battle");
        Assert.Empty(_held);
        AssertTheButtonIsLit(Shot("road-auto-battle.png"), button);
        Click(button.Transform);
        RunUntil(() => BattleManager.Instance.IsAutoBattling || button.ActiveGo!.ActiveInHierarchy ? null : button, "auto battle off");
        return true;
    }

    // The page may have drawn its button anew meanwhile, and auto battle may have stayed on through the death.
    private void TurnAutoBattleOffAfterTheRevive()
    {
        var button = RunUntil(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<AutoBattleBtn>(), "the auto-battle button");
        if (BattleManager.Instance.IsOpenAutoBattle)
        {
            Click(button.Transform);
        }
        RunUntil(() => BattleManager.Instance.IsAutoBattling || button.ActiveGo!.ActiveInHierarchy ? null : button, "auto battle off after the revive");
    }

    // The monsters bite back and nothing but a revive heals: a warrior they killed on the road (its fights take longer
    // on a busy machine, so it takes more bites) revives at the revive point, as a player does, and the step it was on
    // starts again from there. True when it revived.
    private bool ReviveIfKilled(EntityCtrlBase walker)
    {
        if (walker.EntityData is not { IsDead: true })
        {
            return false;
        }

        Assert.True(++_revives <= MostRevives, $"the warrior was killed on the road {_revives} times");
        _held.Clear();
        var window = RunUntil(() => Open<WaitToRebornWindow>(WaitToRebornWindow.WindowPath) is { btnRelive.Interactable: true } open ? open : null,
            "the revive window's revive-point button", () => $"revive window open {Open<WaitToRebornWindow>(WaitToRebornWindow.WindowPath) is not null}");
        Click(window.btnRelive!.Transform);
        RunUntil(() => walker.EntityData is { IsDead: false } ? walker : null, "the warrior revived");
        Output.WriteLine($"the warrior was killed on the road and revived ({_revives} of at most {MostRevives})");
        return true;
    }

    // The road runs in a program of its own over a data folder of its own, so nothing a road before it kept is there.
    private void RunWithAFreshDataFolder(string test, string folderPrefix) =>
        RunInAFreshProcess(test, RestartVariable, Path.Combine(Path.GetTempPath(), folderPrefix + "-" + Guid.NewGuid().ToString("N")));

    // A new warrior who has talked to the Elder and handed in his first task, with the talk prompt it used.
    private (EntityCtrlBase Hero, NpcTalkPanel Talk) HandInTheElderTalk()
    {
        var hero = CreateWarrior(LogInAndPickGroup());
        var talk = TalkPrompt();
        TalkToTheElderAndPick(hero, talk, SampleTasks.ElderTalk);
        HandIn(hero, talk, SampleTasks.ElderTalk, "the first task handed in");
        return (hero, talk);
    }

    private NpcTalkPanel TalkPrompt() =>
        RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath)?.SceneObject.GetComponentInChildren<NpcTalkPanel>(), "the talk prompt");

    // A wolf may kill the warrior as it picks the hand-in; a dead player hands nothing in, so it revives and talks again.
    private void HandIn(EntityCtrlBase walker, NpcTalkPanel talk, uint task, string what)
    {
        do
        {
            TalkToTheElderAndPick(walker, talk, task);
            RunUntil(() => TaskHelper.IsTaskFinsh(task) || walker.EntityData is { IsDead: true } ? walker : null, what);
        }
        while (ReviveIfKilled(walker));

        Assert.True(TaskHelper.IsTaskFinsh(task), $"{what}: the task is not finished");
    }

    private void CountTheRoadsKill(ulong monster) => _killedByTheRoad[monster] = _killedByTheRoad.GetValueOrDefault(monster) + 1;

    // The experience a task's reward gives, as the server pays it.
    private static long RewardedExperience(uint task) =>
        SampleTasks.Find(task)!.Rewards.Concat(SampleTasks.Find(task)!.HiddenRewards).Where(reward => RoleExperience.IsExperience(reward.Item)).Sum(reward => reward.Count);

    // All the experience the role has gathered: the needs of the levels it passed and what it holds toward the next.
    private static long GatheredExperience(EntityCtrlBase walker)
    {
        var attributes = walker.EntityData!.Attrs!;
        int level = attributes.GetIntValue("PlayerLevel");
        return Enumerable.Range(1, level - 1).Sum(passed => (long)LocalDataManager.Instance.GetLevelExpDataCell(passed)!.Exp) + attributes.GetIntValue("PlayerExp");
    }

    // The hand-in's experience reaches the player panel: its row reads the raised experience against the need of the
    // level the role now has.
    private void AssertTheExperienceRowShowsTheReward(EntityCtrlBase walker, long gathered)
    {
        var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.PlayerInfoWidgetPath)?.SceneObject.GetComponentInChildren<VexaPlayerInfoPanel>(), "the player panel");
        string Row()
        {
            var attributes = walker.EntityData!.Attrs!;
            int need = LocalDataManager.Instance.GetLevelExpDataCell(attributes.GetIntValue("PlayerLevel"))!.Exp;
            return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", attributes.GetIntValue("PlayerExp"), need);
        }

        RunUntil(() => GatheredExperience(walker) == gathered && panel.M_EXPText?.Value == Row() ? panel : null, "the reward's experience on the panel",
            () => $"row {panel.M_EXPText?.Value}, gathered {GatheredExperience(walker)} of {gathered}");
        Output.WriteLine($"the experience row reads {panel.M_EXPText!.Value} at level {walker.EntityData!.Attrs!.GetIntValue("PlayerLevel")}");
        // The row's light digits stand over whatever ground lies behind the panel.
        int lit = Near(Shot("road-experience.png"), Rect(panel.M_EXPText.Transform), 0xFFFFFF, 70);
        Assert.True(lit >= 12, $"the raised experience row shows {lit} pixels of its digits");
    }

    // The hand-in's reward shows as a system tip that names the item and its count.
    private void AssertTheRewardNoticeShows(long item, int count)
    {
        var languages = LanguageManager.Instance;
        var expected = string.Format(CultureInfo.InvariantCulture, languages.GetLanguageByKey("Reward_Tips"), languages.GetLanguageByKey($"Item_Name_{item}"), count);
        var notice = RunUntil(() => SystemTipsShower.Instance.Shown.FirstOrDefault(t => t.M_text?.Value == expected), $"the reward notice '{expected}'",
            () => string.Join(" | ", SystemTipsShower.Instance.Shown.Select(t => t.M_text?.Value)));
        var shot = Shot("road-reward-notice.png");
        AssertMoreThanTheGround(shot, Rect(notice.Transform), "the reward notice");
        var colours = Colours(shot, Rect(notice.M_text!.Transform));
        Assert.True(colours >= 12, $"the reward notice's text shows {colours} colours");
    }

    // The Elder gives tasks: once talked to, he keeps his post while the player stands within his talk range, and the
    // talk button stays under the player's hand. Looked at once, through more than one of his patrol's pauses.
    private void AssertTheElderKeepsHisPostWhileTalkedTo(EntityCtrlBase elder, NpcTalkPanel talk)
    {
        if (_elderWatched)
        {
            return;
        }

        _elderWatched = true;
        var post = elder.GetPosition();
        for (var standing = Stopwatch.StartNew(); standing.ElapsedMilliseconds < ElderWatchMs;)
        {
            RunFrames(2);
            Assert.True(talk.TalkButton is { SceneObject.ActiveInHierarchy: true }, $"the talk button went after {standing.ElapsedMilliseconds} ms by the Elder");
            Assert.True(Flat(elder.GetPosition() - post) < 0.1f, $"the Elder walked from {post} to {elder.GetPosition()} while talked to");
        }

        AssertMoreThanTheGround(Shot("road-elder-stands.png"), Rect(talk.TalkButton!.Transform), "the talk button by the standing Elder");
    }

    private bool _elderWatched;

    // Longer than the Elder's longest pause between two walks of his patrol.
    private const int ElderWatchMs = 8_000;

    private static long Gold() => BusinessManager.Instance.GetCurrencyNum(1, false);


    // The hand-in's rewards and the Elder's farewell come together: the tips they show stand one above the other,
    // none over another, each drawn readable in its own row.
    private void AssertTheTipsShownTogetherReadApart()
    {
        var shown = RunUntil(() => SystemTipsShower.Instance.Shown.Count(t => t.M_text?.Value.Length > 0) >= 2 ? SystemTipsShower.Instance.Shown.ToList() : null,
            "two tips shown together", () => string.Join(" | ", SystemTipsShower.Instance.Shown.Select(t => t.M_text?.Value)));
        // Rising or not, each stands a row's height from the next.
        var shot = Shot("road-tips-together.png");
        shown = [.. SystemTipsShower.Instance.Shown.Where(shown.Contains)];
        var rows = shown.Select(tip => Rect(tip.Transform)).ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            for (int j = i + 1; j < rows.Count; j++)
            {
                // Rows that meet share an edge, up to the rounding of their places.
                var shared = System.Drawing.RectangleF.Intersect(rows[i], rows[j]);
                Assert.False(shared.Height > 1f && shared.Width > 1f, $"'{shown[i].M_text!.Value}' at {rows[i]} lies over '{shown[j].M_text!.Value}' at {rows[j]}");
            }

            var colours = Colours(shot, Rect(shown[i].M_text!.Transform));
            Assert.True(colours >= 12, $"the tip '{shown[i].M_text!.Value}' shows {colours} colours");
        }
    }

    private static long BagCount(long item) =>
        (Vexa.Client.Net.FixMessageManager.Instance.FindMDMgr(Vexa.Client.Net.FixMessageManager.ItemsTable) as Vexa.Client.Net.ItemMDMgr)
            ?.GetItemByItemBaseId(item)?.Num ?? 0;

    // Walks up to the Elder, presses the talk prompt and picks the offer of that task.
    private void TalkToTheElderAndPick(EntityCtrlBase walker, NpcTalkPanel talk, uint task)
    {
        var elder = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.EntityData?.EntityType == E_EntityType.Npc
            && c.M_Curr is AOIEntityObject { ConfigIndex: SampleTasks.Elder }), "the Elder");
        // The Elder walks its patrol on the client, where its data keeps the patrol's start, so the player keeps up
        // with where it walks, a frame at a time so that a slow frame does not carry it off; a talk that finishes a
        // step opens the hand-in only when the server's notice comes, so a player talks again. The Elder's cutscene
        // plays as the player comes near it the first time: the HUD and the player's moves wait for its end.
        Transform? offer = null;
        bool shot = false;
        for (var talking = Stopwatch.StartNew(); offer is null && talking.ElapsedMilliseconds < 2 * StepLimitMs;)
        {
            if (ReviveIfKilled(walker))
            {
                talking.Restart();
                continue;
            }

            if (TimelineManager.Instance.IsPlayTimeLine)
            {
                RunFrames(1);
                continue;
            }

            FaceAndReach(walker, elder.GetPosition(), 1.5f, frames: 1);
            if (talk.TalkButton is not { SceneObject.ActiveInHierarchy: true } press)
            {
                continue;
            }

            if (!shot)
            {
                shot = true;
                AssertMoreThanTheGround(Shot("road-talk.png"), Rect(press.Transform), "the talk button");
            }
            Click(press.Transform);
            RunFrames(6);
            offer = talk.ShownOffers().FirstOrDefault(o => o.Offer.ServiceSourceID == (int)task).Button?.Transform;
        }

        AssertTheElderKeepsHisPostWhileTalkedTo(elder, talk);
        AssertStandsOnce(c => c.M_Curr?.ConfigIndex == SampleTasks.Elder, "the Elder");
        Assert.True(offer is not null, $"the Elder does not offer task {task}; its services "
            + string.Join(", ", Vexa.Client.Services.ServerServiceManager.Instance.GetRegisterServices(Vexa.Client.Services.ServerServiceType.NPC, SampleTasks.Elder)
                .Select(s => $"{s.ServiceSourceID} {s.regServiceSubType} {s.state}")));
        AssertMoreThanTheGround(Shot($"road-offer-{task}.png"), Rect(offer!), "the offer");
        Click(offer!);
    }

    // Strikes the nearest living monster that the second task counts until it dies.
    // Q's strike reaches all round, so a monster standing beside the target may die with it: every town monster that
    // dies meanwhile counts as the road's kill.
    private void KillATownMonster(EntityCtrlBase walker)
    {
        var target = NearestTownMonster(walker, "a town monster");
        var unit = (AOIEntityObject)target.M_Curr!;
        var living = TownMonsters().Select(c => (Unit: (AOIEntityObject)c.M_Curr!, Id: c.EntityData!.M_EntityID)).Where(m => m.Unit.M_IsAlive).ToList();
        var watch = Stopwatch.StartNew();
        int strikes = 0, frames = GameTime.FrameCount;
        for (; unit.M_IsAlive && watch.ElapsedMilliseconds < FightLimitMs; strikes++)
        {
            if (ReviveIfKilled(walker))
            {
                watch.Restart();
            }

            while (!walker.EntityData!.IsDead && Flat(target.EntityData!.Pos - walker.EntityData.Pos) > 1.5f && watch.ElapsedMilliseconds < FightLimitMs)
            {
                StepAlongThePath(walker, target.EntityData.Pos, 1.5f);
            }
            // E became the bolt with the mark in the wolf's fight, and this road's content breaks the bolt: Q hurts.
            Press(KeyCode.Q);
            RunFrames(24);
        }

        // A dead monster's data may already be gone, so the message reads it only for a living one.
        Assert.False(unit.M_IsAlive, unit.M_IsAlive ? $"the town monster at {target.EntityData?.Pos} still lives, the player at {walker.EntityData!.Pos}, "
            + $"after {strikes} strikes in {GameTime.FrameCount - frames} frames of {watch.ElapsedMilliseconds} ms" : null);
        foreach (var (_, id) in living.Where(m => !m.Unit.M_IsAlive))
        {
            CountTheRoadsKill(id);
        }
    }

    // The second task counts the forest wolves it names; the pack's leader beside them counts for nothing.
    private static IEnumerable<EntityCtrlBase> TownMonsters() => GameManager.Instance.M_listEntityCtrl.Where(c => c.EntityData?.EntityType == E_EntityType.Monster
        && c.M_Curr is AOIEntityObject { ConfigIndex: 30001 });

    // The kills the tracker counts for the second task, from its "(n/3)".
    private static int KillsOnTheTracker(TaskTrackerView tracker) =>
        Regex.Match(tracker.Text, @"\((\d+)/3\)") is { Success: true } counted ? int.Parse(counted.Groups[1].Value, CultureInfo.InvariantCulture) : 0;

    // The nearest living monster that the second task counts; the killed ones come back at their spawn a little later,
    // so one near the player is waited for before one across the map is taken.
    private EntityCtrlBase NearestTownMonster(EntityCtrlBase walker, string what)
    {
        EntityCtrlBase? Nearest(float within) => TownMonsters().Where(c => c.M_Curr is AOIEntityObject { M_IsAlive: true }
            && Flat(c.EntityData!.Pos - walker.EntityData!.Pos) < within).MinBy(c => Vector3.Distance(c.EntityData!.Pos, walker.EntityData!.Pos));
        var waiting = Stopwatch.StartNew();
        return RunUntil(() => Nearest(NearMetres) ?? (waiting.Elapsed.TotalSeconds > RespawnWaitSeconds ? Nearest(float.MaxValue) : null), what);
    }

    // Runs one test of this assembly in a process of its own on this data folder; it must run and pass.
    private void RestartInAFreshProcess(string test) => RunInAFreshProcess(test, RestartVariable, _data);

    // Runs the program over the content with Skill_1004 cut in half, or whole.
    private string RunTheProgram(Action road, bool breakTheBolt, [CallerMemberName] string test = "") =>
        RunTheProgram(breakTheBolt ? BreakSkill1004 : null, road, test);

    // The road's content cuts Skill_1004 in half: the game goes on without it.
    private static void BreakSkill1004(string content)
    {
        string broken = Path.Combine(content, "Config", "Skill", "Skill_1004.json");
        byte[] whole = File.ReadAllBytes(broken);
        File.WriteAllBytes(broken, whole[..(whole.Length / 2)]);
    }

    // Forward by key until the main player stands more than the walk's length from where it started, then the key is
    // released and the last position reaches the server.
    private void WalkForwardByKey(EntityCtrlBase walker, Vector3 from)
    {
        _forward = true;
        RunUntil(() => walker.M_InputMoveDirection.Z > 0.5f ? walker : null, "the forward key at the main player", () => $"input {walker.M_InputMoveDirection}");
        RunUntil(() => Flat(walker.EntityData!.Pos - from) > WalkMetres ? walker : null, "the main player's walk", () => $"from {from} at {walker.EntityData!.Pos}");
        _forward = false;
        RunUntil(() => walker.M_InputMoveDirection == Vector3.Zero ? walker : null, "the main player's stop on the key's release", () => $"input {walker.M_InputMoveDirection}");
        RunFrames(10);
    }

    // Where a character of a label is drawn, in pixels from the lower-left corner.
    private static System.Drawing.RectangleF OnScreen(Label label, System.Drawing.RectangleF cell)
    {
        var rect = label.RectTransform!;
        var toScreen = rect.LocalToCanvas * Matrix3x2.CreateScale(rect.ScaleFactor);
        var a = Vector2.Transform(new Vector2(cell.Left, cell.Top), toScreen);
        var b = Vector2.Transform(new Vector2(cell.Right, cell.Bottom), toScreen);
        return System.Drawing.RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static bool IsBlueText(uint pixel) => (int)(pixel & 0xFF) - (int)(pixel >> 16 & 0xFF) >= 35 && (pixel & 0xFF) >= 100;

    // The sample server's first line holds an item of quality 3 and a position; the chat script shows it in the HUD
    // strip, the item in its quality's colour after its currency icon, and a click on the position walks the player there.
    private void WalkToTheChatLinesPosition(EntityCtrlBase walker)
    {
        var strip = RunUntil(() => ChatHudStrip.Shown, "the HUD's chat strip");
        var line = RunUntil(() => strip.lines.FirstOrDefault(l => l.LinkCount == 2 && l.Value.Contains(QualityThree, StringComparison.Ordinal)),
            "the server's line with its item and position in the strip", () => string.Join(" | ", strip.lines.Select(l => l.Value)));
        Assert.Contains("<sprite=", line.Value, StringComparison.Ordinal);
        Assert.NotEmpty(line.Sprites);
        // The first guide step shades the screen around the Elder for its time, then ends by itself. After another
        // program ran in this test process its timed end has been seen to stay away, so the road then ends the step
        // as that end would, and says so.
        var guides = (TutorialModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule)!;
        for (var waiting = Stopwatch.StartNew(); guides.IsRuningGuide(ElderGuide) && waiting.ElapsedMilliseconds < GuideEndLimitMs;)
        {
            RunFrames(10);
        }

        if (guides.IsRuningGuide(ElderGuide))
        {
            Output.WriteLine("the Elder's guide step did not end by itself; ended by the road");
            guides.EndGuide(ElderGuide);
        }

        RunFrames(2);
        var shot = Shot("road-chat-strip.png");
        AssertMoreThanTheGround(shot, Rect(strip.Transform), "the chat strip");
        // The item's characters are laid out in its quality's colour and drawn so: their thin strokes blend with the
        // dark strip, so they are judged as blue text over it, whatever part of the world shows through.
        var item = line.Glyphs.Where(g => g.Colour == QualityThreeColour && g.Sprite < 0 && g.Codepoint > ' ').ToList();
        Assert.NotEmpty(item);
        var blue = item.Sum(glyph => AreaPixels(shot, OnScreen(line, glyph.Cell)).Count(IsBlueText));
        Assert.True(blue > 40, $"{blue} pixels of the item's quality colour in its characters");

        var target = new Vector3(-6, 0, 8);
        var before = Flat(walker.EntityData!.Pos - target);
        ClickAt(LinkPoint(line, 1));
        RunUntil(() => Flat(walker.EntityData.Pos - target) < Math.Min(before - 1f, 1f) ? walker : null, "the walk to the line's position",
            () => $"from {before} m off, now at {walker.EntityData.Pos}");
    }

    // The player panel's bars lie apart with their numbers beside them and the name clear of the portrait, each skill
    // button that can be used draws its skill's icon, and nothing of the login page is drawn in the world.
    private void AssertTheHudReadsRight(UniversalButton?[] buttons)
    {
        var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.PlayerInfoWidgetPath)?.SceneObject
            .GetComponentInChildren<VexaPlayerInfoPanel>() is { M_HPBar: not null } shown ? shown : null, "the player panel");
        RunUntil(() => panel.HPSum > 0 ? panel : null, "the player's health on the panel");
        // Until its picture comes, an icon shows the template's clear one.
        RunUntil(() => buttons.Take(2).All(b => b!.M_SkillIcon?.Sprite is { Name: not "skill_empty.png" }) ? buttons : null, "the skill icons");
        var hud = Shot("road-hud.png");

        // Every row shows, an energy row with nothing to measure as an empty bar.
        var shownBars = new[] { panel.M_HPBar, panel.M_MPBar, panel.M_EXPBar, panel.M_Spectral1Bar, panel.M_Spectral2Bar, panel.M_Spectral3Bar }
            .Where(bar => bar!.Transform.Parent!.SceneObject.ActiveInHierarchy).ToArray();
        Assert.Equal([panel.M_HPBar, panel.M_MPBar, panel.M_EXPBar, panel.M_Spectral1Bar, panel.M_Spectral2Bar, panel.M_Spectral3Bar], shownBars);
        var bars = shownBars.Select(bar => Rect(bar!.Transform.Parent!)).ToArray();
        var rows = bars.Select(PixelRows).ToArray();
        for (int i = 0; i < rows.Length; i++)
        {
            AssertMoreThanTheGround(hud, bars[i], $"bar {i} of the player panel");
            for (int j = i + 1; j < rows.Length; j++)
            {
                Assert.True(rows[i].End <= rows[j].Start || rows[j].End <= rows[i].Start, $"bars {i} and {j} share pixel rows: {rows[i]} and {rows[j]}");
            }
        }

        foreach (var text in new[] { panel.M_HPText, panel.M_MPText })
        {
            var area = Rect(text!.Transform);
            var pixels = text.FontSize * text.RectTransform!.ScaleFactor;
            Assert.True(pixels >= 14f, $"the number {text.Value} is drawn {pixels} pixels high");
            Assert.False(bars.Any(bar => bar.IntersectsWith(area)), $"the number at {area} lies on a bar");
        }

        Assert.False(Rect(panel.M_Name!.Transform).IntersectsWith(Rect(panel.M_HeadPortrait!.Transform)), "the name lies on the portrait");
        // A short name fills little of its box, but its smoothed strokes show many shades.
        Assert.True(Colours(hud, Rect(panel.M_Name.Transform)) >= 12, "the player's name is not drawn");

        foreach (var button in buttons.Take(2))
        {
            var icon = button!.M_SkillIcon!;
            Assert.Equal($"skill_{button.skillUnit!.CurSkillId}.png", icon.Sprite!.Name);
            var colours = Colours(hud, Rect(icon.Transform));
            Assert.True(colours >= 12, $"the icon of skill {button.skillUnit.CurSkillId} shows {colours} colours");
        }

        var loginTexts = new[] { "欢迎来到 Vexa 的世界", "VEXA" };
        var drawn = SceneObjectQuery.ActiveObjects().Select(o => o.GetComponent<Label>()?.Value).Where(v => v is not null && loginTexts.Contains(v)).ToList();
        Assert.Empty(drawn);
    }

    // The sample content holds every picture, template, effect and setting the road asks for.
    private void AssertTheHudContentIsWhole(string log)
    {
        string[] missing = ["The asset at '", "No asset at '", "[ResourceManagerExtend] load path", "cant find file", "Res Not Found"];
        var lines = log.Split('\n').Concat(_warnings).Where(line => missing.Any(sign => line.Contains(sign, StringComparison.Ordinal))).ToList();
        Assert.True(lines.Count == 0, "the log names missing or mistyped assets: " + string.Join(" | ", lines));
    }

    // The rows of pixels a screen rectangle covers, counted from the bottom as the screen's y is.
    private static (int Start, int End) PixelRows(System.Drawing.RectangleF area) =>
        ((int)Math.Floor(area.Top), (int)Math.Ceiling(area.Bottom));

    // The screen point of the middle character of a label's link.
    private static Vector2 LinkPoint(Label label, int link)
    {
        var shown = label.Links[link];
        var cell = label.Glyphs[shown.FirstGlyph + shown.GlyphCount / 2].Cell;
        var rect = label.RectTransform!;
        return Vector2.Transform(new Vector2(cell.X + cell.Width / 2f, cell.Y + cell.Height / 2f), rect.LocalToCanvas) * rect.ScaleFactor;
    }

    private static int Colours(PngPixels image, System.Drawing.RectangleF screenArea) => AreaPixels(image, screenArea).Distinct().Count();


    // Starts the game with the role the window offers first, the one played last.
    private EntityCtrlBase ContinueWithTheKeptRole(CreateRoleWindow roles)
    {
        var start = RunUntil(() => roles.Transform.Find(Ui + "SelectRolePanel/RightBottom/BtnStartGame") is { SceneObject.ActiveInHierarchy: true } button
            ? button : null, "the start button of the kept role");
        Click(start);
        return TheWorld();
    }

}
