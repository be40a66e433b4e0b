using KeldorSDK;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>The SDK's JSON call interface: what reaches the platform object and in which form.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class KeldorBridgeTests : IDisposable
{
    private readonly RecordingSdk _sdk = Installed();

    public void Dispose() => _sdk.Dispose();

    // The SDK service, made on first use, installs a platform object of its own; the recording one goes in after it.
    private static RecordingSdk Installed()
    {
        _ = VexaProject.Service.SDK.SDKManager.Instance;
        return new RecordingSdk();
    }

    [Fact]
    public void Turning_the_crash_handler_on_is_done_here_and_only_the_boolean_form_reaches_the_platform()
    {
        KeldorBridge.Call("crash", "enableExceptionHandler");
        Assert.Empty(_sdk.Calls);

        KeldorBridge.CallBool("crash", "enableExceptionHandler");
        Assert.Equal(("crash", "enableExceptionHandler"), (_sdk.Calls[0].Module, _sdk.Calls[0].Func));
    }

    [Fact]
    public void Every_call_form_without_parameters_sends_an_empty_object()
    {
        KeldorBridge.Call("platform", "logout");
        KeldorBridge.CallBool("tool", "isEmulator");
        KeldorBridge.CallString("tool", "deviceId");

        Assert.Equal(3, _sdk.Calls.Count);
        Assert.All(_sdk.Calls, call => Assert.Equal("{}", call.Parameters.GetRawText()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_reported_exception_is_sent_under_the_bridge_crash_category_whatever_its_kind(int kind)
    {
        KeldorHandler.ReportException(kind, "NullReferenceException", "boom", "at Somewhere()", false);

        var call = Assert.Single(_sdk.Calls);
        Assert.Equal(("crash", "reportException"), (call.Module, call.Func));
        Assert.Equal(4, call.Parameters.GetProperty("category").GetInt32());
        Assert.Equal("boom", call.Parameters.GetProperty("reason").GetString());
    }
}
