/*
 * Drives SDKManager while the SDK behind it is a RecordingSdk that has not been initialised. Login
 * texts go in through the LoginResult setter and come out as sdkLoginResult, SdkUserID and the
 * login flags; other tests watch the recorded calls and the captured log. SDKManager is a
 * singleton, so the constructor forgets it and creates a new one before installing the
 * RecordingSdk, and Dispose forgets it again.
 */
using Vexa.Client.Framework;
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
        Singletons.ForgetSdk();
        // Created before the RecordingSdk exists, so calls made during creation cannot show up in
        // _sdk.Calls, which a test below expects to be empty.
        _ = SDKManager.Instance;
        _sdk = new RecordingSdk(initialised: false);
    }

    public void Dispose()
    {
        _sdk.Dispose();
        Singletons.ForgetSdk();
        _log.Dispose();
    }

    /// <summary>
    /// The rows are strict JSON, the same text in single quotes, and a mix in which data is a
    /// string holding the object. The numeric appId 1010001 must come out as the text "1010001" in
    /// each case.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"msg":"success","dataType":0,"data":{"userId":"u-1","isAdult":1,"realNameStatus":1,"appId":1010001,"channelId":"7"}}""")]
    [InlineData("{'code':0,'msg':'success','dataType':0,'data':{'userId':'u-1','isAdult':1,'realNameStatus':1,'appId':1010001,'channelId':'7'}}")]
    [InlineData("""{'code':0,"msg":'success','dataType':0,'data':"{'userId':'u-1','isAdult':1,'realNameStatus':1,'appId':1010001,'channelId':'7'}"}""")]
    public void A_login_result_is_read_with_its_strings_in_double_or_single_quotes(string text)
    {
        // The setter parses at once, so sdkLoginResult can be read on the next line.
        SDKManager.Instance.LoginResult = text;

        var result = SDKManager.Instance.sdkLoginResult!;
        Assert.Equal(("u-1", "1010001", "7", "success"), (SDKManager.Instance.SdkUserID, result.data.appId, result.ChannelID, result.msg));
        Assert.True(result.IsAdult && result.IsRealName);
        // Whether data arrived as an object or as a string, dataString must hold text that parses
        // again to the same user.
        Assert.Equal("u-1", SDKLoginData.Parse(result.dataString!).userId);
    }

    /// <summary>
    /// The rows fail for different reasons: data is missing, data is an array, text follows the
    /// closing brace, and no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{'code':0}")]
    [InlineData("{'code':0,'data':[1]}")]
    [InlineData("{'code':0,'data':{'userId':'u'}} trailing")]
    [InlineData("not json")]
    public void A_login_result_that_does_not_read_changes_neither_the_text_nor_the_parsed_result(string text)
    {
        // A good result goes in first, so that an unchanged state can be told from an empty one.
        SDKManager.Instance.LoginResult = "{'code':0,'data':{'userId':'kept'}}";

        // The setter must parse before it stores anything; storing the text first would leave
        // LoginResult and SdkUserID disagreeing after the exception.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => SDKManager.Instance.LoginResult = text);
        Assert.Equal(("kept", "{'code':0,'data':{'userId':'kept'}}"), (SDKManager.Instance.SdkUserID, SDKManager.Instance.LoginResult));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_developer_aid_installs_its_sample_login_only_in_a_developer_build(bool developerBuild)
    {
        // The switch is static and outlives the test, so the finally block puts the earlier value
        // back even when an assertion fails.
        var wasOn = GMSwitch.IsOn;
        try
        {
            DeveloperSwitches.SetGm(developerBuild);

            SDKManager.Instance.Test();

            var sdk = SDKManager.Instance;
            Assert.Equal(developerBuild, sdk.IsLogined);
            // Without the sample login sdkLoginResult stays null, which the null-conditional
            // access turns into a null channel.
            Assert.Equal(developerBuild ? (true, true, "1") : (false, false, null), (sdk.IsRealName, sdk.IsAdult, sdk.sdkLoginResult?.ChannelID));
            Assert.Equal(developerBuild, _log.Lines.Any(line => line.Text.Contains("Test channel: 1", StringComparison.Ordinal)));
            // The sample's sign is no secret, but the data line hides signs and ids as every SDK line does.
            Assert.DoesNotContain(_log.Lines, line => line.Text.Contains("0123456789abcdef", StringComparison.Ordinal));
        }
        finally
        {
            DeveloperSwitches.SetGm(wasOn);
        }
    }

    [Fact]
    public void Creating_the_service_writes_its_switch_and_start_lines_as_they_stand()
    {
        bool logging = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        // The constructor has already created the service, so it must be forgotten for the start
        // lines to be written again, this time with logging switched on.
        Singletons.ForgetSdk();
        try
        {
            _ = SDKManager.Instance;
        }
        finally
        {
            SGF.Debuger.EnableLog = logging;
        }

        var lines = _log.TextsAt(LogLevel.Info).ToList();

        Assert.Contains(lines, text => text.Contains(" [sdk] : OpenSDK remoteSetting=", StringComparison.Ordinal));
        Assert.Contains(lines, text => text.EndsWith(" [sdk] 开始 init", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_any_login_the_user_is_the_placeholder_id()
    {
        Assert.Equal("$_1", SDKManager.Instance.SdkUserID);
    }

    [Fact]
    public void A_step_before_the_sdk_is_ready_sends_nothing_and_writes_no_line()
    {
        // Creating the service can write lines of its own, so the test compares with the count at
        // this point instead of expecting an empty log.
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
        // Setting the flag does not run the waiting continuation; only the second one, handed over
        // when the flag is already true, is in the list.
        SDKManager.Instance.IsInit = true;
        SDKManager.Instance.SetOnSdkInit(() => ran.Add("after"));

        Assert.Equal(["after"], ran);
    }

    [Fact]
    public void A_scene_object_carrying_the_start_component_wakes_the_sdk_service_and_says_so()
    {
        using var host = new HeadlessHost();
        // Drops the instance made by the constructor, so the component does not find a service
        // already running.
        Singletons.ForgetSdk();

        new SceneObject("Invoker").AddComponent<StaticManagerInvoke>();

        Assert.Contains(_log.TextsAt(LogLevel.Info), text => text.EndsWith("启动成功", StringComparison.Ordinal));
    }
}
