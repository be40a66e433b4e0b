using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Login;

/// <summary>
/// The paths of the login service. The two logins answer a login token; every path under "loginAfter/" needs
/// it (headers "uid" and "token") and acts only on that account's roles. An SDK login names its account only with
/// login data the desktop SDK signed (<see cref="SdkLoginProof"/>). Logs carry ids of groups and roles,
/// never tokens, login data or device values.
/// </summary>
internal sealed class LoginEndpoints(LocalStorage storage, LoginServiceOptions options, ILogger logger, TimeProvider clock)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, PropertyNamingPolicy = null };
    private readonly SdkLoginProof _proof = new(options.SdkLoginKey, options.SdkTicketLifetime, clock);
    private readonly NewAccountBudget _newAccounts = new(LoginServiceOptions.MaxNewAccountsPerHour, clock);

    public void Map(IApplicationBuilder app, IEndpointRouteBuilder routes)
    {
        app.Use(RefuseLargeBodies);
        routes.MapPost("/userLoginNew", (Delegate)DevLogin);
        routes.MapPost("/brannikLoginNew", (Delegate)SdkLogin);
        routes.MapPost("/loginAfter/getGroupList", (Delegate)GroupList);
        routes.MapPost("/loginAfter/pickGroup", (Delegate)PickGroup);
        routes.MapPost("/loginAfter/getOwnerGroupList", (Delegate)OwnedGroups);
        routes.MapPost("/loginAfter/createRole", (Delegate)CreateRole);
        routes.MapPost("/loginAfter/ChooseHeroHandler", (Delegate)ChooseRole);
        routes.MapPost("/loginAfter/DeleteHeroHandler", (Delegate)DeleteRole);
        routes.MapGet("/static/{name}", (Delegate)Announcement);
    }

    /// <summary>The login by naming an account: only from this machine, as the service is for development.</summary>
    private async Task<IResult> DevLogin(HttpContext context)
    {
        if (!LoginAuth.IsLoopback(context))
        {
            return Refuse(StatusCodes.Status403Forbidden, LoginResultCode.Forbidden, "developer login is for this machine only");
        }

        var request = await Read<DevLoginRequest>(context);
        if (request is null || string.IsNullOrWhiteSpace(request.Openid) || request.Openid.Length > 64 || !TextRules.IsPrintable(request.Openid))
        {
            return Refuse(StatusCodes.Status400BadRequest, LoginResultCode.BadRequest, "bad login");
        }

        var id = request.Openid.Trim();
        if (!storage.Accounts.Exists(AccountStore.DeveloperLogin, id) && !_newAccounts.TryTake())
        {
            logger.LogWarning("developer login refused: {Made} accounts made this hour, at most {Most}", _newAccounts.Made, LoginServiceOptions.MaxNewAccountsPerHour);
            // Answered as the other refusals of a login are, so that the client shows the code's text.
            return Results.Json(new ResultReply { Result = LoginResultCode.Forbidden, ResultMsg = "too many new accounts, try again later" }, Json);
        }

        return IssueLogin(storage.Accounts.FindOrCreate(AccountStore.DeveloperLogin, id, isAdult: true));
    }

    private async Task<IResult> SdkLogin(HttpContext context)
    {
        var request = await Read<SdkLoginRequest>(context);
        SdkLoginData? data = null;
        if (request?.LoginData is { Length: > 0 and < 8192 } loginData)
        {
            try
            {
                data = JsonSerializer.Deserialize<SdkLoginData>(loginData, Json);
            }
            catch (JsonException)
            {
                data = null;
            }
        }

        if (data?.userId is not { Length: > 0 and <= 64 } userId || !TextRules.IsPrintable(userId))
        {
            return Refuse(StatusCodes.Status400BadRequest, LoginResultCode.BadRequest, "bad login data");
        }

        // Only data the SDK signed names an account; the log says why, never what the data held.
        if (_proof.Refusal(data) is { } refusal)
        {
            logger.LogWarning("SDK login refused: {Reason}", refusal);
            // Answered as the other refusals of a login are, so that the client shows the code's text.
            return Results.Json(new ResultReply { Result = LoginResultCode.Forbidden, ResultMsg = "SDK login data not proven" }, Json);
        }

        return IssueLogin(storage.Accounts.FindOrCreate(AccountStore.SdkLogin, userId, data.isAdult == 1));
    }

    private IResult IssueLogin(AccountRecord account)
    {
        var token = storage.Tokens.IssueLoginToken(account.Id, options.LoginTokenLifetime);
        // The account id stays out of the log: the program's output is not the place to name who logs in.
        logger.LogInformation("an account logged in");
        return Results.Json(new LoginReply
        {
            UID = account.Id,
            TS = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
            AccessToken = token,
            IsAdult = account.IsAdult,
            Result = LoginResultCode.Ok,
        }, Json);
    }

    private IResult GroupList(HttpContext context)
    {
        if (LoginAuth.Account(context, storage) is null)
        {
            return NotLoggedIn();
        }

        var areas = storage.Groups.All()
            .GroupBy(group => group.AreaId)
            .Select(area => new AreaEntry { AreaID = area.Key, AreaName = area.First().AreaName, GroupList = area.Select(ToEntry).ToList() })
            .ToList();
        return Results.Json(new GroupListReply { Result = LoginResultCode.Ok, areaList = areas }, Json);
    }

    private async Task<IResult> PickGroup(HttpContext context)
    {
        if (LoginAuth.Account(context, storage) is not { } account)
        {
            return NotLoggedIn();
        }

        var request = await Read<PickGroupRequest>(context);
        if (request is null)
        {
            return Refuse(StatusCodes.Status400BadRequest, LoginResultCode.BadRequest, "bad pick");
        }

        var group = storage.Groups.Find(request.GroupID);
        if (group is null || group.IsInMaintenance)
        {
            return Results.Json(new PickReply { UID = account.Id, Result = group is null ? LoginResultCode.NoSuchGroup : LoginResultCode.GroupInMaintenance }, Json);
        }

        var roles = storage.Roles.OfAccountOnGroup(account.Id, group.GroupId).Select(ToEntry).ToList();
        return Results.Json(new PickReply { UID = account.Id, Result = LoginResultCode.Ok, PlayerData = roles }, Json);
    }

    private IResult OwnedGroups(HttpContext context)
    {
        if (LoginAuth.Account(context, storage) is not { } account)
        {
            return NotLoggedIn();
        }

        var groups = storage.Groups.All().ToDictionary(group => group.GroupId);
        var owned = storage.Roles.OfAccount(account.Id)
            .Where(role => groups.ContainsKey(role.GroupId))
            .Select(role =>
            {
                var group = groups[role.GroupId];
                return new OwnedGroupEntry
                {
                    groupName = group.Name,
                    groupID = (int)group.GroupId,
                    groupLoad = group.Load,
                    areaID = group.AreaId,
                    heroID = (ulong)role.JobId,
                    level = role.Level,
                    nickName = role.NickName,
                    PID = role.Pid,
                    LoginTime = role.LoginTime,
                };
            })
            .ToList();
        return Results.Json(new OwnedGroupsReply { Result = LoginResultCode.Ok, ownergroupList = owned }, Json);
    }

    private async Task<IResult> CreateRole(HttpContext context)
    {
        if (LoginAuth.Account(context, storage) is not { } account)
        {
            return NotLoggedIn();
        }

        var request = await Read<CreateRoleRequest>(context);
        if (request is null || request.UID != account.Id || request.GroupID <= 0)
        {
            return Results.Json(new CreateRoleReply { UID = account.Id, Result = LoginResultCode.BadRequest }, Json);
        }

        // A role of a job the game does not have would enter the world with nothing to play it by.
        if (request.JobID <= 0 || options.Jobs is { } jobs && !jobs.Holds(request.JobID))
        {
            logger.LogWarning("role creation refused: job {Job} is not in the job table", request.JobID);
            return Results.Json(new CreateRoleReply { UID = account.Id, Result = LoginResultCode.BadRequest }, Json);
        }

        var typed = request.NickName?.Trim() ?? string.Empty;
        // Letters typed composed or decomposed look alike: a name is kept composed, so that one taken in either form
        // is taken in both (only well-formed text can be composed; the rest is refused below).
        var name = TextRules.IsPrintable(typed) ? typed.Normalize(NormalizationForm.FormC) : typed;
        var code = storage.Groups.Find((uint)request.GroupID) is not { IsInMaintenance: false } ? LoginResultCode.NoSuchGroup
            : name.Length == 0 || Encoding.UTF8.GetByteCount(name) > LoginServiceOptions.MaxNameBytes || !TextRules.IsPrintable(name) || TextRules.HasTagMarks(name) ? LoginResultCode.NameInvalid
            : LoginResultCode.Ok;
        if (code != LoginResultCode.Ok)
        {
            return Results.Json(new CreateRoleReply { UID = account.Id, Result = code }, Json);
        }

        var (role, limitReached) = storage.Roles.CreateWithinLimit(account.Id, (uint)request.GroupID, name, request.ModelID, request.JobID,
            request.Equip1MainColor ?? string.Empty, request.Equip1SubColor ?? string.Empty, LoginServiceOptions.MaxRolesPerGroup);
        if (role is null)
        {
            return Results.Json(new CreateRoleReply { UID = account.Id, Result = limitReached ? LoginResultCode.TooManyRoles : LoginResultCode.NameTaken }, Json);
        }

        logger.LogInformation("role {Role} created on group {Group}", role.Pid, role.GroupId);
        return Results.Json(new CreateRoleReply { UID = account.Id, Result = LoginResultCode.Ok, PlayerData = [ToEntry(role)] }, Json);
    }

    /// <summary>Hands the role to the game server: its address and a game token that the game server's verify accepts.</summary>
    private async Task<IResult> ChooseRole(HttpContext context)
    {
        if (LoginAuth.Account(context, storage) is not { } account)
        {
            return NotLoggedIn();
        }

        var request = await Read<RoleRequest>(context);
        var role = request is null ? null : storage.Roles.Find(request.PID);
        if (request is null || request.UID != account.Id || role is null || role.AccountId != account.Id || role.GroupId != request.GroupID)
        {
            return Results.Json(new ChooseRoleReply { Result = LoginResultCode.NoSuchRole }, Json);
        }

        // A group in maintenance lets no role in, also one chosen from the owned list, whose pick the client does not
        // wait on; the client shows the code's text and stays at the login.
        if (storage.Groups.Find(role.GroupId) is not { IsInMaintenance: false })
        {
            logger.LogWarning("role {Role} not chosen: group {Group} is in maintenance or gone", role.Pid, role.GroupId);
            return Results.Json(new ChooseRoleReply { Result = LoginResultCode.GroupInMaintenance }, Json);
        }

        storage.Roles.MarkLogin(role.Pid);
        var token = storage.Tokens.IssueGameToken(account.Id, role.Pid, options.GameTokenLifetime);
        logger.LogInformation("role {Role} chosen", role.Pid);
        return Results.Json(new ChooseRoleReply { LobbyAddr = options.GameServerAddress, Result = LoginResultCode.Ok, Token = token }, Json);
    }

    private async Task<IResult> DeleteRole(HttpContext context)
    {
        if (LoginAuth.Account(context, storage) is not { } account)
        {
            return NotLoggedIn();
        }

        var request = await Read<RoleRequest>(context);
        if (request is null || request.UID != account.Id || !storage.Roles.Delete(request.PID, account.Id))
        {
            return Results.Json(new ResultReply { Result = LoginResultCode.NoSuchRole, ResultMsg = "no such role" }, Json);
        }

        logger.LogInformation("role {Role} deleted", request.PID);
        return Results.Json(new ResultReply { Result = LoginResultCode.Ok }, Json);
    }

    /// <summary>The announcement document of a channel: a name of digits only, read from the static folder or the built-in one.</summary>
    private IResult Announcement(string name)
    {
        var channel = name.EndsWith(".json", StringComparison.Ordinal) ? name[..^5] : name;
        if (channel.Length is 0 or > 16 || !channel.All(char.IsAsciiDigit))
        {
            return Results.NotFound();
        }

        if (options.StaticFolder is { } folder && File.Exists(Path.Combine(folder, channel + ".json")))
        {
            return Results.File(Path.Combine(Path.GetFullPath(folder), channel + ".json"), "application/json");
        }

        return Results.Json(AnnouncementDocument.Default, Json);
    }

    private static async Task<T?> Read<T>(HttpContext context)
        where T : class
    {
        try
        {
            return await context.Request.ReadFromJsonAsync<T>(Json);
        }
        // A body over the limit is not a malformed request: its 413 goes out as it is.
        catch (Exception e) when (e is JsonException or InvalidOperationException
            || e is BadHttpRequestException { StatusCode: not StatusCodes.Status413PayloadTooLarge })
        {
            return null;
        }
    }

    // A body that says it is over the limit is refused before a byte of it is read; one that grows past the limit
    // without saying so is cut off by the server's own limit while it is read.
    private async Task RefuseLargeBodies(HttpContext context, RequestDelegate next)
    {
        if (context.Request.ContentLength > LoginServiceOptions.MaxBodyBytes)
        {
            logger.LogWarning("request body of {Length} bytes refused", context.Request.ContentLength);
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            context.Response.Headers.Connection = "close";
            return;
        }

        try
        {
            await next(context);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge && !context.Response.HasStarted)
        {
            logger.LogWarning("request body over {Limit} bytes refused", LoginServiceOptions.MaxBodyBytes);
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
        }
        // The web host's own line of a failed request stays out of the game's log: this one names the route (not the
        // path the client sent, which could hold line breaks) and the kind of error (a database another program
        // changed, say), never what the request held.
        catch (Exception e) when (e is not (BadHttpRequestException or OperationCanceledException) && !context.Response.HasStarted)
        {
            logger.LogError("request {Route} failed with {Error}", (context.GetEndpoint() as RouteEndpoint)?.RoutePattern.RawText ?? "(none)", e.GetType().Name);
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    private static IResult NotLoggedIn() => Refuse(StatusCodes.Status401Unauthorized, LoginResultCode.NotLoggedIn, "not logged in");

    private static IResult Refuse(int status, int code, string message) =>
        Results.Json(new ResultReply { Result = code, ResultMsg = message }, Json, statusCode: status);

    private static GroupEntry ToEntry(GroupRecord group) => new()
    {
        groupName = group.Name,
        groupID = group.GroupId,
        groupLoad = group.Load,
        areaID = group.AreaId,
        isRecommend = group.IsRecommend,
        isNew = group.IsNew,
        CreateTime = group.CreateTime,
    };

    private static RoleEntry ToEntry(RoleRecord role) => new()
    {
        PID = role.Pid,
        NickName = role.NickName,
        ModelID = role.ModelId,
        JobID = role.JobId,
        Level = role.Level,
        Equip1MainColor = role.MainColor,
        Equip1SubColor = role.SubColor,
        LoginTime = role.LoginTime,
        CreateTime = role.CreateTime,
    };
}
