using System.Text.Json;
using Google.Protobuf;
using ProtoMsg;

namespace Vexa.Protocol.Tests.Login;

/// <summary>The JSON text that the login service receives and answers in.</summary>
public class LoginJsonFormTests
{
    private static readonly string[] DeviceKeys =
    [
        "one_id", "device_id", "app_package_name", "device_model", "os_version", "cpsid", "language", "channel",
        "os_type", "app_version", "app_version_code", "user_id", "brannik_id", "user_type",
    ];

    private static JsonElement Json(IMessage message)
    {
        var text = message.ToString() ?? "";
        Assert.Equal(JsonFormatter.Default.Format(message), text);
        return JsonDocument.Parse(text).RootElement;
    }

    private static string[] Members(JsonElement element) => element.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void Sdk_login_request_names_its_members_as_the_schema_and_leaves_defaults_out()
    {
        var request = new BrannikLoginNewReq { LoginData = "x", Device = new ClientDeviceInfo { DeviceInfo = { ["one_id"] = "1" } } };

        var json = Json(request);

        Assert.Equal(["LoginData", "Device"], Members(json));
        Assert.Equal("x", json.GetProperty("LoginData").GetString());
        Assert.Equal(["DeviceInfo"], Members(json.GetProperty("Device")));
        Assert.Equal("1", json.GetProperty("Device").GetProperty("DeviceInfo").GetProperty("one_id").GetString());
    }

    [Fact]
    public void Device_map_keeps_its_insertion_order()
    {
        var device = new ClientDeviceInfo();
        foreach (var key in DeviceKeys)
        {
            device.DeviceInfo.Add(key, key.ToUpperInvariant());
        }

        var json = Json(new BrannikLoginNewReq { Device = device });

        Assert.Equal(DeviceKeys, Members(json.GetProperty("Device").GetProperty("DeviceInfo")));
    }

    [Fact]
    public void Empty_device_map_shows_as_an_empty_object()
    {
        var json = Json(new BrannikLoginNewReq { Device = new ClientDeviceInfo() });

        Assert.Equal(["Device"], Members(json));
        Assert.Empty(Members(json.GetProperty("Device")));
    }

    [Fact]
    public void Negative_platform_id_is_a_json_number()
    {
        var json = Json(new BrannikLoginNewReq { PlatformID = -1 });

        Assert.Equal(JsonValueKind.Number, json.GetProperty("PlatformID").ValueKind);
        Assert.Equal(-1, json.GetProperty("PlatformID").GetInt32());
    }

    [Fact]
    public void Login_reply_shows_64_bit_numbers_as_strings_in_field_order()
    {
        var json = Json(new UserLoginRet { UID = 5, Result = 2 });

        Assert.Equal(["UID", "Result"], Members(json));
        Assert.Equal("5", json.GetProperty("UID").GetString());
        Assert.Equal("2", json.GetProperty("Result").GetString());
    }

    [Fact]
    public void Empty_login_reply_is_an_empty_object() => Assert.Empty(Members(Json(new UserLoginRet())));

    [Fact]
    public void Field_by_field_sdk_login_keeps_the_schema_member_names()
    {
        var request = new BrannikLoginReq
        {
            TopUserID = "t", SdkUserID = "s", PlatformID = "9", UserAge = 18, ClientVer = "1", OS = "a", DeviceID = "d",
        };

        var json = Json(request);

        Assert.Equal(["TopUserID", "SdkUserID", "PlatformID", "ClientVer", "UserAge", "OS", "DeviceID"], Members(json));
        Assert.Equal(JsonValueKind.String, json.GetProperty("PlatformID").ValueKind);
        Assert.Equal(18, json.GetProperty("UserAge").GetInt32());
    }

    [Fact]
    public void Account_login_request_has_open_id_and_channel()
    {
        var json = Json(new UserLoginReq { OpenID = "o", Channel = "c" });

        Assert.Equal(["OpenID", "Channel"], Members(json));
    }

    [Fact]
    public void Enumeration_values_print_by_name_or_as_a_number()
    {
        var named = Json(new GroupMD { GroupID = 1, IsRecommend = true, SrvStatus = SrvStatusEnum.Maintenance });
        var unnamed = Json(new GroupMD { SrvStatus = (SrvStatusEnum)7 });

        Assert.Equal(["GroupID", "IsRecommend", "SrvStatus"], Members(named));
        Assert.Equal(1, named.GetProperty("GroupID").GetInt32());
        Assert.True(named.GetProperty("IsRecommend").GetBoolean());
        Assert.Equal("Maintenance", named.GetProperty("SrvStatus").GetString());
        Assert.Equal(7, unnamed.GetProperty("SrvStatus").GetInt32());
        Assert.Equal("SrvClosed", Json(new GroupMD { SrvStatus = SrvStatusEnum.SrvClosed }).GetProperty("SrvStatus").GetString());
        Assert.Empty(Members(Json(new WhiteListMD { WType = WhiteListTypeEnum.Invalid })));
    }

    [Fact]
    public void Player_id_is_a_string()
    {
        var json = Json(new PlayerMD { PID = 1, NickName = "a" });

        Assert.Equal("1", json.GetProperty("PID").GetString());
    }

    [Fact]
    public void Reply_parses_from_the_services_json()
    {
        var reply = JsonParser.Default.Parse<UserLoginRet>(
            "{\"UID\":\"5\",\"TS\":\"t\",\"AccessToken\":\"a\",\"IsAdult\":true,\"Result\":\"1\",\"ResultMsg\":\"ok\"}");

        Assert.Equal(new UserLoginRet { UID = 5, TS = "t", AccessToken = "a", IsAdult = true, Result = 1, ResultMsg = "ok" }, reply);
    }
}
