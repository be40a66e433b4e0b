using SGF;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.UI.Common;
using VexaProject.UI.Login;

namespace Vexa.Client.Tests.App.Login;

[Collection(SharedStateCollection.Name)]
public sealed class LoginServiceUnreachableTests
{
    [Fact]
    public void An_sdk_login_nobody_answers_leaves_the_page_open_without_a_tip_and_the_road_at_the_login_reply()
    {
        using var bed = LoginBed.Start();
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty(); // earlier tests leave tips that nothing showed
        DisplayProcessDispenser.Instance.Init();
        SystemTipsShower.Instance.Init();
        try
        {
            LoginAddress.EmbeddedServiceAddress = "http://127.0.0.1:1/";
            bed.ShowLoginModule();
            var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
            bed.Host.Advance(2.1f); // the page starts the SDK login 2 s after it opened
            bed.Host.Until(() => bed.Log.TextsAt(LogLevel.Warning).Any(line => line.EndsWith("UserLoginNewCallBack 收到登录回复: 超时", StringComparison.Ordinal)));
            bed.Host.Advance(21f); // longer than any spinner would wait

            Assert.Empty(DisplayProcessDispenser.Instance.SystemMessages);
            Assert.Empty(SystemTipsShower.Instance.Shown);
            Assert.True(page.IsOpen);
            Assert.Equal([RoadStep.SdkReady, RoadStep.LoginReply], RoadLogTests.RoadLines(bed).Select(RoadLogTests.StepOf).Distinct());
            Assert.Contains(RoadLogTests.RoadLines(bed), line => line.EndsWith("LoginReply none", StringComparison.Ordinal));
        }
        finally
        {
            SystemTipsShower.Instance.Release();
        }
    }
}
