using SGF;

namespace Vexa.Client.App;

/// <summary>The device ids on the whitelist: the built-in document "WhiteList", then a fetched one. Only the remote update asks.</summary>
public static class WhiteListConfig
{
    public const string ResourceName = "WhiteList";
    /// <summary>How long a fetch may take before it counts as failed; tests shorten it.</summary>
    internal static TimeSpan FetchTimeout { get; set; } = TimeSpan.FromSeconds(3000);

    public static List<string> WhiteListsLocal { get; } = [];

    public static void Init(string url, Action? done = null)
    {
        ParseXml(BuiltInResources.LoadText(ResourceName, ".xml", ".txt"));
        Debuger.Log("[RemoteConfig] init url: " + url);
        ConfigFetch.Get(url, FetchTimeout, (body, error, _) =>
        {
            if (body is null)
            {
                Debuger.LogError(error);
            }
            else
            {
                ParseXml(body);
            }

            done?.Invoke();
        });
    }

    public static void ParseXml(string? text)
    {
        var root = ConfigXml.Parse(text, "the whitelist")?.Root;
        if (root is null || root.Name.LocalName != "config" || !root.Nodes().Any())
        {
            return;
        }

        WhiteListsLocal.Clear();
        foreach (var entry in root.Element("WhiteList")?.Elements() ?? [])
        {
            var id = ConfigXml.Attribute(entry, "val");
            if (WhiteListsLocal.Contains(id))
            {
                Debuger.LogError("有相同的IMEA值:" + id);
                continue;
            }

            WhiteListsLocal.Add(id);
        }
    }
}
