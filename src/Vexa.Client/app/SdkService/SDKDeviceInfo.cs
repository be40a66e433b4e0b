/*
 * Holds the SDK's device answer, which SDKManager deserialises with names matched regardless of
 * case. Each non-empty answer replaces the whole record, so a member the new text lacks falls back
 * to null or false; an empty answer keeps the previous record.
 */
namespace VexaProject.Service.SDK;

/// <summary>The device record the SDK reports ("tool" / "getDeviceInfo"); members by the SDK's own names.</summary>
public sealed class SDKDeviceInfo
{
    public string? coneid { get; set; }
    /// <summary>
    /// As a bool this needs a bare JSON true or false; a quoted "true" makes the deserialiser
    /// throw, whereas isDeviceRooted expects text.
    /// </summary>
    public bool isEmulator { get; set; }
    public string? brannik_id { get; set; }
    /// <summary>
    /// SDKManager copies this into sdkLanguage during init only, so later refreshes of the record
    /// do not change that copy.
    /// </summary>
    public string? language { get; set; }
    public string? appTargetSdkVersion { get; set; }
    public string? appVersionCode { get; set; }
    public string? sdkVersionCode { get; set; }
    public string? manufacturer { get; set; }
    public string? isDeviceRooted { get; set; }
    public string? user_type { get; set; }
    public bool isTablet { get; set; }
    public string? idfv { get; set; }
    public string? isConnectVPN { get; set; }
    public string? androidId { get; set; }
    public string? sdkVersionName { get; set; }
    public string? soneid { get; set; }
    public string? appMinSdkVersion { get; set; }
    public string? device_id { get; set; }
    public string? appName { get; set; }
    public string? cpsid { get; set; }
    public string? idfa { get; set; }
    public string? os_version { get; set; }
    public string? appVersionName { get; set; }
    public string? user_id { get; set; }
    public string? os_type { get; set; }
    public string? appPackageName { get; set; }
    public string? deviceModel { get; set; }
    public string? net_type { get; set; }
    public string? battery_capacity { get; set; }
}
