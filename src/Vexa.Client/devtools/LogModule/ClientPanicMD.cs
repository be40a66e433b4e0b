namespace LogModule;

/// <summary>The crash record the collector takes at "/panic"; members in this order, unfilled ones sent as null.</summary>
public sealed class ClientPanicMD
{
    public string? MD5 { get; set; }
    public string? BuildVersion { get; set; }
    public string? RenderLevel { get; set; }
    public string? Platform { get; set; }
    public string? DeviceModel { get; set; }
    public string? Cpu { get; set; }
    public string? Gpu { get; set; }
    public string? Memory { get; set; }
    public string? OpenID { get; set; }
    public string? UserName { get; set; }
    public string? CrashInfo { get; set; }
    public string? SystemPlatform { get; set; }
    public string? SystemVersion { get; set; }
}
