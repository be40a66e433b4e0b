using System.Text;
using ProtoMsg;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProjectDef;
using UserLoginReq = VexaProjectDef.UserLoginReq;

namespace Vexa.Client.Tests.App.Http;

[Collection(SharedStateCollection.Name)]
public sealed class HttpUtilsTests
{
    [Fact]
    public void Plain_record_bodies_are_written_member_by_member_in_order_with_unset_texts_as_null()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        var done = 0;
        var create = new UserCreateNPlayerReq { UID = 5, GroupID = 1, NickName = "勇者", ModelID = 1, JobID = 20, Equip1MainColor = "255;255;255", Equip1SubColor = "255;255;255" };

        HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "userLoginNew", new UserLoginReq { Openid = "abc", Channel = "1" }, _ => done++);
        host.Until(() => done == 1);
        HttpUtils.SendPostHttp<UserCreateNPlayerReq, UserCreateNPlayerAck>(server.Address + "loginAfter/createRole", create, _ => done++);
        host.Until(() => done == 2);

        Assert.Equal("{\"Openid\":\"abc\",\"Channel\":\"1\"}", Encoding.UTF8.GetString(server.Requests[0].Body));
        Assert.Equal("{\"UID\":5,\"GroupID\":1,\"NickName\":\"勇者\",\"ModelID\":1,\"JobID\":20,\"Equip1MainColor\":\"255;255;255\",\"Equip1SubColor\":\"255;255;255\",\"VerifyTok\":null}",
            Encoding.UTF8.GetString(server.Requests[1].Body));
        Assert.Contains("Content-Type: application/json; charset=utf-8", server.Requests[1].Head, StringComparison.Ordinal);
        Assert.StartsWith("POST /loginAfter/createRole HTTP/1.1", server.Requests[1].Head, StringComparison.Ordinal);
    }

    [Fact]
    public void An_sdk_login_body_is_the_protocol_json_without_the_platform_id_and_goes_as_application_json()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        var request = new BrannikLoginNewReq();
        request.FillForSdkLogin("{\"userId\":\"u\"}", new Dictionary<string, string?> { ["one_id"] = "o", ["language"] = "zh" });
        var done = false;

        HttpUtils.SendPostHttp<BrannikLoginNewReq, UserLoginRet>(server.Address + "brannikLoginNew", request, _ => done = true);
        host.Until(() => done);

        Assert.Equal("{ \"LoginData\": \"{\\\"userId\\\":\\\"u\\\"}\", \"Device\": { \"DeviceInfo\": { \"one_id\": \"o\", \"language\": \"zh\" } } }",
            Encoding.UTF8.GetString(server.Requests[0].Body));
        Assert.Contains("Content-Type: application/json\r\n", server.Requests[0].Head + "\r\n", StringComparison.Ordinal);
    }

    [Fact]
    public void A_protocol_body_names_its_members_as_the_messages_json_text_does()
    {
        var message = new RawMsg { MsgID = 1, MsgValue = Google.Protobuf.ByteString.CopyFromUtf8("a") };

        Assert.Equal("{ \"MsgID\": 1, \"MsgValue\": \"YQ==\" }", HttpJson.Write(message));
    }

    [Fact]
    public void Replies_are_read_without_regard_to_case()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        server.Reply(200, "{\"uid\":42,\"Ts\":\"7\",\"accesstoken\":\"a\",\"ISADULT\":true,\"result\":1,\"Extra\":3}");
        server.Reply(200, "{\"lobbyaddr\":\"127.0.0.1:9\",\"RESULT\":1,\"token\":\"t\"}");
        UserLoginRet? login = null;
        ChossHeroAck? choice = null;

        HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "a", new UserLoginReq(), reply => login = reply);
        host.Until(() => login is not null);
        HttpUtils.SendPostHttp<UserLoginReq, ChossHeroAck>(server.Address + "b", new UserLoginReq(), reply => choice = reply);
        host.Until(() => choice is not null);

        Assert.Equal((42ul, "7", "a", true, 1L), (login!.UID, login.TS, login.AccessToken, login.IsAdult, login.Result));
        Assert.Equal(("127.0.0.1:9", 1, "t"), (choice!.LobbyAddr, choice.Result, choice.Token));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(401)]
    [InlineData(500)]
    public void A_json_reply_reaches_the_callback_as_a_success_whatever_its_status(int status)
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        server.Reply(status, "{\"Result\":9,\"ResultMsg\":\"not logged in\"}");
        var answers = new List<(long? Result, bool Success)>();

        HttpUtils.SendHttp<UserLoginReq, ChossHeroAck>(server.Address + "x", HttpUtils.HTTPMethods.Post, new UserLoginReq(), (reply, ok) => answers.Add((reply?.Result, ok)), null);
        host.Until(() => answers.Count > 0);
        host.Idle(200);

        Assert.Equal([(9L, true)], answers);
    }

    [Fact]
    public void A_get_with_no_body_sends_none_and_still_reads_the_reply()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var log = new LogCapture();
        server.Reply(200, "{\"UID\":3}");
        UserLoginRet? reply = null;

        HttpUtils.SendGetHttp<object, UserLoginRet>(server.Address + "notice", null, (Action<UserLoginRet?>)(r => reply = r));
        host.Until(() => reply is not null);

        Assert.Equal(3ul, reply!.UID);
        Assert.StartsWith("GET /notice HTTP/1.1", server.Requests[0].Head, StringComparison.Ordinal);
        Assert.Empty(server.Requests[0].Body);
        Assert.Contains(log.TextsAt(LogLevel.Warning), text => text.Contains(" [HttpUtils] SendHttp url: " + server.Address + "notice", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(200, "")]
    [InlineData(200, "<html>not json</html>")]
    [InlineData(500, "<html>not json</html>")]
    [InlineData(200, "{\"TS\":null}")]
    [InlineData(200, "{\"AccessToken\":null}")]
    [InlineData(200, "{\"ResultMsg\":null}")]
    public void A_body_that_does_not_read_as_the_reply_reaches_no_callback_and_the_next_request_still_works(int status, string body)
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var log = new LogCapture();
        server.Reply(status, body);
        server.Reply(200, "{\"UID\":2}");
        var answers = new List<bool>();

        HttpUtils.SendHttp<UserLoginReq, UserLoginRet>(server.Address + "x", HttpUtils.HTTPMethods.Post, new UserLoginReq(), (_, ok) => answers.Add(ok), null);
        host.Until(() => log.TextsAt(LogLevel.Error).Any(text => text.Contains("[HttpUtils] SendHttp url: " + server.Address + "x", StringComparison.Ordinal)));
        host.Idle(200);
        ulong? next = null;
        HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "y", new UserLoginReq(), reply => next = reply?.UID);
        host.Until(() => next is not null);

        Assert.Empty(answers);
        Assert.Equal(2ul, next);
    }

    [Fact]
    public void A_time_out_is_no_error_it_completes_with_the_warning_line_and_no_reply()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var log = new LogCapture();
        server.Reply(200, "{\"Result\":0}", 3000);
        bool? success = null;

        HttpUtils.SendHttp<UserLoginReq, ChossHeroAck>(server.Address + "slow", HttpUtils.HTTPMethods.Post, new UserLoginReq(), (_, ok) => success = ok, null, timeout: 1f);
        host.Until(() => success is not null, timeoutMs: 8000);

        Assert.False(success);
        Assert.DoesNotContain(log.TextsAt(LogLevel.Error), text => text.Contains("[HttpUtils]", StringComparison.Ordinal));
        Assert.Contains(log.TextsAt(LogLevel.Warning), text => text.Contains("[HttpUtils] SendHttp url: " + server.Address + "slow method: Post done", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_connection_logs_an_error_naming_the_url_and_calls_nothing_back()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var answers = 0;

        HttpUtils.SendHttp<UserLoginReq, ChossHeroAck>("http://127.0.0.1:1/x", HttpUtils.HTTPMethods.Post, new UserLoginReq { Openid = "secret-id" }, (_, _) => answers++, null);
        host.Until(() => log.TextsAt(LogLevel.Error).Any(text => text.Contains("[HttpUtils] SendHttp url: http://127.0.0.1:1/x", StringComparison.Ordinal)));
        host.Idle(200);

        Assert.Equal(0, answers);
        Assert.DoesNotContain(log.Lines, line => line.Text.Contains("secret-id", StringComparison.Ordinal));
    }

    [Fact]
    public void A_retry_chain_is_stopped_by_a_body_that_does_not_read()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        server.Reply(200, "not json");
        server.Reply(200, "{\"Result\":1}");
        var answers = new List<bool>();

        HttpUtils.SendRetryHttpPostReq<UserLoginReq, ChossHeroAck>(server.Address, "retry", new UserLoginReq(), (_, ok) => answers.Add(ok), null, retryCount: 2);
        host.Until(() => server.Answered > 0);
        host.Idle(500);

        Assert.Empty(answers);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void A_retry_after_a_time_out_starts_at_once_and_its_reply_is_the_answer()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        server.Reply(200, "{\"Result\":0}", delayMs: 3000);
        server.Reply(200, "{\"Result\":4}");
        var answers = new List<(int? Result, bool Success)>();

        HttpUtils.SendRetryHttpPostReq<UserLoginReq, ChossHeroAck>(server.Address, "retry", new UserLoginReq(), (reply, ok) => answers.Add((reply?.Result, ok)), null, timeout: 1f);
        host.Until(() => answers.Count > 0, timeoutMs: 8000);
        host.Idle(200);

        Assert.Equal([(4, true)], answers);
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void A_retry_chain_that_runs_out_of_attempts_answers_once_with_a_failure()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        server.Reply(200, "{\"Result\":0}", delayMs: 3000);
        var answers = new List<(ChossHeroAck? Reply, bool Success)>();

        HttpUtils.SendRetryHttpPostReq<UserLoginReq, ChossHeroAck>(server.Address, "retry", new UserLoginReq(), (reply, ok) => answers.Add((reply, ok)), null, retryCount: 0, timeout: 1f);
        host.Until(() => answers.Count > 0, timeoutMs: 8000);
        host.Idle(200);

        Assert.Equal([(null, false)], answers);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void The_login_headers_carry_the_login_reply_and_an_age_of_18_without_an_sdk_login()
    {
        GameLoginInfo.M_UserLoginNAck = new UserLoginRet { UID = 9, TS = "100", AccessToken = "tok", IsAdult = true };
        GameLoginInfo.M_UserLoginReq.Channel = "1";
        try
        {
            var headers = HttpUtils.GetLoginHeaders();

            Assert.Equal(["isadult", "token", "uid", "channel", "userAge", "ts", "Content-Type", "Accept"], headers.Keys);
            Assert.Equal(("True", "tok", "9", "1", "18", "100"), (headers["isadult"], headers["token"], headers["uid"], headers["channel"], headers["userAge"], headers["ts"]));
        }
        finally
        {
            GameLoginInfo.M_UserLoginNAck = null;
        }
    }

    [Fact]
    public void A_reply_that_arrives_after_its_game_loop_ended_is_not_handed_to_the_next_one()
    {
        using var server = new CannedHttpServer();
        server.Reply(200, "{\"UID\":1}", delayMs: 300);
        server.Reply(200, "{\"UID\":2}");
        var answered = new List<ulong>();
        using (new HeadlessHost())
        {
            HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "userLoginNew", new UserLoginReq(), reply => answered.Add(reply!.UID));
        }

        using var next = new HeadlessHost();
        Assert.True(SpinWait.SpinUntil(() => server.Answered > 0, TimeSpan.FromSeconds(5)));
        HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "userLoginNew", new UserLoginReq(), reply => answered.Add(reply!.UID));
        next.Until(() => answered.Count > 0);
        next.RunFrames(5);

        Assert.Equal([2ul], answered);
    }
}
