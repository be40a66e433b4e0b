/*
 * Carries device and channel values under the names the login request uses. SDKManager builds a
 * new record through From on each successful login, after asking for the device record again, and
 * Entries then lists it as key and value pairs. Until the first such login the manager holds an
 * empty record, whose values are all null.
 */
namespace VexaProject.Service.SDK;

/// <summary>The device record that the SDK login request carries, copied from the device and channel records.</summary>
public sealed class PostServerSDKData
{
    /// <summary>
    /// The property names double as the keys Entries yields through nameof, so renaming one changes
    /// the key sent.
    /// </summary>
    public string? one_id { get; set; }
    public string? device_id { get; set; }
    public string? app_package_name { get; set; }
    public string? device_model { get; set; }
    public string? os_version { get; set; }
    public string? cpsid { get; set; }
    public string? language { get; set; }
    public string? channel { get; set; }
    public string? os_type { get; set; }
    public string? app_version { get; set; }
    public string? app_version_code { get; set; }
    public string? user_id { get; set; }
    public string? brannik_id { get; set; }
    public string? user_type { get; set; }

    /// <summary>The fields under their names, in declaration order; null ones too.</summary>
    public IEnumerable<(string Key, string? Value)> Entries()
    {
        // The pairs are produced lazily: each value is read when the enumeration reaches it, not
        // when Entries is called.
        yield return (nameof(one_id), one_id);
        yield return (nameof(device_id), device_id);
        yield return (nameof(app_package_name), app_package_name);
        yield return (nameof(device_model), device_model);
        yield return (nameof(os_version), os_version);
        yield return (nameof(cpsid), cpsid);
        yield return (nameof(language), language);
        yield return (nameof(channel), channel);
        yield return (nameof(os_type), os_type);
        yield return (nameof(app_version), app_version);
        yield return (nameof(app_version_code), app_version_code);
        yield return (nameof(user_id), user_id);
        yield return (nameof(brannik_id), brannik_id);
        yield return (nameof(user_type), user_type);
    }

    /// <summary>
    /// A missing device or channel record leaves its own fields null rather than failing; with no
    /// channel, only channel is null. Some names differ between the sides: soneid, not coneid,
    /// becomes one_id, and appVersionName becomes app_version.
    /// </summary>
    public static PostServerSDKData From(SDKDeviceInfo? device, SDKChannelInfo? channel) => new()
    {
        one_id = device?.soneid,
        device_id = device?.device_id,
        app_package_name = device?.appPackageName,
        device_model = device?.deviceModel,
        os_version = device?.os_version,
        cpsid = device?.cpsid,
        language = device?.language,
        channel = channel?.channelId,
        os_type = device?.os_type,
        app_version = device?.appVersionName,
        app_version_code = device?.appVersionCode,
        user_id = device?.user_id,
        brannik_id = device?.brannik_id,
        user_type = device?.user_type,
    };
}
