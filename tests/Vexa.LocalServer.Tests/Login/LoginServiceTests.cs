/*
 * Drives the login service over real local connections, from login through role creation and
 * choice to the game token. Every test starts its own server, so accounts, roles and logs do not
 * carry over between tests. The usual path is DevLoginAsync for a uid and token, PostAsync with
 * that pair as the request's login, then checks on the HTTP status, the result code in the JSON
 * body, or the rows read back through Storage. The two kinds of refusal differ: some change the
 * HTTP status, while others answer 200 and tell the refusal only by the result code. Raw sockets
 * stand in for the HTTP client where a request has to stay unfinished.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Vexa.LocalServer.Hosting;
using Vexa.LocalServer.Login;
using Vexa.LocalServer.Storage;
using Vexa.LocalServer.Tests.Support;

namespace Vexa.LocalServer.Tests.Login;

public sealed class LoginServiceTests
{
    [Theory]
    [InlineData("loginAfter/getGroupList")]
    [InlineData("loginAfter/pickGroup")]
    [InlineData("loginAfter/getOwnerGroupList")]
    [InlineData("loginAfter/createRole")]
    [InlineData("loginAfter/ChooseHeroHandler")]
    [InlineData("loginAfter/DeleteHeroHandler")]
    public async Task A_request_without_or_with_a_wrong_token_is_refused(string path)
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var (uid, token) = await service.DevLoginAsync();

        var (missing, _) = await service.PostAsync(path, new { GroupID = 1 });
        // Only the last character changes, to 1 if it was 0 and otherwise to 0, so the wrong token
        // keeps its length and a check of length or prefix alone would let it through.
        var (wrong, body) = await service.PostAsync(path, new { GroupID = 1 }, (uid, token[..^1] + (token[^1] == '0' ? '1' : '0')));
        // The token is genuine but sent with the next account's uid, which shows that a token
        // counts only together with the account it was issued to.
        var (otherAccount, _) = await service.PostAsync(path, new { GroupID = 1 }, (uid + 1, token));

        Assert.Equal(HttpStatusCode.Unauthorized, missing.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, wrong.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, otherAccount.StatusCode);
        Assert.Equal(LoginResultCode.NotLoggedIn, LoginServiceFixture.Result(body));
    }

    [Fact]
    public async Task A_request_still_open_when_the_service_stops_is_cut_instead_of_holding_the_stop()
    {
        // Held without a using declaration, because disposing the fixture is the step being timed
        // below.
        var service = await LoginServiceFixture.StartAsync();
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, service.Service.Address.Port);
        // The head announces 1,000 body bytes and only the opening brace follows, so the service
        // is left reading a body that never completes.
        var head = "POST /userLoginNew HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Type: application/json\r\nContent-Length: 1000\r\n\r\n{";
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head));
        await Task.Delay(200); // the request reaches its endpoint, which waits for the rest of the body

        // The host would wait 30 s for the request by default.
        var stopping = service.DisposeAsync().AsTask();
        // WhenAny returns whichever task ends first. The 15 seconds lie well under the 30 second
        // default, so a stop that waits for the request loses to the delay and fails the
        // assertion.
        var ended = await Task.WhenAny(stopping, Task.Delay(TimeSpan.FromSeconds(15)));

        Assert.Same(stopping, ended);
    }

    [Fact]
    public async Task A_login_token_stops_working_when_it_expires()
    {
        // Time is moved by hand, so the expiry can be reached without waiting for it.
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        await using var service = await LoginServiceFixture.StartAsync(clock);
        var login = await service.DevLoginAsync();

        var (fresh, _) = await service.PostAsync("loginAfter/getGroupList", null, login);
        // The same login is used on both sides of the jump. The first request shows that the token
        // worked, so the later refusal can only come from its age, which puts the token's lifetime
        // below 13 hours.
        clock.Advance(TimeSpan.FromHours(13));
        var (expired, _) = await service.PostAsync("loginAfter/getGroupList", null, login);

        Assert.Equal(HttpStatusCode.OK, fresh.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, expired.StatusCode);
    }

    /// <summary>
    /// Logging in twice under one name finds the account again instead of making a second one,
    /// while the token is drawn anew each time.
    /// </summary>
    [Fact]
    public async Task Two_logins_get_different_random_tokens_and_the_same_account()
    {
        await using var service = await LoginServiceFixture.StartAsync();

        var first = await service.DevLoginAsync("same");
        var second = await service.DevLoginAsync("same");

        Assert.Equal(first.Uid, second.Uid);
        Assert.NotEqual(first.Token, second.Token);
        Assert.Equal(64, first.Token.Length);
    }

    [Fact]
    public async Task A_login_is_logged_without_the_account_it_names()
    {
        var logs = new CapturedLogs();
        await using var service = await LoginServiceFixture.StartAsync(logs: logs);
        // Twelve logins come first so that the next account id has at least two digits. Their
        // names end in digits too, so a single search for digits in the log catches either a name
        // or an id.
        for (var i = 0; i < 12; i++)
        {
            await service.DevLoginAsync("player" + i);
        }

        var (uid, _) = await service.DevLoginAsync("last");

        Assert.True(uid >= 13, "account " + uid);
        var logins = logs.Lines.Where(line => line.Contains("account", StringComparison.OrdinalIgnoreCase)).ToList();
        // Twelve logins and the last one make 13 lines. Without this count the check below would
        // also pass on an empty list, when nothing had been logged at all.
        Assert.Equal(13, logins.Count);
        Assert.DoesNotContain(logins, line => System.Text.RegularExpressions.Regex.IsMatch(line, @"\d"));
    }

    [Fact]
    public async Task Create_choose_and_delete_act_on_the_accounts_own_roles_and_the_choice_gives_a_game_token_the_game_server_accepts()
    {
        // The game server address given here is the one the service must hand out as LobbyAddr
        // with a successful choice.
        await using var service = await LoginServiceFixture.StartAsync(gameServer: "127.0.0.1:7123");
        var owner = await service.DevLoginAsync("owner");
        var stranger = await service.DevLoginAsync("stranger");

        var (_, created) = await service.PostAsync("loginAfter/createRole",
            new { UID = owner.Uid, GroupID = 1, NickName = "勇者", ModelID = 1, JobID = 20, Equip1MainColor = "255;255;255", Equip1SubColor = "255;255;255", VerifyTok = (string?)null }, owner);
        var pid = created["PlayerData"]![0]!["PID"]!.GetValue<ulong>();
        // The stranger sends a valid login of their own, so it is the ownership of the role that
        // refuses them. The code is NoSuchRole, which does not tell them that the role exists
        // under another account. Their attempt to delete comes before the owner's choice, so the
        // owner's success also shows that the role was left in place.
        var (_, strangerChoice) = await service.PostAsync("loginAfter/ChooseHeroHandler", new { PID = pid, GroupID = 1, UID = stranger.Uid }, stranger);
        var (_, strangerDelete) = await service.PostAsync("loginAfter/DeleteHeroHandler", new { PID = pid, GroupID = 1, UID = stranger.Uid }, stranger);
        var (_, choice) = await service.PostAsync("loginAfter/ChooseHeroHandler", new { PID = pid, GroupID = 1, UID = owner.Uid }, owner);
        var gameToken = choice["Token"]!.GetValue<string>();

        Assert.Equal(LoginResultCode.Ok, LoginServiceFixture.Result(created));
        Assert.Equal(LoginResultCode.NoSuchRole, LoginServiceFixture.Result(strangerChoice));
        Assert.Equal(LoginResultCode.NoSuchRole, LoginServiceFixture.Result(strangerDelete));
        Assert.Equal("127.0.0.1:7123", choice["LobbyAddr"]!.GetValue<string>());
        // Verifying a game token yields the account that owns the role, or null. The token is tied
        // to its role id, and a login token does not pass for a game token.
        Assert.Equal(owner.Uid, service.Storage.Tokens.VerifyGameToken(pid, gameToken));
        Assert.Null(service.Storage.Tokens.VerifyGameToken(pid + 1, gameToken));
        Assert.Null(service.Storage.Tokens.VerifyGameToken(pid, owner.Token));
    }

    /// <summary>
    /// The edits store numbers that 32 bits cannot hold: 5,000,000,000 is above the signed maximum
    /// of 2,147,483,647, and 4,294,967,297 is 2^32 + 1, whose low 32 bits are 1.
    /// </summary>
    [Theory]
    [InlineData("UPDATE server_groups SET load = 5000000000")]
    // A group id past what a group id holds would read as group 1, which is listed already.
    [InlineData("UPDATE server_groups SET group_id = 4294967297 WHERE group_id = 3")]
    [InlineData("UPDATE roles SET level = 5000000000")]
    [InlineData("UPDATE roles SET job_id = -5000000000")]
    public async Task A_group_or_role_number_another_program_wrote_beyond_its_range_leaves_the_lists_answering(string edit)
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var owner = await service.DevLoginAsync("owner");
        // The role has to exist before the edit, or the two updates of the roles table would match
        // no row.
        await service.PostAsync("loginAfter/createRole",
            new { UID = owner.Uid, GroupID = 1, NickName = "勇者", ModelID = 1, JobID = 20, Equip1MainColor = "", Equip1SubColor = "", VerifyTok = (string?)null }, owner);
        // Writes to the database directly, past the stores, as another program would. The row
        // count is asserted because an edit that touched nothing would leave the test passing
        // without having tried anything.
        using (var connection = service.Storage.Database.Open())
        using (var command = connection.CreateCommand())
        {
            command.CommandText = edit;
            Assert.True(command.ExecuteNonQuery() > 0);
        }

        var (groups, _) = await service.PostAsync("loginAfter/getGroupList", null, owner);
        var (owned, ownedBody) = await service.PostAsync("loginAfter/getOwnerGroupList", new { UID = owner.Uid }, owner);

        Assert.Equal((System.Net.HttpStatusCode.OK, System.Net.HttpStatusCode.OK), (groups.StatusCode, owned.StatusCode));
        Assert.Equal(LoginResultCode.Ok, LoginServiceFixture.Result(ownedBody));
    }

    [Fact]
    public async Task A_request_the_database_fails_is_answered_500_and_logged_with_its_path_and_error_kind()
    {
        var logs = new CapturedLogs();
        await using var service = await LoginServiceFixture.StartAsync(logs: logs);
        // The login is made while the tables are whole, so the request below carries a good token
        // and fails only where the roles are read.
        var login = await service.DevLoginAsync();
        using (var connection = service.Storage.Database.Open())
        using (var command = connection.CreateCommand())
        {
            // Another program takes the table away while the service runs.
            command.CommandText = "PRAGMA foreign_keys = OFF; DROP TABLE roles;";
            command.ExecuteNonQuery();
        }

        // Built by hand and judged by its status alone, so nothing here depends on a JSON body in
        // the answer to a failed request.
        using var request = new HttpRequestMessage(HttpMethod.Post, "loginAfter/getOwnerGroupList") { Content = System.Net.Http.Json.JsonContent.Create(new { UID = login.Uid }) };
        request.Headers.Add("uid", login.Uid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        request.Headers.Add("token", login.Token);
        using var owned = await service.Http.SendAsync(request);

        Assert.Equal(System.Net.HttpStatusCode.InternalServerError, owned.StatusCode);
        // The path and the exception's type name must stand in the same log line, so that a
        // maintainer can tell which request failed and how.
        Assert.Contains(logs.Lines, line => line.Contains("loginAfter/getOwnerGroupList", StringComparison.Ordinal) && line.Contains("SqliteException", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_role_on_a_group_gone_into_maintenance_is_not_chosen_and_gets_no_game_token_until_the_group_opens()
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var login = await service.DevLoginAsync();
        var (_, created) = await service.PostAsync("loginAfter/createRole", new { UID = login.Uid, GroupID = 1, NickName = "勇者", ModelID = 1, JobID = 20 }, login);
        var pid = created["PlayerData"]![0]!["PID"]!.GetValue<ulong>();
        // This record keeps the group's open state. The changed copy made below leaves it
        // untouched, so saving it again reopens the group.
        var group = service.Storage.Groups.Find(1)!;
        var choose = new { PID = pid, GroupID = 1, UID = login.Uid };

        // A load of -1 marks the group as in maintenance. The role was created before that, so the
        // refusal comes at the choice, and the same request body succeeds once the group is
        // restored.
        service.Storage.Groups.Save(group with { Load = -1 });
        var (_, closed) = await service.PostAsync("loginAfter/ChooseHeroHandler", choose, login);
        service.Storage.Groups.Save(group);
        var (_, open) = await service.PostAsync("loginAfter/ChooseHeroHandler", choose, login);

        Assert.Equal(LoginResultCode.GroupInMaintenance, LoginServiceFixture.Result(closed));
        // A refused choice still carries both fields, as empty strings rather than missing ones,
        // so a client can read them either way.
        Assert.Equal((string.Empty, string.Empty), (closed["Token"]!.GetValue<string>(), closed["LobbyAddr"]!.GetValue<string>()));
        Assert.Equal(LoginResultCode.Ok, LoginServiceFixture.Result(open));
        Assert.Equal(login.Uid, service.Storage.Tokens.VerifyGameToken(pid, open["Token"]!.GetValue<string>()));
    }

    /// <summary>
    /// The limit counts UTF-8 bytes, not characters. Each of these Chinese characters takes three
    /// bytes, so seven make 21 and pass while eight make 24 and are refused. A space inside a name
    /// is fine but a name of spaces alone is not, and one angle bracket is enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("", LoginResultCode.NameInvalid)]
    [InlineData("   ", LoginResultCode.NameInvalid)]
    [InlineData("一二三四五六七八", LoginResultCode.NameInvalid)]
    [InlineData("一二三四五六七", LoginResultCode.Ok)]
    [InlineData("Arrow<b>", LoginResultCode.NameInvalid)]
    [InlineData("<size=90>Big", LoginResultCode.NameInvalid)]
    [InlineData("a>b", LoginResultCode.NameInvalid)]
    [InlineData("Arrow b", LoginResultCode.Ok)]
    public async Task Role_names_must_be_set_at_most_21_bytes_and_free_of_tag_brackets(string name, int expected)
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var login = await service.DevLoginAsync();

        var (_, reply) = await service.PostAsync("loginAfter/createRole", new { UID = login.Uid, GroupID = 1, NickName = name, ModelID = 1, JobID = 20 }, login);

        Assert.Equal(expected, LoginServiceFixture.Result(reply));
    }

    /// <summary>
    /// The value -101 mirrors a job that exists, so a lookup that dropped the sign would be
    /// noticed.
    /// </summary>
    [Theory]
    [InlineData(101, LoginResultCode.Ok)]
    [InlineData(301, LoginResultCode.Ok)]
    [InlineData(999, LoginResultCode.BadRequest)]
    [InlineData(0, LoginResultCode.BadRequest)]
    [InlineData(-101, LoginResultCode.BadRequest)]
    public async Task A_role_is_made_only_of_a_job_the_job_table_holds(int job, int expected)
    {
        using var database = new TempDatabase();
        // Starts the full set of servers with the content folder, since the job table comes from
        // the game content. The login and its headers are therefore written out here instead of
        // going through the fixture.
        await using var servers = await LocalServers.StartAsync(new LocalServerOptions { DatabasePath = database.Path, ContentFolder = RepositoryContent.Folder });
        using var http = new HttpClient { BaseAddress = servers.Login.Address };
        var login = JsonNode.Parse(await (await http.PostAsJsonAsync("userLoginNew", new { Openid = "maker", Channel = "1" })).Content.ReadAsStringAsync())!;
        ulong uid = login["UID"]!.GetValue<ulong>();
        using var create = new HttpRequestMessage(HttpMethod.Post, "loginAfter/createRole")
        {
            Content = JsonContent.Create(new { UID = uid, GroupID = 1, NickName = "勇者", ModelID = 1, JobID = job }),
        };
        create.Headers.Add("uid", uid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        create.Headers.Add("token", login["AccessToken"]!.GetValue<string>());

        var reply = JsonNode.Parse(await (await http.SendAsync(create)).Content.ReadAsStringAsync())!.AsObject();

        Assert.Equal(expected, LoginServiceFixture.Result(reply));
        // Looks past the reply at what was stored: exactly one role with the requested job on
        // success, and no role at all after a refusal.
        Assert.Equal(expected == LoginResultCode.Ok ? [job] : [], servers.Storage.Roles.OfAccount(uid).Select(role => role.JobId));
    }

    /// <summary>
    /// The cases are a null character, a terminal escape sequence, a right-to-left override, a
    /// zero-width space, the delete character and a line break. Shown in a name or a log line, they
    /// could hide text, reorder it or split it.
    /// </summary>
    [Theory]
    [InlineData("a\0b")]
    [InlineData("\u001b[31mred")]
    [InlineData("evil\u202Etxt")]
    [InlineData("zero\u200Bwidth")]
    [InlineData("del\u007F")]
    [InlineData("two\nlines")]
    public async Task Names_and_open_ids_with_control_or_direction_characters_are_refused(string text)
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var login = await service.DevLoginAsync();

        var (_, created) = await service.PostAsync("loginAfter/createRole", new { UID = login.Uid, GroupID = 1, NickName = text, ModelID = 1, JobID = 20 }, login);
        // The same text goes to both entry points, which refuse it differently: a role name gets
        // the NameInvalid code, while an open id gets HTTP 400 with BadRequest.
        var (refused, loginReply) = await service.PostAsync("userLoginNew", new { Openid = text, Channel = "1" });

        Assert.Equal(LoginResultCode.NameInvalid, LoginServiceFixture.Result(created));
        Assert.Empty(service.Storage.Roles.OfAccount(login.Uid));
        Assert.Equal(HttpStatusCode.BadRequest, refused.StatusCode);
        Assert.Equal(LoginResultCode.BadRequest, LoginServiceFixture.Result(loginReply));
    }

    [Fact]
    public async Task Twenty_parallel_creations_store_no_more_roles_than_the_limit()
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var login = await service.DevLoginAsync();

        // Each request has its own name, so the name check cannot refuse any of them and only the
        // role limit is left to decide. If counting the roles and storing a new one were separate
        // steps, several requests could see the same free place and all take it.
        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(i => service.PostAsync("loginAfter/createRole",
            new { UID = login.Uid, GroupID = 1, NickName = "名" + i, ModelID = 1, JobID = 20 }, login)));

        Assert.Equal(LoginServiceOptions.MaxRolesPerGroup, service.Storage.Roles.OfAccountOnGroup(login.Uid, 1).Count);
        // The replies have to agree with the store: as many successes as stored roles, and
        // TooManyRoles for each of the others.
        Assert.Equal(LoginServiceOptions.MaxRolesPerGroup, replies.Count(reply => LoginServiceFixture.Result(reply.Body) == LoginResultCode.Ok));
        Assert.All(replies.Where(reply => LoginServiceFixture.Result(reply.Body) != LoginResultCode.Ok),
            reply => Assert.Equal(LoginResultCode.TooManyRoles, LoginServiceFixture.Result(reply.Body)));
    }

    [Fact]
    public async Task A_login_token_ends_at_the_next_login_of_the_account()
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var first = await service.DevLoginAsync("same");
        var second = await service.DevLoginAsync("same");

        // Both tokens are tried only after the second login, so the first one is refused because
        // it was replaced and not because of its age.
        var (old, _) = await service.PostAsync("loginAfter/getGroupList", null, first);
        var (latest, _) = await service.PostAsync("loginAfter/getGroupList", null, second);

        Assert.Equal(HttpStatusCode.Unauthorized, old.StatusCode);
        Assert.Equal(HttpStatusCode.OK, latest.StatusCode);
    }

    [Fact]
    public async Task A_body_announced_over_64_KiB_is_answered_413_before_it_is_sent()
    {
        await using var service = await LoginServiceFixture.StartAsync();
        using var client = new System.Net.Sockets.TcpClient();
        await client.ConnectAsync(service.Service.Address.Host, service.Service.Address.Port);
        var stream = client.GetStream();
        // Announces 26,214,400 bytes, which is 25 MiB, and sends a single one. An answer can
        // therefore rest only on the announced length, since the body never arrives.
        var head = "POST /userLoginNew HTTP/1.1\r\nHost: localhost\r\nContent-Type: application/json\r\nContent-Length: 26214400\r\n\r\n{";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(head));

        var answer = new byte[256];
        // Bounds the read, so a service that waited for the rest of the body would fail the test
        // instead of hanging it.
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var read = await stream.ReadAsync(answer, wait.Token);

        Assert.StartsWith("HTTP/1.1 413", System.Text.Encoding.ASCII.GetString(answer, 0, read), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_body_that_grows_past_64_KiB_without_announcing_it_is_answered_413()
    {
        await using var service = await LoginServiceFixture.StartAsync();
        // The 102,400 letters and 13 characters of JSON around them make 102,413 bytes, well past
        // the limit of 65,536.
        var huge = "{\"Openid\":\"" + new string('a', 100 * 1024) + "\"}";
        using var content = new StreamContent(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(huge)));
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");

        using var response = await service.Http.PostAsync("userLoginNew", content);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        // An ordinary login afterwards shows that the refused body did not stop the service from
        // answering.
        var (ok, _) = await service.PostAsync("userLoginNew", new { Openid = "after", Channel = "1" });
        Assert.Equal(HttpStatusCode.OK, ok.StatusCode);
    }

    [Fact]
    public async Task A_name_written_in_another_form_of_the_same_letters_is_taken_and_names_are_kept_composed()
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var first = await service.DevLoginAsync("first");
        var second = await service.DevLoginAsync("second");
        // Creates a role on group 2 for the given login. Two accounts are used because a name is
        // unique across the whole group, not just within one account.
        async Task<JsonObject> Create((ulong Uid, string Token) login, string name) => (await service.PostAsync("loginAfter/createRole",
            new { UID = login.Uid, GroupID = 2, NickName = name, ModelID = 1, JobID = 20 }, login)).Body;

        // This spelling is a plain e followed by a combining accent, five characters in all, and
        // the next one uses the single composed letter, four in all. They look alike but differ as
        // strings, so without normalizing the name first both would be stored.
        var decomposed = await Create(first, "Jose\u0301");
        var composed = await Create(second, "Jos\u00e9");

        Assert.Equal(LoginResultCode.Ok, LoginServiceFixture.Result(decomposed));
        Assert.Equal("Jos\u00e9", decomposed["PlayerData"]![0]!["NickName"]!.GetValue<string>());
        Assert.Equal(LoginResultCode.NameTaken, LoginServiceFixture.Result(composed));
    }

    [Fact]
    public async Task A_name_taken_on_the_group_and_a_sixth_role_are_refused()
    {
        // The refused second attempt at the first name takes up no place. One role and the four
        // that follow fill the limit of five, and the sixth name is new, so the limit alone can
        // refuse it. Had one of the four failed, the last creation would succeed and the assertion
        // would catch it.
        await using var service = await LoginServiceFixture.StartAsync();
        var login = await service.DevLoginAsync();
        async Task<int> Create(string name) => LoginServiceFixture.Result((await service.PostAsync("loginAfter/createRole",
            new { UID = login.Uid, GroupID = 2, NickName = name, ModelID = 1, JobID = 20 }, login)).Body);

        var first = await Create("甲");
        var again = await Create("甲");
        foreach (var name in new[] { "乙", "丙", "丁", "戊" })
        {
            await Create(name);
        }

        Assert.Equal(LoginResultCode.Ok, first);
        Assert.Equal(LoginResultCode.NameTaken, again);
        Assert.Equal(LoginResultCode.TooManyRoles, await Create("己"));
    }

    [Fact]
    public async Task The_group_list_lists_every_area_with_its_groups_and_a_pick_lists_the_roles_on_that_group()
    {
        await using var service = await LoginServiceFixture.StartAsync();
        var login = await service.DevLoginAsync();
        // The only role is on group 2, so picking group 1 must list none and the list of owned
        // groups must start with group 2. Group 3 is in maintenance from the start, without any
        // change made here.
        await service.PostAsync("loginAfter/createRole", new { UID = login.Uid, GroupID = 2, NickName = "乙", ModelID = 1, JobID = 20 }, login);

        var (_, list) = await service.PostAsync("loginAfter/getGroupList", null, login);
        var (_, pickEmpty) = await service.PostAsync("loginAfter/pickGroup", new { Openid = "tester", Channel = "1", GroupID = 1 }, login);
        var (_, pick) = await service.PostAsync("loginAfter/pickGroup", new { Openid = "tester", Channel = "1", GroupID = 2 }, login);
        var (_, maintenance) = await service.PostAsync("loginAfter/pickGroup", new { Openid = "tester", Channel = "1", GroupID = 3 }, login);
        var (_, owned) = await service.PostAsync("loginAfter/getOwnerGroupList", new { Openid = "tester", Channel = "1" }, login);

        Assert.Equal(2, list["areaList"]!.AsArray().Count);
        // The spelling is the one the service sends, so it has to be matched as it stands.
        Assert.Equal("Recommond", list["areaList"]![0]!["AreaName"]!.GetValue<string>());
        Assert.Empty(pickEmpty["PlayerData"]!.AsArray());
        Assert.Equal("乙", pick["PlayerData"]![0]!["NickName"]!.GetValue<string>());
        Assert.Equal(LoginResultCode.GroupInMaintenance, LoginServiceFixture.Result(maintenance));
        Assert.Equal(2, owned["ownergroupList"]![0]!["groupID"]!.GetValue<int>());
    }

    [Fact]
    public async Task An_sdk_login_signed_by_the_desktop_sdk_takes_the_user_id_from_the_login_data_and_bad_login_data_is_refused()
    {
        await using var service = await LoginServiceFixture.StartAsync();

        // The 0 is the isAdult value inside the signed data, and it comes back as IsAdult false in
        // the reply.
        var signed = LoginServiceFixture.SignedLoginData(service.SdkLoginKey, "u-1", 0, DateTimeOffset.UtcNow);
        var (ok, good) = await service.PostAsync("brannikLoginNew", new { LoginData = signed, Device = new { DeviceInfo = new { one_id = "x" } } });
        var (bad, _) = await service.PostAsync("brannikLoginNew", new { LoginData = "not json" });

        Assert.Equal(HttpStatusCode.OK, ok.StatusCode);
        Assert.False(good["IsAdult"]!.GetValue<bool>());
        // Looking up the same SDK user id must return the account the login used. Had the login
        // filed it under another id, this call would create a new account and the uids would
        // differ.
        Assert.Equal(service.Storage.Accounts.FindOrCreate(AccountStore.SdkLogin, "u-1", false).Id, good["UID"]!.GetValue<ulong>());
        // Login data that cannot be parsed gets HTTP 400, unlike data that can be read but is not
        // proven, which is answered 200 with a Forbidden code.
        Assert.Equal(HttpStatusCode.BadRequest, bad.StatusCode);
    }

    /// <summary>
    /// Pairs each kind of login data with the reason expected in the log. The labels are also
    /// matched by text in the test below, where an unknown label would fall through to properly
    /// signed data, so the two places have to change together.
    /// </summary>
    public static TheoryData<string, string> UnprovenLogins => new()
    {
        { "named only", "no ticket" },
        { "signed under another key", "signature does not match" },
        { "another account under a signature", "signature does not match" },
        { "made adult under a signature", "signature does not match" },
        { "issued 13 hours ago", "ticket out of its lifetime" },
        { "issued an hour ahead", "ticket out of its lifetime" },
        { "to a service without a key", "no SDK login key is set" },
    };

    [Theory]
    [MemberData(nameof(UnprovenLogins))]
    public async Task Sdk_login_data_that_the_sdk_did_not_sign_logs_into_no_account_and_is_logged_without_its_data(string kind, string logged)
    {
        var logs = new CapturedLogs();
        // One kind starts the service without a key. Its login data takes the default arm below,
        // signed with the fixture's key and issued now, so the missing key is the only ground for
        // refusal.
        await using var service = await LoginServiceFixture.StartAsync(logs: logs, withSdkKey: kind != "to a service without a key");
        var key = service.SdkLoginKey;
        var now = DateTimeOffset.UtcNow;
        // Two of the kinds change the text after it was signed, one swapping the user id and one
        // turning isAdult from 0 to 1, so the signature still belongs to the old text. The times,
        // 13 hours back and one hour ahead, fall on either side of the ticket's lifetime.
        var loginData = kind switch
        {
            "named only" => """{"userId":"victim-7"}""",
            "signed under another key" => LoginServiceFixture.SignedLoginData(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32), "victim-7", 1, now),
            "another account under a signature" => LoginServiceFixture.SignedLoginData(key, "attacker", 1, now).Replace("attacker", "victim-7", StringComparison.Ordinal),
            "made adult under a signature" => LoginServiceFixture.SignedLoginData(key, "victim-7", 0, now).Replace("\"isAdult\":0", "\"isAdult\":1", StringComparison.Ordinal),
            "issued 13 hours ago" => LoginServiceFixture.SignedLoginData(key, "victim-7", 1, now.AddHours(-13)),
            "issued an hour ahead" => LoginServiceFixture.SignedLoginData(key, "victim-7", 1, now.AddHours(1)),
            _ => LoginServiceFixture.SignedLoginData(key, "victim-7", 1, now),
        };

        var (response, body) = await service.PostAsync("brannikLoginNew", new { LoginData = loginData, Device = new { DeviceInfo = new { one_id = "x" } } });

        Assert.Equal((HttpStatusCode.OK, LoginResultCode.Forbidden), (response.StatusCode, LoginServiceFixture.Result(body)));
        // The caller gets the same message for every kind, while the exact reason is written only
        // to the log, and the user id must not appear there either.
        Assert.Equal("SDK login data not proven", body["ResultMsg"]!.GetValue<string>());
        Assert.Null(body["AccessToken"]);
        Assert.Contains(logs.Lines, line => line.Contains("SDK login refused: " + logged, StringComparison.Ordinal));
        Assert.DoesNotContain(logs.Lines, line => line.Contains("victim-7", StringComparison.Ordinal));
    }

    /// <summary>
    /// The slash is percent-encoded so that the HTTP client does not resolve the two dots itself
    /// and the path reaches the service as written. A number may carry the .json ending; other
    /// names are answered 404.
    /// </summary>
    [Theory]
    [InlineData("static/999", HttpStatusCode.OK)]
    [InlineData("static/1.json", HttpStatusCode.OK)]
    [InlineData("static/..%2Fsecret", HttpStatusCode.NotFound)]
    [InlineData("static/abc", HttpStatusCode.NotFound)]
    public async Task Announcements_are_served_by_channel_number_only(string path, HttpStatusCode expected)
    {
        await using var service = await LoginServiceFixture.StartAsync();

        var response = await service.Http.GetAsync(path);

        Assert.Equal(expected, response.StatusCode);
    }
}
