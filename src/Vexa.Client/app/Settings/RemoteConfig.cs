using System.Globalization;
using SGF;
using VexaProject.Service.SDK;

namespace Vexa.Client.App;

/// <summary>
/// The configuration document "Config": the login servers by key, the active key, the resource address and the
/// SDK switch. The built-in document is read at start-up; a fetched one has the same form. The attribute is
/// spelled "vaule" in these documents.
/// </summary>
public static class RemoteConfig
{
    public const string ResourceName = "Config";
    /// <summary>How long a fetch may take before it counts as failed; tests shorten it.</summary>
    internal static TimeSpan FetchTimeout { get; set; } = TimeSpan.FromSeconds(20000);

    public static Dictionary<int, IpConfig> LoginUrls { get; } = [];

    public static int ActiveUrl;
    public static string ResUrl = string.Empty;
    public static bool OpenSDK = true;
    public static bool IsHasOpenSDK;

    public static void InitLocal()
    {
        Debuger.Log("[RemoteConfig] 准备读取本地 配置");
        ParseXml(BuiltInResources.LoadText(ResourceName, ".xml", ".txt"));
        Debuger.Log("[RemoteConfig] 读取本地 配置 成功!!!");
    }

    /// <summary>Applies one document; a document without a "config" root or with an empty one, or one that does not read, changes nothing.</summary>
    public static void ParseXml(string? text)
    {
        var root = ConfigXml.Parse(text, "the configuration document")?.Root;
        if (root is null || root.Name.LocalName != "config" || !root.Nodes().Any())
        {
            return;
        }

        LoginUrls.Clear();
        foreach (var entry in root.Element("LoginUrl")?.Elements() ?? [])
        {
            var key = int.TryParse(ConfigXml.Attribute(entry, "key"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            var ip = ConfigXml.Attribute(entry, "vaule");
            if (LoginUrls.TryGetValue(key, out var kept))
            {
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "有相同的key值:{0},存在不同的value值:{1}======{2}", key, ip, kept.ip));
                continue;
            }

            LoginUrls[key] = new IpConfig { ip = ip, E_IP = ConfigXml.Attribute(entry, "desc") };
        }

        if (root.Element("ActiveUrl") is { } active)
        {
            ActiveUrl = int.TryParse(ConfigXml.Attribute(active, "vaule"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : 0;
        }

        if (root.Element("ResUrl") is { } res)
        {
            ResUrl = ConfigXml.Attribute(res, "vaule");
        }

        if (root.Element("OpenSDK") is { } sdk)
        {
            OpenSDK = ConfigXml.Attribute(sdk, "vaule").Trim() == "1";
            IsHasOpenSDK = true;
        }
    }

    /// <summary>The address of the active entry; the empty text (and an error line) when the active key has none.</summary>
    public static string LoginUrl => ActiveEntry("LoginUrl")?.ip ?? string.Empty;

    public static string LoginUrlDesc => ActiveEntry("LoginUrlDesc")?.E_IP ?? string.Empty;

    /// <summary>Fetches the document at the url and applies it; answers true on success. Only the remote update asks.</summary>
    public static void Init(string url, Action<bool> callback)
    {
        Debuger.Log("[RemoteConfig] init url: " + url);
        ConfigFetch.Get(url, FetchTimeout, (body, error, status) =>
        {
            if (body is null)
            {
                SDKManager.Instance.EventPreEvent(E_SDK_PreEvent.NET_WORK_ERROR_1, string.Empty);
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "请求失败: {0} responseCode:{1} url:{2}", error, status, url));
                callback(false);
                return;
            }

            ParseXml(body);
            callback(true);
        });
    }

    private static IpConfig? ActiveEntry(string what)
    {
        if (ActiveUrl >= 0 && ActiveUrl < LoginUrls.Count && LoginUrls.TryGetValue(ActiveUrl, out var entry))
        {
            return entry;
        }

        Debuger.LogError(string.Format(CultureInfo.InvariantCulture, what + " Not found login url,ActiveUrl={0} Count={1}", ActiveUrl, LoginUrls.Count));
        return null;
    }
}
