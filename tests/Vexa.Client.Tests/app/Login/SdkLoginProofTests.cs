using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Net.Loopback;
using VexaProject.Module;
using VexaProject.Service.SDK;

namespace Vexa.Client.Tests.App.Login;

/// <summary>Only the desktop SDK's own login result logs into an account; one a script or the developer aid writes logs in nowhere.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SdkLoginProofTests
{
    // The login service's code of a login it refuses.
    private const int Refused = 10;

    [Theory]
    [InlineData("written by a script")]
    [InlineData("the developer aid's sample")]
    public void A_login_result_the_sdk_did_not_give_is_refused_after_the_sdks_own_logged_in(string source)
    {
        var wasOn = GMSwitch.IsOn;
        using var bed = LoginBed.Start();
        try
        {
            var module = bed.ShowLoginModule();
            bed.Host.Advance(2.1f); // the login page starts the SDK login 2 s after it opened
            bed.Host.Until(() => GameLoginInfo.M_UserLoginNAck is not null);
            Assert.Equal(0, GameLoginInfo.M_UserLoginNAck!.Result);
            GameLoginInfo.M_UserLoginNAck = null;

            if (source == "written by a script")
            {
                // As a script's write of the bound property does.
                SDKManager.Instance.LoginResult = """{"code":0,"msg":"success","dataType":0,"data":{"userId":"victim-7","isAdult":1,"realNameStatus":1}}""";
            }
            else
            {
                DeveloperSwitches.SetGm(true);
                SDKManager.Instance.Test();
            }

            module.LoginGame();
            bed.Host.Until(() => GameLoginInfo.M_UserLoginNAck is not null);

            Assert.Equal(Refused, GameLoginInfo.M_UserLoginNAck!.Result);
            Assert.True(string.IsNullOrEmpty(GameLoginInfo.M_UserLoginNAck.AccessToken));
        }
        finally
        {
            DeveloperSwitches.SetGm(wasOn);
        }
    }
}
