using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Services.Tips;
using VexaProject.Module;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.App.Login;

/// <summary>A request of the login flow that gets no reply: its spinner runs out with the time-out tip, and nobody is called back.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LoginNoReplyTests
{
    private const string Nobody = "http://127.0.0.1:1/";

    public static TheoryData<string> Requests => new() { "userLoginNew", "loginAfter/ChooseHeroHandler", "loginAfter/createRole", "loginAfter/DeleteHeroHandler" };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_with_a_spinner_that_gets_no_reply_shows_the_time_out_tip_after_the_spinners_20_s(string path)
    {
        var wasDeveloperBuild = GameApp.Instance.IsDeveloperBuild;
        using var bed = LoginBed.Start();
        TipQueues.ReleaseAndEmpty();
        try
        {
            GameApp.Instance.IsDeveloperBuild = true;
            var module = LoggedInWithAGroup(bed);
            var answers = new List<bool>();

            module.GameServerIpAddress = Nobody;
            bool logging = SGF.Debuger.EnableLog;
            SGF.Debuger.EnableLog = true;
            try
            {
                Send(module, path, answers.Add);
            }
            finally
            {
                SGF.Debuger.EnableLog = logging;
            }

            if (path == "loginAfter/createRole")
            {
                Assert.Contains(bed.Log.TextsAt(Vexa.Engine.LogLevel.Info), line => line.Contains(",NickName=Nobody,ModelID=1,JobID=1", StringComparison.Ordinal));
            }

            bed.Host.Until(() => bed.Log.TextsAt(Vexa.Engine.LogLevel.Error).Any(line => line.Contains(Nobody + path, StringComparison.Ordinal)));
            bed.Host.Advance(1f);

            Assert.Empty(DisplayProcessDispenser.Instance.SystemMessages);
            bed.Host.Advance(20f);

            Assert.Equal([LanguageManager.Instance.GetLanguageByKey("RequestTimeoutTips")], DisplayProcessDispenser.Instance.SystemMessages);
            Assert.Empty(answers);
            // The line of an SDK login that came back empty belongs to the SDK login alone.
            Assert.DoesNotContain(bed.Log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.EndsWith("UserLoginNewCallBack 收到登录回复: 超时", StringComparison.Ordinal));
        }
        finally
        {
            GameApp.Instance.IsDeveloperBuild = wasDeveloperBuild;
            TipQueues.ReleaseAndEmpty();
        }
    }

    // The role choice, and the group list asked for with a callback (the default group pressed before any list came).
    [Theory]
    [InlineData("loginAfter/ChooseHeroHandler")]
    [InlineData("loginAfter/getGroupList")]
    public void A_request_whose_server_never_answers_shows_the_time_out_tip_when_its_first_spinner_has_run_20_s(string path)
    {
        using var bed = LoginBed.Start();
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var held = new List<System.Net.Sockets.TcpClient>();
        TipQueues.ReleaseAndEmpty();
        try
        {
            var module = LoggedInWithAGroup(bed);
            module.GameServerIpAddress = "http://127.0.0.1:" + ((System.Net.IPEndPoint)silent.LocalEndpoint).Port + "/";
            GameLoginInfo.M_ChossHeroAck = new VexaProjectDef.ChossHeroAck();
            var answered = false;
            if (path == "loginAfter/getGroupList")
            {
                GameLoginInfo.M_GetGroupListAck = null;
                module.GetOwnerGroupList();
            }
            else
            {
                module.ChoseHeroAck(987654, _ => answered = true);
            }

            // Game time runs in frames while the server holds the request, until the HTTP layer gives up on it.
            var sent = 0f;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // The choice's reply slot empties when the HTTP layer gives up; the group list's is given half a second more.
            bool GaveUp() => path == "loginAfter/getGroupList"
                ? clock.Elapsed >= TimeSpan.FromSeconds(HttpUtils.DefaultTimeout + 0.5)
                : GameLoginInfo.M_ChossHeroAck is null;
            while (!GaveUp() && clock.Elapsed < TimeSpan.FromSeconds(HttpUtils.DefaultTimeout + 10))
            {
                while (silent.Pending())
                {
                    held.Add(silent.AcceptTcpClient());
                }

                bed.Host.Step(1f / 30f);
                sent += 1f / 30f;
                Thread.Sleep(40); // game time stays behind the HTTP layer's real-time wait
            }

            Assert.True(GaveUp());
            // The request went out once; the login flow may meanwhile ask the same server other things.
            Assert.Single(held, client => RequestLine(client).Contains(path, StringComparison.Ordinal));
            Assert.Empty(DisplayProcessDispenser.Instance.SystemMessages);

            // The spinner opened 1 s after sending and ends 20 s later with the tip; it is not begun again.
            bed.Host.Advance(MathF.Max(0f, 21.5f - sent));

            Assert.Equal([LanguageManager.Instance.GetLanguageByKey("RequestTimeoutTips")], DisplayProcessDispenser.Instance.SystemMessages);
            Assert.False(answered);
        }
        finally
        {
            held.ForEach(client => client.Dispose());
            TipQueues.ReleaseAndEmpty();
        }
    }

    // The login page's SDK login, the group list and a group picked, with the tips that came of them cleared.
    private static LoginModule LoggedInWithAGroup(LoginBed bed)
    {
        var module = bed.ShowLoginModule();
        bed.Host.Advance(2.1f);
        bed.Host.Until(() => GameLoginInfo.M_GetGroupListAck is not null);
        module.SelectServiceId(2);
        bed.Host.Until(() => GameLoginInfo.M_PickSrvAck is not null);
        TipQueues.ReleaseAndEmpty();
        return module;
    }

    // The first line of what a held connection sent, or empty when it sent nothing yet.
    private static string RequestLine(System.Net.Sockets.TcpClient client)
    {
        var bytes = new byte[client.Available];
        int read = bytes.Length == 0 ? 0 : client.GetStream().Read(bytes, 0, bytes.Length);
        var text = System.Text.Encoding.ASCII.GetString(bytes, 0, read);
        int end = text.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? text : text[..end];
    }

    private static void Send(LoginModule module, string path, Action<bool> answer)
    {
        switch (path)
        {
            case "userLoginNew":
                module.UserDevLogin("named-account-8");
                break;
            case "loginAfter/ChooseHeroHandler":
                module.ChoseHeroAck(987654, answer);
                break;
            case "loginAfter/createRole":
                module.CreateAccount("Nobody", 1, 1, answer);
                break;
            default:
                module.DeleteHeroAck(987654, 2, answer);
                break;
        }
    }
}
