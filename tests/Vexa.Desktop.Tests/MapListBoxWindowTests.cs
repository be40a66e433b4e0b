using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The map window's list walks the player to what it names: each treasure box it lists, reached through its row,
/// offers the HUD's interact button, whose press opens the box.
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
                var watch = System.Diagnostics.Stopwatch.StartNew();
                Button? button = null;
                while (button is null && watch.ElapsedMilliseconds < WalkLimitMs)
                {
                    RunFrames(1);
                    if (panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown && GameManager.Instance.GetEntityCfgID(panel.mInterUID) == box)
                    {
                        button = shown;
                    }
                }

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
