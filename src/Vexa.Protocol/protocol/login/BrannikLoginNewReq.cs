namespace ProtoMsg;

public sealed partial class BrannikLoginNewReq
{
    /// <summary>The device-data names sent with an SDK login, in the order they go into the map.</summary>
    public static IReadOnlyList<string> DeviceInfoKeys { get; } =
    [
        "one_id", "device_id", "app_package_name", "device_model", "os_version", "cpsid", "language", "channel",
        "os_type", "app_version", "app_version_code", "user_id", "brannik_id", "user_type",
    ];

    /// <summary>
    /// Refills the request for one SDK login attempt: the login data, platform 0 and a new device map holding
    /// the values of <paramref name="deviceData"/> under <see cref="DeviceInfoKeys"/>, in that order.
    /// Nothing of an earlier attempt remains. Returns the names that had no value (all of them when the
    /// device data is missing), so that the caller can report them; the request goes out all the same.
    /// </summary>
    public IReadOnlyList<string> FillForSdkLogin(string loginData, IReadOnlyDictionary<string, string?>? deviceData)
    {
        ArgumentNullException.ThrowIfNull(loginData);
        LoginData = loginData;
        PlatformID = 0;
        Device = new ClientDeviceInfo();
        var missing = new List<string>();
        foreach (var key in DeviceInfoKeys)
        {
            if (deviceData is not null && deviceData.TryGetValue(key, out var value) && value is not null)
            {
                Device.DeviceInfo.Add(key, value);
            }
            else
            {
                missing.Add(key);
            }
        }
        return missing;
    }
}
