/*
 * Pins down what HttpUtils puts on the wire and when it calls back, using a CannedHttpServer on
 * loopback. A typical test queues replies, sends with a callback, runs the headless host until
 * something shows, then compares the recorded request or the collected answers. Readable JSON
 * calls back with true whatever the status, and a time-out calls back with null and false. An
 * unreadable body or a transport error only logs an error, so those tests wait for the log line
 * through Unreadable or TransportError and then idle a little, to catch a callback that should not
 * come.
 */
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
        // Counts the replies, so that the second request leaves only after the first is answered
        // and Requests[0] and Requests[1] have a fixed order.
        var done = 0;
        var create = new UserCreateNPlayerReq { UID = 5, GroupID = 1, NickName = "勇者", ModelID = 1, JobID = 20, Equip1MainColor = "255;255;255", Equip1SubColor = "255;255;255" };

        HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "userLoginNew", new UserLoginReq { Openid = "abc", Channel = "1" }, _ => done++);
        host.Until(() => done == 1);
        HttpUtils.SendPostHttp<UserCreateNPlayerReq, UserCreateNPlayerAck>(server.Address + "loginAfter/createRole", create, _ => done++);
        host.Until(() => done == 2);

        Assert.Equal("{\"Openid\":\"abc\",\"Channel\":\"1\"}", Encoding.UTF8.GetString(server.Requests[0].Body));
        // VerifyTok is never set and still has to appear, as null. The nickname goes out as plain
        // UTF-8 rather than as escapes, and there are no spaces between members, unlike in the
        // protocol JSON tested further down.
        Assert.Equal("{\"UID\":5,\"GroupID\":1,\"NickName\":\"勇者\",\"ModelID\":1,\"JobID\":20,\"Equip1MainColor\":\"255;255;255\",\"Equip1SubColor\":\"255;255;255\",\"VerifyTok\":null}",
            Encoding.UTF8.GetString(server.Requests[1].Body));
        Assert.Contains("Content-Type: application/json; charset=utf-8", server.Requests[1].Head, StringComparison.Ordinal);
        Assert.StartsWith("POST /loginAfter/createRole HTTP/1.1", server.Requests[1].Head, StringComparison.Ordinal);
    }

    [Fact]
    public void A_plain_record_is_written_when_the_request_leaves_so_what_the_calling_step_still_sets_goes_out()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        var request = new UserLoginReq { Openid = "before", Channel = "1" };
        var done = false;

        HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "userLoginNew", request, _ => done = true);
        // No frame has run since the send call, so the request object has not been read yet. A
        // caller that reuses one object for two sends in the same step would therefore change the
        // first body too.
        request.Openid = "after";
        host.Until(() => done);

        Assert.Equal("{\"Openid\":\"after\",\"Channel\":\"1\"}", Encoding.UTF8.GetString(server.Requests[0].Body));
    }

    [Theory]
    [InlineData(HttpUtils.HTTPMethods.Post)]
    [InlineData(HttpUtils.HTTPMethods.Get)]
    public void A_request_without_a_body_still_carries_the_content_type_of_its_header_map(HttpUtils.HTTPMethods method)
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        var done = false;

        HttpUtils.SendHttp<object, UserLoginRet>(server.Address + "loginAfter/getGroupList", method, null, (_, _) => done = true, null);
        host.Until(() => done);

        // The recorded head lacks its final line break, so one is added in case this header comes
        // last. The "\r\n" in the searched text also rules out a charset suffix, which the plain
        // record bodies do carry.
        Assert.Contains("Content-Type: application/json\r\n", server.Requests[0].Head + "\r\n", StringComparison.Ordinal);
        Assert.Contains("Accept: application/json", server.Requests[0].Head, StringComparison.Ordinal);
        Assert.Empty(server.Requests[0].Body);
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

        // LoginData carries the SDK's JSON as a text, so its quotes are escaped once more inside
        // the body. The dictionary entries end up under Device.DeviceInfo, and the exact
        // comparison would fail if a platform id were written.
        Assert.Equal("{ \"LoginData\": \"{\\\"userId\\\":\\\"u\\\"}\", \"Device\": { \"DeviceInfo\": { \"one_id\": \"o\", \"language\": \"zh\" } } }",
            Encoding.UTF8.GetString(server.Requests[0].Body));
        Assert.Contains("Content-Type: application/json\r\n", server.Requests[0].Head + "\r\n", StringComparison.Ordinal);
    }

    [Fact]
    public void A_protocol_body_names_its_members_as_the_messages_json_text_does()
    {
        var message = new RawMsg { MsgID = 1, MsgValue = Google.Protobuf.ByteString.CopyFromUtf8("a") };

        // A bytes member is written as base64 in protocol JSON: the single byte of "a" becomes
        // "YQ==".
        Assert.Equal("{ \"MsgID\": 1, \"MsgValue\": \"YQ==\" }", HttpJson.Write(message));
    }

    [Fact]
    public void Replies_are_read_without_regard_to_case()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        // The names differ from the members in case only, except "Extra", which has no counterpart
        // and must not stop the read. "Ts" is a text although it looks like a number.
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

    /// <summary>
    /// Only an explicit null is refused. A missing text member is fine, as the reply {"UID":3}
    /// reads in another test here; but one null member makes the whole reply unreadable, even when
    /// its other members are valid.
    /// </summary>
    [Theory]
    [InlineData("{\"TS\":null,\"AccessToken\":\"a\"}")]
    [InlineData("{\"AccessToken\":null}")]
    [InlineData("{\"resultmsg\":null,\"UID\":3}")]
    public void A_login_reply_with_a_null_text_member_does_not_read(string body)
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var log = new LogCapture();
        server.Reply(200, body);
        var answers = new List<(UserLoginRet? Reply, bool Success)>();

        HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "userLoginNew", new UserLoginReq(), (reply, ok) => answers.Add((reply, ok)));
        host.Until(() => Unreadable(log, nameof(UserLoginRet)));
        // Leaves time for a wrong callback to arrive after the error line; without this wait the
        // empty list would prove little.
        host.Idle(200);

        Assert.Empty(answers);
    }

    /// <summary>
    /// Success means that a reply was read, not that the server agreed: 401 and 500 with a JSON
    /// body also give true. A caller has to look at Result to learn whether the request was
    /// accepted.
    /// </summary>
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
        // The line with the address is written at warning level, so it shows up here without the
        // information logging being switched on.
        Assert.Contains(log.TextsAt(LogLevel.Warning), text => text.Contains(" [HttpUtils] SendHttp url: " + server.Address + "notice", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first three rows differ in status and text but end alike: an error line and no callback.
    /// The last row holds back a valid reply for 3000 ms against a time-out of 1 s, so its content
    /// never counts and the callback gets null and false.
    /// </summary>
    [Theory]
    [InlineData(200, "", 0, false)]
    [InlineData(200, "<html>not json</html>", 0, false)]
    [InlineData(500, "<html>not json</html>", 0, false)]
    [InlineData(200, "{\"Result\":0}", 3000, true)]
    public void An_empty_or_foreign_body_calls_nobody_back_and_a_time_out_calls_back_once_with_a_failure(int status, string body, int delayMs, bool answered)
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var log = new LogCapture();
        server.Reply(status, body, delayMs);
        var answers = new List<(ChossHeroAck? Reply, bool Success)>();

        HttpUtils.SendHttp<UserLoginReq, ChossHeroAck>(server.Address + "x", HttpUtils.HTTPMethods.Post, new UserLoginReq(), (reply, ok) => answers.Add((reply, ok)), null, timeout: 1f);
        // Either outcome ends the wait, so a wrong one fails at the asserts below, which show what
        // happened, instead of running into the limit.
        host.Until(() => answers.Count > 0 || Unreadable(log, nameof(ChossHeroAck)), timeoutMs: 8000);
        host.Idle(200);

        Assert.Equal(answered ? [(null, false)] : [], answers);
        Assert.Equal(!answered, Unreadable(log, nameof(ChossHeroAck)));
    }

    [Fact]
    public void A_time_out_is_no_error_it_completes_with_the_warning_line_and_no_reply()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var log = new LogCapture();
        server.Reply(200, "{\"Result\":0}", 3000);
        // Nullable, so that "not called back yet" (null) stays apart from "called back with a
        // failure" (false).
        bool? success = null;

        HttpUtils.SendHttp<UserLoginReq, ChossHeroAck>(server.Address + "slow", HttpUtils.HTTPMethods.Post, new UserLoginReq(), (_, ok) => success = ok, null, timeout: 1f);
        host.Until(() => success is not null, timeoutMs: 8000);

        Assert.False(success);
        // A time-out must stay out of the error lines, which is what separates it from a transport
        // error; it only leaves the "done" line at warning level.
        Assert.DoesNotContain(log.TextsAt(LogLevel.Error), text => text.Contains("[HttpUtils]", StringComparison.Ordinal));
        Assert.Contains(log.TextsAt(LogLevel.Warning), text => text.Contains("[HttpUtils] SendHttp url: " + server.Address + "slow method: Post done", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first row stays 64 bytes under the bound and must be read; the second is one byte over
    /// it and must not be.
    /// </summary>
    [Theory]
    [InlineData(HttpUtils.MostReplyBytes - 64, true)]
    [InlineData(HttpUtils.MostReplyBytes + 1, false)]
    public void A_reply_body_past_its_bound_is_not_read_and_ends_as_a_transport_error(int bytes, bool read)
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var log = new LogCapture();
        const string head = "{\"TS\":\"";
        // Pads the text so that the body is exactly the wanted number of bytes: the head has 7
        // characters and the closing quote and brace 2, so bytes - 9 letters fill the rest, each
        // one byte in UTF-8.
        server.Reply(200, head + new string('a', bytes - head.Length - 2) + "\"}");
        bool? success = null;

        HttpUtils.SendHttp<UserLoginReq, UserLoginRet>(server.Address + "big", HttpUtils.HTTPMethods.Post, null, (_, ok) => success = ok, null);
        host.Until(() => success is not null || TransportError(log, server.Address + "big"), timeoutMs: 15000);
        host.Idle(200);

        // An oversized reply leaves this null and not false, because a transport error calls
        // nobody back, whereas a time-out does.
        Assert.Equal(read ? true : null, success);
        Assert.Equal(!read, TransportError(log, server.Address + "big"));
    }

    /// <summary>
    /// One address where the connection is expected to fail and one that is not an absolute URL.
    /// Both must end in the same logged error and not in an exception at the caller.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:1/x")]
    [InlineData("userLoginNew")]
    public void A_transport_error_is_logged_and_calls_nobody_back(string url)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var answers = 0;

        HttpUtils.SendHttp<UserLoginReq, ChossHeroAck>(url, HttpUtils.HTTPMethods.Post, new UserLoginReq(), (_, _) => answers++, null);
        host.Until(() => TransportError(log, url));
        host.Idle(200);

        Assert.Equal(0, answers);
    }

    [Fact]
    public void The_retry_chain_sends_again_after_a_time_out_and_hands_on_the_reply_that_comes()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        // This reply is 3 s late against a time-out of 1 s, so the first try fails and the second
        // gets the 7. Neither the failed try nor the late 5 may reach the callback, hence exactly
        // one answer from two requests.
        server.Reply(200, "{\"Result\":5}", 3000);
        server.Reply(200, "{\"Result\":7}");
        var answers = new List<(int? Result, bool Success)>();

        HttpUtils.SendRetryHttpPostReq<UserLoginReq, ChossHeroAck>(server.Address, "retry", new UserLoginReq(), (reply, ok) => answers.Add((reply?.Result, ok)), null, retryCount: 2, timeout: 1f);
        host.Until(() => answers.Count > 0, timeoutMs: 15000);
        host.Idle(300);

        Assert.Equal([(7, true)], answers);
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void A_reply_that_does_not_read_ends_the_retry_chain_without_a_callback()
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var log = new LogCapture();
        // More replies are queued than should be used: a chain that wrongly tried again would meet
        // the same unreadable text, and the extra request would show in Assert.Single.
        for (var i = 0; i < 3; i++)
        {
            server.Reply(200, "not json");
        }

        var answers = 0;

        HttpUtils.SendRetryHttpPostReq<UserLoginReq, ChossHeroAck>(server.Address, "retry", new UserLoginReq(), (_, _) => answers++, null, retryCount: 2);
        host.Until(() => Unreadable(log, nameof(ChossHeroAck)));
        host.Idle(300);

        Assert.Equal(0, answers);
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// On the same server 307 and 308 repeat the POST with its body, while 302 turns it into a GET
    /// without one. A redirect to another server is not followed at all, so keepsTheBody plays no
    /// part in the last two rows.
    /// </summary>
    [Theory]
    [InlineData(307, true, true)]
    [InlineData(308, true, true)]
    [InlineData(302, true, false)]
    [InlineData(307, false, true)]
    [InlineData(302, false, false)]
    public void A_redirect_is_followed_with_the_login_token_only_to_the_server_the_request_went_to(int status, bool sameServer, bool keepsTheBody)
    {
        using var host = new HeadlessHost();
        using var server = new CannedHttpServer();
        using var elsewhere = new CannedHttpServer();
        var headers = new Dictionary<string, string> { ["token"] = "secret-token", ["Content-Type"] = "application/json" };
        // The relative location stays on the first server. The other one differs only in its port,
        // which is enough to count as a different server.
        server.Reply(status, "{\"Result\":9}", location: sameServer ? "/moved" : elsewhere.Address + "moved");
        server.Reply(200, "{\"Result\":0}");
        elsewhere.Reply(200, "{\"Result\":0}");
        ChossHeroAck? answer = null;
        var done = false;

        HttpUtils.SendPostHttp<UserLoginReq, ChossHeroAck>(server.Address + "loginAfter/pickGroup", new UserLoginReq { Openid = "abc", Channel = "1" }, (reply, _) => (answer, done) = (reply, true), headers);
        host.Until(() => done);

        Assert.Empty(elsewhere.Requests);
        // The 9 is the body of the redirect reply itself: when the redirect is not followed, that
        // reply goes to the callback like any other. The 0 comes from the second reply, fetched at
        // the new location.
        Assert.Equal(sameServer ? 0 : 9, answer!.Result);
        if (sameServer)
        {
            var moved = server.Requests[1];
            Assert.StartsWith((keepsTheBody ? "POST" : "GET") + " /moved HTTP/1.1", moved.Head, StringComparison.Ordinal);
            Assert.Contains("token: secret-token", moved.Head, StringComparison.Ordinal);
            Assert.Equal(keepsTheBody ? server.Requests[0].Body : [], moved.Body);
        }
    }

    [Fact]
    public void The_login_headers_carry_the_login_reply_and_an_age_of_18_without_an_sdk_login()
    {
        // GetLoginHeaders takes its values from the static GameLoginInfo, so the login reply and
        // the channel must be in place before the call. The reply is set back to null afterwards,
        // because later tests see the same fields.
        GameLoginInfo.M_UserLoginNAck = new UserLoginRet { UID = 9, TS = "100", AccessToken = "tok", IsAdult = true };
        GameLoginInfo.M_UserLoginReq.Channel = "1";
        try
        {
            var headers = HttpUtils.GetLoginHeaders();

            // The order of the keys is compared too, so a header that is added or moved fails
            // here. In the values below, "True" is how .NET writes a bool, with a capital letter.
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
        // The server is declared outside both hosts because it has to outlive the first one: its
        // 300 ms delay is meant to end after that loop is gone.
        server.Reply(200, "{\"UID\":1}", delayMs: 300);
        server.Reply(200, "{\"UID\":2}");
        var answered = new List<ulong>();
        using (var first = new HeadlessHost())
        {
            HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "userLoginNew", new UserLoginReq(), reply => answered.Add(reply!.UID));
            first.RunFrames(1); // the request leaves after the step that made it
        }

        using var next = new HeadlessHost();
        // Waits until the late reply is written or its connection lost, so that UID 1 has had its
        // chance to reach the new loop before the second request goes out.
        Assert.True(SpinWait.SpinUntil(() => server.Answered > 0, TimeSpan.FromSeconds(5)));
        HttpUtils.SendPostHttp<UserLoginReq, UserLoginRet>(server.Address + "userLoginNew", new UserLoginReq(), reply => answered.Add(reply!.UID));
        next.Until(() => answered.Count > 0);
        // Some more frames after the first answer, so that a stray callback with UID 1 would still
        // be added and break the comparison.
        next.RunFrames(5);

        Assert.Equal([2ul], answered);
    }

    /// <summary>
    /// Looks for the name of the reply type as well, so that a failed read of another type does not
    /// end the wait.
    /// </summary>
    private static bool Unreadable(LogCapture log, string replyType) =>
        log.TextsAt(LogLevel.Error).Any(text => text.Contains("[HttpUtils] DeserializeResponse " + replyType + " unreadable body", StringComparison.Ordinal));

    /// <summary>
    /// The url followed directly by " error:" ties the line to this request; the "done" line of a
    /// finished request does not match.
    /// </summary>
    private static bool TransportError(LogCapture log, string url) =>
        log.TextsAt(LogLevel.Error).Any(text => text.Contains("[HttpUtils] SendHttp url: " + url + " error:", StringComparison.Ordinal));
}
