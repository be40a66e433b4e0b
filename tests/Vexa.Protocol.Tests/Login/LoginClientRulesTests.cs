using ProtoMsg;

namespace Vexa.Protocol.Tests.Login;

public class LoginClientRulesTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(17, false)]
    [InlineData(-3, true)]
    public void Login_result_below_two_is_success(long result, bool success) =>
        Assert.Equal(success, new UserLoginRet { Result = result }.IsSuccess);

    [Fact]
    public void Sdk_login_fills_present_device_values_in_key_order()
    {
        var values = BrannikLoginNewReq.DeviceInfoKeys.Reverse().ToDictionary(k => k, string? (k) => k + "!");
        var request = new BrannikLoginNewReq { PlatformID = 4 };

        var missing = request.FillForSdkLogin("token", values);

        Assert.Empty(missing);
        Assert.Equal("token", request.LoginData);
        Assert.Equal(0, request.PlatformID);
        Assert.Equal(BrannikLoginNewReq.DeviceInfoKeys, request.Device.DeviceInfo.Keys);
        Assert.Equal("one_id!", request.Device.DeviceInfo["one_id"]);
        Assert.Equal(14, request.Device.DeviceInfo.Count);
    }

    [Fact]
    public void Second_attempt_keeps_nothing_of_the_first_device_map()
    {
        var request = new BrannikLoginNewReq();
        request.FillForSdkLogin("a", BrannikLoginNewReq.DeviceInfoKeys.ToDictionary(k => k, string? (k) => "v"));
        var earlierDevice = request.Device;

        var missing = request.FillForSdkLogin("b", new Dictionary<string, string?> { ["one_id"] = "1", ["device_id"] = null });

        Assert.Equal(["one_id"], request.Device.DeviceInfo.Keys);
        Assert.Equal(13, missing.Count);
        Assert.Contains("device_id", missing);
        Assert.Equal(14, earlierDevice.DeviceInfo.Count);
    }

    [Fact]
    public void Missing_device_data_sends_an_empty_map()
    {
        var request = new BrannikLoginNewReq();

        var missing = request.FillForSdkLogin("x", deviceData: null);

        Assert.Equal(BrannikLoginNewReq.DeviceInfoKeys, missing);
        Assert.NotNull(request.Device);
        Assert.Empty(request.Device.DeviceInfo);
        Assert.Equal("{ \"LoginData\": \"x\", \"Device\": { } }", request.ToString());
    }
}
