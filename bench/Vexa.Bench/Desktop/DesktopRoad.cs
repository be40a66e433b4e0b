using System.Diagnostics;
using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.UI.Login;

namespace Vexa.Bench.Desktop;

/// <summary>
/// Takes the open program from its login page into the world as a player does, by pointer presses the window hands
/// to the engine's input layer: the consent box, the default group, group 1, the warrior's tab, the offered name.
/// </summary>
internal sealed class DesktopRoad(WindowHost host)
{
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";
    private const int WarriorJob = 101;
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(60);

    private Vector2 _pointer;
    private bool _pressed;

    /// <summary>Hands the road's pointer to the window's input, frame by frame.</summary>
    public void TakeThePointer() => host.PointerScript = _ => (Pointer.Position, Pointer.IsPressed) = (_pointer, _pressed);

    /// <summary>Logs in, creates a warrior under the offered name and waits until the world stands around it.</summary>
    public EntityCtrlBase IntoTheWorld()
    {
        var page = Until(() => UIManager.Instance.M_Current_UIPage as UILoginPage is { IsOpen: true } p
            && p.Transform.Find(Ui + "LoginInfoPanel/DefaultArea") is { SceneObject.ActiveInHierarchy: true } ? p : null, "the login page");
        if (!page.PrivacyToggle!.IsOn)
        {
            Click(page.PrivacyToggle.Transform);
        }
        Click(page.Transform.Find(Ui + "LoginInfoPanel/DefaultArea")!);
        var areas = Until(() => Open<AreaListWindow>(AreaListWindow.AssetPath), "the group list");
        Click(Until(() => areas.Tabs.Count > 1 ? areas.Tabs[1].M_Btn!.Transform : null, "the group tabs"));
        Click(Until(() => Children<ItemGroup>(areas.M_GroupRoot!.Content!.Transform).FirstOrDefault(g => g.M_GroupInfo?.groupID == 1)?.M_Btn?.Transform, "group 1"));

        var roles = Until(() => Open<CreateRoleWindow>(CreateRoleWindow.AssetPath), "the role window");
        Click(Until(() => roles.JobTabContent is { } tabs
            ? Children<ItemJob>(tabs).FirstOrDefault(t => t.M_CharacterDataCell?.JobID == WarriorJob)?.M_Btn?.Transform : null, "the warrior's tab"));
        Until(() => roles.CurrentJob?.M_CharacterDataCell?.JobID == WarriorJob ? roles : null, "the warrior chosen");
        Click(Until(() => roles.Transform.Find(Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate"), "the create button"));
        var naming = Until(() => Open<BenameWidget>(VexaProjectDef.UIDef.BenameWidget), "the naming box");
        Click(naming.Transform.Find(Ui + "Content/BtnOk")!);

        var hero = Until(() => UIManager.Instance.M_Current_UIPage is VexaWorldPage { IsOpen: true }
            && GameManager.Instance.M_MainPlayerCtrlBase is { EntityData: { } data } player && data.Pos.X > -999 ? player : null, "the world");
        Frames(30); // the loading cover fades out and gives the pointer to the HUD
        return hero;
    }

    /// <summary>
    /// Walks the hero to <paramref name="point"/> by the game's own path finding, as a tap on the map does, and waits
    /// until the walk ends; a point without a path, or a walk that outlasts the step's time, ends the road.
    /// </summary>
    public void WalkTo(Vector3 point)
    {
        var ended = false;
        var hero = (PlayerCtrlGroup)GameManager.Instance.M_MainPlayerCtrlBase!;
        if (!hero.TryFindPath(point, 1f, _ => ended = true, true, false, E_FindPathType.Normal))
        {
            throw new InvalidOperationException($"no path to {point} for the hero");
        }
        for (var watch = Stopwatch.StartNew(); !ended; Frames(1))
        {
            if (watch.Elapsed >= StepLimit)
            {
                throw new TimeoutException($"the walk to {point} did not end within {StepLimit}");
            }
        }
    }

    /// <summary>Presses the HUD's auto-battle button until auto battle runs: the hero then finds and fights monsters alone.</summary>
    public void StartAutoBattle()
    {
        var button = Until(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<AutoBattleBtn>(), "the auto-battle button");
        Until(() =>
        {
            if (BattleManager.Instance.IsAutoBattling)
            {
                return button;
            }
            Click(button.Transform);
            return null;
        }, "auto battle running");
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (!host.RunFrame(null, out _))
            {
                throw new InvalidOperationException("The program quit on the road.");
            }
        }
    }

    private T Until<T>(Func<T?> probe, string what) where T : class
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < StepLimit; Frames(1))
        {
            if (probe() is { } found)
            {
                return found;
            }
        }
        throw new TimeoutException($"{what} did not come within {StepLimit.TotalSeconds} s.");
    }

    private void Click(Transform target)
    {
        var area = target.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        _pointer = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        Frames(1);
        _pressed = true;
        Frames(2);
        _pressed = false;
        Frames(2);
    }

    private static T? Open<T>(string path) where T : UIPanel => UIManager.Instance.GetUIPanel(path) as T is { IsOpen: true } panel ? panel : null;

    private static IEnumerable<T> Children<T>(Transform parent) where T : Component =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject.GetComponent<T>()).OfType<T>();
}
