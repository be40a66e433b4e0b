/*
 * Sends the login page's SDK login to a loopback address expected to fail and checks that the
 * player sees no tip, the page stays open and a later click sends another login. Failed logins are
 * counted from the error lines in the bed's log, and the test waits on that count.
 */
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
    public void An_sdk_login_the_service_refuses_shows_nothing_calls_nothing_back_and_a_later_login_goes_again()
    {
        using var bed = LoginBed.Start();
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty(); // earlier tests leave tips that nothing showed
        DisplayProcessDispenser.Instance.Init();
        SystemTipsShower.Instance.Init();
        try
        {
            // Set before the page opens, since the page starts its login unprompted.
            LoginAddress.EmbeddedServiceAddress = "http://127.0.0.1:1/";
            var module = bed.ShowLoginModule();
            var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
            bed.Host.Advance(2.1f); // the page starts the SDK login 2 s after it opened
            bed.Host.Until(() => RefusedLogins(bed) == 1);
            bed.Host.Advance(21f); // longer than any spinner would wait

            Assert.Empty(DisplayProcessDispenser.Instance.SystemMessages);
            Assert.Empty(SystemTipsShower.Instance.Shown);
            Assert.True(page.IsOpen);
            Assert.DoesNotContain(bed.Log.TextsAt(LogLevel.Warning), line => line.EndsWith("UserLoginNewCallBack 收到登录回复: 超时", StringComparison.Ordinal));
            // Distinct folds repeated steps, so this holds only if the road log never got past
            // SdkReady.
            Assert.Equal([RoadStep.SdkReady], RoadLogTests.RoadLines(bed).Select(RoadLogTests.StepOf).Distinct());

            // The unanswered login bars a second one only until its time-out has passed.
            module.ClickLogin();
            // The count is cumulative: 1 from the page's login plus 1 from this click.
            bed.Host.Until(() => RefusedLogins(bed) == 2);
        }
        finally
        {
            SystemTipsShower.Instance.Release();
        }
    }

    /// <summary>
    /// Matches the logged wording and address exactly; if either changes, the count stays 0 and the
    /// waits time out.
    /// </summary>
    private static int RefusedLogins(LoginBed bed) =>
        bed.Log.TextsAt(LogLevel.Error).Count(line => line.Contains("[HttpUtils] SendHttp url: http://127.0.0.1:1/brannikLoginNew error:", StringComparison.Ordinal));
}
