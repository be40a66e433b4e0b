/*
 * Calls KeldoriOS directly and judges it by its return values and by what it wrote to the captured
 * log. SdkLines narrows that capture to lines carrying the KeldorLogger tag, and the line
 * assertions rest on this filter. The callback test takes another path: OnNativeCallback is static
 * and finds its handler on the shared KeldorPlatform instance, so Dispose has to clear that
 * handler after each test.
 */
using KeldorSDK;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.App.Sdk;

[Collection(SharedStateCollection.Name)]
public sealed class KeldoriOSTests : IDisposable
{
    /// <summary>
    /// Tail of the warning line; with the operation name in front it reads, for instance,
    /// "GetDeviceID is Obsolete, use ...".
    /// </summary>
    private const string ObsoleteEnd = " is Obsolete, use `Call(string, string, string)`";

    private readonly LogCapture _log = new();
    private readonly KeldoriOS _ios = new();

    public void Dispose()
    {
        // The handler sits on a process-wide instance, so one left behind would keep receiving
        // callbacks raised by later tests.
        KeldorPlatform.GetInstance().keldorNativeCallback = null;
        _log.Dispose();
    }

    /// <summary>
    /// The first value of a row is the name expected in the log line. Operations without a result
    /// are wrapped to return null, so that all rows fit one delegate type.
    /// </summary>
    public static TheoryData<string, Func<KeldoriOS, string?>> ObsoleteOperations => new()
    {
        { "Login", ios => { ios.Login(); return null; } },
        { "GetSDKVersion", ios => ios.GetSDKVersion() },
        { "GetDeviceID", ios => ios.GetDeviceID() },
        { "ReportException", ios => { ios.ReportException(1, "name", "reason", [], []); return null; } },
    };

    [Theory]
    [MemberData(nameof(ObsoleteOperations))]
    public void A_single_purpose_operation_writes_one_obsolete_line_and_answers_empty(string operation, Func<KeldoriOS, string?> call)
    {
        var answer = call(_ios);

        var line = Assert.Single(SdkLines());
        Assert.EndsWith(operation + ObsoleteEnd, line, StringComparison.Ordinal);
        // Null comes from the wrapped void operations, the empty string from those that return
        // text.
        Assert.True(answer is null or "");
    }

    [Fact]
    public void The_quiet_operations_answer_without_a_line()
    {
        Assert.Equal(string.Empty, _ios.GetAndroidID());
        Assert.Equal(string.Empty, _ios.getOsVersion());
        Assert.True(_ios.IsSupportMethod("anything at all"));
        Assert.False(_ios.GetAgreementState());
        _ios.Exit();
        _ios.LoadServers(1, 2, 3);

        Assert.Empty(SdkLines());
    }

    [Fact]
    public void The_json_calls_write_their_base_line_and_answer_empty_values()
    {
        Assert.Equal(string.Empty, _ios.GetDeviceInfo());
        Assert.False(_ios.CallBool("permission", "checkPermission", "{}"));
        Assert.Equal(0, _ios.CallInt("tool", "getNetType", "{}"));
        Assert.Equal(string.Empty, _ios.CallString("tool", "getChannelInfo", "{}"));

        // Lines stand in call order, so lines[0] belongs to GetDeviceInfo, which shows that it
        // goes through CallString with module tool. The fourth line is only counted.
        var lines = SdkLines();
        Assert.Equal(4, lines.Count);
        Assert.Contains("CallString(module: tool,func: getDeviceInfo", lines[0], StringComparison.Ordinal);
        Assert.Contains("CallBool(module: permission,func: checkPermission", lines[1], StringComparison.Ordinal);
        Assert.Contains("CallInt(module: tool,func: getNetType", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_native_result_reaches_the_installed_handler_with_its_three_texts_at_once()
    {
        KeldoriOS.OnNativeCallback("platform", "login", "{}"); // no handler: nothing happens
        var heard = new List<(string, string, string)>();
        KeldorPlatform.GetInstance().keldorNativeCallback = (module, func, result) => heard.Add((module, func, result));

        KeldoriOS.OnNativeCallback("platform", "login", "{}");

        // Exactly one entry also proves that the call made before the handler was installed was
        // dropped, not kept and delivered later.
        Assert.Equal([("platform", "login", "{}")], heard);
    }

    private List<string> SdkLines() => _log.Lines.Select(line => line.Text).Where(text => text.Contains("<KeldorLogger>", StringComparison.Ordinal)).ToList();
}
