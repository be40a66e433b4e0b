/*
 * Exercises GMManager's command table with the GM switch on and off, and the built-in commands
 * through TriggleCusCmd. Started sets the switch and then runs Init on a new manager, which
 * registers the built-ins only if the switch is on. Handlers show their effect in the static
 * GMTestData map, the action hook, the socket state or the scene. The constructor swaps in a
 * hand-fed asset loader and empties the map; Dispose restores the loader and the switch.
 */
using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class GMManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();
    /// <summary>
    /// Read before the constructor replaces the current loader, so that Dispose can put the earlier
    /// one back.
    /// </summary>
    private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
    private readonly bool _previousSwitch = GMSwitch.IsOn;

    public GMManagerTests()
    {
        _ = GMManager.Instance; // a service is started through its singleton
        AssetLoaders.Current = _loader;
        GMTestData.GMDataMap.Clear();
    }

    /// <summary>
    /// The switch must be set before Init, since Init looks at it when it registers the built-in
    /// commands.
    /// </summary>
    private static GMManager Started(bool switchOn)
    {
        DeveloperSwitches.SetGm(switchOn);
        var gm = new GMManager();
        gm.Init();
        return gm;
    }

    [Fact]
    public void With_the_switch_off_no_command_is_registered_or_run()
    {
        using var log = new LogCapture();
        var gm = Started(switchOn: false);
        gm.RegCusCmdHandle("OpenQASDK", (_, _) => GMTestData.GMDataMap["OpenQASDK"] = true);

        gm.TriggleCusCmd("OpenQASDK", "1");

        Assert.False(GMTestData.CheckGmIsOpen("OpenQASDK"));
        // The single entry is the handler registered by hand just above: registering still works
        // with the switch off, but the built-ins are absent and the trigger only logs a warning.
        Assert.Single(gm.cusCmdHandles);
        Assert.NotEmpty(log.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void The_switch_is_off_unless_a_developer_build_turns_it_on()
    {
        DeveloperSwitches.SetGm(false);

        GMSwitch.TurnOnForDeveloperBuild();

        Assert.False(GMSwitch.IsOn);
    }

    /// <summary>
    /// Blanks and case are ignored, so " TRUE " counts as true, but any other word, such as "yes",
    /// leaves the switch off.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData("1", true)]
    [InlineData("true", true)]
    [InlineData(" TRUE ", true)]
    public void The_developer_setting_turns_the_switch_on_only_for_1_or_true(string? setting, bool on)
    {
        Assert.Equal(on, GMSwitch.ReadSetting(setting));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gm_build_question_answers_the_switch(bool on)
    {
        DeveloperSwitches.SetGm(on);

        Assert.Equal(on, AppConfig.IsGM());
    }

    [Theory]
    [InlineData("OpenQASDK", "1", true)]
    [InlineData("OpenQASDK", "0", false)]
    [InlineData("OpenQASDK", "true", false)]
    [InlineData("CloseSkillLog", "1", true)]
    [InlineData("CloseSkillLog", "", false)]
    public void Flag_commands_store_true_only_for_the_parameter_1(string command, string param, bool open)
    {
        var gm = Started(switchOn: true);
        // Starts from the opposite value, so the test passes only if the command really writes the
        // flag, also when it writes false.
        GMTestData.GMDataMap[command] = !open;

        gm.TriggleCusCmd(command, param);

        Assert.Equal(open, GMTestData.CheckGmIsOpen(command));
    }

    [Fact]
    public void The_six_built_in_commands_are_registered_in_order_and_a_known_name_without_handlers_is_ignored()
    {
        var gm = Started(switchOn: true);
        using var log = new LogCapture();

        // ClosePrePlaySkill is a known name with no handler, so it is passed over without a log
        // line, unlike an unknown name, which logs an error.
        gm.TriggleCusCmd("ClosePrePlaySkill", "1");

        Assert.Equal(["ShowMapMesh", "CloseSkillLog", "ShowAvatarIcon", "ClientCareerChange", "OpenQASDK", "TestReConnect"], gm.cusCmdHandles.Keys);
        Assert.False(GMTestData.CheckGmIsOpen("ClosePrePlaySkill"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_handler_under_an_unknown_name_never_runs_and_the_call_is_refused()
    {
        var gm = Started(switchOn: true);
        int runs = 0;
        // Registration accepts any name; the check against the known names comes when the command
        // is triggered.
        gm.RegCusCmdHandle("MyCmd", (_, _) => runs++);
        using var log = new LogCapture();

        gm.TriggleCusCmd("MyCmd", "1");

        Assert.Equal(0, runs);
        Assert.Contains(log.TextsAt(LogLevel.Error), t => t.EndsWith("No handle with cusCmd : MyCmd on TriggleCusCmd !!!"));
    }

    [Fact]
    public void Unregistering_a_twice_registered_handler_leaves_one_run()
    {
        var gm = Started(switchOn: true);
        int runs = 0;
        // Held in a variable so that the same delegate can be registered twice and then removed.
        // Two registrations less one removal leave one run.
        CusCmdHandle handler = (_, _) => runs++;
        gm.RegCusCmdHandle("ShowAvatarIcon", handler);
        gm.RegCusCmdHandle("ShowAvatarIcon", handler);

        gm.UnRegCusCmdHandle("ShowAvatarIcon", handler);
        gm.TriggleCusCmd("ShowAvatarIcon", "");

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Panel_job_and_connection_commands_reach_their_hooks()
    {
        var gm = Started(switchOn: true);
        var seen = new List<string>();
        gm.ActionTriggerCusGM = seen.Add;
        var game = NetworkManager.Instance.gameSocket;
        using var log = new LogCapture();

        try
        {
            gm.TriggleCusCmd("ShowAvatarIcon", "");
            // "seven" is not a number, so the command must log an error instead of changing a job.
            gm.TriggleCusCmd("ClientCareerChange", "seven");
            gm.TriggleCusCmd("TestReConnect", "");

            Assert.Equal(["ShowAvatarIcon"], seen);
            Assert.Equal(E_SocketState.TryReConnecting, game.curSocketState);
            Assert.NotEmpty(log.TextsAt(LogLevel.Error));
        }
        finally
        {
            // The socket belongs to the shared network manager, so its reconnecting is ended even
            // when an assertion fails.
            game.End();
        }
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", false)]
    [InlineData("", false)]
    public void The_test_mesh_shows_only_for_1(string param, bool shown)
    {
        // The loader is asked by the lower-case path, while the scene is searched by the node's
        // name, 200_200M.
        _loader.Add("perfab/testmesh/200_200m", new Template("perfab/testmesh/200_200m", new TemplateNode { Name = "200_200M" }));
        var gm = Started(switchOn: true);

        gm.TriggleCusCmd("ShowMapMesh", param);

        Assert.Equal(shown, SceneObject.Find("200_200M") is not null);
    }

    [Fact]
    public void On_a_map_4_scene_the_mesh_sits_at_height_a_tenth()
    {
        _loader.Add("perfab/testmesh/200_200m", new Template("perfab/testmesh/200_200m", new TemplateNode { Name = "200_200M" }));
        // The mere presence of an object with this name makes the command treat the scene as map
        // 4.
        _ = new SceneObject("Map_4");
        var gm = Started(switchOn: true);

        gm.TriggleCusCmd("ShowMapMesh", "1");
        // The second call must reuse the mesh already shown, which is why the load count below
        // stays at 1.
        gm.TriggleCusCmd("ShowMapMesh", "1");

        var mesh = SceneObject.Find("200_200M")!;
        Assert.Equal(new Vector3(0, 0.1f, 0), mesh.Transform.Position);
        Assert.Equal(1, _loader.LoadCount("perfab/testmesh/200_200m"));
    }

    public void Dispose()
    {
        DeveloperSwitches.SetGm(_previousSwitch);
        GMTestData.GMDataMap.Clear();
        AssetLoaders.Current = _previousLoader;
        _host.Dispose();
    }
}
