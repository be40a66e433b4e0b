using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Tests.App.Http;
using Vexa.Client.Tests.Net.Loopback;
using VexaProject.Module;

namespace Vexa.Client.Tests.App.Login;

/// <summary>The login service's result code as the login reply reads it: any result up to 1 lets the login go on.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LoginResultTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, true)]
    [InlineData(-100, true)]
    public void A_result_up_to_one_goes_on_to_the_group_list(int result, bool goesOn)
    {
        var wasDeveloperBuild = GameApp.Instance.IsDeveloperBuild;
        using var bed = LoginBed.Start();
        using var service = new CannedHttpServer();
        try
        {
            GameApp.Instance.IsDeveloperBuild = true;
            LoginAddress.EmbeddedServiceAddress = service.Address;
            service.Reply(200, "{\"Result\":" + result + ",\"UID\":7,\"Token\":\"t\"}");
            var module = bed.ShowLoginModule();

            module.UserDevLogin("account-7");
            bed.Host.Until(() => GameLoginInfo.M_UserLoginNAck is not null);

            Assert.Equal(result, GameLoginInfo.M_UserLoginNAck!.Result);
            Assert.Contains("userLoginNew", service.Requests[0].Head, StringComparison.Ordinal);
            // The group list is asked for in the same call that takes the reply, so a second second is ample.
            var askedForGroups = TryUntil(bed, () => service.Requests.Count > 1, timeoutMs: 1_000);
            Assert.Equal(goesOn, askedForGroups);
            if (goesOn)
            {
                Assert.Contains("loginAfter/getGroupList", service.Requests[1].Head, StringComparison.Ordinal);
            }
        }
        finally
        {
            GameApp.Instance.IsDeveloperBuild = wasDeveloperBuild;
        }
    }

    private static bool TryUntil(LoginBed bed, Func<bool> condition, int timeoutMs)
    {
        try
        {
            bed.Host.Until(condition, timeoutMs);
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }
}
