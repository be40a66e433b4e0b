/*
 * Checks what the static JSON call interface and the exception and log handler pass on to the
 * installed platform object. A recording SDK stands in that place and keeps the module, function
 * and parsed parameters of each call for the tests to read. It is installed by the field
 * initialiser before each test and removed by Dispose. The calls are static and carry no platform
 * of their own, so that installation decides where they arrive.
 */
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
        // The property is read only for its side effect. Done after the recorder was installed,
        // the first use of the service would replace the recorder.
        _ = VexaProject.Service.SDK.SDKManager.Instance;
        return new RecordingSdk();
    }

    [Fact]
    public void Turning_the_crash_handler_on_is_done_here_and_only_the_boolean_form_reaches_the_platform()
    {
        // The form without a result is handled before it reaches the platform, so nothing is
        // recorded; the same names sent through CallBool are passed on.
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
        // The raw text is compared, so a null or a missing parameter object would fail as well.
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
        // The category is 4 for both kinds tried, so the kind passed in does not show up in it.
        Assert.Equal(4, call.Parameters.GetProperty("category").GetInt32());
        Assert.Equal("boom", call.Parameters.GetProperty("reason").GetString());
    }

    [Fact]
    public void Parameters_go_out_as_one_object_in_insertion_order_with_their_own_types()
    {
        KeldorBridge.Call("analytics", "track", new Dictionary<string, object?>
        {
            ["type"] = "step",
            ["level"] = 3,
            ["first"] = true,
            ["extra"] = new Dictionary<string, string> { ["stepId"] = "1", ["stepName"] = "启动" },
            ["permissions"] = new[] { new Dictionary<string, string> { ["permission_name"] = "camera" } },
        });

        var parameters = Assert.Single(_sdk.Calls).Parameters;
        // Comparing the names as a sequence checks the order as well as the set of members.
        Assert.Equal(["type", "level", "first", "extra", "permissions"], parameters.EnumerateObject().Select(member => member.Name));
        Assert.Equal(3, parameters.GetProperty("level").GetInt32());
        Assert.True(parameters.GetProperty("first").GetBoolean());
        Assert.Equal("启动", parameters.GetProperty("extra").GetProperty("stepName").GetString());
        Assert.Equal("camera", parameters.GetProperty("permissions")[0].GetProperty("permission_name").GetString());
    }

    [Fact]
    public void A_log_line_goes_to_the_crash_log_with_its_level_and_an_empty_one_goes_nowhere()
    {
        KeldorHandler.PrintLog(LogSeverity.LogInfo, "");
        // The second argument looks like a placeholder on purpose. {0} becomes 2 and {1} becomes
        // the text {3}, which must stay as it is; formatting the finished message again would look
        // for an argument 3 that does not exist.
        KeldorHandler.PrintLog(LogSeverity.LogWarning, "lost {0} of {1}", 2, "{3}");

        // A single recorded call also proves that the empty message above was not sent.
        var call = Assert.Single(_sdk.Calls);
        Assert.Equal(("crash", "crashLog"), (call.Module, call.Func));
        Assert.Equal(3, call.Parameters.GetProperty("type").GetInt32());
        Assert.Equal("lost 2 of {3}", call.Parameters.GetProperty("message").GetString());
    }
}
