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
    public void A_login_service_nobody_answers_at_leaves_the_page_open_with_a_shown_tip_and_the_road_at_the_login_reply()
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
            bed.Host.Until(() => DisplayProcessDispenser.Instance.SystemMessages.Count > 0);
            bed.Host.Advance(1f / 30f); // the tips go out on the fixed step

            var tip = SystemTipsShower.Instance.Shown.Single();
            Assert.Equal(LanguageManager.Instance.GetLanguageByKey("RequestTimeoutTips"), tip.M_text!.Value);
            Assert.True(tip.SceneObject.ActiveInHierarchy);
            Assert.True(page.IsOpen);
            Assert.Equal([RoadStep.SdkReady, RoadStep.LoginReply], RoadLogTests.RoadLines(bed).Select(RoadLogTests.StepOf).Distinct());
            Assert.Contains(RoadLogTests.RoadLines(bed), line => line.EndsWith("LoginReply none", StringComparison.Ordinal));

            bed.Host.Advance(2.5f); // a tip rises for 0.5 s and stays 1.5 s
            Assert.Empty(SystemTipsShower.Instance.Shown);
            Assert.False(tip.SceneObject.ActiveSelf);
        }
        finally
        {
            SystemTipsShower.Instance.Release();
        }
    }
}
