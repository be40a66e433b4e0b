namespace Vexa.Client.UI;

/// <summary>
/// Settings of the clickable links, read from the environment: the hosts links may open ("VEXA_LINK_HOSTS", comma
/// separated) besides those of the game's own privacy and agreement pages, and the questionnaire service's shared key
/// ("VEXA_QUESTIONNAIRE_KEY"). Neither has a built-in value. Link addresses come with texts and window entries from
/// outside, so a host nobody listed is never opened.
/// </summary>
public static class LinkSettings
{
    public const string HostsVariable = "VEXA_LINK_HOSTS";
    public const string QuestionnaireKeyVariable = "VEXA_QUESTIONNAIRE_KEY";

    public static IReadOnlyCollection<string> AllowedHosts { get; set; } = ReadHosts(Environment.GetEnvironmentVariable(HostsVariable));

    public static string QuestionnaireKey { get; set; } = Environment.GetEnvironmentVariable(QuestionnaireKeyVariable) ?? string.Empty;

    /// <summary>The game's own privacy and agreement pages, which the settings plug in.</summary>
    public static Func<IReadOnlyList<string?>> OwnPages { get; set; } = () => [];

    public static bool IsAllowedHost(string host) => AllowedHosts.Contains(host) || OwnPages().Any(page => IsHostOf(page, host));

    private static bool IsHostOf(string? url, string host) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && string.Equals(uri.Host, host, StringComparison.OrdinalIgnoreCase);

    public static IReadOnlyCollection<string> ReadHosts(string? text) =>
        new HashSet<string>((text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            StringComparer.OrdinalIgnoreCase);
}
