using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.SDK;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>The SDK service before the SDK has answered its initialisation.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SdkServiceTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly RecordingSdk _sdk;

    public SdkServiceTests()
    {
        SDKManager.ResetInstance();
        _ = SDKManager.Instance;
        _sdk = new RecordingSdk(initialised: false);
    }

    public void Dispose()
    {
        _sdk.Dispose();
        SDKManager.ResetInstance();
        _log.Dispose();
    }

    [Fact]
    public void Before_any_login_the_user_is_the_placeholder_id()
    {
        Assert.Equal("$_1", SDKManager.Instance.SdkUserID);
    }

    [Fact]
    public void A_step_before_the_sdk_is_ready_sends_nothing_and_writes_no_line()
    {
        int lines = _log.Lines.Count;

        SDKManager.Instance.EventPreEvent(2, null);
        SDKManager.Instance.PostNewPlayerEvent(3);

        Assert.Empty(_sdk.Calls);
        Assert.Equal(lines, _log.Lines.Count);
    }

    [Fact]
    public void A_continuation_handed_over_before_the_sdk_is_ready_waits_and_one_handed_over_after_runs_at_once()
    {
        var ran = new List<string>();
        SDKManager.Instance.SetOnSdkInit(() => ran.Add("before"));

        Assert.Empty(ran);
        SDKManager.Instance.IsInit = true;
        SDKManager.Instance.SetOnSdkInit(() => ran.Add("after"));

        Assert.Equal(["after"], ran);
    }

    [Fact]
    public void A_scene_object_carrying_the_start_component_wakes_the_sdk_service_and_says_so()
    {
        using var host = new HeadlessHost();
        SDKManager.ResetInstance();

        new SceneObject("Invoker").AddComponent<StaticManagerInvoke>();

        Assert.Contains(_log.TextsAt(LogLevel.Info), text => text.EndsWith("启动成功", StringComparison.Ordinal));
    }
}
