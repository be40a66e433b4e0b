/*
 * Drives the developer keys of InputManager with the GM switch on or off. A test sets a key, steps
 * the host so that the input state advances, then calls HandleTestKey by hand, once per frame. The
 * outcome is read from outside: F5 from the load count of the widget's prefab, F2 from the message
 * passed to SendToLobby. The GM switch, asset loader and send hook are static, so they are put
 * back afterwards.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Maps;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.Tests.Services.Input;

[Collection(SharedStateCollection.Name)]
public sealed class DeveloperKeyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();
    /// <summary>
    /// Read when the instance is created, before a test changes the switch, so that Dispose can
    /// restore it.
    /// </summary>
    private readonly bool _previousSwitch = GMSwitch.IsOn;

    public DeveloperKeyTests()
    {
        AssetLoaders.Current = _loader;
        MapUIServices.Start();
        _loader.Add("ui/gm/prefab/gmwidget", UIBed.Template("GmWidget", "ProbeWidget"));
    }

    public void Dispose()
    {
        DeveloperSwitches.SetGm(_previousSwitch);
        MapUIServices.Stop();
        AssetLoaders.Reset();
        _host.Dispose();
    }

    [Fact]
    public void Holding_F5_asks_for_the_gm_panel_once_until_it_is_released()
    {
        DeveloperSwitches.SetGm(true);
        var input = InputManager.Instance;
        Vexa.Engine.Input.SetKey(KeyCode.F5, true);
        // Three frames with the key down would give three requests if the handler reacted to the
        // held state rather than to one press.
        for (int frame = 0; frame < 3; frame++)
        {
            _host.Step(HeadlessHost.DefaultFrameSeconds);
            input.HandleTestKey();
        }

        Vexa.Engine.Input.SetKey(KeyCode.F5, false);
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        input.HandleTestKey();
        // Extra frames, so that a request still under way reaches the loader before the loads are
        // counted.
        _host.RunFrames(3);

        // Counted after the release, so the test does not settle whether the press or the release
        // makes the request.
        Assert.Equal(1, _loader.LoadCount("ui/gm/prefab/gmwidget"));
        Assert.Contains("gm/prefab/gmwidget", UIManager.Instance.HudWidgetWhiteList);
        Assert.False(input.m_TestKeyState[KeyCode.F5]);
    }

    [Fact]
    public void With_the_gm_switch_off_F5_opens_nothing()
    {
        DeveloperSwitches.SetGm(false);
        Vexa.Engine.Input.SetKey(KeyCode.F5, true);
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        InputManager.Instance.HandleTestKey();
        Vexa.Engine.Input.SetKey(KeyCode.F5, false);
        _host.Step(HeadlessHost.DefaultFrameSeconds);
        InputManager.Instance.HandleTestKey();
        _host.RunFrames(3);

        Assert.Equal(0, _loader.LoadCount("ui/gm/prefab/gmwidget"));
    }

    [Fact]
    public void Holding_F2_asks_once_for_the_developer_map_in_the_same_server()
    {
        DeveloperSwitches.SetGm(true);
        var sent = new List<Google.Protobuf.IMessage>();
        // Kept for the finally block, since the hook is static and would otherwise go on filling
        // this test's list.
        var lobby = VexaWorldModule.SendToLobby;
        ModuleDef.Init();
        NativeModuleRegistry.Register<VexaWorldModule>();
        ModuleManager.Instance.Init(typeof(VexaWorldModule).Namespace!);
        var world = ModuleManager.Instance.CreateModule(ModuleDef.Name.VexaWorldModule, null);
        VexaWorldModule.SendToLobby = sent.Add;
        try
        {
            Vexa.Engine.Input.SetKey(KeyCode.F2, true);
            for (int frame = 0; frame < 3; frame++)
            {
                _host.Step(HeadlessHost.DefaultFrameSeconds);
                InputManager.Instance.HandleTestKey();
            }

            Vexa.Engine.Input.SetKey(KeyCode.F2, false);
            _host.Step(HeadlessHost.DefaultFrameSeconds);
            InputManager.Instance.HandleTestKey();

            // Single fails on no message as well as on a second one, so three held frames and the
            // release must yield exactly one request.
            var request = Assert.IsType<MapChangeReq>(Assert.Single(sent));
            Assert.Equal((4, SpaceType.SpaceScene, ChangeReason.SameServer), (request.MapID, request.SpType, request.Reason));
        }
        finally
        {
            VexaWorldModule.SendToLobby = lobby;
            ModuleManager.Instance.ReleaseModule(world);
        }
    }
}
