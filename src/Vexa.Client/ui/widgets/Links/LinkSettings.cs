namespace Vexa.Client.UI;

/// <summary>
/// Settings of the clickable links, read from the environment: the hosts links may open ("VEXA_LINK_HOSTS", comma
/// separated) and the questionnaire service's shared key ("VEXA_QUESTIONNAIRE_KEY"). Neither has a built-in value.
/// </summary>
public static class LinkSettings
{
    public const string HostsVariable = "VEXA_LINK_HOSTS";
    public const string QuestionnaireKeyVariable = "VEXA_QUESTIONNAIRE_KEY";

    public static IReadOnlyCollection<string> AllowedHosts { get; set; } = ReadHosts(Environment.GetEnvironmentVariable(HostsVariable));

    public static string QuestionnaireKey { get; set; } = Environment.GetEnvironmentVariable(QuestionnaireKeyVariable) ?? string.Empty;

    public static IReadOnlyCollection<string> ReadHosts(string? text) =>
        new HashSet<string>((text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            StringComparer.OrdinalIgnoreCase);
}
