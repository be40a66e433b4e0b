using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Engine;
using Vexa.LocalServer.Storage;
using VexaProject.Module;

namespace Vexa.Client.Tests.App.Login;

/// <summary>The login by naming an account: only a developer build sends it.</summary>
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
                var account = bed.Storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, "named-account-7", isAdult: true);
                Assert.Equal(account.Id, GameLoginInfo.M_UserLoginNAck!.UID);
            }
            else
            {
                Assert.Throws<TimeoutException>(() => bed.Host.Until(() => GameLoginInfo.M_UserLoginNAck is not null, timeoutMs: 1_500));
                Assert.Contains(bed.Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("developer login is off", StringComparison.Ordinal));
            }
        }
        finally
        {
            GameApp.Instance.IsDeveloperBuild = wasDeveloperBuild;
        }
    }
}
