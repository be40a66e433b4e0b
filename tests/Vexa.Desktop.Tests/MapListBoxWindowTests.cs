using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The map window's list walks the player to what it names: each treasure box it lists, reached through its row,
/// offers the HUD's interact button once the walk has ended, and the button's press opens the box; so does the box by
/// the well to a player who comes to it past the Elder.
/// </summary>
public sealed class MapListBoxWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-map-list-box-" + Guid.NewGuid().ToString("N")))
{
    // The interactive objects of this kind are treasure boxes.
    private const int BoxKind = 2;
    // The Elder's cutscene may hold the walk on the way.
    private const int WalkLimitMs = 120_000;

    [WindowFact]
    public void Each_box_the_map_list_names_offers_its_interact_button_where_the_row_walks_the_player_and_opens() =>
        RunInAFreshProcess(nameof(Map_list_boxes_in_their_own_process));

    [RestartFact]
    public void Map_list_boxes_in_their_own_process()
    {
        RunTheProgram(() =>
        {
            // A new player as the program meets one: the job the role window offers first, the guide on.
            var player = CreateTheOfferedRole(LogInAndPickGroup());
            var window = OpenTheMapWindow();
            var boxes = RunUntil(() => ListedRows(window).Where(row => LocalDataManager.Instance.GetInteractDataCell((int)row.mapShowEntity!.ConfID)?.ObjectType == BoxKind)
                .Select(row => row.mapShowEntity!.ConfID).Distinct().ToList() is { Count: > 0 } listed ? listed : null, "the boxes the map list names");
            var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
            foreach (var box in boxes)
            {
                var open = Open<MiniMapWindow>(WorldMapModule.MiniMapWindow) ?? OpenTheMapWindow();
                var row = RunUntil(() => ListedRows(open).FirstOrDefault(r => r.mapShowEntity!.ConfID == box), $"the list's row of box {box}");
                var place = row.mapShowEntity!.Pos;
                Click(row.Transform);
                // The row's walk ends at the box: once it has ended, the box's interact button stands there.
                var unit = (AOIEntityObject)player.M_Curr!;
                RunUntil(() => unit.Is_MainPlayer_FindingPath ? unit : null, $"the walk to box {box}");
                var watch = System.Diagnostics.Stopwatch.StartNew();
                while (unit.Is_MainPlayer_FindingPath && watch.ElapsedMilliseconds < WalkLimitMs)
                {
                    RunFrames(1);
                }

                RunFrames(30);
                Button? button = panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown && GameManager.Instance.GetEntityCfgID(panel.mInterUID) == box ? shown : null;

                var standing = GameManager.Instance.M_listEntityCtrl.OfType<ObjectCtrlGroup>().Where(o => o.ConfigID == box).ToList();
                Assert.True(button is not null, $"box {box} listed at {place} offers no interact button; the player at {player.EntityData!.Pos}; "
                    + $"the boxes standing: {string.Join(", ", standing.Select(o => $"{o.EntityData?.M_EntityID} at {o.GetPosition()} shown {o.IsShow}"))}; in range "
                    + string.Join(", ", (ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule) as InterActionModule)?.InRangeObjects ?? []));
                Shot($"map-list-box-{box}.png");
                Click(button!.Transform);
                RunUntil(() => panel.mInterRoot is { ActiveInHierarchy: true } ? panel : null, $"the opening of box {box}");
                Shot($"map-list-box-{box}-opening.png");
            }
        });
    }

    [WindowFact]
    public void The_box_by_the_well_offers_its_interact_button_to_a_player_who_comes_to_it_from_the_Elders_side() =>
        RunInAFreshProcess(nameof(Box_beside_the_Elder_in_its_own_process));

    [RestartFact]
    public void Box_beside_the_Elder_in_its_own_process()
    {
        RunTheProgram(ElderWalksRoundTheSquare, () =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            var box = RunUntil(() => GameManager.Instance.M_listEntityCtrl.OfType<ObjectCtrlGroup>().FirstOrDefault(o => o.ConfigID == WellBox), "the box by the well");
            var elder = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr is AOIEntityObject { ConfigIndex: Vexa.LocalServer.Game.SampleTasks.Elder }), "the Elder");
            var talk = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath)?.SceneObject.GetComponentInChildren<NpcTalkPanel>(), "the talk prompt");
            var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
            var at = box.GetPosition();

            // East of the box, out of its reach, the player waits for the Elder's patrol to bring him beside the box;
            // then it steps up to him on his far side from the box, talks, and walks into the box's reach beside
            // him and up to the box. While the Elder stands within his talk range, the box's interact button must
            // come; when his patrol takes him off first, the player tries again at his next round.
            Button? button = null;
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (button is null && watch.ElapsedMilliseconds < 2 * WalkLimitMs)
            {
                if (TimelineManager.Instance.IsPlayTimeLine)
                {
                    RunFrames(1);
                    continue;
                }

                bool beside = Flat(elder.GetPosition() - at) < ElderBesideTheBox;
                var waiting = beside ? FarSide(elder.GetPosition(), at) : at + EastOfTheBox;
                if (!beside || Flat(player.EntityData!.Pos - waiting) > 0.5f || talk.TalkButton is not { SceneObject.ActiveInHierarchy: true } press)
                {
                    StepAlongThePath(player, waiting, 0.4f);
                    continue;
                }

                _held.Clear();
                Click(press.Transform);
                while (button is null && Flat(elder.GetPosition() - player.EntityData!.Pos) < ElderTalkRange && watch.ElapsedMilliseconds < 2 * WalkLimitMs)
                {
                    StepAlongThePath(player, at, 0.3f);
                    if (panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown && panel.mInterUID == box.EntityData!.M_EntityID)
                    {
                        button = shown;
                    }
                }
            }

            _held.Clear();
            Shot("box-beside-the-elder.png");
            Assert.True(button is not null, $"the box at {at} offers no interact button to the player at {player.EntityData!.Pos} beside the Elder at {elder.GetPosition()}");
        });
    }

    private const uint WellBox = 40001;

    // The box's reach is 2.5 m; the Elder's patrol passes within 2 m of it.
    private const float BoxReach = 2.6f;
    private const float ElderBesideTheBox = 2.3f;
    private const float ElderTalkRange = 3.4f;
    private static readonly System.Numerics.Vector3 EastOfTheBox = new(6, 0, 0);

    // A metre beyond the Elder, seen from the box.
    private static System.Numerics.Vector3 FarSide(System.Numerics.Vector3 elder, System.Numerics.Vector3 box)
    {
        var away = elder - box;
        away.Y = 0;
        return elder + System.Numerics.Vector3.Normalize(away);
    }

    private EntityCtrlBase CreateTheOfferedRole(VexaProject.UI.Login.CreateRoleWindow roles)
    {
        Click(RunUntil(() => roles.Transform.Find(Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate"), "the create button"));
        var naming = RunUntil(() => Open<BenameWidget>(VexaProjectDef.UIDef.BenameWidget), "the naming box");
        Click(naming.Transform.Find(Ui + "Content/BtnOk")!);
        return TheWorld();
    }

    private static IEnumerable<WMapEntityItem> ListedRows(MiniMapWindow window)
    {
        var rows = new List<WMapEntityItem>();
        window.SceneObject.GetComponentsInChildren(false, rows);
        return rows.Where(row => row.SceneObject.ActiveInHierarchy && row.mapShowEntity is { EntityType: E_EntityType.Interact });
    }
}
