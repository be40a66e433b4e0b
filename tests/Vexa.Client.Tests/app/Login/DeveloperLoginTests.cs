/*
 * Drives the login page's two developer entries against a local login service started by LoginBed,
 * with GameApp's developer-build flag set from the test data. The flag sits on a process-wide
 * instance, so each test reads it before the bed starts and puts it back in a finally block, even
 * when an assertion fails. That block runs before the using declaration disposes the bed.
 */
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Engine;
using Vexa.LocalServer.Storage;
using VexaProject.Module;
using VexaProject.UI.Login;

namespace Vexa.Client.Tests.App.Login;

/// <summary>The login page's developer tools: the login by naming an account and the typed login address.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DeveloperLoginTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_developer_build_logs_in_by_naming_an_account(bool developerBuild)
    {
        var wasDeveloperBuild = GameApp.Instance.IsDeveloperBuild;
        using var bed = LoginBed.Start();
        try
        {
            GameApp.Instance.IsDeveloperBuild = developerBuild;
            var module = bed.ShowLoginModule();

            module.UserDevLogin("named-account-7");

            if (developerBuild)
            {
                bed.Host.Until(() => GameLoginInfo.M_UserLoginNAck is not null, timeoutMs: 10_000);
                // The lookup returns the stored account if the login made one under this kind and
                // name; had the login used another, the id found here would differ and the
                // comparison would fail.
                var account = bed.Storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "named-account-7", isAdult: true);
                Assert.Equal(account.Id, GameLoginInfo.M_UserLoginNAck!.UID);
            }
            else
            {
                // A reply that must not come can only be shown by waiting, so Until running out
                // after 1.5 s is the passing case.
                Assert.Throws<TimeoutException>(() => bed.Host.Until(() => GameLoginInfo.M_UserLoginNAck is not null, timeoutMs: 1_500));
                Assert.Contains(bed.Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("developer login is off", StringComparison.Ordinal));
            }
        }
        finally
        {
            GameApp.Instance.IsDeveloperBuild = wasDeveloperBuild;
        }
    }

    [Theory]
    [InlineData(true, "https://login.example.test/", true)]
    [InlineData(true, "http://10.0.0.5:8080/", true)]
    [InlineData(true, "ftp://login.example.test/", false)]
    [InlineData(true, "file:///etc/passwd", false)]
    [InlineData(true, "login.example.test", false)]
    [InlineData(false, "https://login.example.test/", true)]
    public void A_typed_login_address_is_taken_in_any_build_but_only_as_http_or_https(bool developerBuild, string typed, bool taken)
    {
        var wasDeveloperBuild = GameApp.Instance.IsDeveloperBuild;
        using var bed = LoginBed.Start();
        try
        {
            GameApp.Instance.IsDeveloperBuild = developerBuild;
            var module = bed.ShowLoginModule();
            var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
            // Read once the page is open, so that a refused entry, such as login.example.test
            // without a scheme, is compared with the address in force just before the click.
            var before = module.GameServerIpAddress;

            page.CustomInputField!.Text = typed;
            page.OnBtnClickCustomIP();

            Assert.Equal(taken ? typed : before, module.GameServerIpAddress);
        }
        finally
        {
            GameApp.Instance.IsDeveloperBuild = wasDeveloperBuild;
        }
    }
}
