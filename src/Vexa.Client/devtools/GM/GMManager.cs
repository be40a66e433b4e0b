using System.Globalization;
using SGF;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.World;
using Vexa.Engine;

namespace VexaProject.Service.User;

/// <summary>
/// Runs the client-side GM commands: a name and a parameter, dispatched to the handlers registered
/// under the name. It does nothing while the GM switch is off.
/// </summary>
public sealed class GMManager : ServiceModule<GMManager>
{
    public const string TestMeshPath = "Perfab/TestMesh/200_200M";
    private const float MeshHeightOnMap4 = 0.1f;

    private static readonly HashSet<string> KnownCommands =
        ["ShowAvatarIcon", "OpenQASDK", "CloseSkillLog", "ClosePrePlaySkill", "TestReConnect", "ShowMapMesh", "ClientCareerChange"];

    private Transform? _mapMesh;

    public Dictionary<string, List<CusCmdHandle>> cusCmdHandles { get; } = new(StringComparer.Ordinal);

    /// <summary>The open GM panel's handler of panel commands, or null.</summary>
    public Action<string>? ActionTriggerCusGM { get; set; }


    /// <summary>Registers the built-in commands when the GM switch is on.</summary>
    public void Init()
    {
        CheckSingleton();
        if (!GMSwitch.IsOn)
        {
            Debuger.LogWarning("GMManager: the GM switch is off; no GM command is available.");
            return;
        }
        // "ClosePrePlaySkill" has a handler but no registration: the command is known and does nothing.
        RegCusCmdHandle("ShowMapMesh", ShowMapMesh);
        RegCusCmdHandle("CloseSkillLog", CloseSkillLog);
        RegCusCmdHandle("ShowAvatarIcon", ShowAvatarIcon);
        RegCusCmdHandle("ClientCareerChange", ClientCareerChange);
        RegCusCmdHandle("OpenQASDK", OnOpenSDK);
        RegCusCmdHandle("TestReConnect", OnTestReConnect);
    }

    public void RegCusCmdHandle(string cusCmd, CusCmdHandle handle)
    {
        if (!cusCmdHandles.TryGetValue(cusCmd, out var handles))
        {
            cusCmdHandles[cusCmd] = handles = [];
        }

        handles.Add(handle);
    }

    public void UnRegCusCmdHandle(string cusCmd, CusCmdHandle handle)
    {
        if (cusCmdHandles.TryGetValue(cusCmd, out var handles) && handles.Count > 0)
        {
            handles.Remove(handle);
        }
    }

    /// <summary>Runs every handler of a known command in registration order; refused while the GM switch is off.</summary>
    public void TriggleCusCmd(string cusCmd, string param)
    {
        if (!GMSwitch.IsOn)
        {
            Debuger.LogWarning("GMManager: the GM switch is off; " + cusCmd + " ignored.");
            return;
        }
        if (!cusCmdHandles.TryGetValue(cusCmd, out var handles))
        {
            return;
        }

        if (!KnownCommands.Contains(cusCmd))
        {
            Debuger.LogError("No handle with cusCmd : " + cusCmd + " on TriggleCusCmd !!!");
            return;
        }
        foreach (var handle in handles.ToList())
        {
            handle(cusCmd, param);
        }
    }

    /// <summary>Shows ("1") or hides the test grid mesh, made on first use; on a map whose root holds "map_4" it sits at height 0.1.</summary>
    public void ShowMapMesh(string cusCmd, string param)
    {
        if (_mapMesh is null || _mapMesh.SceneObject.IsDestroyed)
        {
            _mapMesh = ResourceHelperMono.LoadTemplateObject(TestMeshPath["Perfab/".Length..])?.Transform;
            if (_mapMesh is null)
            {
                return;
            }

            if (SceneRoots.All().Any(root => root.Name.ToLowerInvariant() == "map_4"))
            {
                _mapMesh.Position = _mapMesh.Position with { Y = MeshHeightOnMap4 };
            }
        }
        _mapMesh.SceneObject.SetActive(param == "1");
    }

    private static void HandleCusCMDIsActive(string cusCmd, string param) => GMTestData.GMDataMap[cusCmd] = param == "1";

    private static void CloseSkillLog(string cusCmd, string param) => HandleCusCMDIsActive(cusCmd, param);

    private static void ClosePrePlaySkill(string cusCmd, string param) => HandleCusCMDIsActive(cusCmd, param);

    private static void OnOpenSDK(string cusCmd, string param) => HandleCusCMDIsActive(cusCmd, param);

    private void ShowAvatarIcon(string cusCmd, string param) => ActionTriggerCusGM?.Invoke("ShowAvatarIcon");

    private void ClientCareerChange(string cusCmd, string param)
    {
        if (!uint.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out uint jobId))
        {
            Debuger.LogError("ClientCareerChange: '" + param + "' is not a job id.");
            return;
        }
        if (GameManager.Instance.M_MainPlayerCtrlBase is PlayerCtrlGroup player)
        {
            player.ChanageJob(jobId);
        }
    }

    private void OnTestReConnect(string cusCmd, string param) => NetworkManager.Instance.gameSocket.ReStart();
}
