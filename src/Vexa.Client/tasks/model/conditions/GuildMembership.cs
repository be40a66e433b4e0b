using Vexa.Client.Services;

namespace Vexa.Client.Tasks.Task;

/// <summary>The guild-membership condition: it has no configuration and its flag is not applied.</summary>
public static class GuildMembership
{
    public static bool IsInGuild() => BusinessManager.Instance.GetGuildID() != 0;
}
